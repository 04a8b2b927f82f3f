using ZUVoriv.IAP;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// Paying, with the game's currencies or at the app store, whose manager answers by the messages below.
public sealed partial class UIStoreItemPopUp
{
    public void OnSyncSuccess()
    {
        VTDebug.Log("IAP purchase successful!!!");
        InventoryService.GetUserInventory(OnInventoryLoaded, null);
    }

    public void OnSyncFailed() => Finish(null);

    public void OnPurchaseFailed() => Finish(null);

    public void OnPurchaseCancelled() => Finish(null);

    public void OnIAPStoreClosed() => Finish(null);

    private void OnAcceptPurchase()
    {
        string currency = mStoreItem.GetDefaultCurrency();
        if (mStoreItem.CostsRealMoney)
        {
            BuyAtAppStore();
        }
        else if (PlayerInfo.HasCurrency(currency, mStoreItem.Price * pQuantity, showDB: true))
        {
            BeginWaiting();
            StoreServices.Purchase(mStoreItem, currency, (_, _, answer, _) => Finish(answer as PurchaseResult), pQuantity);
        }
    }

    private void BuyAtAppStore()
    {
        BeginWaiting();
        if (IAPManager.pInstance != null && mStoreItem.InAppProduct is { } product)
        {
            IAPManager.pInstance.PurchaseProduct(product, SceneObject);
        }
        else
        {
            OnPurchaseFailed();
        }
    }

    private void OnInventoryLoaded(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (response is not InventoryResult owned)
        {
            VTDebug.LogError("Failed to load the inventory items");
            Finish(null);
            return;
        }

        // The zoo's objects hold on to their items, so only those that are new are taken over.
        var bought = owned.Inventory.FindAll(item => PlayerInfo.Inventory.GetItemByInstanceID(item.ItemInstanceId) == null);
        PlayerInfo.Inventory.AddItems(bought);
        CurrencyServices.ReplaceBalances(owned.VirtualCurrency, "In App Purchase");
        Finish(new PurchaseResult("", ServerTime.pCurrentTime, bought));
    }

    private void BeginWaiting()
    {
        pState = WidgetState.DISABLED;
        UICursorManager.ShowExclusiveLoadingGear(true);
    }

    private void Finish(PurchaseResult? result)
    {
        // The app store tells all its listeners of every purchase, also of those that others began.
        if (pState != WidgetState.DISABLED)
        {
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(false);
        if (this != null)
        {
            pState = WidgetState.INTERACTIVE;
            Close();
            mBuyCallback?.Invoke(result);
        }
    }
}
