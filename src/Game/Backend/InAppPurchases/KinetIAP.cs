/*
 * Sells the settings' products through PretendAppStore and turns its answers into the two events
 * that IAPManager listens to. OnStart registers the component, and the manager later calls Init;
 * once the store is open, OnInitialized writes prices and availability into the shared product
 * objects. A purchase's receipt stays unsettled until the manager calls FinishPurchase.
 */
using System.Globalization;
using WildQuarters.Platform;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace ZUVoriv.IAP;

/// <summary>The purchase provider over the stand-in app store.</summary>
public sealed class KinetIAP : Component, IAPProvider
{
    private const string AttributionAgent = "AppsFlyer";

    /// <summary>The screen on which the player buys, cancels or lets the purchase fail.</summary>
    private UIPretendCheckout m_Checkout = null!;

    private IAPStoreData mStoreData = new();

    public event Action<bool>? OnProductsReceived;
    public event Action<PurchaseStatus, string, StoreReceipt?>? OnPurchaseDone;

    /// <summary>
    /// The store's unsettled receipts can belong to several players; the filter keeps one player's
    /// purchase from being credited to another.
    /// </summary>
    public IEnumerable<StoreReceipt> pPendingProducts => Store.Unsettled.Where(receipt => receipt.Buyer == PlayerInfo.pPlayerId);

    private static PretendAppStore Store => PretendAppStore.Current;

    public void Init(List<string> productIdentifiers, IAPStoreData storeData)
    {
        mStoreData = storeData;
        Store.Till = (product, done) => Instantiate(m_Checkout).Show(product, done);
        // A product with a TermSKU is listed twice, under that id and under its AppStoreID, with
        // the same title and price. Without one, only the AppStoreID is listed.
        Store.Open(
            from item in storeData.Items
            where item.IsSoldByAppStore && item.ItemAvailable
            from id in new[] { item.TermSKU, item.AppStoreID }
            where !string.IsNullOrEmpty(id)
            select new StoreProduct(id, item.ItemName.GetLocalizedString(), item.FormattedPrice, PriceOf(item)),
            OnInitialized);
    }

    public void Purchase(IAPItemData item, int quantity) => Store.Buy(item.AppStoreID, PlayerInfo.pPlayerId, (outcome, receipt) =>
    {
        // The receipt alone marks a success. Without it, Cancelled is passed on as such and any
        // other outcome counts as failed.
        if (receipt != null)
        {
            OnPurchaseDone?.Invoke(PurchaseStatus.SUCCESSFUL, item.AppStoreID, receipt);
            return;
        }

        VTDebug.LogError($"Purchase Failed: {item.AppStoreID} Reason: {outcome}");
        OnPurchaseDone?.Invoke(
            outcome == CheckoutOutcome.Cancelled ? PurchaseStatus.CANCELLED : PurchaseStatus.FAILED, item.AppStoreID, null);
    });

    public void FinishPurchase(string transactionID, bool isNewPurchase)
    {
        // A transaction that is unknown or already settled ends here, so a repeated call reports
        // nothing twice.
        if (Store.Unsettled.FirstOrDefault(each => each.TransactionId == transactionID) is not { } receipt)
        {
            return;
        }

        var category = mStoreData.GetIAPCategoryType(receipt.ProductId);
        // Only a new purchase of a known category and a listed product is reported; a leftover
        // skips this and is still settled below.
        if (isNewPurchase && category != IAPCategoryType.Unknown && Store.Find(receipt.ProductId) is { } product)
        {
            var purchased = category == IAPCategoryType.Gems ? AnalyticEvent.GEMS_PURCHASED : AnalyticEvent.IAP_PURCHASED;
            AnalyticAgent.PurchaseEvent(AttributionAgent, purchased, product with { TransactionId = transactionID });
        }

        Store.Settle(receipt);
    }

    protected override void OnStart() => IAPManager.SetProvider(this);

    protected override void OnDestroy() => IAPManager.RemoveProvider(this);

    private void OnInitialized()
    {
        foreach (var item in mStoreData.Items.Where(each => each.IsSoldByAppStore))
        {
            // When a TermSKU is set, its listing decides availability and price, though Purchase
            // buys by AppStoreID.
            var product = Store.Find(string.IsNullOrEmpty(item.TermSKU) ? item.AppStoreID : item.TermSKU);
            item.ItemAvailable = product != null;
            if (product is { PriceText.Length: > 0 })
            {
                // The game's type has no rupee sign.
                item.FormattedPrice = product.PriceText.Replace("\u20B9", "INR");
            }
        }

        // Raised last, because the manager answers by setting the availability of offers, which
        // the loop above would otherwise overwrite.
        OnProductsReceived?.Invoke(true);
    }

    /// <summary>
    /// The catalogue keeps a product's price in cents; the store settings' price is what its buy button says, in this
    /// shop a word, not a number.
    /// </summary>
    private static decimal PriceOf(IAPItemData item) =>
        CatalogManager.GetItem(item.AppStoreID)?.VirtualCurrencyPrices.GetValueOrDefault(WildQuarters.Protocol.Currency.Types.RealMoney) is > 0 and var cents
            ? cents / 100m
            : decimal.TryParse(item.PriceInUSD, CultureInfo.InvariantCulture, out decimal price) ? price : 0;
}
