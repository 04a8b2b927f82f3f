namespace ZUVoriv.Store;

/// <summary>The product's stores, in the order in which the store's menu lists them.</summary>
public sealed class StoreDataConfig : Asset
{
    public StoreInfo[] _StoreData = [];

    public StoreInfo? FindStore(string storeName) => Array.Find(_StoreData, store => store._Name == storeName);
}
