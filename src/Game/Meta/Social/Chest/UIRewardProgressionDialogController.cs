/*
 * Shows the levels of the friendship chest against the keys collected. Each time the dialog
 * becomes visible it asks UISocialManager for the level data. SetKeysCollectedCount draws the bars
 * and chests from RewardList, so that list has to be set before the call. A press on a chest asks
 * for the rewards it may hold.
 */
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Every level of the friendship chest, with the keys that it takes.</summary>
public sealed class UIRewardProgressionDialogController : UI
{
    /// <summary>In the order of their levels.</summary>
    private List<UIRewardProgressionItem> m_ChestItems = [];

    /// <summary>One between each chest and the next.</summary>
    private List<UIProgressBar> m_ProgressBars = [];

    private Label m_KeysCollected = null!;

    public List<FriendshipChestMasterInfo> RewardList { get; set; } = [];

    public void StartPopulating() => UISocialManager._Instance!.GetRewardsMasterData();

    public void SetKeysCollectedCount(int count)
    {
        m_KeysCollected.Text = SocialMainLocalization.GetString(SocialMain.KeyCollected, count);
        m_ProgressBars.ForEach(bar => bar.pProgress = 0);
        // Each bar is paired with the levels on either side of it. Zip ends with the shorter list,
        // so a bar without two levels keeps the 0 set above.
        foreach (var (bar, from, to) in m_ProgressBars.Zip(RewardList, RewardList.Skip(1)))
        {
            bar.pProgress = (float)(count - from.requiredKeyCount) / (to.requiredKeyCount - from.requiredKeyCount);
            // Both ends count as inside: with levels at 10, 20 and 30 keys, a count of 20 makes
            // both bars interactive.
            bar.pState = from.requiredKeyCount <= count && count <= to.requiredKeyCount
                ? WidgetState.INTERACTIVE
                : WidgetState.DISABLED;
        }

        foreach (var (item, level) in m_ChestItems.Zip(RewardList))
        {
            item.SetValues(level, count);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton || widget.Name == "PfBgClose")
        {
            pVisible = false;
        }
        else if (widget is UIRewardProgressionItem chest)
        {
            UISocialGlobalDialogController._Instance!.GetPossibleRewardListAndPopulate(chest.pChestId);
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        ExclusiveWhile(newVisible);
        if (newVisible)
        {
            StartPopulating();
        }
    }
}
