using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The lodge shop's tiles, each with its price under its name, or "Owned" under a thing already had.</summary>
public sealed class LodgeStoreItemsMenu : UIStoreCategoryItemsMenu
{
    private ShopPriceIcons m_Prices = new();

    /// <summary>The price tag in each tile, found by this name.</summary>
    private string m_PriceWidgetName = "Price";

    public override UIWidget CreateWidget(StoreItemData storeItemData)
    {
        UIWidget row = base.CreateWidget(storeItemData);
        if (row.FindWidget(m_PriceWidgetName) is { } price)
        {
            m_Prices.ShowTile(price, storeItemData._ItemData);
        }

        return row;
    }
}
