using System.Collections;
using HexTileMap;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

// Binding the loaded room's records to their objects, and waiting until every one is ready.
public sealed partial class ZooSegment
{
    private const int FramesBeforeOccupying = 2;
    private const int FramesBeforeReady = 5;

    private int mPendingRoomObjectCount;

    /// <summary>Every object of the segment is ready. Subscribers are told once and then forgotten.</summary>
    public event Action<ZooSegment>? OnReady;

    private static ItemInstance? ItemOf(UserItemPosition record) => VisitManager._VisitedPlayer is { } host
        ? host.GetItemByInstanceID(record.UserInventoryCommonID)
        : PlayerInfo.Inventory.GetItemByInstanceID(record.UserInventoryCommonID);

    private static IEnumerator AfterFrames(int frames, Action action)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        action();
    }

    /// <summary>Waits a frame, as the segment manager opens the bought segments when it starts.</summary>
    private IEnumerator ReportReadyIfLocked()
    {
        yield return null;
        if (!_RoomManager.SceneObject.ActiveInHierarchy)
        {
            CountReady();
        }
    }

    private void OnAllObjectsLoaded()
    {
        // Whatever stands on another object finds that one bound already.
        var records = (UserItemPositionList.GetList(_RoomManager._Id) ?? []).OrderBy(record => record.ParentID != null).ToList();
        mPendingRoomObjectCount = 1;
        var stranded = new List<Animal>();
        foreach (var record in records.Where(record => record.pGameObject != null))
        {
            var zooObject = record.pGameObject!.GetComponent<IZooObject>();
            if (zooObject is Animal animal && record.ParentID is null or < 0)
            {
                stranded.Add(animal);
            }
            else if (zooObject is Animal && record.pGameObject.Transform.Parent == null)
            {
                VTDebug.LogError($"{record.pGameObject.Name} is left out, as its habitat could not be shown");
                Destroy(record.pGameObject);
            }
            else if (zooObject != null)
            {
                Bind(zooObject, record, record.pGameObject);
            }
        }

        SendToStorage(stranded);
        CountReady();
    }

    private void Bind(IZooObject zooObject, UserItemPosition record, SceneObject sceneObject)
    {
        zooObject.pUserItemPosition = record;
        zooObject.pItemInstance = ItemOf(record);
        zooObject.pCatalogItem = CatalogManager.GetItem(zooObject.pItemInstance?.ItemId);
        if (zooObject is StaticBuilding)
        {
            MoveToMarker(sceneObject, zooObject.pItemInstance?.ItemId);
        }
        else if (zooObject is ZooObject child && sceneObject.Transform.Parent is { } parent)
        {
            child.pParentObject = parent.SceneObject;
        }

        OnReady += zooObject.OnAllObjectsReady;
        Initialise(zooObject);
        if (zooObject.pObjectClickable != null && _ZooManager != null)
        {
            zooObject.pObjectClickable._MessageObject = _ZooManager.SceneObject;
        }

        if (zooObject is Building building)
        {
            building.StartRoutine(AfterFrames(FramesBeforeOccupying, () => building.OccupyCells(true)));
        }
        else if (zooObject is StaticBuilding or Billboard)
        {
            ReserveCellsUnder(zooObject, sceneObject);
        }
    }

    /// <summary>What never moves keeps its cells for good, so that nothing is built on top of it.</summary>
    private void ReserveCellsUnder(IZooObject occupant, SceneObject sceneObject)
    {
        var area = Utility.GetRendererBounds(sceneObject).Including(sceneObject.Transform.Position);
        foreach (var cell in HexGridUtility.GetCells(_HexGrids))
        {
            if (area.Contains(cell.pParentHexGrid.GetCellPosition(cell._Position).WithY(area.Center.Y)))
            {
                cell.pData = occupant;

                // A service building brings its own ground; the billboard stands on the grass.
                cell.ShowBaseObject(occupant is Billboard);
            }
        }
    }

    /// <summary>One object that fails must not keep the whole zoo from opening.</summary>
    private void Initialise(IZooObject zooObject)
    {
        bool counted = false;
        bool initialised = false;
        mPendingRoomObjectCount++;
        zooObject.OnReady += CountOnce;
        Log.Guard(() =>
        {
            zooObject.Init();
            initialised = true;
        }, this);
        if (!initialised)
        {
            CountOnce(zooObject);
        }

        void CountOnce(IZooObject ready)
        {
            if (!counted)
            {
                counted = true;
                ready.OnReady -= CountOnce;
                CountReady();
            }
        }
    }

    /// <summary>Service buildings stand where the map says, whatever their records say.</summary>
    private void MoveToMarker(SceneObject building, string? itemID)
    {
        if (_RoomManager._DefaultObjectsData.Find(data => data._ItemID == itemID)?._Marker is { } marker)
        {
            building.Transform.SetPose(marker.Position, marker.Rotation);
        }
    }

    /// <summary>Animals that have no habitat leave the room. In a visited zoo they are only hidden.</summary>
    private void SendToStorage(List<Animal> stranded)
    {
        if (VisitManager.pIsVisiting)
        {
            stranded.ForEach(animal => Destroy(animal.SceneObject));
        }
        else if (stranded.Count > 0)
        {
            stranded.ForEach(animal => RemoveRoomObject(animal, destroy: true, save: false));
            SaveRoomObjects((_, _, _, _, _) =>
                Array.ForEach(SceneObject.FindComponents<ZooStorage>(), each => each.UpdateStats()));
        }
    }

    private void CountReady()
    {
        if (--mPendingRoomObjectCount <= 0)
        {
            StartRoutine(AfterFrames(FramesBeforeReady, ReportReady));
        }
    }

    private void ReportReady()
    {
        var subscribers = OnReady;
        OnReady = null;
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            if (subscriber.Target is not EngineObject { IsDestroyed: true })
            {
                Log.Guard(() => subscriber(this), this);
            }
        }
    }
}
