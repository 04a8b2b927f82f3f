/*
 * Draws a reward's count and picks its picture by kind. Types other than Item have a ready sprite;
 * an item is looked up in the catalogue by contentId, where fun fact cards share one sprite and
 * others load their own image.
 */
using WQZoo.RewardImage;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A picture and a count for one reward of an achievement's row.</summary>
public sealed class UIAchievementRewardItem : UIWidget
{
    private Sprite m_FunFactCardReward = null!;

    public void InitReward(AchievementItemReward data)
    {
        pText = data.rewardCount.ToString();
        if (data.rewardType != RewardType.Item)
        {
            pSprite = RewardImages.GetSprite(data.rewardType);
        }
        else if (CatalogManager.GetItem(data.contentId) is { } item)
        {
            if (item.HasCategory(Category.FunFactCard))
            {
                pSprite = m_FunFactCardReward;
            }
            else
            {
                UIAchievementMain.SetImage(item.ItemImageUrl, this);
            }
        }
    }
}
