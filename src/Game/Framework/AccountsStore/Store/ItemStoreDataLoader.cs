using ZUVoriv.Item;
using ZUVoriv.Service;

namespace ZUVoriv.Store;

/// <summary>Loads web-service stores and keeps them. Requests for a store that is on its way share that load.</summary>
public static class ItemStoreDataLoader
{
    private static readonly List<StoreData> mStores = [];
    private static readonly List<(List<StoreData> Stores, Action<List<StoreData>?> Answer)> mWaiting = [];

    /// <summary>Gets null when any of the stores could not be loaded.</summary>
    public delegate void OnStoreListLoaded(List<StoreData>? storeData, object? userData);

    /// <summary>
    /// A store older than <paramref name="forceTimeLoad"/> seconds is loaded again; never, when that is negative.
    /// </summary>
    public static void Load(int[]? storeIDs, OnStoreListLoaded? callback, object? userData, float forceTimeLoad = -1)
    {
        if (storeIDs is null or [])
        {
            callback?.Invoke(null, userData);
            return;
        }

        mStores.RemoveAll(store =>
            storeIDs.Contains(store._ID) && !store._IsLoading && forceTimeLoad >= 0
                && Time.Now - store._LastLoadedTime > forceTimeLoad);
        var missing = storeIDs.Distinct().Where(id => FindStore(id) == null)
            .Select(id => new StoreData { _ID = id, _IsLoading = true, _LastLoadedTime = Time.Now }).ToList();
        mStores.AddRange(missing);
        mWaiting.Add(([.. storeIDs.Select(id => FindStore(id)!)], stores => callback?.Invoke(stores, userData)));
        if (missing.Count > 0)
        {
            StoreService.GetStore([.. missing.Select(store => store._ID)], GetStoreEventHandler, missing);
        }

        AnswerWaiting();
    }

    public static void Load(int storeID, Action<StoreData?>? callback, float timeToForceStoreLoad = -1) =>
        Load([storeID], (stores, _) => callback?.Invoke(stores?[0]), null, timeToForceStoreLoad);

    public static StoreData? FindStore(int storeID) => mStores.Find(store => store._ID == storeID);

    public static ItemData[]? GetItems(int storeID) => FindStore(storeID)?._Items;

    public static ItemData? GetItem(int itemID) =>
        mStores.Select(store => store.FindItem(itemID)).FirstOrDefault(item => item != null);

    public static ItemData? GetItem(int itemID, int storeID) => FindStore(storeID)?.FindItem(itemID);

    public static List<StoreData> GetAllStores() => mStores;

    public static void RemoveAllStoreData()
    {
        VTDebug.Log($"STORE DATA COUNT: {mStores.Count}, REMOVING ALL STORE DATA!!");
        mStores.Clear();
    }

    /// <summary>A store that the answer leaves out has failed, like all of those of a failed call.</summary>
    private static void GetStoreEventHandler(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        foreach (var store in (List<StoreData>)userData!)
        {
            if ((answer as GetStoreResponse)?.Stores?.FirstOrDefault(entry => entry.ID == store._ID) is { } loaded)
            {
                store.SetStoreData(loaded);
                var waiting = store._StoreDataLoadedCallback;
                store._StoreDataLoadedCallback = null;
                waiting?.Invoke(store);
            }
            else
            {
                store._IsLoading = false;
                mStores.Remove(store);
            }
        }

        AnswerWaiting();
    }

    private static void AnswerWaiting()
    {
        var due = mWaiting.FindAll(request => request.Stores.All(store => !store._IsLoading));
        mWaiting.RemoveAll(due.Contains);
        due.ForEach(request => request.Answer(request.Stores.All(store => store._Items != null) ? request.Stores : null));
    }
}
