/*
 * Maps the service's array of positions and keeps, in static state, one UserItemPositionListData
 * per room id. The static methods find the room's entry and pass the call on, so callers need only
 * the id. Init starts a room with a fresh entry and asks for its positions; the create, update and
 * remove calls then queue changes, which Save sends.
 */
using System.Xml.Serialization;
using ZUVoriv.CommonInventory;

namespace ZUVoriv.Room;

/// <summary>The loaded room's document, and the registry of each room's list by its id.</summary>
[XmlRoot("ArrayOfUserItemPosition", Namespace = RoomWire.Namespace)]
public class UserItemPositionList
{
    /// <summary>
    /// Entries stay until Init replaces them; nothing here removes one.
    /// </summary>
    private static readonly Dictionary<string, UserItemPositionListData> mRooms = [];

    [XmlElement("UserItemPosition")] public UserItemPosition[]? UserItemPosition;

    /// <summary>
    /// An unknown id gets a new entry that has loaded nothing, so changes can be queued on it but
    /// its pList is null.
    /// </summary>
    public static UserItemPositionListData GetInstance(string roomID)
    {
        if (!mRooms.TryGetValue(roomID, out UserItemPositionListData? room))
            mRooms[roomID] = room = new UserItemPositionListData(roomID);
        return room;
    }

    /// <summary>
    /// Unlike GetInstance this registers nothing: null means that the room is unknown or its load
    /// has not answered.
    /// </summary>
    public static List<UserItemPosition>? GetList(string roomID) => mRooms.GetValueOrDefault(roomID)?.pList;

    /// <summary>
    /// The new entry takes the old one's place before the request goes out, so changes still queued
    /// in the old one are no longer reached through the registry.
    /// </summary>
    public static void Init(string userID, string roomID, LoadItemPositionEventHandler? eventDelegate, object? userData)
    {
        var room = mRooms[roomID] = new UserItemPositionListData(roomID);
        room.Init(userID, eventDelegate, userData);
    }

    public static bool Save(string roomID, SaveItemPositionEventHandler? eventDelegate, object? userData) =>
        GetInstance(roomID).Save(eventDelegate, userData);

    public static int? GetUserItemPositionID(string roomID, SceneObject sceneObject) =>
        GetInstance(roomID).GetUserItemPositionID(sceneObject);

    public static SceneObject? GetKinetObjectReference(string roomID, int? userItemPositionID) =>
        GetInstance(roomID).GetKinetObjectReference(userItemPositionID);

    public static void CreateObject(string roomID, SceneObject sceneObject, UserItemData? userItemData, SceneObject? parentObject) =>
        GetInstance(roomID).CreateObject(sceneObject, userItemData, parentObject);

    public static void CreateObject(
        string roomID, SceneObject sceneObject, UserItemData? userItemData, Vector3 position, Vector3 rotation, SceneObject? parentObject) =>
        GetInstance(roomID).CreateObject(sceneObject, userItemData, position, rotation, parentObject);

    public static void UpdateObject(string roomID, SceneObject? sceneObject, UserItemData? userItemData, SceneObject? parentObject) =>
        GetInstance(roomID).UpdateObject(sceneObject, userItemData, parentObject);

    public static void UpdateObject(
        string roomID, SceneObject? sceneObject, UserItemData? userItemData, Vector3 position, Vector3 rotation, SceneObject? parentObject) =>
        GetInstance(roomID).UpdateObject(sceneObject, userItemData, position, rotation, parentObject);

    public static void RemoveObject(string roomID, SceneObject? sceneObject) => GetInstance(roomID).RemoveObject(sceneObject);

    public static void RemoveObject(string roomID, UserItemPosition? userItemPosition) =>
        GetInstance(roomID).RemoveObject(userItemPosition);
}
