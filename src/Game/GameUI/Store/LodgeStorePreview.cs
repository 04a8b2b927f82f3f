using ZUVoriv.Store;

namespace WQZoo;

/// <summary>The lodge shop's preview, whose Buy button shows the currency that the chosen thing is paid in.</summary>
public sealed class LodgeStorePreview : UIStorePreview
{
    private ShopPriceIcons m_Prices = new();

    public override void PreviewSelectedItem(StoreWidgetUserData? selectedItem, StoreMenuItemData? selectedCategory)
    {
        base.PreviewSelectedItem(selectedItem, selectedCategory);
        if (selectedItem is StoreItemData item)
        {
            _BtnBuy.pIconSprite = m_Prices.For(item._ItemData);
        }
    }
}
