namespace ZUVoriv.Analytics;

/// <summary>The standard events about stores and advertisements.</summary>
public enum KinetMonetizationEvent
{
    STORE_OPENED,
    STORE_ITEM_CLICKED,
    IAP_TRANSACTION,
    IAP_ITEM_ACQUIRED,
    IAP_ITEM_SPENT,
    AD_OFFER,
    AD_START,
    AD_COMPLETE,
    AD_SKIP,
    POST_AD_ACTION,
}
