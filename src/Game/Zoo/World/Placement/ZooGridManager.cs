/*
 * Keeps track of the one selected object and decides what becomes of it when the selection moves
 * on. SetSelectedObject is the way in: it closes the tool of a carried object, releases the old
 * selection through OnObjectUnselected, then listens to the new object's events and either picks
 * it up or merely selects it. Those events lead back here, so closing the transform tool also
 * releases the object. Touch handling, spawning and storing share mSelectedObject and read it
 * through Carried. Touch events are registered on start and dropped on disable.
 */
using HexTileMap;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Follows the player's finger: selects, carries, places, stores and removes the zoo's objects.</summary>
public sealed partial class ZooGridManager : Component
{
    public HexGridManager _GridManager = null!;
    public CameraController m_CameraController = null!;
    public UIZooObjectTransformTool? m_UITransformTool;

    private IZooObject? mSelectedObject;
    private ObjectPool? mSpawnPool;

    public event Action? OnTransformClose;

    /// <summary>The selected object, while it is picked up.</summary>
    private ZooObject? Carried => mSelectedObject is ZooObject { pPickedUp: true } carried && carried != null ? carried : null;

    /// <summary>
    /// Fetches the pool on first use, and again if the one it held has been destroyed.
    /// </summary>
    public ObjectPool GetSpawnPool() => mSpawnPool != null ? mSpawnPool : mSpawnPool = ObjectPool.Named("_ZooPool");

    public void SelectObject(object? obj) => SetSelectedObject(obj as IZooObject, pickUp: false);

    /// <summary>Nothing in another player's zoo can be moved.</summary>
    public void PickUpObject(object? obj)
    {
        if (!VisitManager.pIsVisiting)
        {
            EnableHexCellsForPlacement(true);
            SetSelectedObject(obj as IZooObject, pickUp: true);
        }
    }

    public void RegisterEventsToZooObject(IZooObject zooObject)
    {
        // Dropping the handlers first keeps a repeated registration from running them twice for
        // one event.
        UnregisterEventsToZooObject(zooObject);
        zooObject.OnUnselected += OnObjectUnselected;
        zooObject.OnPlaced += OnObjectPlaced;
        zooObject.OnRemoved += OnObjectRemoved;
        zooObject.OnStored += OnObjectStored;
        zooObject.OnTransformToolClose += OnTransformToolClosed;
    }

    public void UnregisterEventsToZooObject(IZooObject zooObject)
    {
        zooObject.OnUnselected -= OnObjectUnselected;
        zooObject.OnPlaced -= OnObjectPlaced;
        zooObject.OnRemoved -= OnObjectRemoved;
        zooObject.OnStored -= OnObjectStored;
        zooObject.OnTransformToolClose -= OnTransformToolClosed;
    }

    /// <summary>Free cells keep their colliders either way.</summary>
    public void EnableHexCellsForPlacement(bool enable)
    {
        foreach (var cell in HexGridUtility.GetCells(_GridManager.pGrids))
        {
            cell.EnableForPlacement(enable || cell.pData == null);
        }
    }

    public void OnCurrencyUpdate(string type, ServiceEventType eventType, object? result, object? userData)
    {
        if (eventType != ServiceEventType.COMPLETE)
        {
            VTDebug.LogError("Failed to update currency for:: " + result);
        }
    }

    protected override void OnStart() => RegisterEvents();

    protected override void OnDisable()
    {
        UnRegisterEvents();

        // The switch outlives the level, which may end while something is carried.
        ObjectClickable.pGlobalActive = true;
    }

    private void SetSelectedObject(IZooObject? zooObject, bool pickUp)
    {
        if (Carried is { } abandoned)
        {
            abandoned.CloseTransformTool();
        }

        // The old selection is released before the field is overwritten, because
        // OnObjectUnselected clears mSelectedObject only while it still matches.
        OnObjectUnselected(mSelectedObject);
        mSelectedObject = zooObject;
        if (zooObject == null)
        {
            return;
        }

        RegisterEventsToZooObject(zooObject);
        // Only a ZooObject can be carried; another kind is merely selected, even when pickUp is
        // true.
        if (pickUp && zooObject is ZooObject movable)
        {
            m_CameraController.SetActive(false);
            movable.PickUp();
        }
        else
        {
            zooObject.OnSelected();
        }
    }

    /// <summary>An object that was never placed disappears; one that was being moved goes back.</summary>
    private void OnObjectUnselected(IZooObject? zooObject)
    {
        // Cleared before the camera check below, which reads this field through Carried: an object
        // being released would otherwise still count as carried and keep the camera off.
        if (zooObject == mSelectedObject)
        {
            mSelectedObject = null;
        }

        if (!IsAlive(zooObject))
        {
            return;
        }

        UnregisterEventsToZooObject(zooObject);
        if (Carried == null && ZUVoriv.UI.UI._GlobalExclusiveUI == null)
        {
            m_CameraController.SetActive(true);
        }

        // A null pUserItemPosition marks an object without a place in a room. A Billboard is
        // exempt from being destroyed for that, and if picked up it goes back to its previous
        // position instead.
        if (zooObject is ZooObject { pUserItemPosition: null } and not Billboard)
        {
            zooObject.DestroySelf();
        }
        else if (zooObject is ZooObject { pPickedUp: true } carried)
        {
            carried.RestorePreviousPosition();
        }
    }

    private void OnTransformToolClosed(IZooObject zooObject)
    {
        OnObjectUnselected(zooObject);
        OnTransformClose?.Invoke();
    }
}
