/*
 * Keeps one UserItemPositionListData for each room id and passes calls on to it. Calls that queue,
 * drop or save changes go through GetInstance, which adds empty data for an unknown room, so
 * changes can be queued before any load. Lookups through GetList and IsInAnyCreateList add
 * nothing, and give null or false for an unknown room.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>The placed items of every room, by room id.</summary>
public static class UserItemPositionList
{
    private static readonly Dictionary<string, UserItemPositionListData> mListData = [];

    /// <summary>Forgets what is known of the room, unsaved changes too, and loads it.</summary>
    public static void Init(string userID, string roomID, LoadItemPositionEventHandler? handler, object? userData)
    {
        // Removed first so that GetInstance builds data with empty queues; a reply still on its
        // way to the old data fills the old lists, not the new ones.
        mListData.Remove(roomID);
        GetInstance(roomID).Init(userID, handler, userData);
    }

    public static UserItemPositionListData GetInstance(string roomID) =>
        mListData.GetValueOrDefault(roomID) ?? (mListData[roomID] = new UserItemPositionListData(roomID));

    /// <summary>Null until the room has been loaded.</summary>
    public static List<UserItemPosition>? GetList(string roomID) => mListData.GetValueOrDefault(roomID)?.pList;

    public static void CreateObject(string roomID, SceneObject? sceneObject, string? itemInstanceID) =>
        GetInstance(roomID).CreateObject(sceneObject, itemInstanceID);

    public static void UpdateObject(string roomID, SceneObject? sceneObject, string? itemInstanceID) =>
        GetInstance(roomID).UpdateObject(sceneObject, itemInstanceID);

    public static void RemoveObject(string roomID, SceneObject? sceneObject) => GetInstance(roomID).RemoveObject(sceneObject);

    public static UserItemPosition? RemoveObject(string roomID, string itemInstanceID, bool updateServer) =>
        GetInstance(roomID).RemoveObject(itemInstanceID, updateServer);

    public static void Save(string userID, string roomID, SaveItemPositionEventHandler? handler, object? userData) =>
        GetInstance(roomID).Save(userID, handler, userData);

    /// <summary>
    /// Searches confirmed records only, so an object whose create is still pending gives null, as
    /// does a room not yet loaded.
    /// </summary>
    public static int? GetUserItemPositionID(string roomID, SceneObject sceneObject) =>
        GetList(roomID)?.Find(record => record.IsShownBy(sceneObject))?.UserItemPositionID;

    /// <summary>
    /// The check comes first because a null id would otherwise match a record that has no id
    /// itself.
    /// </summary>
    public static SceneObject? GetKinetObjectReference(string roomID, int? id) =>
        id == null ? null : GetList(roomID)?.Find(record => record.UserItemPositionID == id)?.pGameObject;

    /// <summary>Whether the item is about to be placed in any room.</summary>
    public static bool IsInAnyCreateList(string itemInstanceID) =>
        mListData.Values.Any(room => room.IsInCreateList(itemInstanceID));
}
