using ZUVoriv.CommonInventory;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>Lets the shopper choose how many, shows the total, and hands the purchase back to the store screen.</summary>
public class UIStoreBuyPopUp : UIPopup
{
    public UIWidget _ItemName = null!;
    public UIWidget _Quantity = null!;
    public UIWidget _TotalPrice = null!;
    public UIButton _QuantityPlus = null!;
    public UIButton _QuantityMinus = null!;
    public UIButton _BtnBuy = null!;

    private UIStore? mStoreUI;
    private int mItemQuantity = 1;
    private StoreItemData? mItemData;

    /// <summary>The item offered.</summary>
    protected StoreItemData? pItemData => mItemData;

    public void Init(UIStore store) => mStoreUI = store;

    public void SetItemData(StoreItemData item, int qty)
    {
        (mItemData, mItemQuantity) = (item, Math.Max(1, qty));
        RefreshValues();
    }

    public void RefreshValues()
    {
        if (mItemData == null)
        {
            return;
        }

        var item = mItemData._ItemData;
        _ItemName.pText = item.ItemName ?? "";
        _Quantity.pText = mItemQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _TotalPrice.pText = (item.GetFinalCost() * mItemQuantity).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int owned = CommonInventoryData.pIsReady ? CommonInventoryData.pInstance.FindItem(item.ItemID)?.Quantity ?? 0 : 0;
        _QuantityPlus.pState = item.InventoryMax < 1 || owned + mItemQuantity < item.InventoryMax
            ? WidgetState.INTERACTIVE
            : WidgetState.DISABLED;
        _QuantityMinus.pState = mItemQuantity < 2 ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            mItemQuantity = 1;
            RefreshValues();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _QuantityPlus)
        {
            mItemQuantity++;
            RefreshValues();
        }
        else if (widget == _QuantityMinus && mItemQuantity >= 2)
        {
            mItemQuantity--;
            RefreshValues();
        }
        else if (widget == _BtnBuy && mItemData != null)
        {
            pVisible = false;
            mStoreUI?.BuyCurrentItem(mItemData, mItemQuantity);
        }
    }
}
