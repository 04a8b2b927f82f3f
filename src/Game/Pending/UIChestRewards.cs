/*
 * Accepts a chest with optional reward details, at pass level 0 unless told otherwise.
 */
namespace WQZoo;

public class UIChestRewards : ZUVoriv.UI.UI
{
    public void Show(CatalogItem? catalogChestItem, List<ChestDetail>? rewardListData = null, int passLevel = 0) { }
}
