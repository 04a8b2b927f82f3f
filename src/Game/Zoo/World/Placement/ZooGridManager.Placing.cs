/*
 * Carries a placement from the player's wish to a saved room record. OnObjectPlaced offers an
 * object without an inventory item for sale first, then UpdateRoomObject decides whether nothing
 * needs saving, one room is saved, or the object moves between two rooms. SaveInto queues the
 * changes on the segment and sends them together. The paths from there end in CompletePlacement,
 * failures after a save by way of FailPlacement, which tells the object whether to settle or to
 * show its tool again.
 */
using WQZoo.Quest;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// Buying an object where it stands, and saving where it stands.
public sealed partial class ZooGridManager
{
    public UIStoreItemPopUp? m_StoreItemPopup;

    /// <summary>
    /// Raised after failed placements as well as successful ones, and it carries only the object,
    /// not the outcome.
    /// </summary>
    public event Action<ZooObject>? OnPlacementComplete;

    /// <summary>A habitat's animals and enrichments.</summary>
    private static List<ZooObject> PassengersOf(ZooObject zooObject) =>
        [.. zooObject.GetComponentsInChildren<ZooObject>(includeInactive: true)
            .Where(each => each != zooObject && each.pUserItemPosition != null)];

    private static void ReportPlacement(ZooObject placed)
    {
        // During this tutorial stage the placement moves the tutorial on and raises no quest
        // objective.
        if (FTUEController.pStage == FTUEStage.PlaceAnimal)
        {
            FTUEController.MoveToNextStage(true);
            return;
        }

        QuestEvent.RaiseObjective(new
        {
            type = ObjectiveType.Place,
            item = Utility.GetNameWithoutGender(placed.pItemID ?? ""),
            categories = WireJson.Write(placed.pCatalogItem?.Tags),
        });
    }

    private void OnObjectPlaced(IZooObject placed)
    {
        if (placed is not ZooObject zooObject)
        {
            return;
        }

        // An object that already has its item skips the offer. This also covers a retry after a
        // purchase whose save failed, so the player does not pay twice.
        if (zooObject.pItemInstance != null)
        {
            UpdateRoomObject(zooObject);
            return;
        }

        Buy(zooObject, editQuantity: false, () =>
        {
            UpdateRoomObject(zooObject);
            AudioClips.pInstance?._ZooItemPurchasedSFX?.Play();
        });
    }

    private void Buy(ZooObject zooObject, bool editQuantity, Action onBought)
    {
        m_StoreItemPopup?.Show(zooObject.pStoreItem!, true, editQuantity, OnPurchaseDone, OnPurchaseClose);

        // Closing the offer without buying leaves nothing to place.
        void OnPurchaseClose() => OnPurchaseDone(null);

        void OnPurchaseDone(PurchaseResult? result)
        {
            // The offer can report a purchase and then its closing; once the item is set, the
            // second report is ignored. The object may also have been destroyed while the offer
            // was open.
            if (zooObject == null || zooObject.pItemInstance != null)
            {
                return;
            }

            if (result?.Items is not [var bought, ..])
            {
                zooObject.OnPlacementFailed();
                return;
            }

            // The inventory's own entry is preferred, and the purchase result serves only when the
            // inventory does not have it. It must be set before SetInitialAttributes, because
            // SetItemAttribute does nothing without an item.
            zooObject.pItemInstance = PlayerInfo.Inventory.GetItemByInstanceID(bought.ItemInstanceId) ?? bought;
            zooObject.SetInitialAttributes();
            onBought();
        }
    }

    private void UpdateRoomObject(ZooObject zooObject)
    {
        // An object without a room record counts as dirty, so only one that stands where its
        // record says ends here without a save. With the default step of 60 degrees, one turn is a
        // change, but six turns on the same spot make 360 and need no save.
        if (!zooObject.pIsItemPositionDirty)
        {
            CompletePlacement(zooObject, success: true);
        }
        else if (zooObject.pZooSegment is not { } segment)
        {
            CompletePlacement(zooObject, success: false);
        }
        else if (zooObject.pUserItemPosition == null)
        {
            // Raised before the save is sent, so it does not wait for the outcome; ReportPlacement
            // does.
            QuestEvent.RaiseCondition(new { type = ConditionType.Placed });
            SaveInto(segment, zooObject, isNewToRoom: true);
        }
        else if (zooObject.pPreviousZooSegment is { } previous && previous != segment)
        {
            MoveBetweenSegments(zooObject, previous, segment);
        }
        else
        {
            SaveInto(segment, zooObject, isNewToRoom: false);
        }
    }

    /// <summary>Two saves: out of the one room, then into the other. In between, the object counts as stored.</summary>
    private void MoveBetweenSegments(ZooObject zooObject, ZooSegment from, ZooSegment to)
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        from.RemoveRoomObject(zooObject, destroy: false, save: true, OnPreviousRoomObjectsSaveCompleted);

        void OnPreviousRoomObjectsSaveCompleted(
            ServiceEventType serviceEvent, List<ZooObject> created, List<ZooObject> updated, List<ZooObject> removed,
            object? userData)
        {
            if (serviceEvent == ServiceEventType.COMPLETE)
            {
                // The old record belonged to the room just left. Without it the object counts as
                // new, and if the second save fails, a retry goes straight into the target room
                // instead of leaving the first one again.
                zooObject.pUserItemPosition = null;
                UserItemPositionService.pIgnoreItemStartDateChange = true;
                SaveInto(to, zooObject, isNewToRoom: true, isMove: true);
            }
            else
            {
                // OnPlace had already set the new segment. Going back to the old one lets the next
                // OnPlace record it as the previous segment, so a retry is seen as a move again.
                zooObject.pZooSegment = from;
                FailPlacement(from, zooObject);
            }
        }
    }

    private void SaveInto(ZooSegment segment, ZooObject zooObject, bool isNewToRoom, bool isMove = false)
    {
        segment.UpdateRoomObject(zooObject, save: false);
        // Passengers are queued only when the carrier enters a room, and they take over its
        // segment and grid. The carrier goes first, and all of them leave in the one save below.
        foreach (var passenger in isNewToRoom ? PassengersOf(zooObject) : [])
        {
            (passenger.pZooSegment, passenger.pGrid) = (segment, zooObject.pGrid);
            segment.UpdateRoomObject(passenger, save: false);
        }

        segment.SaveRoomObjects(OnRoomObjectsSaveCompleted);

        void OnRoomObjectsSaveCompleted(
            ServiceEventType serviceEvent, List<ZooObject> created, List<ZooObject> updated, List<ZooObject> removed,
            object? userData)
        {
            if (serviceEvent != ServiceEventType.COMPLETE)
            {
                FailPlacement(segment, zooObject);
                return;
            }

            // A save carries whatever else was waiting in the room, and another save may have carried this object.
            foreach (var saved in created.Concat(updated).Append(zooObject).Distinct().Where(each => each != null))
            {
                // Distinct keeps an object from being completed twice: with A created, B updated
                // and A placed, the list A, B, A gives two completions. Objects destroyed during
                // the save are left out.
                CompletePlacement(saved, success: true);
            }

            // A move between rooms is not a new placement, so it does not count for the tutorial
            // or a quest.
            if (isNewToRoom && !isMove)
            {
                ReportPlacement(zooObject);
            }
        }
    }

    /// <summary>The player may try again or give up, so the failed change must not ride along with a later save.</summary>
    private void FailPlacement(ZooSegment segment, ZooObject zooObject)
    {
        // The object may have been destroyed before the reply came.
        if (zooObject != null)
        {
            segment.DiscardChanges(zooObject);
            CompletePlacement(zooObject, success: false);
        }
    }

    private void CompletePlacement(ZooObject zooObject, bool success)
    {
        SendStorageUpdateEvent(GetStorage(zooObject));
        // Success puts the object down and unselects it; failure brings its tool back while it is
        // still carried. The manager's own listeners hear of it only after that.
        zooObject.OnPlacementComplete(success);
        OnPlacementComplete?.Invoke(zooObject);
    }
}
