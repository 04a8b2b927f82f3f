/*
 * Takes objects off the map, to be stored or removed, and keeps the storages and inventories in
 * step. An object's own events lead to OnObjectStored or OnObjectRemoved, and one that has a place
 * in a room goes on through RemoveFromRoom, which waits for the service's answer. Removals from a
 * room, whether they succeed or fail, end in CompleteRemoval: it refreshes the counts, has the
 * object free its cells and, on success, raises OnRemoveComplete. RemoveRoomObjectWithInstanceId
 * joins only at that last step.
 */
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// Taking objects off the map, and the storages that then hold them.
public sealed partial class ZooGridManager
{
    public ComponentReference? m_BuildingStorageReference;
    public ComponentReference? m_AnimalStorageReference;

    /// <summary>The strip of stored items beside the store, and the inventory's own panel.</summary>
    public UIInventory? m_StoreInventory;
    public UIInventory? m_Inventory;

    public event Action<ZooObject>? OnRemoveComplete;

    /// <summary>
    /// Null while the reference is unset or holds no ZooStorage, so callers must allow for a
    /// missing storage.
    /// </summary>
    private ZooStorage? AnimalStorage => m_AnimalStorageReference?.m_Component as ZooStorage;
    private ZooStorage? BuildingStorage => m_BuildingStorageReference?.m_Component as ZooStorage;

    public ZooStorage? GetStorage(IZooObject zooObject) => zooObject switch
    {
        Building or Enrichment => BuildingStorage,
        Animal => AnimalStorage,
        _ => null,
    };

    /// <summary>
    /// Whatever is not an animal counts as a building here, whereas the overload for objects on the
    /// map returns null for kinds it does not name.
    /// </summary>
    public ZooStorage? GetStorage(CatalogItem catalogItem) =>
        catalogItem.HasCategory(Category.Animals) ? AnimalStorage : BuildingStorage;

    public ZooStorage? GetStorage(ItemInstance itemInstance) =>
        CatalogManager.GetItem(itemInstance.ItemId) is { } kind ? GetStorage(kind) : null;

    /// <summary>A storage that is too full offers its upgrade.</summary>
    public bool CanStore(ZooObject zooObject)
    {
        var storage = GetStorage(zooObject);
        if (storage?.CanOccupy(zooObject.GetSize()) == true)
        {
            return true;
        }

        storage?.PromptUpgrade(zooObject.GetSize());
        return false;
    }

    /// <summary>
    /// Asks for the room of the whole batch: 3 items of size 2 need 6. Unlike the overload for a
    /// single object, it offers no upgrade.
    /// </summary>
    public bool CanStore(CatalogItem catalogItem, int quantity) =>
        GetStorage(catalogItem)?.CanOccupy(quantity * catalogItem.GetSize()) == true;

    /// <summary>Has the storage count its contents again, and the inventories show them.</summary>
    public void SendStorageUpdateEvent(ZooStorage? storage)
    {
        storage?.UpdateStats();
        m_StoreInventory?.UpdateStatus();
        m_Inventory?.UpdateStatus();
    }

    public void SendStorageUpdateEvent(IZooObject zooObject, bool needsReinit = false) => SendStorageUpdateEvent(GetStorage(zooObject));

    public void SendStorageUpdateEvent(ItemInstance itemInstance) => SendStorageUpdateEvent(GetStorage(itemInstance));

    /// <summary>For an item that the server has taken out of its room itself, by a sale or by storing it.</summary>
    public void RemoveRoomObjectWithInstanceId(string roomId, string itemInstanceId)
    {
        var shown = UserItemPositionList.RemoveObject(roomId, itemInstanceId, updateServer: false)?.pGameObject;
        if (shown != null && shown.TryGetComponent(out ZooObject? zooObject))
        {
            CompleteRemoval(zooObject, success: true);
        }
    }

    private void OnObjectStored(IZooObject stored)
    {
        if (stored is not ZooObject zooObject || !CanStore(zooObject))
        {
            return;
        }

        // An object with no item instance is bought first, and its storing finishes only in Buy's
        // callback. One that has an instance but no place in a room is left as it is.
        if (zooObject.pItemInstance == null)
        {
            Buy(zooObject, editQuantity: true, () => CompleteStoring([zooObject]));
        }
        else if (zooObject.pUserItemPosition != null)
        {
            RemoveFromRoom(zooObject, CompleteStoring);
        }
    }

    private void OnObjectRemoved(IZooObject removed)
    {
        // Deselecting first puts a placed object that is being carried back where it stood, before
        // the room gives it up.
        if (removed == mSelectedObject)
        {
            SetSelectedObject(null, pickUp: false);
        }

        if (removed is ZooObject { pUserItemPosition: not null } zooObject)
        {
            RemoveFromRoom(zooObject, gone => gone.ForEach(each => CompleteRemoval(each, success: true)));
        }
        else
        {
            removed.DestroySelf();
        }
    }

    private void RemoveFromRoom(ZooObject zooObject, Action<List<ZooObject>> onRemoved)
    {
        if (zooObject.pZooSegment is not { } segment)
        {
            // Without a segment there is no room to ask, so the removal ends at once as a failure
            // and onRemoved is not called.
            CompleteRemoval(zooObject, success: false);
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        // destroy is false because the callback still works on the removed objects:
        // CompleteRemoval looks up their storage and has them free their cells.
        segment.RemoveRoomObject(zooObject, destroy: false, save: true, (serviceEvent, _, _, removed, _) =>
        {
            if (serviceEvent == ServiceEventType.COMPLETE)
            {
                onRemoved(removed);
            }
            else if (zooObject != null)
            {
                // Reached only if the object outlived the request. The segment drops its pending
                // change before the object is told of the failure.
                segment.DiscardChanges(zooObject);
                CompleteRemoval(zooObject, success: false);
            }
        });
    }

    private void CompleteStoring(List<ZooObject> stored)
    {
        AudioClips.pInstance?._ZooObjectStoredSFX?.Play();
        foreach (var zooObject in stored)
        {
            zooObject.RaiseTransformToolClose();
            CompleteRemoval(zooObject, success: true);
        }
    }

    /// <summary>The object frees its cells while every cell's collider is on.</summary>
    private void CompleteRemoval(ZooObject zooObject, bool success)
    {
        SendStorageUpdateEvent(zooObject);
        EnableHexCellsForPlacement(true);
        zooObject.OnRemoveComplete(success);
        EnableHexCellsForPlacement(false);
        if (success)
        {
            OnRemoveComplete?.Invoke(zooObject);
        }
    }
}
