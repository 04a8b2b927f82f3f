/*
 * Supplies what the fixed service buildings share, and meets the IZooObject contract with empty
 * members wherever it concerns placing, dragging or storing. Init announces the building and then,
 * in the player's own zoo, applies the state saved with its item, which sets off the upgrade
 * logic. The standing bubble is made when first asked for and removed when the building is
 * destroyed.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A service building at a fixed place of the map: it has levels, but is never moved, stored or sold.</summary>
public partial class StaticBuilding : RoomObject, IZooObject, IUpgradable
{
    /// <summary>The bubble that always stands over the building.</summary>
    private BubbleType m_BubbleType = BubbleType.None;
    private Vector3 m_BubbleOffset;

    private UIBubbleWidget? mBubble;

    public event Action<IZooObject>? OnReady;

    /// <summary>
    /// The interface demands these events, but they are not raised here, so the empty accessors
    /// keep no subscriber.
    /// </summary>
    event Action<IZooObject>? IZooObject.OnUnselected { add { } remove { } }
    event Action<IZooObject>? IZooObject.OnPlaced { add { } remove { } }
    event Action<IZooObject>? IZooObject.OnRemoved { add { } remove { } }
    event Action<IZooObject>? IZooObject.OnTransformToolClose { add { } remove { } }
    event Action<IZooObject>? IZooObject.OnStored { add { } remove { } }

    public CatalogItem? pCatalogItem { get; set; }
    public StoreItem? pStoreItem { get; set; }
    public ObjectClickable? pObjectClickable { get; set; }
    public bool pPickedUp => false;

    public virtual int pLevel
    {
        // A building without an item, or whose item has no level saved, is at level 1. Setting the
        // level without an item does nothing.
        get => pItemInstance?.GetAttribute(ZooKeys.Level, 1) ?? 1;
        set => pItemInstance?.SetAttribute(ZooKeys.Level, value);
    }

    /// <summary>
    /// The first read creates the bubble, and later reads return it. With BubbleType.None this
    /// stays null, so callers must check.
    /// </summary>
    public UIBubbleWidget? pBubble => mBubble != null || m_BubbleType == BubbleType.None
        ? mBubble
        : mBubble = Bubbles.Create(this, m_BubbleType, OnSelected, m_BubbleOffset);

    public virtual void Init()
    {
        // OnReady is raised before the state is applied, so a listener cannot yet rely on the
        // level's figures.
        OnInitialized();
        if (!VisitManager.pIsVisiting && pItemInstance != null)
        {
            SetState(pItemInstance.GetUserItemState());
        }
    }

    public void OnInitialized() => OnReady?.Invoke(this);

    public virtual void OnSelected()
    {
    }

    /// <summary>Brings the building's card up to date.</summary>
    public virtual void RefreshUI()
    {
    }

    bool IZooObject.IsPointInside(Vector3 worldPosition) => false;
    bool IZooObject.CanPlace() => false;
    Vector2[] IZooObject.GetBoundryPositionsOnScreen() => [];
    void IZooObject.OnAllObjectsReady(ZooSegment zooSegment) { }
    void IZooObject.UnSelect() { }
    void IZooObject.OnDragStart(Vector2 position, int fingerID) { }
    void IZooObject.OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID) { }
    void IZooObject.OnDragEnd(Vector2 position, int fingerID) { }
    void IZooObject.OnPlace() { }
    void IZooObject.OnRotate() { }
    void IZooObject.OnStore() { }
    void IZooObject.OnRemove() { }
    void IZooObject.DestroySelf() { }
    void IZooObject.OnPlacementComplete(bool success) { }
    void IZooObject.OnRemoveComplete(bool success) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        pObjectClickable = GetComponent<ObjectClickable>();
        // A click target that is already set is kept; only an empty one is pointed at the grid
        // manager, if the scene has one.
        if (pObjectClickable != null && pObjectClickable._MessageObject == null
            && SceneObject.FindComponent<ZooGridManager>() is { } manager)
        {
            pObjectClickable._MessageObject = manager.SceneObject;
        }
    }

    protected override void OnDestroy()
    {
        Bubbles.Remove(ref mBubble);
        // The bubble of a finished upgrade is separate from the standing one and would otherwise
        // be left behind.
        Bubbles.Remove(ref mUpgradeCompleteBubble);
        base.OnDestroy();
    }
}
