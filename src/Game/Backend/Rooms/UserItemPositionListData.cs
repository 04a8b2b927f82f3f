/*
 * Keeps what the server has confirmed, in pList, apart from three queues of creates, updates and
 * removals. The methods that place, move or remove objects fill the queues and match objects by
 * reference; Save sends the queues, and its reply takes out what was confirmed and brings pList up
 * to date. A removed record therefore stays in pList until the server confirms it.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>One room's confirmed records, and the changes to them that no save has confirmed yet.</summary>
public sealed partial class UserItemPositionListData(string roomID)
{
    private readonly List<UserItemPositionSetRequest> mCreateObjectList = [];
    private readonly List<UserItemPositionSetRequest> mUpdateObjectList = [];
    private readonly List<UserItemPosition> mRemoveObjectList = [];
    /// <summary>
    /// Null until Init runs; Save then goes by the user id it is given.
    /// </summary>
    private string? mOwnerID;

    /// <summary>Null until the load has answered.</summary>
    public List<UserItemPosition>? pList { get; private set; }

    public void Init(string userID, LoadItemPositionEventHandler? handler, object? userData)
    {
        mOwnerID = userID;
        UserItemPositionService.GetRoom(userID, roomID, (_, type, response, _) =>
        {
            // A failed load also leaves an empty list rather than null, so only the event type
            // tells the handler of the failure. The queues are not touched, and changes made
            // during the load stay pending.
            pList = response as List<UserItemPosition> ?? [];
            handler?.Invoke(type, roomID, pList, userData);
        }, null);
    }

    public bool IsInCreateList(string itemInstanceID) =>
        mCreateObjectList.Exists(entry => entry.UserInventoryCommonID == itemInstanceID);

    public void CreateObject(SceneObject? sceneObject, string? itemInstanceID)
    {
        if (sceneObject != null && !string.IsNullOrEmpty(itemInstanceID))
        {
            mCreateObjectList.Add(new UserItemPositionSetRequest().PopulateObjectData(sceneObject, itemInstanceID));
        }
    }

    /// <summary>Queues the object's present place: as an update when it has a record, else as a create.</summary>
    public void UpdateObject(SceneObject? sceneObject, string? itemInstanceID)
    {
        if (sceneObject == null || string.IsNullOrEmpty(itemInstanceID))
        {
            return;
        }

        // Reusing the pending entry sends only the latest place. If an entry is sent at revision 1
        // and the object moves twice more, it stands at 3, so the reply for 1 leaves it pending.
        var entry = mUpdateObjectList.Find(IsThatItem) ?? mCreateObjectList.Find(IsThatItem);
        if (entry == null)
        {
            (pList?.Exists(IsThatItem) == true ? mUpdateObjectList : mCreateObjectList).Add(entry = new());
        }

        entry.PopulateObjectData(sceneObject, itemInstanceID);

        bool IsThatItem(UserItemPosition record) =>
            record.IsShownBy(sceneObject) && record.UserInventoryCommonID == itemInstanceID;
    }

    public void RemoveObject(SceneObject? sceneObject)
    {
        if (sceneObject == null)
        {
            return;
        }

        mUpdateObjectList.RemoveAll(entry => entry.IsShownBy(sceneObject));
        // An unconfirmed create needs no removal on the server. If it has already been sent,
        // ConfirmCreate finds no entry for it and queues the removal then.
        if (mCreateObjectList.RemoveAll(entry => entry.IsShownBy(sceneObject)) > 0)
        {
            return;
        }

        if (pList?.Find(record => record.IsShownBy(sceneObject)) is { } stored)
        {
            QueueRemoval(stored);
        }
        else
        {
            VTDebug.LogError("ERROR: NULL REFERENCE RETURNED FOR USER ITEM POSITION DATA: " + sceneObject.Name);
        }
    }

    /// <summary>
    /// Without <paramref name="updateServer"/>, drops and returns a record that the server has removed itself.
    /// </summary>
    public UserItemPosition? RemoveObject(string itemInstanceID, bool updateServer)
    {
        // An item that is only in the create list is not found here, and its create stays queued.
        if (pList?.Find(record => record.UserInventoryCommonID == itemInstanceID) is not { } stored)
        {
            return null;
        }

        mUpdateObjectList.RemoveAll(entry => entry.UserInventoryCommonID == itemInstanceID);
        if (updateServer)
        {
            QueueRemoval(stored);
            return null;
        }

        pList.Remove(stored);
        return stored;
    }

    /// <summary>
    /// Leaves pList as it is, so a stored object whose removal was queued counts as placed again.
    /// </summary>
    public void DiscardChanges(SceneObject sceneObject)
    {
        mCreateObjectList.RemoveAll(entry => entry.IsShownBy(sceneObject));
        mUpdateObjectList.RemoveAll(entry => entry.IsShownBy(sceneObject));
        mRemoveObjectList.RemoveAll(record => record.IsShownBy(sceneObject));
    }

    private void QueueRemoval(UserItemPosition record)
    {
        // Compares by reference, which works because callers pass the instance held in pList.
        if (mRemoveObjectList.Contains(record))
        {
            VTDebug.LogError("ERROR: OBJECT REMOVED MULTIPLE TIMES FOR USER ITEM POSITION ID: " + record.UserItemPositionID);
            return;
        }

        mRemoveObjectList.Add(record);
    }
}
