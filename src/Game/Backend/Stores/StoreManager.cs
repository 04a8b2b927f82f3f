namespace ZUVoriv.PlayFabServices;

/// <summary>The stores, each loaded when first asked for and then kept.</summary>
public static class StoreManager
{
    private static readonly List<StoreResult> mStores = [];

    /// <summary>
    /// Answers at once for a store already loaded, and with null when the load fails. Offers are in order of rank.
    /// </summary>
    public static void GetStore(
        string storeId, Action<StoreResult?, object?>? onStoreLoaded, string? catalogId = null, object? userData = null)
    {
        var cached = mStores.Find(store => store.StoreId == storeId && (catalogId == null || store.CatalogVersion == catalogId));
        if (cached != null)
        {
            onStoreLoaded?.Invoke(cached, userData);
            return;
        }

        StoreServices.GetStoreItems(catalogId, storeId, (_, _, response, _) =>
        {
            var store = Keep(response);
            onStoreLoaded?.Invoke(store, userData);
        }, null);
    }

    public static StoreItem? GetStoreItem(string itemId) =>
        mStores.SelectMany(store => store.Store).FirstOrDefault(item => item.ItemId == itemId);

    public static void Reset() => mStores.Clear();

    private static StoreResult? Keep(object? response)
    {
        if (response is not StoreResult store)
        {
            VTDebug.Log("On store items load failed " + (response as BackendError)?.Message);
            return null;
        }

        store.Store.ForEach(item => item.Init(store.CatalogVersion, store.StoreId, CatalogManager.GetItem(item.ItemId)));
        store = store with { Store = [.. store.Store.OrderBy(item => item.ItemData?.RankId ?? 1)] };
        mStores.Add(store);
        return store;
    }
}
