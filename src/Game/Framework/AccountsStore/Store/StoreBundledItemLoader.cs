/*
 * Chains two loads into one answer: ItemStoreDataLoader brings the stores, then each item in them
 * is asked for its bundle contents. Every bundle answer re-checks the state of all the items, and
 * Finish hands the stores over once none is pending. A null store list is passed on as null, and
 * stores without items are passed on at once.
 */
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Store;

/// <summary>Loads stores, then the contents of every bundle they sell, and calls back once when all of them are there.</summary>
public sealed class StoreBundledItemLoader
{
    private ItemStoreDataLoader.OnStoreListLoaded? mCallback;
    private List<StoreData>? mStoreData;
    private object? mUserData;
    private bool mStopLoading;

    public void Load(int[] storeIDs, ItemStoreDataLoader.OnStoreListLoaded? callback, object? userData, float forceTimeLoad = -1)
    {
        mCallback = callback;
        ItemStoreDataLoader.Load(storeIDs, OnStoreListLoaded, userData, forceTimeLoad);
    }

    public void OnStoreListLoaded(List<StoreData>? inStoreData, object? userData)
    {
        (mStoreData, mUserData) = (inStoreData, userData);
        if (inStoreData == null)
        {
            Finish(null);
            return;
        }

        List<ItemData> items = [.. Items()];
        if (items.Count == 0)
        {
            Finish(inStoreData);
            return;
        }

        items.ForEach(item => item.LoadBundledItems(BundledItemEventHandler));
    }

    public void BundledItemEventHandler(List<ItemData>? dataItem, int itemID)
    {
        // NONE counts as pending, so an early answer cannot finish the load while other items are
        // still unasked. ERROR does not hold it back.
        if (mStopLoading || Items().Any(item => item.pLoadBundleItemsState is ResourceLoadEvent.NONE or ResourceLoadEvent.PROGRESS))
        {
            return;
        }

        Finish(mStoreData);
    }

    private IEnumerable<ItemData> Items() =>
        (mStoreData ?? []).Where(store => store != null).SelectMany(store => store._Items ?? []).Where(item => item != null);

    private void Finish(List<StoreData>? stores)
    {
        mStopLoading = true;
        var callback = mCallback;
        // Cleared before the call, so a callback that leads back here is not called twice.
        mCallback = null;
        callback?.Invoke(stores, mUserData);
    }
}
