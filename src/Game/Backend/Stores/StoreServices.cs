using WildQuarters.Platform;
using ZUVoriv.Analytics;

namespace ZUVoriv.PlayFabServices;

/// <summary>Reads stores and buys from them with the game's own currencies.</summary>
public static class StoreServices
{
    private static StoreServicesState Own => World.Current.Get<StoreServicesState>();

    /// <summary>Raised after the buyer's handler, with all that was bought.</summary>
    public static event Action<List<ItemInstance>>? OnItemsPurchased
    {
        add => Own.OnItemsPurchased += value;
        remove => Own.OnItemsPurchased -= value;
    }

    /// <summary>Answers with a <see cref="StoreResult"/>, or with the error record.</summary>
    public static void GetStoreItems(string? catalogId, string storeId, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        BackendRoad.Send("GetStoreItems", new StoreRequest(storeId, catalogId),
            result => caller.Complete(ServiceTypes.GetStoreItems, result),
            error => caller.Fail(ServiceTypes.GetStoreItems, error));
    }

    /// <summary>
    /// Answers with a <see cref="PurchaseResult"/> once inventory and balances have it, or with the error record.
    /// </summary>
    public static void Purchase(
        StoreItem storeItem, string currencyType, ServiceEventHandler? handler, int quantity = 1, object? userData = null)
    {
        var caller = new ServiceRequest(handler, userData);
        var order = new OrderRequest(storeItem.ItemId, quantity, storeItem.StoreId, storeItem.CatalogVersion);
        BackendRoad.Send(new CallLog("Purchase", "OnStartPurchaseSuccess", "OnStartPurchaseFailure"), order, Pay, Fail);

        void Pay(OrderResult opened) => BackendRoad.Send(
            "PayForPurchase", new PaymentRequest(opened.OrderId, currencyType, "Title" + BackendClient.TitleId), Confirm, Fail);

        void Confirm(OrderResult paid) =>
            BackendRoad.Send("ConfirmPurchase", new ConfirmationRequest(paid.OrderId), Finish, Fail);

        void Finish(PurchaseResult purchase)
        {
            BookBalances(purchase.Items, currencyType);
            PostProcessItemsPurchase(
                purchase.Items, (_, _, response, _) => Complete(purchase, response as List<ItemInstance>, caller));
        }

        void Fail(BackendError error) => caller.Fail(ServiceTypes.Purchase, error);
    }

    /// <summary>Answers with the server's finished records of these items.</summary>
    public static void PostProcessItemsPurchase(List<ItemInstance> items, ServiceEventHandler? handler, object? userData = null)
    {
        var caller = new ServiceRequest(handler, userData);
        var parameters = new { itemInstanceId = items.ConvertAll(item => item.ItemInstanceId) };
        BackendRoad.CallForResult<List<ItemInstance>>("PostProcessItemsPurchase", new("PostProcessItemsPurchase", parameters),
            finished => caller.Complete(ServiceTypes.UpdateInventoryItemCustomData, finished),
            error => caller.Fail(ServiceTypes.PostProcessItemsPurchase, error.Message));
    }

    /// <summary>
    /// Done on the confirmation itself: any answer that comes between it and the post-processing brings balances that
    /// have the price taken off already.
    /// </summary>
    private static void BookBalances(List<ItemInstance> items, string currencyType)
    {
        var bought = items.FindAll(item => item.BundleParent == null);
        var changes = items.Where(item => item.BundleContents != null)
            .SelectMany(pack => CatalogManager.GetItem(pack.ItemId)?.Bundle?.Currencies ?? [])
            .Append(KeyValuePair.Create(currencyType, -bought.Sum(item => item.UnitPrice)));
        var balances = changes.GroupBy(change => change.Key, change => change.Value)
            .ToDictionary(currency => currency.Key, currency => PlayerInfo.GetCurrency(currency.Key) + currency.Sum());
        CurrencyServices.ReplaceBalances(
            balances, AnalyticConstants.Purchase, new() { [AnalyticConstants.ItemID] = bought.LastOrDefault()?.ItemId ?? "" });
    }

    private static void Complete(PurchaseResult purchase, List<ItemInstance>? finished, ServiceRequest caller)
    {
        var items = purchase.Items.ConvertAll(
            item => finished?.Find(each => each.ItemInstanceId == item.ItemInstanceId) ?? item);
        PlayerInfo.Inventory.AddItems(items.Where(item => item.BundleContents == null));
        caller.Complete(ServiceTypes.Purchase, purchase with { Items = items });
        Own.OnItemsPurchased?.Invoke(items);
    }
}
