/*
 * Shows a keeper on offer with a price, and asks that keeper to carry out the purchase when the
 * buy button is clicked. The button is disabled while the catalog item is locked.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>The card of a keeper who can be hired.</summary>
public sealed class UIHireableStaffIDCard : UIStaffIDCard
{
    public UIButton m_BtnBuy = null!;
    public UIWidget m_Price = null!;

    public override void Load(StaffData keeper)
    {
        base.Load(keeper);
        m_Price.ShowPrice(keeper.pStaffPurchaseType, keeper.pStaffCost);
        m_BtnBuy.pState = keeper.pCatalogItem.IsLocked() ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // The button is compared first, so clicks elsewhere never reach the currency check.
        if (widget == m_BtnBuy && PlayerInfo.HasCurrency(mStaffData!.pStaffPurchaseType, mStaffData.pStaffCost, true))
        {
            mStaffData.PurchaseStaff();
        }
    }
}
