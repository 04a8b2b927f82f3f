/*
 * Loads a room's records and makes an object for each, or furnishes the player's own room if it is
 * empty. Init asks for the records, and OnLoadUserItemPositionEventHandler chooses the path.
 * Existing records are built in one pass of asset loads and then hung on their parents. Defaults
 * are granted by the server, built in passes, each standing on the objects of the one before, and
 * saved at the end. A Pass counts its loads, and mPass marks the current one, so that late results
 * of an older one are dropped.
 */
using System.Collections;
using ZUVoriv.Resource;

namespace ZUVoriv.PlayFabServices;

/// <summary>Shows one room's placed items, and furnishes a room that has none with its default objects.</summary>
public class RoomManager : Component
{
    private const float RetrySeconds = 3;

    public string _Id = "";

    /// <summary>What the room starts out with. The server's data must grant the same items for this room.</summary>
    public List<DefaultObjectData> _DefaultObjectsData = [];

    /// <summary>The room's objects load as soon as the manager starts.</summary>
    public bool _AutoLoadObjects = true;

    /// <summary>
    /// The defaults made in the current pass; OnDefaultObjectsCreated reads them to find the next
    /// layer, then empties the list.
    /// </summary>
    protected readonly List<SceneObject> mCreatedDefaultObjects = [];
    /// <summary>
    /// What CreateObject has made for this room, and so what DeleteAllPreviousObjects destroys.
    /// </summary>
    protected readonly List<SceneObject> mKinetObjectReferenceList = [];

    /// <summary>
    /// Set when the records are asked for, not when they arrive, so a second Init without force
    /// sends nothing.
    /// </summary>
    private bool mIsInitialized;

    /// <summary>The asset loads under way. Results that belong to any other pass are out of date.</summary>
    private Pass? mPass;

    /// <summary>
    /// Also raised for a room that stays empty and after a failed grant. A furnished room raises it
    /// only once its save has succeeded.
    /// </summary>
    public event Action? OnAllObjectsLoaded;
    public event Action? OnAllObjectsDeleted;

    /// <summary>The outcome of each attempt to save the default objects.</summary>
    public event Action<bool>? OnSaveSuccessful;

    /// <summary>Sets the main texture of each material whose name, in lower case, contains the text.</summary>
    public static void SetObjectTexture(Texture? texture, List<Renderer>? rendererList, string materialSubString)
    {
        if (texture == null || rendererList == null)
        {
            return;
        }

        var materials = rendererList.SelectMany(each => each.Materials);
        // Only the names are put in lower case, so the text must be too: "wall" finds "Wall_Mat",
        // but "Wall" does not.
        foreach (var material in materials.Where(each => each.Name.ToLowerInvariant().Contains(materialSubString)))
        {
            material.MainTexture = texture;
        }
    }

    /// <summary>Loads the visited player's room during a visit, else the player's own.</summary>
    public virtual void Init(bool forceLoad) => Init(VisitManager._VisitedPlayer?._Id ?? PlayerInfo.pPlayerId, forceLoad);

    public virtual void Init(string userId, bool forceLoad)
    {
        if (forceLoad || !mIsInitialized)
        {
            mIsInitialized = true;
            // The user ID travels along as user data, so that a retry after an error asks for the
            // same player's room.
            UserItemPositionList.Init(userId, _Id, OnRoomAnswered, userId);
        }
    }

    /// <summary>Queues the removal of an object and of all that is placed on it. The caller saves.</summary>
    public void RemoveRoomObject(SceneObject? obj, bool destroy)
    {
        if (obj == null)
        {
            return;
        }

        var roomObjects = obj.GetComponentsInChildren<RoomObject>(includeInactive: true);
        // The object is appended because it may have no RoomObject of its own. If it has one it
        // would come up twice, hence Distinct.
        foreach (var placed in roomObjects.Select(each => each.SceneObject).Append(obj).Distinct())
        {
            UserItemPositionList.RemoveObject(_Id, placed);
            mKinetObjectReferenceList.Remove(placed);
        }

        if (destroy)
        {
            Destroy(obj);
        }
    }

    /// <summary>Makes the object for a record from a template or a texture; null for any other asset.</summary>
    public virtual SceneObject? CreateObject(
        object? createObject, UserItemPosition? userItemPosition, SceneObject? parentObject, ItemInstance? itemInstance)
    {
        if (createObject == null || userItemPosition == null || MakeObject(createObject) is not { } created)
        {
            return null;
        }

        if (parentObject != null)
        {
            created.Transform.SetParent(parentObject.Transform);
        }

        // The parent must be set by now, since the position is read relative to it. Without a
        // parent it is a position in the world.
        created.Transform.LocalPosition = userItemPosition.Position;
        created.Transform.EulerAngles = userItemPosition.Rotation;
        if (created.GetComponent<RoomObject>() is { } roomObject)
        {
            roomObject.pUserItemPosition = userItemPosition;
        }

        // LinkParentForObjects finds the object of a record through this link.
        userItemPosition.pGameObject = created;
        mKinetObjectReferenceList.Add(created);
        return created;
    }

    protected override void OnStart()
    {
        if (_AutoLoadObjects)
        {
            Init(forceLoad: false);
        }
    }

    /// <summary>A failed load is tried again: taking the room for empty would furnish it anew.</summary>
    protected virtual void OnLoadUserItemPositionEventHandler(
        ServiceEventType eventType, string roomID, List<UserItemPosition> userItemPositions, object? userData)
    {
        if (eventType == ServiceEventType.ERROR)
        {
            Retry(() => Init((string)userData!, forceLoad: true));
            return;
        }

        // Old objects go only after a good answer, so a failed load leaves the room as it was
        // shown.
        DeleteAllPreviousObjects();
        if (userItemPositions.Count > 0)
        {
            StartPass(userItemPositions, ItemOf, OnRecordsCreated);
        }
        else if (_DefaultObjectsData.Count == 0 || VisitManager.pIsVisiting)
        {
            // A visited room is never furnished, because the grant and the save would be made for
            // the player and not for the host.
            OnAllObjectsLoaded?.Invoke();
        }
        else
        {
            UserItemPositionService.AddDefaultRoomObjects(_Id, OnDefaultObjectsGranted, null);
        }
    }

    protected virtual void BundleLoadEventHandler(
        string url, ResourceLoadEvent loadEvent, float progress, object? loadedObject, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError($"The asset {url} of room {_Id} could not be loaded");
        }
        else if (userData is UserItemPosition record)
        {
            // Made without a parent, whose own asset may not have loaded yet; LinkParentForObjects
            // hangs it in place after the pass.
            CreateObject(loadedObject, record, null, null);
        }
        else if (userData is DefaultObjectData data)
        {
            CreateDefaultObject(data, loadedObject, data.pParentObject);
        }
    }

    /// <summary>Goes on with the defaults that stand on those just made, and saves the room when there are no more.</summary>
    protected virtual void OnDefaultObjectsCreated()
    {
        var nested = new List<DefaultObjectData>();
        // A default table whose RoomObject lists a lamp and a vase leads to a second pass with
        // those two. If they list nothing, the third visit here finds no more and saves.
        foreach (var created in mCreatedDefaultObjects)
        {
            var standingOn = created.GetComponent<RoomObject>() is { } roomObject ? roomObject._DefaultObjectsData : [];
            standingOn.ForEach(data => data.pParentObject = created);
            nested.AddRange(standingOn);
        }

        mCreatedDefaultObjects.Clear();
        if (nested.Count > 0)
        {
            PlaceDefaults(nested);
        }
        else
        {
            SaveDefaults();
        }
    }

    protected virtual void OnSaveUserItemPositionEventHandler(
        ServiceEventType serviceEvent, string roomID, List<UserItemPosition> createList, List<UserItemPosition> updateList,
        List<UserItemPosition> removeList, object? userData)
    {
        if (this == null)
        {
            return;
        }

        bool saved = serviceEvent == ServiceEventType.COMPLETE;
        if (saved)
        {
            OnAllObjectsLoaded?.Invoke();
        }
        else
        {
            // Tries until a save succeeds, with a pause before each new attempt, and listeners
            // hear false after each failure.
            Retry(SaveDefaults);
        }

        OnSaveSuccessful?.Invoke(saved);
    }

    protected virtual SceneObject? CreateDefaultObject(DefaultObjectData defaultObjectData, object? createObject, SceneObject? parentObject)
    {
        // The item is looked up again, not carried over from the start of the load. Two default
        // chairs may both have found the same free instance then. By now the first chair has
        // queued its instance for creation below, so the second gets another one, or none and is
        // left out.
        if (FreeItemFor(defaultObjectData) is not { } item)
        {
            return null;
        }

        // Markers give world positions, but CreateObject sets a local one. With an unturned,
        // unscaled parent at x = 10, a marker at x = 12 becomes 2.
        var record = new UserItemPosition
        {
            UserInventoryCommonID = item.ItemInstanceId,
            Position = parentObject != null ? parentObject.Transform.InverseTransformPoint(defaultObjectData.pPosition) : defaultObjectData.pPosition,
            Rotation = defaultObjectData.pRotation,
        };
        var created = CreateObject(createObject, record, parentObject, item);
        if (created != null)
        {
            // Queues the object for SaveDefaults and marks its item as taken for FreeItemFor.
            UserItemPositionList.CreateObject(_Id, created, item.ItemInstanceId);
            mCreatedDefaultObjects.Add(created);
        }

        return created;
    }

    protected virtual void LinkParentForObjects()
    {
        foreach (var record in UserItemPositionList.GetList(_Id) ?? [])
        {
            var parent = UserItemPositionList.GetKinetObjectReference(_Id, record.ParentID);
            if (record.pGameObject != null && parent != null)
            {
                // The object was made with its position read as a world position. Setting the same
                // numbers again after the parent makes them count from there: 2 beside a parent at
                // x = 10 puts it at 12.
                record.pGameObject.Transform.SetParent(parent.Transform);
                record.pGameObject.Transform.LocalPosition = record.Position;
            }
        }
    }

    protected virtual void DeleteAllPreviousObjects()
    {
        // From here on, loads still under way no longer match the current pass, so their answers
        // make no objects.
        mPass = null;
        mKinetObjectReferenceList.FindAll(created => created != null).ForEach(created => Destroy(created));
        mKinetObjectReferenceList.Clear();
        mCreatedDefaultObjects.Clear();
        OnAllObjectsDeleted?.Invoke();
    }

    private static SceneObject? MakeObject(object asset)
    {
        switch (asset)
        {
            case SceneObject template:
                return Instantiate(template);
            case Texture texture:
                return SceneObject.Create<Transform>(texture.Name).AddComponent<RoomObject>().SceneObject;
            default:
                VTDebug.LogError($"Object creation of type {asset.GetType().Name} is not done.");
                return null;
        }
    }

    /// <summary>One that stands nowhere yet, so that furnishing a room never takes an object out of another.</summary>
    private static ItemInstance? FreeItemFor(DefaultObjectData data) => PlayerInfo.Inventory.GetItems(data._ItemID)
        .Find(item => !item.HasAttribute(ItemKeys.PositionId) && !UserItemPositionList.IsInAnyCreateList(item.ItemInstanceId));

    private void OnRoomAnswered(ServiceEventType eventType, string roomID, List<UserItemPosition> records, object? userData)
    {
        if (this != null)
        {
            OnLoadUserItemPositionEventHandler(eventType, roomID, records, userData);
        }
    }

    private ItemInstance? ItemOf(UserItemPosition record)
    {
        string id = record.UserInventoryCommonID;
        // During a visit the items belong to the host. A record whose item is missing is logged,
        // and StartPass passes over it.
        var item = VisitManager._VisitedPlayer is { } host
            ? host.GetItemByInstanceID(id)
            : PlayerInfo.Inventory.GetItemByInstanceID(id);
        if (item == null)
        {
            VTDebug.LogError($"ItemInstance not found {id} for {_Id}");
        }

        return item;
    }

    private void OnRecordsCreated()
    {
        LinkParentForObjects();
        OnAllObjectsLoaded?.Invoke();
    }

    private void OnDefaultObjectsGranted(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // Stands before the check on the room, because the inventory must take in the granted
        // items even if the room has gone. It also comes before PlaceDefaults, which looks for
        // free items there.
        if (response is List<ItemInstance> { Count: > 0 } granted)
        {
            PlayerInfo.Inventory.AddItems(granted);
        }

        if (this == null)
        {
            return;
        }

        if (type == ServiceEventType.COMPLETE)
        {
            PlaceDefaults(_DefaultObjectsData);
        }
        else
        {
            OnAllObjectsLoaded?.Invoke();
        }
    }

    private void PlaceDefaults(List<DefaultObjectData> defaults) => StartPass(defaults, FreeItemFor, OnDefaultObjectsCreated);

    private void SaveDefaults() =>
        UserItemPositionList.Save(PlayerInfo.pPlayerId, _Id, OnSaveUserItemPositionEventHandler, null);

    /// <summary>Loads each entry's asset and carries on when all have answered, however they did.</summary>
    private void StartPass<T>(List<T> entries, Func<T, ItemInstance?> itemOf, Action onDone) where T : class
    {
        // Taking the place of mPass puts any earlier pass out of date.
        var pass = mPass = new Pass(onDone);
        foreach (var entry in entries.ToList())
        {
            if (itemOf(entry) is { } item)
            {
                LoadAsset(item, entry, pass);
            }
        }

        // Takes off the starting one. With two loads the count stands at 3, falls to 2 here and
        // reaches 0 with the second answer. With no loads at all, onDone runs right here.
        pass.CountOut();
    }

    private void LoadAsset(ItemInstance item, object entry, Pass pass)
    {
        // The resource manager never answers an address of another shape.
        if (item.GetAssetName() is not { } url || url.Split('/').Length != 3)
        {
            VTDebug.LogError($"{item.ItemId} in room {_Id} has no asset to show it");
            return;
        }

        // Counted before the load starts, since an answer that came at once would otherwise end
        // the pass too early.
        pass.Expect();
        ResourceManager.LoadAssetFromBundle(url, (loadedUrl, loadEvent, progress, asset, userData) =>
        {
            // Only a final event counts, as progress events would count the same load out more
            // than once.
            if (this != null && pass == mPass && loadEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR)
            {
                Log.Guard(() => BundleLoadEventHandler(loadedUrl, loadEvent, progress, asset, userData), this);
                // Follows the handler, because the last count runs onDone, which works on the
                // objects made.
                pass.CountOut();
            }
        }, typeof(EngineObject), false, entry);
    }

    private void Retry(Action attempt)
    {
        StartRoutine(AfterAPause());

        IEnumerator AfterAPause()
        {
            yield return Wait.RealSeconds(RetrySeconds);
            attempt();
        }
    }

    /// <summary>Counts loads down to the last. It starts at one, for the loop that starts them.</summary>
    private sealed class Pass(Action onDone)
    {
        private int mNumObjectsToCreate = 1;

        public void Expect() => mNumObjectsToCreate++;

        /// <summary>
        /// Each Expect needs exactly one CountOut; if one is missing, onDone never runs and the
        /// room never reports that it has loaded.
        /// </summary>
        public void CountOut()
        {
            if (--mNumObjectsToCreate == 0)
            {
                onDone();
            }
        }
    }
}
