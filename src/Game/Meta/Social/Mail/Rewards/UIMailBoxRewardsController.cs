using WQZoo.Reward;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>Lists the rewards in the mailbox, and brings the game up to date with what a claim granted.</summary>
public sealed class UIMailBoxRewardsController : MailPanel
{
    private UIButton m_ClaimAllRewardsButton = null!;
    private UINotificationBadgeWidget m_NewItemNotificationBadgeCount = null!;
    private SceneObject m_TxtNoReward = null!;

    private string mCatalogId = "";
    private bool mIsCurrentRewardChest;

    /// <summary>The zoo's storages. The mailbox belongs in the zoo, next to them.</summary>
    private ZooStorageManager? m_ZooStorageManager;

    /// <summary>The mailbox's reward tab, while there is one.</summary>
    public static UIMailBoxRewardsController? pInstance => OneInstance<UIMailBoxRewardsController>.Current;

    protected override UINotificationBadgeWidget pBadge => m_NewItemNotificationBadgeCount;

    protected override SceneObject pEmptyNote => m_TxtNoReward;

    public static Dictionary<string, int> GetVirtualCurrency(IEnumerable<NonRewardedItems> items) => Sum(items)
        .Where(sum => sum.Key is RewardType.CC or RewardType.FI or RewardType.ZC && sum.Value > 0)
        .ToDictionary(sum => sum.Key.ToString(), sum => sum.Value);

    /// <summary>Without an id, claims everything; a claim of everything leaves the chest mark as it was.</summary>
    public void Claim(string? mailId) => MailAPIHandler.pInstance.ClaimRewardItem(
        mailId, claimAll: mailId == null, OnRewardClaimedSuccess, OnRewardClaimedFailure);

    /// <summary>Marks the chest of the single claim about to be sent, whose answer then shows it opening.</summary>
    internal void MarkChest(bool isChest, string catalogId) => (mIsCurrentRewardChest, mCatalogId) = (isChest, catalogId);

    /// <summary>Nothing changes here; the player may press collect again.</summary>
    public void OnRewardClaimedFailure(BackendError error) => SocialScreens.ShowFailure(error);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (OneInstance<UIMailBoxRewardsController>.Claim(this) && m_ZooStorageManager == null)
        {
            VTDebug.LogError($"The mailbox's rewards have no {nameof(ZooStorageManager)} to go with.");
        }
    }

    protected override void Request() => MailAPIHandler.pInstance.GetRewardList(
        answer =>
        {
            if (Takes(answer))
            {
                Populate(answer.responseData?.rewardList ?? []);
            }
        },
        OnFailure);

    protected override void OnFailure(BackendError error)
    {
        base.OnFailure(error);
        if (this != null)
        {
            UpdateNotificationWidget(0);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget is { Name: "BtnClaimReward", pParentWidget: UIMailBoxRewardItem row })
        {
            row.ClaimReward();
        }
        else if (widget.Name == "BtnClaimReward")
        {
            VTDebug.LogError("Button named BtnClaimReward must contain UIMailBoxRewardItem as parentWidget!");
        }
    }

    private static Dictionary<RewardType, int> Sum(IEnumerable<NonRewardedItems> items) =>
        items.AggregateBy(item => item.rewardType, 0, (sum, item) => sum + item.rewardCount).ToDictionary();

    private void Populate(RewardItem[] rewards)
    {
        m_ClaimAllRewardsButton.pState = rewards.Length > 0 ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        ClearRows(rewards.Length == 0);
        UpdateNotificationWidget(rewards.Length);
        foreach (var (index, reward) in rewards.Index())
        {
            ((UIMailBoxRewardItem)AddWidget($"Reward: {index}")).SetValues(reward);
        }
    }

    /// <summary>Brings the game up to date with what a claim granted; any code but success changes nothing.</summary>
    public void OnRewardClaimedSuccess(ClaimRewardResponse? answer)
    {
        if (!Answers.Accept(answer) || answer.pResponseData?.claimRewardList is not { } claimed)
        {
            return;
        }

        if (this != null)
        {
            UpdateData();
        }

        Answers.TakeItems(claimed.rewardedItemsList);
        if (mIsCurrentRewardChest && CatalogManager.GetItem(mCatalogId) is { } chest)
        {
            MysteryChestManager.ShowMysteryChest(
                chest, null, claimed.rewardedItemsList, GetVirtualCurrency(claimed.nonRewardedItemList));
        }

        mIsCurrentRewardChest = false;
        if (claimed.nonRewardedItemList.Count > 0)
        {
            RewardManager.AddRewards(Sum(claimed.nonRewardedItemList), "MailBox Reward Claimed", playParticles: true);
        }
    }
}
