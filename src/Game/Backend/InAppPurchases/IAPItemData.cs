using System.Xml.Serialization;

namespace ZUVoriv.IAP;

/// <summary>An in-app product, as the store settings describe it.</summary>
public sealed class IAPItemData
{
    /// <summary>The product's id in the app store, and that of the catalogue item which it buys.</summary>
    public string AppStoreID = "";

    /// <summary>When set, the id that the store must list for the product to be available.</summary>
    public string? TermSKU;

    public LocaleString ItemName = new();

    /// <summary>The configured price, until the store has given its own.</summary>
    public string FormattedPrice = "";

    public string? IconName;
    public LocaleString Description = new();
    public int BillFrequency;
    public ProductCategory ItemType;
    public bool Recurring;
    public int NumberOfCoins;
    public string? PreviewAsset;
    public string? PreviewSize;

    /// <summary>Only products of type 0 are sold through the app store.</summary>
    public int PurchaseType;

    public int ItemID;
    public int ISMStoreID;
    public bool ItemAvailable = true;

    /// <summary>The product that takes this one's place once it has been bought.</summary>
    public string? OfferAppStoreID;

    public string? SubscriptionOffer;
    public LocaleString SubscriptionOfferDescription = new();

    [XmlIgnore]
    public string PriceInUSD = "";

    internal bool IsSoldByAppStore => PurchaseType == 0;
}
