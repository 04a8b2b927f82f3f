namespace ZUVoriv.Store;

/// <summary>The in-app categories that the in-app store lists.</summary>
public enum IAPStoreCategory
{
    GEMS = 1,
    COINS = 3,
}
