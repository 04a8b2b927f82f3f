using HexTileMap;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A thing that the player places in the zoo, bound to its room record, inventory item and catalogue item.</summary>
public partial class ZooObject : RoomObject, IZooObject
{
    /// <summary>Where the object's bubbles float, from its position.</summary>
    public Vector3 m_BubbleOffset;

    protected UIBubbleWidget? mBubbleWidget;
    protected Bounds mBounds;
    protected Vector3 mBoundCenterOffset;
    protected Collider[] mColliders = [];

    public event Action<IZooObject>? OnReady;
    public event Action<IZooObject>? OnUnselected;
    public event Action<IZooObject>? OnPlaced;
    public event Action<IZooObject>? OnRemoved;
    public event Action<IZooObject>? OnTransformToolClose;
    public event Action<IZooObject>? OnStored;
    public event Action<ZooObject>? OnRemoveCompleted;

    public StoreItem? pStoreItem { get; set; }
    public CatalogItem? pCatalogItem { get; set; }
    public ObjectClickable? pObjectClickable { get; protected set; }
    public HexGrid? pGrid { get; set; }
    public ZooSegment? pZooSegment { get; set; }

    /// <summary>The segment before the last placement.</summary>
    public ZooSegment? pPreviousZooSegment { get; set; }

    public string pName { get; set; } = "";
    public UIBubbleWidget? pBubbleWidget => mBubbleWidget;
    public string? pItemID => pItemInstance?.ItemId ?? pCatalogItem?.ItemId;

    /// <summary>What the object stands on. Setting it moves the object there in the tree, but not in the world.</summary>
    public SceneObject? pParentObject
    {
        get;
        set
        {
            field = value;
            Transform.SetParent(value != null ? value.Transform : null);
        }
    }

    public virtual void Init()
    {
        pZooSegment = mDraggedZooSegment = GetZooSegmentAtWorldPoint(Transform.Position, out mDraggedGrid, out _);
        pGrid = mDraggedGrid;
        pName = pItemInstance?.GetAttribute(ItemKeys.Name, pItemInstance.DisplayName) ?? pCatalogItem?.DisplayName ?? "";
        mBounds = Utility.GetRendererBounds(SceneObject);
        mBoundCenterOffset = mBounds.Size == Vector3.Zero ? Vector3.Zero : mBounds.Center - Transform.Position;
        if (pItemInstance != null)
        {
            SetState(pItemInstance.GetUserItemState());
        }

        ZooObjectInitialized();
    }

    /// <summary>An object that has more to load overrides this, and calls <see cref="OnInitialized"/> when it is done.</summary>
    public virtual void ZooObjectInitialized() => OnInitialized();

    public virtual void OnInitialized() => OnReady?.Invoke(this);

    public virtual void OnAllObjectsReady(ZooSegment zooSegment)
    {
    }

    public virtual void OnSelected()
    {
    }

    public virtual void OnBubbleWidgetSelected()
    {
    }

    public virtual void UnSelect() => OnUnselected?.Invoke(this);

    protected void ClearUnselected() => OnUnselected = null;

    /// <summary>The room that the object takes in a habitat or a storage.</summary>
    public int GetSize() => pCatalogItem?.GetSize() ?? 1;

    public void CacheColliders() => mColliders = GetComponentsInChildren<Collider>();

    public virtual bool IsPointInside(Vector3 worldPosition) =>
        mColliders.Any(each => each != null && each.Bounds.Contains(worldPosition));

    public virtual Vector2[] GetBoundryPositionsOnScreen()
    {
        var centre = Transform.Position + mBoundCenterOffset;
        var (across, along) = (Vector3.Right * mBounds.Extents.X, Vector3.Forward * mBounds.Extents.Z);
        return [OnScreen(centre + across), OnScreen(centre - across), OnScreen(centre + along), OnScreen(centre - along)];

        static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY;
    }

    public virtual void DestroySelf()
    {
        Destroy(SceneObject);
        RestoreHiddenScreens();
    }

    protected override void OnCreate()
    {
        pObjectClickable = GetComponent<ObjectClickable>();
        mDefaultHighlightMaterial = pObjectClickable != null ? pObjectClickable._HighlightMaterial : null;
        mUITransformTool = SceneObject.FindComponent<UIZooObjectTransformTool>();
        CacheColliders();
    }
}
