/*
 * Adds selling to the shared storage card: a row's sell button makes an offer that ends in
 * SellItem or in the card being shown again.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The card of the storage for buildings and enrichments, which can be placed or sold.</summary>
public class UIBuildingStorage : UIZooStorage<UIBuildingStorage>
{
    public event Action<ItemInstance>? OnItemSell;

    public override List<string> pCategories => ZooConfig.pInstance._BuildingCategories;

    protected override void ProcessStorageItem(UIWidget button, UIZooStorageWidget row, ItemInstance item)
    {
        base.ProcessStorageItem(button, row, item);
        if (row is UIBuildingWidget building && button == building._BtnSell)
        {
            OfferToSell(item, SellItem, OnSellUIClose);
        }
    }

    private void OnSellUIClose() => UnHide();

    /// <summary>
    /// The card exits and raises its update before OnItemSell, so its listeners run after the card
    /// has closed.
    /// </summary>
    private void SellItem(ItemInstance item)
    {
        OnExit();
        RaiseUpdate();
        OnItemSell?.Invoke(item);
    }
}
