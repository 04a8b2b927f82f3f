namespace ZUVoriv.Store;

/// <summary>The product's stores, in the order in which the store's menu lists them.</summary>
public sealed class StoreDataConfig : Asset
{
    public StoreInfo[] _StoreData = [];

    /// <summary>The texts of the store screens; the table of the configuration loaded last is the one in use.</summary>
    public StoreText _StoreLocaleTexts = new();

    public StoreInfo? FindStore(int storeId) => Array.Find(_StoreData, store => store._IDs.Contains(storeId));

    public StoreInfo? FindStore(string storeName) => Array.Find(_StoreData, store => store._Name == storeName);
}
