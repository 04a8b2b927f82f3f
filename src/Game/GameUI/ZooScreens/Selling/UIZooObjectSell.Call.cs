/*
 * Sends the player's decision to the server as one request and carries out the answer locally. The
 * request names the object and whatever is to be stored; the dialog hides until the answer
 * arrives. An error takes the cancel path. Otherwise missions, room, inventory and storages are
 * updated in that order, the dialog closes, and the caller's callbacks run last.
 */
using WQZoo.Quest;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// The one server call that carries the whole decision, and what follows its answer.
public partial class UIZooObjectSell
{
    private static UIZooObjectSellState Own => World.Current.Get<UIZooObjectSellState>();

    /// <summary>
    /// Subscribers are kept in the current world's state, so a handler has to be removed while the
    /// same world is current.
    /// </summary>
    public static event Action<SellItemResponse>? OnItemsSold
    {
        add => Own.OnItemsSold += value;
        remove => Own.OnItemsSold -= value;
    }

    protected virtual void SellOrStoreItems()
    {
        if (mItemInstance == null)
        {
            OnCloseSelected();
            return;
        }

        // Objects without an instance id are left out of the request.
        List<string> toStore = [.. GetObjectsToStore().Select(each => each.pItemInstance?.ItemInstanceId).OfType<string>()];
        string? roomId = pZooObject != null && pZooObject.pZooSegment != null ? pZooObject.pZooSegment._RoomManager._Id : null;
        pVisible = false;
        UICursorManager.ShowExclusiveLoadingGear(true);
        // The room goes out twice: for room 7, as "Room_7" in the request and as plain "7" in the
        // user data, which the handler gets back.
        InventoryService.SellOrStoreItem(
            mItemInstance.ItemInstanceId, string.IsNullOrEmpty(roomId) ? null : "Room_" + roomId, toStore,
            OnItemSellOrStoreHandler, roomId);
    }

    protected virtual void OnItemSellOrStoreHandler(
        string serviceType, ServiceEventType eventType, object? responseObj, object? userData)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (eventType == ServiceEventType.ERROR)
        {
            OnCloseSelected();
            ZooDialogs.TellFailure("SellFailed");
            return;
        }

        // Copied because Close clears both fields, while the callbacks below still need them.
        var (zooObject, item) = (pZooObject, mItemInstance);
        try
        {
            if (responseObj is SellItemResponse response)
            {
                Apply(response, userData as string);
            }

            RefreshStorages();
            Announce(zooObject);
        }
        finally
        {
            // The dialog was only hidden for the call, so it is closed even when applying the
            // answer throws; the callbacks are then skipped.
            Close();
        }

        // Close leaves the sell callbacks in place. They also run when the object was stored
        // through this call.
        OnSell?.Invoke(zooObject);
        if (item != null)
        {
            OnSellUserItemData?.Invoke(item);
        }
    }

    private static void Announce(ZooObject? gone)
    {
        if (gone is Animal)
        {
            QuestEvent.RaiseObjective(new
            {
                type = (int)ObjectiveType.Relocate,
                item = Utility.GetNameWithoutGender(gone.pItemID ?? ""),
                categories = WireJson.Write(gone.pCatalogItem?.Tags ?? []),
            });
        }

        if (AudioClips.pInstance != null)
        {
            (gone is Animal ? AudioClips.pInstance._AnimalReleaseSFX : AudioClips.pInstance._ZooObjectSoldSFX)?.Play();
        }
    }

    private void Apply(SellItemResponse response, string? roomId)
    {
        Own.OnItemsSold?.Invoke(response);
        // Comes before the removals below, since it looks up the animals in the inventory and
        // their levels in the room.
        ReleaseReport.UpdateFieldMission(roomId, response.SellItemsList);
        if (!string.IsNullOrEmpty(roomId) && m_ZooGridManager != null)
        {
            foreach (string id in response.SellItemsList.Concat(response.StoreItemsList))
            {
                m_ZooGridManager.RemoveRoomObjectWithInstanceId(roomId, id);
            }
        }

        PlayerInfo.Inventory.RemoveItems(response.SellItemsList);
        foreach (string id in response.StoreItemsList)
        {
            // A stored item stays in the inventory and loses only its place in the zoo.
            PlayerInfo.Inventory.GetItemByInstanceID(id)?.CustomData.Remove(ItemKeys.PositionId);
        }
    }

    private void RefreshStorages()
    {
        if (m_ZooGridManager != null)
        {
            m_ZooGridManager.SendStorageUpdateEvent(mAnimalStorage);
            m_ZooGridManager.SendStorageUpdateEvent(mBuildingStorage);
        }
    }
}
