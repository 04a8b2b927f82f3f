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

    /// <summary>The mail's id.</summary>
    public string pItemId { get; private set; } = "";

    /// <summary>Null unless the reward is a chest.</summary>
    public CatalogItem? pChest { get; private set; }

    public void SetValues(RewardItem rewardItemData)
    {
        pItemId = rewardItemData.itemId;
        m_DateString.Text = Utility.GetDateTimeFromEpoch(rewardItemData.rewardDate);
        m_RewardCount.Text = rewardItemData.rewardCount.ToString();
        UIWidget icon = AssignRewardBgTemplate(rewardItemData.rewardType);
        if (CatalogManager.GetItem(rewardItemData.rewardId) is { } item)
        {
            pChest = rewardItemData.rewardType == RewardType.Item && item.HasCategory(Category.Chest) ? item : null;
            m_RewardTitle.Text = item.DisplayName;
            UISocialManager.SetImage(item, icon);
        }
    }

    /// <summary>Shows the background of one kind, and returns the widget that takes the picture.</summary>
    private UIWidget AssignRewardBgTemplate(RewardType type)
    {
        UIRewardTemplateItem[] templates = m_RewardBkgParent.GetComponentsInChildren<UIRewardTemplateItem>();
        Array.ForEach(templates, template => template.pVisible = template.m_RewardType == type);
        return Array.FindLast(templates, template => template.pVisible) is { } shown ? shown : this;
    }
}
