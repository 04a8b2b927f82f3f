/*
 * Fills a reward widget, taking the picture from RewardImages, or from the catalogue when the
 * reward is an item.
 */
using WQZoo.RewardImage;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One reward: its picture and its amount, in a frame of its kind's colour.</summary>
public class UIRewardWidget : UIWidget
{
    private Graphic m_BackgroundFrame = null!;

    public void Initialize(RewardType rewardType, int quantity, string? itemId = null)
    {
        if (rewardType != RewardType.Item)
        {
            pSprite = RewardImages.GetSprite(rewardType);
        }
        else if (CatalogManager.GetItem(itemId) is { } item)
        {
            SetImage(item.ItemImageUrl);
            // Changes only the frame colour chosen below. An item the catalogue lacks keeps the
            // Item colour and gets no picture here.
            rewardType = item.HasCategory(Category.FunFactCard) ? RewardType.FunFactCard : rewardType;
        }

        pText = quantity.ToString();
        m_BackgroundFrame.Color = RewardImages.GetColor(rewardType);
    }
}
