/*
 * Gathers the previewed items of one parent and turns their separate callbacks into one answer for
 * the whole list. Records and full previews are loaded in two independent passes, LoadItemDataList
 * and LoadResList, each with its own queue of waiters. Entries report back one at a time, and each
 * report checks the state of the whole list before the waiters are told. The answers come from the
 * entries, so AddItem has to come before either load.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Store;

/// <summary>The previewed items of one parent item, with their combined state.</summary>
public class PreviewItemDataList(int parentItemID)
{
    private List<PreviewItemData>? mList;
    private readonly int mParentItemID = parentItemID;
    private PreviewItemDataListEventHandler? mLoadItemDataCallback;
    private PreviewItemDataListEventHandler? mLoadItemDataResCallback;

    public List<PreviewItemData>? pList => mList;

    public ResourceLoadEvent pStatus
    {
        get
        {
            // An absent or empty list counts as not started. The order of the tests below matters:
            // ERROR outranks PROGRESS, and COMPLETE needs every entry. So COMPLETE with PROGRESS
            // gives PROGRESS, while COMPLETE with NONE gives NONE.
            if (mList is not { Count: > 0 } list)
            {
                return ResourceLoadEvent.NONE;
            }

            if (list.Exists(entry => entry.pLoadStatus == ResourceLoadEvent.ERROR))
            {
                return ResourceLoadEvent.ERROR;
            }

            if (list.Exists(entry => entry.pLoadStatus == ResourceLoadEvent.PROGRESS))
            {
                return ResourceLoadEvent.PROGRESS;
            }

            return list.TrueForAll(entry => entry.pLoadStatus == ResourceLoadEvent.COMPLETE)
                ? ResourceLoadEvent.COMPLETE
                : ResourceLoadEvent.NONE;
        }
    }

    /// <summary>
    /// Duplicates are kept: the same id added twice makes two entries.
    /// </summary>
    public void AddItem(int itemID) => (mList ??= []).Add(new PreviewItemData(itemID));

    public bool HasItem(int itemID) => mList?.Exists(entry => entry.pItemData.ItemID == itemID) == true;

    public void LoadItemDataList(PreviewItemDataListEventHandler? callback)
    {
        mLoadItemDataCallback += callback;
        // Goes over a copy, because an entry may answer during the loop and a waiter could then
        // change the list.
        foreach (var entry in (mList ?? []).ToList())
        {
            entry.LoadItemData(OnRecord);
        }
    }

    public void LoadResList(PreviewItemDataListEventHandler? callback)
    {
        mLoadItemDataResCallback += callback;
        foreach (var entry in (mList ?? []).ToList())
        {
            entry.Load(OnPreview);
        }
    }

    /// <summary>Every record there, or one failed: the waiters are told once.</summary>
    private void OnRecord(PreviewItemData? data, bool success)
    {
        // Looks at the whole list rather than counting answers: if the first of two records
        // arrives at once, the second is still NONE and the waiters stay queued.
        if (success && mList!.Exists(entry => entry.pItemDataLoadStatus != ResourceLoadEvent.COMPLETE))
        {
            return;
        }

        var waiting = mLoadItemDataCallback;
        mLoadItemDataCallback = null;
        // The flag is true even when a record failed, so a receiver has to check
        // pItemDataLoadStatus of each entry, as the pager does.
        waiting?.Invoke(this, mParentItemID, true);
    }

    private void OnPreview(PreviewItemData? data, bool success)
    {
        // The combined status decides, not this entry's own result. After an ERROR the queue is
        // empty, so later entries tell nobody.
        ResourceLoadEvent status = pStatus;
        if (status is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR)
        {
            var waiting = mLoadItemDataResCallback;
            mLoadItemDataResCallback = null;
            waiting?.Invoke(this, mParentItemID, status == ResourceLoadEvent.COMPLETE);
        }
    }
}
