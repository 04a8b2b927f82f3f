using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>One reward in the mailbox.</summary>
public sealed class UIMailBoxRewardItem : UIWidget
{
    private Label m_DateString = null!;
    private Label m_RewardTitle = null!;
    private Label m_RewardCount = null!;

    /// <summary>Holds one background for each kind of reward.</summary>
    private Transform m_RewardBkgParent = null!;

    /// <summary>Takes the picture when no background of the reward's kind is there to take it.</summary>
    private UIWidget? m_RewardIcon;

    /// <summary>The mail's id.</summary>
    public string pItemId { get; private set; } = "";

    /// <summary>The chest's catalogue id, when the reward is a chest.</summary>
    public string _CatalogItemId = "";
    public bool _isChest;

    public int pItemCount { get; private set; }

    /// <summary>Asks the mailbox for this reward; a chest is opened once it arrives.</summary>
    public void ClaimReward()
    {
        if (GetComponentInParent<UIMailBoxRewardsController>(includeInactive: true) is { } mailbox)
        {
            mailbox.MarkChest(_isChest, _CatalogItemId);
            mailbox.Claim(pItemId);
        }
    }

    public void SetValues(RewardItem rewardItemData)
    {
        (pItemId, pItemCount) = (rewardItemData.itemId, rewardItemData.rewardCount);
        m_DateString.Text = Utility.GetDateTimeFromEpoch(rewardItemData.rewardDate);
        m_RewardCount.Text = rewardItemData.rewardCount.ToString();
        UIWidget icon = AssignRewardBgTemplate(rewardItemData.rewardType);
        if (CatalogManager.GetItem(rewardItemData.rewardId) is { } item)
        {
            _isChest = rewardItemData.rewardType == RewardType.Item && item.HasCategory(Category.Chest);
            _CatalogItemId = _isChest ? item.ItemId : "";
            m_RewardTitle.Text = item.DisplayName;
            UISocialManager.SetImage(item, icon);
        }
    }

    /// <summary>Shows the background of one kind, and returns the widget that takes the picture.</summary>
    private UIWidget AssignRewardBgTemplate(RewardType type)
    {
        UIRewardTemplateItem[] templates = m_RewardBkgParent.GetComponentsInChildren<UIRewardTemplateItem>();
        Array.ForEach(templates, template => template.pVisible = template.m_RewardType == type);
        return Array.FindLast(templates, template => template.pVisible) is { } shown ? shown : m_RewardIcon ?? this;
    }
}
