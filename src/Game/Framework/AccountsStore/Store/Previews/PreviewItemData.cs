/*
 * Loads what a store preview needs for one item in two stages: first the item record, then the
 * template and the texture whose names that record holds. Load starts both resource loads, and
 * each of them goes through WaitsForRecord, which fetches the record or joins a fetch already
 * running. A separate status per stage moves from NONE through PROGRESS to COMPLETE or ERROR, and
 * a later request is answered from that status. Callbacks are queued per stage and may run before
 * the requesting call returns.
 */
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Store;

/// <summary>One previewed item: its record, its 3D template and its texture, each loaded once however many ask.</summary>
public class PreviewItemData
{
    /// <summary>
    /// Holds just the ItemID when built from an id, until TakeRecord replaces it, so names such as
    /// AssetName may be read only once mItemDataLoadStatus is COMPLETE.
    /// </summary>
    private ItemData mItemData;
    private ResourceLoadEvent mLoadStatus;
    private ResourceLoadEvent mItemDataLoadStatus;
    private ResourceLoadEvent m3DPreabLoadStatus;
    private ResourceLoadEvent mTextureLoadStatus;
    private PreviewItemDataEventHandler? mLoadItemDataCallback;
    private Item3DResLoadedEventHandler? m3DPrefabResLoadCallback;
    private ItemTextureResLoadedEventHandler? mTextureResCallback;
    private PreviewItemDataEventHandler? mItemDataResCallback;
    private SceneObject? m3DPrefab;
    private Texture? mTexture;
    /// <summary>
    /// Set when a template is asked for and cleared when its load starts, so OnRecordForResources
    /// knows which resources to go on with once the record is there. mTextureLoadWaiting does the
    /// same for the texture.
    /// </summary>
    private bool m3DPrefabLoadWaiting;
    private bool mTextureLoadWaiting;

    /// <summary>
    /// A record already in hand starts as COMPLETE, so no lookup is made for it.
    /// </summary>
    public PreviewItemData(ItemData itemData) => (mItemData, mItemDataLoadStatus) = (itemData, ResourceLoadEvent.COMPLETE);

    public PreviewItemData(int itemID) => mItemData = new ItemData { ItemID = itemID };

    public delegate void Item3DResLoadedEventHandler(SceneObject? template, bool success);

    public delegate void ItemTextureResLoadedEventHandler(Texture? texture, bool success);

    public ItemData pItemData => mItemData;
    public SceneObject? p3DPrefab => m3DPrefab;
    public Texture? pTexture => mTexture;
    public ResourceLoadEvent pLoadStatus => mLoadStatus;
    public ResourceLoadEvent pItemDataLoadStatus => mItemDataLoadStatus;

    public void LoadItemData(PreviewItemDataEventHandler? callback)
    {
        // The callback is queued before the status is looked at, since the cases below answer by
        // emptying the queue. During PROGRESS no case matches and the callback just waits for
        // TakeRecord.
        mLoadItemDataCallback += callback;
        switch (mItemDataLoadStatus)
        {
            case ResourceLoadEvent.NONE:
                // Must be set before the lookup: TakeRecord drops a record that arrives in any
                // other state, and a held record is taken at once.
                mItemDataLoadStatus = ResourceLoadEvent.PROGRESS;
                if (ItemStoreDataLoader.GetItem(mItemData.ItemID) is { } held)
                {
                    TakeRecord(held);
                }
                else
                {
                    ItemData.Load(mItemData.ItemID, (_, item, _) => TakeRecord(item), null);
                }

                break;
            case ResourceLoadEvent.COMPLETE:
                TellRecord(this, true);
                break;
            case ResourceLoadEvent.ERROR:
                TellRecord(null, false);
                break;
        }
    }

    public void Load3DPrefab(Item3DResLoadedEventHandler? callback)
    {
        m3DPrefabResLoadCallback += callback;
        // Raised before WaitsForRecord, which may fetch the record and come back into this method
        // through OnRecordForResources before it returns.
        m3DPrefabLoadWaiting = true;
        if (WaitsForRecord(() => Tell3D(null, false)))
        {
            return;
        }

        switch (m3DPreabLoadStatus)
        {
            case ResourceLoadEvent.ERROR:
                Tell3D(null, false);
                break;
            case ResourceLoadEvent.COMPLETE:
                Tell3D(m3DPrefab, true);
                break;
            case ResourceLoadEvent.NONE:
                // Lowered before the load starts, so a second run of OnRecordForResources does not
                // ask again.
                m3DPrefabLoadWaiting = false;
                m3DPreabLoadStatus = ResourceLoadEvent.PROGRESS;
                LoadResource(new ItemPrefabResData(), mItemData.AssetName, OnTemplate);
                break;
        }
    }

    public void LoadTexture(ItemTextureResLoadedEventHandler? callback)
    {
        mTextureResCallback += callback;
        // Same course as Load3DPrefab: queue, raise the flag, wait for the record, then answer or
        // load according to the texture's own status.
        mTextureLoadWaiting = true;
        if (WaitsForRecord(() => TellTexture(null, false)))
        {
            return;
        }

        switch (mTextureLoadStatus)
        {
            case ResourceLoadEvent.ERROR:
                TellTexture(null, false);
                break;
            case ResourceLoadEvent.COMPLETE:
                TellTexture(mTexture, true);
                break;
            case ResourceLoadEvent.NONE:
                mTextureLoadWaiting = false;
                mTextureLoadStatus = ResourceLoadEvent.PROGRESS;
                // Uses the record's first texture name; a missing or empty texture list gives
                // null, which LoadResource completes with no texture.
                LoadResource(new ItemTextureResData(), mItemData.Texture?.FirstOrDefault()?.TextureName, OnTexture);
                break;
        }
    }

    /// <summary>The record, the template and the texture together.</summary>
    public void Load(PreviewItemDataEventHandler? callback)
    {
        switch (mLoadStatus)
        {
            case ResourceLoadEvent.NONE:
                mItemDataResCallback += callback;
                // Must come before the two loads, because either may finish inside its call and
                // CheckAll ignores a state other than PROGRESS.
                mLoadStatus = ResourceLoadEvent.PROGRESS;
                Load3DPrefab((_, _) => CheckAll());
                LoadTexture((_, _) => CheckAll());
                break;
            case ResourceLoadEvent.PROGRESS:
                mItemDataResCallback += callback;
                break;
            case ResourceLoadEvent.ERROR:
                callback?.Invoke(null, false);
                break;
            default:
                callback?.Invoke(this, true);
                break;
        }
    }

    /// <summary>An empty name, "NULL", or one without a bundle is no resource: the load completes with nothing.</summary>
    private static void LoadResource(ItemResNameData resource, string? name, ItemResEventHandler done)
    {
        // Init comes first because it takes the callback and the name that the test below depends
        // on. A resource already loaded, or without a bundle, calls done before this method
        // returns.
        resource.Init(done, name == "NULL" ? null : name);
        if (resource.IsDataLoaded() || resource._ResBundleName.Length == 0)
        {
            done(resource);
        }
        else
        {
            resource.LoadData();
        }
    }

    private void OnTemplate(ItemResNameData resource)
    {
        // The load counts as COMPLETE even when no template came out of it, so a user of p3DPrefab
        // must still test it for null. OnTexture treats pTexture the same way.
        m3DPreabLoadStatus = ResourceLoadEvent.COMPLETE;
        m3DPrefab = (resource as ItemPrefabResData)?._Prefab?.SceneObject;
        Tell3D(m3DPrefab, true);
    }

    private void OnTexture(ItemResNameData resource)
    {
        mTextureLoadStatus = ResourceLoadEvent.COMPLETE;
        mTexture = (resource as ItemTextureResData)?._Texture;
        TellTexture(mTexture, true);
    }

    /// <summary>A template or texture asked for before the record waits for it, and then goes on.</summary>
    private bool WaitsForRecord(Action fail)
    {
        // Returns true when the caller must stop, either because the record is still to come or
        // because fail has already answered. Only a COMPLETE record lets the caller go on in the
        // same call.
        switch (mItemDataLoadStatus)
        {
            case ResourceLoadEvent.NONE:
                LoadItemData(OnRecordForResources);
                return true;
            case ResourceLoadEvent.PROGRESS:
                // While the record loads, Load can queue this handler twice, once for the template
                // and once for the texture. The first run starts both loads and lowers both flags,
                // so the second finds nothing to do.
                mLoadItemDataCallback += OnRecordForResources;
                return true;
            case ResourceLoadEvent.ERROR:
                fail();
                return true;
            default:
                return false;
        }
    }

    private void OnRecordForResources(PreviewItemData? data, bool success)
    {
        mLoadItemDataCallback -= OnRecordForResources;
        // Without a record there are no resource names, so both queues are told of the failure.
        // For a Load in progress this reaches CheckAll, which finds the record's ERROR.
        if (!success)
        {
            Tell3D(null, false);
            TellTexture(null, false);
            return;
        }

        if (m3DPrefabLoadWaiting)
        {
            // Null adds nothing to the queue: the callbacks from the first request are still in it
            // and are told when the load ends.
            Load3DPrefab(null);
        }

        if (mTextureLoadWaiting)
        {
            LoadTexture(null);
        }
    }

    private void TakeRecord(ItemData? item)
    {
        // Only the first answer to a running request counts; a later one cannot replace the
        // record.
        if (mItemDataLoadStatus != ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        if (item == null)
        {
            mItemDataLoadStatus = ResourceLoadEvent.ERROR;
            TellRecord(null, false);
            return;
        }

        // The record is stored before the waiters are told, since they read its resource names
        // straight away.
        mItemData = item;
        mItemDataLoadStatus = ResourceLoadEvent.COMPLETE;
        TellRecord(this, true);
    }

    private void CheckAll()
    {
        // Runs after each of the two resource answers. With record COMPLETE, template COMPLETE and
        // texture PROGRESS nothing is told yet; when the texture turns COMPLETE, the second run
        // reports success. One ERROR ends the wait without the others.
        ResourceLoadEvent[] states = [mItemDataLoadStatus, m3DPreabLoadStatus, mTextureLoadStatus];
        if (mLoadStatus != ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        if (states.Contains(ResourceLoadEvent.ERROR))
        {
            mLoadStatus = ResourceLoadEvent.ERROR;
            TellAll(false);
        }
        else if (states.All(state => state == ResourceLoadEvent.COMPLETE))
        {
            mLoadStatus = ResourceLoadEvent.COMPLETE;
            TellAll(true);
        }
    }

    private void TellRecord(PreviewItemData? data, bool success)
    {
        // The queue is emptied before it is called, so a waiter that asks again from its callback
        // joins a new queue and nobody is told twice. The other Tell methods keep the same order.
        var waiting = mLoadItemDataCallback;
        mLoadItemDataCallback = null;
        waiting?.Invoke(data, success);
    }

    private void Tell3D(SceneObject? template, bool success)
    {
        var waiting = m3DPrefabResLoadCallback;
        m3DPrefabResLoadCallback = null;
        waiting?.Invoke(template, success);
    }

    private void TellTexture(Texture? texture, bool success)
    {
        var waiting = mTextureResCallback;
        mTextureResCallback = null;
        waiting?.Invoke(texture, success);
    }

    private void TellAll(bool success)
    {
        var waiting = mItemDataResCallback;
        mItemDataResCallback = null;
        waiting?.Invoke(this, success);
    }
}
