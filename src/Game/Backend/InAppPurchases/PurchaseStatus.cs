namespace ZUVoriv.IAP;

/// <summary>How a purchase in the app store ended.</summary>
public enum PurchaseStatus
{
    NONE = 0,
    CANCELLED = 1,
    SUCCESSFUL = 2,
    FAILED = 3,
}
