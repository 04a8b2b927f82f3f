/*
 * Takes a reward's type and quantity; the item id may be left out.
 */
namespace WQZoo;
public class UIRewardWidget : ZUVoriv.UI.UIWidget
{
    public void Initialize(RewardType rewardType, int quantity, string? itemId = null) { }
}
