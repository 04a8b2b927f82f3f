using ZUVoriv.Item;
using ZUVoriv.Service;

namespace ZUVoriv.Store;

/// <summary>
/// Loads web-service stores and keeps them for the run. One loader serves one request; a request for a store that is on
/// its way joins that load instead of asking again.
/// </summary>
public sealed class ItemStoreDataLoader
{
    private readonly int[]? mStoreIDs;
    private readonly List<StoreData> mStoreData = [];
    private readonly List<int> mStoreIDsToLoad = [];
    private readonly object? mUserData;
    private OnStoreListLoaded? mCallback;

    public ItemStoreDataLoader(int[]? storeIDs, OnStoreListLoaded? callback, object? userData)
    {
        mStoreIDs = storeIDs;
        mCallback = callback;
        mUserData = userData;
    }

    /// <summary>Gets null when any of the stores could not be loaded.</summary>
    public delegate void OnStoreListLoaded(List<StoreData>? storeData, object? userData);

    /// <summary>Every store the client holds, loaded or loading, in the order they were added.</summary>
    private static List<StoreData> mStores => World.Current.Get<Held>().Stores;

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

        new ItemStoreDataLoader(storeIDs, callback, userData).LoadStore(forceTimeLoad);
    }

    public static void Load(int storeID, Action<StoreData?>? callback, float timeToForceStoreLoad = -1) =>
        Load([storeID], SingleStoreLoaded, callback, timeToForceStoreLoad);

    /// <summary>Hands the single-store callback kept as the user data the first store, or none.</summary>
    public static void SingleStoreLoaded(List<StoreData>? storeData, object? userData) =>
        (userData as Action<StoreData?>)?.Invoke(storeData is [var first, ..] ? first : null);

    public static StoreData? FindStore(int storeID) => mStores.Find(store => store._ID == storeID);

    public static ItemData[]? GetItems(int storeID) => FindStore(storeID)?._Items;

    public static ItemData? GetItem(int itemID) =>
        mStores.Select(store => store.FindItem(itemID)).FirstOrDefault(item => item != null);

    public static ItemData? GetItem(int itemID, int storeID) => FindStore(storeID)?.FindItem(itemID);

    public static List<StoreData> GetAllStores() => mStores;

    public static void AddStoreData(StoreData storeData) => mStores.Add(storeData);

    public static void RemoveStoreData(StoreData storeData) => mStores.Remove(storeData);

    public static void RemoveAllStoreData()
    {
        VTDebug.Log($"STORE DATA COUNT: {mStores.Count}, REMOVING ALL STORE DATA!!");
        mStores.Clear();
    }

    /// <summary>Fetches what is missing or too old in one call, and joins the loads of stores already on their way.</summary>
    public void LoadStore(float forceLoadTime)
    {
        foreach (int id in mStoreIDs ?? [])
        {
            StoreData? held = FindStore(id);
            if (held == null || IsTooOld(held, forceLoadTime))
            {
                if (held != null)
                {
                    RemoveStoreData(held);
                }

                Fetch(id);
            }
            else
            {
                mStoreData.Add(held);
                if (held._IsLoading)
                {
                    held._StoreDataLoadedCallback += OnStoreDataLoaded;
                }
            }
        }

        if (mStoreIDsToLoad.Count == 0)
        {
            CheckAllStoreLoaded();
            return;
        }

        StoreService.GetStore([.. mStoreIDsToLoad], GetStoreEventHandler, mStoreIDsToLoad);
    }

    /// <summary>
    /// A store that the answer leaves out has failed, like all of those of a failed call: it leaves the list, and every
    /// request waiting for it hears so rather than waiting for ever.
    /// </summary>
    public void GetStoreEventHandler(string type, ServiceEvent serviceEvent, float progress, object? inObject, object? userData)
    {
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        foreach (int id in mStoreIDsToLoad)
        {
            if (mStoreData.Find(store => store._ID == id) is not { } store)
            {
                continue;
            }

            var waiting = store._StoreDataLoadedCallback;
            store._StoreDataLoadedCallback = null;
            if ((inObject as GetStoreResponse)?.Stores?.FirstOrDefault(entry => entry.ID == id) is { } loaded)
            {
                store.SetStoreData(loaded);
            }
            else
            {
                store._IsLoading = false;
                RemoveStoreData(store);
            }

            waiting?.Invoke(store);
        }

        CheckAllStoreLoaded();
    }

    /// <summary>Answers once every requested store has arrived: with the stores, or with none when one failed.</summary>
    public void CheckAllStoreLoaded()
    {
        if (mCallback == null || mStoreData.Exists(store => store._IsLoading))
        {
            return;
        }

        OnStoreListLoaded callback = mCallback;
        mCallback = null;
        bool allLoaded = mStoreIDs is [_, ..] && mStoreData.TrueForAll(store => store._Items != null && mStores.Contains(store));
        callback(allLoaded ? mStoreData : null, mUserData);
    }

    /// <summary>A store this loader joined has arrived, brought by another request.</summary>
    public void OnStoreDataLoaded(StoreData storeData)
    {
        if (mStoreIDs is [_, ..])
        {
            CheckAllStoreLoaded();
        }
    }

    private static bool IsTooOld(StoreData store, float forceLoadTime) =>
        !store._IsLoading && forceLoadTime >= 0 && Math.Max(0, Time.Now - store._LastLoadedTime) > forceLoadTime;

    private void Fetch(int id)
    {
        var store = new StoreData { _ID = id, _IsLoading = true, _LastLoadedTime = Time.Now };
        mStoreIDsToLoad.Add(id);
        mStoreData.Add(store);
        AddStoreData(store);
    }

    /// <summary>The stores of the run, kept in the world so that each test's world starts with none.</summary>
    private sealed class Held : WorldSystem
    {
        public List<StoreData> Stores { get; } = [];
    }
}
