/*
 * Runs a preview with several pages for one parent item. ShowPreview with item ids loads the
 * records, and their arrival sorts the items into pages by category and shows the first page. A
 * page loads its own content and reports through ItemReady, which passes it on to the store's
 * preview UI. The shown page is held as an index into the page list, with -1 for none. New records
 * add to the existing pages, so Reset has to come first when the old pages are to go.
 */
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>The pager of the preview: the pages of a parent item, the loading indicator, and the way between them.</summary>
public class StorePreview(UIWidget? loadingWidget, UIStorePreview preview)
{
    private List<StorePreviewPage>? mPages;
    private int mIndex = -1;
    private readonly UIStorePreview mUIStorePreview = preview;
    private Transform? m3DMarker;
    private UIWidget? m2DViewer;
    private bool mAllowScaling;
    private float mScaleLength;
    /// <summary>
    /// True from the request for records until they arrive; GotoNextPage and GotoPrevPage do
    /// nothing in that time.
    /// </summary>
    private bool mLoading;
    private int mCurrentParentID;

    public UIWidget? pLoadingWidget { get; } = loadingWidget;

    public bool pEnableLeftButton => mIndex > 0;
    /// <summary>
    /// With three pages, index 0 enables only the right button, index 1 both and index 2 only the
    /// left.
    /// </summary>
    public bool pEnableRightButton => mPages is { Count: > 0 } && mIndex < mPages.Count - 1;
    public bool pShowPreviewButtons => mPages is { Count: > 1 };

    /// <summary>
    /// Needs a model on the shown page, so it is null for a page shown as a picture.
    /// </summary>
    public Item.ItemData? pCurItemData => ShownPage() is { pCurrent3DObject: not null } page ? page.pCurrentItemData : null;

    public SceneObject? pCur3DInstance => ShownPage()?.pCurrent3DObject?.SceneObject;

    /// <summary>The page shown, for a panel that shows what its page holds.</summary>
    public StorePreviewPage? pCurrentPage => ShownPage();

    public static void ScalePreview(UIWidget widget, string? previewSize)
    {
        // Expects "width,height": "256,128" gives a size of 256 by 128, and further parts are
        // ignored. The widget keeps its size when a part is missing or not a whole number, or when
        // it has no texture.
        if (previewSize?.Split(',') is [var width, var height, ..] && widget.pTexture is { } texture
            && int.TryParse(width, out int w) && int.TryParse(height, out int h))
        {
            widget.pSize = new Vector2(w, h);
            _ = texture;
        }
    }

    public static void OnPreviewLoaded(UIWidget widget, bool success) => widget.pVisible = true;

    public void ShowPreview(int parentItemID, int itemID, Transform? marker, UIWidget? viewer, bool allowScaling, float scaleLength) =>
        ShowPreview(parentItemID, [itemID], marker, viewer, allowScaling, scaleLength);

    public void ShowPreview(int parentItemID, int[] itemIDs, Transform? marker, UIWidget? viewer, bool allowScaling, float scaleLength)
    {
        // The parent id, marker and scaling are stored before the load starts, since records
        // already held are answered inside LoadItemDataList and the handler reads these fields.
        pLoadingWidget?.pVisible = true;
        (mCurrentParentID, m3DMarker, m2DViewer, mAllowScaling, mScaleLength) = (parentItemID, marker, viewer, allowScaling, scaleLength);
        mLoading = true;
        var list = new PreviewItemDataList(parentItemID);
        foreach (int id in itemIDs)
        {
            list.AddItem(id);
        }

        list.LoadItemDataList(PreviewItemLoadedEventHandler);
    }

    public void ShowPreview(int newPageIndex, bool force = false)
    {
        // A negative index, which GotoPrevPage gives on the first page, is ignored, and so is the
        // page already shown unless force is set.
        if (mPages is not { Count: > 0 } pages || newPageIndex < 0 || (newPageIndex == mIndex && !force))
        {
            return;
        }

        if (ShownPage() is { } shown)
        {
            // The old model is hidden rather than destroyed, and the page is stopped so that a
            // load still running does not put its model on the stage.
            shown.pCurrent3DObject?.SceneObject.SetActive(false);
            shown.StopLoading();
        }

        // An index past the end goes to the last page: 5 with three pages gives 2.
        mIndex = Math.Min(newPageIndex, pages.Count - 1);
        pLoadingWidget?.pVisible = true;
        pages[mIndex].ShowItem();
    }

    public void ShowFirstItemPreview() => ShowPreview(0, false);

    public void GotoNextPage()
    {
        if (!mLoading)
        {
            ShowPreview(mIndex + 1);
        }
    }

    public void GotoPrevPage()
    {
        if (!mLoading)
        {
            ShowPreview(mIndex - 1);
        }
    }

    public void Reset()
    {
        foreach (var page in mPages ?? [])
        {
            if (page.pCurrent3DObject != null)
            {
                // Models are destroyed while the pages still refer to them; clearing the list
                // first would lose the way to reach them.
                EngineObject.Destroy(page.pCurrent3DObject.SceneObject);
            }

            page.StopLoading();
        }

        mPages?.Clear();
        // Back to -1, or ShowPreview(0) would take the next first page for the one already shown
        // and do nothing.
        mIndex = -1;
    }

    /// <summary>A page whose item another page holds adds to that page's count.</summary>
    public void AddPage(StorePreviewPage? page)
    {
        if (page == null)
        {
            return;
        }

        var items = page.pPreviewItemList?.pList ?? [];
        if (mPages?.Find(existing => items.Exists(entry => existing.HasItem(entry.pItemData.ItemID))) is { } holder)
        {
            // Adds one for each entry of the joining page, which is then dropped. Ids 7, 7 and 9
            // of a single-item category give two pages, with counts 2 and 1.
            items.ForEach(_ => holder.IncrementCount());
            return;
        }

        (mPages ??= []).Add(page);
    }

    public void ItemReady(StorePreviewPage pageItem, bool success)
    {
        // Pages are matched by parent id, so an answer from an earlier parent leaves the indicator
        // and the UI alone.
        if (!success || ShownPage() is not { } shown || pageItem.pParentItemID != shown.pParentItemID)
        {
            return;
        }

        pLoadingWidget?.pVisible = false;
        var category = pageItem.pCurrentItemData is { } item ? mUIStorePreview.GetPreviewCategory(item) : StorePreviewCategory.None;
        mUIStorePreview.PreviewItemReady(category, pageItem);
    }

    private StorePreviewPage? ShownPage() => mPages != null && mIndex >= 0 && mIndex < mPages.Count ? mPages[mIndex] : null;

    private void PreviewItemLoadedEventHandler(PreviewItemDataList list, int parentItemID, bool success)
    {
        if (!success || list.pList is not { Count: > 0 } entries)
        {
            pLoadingWidget?.pVisible = false;
            return;
        }

        // Drops the records of an earlier request when another parent has been asked for since;
        // mLoading stays true for the newer one.
        if (parentItemID != mCurrentParentID)
        {
            return;
        }

        mLoading = false;
        StorePreviewPage? avatarPage = null;
        // The list reports success even when a record failed, so entries without a loaded record
        // are left out here. A page is given just the item id and loads the item through its own
        // list.
        foreach (var entry in entries.Where(entry => entry.pItemDataLoadStatus == Resource.ResourceLoadEvent.COMPLETE && entry.pItemData.ItemID > 0))
        {
            switch (mUIStorePreview.GetPreviewCategory(entry.pItemData))
            {
                // These categories get a page per item, while avatar items share one. A category
                // without a case here gets no page.
                case StorePreviewCategory.Normal3D or StorePreviewCategory.RaisedPet:
                    AddPage(new StorePreviewPage(mUIStorePreview, mCurrentParentID, entry.pItemData.ItemID, m3DMarker, m2DViewer, ItemReady)
                    {
                        mAllowScaling = mAllowScaling,
                        mScaleLength = mScaleLength,
                    });
                    break;
                // Has to stand before the unguarded Avatar case: the first avatar item makes the
                // page and later ones join it.
                case StorePreviewCategory.Avatar when avatarPage == null:
                    avatarPage = new StorePreviewPage(mUIStorePreview, mCurrentParentID, entry.pItemData.ItemID, m3DMarker, null, ItemReady)
                    {
                        mAllowScaling = mAllowScaling,
                        mScaleLength = mScaleLength,
                    };
                    break;
                case StorePreviewCategory.Avatar:
                    avatarPage.AddItem(entry.pItemData.ItemID);
                    break;
            }
        }

        // Added after the loop, so the avatar page comes last: model, avatar, avatar, model gives
        // three pages with the avatar third. Without avatar items it is null and AddPage ignores
        // it.
        AddPage(avatarPage);
        ShowPreview(0, false);
    }
}
