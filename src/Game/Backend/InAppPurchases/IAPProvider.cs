using WildQuarters.Platform;

namespace ZUVoriv.IAP;

/// <summary>An app store, as the purchase manager needs it.</summary>
public interface IAPProvider
{
    /// <summary>Carries whether the products can be bought.</summary>
    event Action<bool>? OnProductsReceived;

    /// <summary>Carries the product id or an error text and, for a success, the receipt.</summary>
    event Action<PurchaseStatus, string, StoreReceipt?>? OnPurchaseDone;

    /// <summary>The current player's purchases, of this run or an earlier one, that have not been credited.</summary>
    IEnumerable<StoreReceipt> pPendingProducts { get; }

    /// <summary>Opens the store for the products of the settings that it sells; the ids are every product that they name.</summary>
    void Init(List<string> productIdentifiers, IAPStoreData storeData);

    /// <summary>A purchase is always of one unit, whatever the quantity.</summary>
    void Purchase(IAPItemData item, int quantity);

    /// <summary>Tells the store that the purchase has been credited.</summary>
    void FinishPurchase(string transactionID, bool isNewPurchase);
}
