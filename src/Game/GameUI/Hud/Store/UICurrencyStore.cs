/*
 * Shows packs for sale under tabs and passes a chosen pack to the purchase pop-up. OpenStore shows
 * the screen and its tab at once, then asks for the store; OnStoreLoaded fills every tab's menu
 * when the answer comes. Leaving by the exit or back button runs the callback given at opening.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Sells packs of coins, gems and food, with a tab for each.</summary>
public sealed class UICurrencyStore : UI
{
    /// <summary>Its first store holds the packs.</summary>
    private StoreDataConfig m_StoreDataConfig = null!;

    private List<UICurrencyStoreMenuData> m_UICurrencyStoreMenuDataList = [];
    private UIWidget m_BtnExit = null!;
    private UIStoreItemPopUp m_StoreItemPopup = null!;

    private Action? mCloseCallback;

    /// <summary>The packs are listed at each opening, by when the app store has named its prices.</summary>
    public void OpenStore(string categoryId, Action? closeCallback)
    {
        pVisible = true;
        mCloseCallback = closeCallback;
        // An unknown category finds no tab, and SelectTab then hides every menu.
        SelectTab(m_UICurrencyStoreMenuDataList.Find(tab => tab._Name == categoryId));
        SetExclusive();
        StoreManager.GetStore(m_StoreDataConfig._StoreData[0]._Name, OnStoreLoaded);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnExit || widget == _BackButton)
        {
            RemoveExclusive();
            pVisible = false;
            // Called last, when the screen is hidden and no longer exclusive, so the callback can
            // show another.
            mCloseCallback?.Invoke();
        }
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        if (isChecked)
        {
            SelectTab(m_UICurrencyStoreMenuDataList.Find(tab => tab._Toggle == toggleButton));
        }
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        // Rows carry their offer in pData, so a selection without one, or a null widget, is
        // ignored.
        if (widget?.pData is ZUVoriv.PlayFabServices.StoreItemData pack)
        {
            m_StoreItemPopup.Show(pack._StoreItem, checkDiscount: false, editQuantity: false, OnPurchaseDone);
        }
    }

    private static void OnPurchaseDone(PurchaseResult? result) =>
        Notice.ShowById(result != null ? "PurchaseSuccessText" : "PurchaseFailed");

    private void SelectTab(UICurrencyStoreMenuData? chosen)
    {
        m_UICurrencyStoreMenuDataList.ForEach(tab => tab._Menu.pVisible = tab == chosen);
        chosen?._Toggle.pChecked = true;
    }

    private void OnStoreLoaded(StoreResult? store, object? userData)
    {
        // The answer comes by callback, by when this screen may be gone.
        if (this == null)
        {
            return;
        }

        if (store == null)
        {
            Notice.ShowById("StoreUnavailable");
            return;
        }

        foreach (var tab in m_UICurrencyStoreMenuDataList)
        {
            // Rows of an earlier opening must go first, or each pack would be listed twice.
            tab._Menu.ClearChildren();
            // Cheapest first, by the number in each pack's default currency: 499 comes before 999.
            foreach (var pack in store.Store.Where(item => item.HasCategory(tab._Name)).OrderBy(item => item.Price))
            {
                var row = (UICurrencyStoreWidget)tab._Menu.AddWidget(pack.ItemData!.DisplayName);
                row.Set(new ZUVoriv.PlayFabServices.StoreItemData(pack, disableDrag: true));
            }
        }
    }
}
