using HexTileMap;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One area of the map: its cells, and the room that keeps what stands on them.</summary>
public sealed partial class ZooSegment : Component
{
    /// <summary>Left empty, every grid below the segment.</summary>
    public HexGrid[] _HexGrids = [];

    /// <summary>On an object of its own, which is inactive while the segment is locked.</summary>
    public ZooRoomManager _RoomManager = null!;

    /// <summary>Is told when the segment's objects are clicked.</summary>
    public ZooGridManager? _ZooManager;

    /// <summary>Empty for a segment that is never locked.</summary>
    public string _AreaId = "";

    private NavLink[] mOffMeshLinks = [];

    public event Action? OnMeshLinksUpdated;
    public event Action<Building>? OnBuildingPlaced;

    public bool pIsUnLocked
    {
        get => field || _AreaId == "";
        set;
    }

    public bool pOutlineVisibility
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                Array.ForEach(_HexGrids, grid => grid.pShowCellOutline = value);
            }
        }
    }

    /// <summary>Opens the segment, which loads its room.</summary>
    public void SetSegmentReady()
    {
        pIsUnLocked = true;
        _RoomManager.SceneObject.SetActive(true);
    }

    /// <summary>Records where an object stands. The loading gear stays up until a save of this segment has answered.</summary>
    public bool UpdateRoomObject(
        ZooObject? zooObject, bool save, ZooRoomObjectSaveEventHandler? eventCallback = null, object? userData = null)
    {
        if (zooObject == null)
        {
            return false;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        UserItemPositionList.UpdateObject(_RoomManager._Id, zooObject.SceneObject, zooObject.pItemInstance?.ItemInstanceId);
        if (save)
        {
            SaveRoom(new SaveCallbackData { _ZooObject = zooObject, _Callback = eventCallback, _UserData = userData });
        }

        return true;
    }

    /// <summary>Takes an object, and all that stands on it, out of the room.</summary>
    public bool RemoveRoomObject(
        ZooObject? zooObject, bool destroy, bool save, ZooRoomObjectSaveEventHandler? eventCallback = null,
        object? userData = null)
    {
        if (zooObject == null)
        {
            return false;
        }

        _RoomManager.RemoveRoomObject(zooObject.SceneObject, destroy);
        if (save)
        {
            SaveRoom(new SaveCallbackData { _ZooObject = zooObject, _Callback = eventCallback, _UserData = userData });
        }

        return true;
    }

    public void SaveRoomObjects(ZooRoomObjectSaveEventHandler? eventCallback = null, object? userData = null) =>
        SaveRoom(new SaveCallbackData { _Callback = eventCallback, _UserData = userData });

    private void SaveRoom(SaveCallbackData callbackData) =>
        UserItemPositionList.Save(PlayerInfo.pPlayerId, _RoomManager._Id, SaveItemPositionHandler, callbackData);

    private void SaveItemPositionHandler(
        ServiceEventType serviceEvent, string roomID, List<UserItemPosition> createList, List<UserItemPosition> updateList,
        List<UserItemPosition> removeList, object? userData)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (this != null && userData is SaveCallbackData { _Callback: { } callback } data)
        {
            callback(serviceEvent, ObjectsOf(createList), ObjectsOf(updateList), ObjectsOf(removeList), data._UserData);
        }
    }

    /// <summary>Forgets the unsaved changes to an object and to all that stands on it.</summary>
    public void DiscardChanges(ZooObject zooObject)
    {
        foreach (var each in zooObject.GetComponentsInChildren<RoomObject>(includeInactive: true))
        {
            UserItemPositionList.GetInstance(_RoomManager._Id).DiscardChanges(each.SceneObject);
        }
    }

    public HexCell? FindHexCellAt(Vector3 worldPosition, out HexGrid? hexGrid) =>
        HexGridUtility.FindCellAtWorldPoint(_HexGrids, worldPosition, out hexGrid);

    public HexCell? GetNearestCell(Vector3 worldPosition, bool includeOccupied, out HexGrid? hexGrid, out Vector3 cellPosition)
    {
        var cell = HexGridUtility.GetNearestCell(_HexGrids, worldPosition, includeOccupied, out cellPosition);
        hexGrid = cell?.pParentHexGrid;
        return cell;
    }

    public int GetTotalCellCount() => _HexGrids.Sum(grid => grid.GetCellCount());

    public int GetTotalUnOccupiedCellCount() => HexGridUtility.GetCells(_HexGrids).Count(cell => cell.pData == null);

    public int GetTotalOccupiedCellCount() => GetTotalCellCount() - GetTotalUnOccupiedCellCount();

    public void UpdateOffMeshLinks()
    {
        Array.ForEach(mOffMeshLinks, link => link.Rebuild());
        OnMeshLinksUpdated?.Invoke();
    }

    public void UpdateNavigation(Building building)
    {
        if (building.pZooSegment == this)
        {
            OnBuildingPlaced?.Invoke(building);
        }
    }

    protected override void OnCreate()
    {
        _HexGrids = _HexGrids.Length > 0 ? _HexGrids : GetComponentsInChildren<HexGrid>();
        foreach (var grid in _HexGrids)
        {
            grid.Transform.SetParent(Transform);
            grid.pParentZooSegment = this;
        }

        _RoomManager.OnAllObjectsLoaded += OnAllObjectsLoaded;
    }

    protected override void OnStart()
    {
        mOffMeshLinks = GetComponentsInChildren<NavLink>();
        StartRoutine(ReportReadyIfLocked());
    }

    /// <summary>Each is bound to the record that the server has confirmed.</summary>
    private static List<ZooObject> ObjectsOf(List<UserItemPosition> records)
    {
        var objects = new List<ZooObject>();
        foreach (var record in records)
        {
            if (record.pGameObject != null && record.pGameObject.TryGetComponent(out ZooObject? zooObject))
            {
                zooObject.pUserItemPosition = record;
                objects.Add(zooObject);
            }
        }

        return objects;
    }

    /// <summary>What a save of the segment carries to its answer: the object saved, if one, and the caller's callback.</summary>
    public sealed class SaveCallbackData
    {
        public ZooObject? _ZooObject;
        public object? _UserData;
        public ZooRoomObjectSaveEventHandler? _Callback;
    }
}
