using System.Globalization;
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

    /// <summary>The store and tab shown, whose rank type and rank check decide whether the chosen thing is locked.</summary>
    private StoreInfo? mStoreInfo;
    private StoreMenuItemData? mCategory;

    public override void OnStoreSelected(StoreInfo inStoreInfo, StoreMenuItemData storeMenuItemData)
    {
        (mStoreInfo, mCategory) = (inStoreInfo, storeMenuItemData);
        base.OnStoreSelected(inStoreInfo, storeMenuItemData);
    }

    public override void PreviewSelectedItem(StoreWidgetUserData? selectedItem, StoreMenuItemData? selectedCategory)
    {
        // Chosen first: the preview of a page may be ready before the base returns.
        mChosen = selectedItem as StoreItemData;
        mCategory = selectedCategory ?? mCategory;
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
        int rank = 0;
        bool locked = mChosen != null && !owned && IsLocked(mChosen, out rank);
        if (mChosen == null || owned || locked)
        {
            _BtnBuy.pState = WidgetState.DISABLED;
        }

        _BtnBuy.pText = owned ? m_Prices._OwnedText.GetLocalizedString()
            : locked ? m_Prices._LockedText.GetLocalizedString().Replace("{{RANK}}", rank.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : mBuyText;
        bool priced = mChosen != null && !owned && !locked;
        if (priced)
        {
            _BtnBuy.pIconSprite = m_Prices.For(mChosen!._ItemData);
        }

        if (_BtnBuy._IconGraphic != null)
        {
            _BtnBuy._IconGraphic.SceneObject.SetActive(priced);
        }
    }

    /// <summary>
    /// Locked as the row's badge says and as buying would find it: the thing needs a rank the child has not reached, and
    /// the tab does not skip the rank check.
    /// </summary>
    private bool IsLocked(StoreItemData item, out int rank)
    {
        rank = 0;
        return mCategory?._Filter is not { _DisableRankCheck: true } && item._ItemData.Points is not > 0 && item.IsRankLocked(out rank, mStoreInfo?._RankTypeID ?? 1) && rank >= 1;
    }
}
