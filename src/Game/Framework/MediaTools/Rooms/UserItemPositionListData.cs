/*
 * Keeps one room's loaded records in pList and collects the changes made to its pieces until a
 * save sends them. Init asks the service for the positions and OnLoaded fills pList. The create,
 * update and remove calls look for a scene object or item among the queued changes and the stored
 * records, and then rewrite an entry, move it between queues or add a new one. Fill writes the
 * data of a create or update, and Save later sends the three queues and merges the answer into
 * pList.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Service;

namespace ZUVoriv.Room;

/// <summary>One room's stored positions, and the changes to them that no save has confirmed yet.</summary>
public partial class UserItemPositionListData(string roomID)
{
    public string mRoomID = roomID;
    /// <summary>
    /// Creates have no stored id yet; their order matters, as ParentIndex counts into this list.
    /// </summary>
    public List<UserItemPositionSetRequest> mCreateObjectList = [];
    /// <summary>
    /// Entries are new requests that carry a stored record's id; the record in pList keeps its old
    /// place until the save is confirmed.
    /// </summary>
    public List<UserItemPositionSetRequest> mUpdateObjectList = [];
    /// <summary>
    /// Holds records that are still in pList; they leave it when the save is confirmed or
    /// ClearRemoveObjectList runs.
    /// </summary>
    public List<UserItemPosition> mRemoveObjectList = [];
    public bool mIsSortingNeeded = true;
    public LoadItemPositionEventHandler? OnLoadItemPosition;
    public SaveItemPositionEventHandler? OnSaveItemPosition;

    /// <summary>None until the load has answered.</summary>
    public List<UserItemPosition>? pList { get; private set; }

    /// <summary>The logouts counted when the load was asked for: a load that answers after a later one was the last player's.</summary>
    private int mLoadedFor;

    public void Init(string userID, LoadItemPositionEventHandler? eventDelegate, object? userData)
    {
        OnLoadItemPosition = eventDelegate;
        mLoadedFor = Events.EventManager.pLogouts;
        UserItemPositionService.Get(userID, mRoomID, OnLoaded, userData);
    }

    public int? GetUserItemPositionID(SceneObject sceneObject) => RecordOf(sceneObject)?.UserItemPositionID;

    /// <summary>
    /// The null check keeps a missing id from matching a record that has none.
    /// </summary>
    public SceneObject? GetKinetObjectReference(int? userItemPositionID) =>
        userItemPositionID == null ? null : pList?.Find(record => record.UserItemPositionID == userItemPositionID)?.pKinetObject;

    public void CreateObject(SceneObject sceneObject, UserItemData? userItemData, SceneObject? parentObject) =>
        CreateObject(sceneObject, userItemData, sceneObject.Transform.Position, EulerOf(sceneObject), parentObject);

    /// <summary>An item of the same kind taken away since the last save is placed again as that old position.</summary>
    public void CreateObject(
        SceneObject sceneObject, UserItemData? userItemData, Vector3 position, Vector3 rotation, SceneObject? parentObject)
    {
        var request = new UserItemPositionSetRequest();
        UserItemPosition? removed = mRemoveObjectList.Find(record => record.Item != null && record.Item.ItemID == userItemData?.Item.ItemID);
        if (removed == null)
        {
            Fill(request, isCreate: true, sceneObject, userItemData, position, rotation, parentObject);
            mCreateObjectList.Add(request);
            return;
        }

        // If stored record 40 of the same item waits for removal, the new object becomes an update
        // of 40, and neither a removal nor a create is queued for it.
        Fill(request, isCreate: false, sceneObject, userItemData, position, rotation, parentObject);
        request.UserItemPositionID = removed.UserItemPositionID;
        // The record is tied to the new object at once, so that RecordOf finds it for later moves,
        // removals and children.
        removed.pKinetObject = sceneObject;
        mUpdateObjectList.Add(request);
        mRemoveObjectList.Remove(removed);
    }

    public void UpdateObject(SceneObject? sceneObject, UserItemData? userItemData, SceneObject? parentObject)
    {
        if (sceneObject != null)
            UpdateObject(sceneObject, userItemData, sceneObject.Transform.Position, EulerOf(sceneObject), parentObject);
    }

    public void UpdateObject(
        SceneObject? sceneObject, UserItemData? userItemData, Vector3 position, Vector3 rotation, SceneObject? parentObject)
    {
        if (sceneObject == null)
            return;
        // The order of the tests matters: a queued move or create is rewritten in place, so that
        // no second entry for the object is added; only then is the stored record looked for, and
        // an object found nowhere is created.
        if (mUpdateObjectList.Find(entry => entry.pKinetObject == sceneObject) is { } update)
            Fill(update, isCreate: false, sceneObject, userItemData, position, rotation, parentObject);
        else if (mCreateObjectList.Find(entry => entry.pKinetObject == sceneObject) is { } create)
            Fill(create, isCreate: true, sceneObject, userItemData, position, rotation, parentObject);
        else if (RecordOf(sceneObject) is { } record)
            QueueUpdate(record, sceneObject, userItemData, position, rotation, parentObject);
        else
            CreateObject(sceneObject, userItemData, position, rotation, parentObject);
    }

    public void RemoveObject(SceneObject? sceneObject)
    {
        if (sceneObject == null || DropPending(sceneObject))
            return;
        if (RecordOf(sceneObject) is not { } record)
        {
            VTDebug.LogError("ERROR: NULL REFERENCE RETURNED FOR USER ITEM POSITION DATA: " + sceneObject.Name);
            return;
        }

        QueueRemoval(record);
    }

    public void RemoveObject(UserItemPosition? userItemPosition)
    {
        // A record may be given without an object; it is then looked up in pList by its id, and
        // one without an id is ignored.
        if (userItemPosition == null || (userItemPosition.pKinetObject is { } placed && DropPending(placed)))
            return;
        QueueRemoval(userItemPosition.UserItemPositionID);
    }

    /// <summary>
    /// Forgets queued removals without sending them and takes their records out of pList. Before
    /// the load has answered it does nothing and the queue stays.
    /// </summary>
    public void ClearRemoveObjectList()
    {
        if (pList == null)
            return;
        pList.RemoveAll(mRemoveObjectList.Contains);
        mRemoveObjectList.Clear();
    }

    private static Vector3 EulerOf(SceneObject sceneObject) => sceneObject.Transform.EulerAngles;

    /// <summary>
    /// Rounds to three decimals, with ties going to the even digit: 1.23456 becomes 1234.56, then
    /// 1235, then 1.235.
    /// </summary>
    private static double Rounded(float value) => Math.Round((double)value * 1000, MidpointRounding.ToEven) / 1000;

    private UserItemPosition? RecordOf(SceneObject sceneObject) => pList?.Find(record => record.pKinetObject == sceneObject);

    /// <summary>
    /// The room's positions, or its failure. A reply that comes after a logout is the last player's room: it is dropped, so
    /// that its pieces are neither placed in, nor furnished from the inventory of, whoever plays next.
    /// </summary>
    private void OnLoaded(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        // In this case pList is left as it was and the listener is not told.
        if (mLoadedFor != Events.EventManager.pLogouts)
        {
            VTDebug.Log("The positions of room " + mRoomID + " came after the logout and are dropped");
        }
        else if (serviceEvent == ServiceEvent.ERROR)
        {
            VTDebug.LogError("Get User Item Position Failed!");
            // An empty list instead of null marks the load as answered, so that later saves can
            // still be merged.
            pList = [];
            OnLoadItemPosition?.Invoke(ServiceEvent.ERROR, mRoomID, null, userData);
        }
        else if (serviceEvent == ServiceEvent.COMPLETE)
        {
            // A reply without positions, or of another type, counts as an empty room.
            pList = [.. (obj as UserItemPositionList)?.UserItemPosition ?? []];
            OnLoadItemPosition?.Invoke(ServiceEvent.COMPLETE, mRoomID, pList, userData);
        }
    }

    private void QueueUpdate(
        UserItemPosition record, SceneObject sceneObject, UserItemData? userItemData, Vector3 position, Vector3 rotation,
        SceneObject? parentObject)
    {
        if (userItemData != null && userItemData.UserInventoryID != record.UserInventoryCommonID)
            VTDebug.LogError("Error!! inUserItemData must be the same ItemID as before to go in UpdateObjectList!");
        // The new request has no inventory id yet, so without item data it takes the stored
        // record's, or -1; Fill would otherwise log an error and leave it unset.
        userItemData ??= new UserItemData { UserInventoryID = record.UserInventoryCommonID ?? -1 };
        var request = new UserItemPositionSetRequest();
        Fill(request, isCreate: false, sceneObject, userItemData, position, rotation, parentObject);
        request.UserItemPositionID = record.UserItemPositionID;
        mUpdateObjectList.Add(request);
    }

    /// <summary>A pending create or move of the object is dropped; a stored one it moved is taken away.</summary>
    private bool DropPending(SceneObject sceneObject)
    {
        if (mUpdateObjectList.Find(entry => entry.pKinetObject == sceneObject) is { } update)
        {
            // A queued move stands for a stored record, so that record must be removed too; a
            // queued create has none and only needs dropping.
            QueueRemoval(update.UserItemPositionID);
            mUpdateObjectList.Remove(update);
            return true;
        }

        return mCreateObjectList.RemoveAll(entry => entry.pKinetObject == sceneObject) > 0;
    }

    private void QueueRemoval(int? userItemPositionID)
    {
        if (userItemPositionID == null)
            return;
        if (pList?.Find(record => record.UserItemPositionID == userItemPositionID) is not { } record)
        {
            VTDebug.LogError("ERROR: NULL REFERENCE RETURNED FOR USER ITEM POSITION ID: " + userItemPositionID);
            return;
        }

        QueueRemoval(record);
    }

    private void QueueRemoval(UserItemPosition record)
    {
        if (mRemoveObjectList.Contains(record))
            VTDebug.LogError("ERROR: OBJECT REMOVED MULTIPLE TIMES FOR USER ITEM POSITION ID: " + record.UserItemPositionID);
        else
            mRemoveObjectList.Add(record);
    }

    private void Fill(
        UserItemPositionSetRequest entry, bool isCreate, SceneObject sceneObject, UserItemData? userItemData, Vector3 position,
        Vector3 rotation, SceneObject? parentObject)
    {
        entry.pKinetObject = sceneObject;
        // Without item data a rewritten entry keeps the inventory id it already has.
        if (userItemData != null)
            entry.UserInventoryCommonID = userItemData.UserInventoryID;
        else if (entry.UserInventoryCommonID == null)
            VTDebug.LogError("ERROR!! UserInventoryCommonID required!");
        (entry.PositionX, entry.PositionY, entry.PositionZ) = (Rounded(position.X), Rounded(position.Y), Rounded(position.Z));
        (entry.RotationX, entry.RotationY, entry.RotationZ) = (Rounded(rotation.X), Rounded(rotation.Y), Rounded(rotation.Z));
        (entry.ParentIndex, entry.ParentID, entry.pParentObject) = (null, null, parentObject);
        if (parentObject == null)
            return;
        // A stored parent is named by its id, one still queued as a create by its index. That
        // index is provisional, since Send links parents again after sorting.
        if (RecordOf(parentObject) is { } stored)
            entry.ParentID = stored.UserItemPositionID;
        else if (!isCreate && mUpdateObjectList.Find(each => each.pKinetObject == parentObject) is { } updated)
            entry.ParentID = updated.UserItemPositionID;
        else if (mCreateObjectList.FindIndex(each => each.pKinetObject == parentObject) is >= 0 and var index)
            entry.ParentIndex = index;
    }
}
