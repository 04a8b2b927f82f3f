/*
 * Fetches catalogue items by id and gathers the contents of bundles. Load answers from a static
 * cache, or queues the caller in mLoadingList and asks ItemService, whose answer comes to
 * OnItemAnswer, which fills the cache and calls everyone waiting. LoadBundledItems runs Load for
 * each content id, and OnBundledItem counts the arrivals until EndBundleLoad sets the state and
 * calls back. Cache and queue are shared by all items, while the bundle fields belong to one item.
 */
using System.Xml.Serialization;
using ZUVoriv.Resource;
using ZUVoriv.Service;

namespace ZUVoriv.Item;

public sealed partial class ItemData
{
    /// <summary>Holds null for an id that the server does not know.</summary>
    private static readonly Dictionary<int, ItemData?> mItemDataCache = [];

    /// <summary>
    /// One entry for each waiting caller; an entry with an id also means that the call for it is
    /// under way.
    /// </summary>
    private static readonly List<(int ID, ItemDataEventHandler? Callback, object? UserData)> mLoadingList = [];

    private ItemDataListEventHandler? mLoadBundleItemCallback;
    private ResourceLoadEvent mLoadBundleItemsState;
    private List<ItemData>? mBundledItems;

    [XmlIgnore]
    public ResourceLoadEvent pLoadBundleItemsState => mLoadBundleItemsState;

    /// <summary>In order of arrival; null until all have come.</summary>
    [XmlIgnore]
    public List<ItemData>? pBundledItems => mBundledItems;

    /// <summary>Answers at once from the cache. Requests for one id share a call.</summary>
    public static void Load(int itemID, ItemDataEventHandler? callback, object? userData)
    {
        // A remembered null answers here too, so an id known to be missing is not asked for again.
        if (mItemDataCache.TryGetValue(itemID, out var cached))
        {
            callback?.Invoke(itemID, cached, userData);
            return;
        }

        // Must be read before the add, or the caller would find its own entry and no call would
        // start.
        bool asked = mLoadingList.Exists(request => request.ID == itemID);
        mLoadingList.Add((itemID, callback, userData));
        if (!asked)
        {
            ItemService.Get(itemID, OnItemAnswer, itemID);
        }
    }

    /// <summary>
    /// The first entry for an id stays: a later item is dropped, even where the entry is a
    /// remembered null.
    /// </summary>
    public static void AddToCache(ItemData? item)
    {
        if (item != null)
        {
            mItemDataCache.TryAdd(item.ItemID, item);
        }
    }

    public void LoadBundledItems(ItemDataListEventHandler? callback)
    {
        // Callers during PROGRESS just join here and are answered when the load ends.
        mLoadBundleItemCallback += callback;
        if (pLoadBundleItemsState == ResourceLoadEvent.NONE && GetBundledItems() is { } ids)
        {
            // Set before the loop because cached items answer inside it and may already bring
            // COMPLETE or ERROR.
            mLoadBundleItemsState = ResourceLoadEvent.PROGRESS;
            var arrived = new List<ItemData>();
            ids.ForEach(id => Load(id, (_, item, _) => OnBundledItem(item, arrived, ids.Count), null));
        }
        else if (pLoadBundleItemsState != ResourceLoadEvent.PROGRESS)
        {
            // Reached with no contents, which completes with a null list, or after an earlier
            // load, whose outcome is repeated; an ERROR is not tried again.
            EndBundleLoad(
                pLoadBundleItemsState == ResourceLoadEvent.ERROR ? ResourceLoadEvent.ERROR : ResourceLoadEvent.COMPLETE);
        }
    }

    /// <summary>A call that failed is not remembered: the item may well be there next time.</summary>
    private static void OnItemAnswer(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        // Progress events must not empty the queue.
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        int id = (int)userData!;
        var item = answer as ItemData;
        if (serviceEvent == ServiceEvent.ERROR)
        {
            VTDebug.LogWarning("ItemData not found for ID:" + id);
        }
        else if (mItemDataCache.TryAdd(id, item) && item == null)
        {
            VTDebug.LogError("ItemData not found for ID:" + id);
        }

        // Taken out of the queue before the callbacks run, so that a callback can load the same id
        // again.
        var waiting = mLoadingList.FindAll(request => request.ID == id);
        mLoadingList.RemoveAll(request => request.ID == id);
        // Last come, first called: callers A, B and C are answered as C, B, A.
        waiting.Reverse();
        waiting.ForEach(request => request.Callback?.Invoke(id, item, request.UserData));
    }

    /// <summary>
    /// A bundle of 3 completes at the third arrival. A missing item is not counted, so after an
    /// ERROR the count stops at 2 or less and COMPLETE cannot follow.
    /// </summary>
    private void OnBundledItem(ItemData? item, List<ItemData> arrived, int expected)
    {
        if (item == null)
        {
            EndBundleLoad(ResourceLoadEvent.ERROR);
            return;
        }

        arrived.Add(item);
        if (arrived.Count == expected)
        {
            mBundledItems = arrived;
            EndBundleLoad(ResourceLoadEvent.COMPLETE);
        }
    }

    private void EndBundleLoad(ResourceLoadEvent outcome)
    {
        // Cleared before the call, so that each callback runs once and one that asks again sees
        // the new state.
        var waiting = mLoadBundleItemCallback;
        (mLoadBundleItemsState, mLoadBundleItemCallback) = (outcome, null);
        waiting?.Invoke(mBundledItems, ItemID);
    }
}
