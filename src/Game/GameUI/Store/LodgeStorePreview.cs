using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// The lodge shop's preview, whose Buy button shows the currency that the chosen thing is paid in. With nothing chosen,
/// or a thing chosen that the child has as many of as it can hold, Buy is switched off and shows no currency; for the
/// thing already had it says so.
/// </summary>
public sealed class LodgeStorePreview : UIStorePreview
{
    private ShopPriceIcons m_Prices = new();

    private StoreItemData? mChosen;
    private string? mBuyText;

    public override void PreviewSelectedItem(StoreWidgetUserData? selectedItem, StoreMenuItemData? selectedCategory)
    {
        // Chosen first: the preview of a page may be ready before the base returns.
        mChosen = selectedItem as StoreItemData;
        base.PreviewSelectedItem(selectedItem, selectedCategory);
        ShowBuy();
    }

    /// <summary>A page that has loaded switches Buy on again: it stays off for a thing already had.</summary>
    public override void PreviewItemReady(StorePreviewCategory category, StorePreviewPage? pageItem)
    {
        base.PreviewItemReady(category, pageItem);
        ShowBuy();
    }

    public override void ClearPreview()
    {
        base.ClearPreview();
        mChosen = null;
        ShowBuy();
    }

    private void ShowBuy()
    {
        mBuyText ??= _BtnBuy.pText;
        bool owned = mChosen != null && ShopPriceIcons.IsOwned(mChosen._ItemData);
        if (mChosen == null || owned)
        {
            _BtnBuy.pState = WidgetState.DISABLED;
        }

        _BtnBuy.pText = owned ? m_Prices._OwnedText.GetLocalizedString() : mBuyText;
        bool priced = mChosen != null && !owned;
        if (priced)
        {
            _BtnBuy.pIconSprite = m_Prices.For(mChosen!._ItemData);
        }

        if (_BtnBuy._IconGraphic != null)
        {
            _BtnBuy._IconGraphic.SceneObject.SetActive(priced);
        }
    }
}
