using WQZoo.Social;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The helpers of a mission; a tap on one opens what there is to know about that player.</summary>
public abstract class UIPanelRankMenu : UIMenu
{
    private string mPlayFabId = "";

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget is RankRowWidget row && UISocialGlobalDialogController._Instance is { } dialogs)
        {
            mPlayFabId = row.pId;
            dialogs.ShowFriendInfoDialog(mPlayFabId, PlayerInfoDialogType.WorldWatch);
        }
    }
}

/// <summary>The helpers of the global mission.</summary>
public sealed class UIPanelRankGlobalMenu : UIPanelRankMenu
{
    public static UIPanelRankGlobalMenu? pInstance => OneInstance<UIPanelRankGlobalMenu>.Current;

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIPanelRankGlobalMenu>.Take(this);
    }
}

/// <summary>The helpers of the friends' mission.</summary>
public sealed class UIPanelRankFriendsMenu : UIPanelRankMenu
{
    public static UIPanelRankFriendsMenu? pInstance => OneInstance<UIPanelRankFriendsMenu>.Current;

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIPanelRankFriendsMenu>.Take(this);
    }
}
