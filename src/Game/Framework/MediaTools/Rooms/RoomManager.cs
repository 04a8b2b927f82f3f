/*
 * Takes a room from its stored list of positions to placed pieces. Init asks for the list once
 * there is a user; the answer leads to LoadSavedObjects or, for an empty room, to
 * AddDefaultObjects, which saves the items into the inventory before LoadDefaultObjects loads
 * them. Both kinds of load end in BundleLoadEventHandler, which tells them apart by their user
 * data. A round is over when the pieces placed and the loads that made nothing add up to
 * mNumObjectsToCreate. Both kinds share these counters, so rounds must not overlap.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Room;

/// <summary>
/// Shows one of the player's rooms kept on the web services: places each stored piece from its bundle, or furnishes a
/// room that has none with its default pieces, round by round, and saves them together.
/// </summary>
[ContentName("WebRoomManager")]
public partial class RoomManager : Component
{
    /// <summary>The room's id.</summary>
    public string _Id = "";

    /// <summary>What a new room is furnished with.</summary>
    public List<DefaultObjectData> _DefaultObjectsData = [];

    /// <summary>Load the room when the scene starts.</summary>
    public bool _AutoLoadObjects = true;

    /// <summary>
    /// Called at the end of a stored round only; a default round ends in a save, which reports
    /// through OnSaveSuccessful.
    /// </summary>
    public Action? OnAllObjectsLoaded;
    public Action? OnAllObjectsDeleted;
    public Action<bool>? OnSaveSuccessful;
    public Action? OnInventorySaveFailed;

    protected List<TextureData>? mTextureDataList;
    /// <summary>
    /// Pieces made in the current default round. Its count decides when the round ends, so it must
    /// be empty when the next one starts.
    /// </summary>
    protected List<SceneObject> mCreatedDefaultObjects = [];
    protected List<SceneObject> mKinetObjectReferenceList = [];
    protected bool mIsInitialized;
    /// <summary>
    /// How many loads the current round waits for; zero means that no round is running.
    /// </summary>
    protected int mNumObjectsToCreate;

    /// <summary>Loads of the current round that have ended without making an object.</summary>
    private int mFinishedEmpty;
    private bool mWaitingForUser;

    public IReadOnlyList<SceneObject> pPlacedObjects => mKinetObjectReferenceList;

    protected static CommonInventoryData Inventory => CommonInventoryData.pInstance;

    /// <summary>Without a web-service user yet, the room waits for one: a room is always someone's.</summary>
    public virtual void Init()
    {
        if (mIsInitialized)
            return;
        if (UserInfo.pInstance is not { } user)
        {
            // mIsInitialized stays false here, so that OnUpdate can call Init again once the user
            // is there.
            mWaitingForUser = true;
            UserInfo.Init();
            return;
        }

        mWaitingForUser = false;
        UserItemPositionList.Init(user.UserID, _Id, OnLoadUserItemPositionEventHandler, null);
        mIsInitialized = true;
    }

    /// <summary>
    /// With addToInventory the item is first added and saved; without it the item must already be
    /// held, or nothing is placed.
    /// </summary>
    public void AddObject(int itemID, Vector3 position, Vector3 rotation, bool addToInventory)
    {
        List<DefaultObjectData> one = [new DefaultObjectData(itemID, position, rotation)];
        if (addToInventory)
            AddDefaultObjects(one);
        else
            LoadDefaultObjects(one);
    }

    /// <summary>
    /// The inventory is saved first and the pieces load only in its callback, because
    /// LoadDefaultObjects skips an item that is not held. An empty list saves nothing and calls
    /// nobody back.
    /// </summary>
    public void AddDefaultObjects(List<DefaultObjectData> defaultObjectList)
    {
        mNumObjectsToCreate = defaultObjectList.Count;
        foreach (DefaultObjectData entry in defaultObjectList)
            Inventory.AddItem(entry._ItemID);
        if (defaultObjectList.Count > 0)
            Inventory.Save(OnInventorySaveEventHandler, defaultObjectList);
    }

    /// <summary>
    /// The user data must be the list that AddDefaultObjects passed. When the save fails, no piece
    /// is loaded.
    /// </summary>
    public void OnInventorySaveEventHandler(bool success, object? userData)
    {
        if (success)
            LoadDefaultObjects((List<DefaultObjectData>)userData!);
        else
            OnInventorySaveFailed?.Invoke();
        VTDebug.Log("InventorySave:" + (success ? "True" : "False"));
    }

    /// <summary>An entry whose item is not held starts no load; it counts as finished, so the round still ends.</summary>
    public void LoadDefaultObjects(List<DefaultObjectData> defaultObjectList)
    {
        StartRound(defaultObjectList.Count);
        foreach (DefaultObjectData entry in defaultObjectList)
        {
            if (Inventory.FindItem(entry._ItemID) is { Item: { } item } && IsAssetAddress(item.AssetName))
                ResourceManager.LoadAssetFromBundle(item.AssetName, BundleLoadEventHandler, typeof(EngineObject), false, entry);
            else
                FinishEmpty(entry);
        }
    }

    /// <summary>
    /// An error neither loads nor furnishes: taking it for an empty room would add the default
    /// pieces to a room that may already have its own.
    /// </summary>
    public virtual void OnLoadUserItemPositionEventHandler(
        ServiceEvent serviceEvent, string roomID, List<UserItemPosition>? userItemPositions, object? userData)
    {
        if (serviceEvent == ServiceEvent.ERROR)
            VTDebug.LogError("Room item load error: " + _Id);
        else if (serviceEvent == ServiceEvent.COMPLETE && userItemPositions is { Count: > 0 })
            LoadSavedObjects();
        else if (serviceEvent == ServiceEvent.COMPLETE && _DefaultObjectsData.Count == 0)
            VTDebug.LogError("Default objects cannot be created because _DefaultObjectsData is empty");
        else if (serviceEvent == ServiceEvent.COMPLETE)
            AddDefaultObjects(_DefaultObjectsData);
    }

    public virtual void OnSaveUserItemPositionEventHandler(
        ServiceEvent serviceEvent, string roomID, IEnumerable<UserItemPosition> createList, IEnumerable<UserItemPosition> updateList,
        IEnumerable<UserItemPosition> removeList, object? userData)
    {
        if (serviceEvent == ServiceEvent.COMPLETE)
        {
            // This comes before the callback, since a listener such as UIDen.OnSaved goes on to
            // read the inventory.
            CommonInventoryData.ReInit();
            OnSaveSuccessful?.Invoke(true);
        }
        else if (serviceEvent == ServiceEvent.ERROR)
        {
            OnSaveSuccessful?.Invoke(false);
        }
    }

    /// <summary>A record that starts no load counts as finished, so the room still links and reports.</summary>
    public virtual void LoadSavedObjects()
    {
        // This must come first: the round's end is judged by the count of placed objects, and
        // pieces of an earlier load would end it too soon.
        DeleteAllPreviousObjects();
        if (UserItemPositionList.GetList(_Id) is not { } records)
            return;
        StartRound(records.Count);
        // A copy is walked because FinishEmpty can end the round inside this loop, and the
        // linking, texturing and callbacks that follow may change the list.
        foreach (UserItemPosition record in records.ToArray())
        {
            if (record.Item is { } item && IsAssetAddress(item.AssetName))
                ResourceManager.LoadAssetFromBundle(item.AssetName, BundleLoadEventHandler, typeof(EngineObject), false, record);
            else
                FinishEmpty(record);
        }
    }

    /// <summary>
    /// Only ERROR and COMPLETE count towards the round; other events, such as progress, pass
    /// without effect, so a load is not counted early.
    /// </summary>
    public virtual void BundleLoadEventHandler(string url, ResourceLoadEvent resourceLoadEvent, float progress, object? asset, object? userData)
    {
        if (resourceLoadEvent == ResourceLoadEvent.ERROR)
        {
            FinishEmpty(userData);
        }
        else if (resourceLoadEvent == ResourceLoadEvent.COMPLETE && userData is UserItemPosition record)
        {
            // The record is already in the room's list, so it is not queued as a default piece,
            // and its parent is linked when the round ends.
            if (CreateObject(asset, record, false, null) == null)
                mFinishedEmpty++;
            CheckStoredRoundDone();
        }
        else if (resourceLoadEvent == ResourceLoadEvent.COMPLETE && userData is DefaultObjectData entry)
        {
            PlaceDefault(asset, entry);
            CheckDefaultRoundDone();
        }
    }

    /// <summary>
    /// Removes the object and each RoomObject under it from the room's list. With destroy false
    /// they stay in the scene. The change is not saved here; the caller does that, as
    /// UIDen.TakeBack does.
    /// </summary>
    public void RemoveRoomObject(SceneObject? sceneObject, bool destroy)
    {
        if (sceneObject == null)
            return;
        mKinetObjectReferenceList.Remove(sceneObject);
        bool removedSelf = false;
        foreach (RoomObject piece in sceneObject.GetComponentsInChildren<RoomObject>())
        {
            UserItemPositionList.RemoveObject(_Id, piece.SceneObject);
            mKinetObjectReferenceList.Remove(piece.SceneObject);
            removedSelf |= piece.SceneObject == sceneObject;
            if (destroy)
                Destroy(piece);
        }

        // An object without a RoomObject of its own is not met in the loop, so its record is
        // removed here.
        if (!removedSelf)
            UserItemPositionList.RemoveObject(_Id, sceneObject);
        if (destroy)
            Destroy(sceneObject);
    }

    /// <summary>
    /// Gives direct children only, or the pieces with no parent at all when parentObject is null.
    /// The result is null, not empty, when the room has no list.
    /// </summary>
    public List<SceneObject>? GetObjectsWithParent(SceneObject? parentObject) =>
        UserItemPositionList.GetList(_Id) is not { } records
            ? null
            : [.. records.Select(record => record.pKinetObject).OfType<SceneObject>()
                .Where(placed => placed != null && (parentObject == null ? placed.Transform.Parent == null : placed.Transform.Parent == parentObject.Transform))];

    /// <summary>
    /// Only the objects go; the records stay in UserItemPositionList, which is why LoadSavedObjects
    /// can read them straight afterwards.
    /// </summary>
    public virtual void DeleteAllPreviousObjects()
    {
        foreach (SceneObject placed in mKinetObjectReferenceList.Where(placed => placed != null))
            Destroy(placed);
        mKinetObjectReferenceList.Clear();
        OnAllObjectsDeleted?.Invoke();
    }

    protected override void OnStart()
    {
        if (_AutoLoadObjects)
            Init();
    }

    protected override void OnUpdate()
    {
        // Init clears the flag once it finds the user, so this retry succeeds only once.
        if (mWaitingForUser && UserInfo.pInstance != null)
            Init();
    }

    /// <summary>Only "root/bundle/asset" is loaded: the resource manager never answers an address of another form.</summary>
    private static bool IsAssetAddress([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? address) =>
        address?.Split('/') is [{ Length: > 0 }, { Length: > 0 }, { Length: > 0 }];

    private void StartRound(int count) => (mNumObjectsToCreate, mFinishedEmpty) = (count, 0);

    /// <summary>
    /// The kind of user data tells which round to check; anything but a DefaultObjectData counts
    /// towards the stored one.
    /// </summary>
    private void FinishEmpty(object? userData)
    {
        mFinishedEmpty++;
        if (userData is DefaultObjectData)
            CheckDefaultRoundDone();
        else
            CheckStoredRoundDone();
    }

    private void PlaceDefault(object? asset, DefaultObjectData entry)
    {
        // The item was held when the load began, but it may have left the inventory since.
        if (Inventory.FindItem(entry._ItemID) is not { } held)
        {
            mFinishedEmpty++;
            return;
        }

        // A marker, when set, overrides the entry's own position and rotation with its local pose.
        if (entry._Marker != null)
            (entry.pPosition, entry.pRotation) = (entry._Marker.LocalPosition, entry._Marker.LocalEulerAngles);
        var record = new UserItemPosition(held.Item, entry.pPosition, entry.pRotation);
        if (CreateObject(asset, record, true, entry.pParentObject) == null)
            mFinishedEmpty++;
    }

    private void CheckStoredRoundDone()
    {
        // With 5 records, one without a usable address and one failed load, mFinishedEmpty is 2
        // and the round ends at the third placed piece. The zero test keeps a late load from
        // ending it twice.
        if (mNumObjectsToCreate == 0 || mKinetObjectReferenceList.Count + mFinishedEmpty < mNumObjectsToCreate)
            return;
        // Linking comes first, as ApplyObjectsTexture looks for a texture's host at the root of
        // its hierarchy.
        LinkParentForObjects();
        ApplyObjectsTexture();
        // Cleared before the callback, so that a listener that starts another round keeps its new
        // count.
        mNumObjectsToCreate = 0;
        OnAllObjectsLoaded?.Invoke();
    }

    private void CheckDefaultRoundDone()
    {
        if (mNumObjectsToCreate == 0 || mCreatedDefaultObjects.Count + mFinishedEmpty < mNumObjectsToCreate)
            return;
        // This reads mCreatedDefaultObjects, so the list may be cleared only afterwards.
        OnDefaultObjectsCreated();
        ApplyObjectsTexture();
        mCreatedDefaultObjects.Clear();
        // This also clears the count that AddDefaultObjects set for a following round. StartRound
        // sets it again, which relies on the inventory save answering after this method has
        // returned.
        mNumObjectsToCreate = 0;
    }
}
