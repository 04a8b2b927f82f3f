/*
 * Draws one reward with its count, lock and tick, and opens the matching preview on UICalendar.
 * Show keeps the reward in mReward, which Preview reads later.
 */
using WQZoo.Reward;
using WQZoo.RewardImage;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Calendar;

/// <summary>The free or the pass reward of one day.</summary>
public sealed class CalendarRewardWidget : UIButton
{
    public UIWidget m_Image = null!;
    public UIWidget m_Check = null!;
    public UIWidget m_Lock = null!;

    private CalendarItemSubData mReward = new();

    public void Show(CalendarItemSubData reward, bool locked, bool ticked)
    {
        (mReward, m_Lock.pVisible, m_Check.pVisible) = (reward, locked, ticked);
        pText = $"{reward.rewardCount:N0}";
        // A sprite for the reward's type wins over the catalogue's picture; if neither is found,
        // the image stays as it was.
        if (RewardImages.GetSprite(reward.rewardType) is { } sprite)
        {
            m_Image.pSprite = sprite;
        }
        else if (CatalogManager.GetItem(reward.contentId)?.ItemImageUrl is { } address)
        {
            m_Image.SetImage(address);
        }
    }

    public void Preview(List<ChestDetail>? chestDetails)
    {
        UICalendar calendar = UICalendar.pInstance;
        CatalogItem? item = CatalogManager.GetItem(mReward.contentId);
        // Only a reward of type Item must be in the catalogue. Other types, such as currencies,
        // may have no item and take their name from m_RewardNames.
        if (mReward.rewardType == RewardType.Item && item is null)
        {
            VTDebug.LogError($"Catalog item with id {mReward.contentId} is not found!");
        }
        else if (item?.HasCategory(Category.Chest) == true)
        {
            calendar.m_ChestPreview.Show(item, chestDetails, 0);
        }
        else
        {
            calendar.m_RewardPreview.Show(
                item?.DisplayName ?? calendar.m_RewardNames.Text(mReward.rewardType), mReward.rewardCount, m_Image.pSprite, 0);
        }
    }
}
