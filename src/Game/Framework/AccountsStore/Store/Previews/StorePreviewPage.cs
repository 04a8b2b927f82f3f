/*
 * Holds the items of one preview page and puts the first of them on the stage as a model or into
 * the viewer as a picture. ShowItem loads the items if needed and leads to OnAllLoaded, which
 * builds the content for the Normal3D category and then calls the page's callback. Items of other
 * categories are loaded here but left for the receiver of the callback to display. The mActive
 * flag links showing and stopping: ShowItem raises it, StopLoading lowers it, and Instantiate
 * builds nothing without it.
 */
using ZUVoriv.Item;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>One page of a preview: one item as a model or a picture, or all the avatar items of a parent together.</summary>
public class StorePreviewPage
{
    private const string TwoDAttribute = "2D";
    private const string PreviewAttribute = "Preview";
    private const string TwoDSizeAttribute = "2D Size";
    private const string StoreScaleAttribute = "StoreScale";

    private int mParentItemID;
    private PreviewItemDataList? mPreviewItemList;
    /// <summary>
    /// Starts at 1 for the page's own item; the pager raises it when a duplicate is merged into
    /// this page.
    /// </summary>
    private int mCount = 1;
    private UIStorePreview? mUIStorePreview;
    private StorePageLoadedEventHandler? mCallback;
    private Transform? mCurrent3DObject;
    private Transform? m3DMarker;
    private UIWidget? m2DViewer;
    private bool mActive;

    public StorePreviewPage(
        UIStorePreview storePreview, int parentItemID, int itemID, Transform? marker, UIWidget? viewer,
        StorePageLoadedEventHandler? callback)
    {
        // An id of zero or less leaves the page empty, with no list, parent or callback.
        if (itemID <= 0)
        {
            return;
        }

        (mParentItemID, m3DMarker, m2DViewer, mUIStorePreview, mCallback) = (parentItemID, marker, viewer, storePreview, callback);
        // Comes after the fields are set, because the list made here takes mParentItemID.
        AddItem(itemID);
    }

    public bool mAllowScaling { get; set; }
    public float mScaleLength { get; set; }

    public int pParentItemID => mParentItemID;
    public PreviewItemDataList? pPreviewItemList => mPreviewItemList;
    public Transform? pCurrent3DObject => mCurrent3DObject;
    public int pCount => mCount;

    /// <summary>
    /// Stays null until the first item's record, template and texture are all done, not just its
    /// record.
    /// </summary>
    public ItemData? pCurrentItemData => mPreviewItemList?.pList is [var first, ..] && first.pLoadStatus == ResourceLoadEvent.COMPLETE
        ? first.pItemData
        : null;

    public void AddItem(int itemID)
    {
        if (itemID > 0)
        {
            (mPreviewItemList ??= new PreviewItemDataList(mParentItemID)).AddItem(itemID);
        }
    }

    public bool HasItem(int inItemID) => mPreviewItemList?.HasItem(inItemID) == true;

    public void IncrementCount() => mCount++;

    /// <summary>
    /// The load itself goes on and its result is kept; lowering the flag only stops Instantiate
    /// from building a model.
    /// </summary>
    public void StopLoading() => mActive = false;

    public void ShowItem()
    {
        var status = mPreviewItemList?.pStatus ?? ResourceLoadEvent.NONE;
        // A page still loading queues no second callback, and a failed one is not tried again.
        if (status is ResourceLoadEvent.PROGRESS or ResourceLoadEvent.ERROR)
        {
            return;
        }

        // Must be raised before either path below, since both can reach Instantiate before this
        // method returns.
        mActive = true;
        if (status == ResourceLoadEvent.COMPLETE)
        {
            OnAllLoaded();
            return;
        }

        mPreviewItemList?.LoadResList((list, parent, success) =>
        {
            if (success && parent == mParentItemID)
            {
                OnAllLoaded();
            }
            else
            {
                mCallback?.Invoke(this, false);
            }
        });
    }

    public void OnAllLoaded()
    {
        // An item with the "2D" attribute is shown as a picture in place of its model, and the
        // viewer is hidden when a model is used instead.
        if (pCurrentItemData is { } item && mUIStorePreview?.GetPreviewCategory(item) == StorePreviewCategory.Normal3D)
        {
            if (item.GetAttribute(TwoDAttribute, false))
            {
                Set2DItem(item.GetAttribute(PreviewAttribute, ""), item.GetAttribute(TwoDSizeAttribute, ""));
            }
            else
            {
                m2DViewer?.pVisible = false;
                Instantiate();
            }
        }

        // Called after the model is built, so the receiver can already read pCurrent3DObject. A
        // picture may still be loading at this point.
        mCallback?.Invoke(this, true);
    }

    public void Instantiate()
    {
        // A preview can complete without a template, so this is tested here along with the page
        // still being active.
        if (mPreviewItemList?.pList is not [var first, ..] || first.p3DPrefab == null || !mActive)
        {
            return;
        }

        SceneObject created = EngineObject.Instantiate(first.p3DPrefab);
        created.Transform.SetParent(m3DMarker, false);
        mCurrent3DObject = created.Transform;
        // Sets the pose before the scaling below, which then replaces any StoreScale the item has.
        Set3DItem(created, pCurrentItemData);
        if (first.pTexture != null)
        {
            Util.SetObjectTexture(created, 0, first.pTexture);
        }

        if (mAllowScaling && created.GetComponentInChildren<Collider>() is { } collider && m3DMarker != null)
        {
            // The size is the diagonal of the collider's bounds: sides 3, 4 and 0 give 5, and a
            // mScaleLength of 2 then gives a scale of 0.4. A size of zero is skipped to avoid
            // dividing by it. The object is then moved by the gap between the collider's centre
            // and the marker.
            float size = (collider.Bounds.Max - collider.Bounds.Min).Length();
            if (size > 0)
            {
                created.Transform.LocalScale = new Vector3(mScaleLength / size);
                created.Transform.Position += m3DMarker.Position - collider.Bounds.Center;
            }
        }
    }

    public void Set3DItem(SceneObject? itemInstance3D, ItemData? itemData)
    {
        if (itemInstance3D == null)
        {
            return;
        }

        itemInstance3D.SetActive(true);
        itemInstance3D.Transform.LocalPosition = Vector3.Zero;
        itemInstance3D.Transform.LocalRotation = Quaternion.Identity;
        // Sent after the pose is cleared, so that a position or rotation set by a receiver is not
        // wiped. StoreScale follows and has the last word on scale; without that attribute the
        // scale is left alone.
        itemInstance3D.SendMessage("ApplyViewInfo", "Store");
        if (itemData?.HasAttribute(StoreScaleAttribute) == true)
        {
            itemInstance3D.Transform.LocalScale = new Vector3(itemData.GetAttribute(StoreScaleAttribute, 1f));
        }
    }

    /// <summary>A picture named root/bundle/asset, or the item's icon, into the 2D viewer; it shows once it has loaded.</summary>
    public void Set2DItem(string? assetName, string data)
    {
        _ = data;
        string name = string.IsNullOrEmpty(assetName) ? mPreviewItemList?.pList?.FirstOrDefault()?.pItemData.IconName ?? "" : assetName;
        // At least three parts are needed: "a/b/c" is loaded, while "a/b" is ignored and the
        // viewer stays as it is.
        if (m2DViewer == null || name.Split('/').Length <= 2)
        {
            return;
        }

        // Cleared and hidden first, so the previous item's picture is not seen while the new one
        // loads.
        m2DViewer.pTexture = null;
        m2DViewer.pVisible = false;
        UIWidget viewer = m2DViewer;
        new Shown(name, viewer).LoadResource();
    }

    /// <summary>A picture that shows its widget once it has loaded.</summary>
    private sealed class Shown(string texture, UIWidget viewer) : BundleUIItemData(texture, null)
    {
        public override void OnAllDownloaded()
        {
            // The widget is set before the base method runs, so that it is in place for the base's
            // handling of the finished download, and it is made visible last.
            pWidget = viewer;
            base.OnAllDownloaded();
            StorePreview.OnPreviewLoaded(viewer, _IconTexture != null);
        }
    }
}
