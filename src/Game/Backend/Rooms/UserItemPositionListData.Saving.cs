namespace ZUVoriv.PlayFabServices;

public sealed partial class UserItemPositionListData
{
    /// <summary>Sends the pending changes, which stay pending until the reply confirms them.</summary>
    public void Save(string userID, SaveItemPositionEventHandler? handler, object? userData)
    {
        // The server would write a visited zoo's changes into the visitor's own room.
        if ((mOwnerID ?? userID) != PlayerInfo.pPlayerId)
        {
            VTDebug.LogError($"Room {roomID} is another player's and is not saved");
            handler?.Invoke(ServiceEventType.ERROR, roomID, [], [], [], userData);
            return;
        }

        var sent = mCreateObjectList.Concat(mUpdateObjectList).ToDictionary(entry => entry, entry => entry.Revision);
        foreach (var entry in sent.Keys)
        {
            ResolveParent(entry);
        }

        var removedIds = mRemoveObjectList.ConvertAll(record => record.UserItemPositionID!.Value);
        UserItemPositionService.SaveRoom(
            roomID, mCreateObjectList, mUpdateObjectList, removedIds, SaveEventHandler, new SentSave(sent, handler, userData));
    }

    /// <summary>
    /// Confirms what the reply holds and tells the caller of the save. A refused save confirms nothing, and every
    /// change goes out again with the next.
    /// </summary>
    private void SaveEventHandler(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        var save = (SentSave)userData!;
        var reply = response as SaveRoomResult ?? new SaveRoomResult();
        var created = Merge(reply.CreateList, record => ConfirmCreate(record, save.Revisions));
        var updated = Merge(reply.UpdateList, record => ConfirmUpdate(record, save.Revisions));
        var removed = Merge(reply.RemoveList, ConfirmRemoval);
        save.Handler?.Invoke(type, roomID, created, updated, removed, save.UserData);
    }

    private static List<UserItemPosition> Merge<T>(List<T> replies, Func<T, UserItemPosition?> confirm) =>
        [.. replies.Select(confirm).OfType<UserItemPosition>()];

    private static void MarkPlaced(UserItemPosition record)
    {
        if (PlayerInfo.Inventory.GetItemByInstanceID(record.UserInventoryCommonID) is not { } item)
        {
            return;
        }

        item.CustomData[ItemKeys.PositionId] = AttributeText.Write(record.UserItemPositionID!);
        item.CustomData.Remove(ItemKeys.MailBox);
        if (item.GetUserItemState() is { } state && record.pGameObject != null)
        {
            record.pGameObject.SendMessage("SetState", state);
        }
    }

    /// <summary>Done at sending, as places in the create list shift and parents get their ids meanwhile.</summary>
    private void ResolveParent(UserItemPositionSetRequest entry)
    {
        int index = mCreateObjectList.FindIndex(other => other.IsShownBy(entry.Parent));
        entry.ParentIndex = index >= 0 ? index : null;
        entry.ParentID = index >= 0 ? null : pList?.Find(record => record.IsShownBy(entry.Parent))?.UserItemPositionID;
    }

    private UserItemPosition? ConfirmCreate(UserItemPosition record, Dictionary<UserItemPositionSetRequest, int> sent)
    {
        pList ??= [];
        var entry = mCreateObjectList.Find(each => each.UserInventoryCommonID == record.UserInventoryCommonID);
        if (entry == null)
        {
            ForgetUnwanted(record);
            return null;
        }

        mCreateObjectList.Remove(entry);
        if (sent.GetValueOrDefault(entry) != entry.Revision)
        {
            mUpdateObjectList.Add(entry);
        }

        record.pGameObject = entry.pGameObject;
        pList.RemoveAll(older => older.UserItemPositionID == record.UserItemPositionID);
        pList.Add(record);
        MarkPlaced(record);
        return record;
    }

    /// <summary>An object that was taken away while its create was on the way is removed with the next save.</summary>
    private void ForgetUnwanted(UserItemPosition record)
    {
        if (!pList!.Exists(known => known.UserItemPositionID == record.UserItemPositionID))
        {
            pList.Add(record);
            mRemoveObjectList.Add(record);
        }
    }

    private UserItemPosition? ConfirmUpdate(UserItemPosition reply, Dictionary<UserItemPositionSetRequest, int> sent)
    {
        var record = pList?.Find(each => each.UserItemPositionID == reply.UserItemPositionID);
        if (record != null)
        {
            (record.ParentID, record.Position, record.Rotation) = (reply.ParentID, reply.Position, reply.Rotation);
            mUpdateObjectList.RemoveAll(entry =>
                entry.UserInventoryCommonID == record.UserInventoryCommonID && sent.GetValueOrDefault(entry) == entry.Revision);
        }

        return record;
    }

    private UserItemPosition? ConfirmRemoval(int id)
    {
        mRemoveObjectList.RemoveAll(each => each.UserItemPositionID == id);
        if (pList?.Find(each => each.UserItemPositionID == id) is not { } record)
        {
            return null;
        }

        pList.Remove(record);

        // An item that has moved to another room may carry its new record's id already.
        var item = PlayerInfo.Inventory.GetItemByInstanceID(record.UserInventoryCommonID);
        if (item?.GetAttribute(ItemKeys.PositionId, id) == id)
        {
            item.CustomData.Remove(ItemKeys.PositionId);
        }

        return record;
    }

    /// <summary>A save on its way: the revisions of the entries sent, and whom to tell of the reply.</summary>
    private sealed record SentSave(
        Dictionary<UserItemPositionSetRequest, int> Revisions, SaveItemPositionEventHandler? Handler, object? UserData);
}
