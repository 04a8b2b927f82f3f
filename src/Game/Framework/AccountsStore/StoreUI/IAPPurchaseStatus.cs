namespace ZUVoriv.Store;

/// <summary>Where an in-app purchase stands.</summary>
public enum IAPPurchaseStatus
{
    INITIATED,
    SUCCEDED,
    FAILED,
    SYNC_SUCCEDED,
    FORCE_REGISTER,
}
