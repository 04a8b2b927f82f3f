using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The scrolling list of achievements; it answers the claim button of each of its rows.</summary>
public sealed class UIAchievementMenu : UIMenu
{
    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.Name == "BtnClaim" && AchievementManager._Instance is { } hub)
        {
            this.LogClick(widget);
            widget.GetComponentInParent<UIAchievementItemWidget>()!.ClaimAchievement(hub);
        }
    }
}
