/*
 * Shows the progress towards the next friendship chest and claims the chests already earned.
 * SetValues takes in a chest answer and keeps its claimable chests in mEarnedChests; a press on
 * the preview button then claims the first of them, or opens the progression dialog when there are
 * none. An accepted claim hands over the items, shows the chest being opened and asks
 * UISocialManager for new chest info. Chest pictures are found through the dialog's RewardList, so
 * they depend on that list having been filled.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>The way to the next friendship chest. A press opens an earned chest, or else shows all the levels.</summary>
public sealed class UIChestReward : UI
{
    private UIButton m_ClaimButton = null!;
    private UIRewardProgressionDialogController m_ProgressionDialog = null!;

    /// <summary>Its parent is the badge, which shows only while a chest waits.</summary>
    private Label m_EarnedChestCount = null!;

    private Label? m_ProgressCount;
    private UIProgressBar m_ProgressBar = null!;

    private List<EarnedChestData> mEarnedChests = [];
    private bool mIsClaiming;

    /// <summary>The first chest widget; later ones leave it be.</summary>
    public static UIChestReward? _Instance => OneInstance<UIChestReward>.Current;

    /// <summary>The keys collected, from the last chest answer.</summary>
    public int _EarnedKeyCount { get; private set; }

    public void SetValues(FriendshipChestInfo chestInfo)
    {
        // A maxProgress of 0 gives an empty bar instead of a division by zero. The cast keeps the
        // fraction: 3 of 4 gives 0.75, not 0.
        m_ProgressBar.pProgress = chestInfo.maxProgress > 0 ? (float)chestInfo.currentProgress / chestInfo.maxProgress : 0;
        // Entries with a count of 0 are dropped, so a list that is not empty means there is
        // something to claim. The badge counts entries, not chests: two entries with counts 3 and
        // 1 show 2.
        mEarnedChests = chestInfo.earnedChests?.FindAll(chest => chest.count > 0) ?? [];
        m_EarnedChestCount.Text = mEarnedChests.Count > 0 ? mEarnedChests.Count.ToString() : "";
        m_EarnedChestCount.Transform.Parent!.SceneObject.SetActive(mEarnedChests.Count > 0);
        if (m_ProgressCount != null)
        {
            m_ProgressCount.Text = $"{chestInfo.currentProgress}/{chestInfo.maxProgress}";
        }

        // The button keeps its present picture when the level is not in RewardList or its chest is
        // not in the catalog.
        if (ChestOf(chestInfo.chestLevel) is { } chest)
        {
            UISocialManager.SetImage(chest, m_ClaimButton);
        }

        _EarnedKeyCount = chestInfo.keysCollected;
    }

    public void OpenRewardProgression() => m_ProgressionDialog.pVisible = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIChestReward>.TakeIfFree(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OneInstance<UIChestReward>.Release(this);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.Name != "BtnClaimChestPreview")
        {
            return;
        }

        if (mEarnedChests is [var oldest, ..])
        {
            Claim(oldest.level);
        }
        else
        {
            OpenRewardProgression();
        }
    }

    private CatalogItem? ChestOf(int level) =>
        CatalogManager.GetItem(m_ProgressionDialog.RewardList.Find(chest => chest.chestLevel == level)?.chestId);

    private void Claim(int level)
    {
        // Only one claim runs at a time; both the answer and the failure clear the flag.
        if (mIsClaiming)
        {
            return;
        }

        mIsClaiming = true;
        SocialAPIHandler.pInstance.ClaimChest(
            ClaimedChestType.FRIENDSHIP_CHEST_TYPE, missionType: 0, level, answer => OnClaimed(answer, level), error =>
            {
                mIsClaiming = false;
                Answers.ShowFailure(error);
            });
    }

    private void OnClaimed(ChestClaimResponse answer, int level)
    {
        mIsClaiming = false;
        if (!Answers.Accept(answer))
        {
            return;
        }

        List<ItemInstance> items = answer.responseData?.claimedRewardList ?? [];
        Answers.TakeItems(items);
        AnalyticAgent.LogEvent(
            AnalyticEvent.FRIENDSHIP_CHEST_REDEEMED, new Dictionary<string, object> { ["chest_level"] = level });
        // The widget may have been destroyed while the claim was under way. The items have been
        // taken by then, so only the showing is skipped.
        if (this != null && ChestOf(level) is { } chest)
        {
            MysteryChestManager.ShowMysteryChest(chest, null, items);
        }

        if (UISocialManager._Instance != null)
        {
            UISocialManager._Instance.GetFriendshipChestInfo();
        }
    }
}
