/*
 * Builds the two calls that read and save a room's placed items. Get asks for the positions in a
 * user's room, and Set sends the creates, the updates, the ids to remove and the room id under a
 * signature. Answers go to the callback with the caller's user data, which
 * UserItemPositionListData uses to match a reply to what it sent.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Room;

/// <summary>The room web service: reading a room's positions, and one signed save of its changes.</summary>
public static class UserItemPositionService
{
    public const string PARAM_USER_ID = "userId";
    public const string PARAM_ROOM_ID = "roomID";
    public const string PARAM_CREATE_XML = "createXML";
    public const string PARAM_UPDATE_XML = "updateXML";
    public const string PARAM_REMOVE_XML = "removeXML";
    public const string GET_USER_ITEM_POSITION_LIST = "GetUserRoomItemPositions";
    public const string SET_USER_ITEM_POSITION_LIST = "SetUserRoomItemPositions";

    public static void Get(string userID, string roomID, ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mContentURL, GET_USER_ITEM_POSITION_LIST, callback, userData);
        request.AddParam(PARAM_USER_ID, userID);
        request.AddParam(PARAM_ROOM_ID, roomID);
        // OnLoaded casts the result to this type, and with any other the room would read as empty.
        ServiceCall<UserItemPositionList>.Create(request).DoGet();
    }

    /// <summary>The signature covers the three documents and the room exactly as they are sent.</summary>
    public static void Set(
        string roomID, UserItemPositionSetRequest[] createList, UserItemPositionSetRequest[] updateList, int[] removeList,
        ServiceEventHandler? callback, object? userData)
    {
        ServiceRequest request = WebService.NewRequest(WebService.mContentURL, SET_USER_ITEM_POSITION_LIST, callback, userData);
        // The order of the creates must be kept, since the reply's ids are matched to them by
        // position.
        string create = Util.ProcessSendObject(createList);
        string update = Util.ProcessSendObject(updateList);
        string remove = Util.ProcessSendObject(removeList);
        request.AddParam(PARAM_CREATE_XML, create);
        request.AddParam(PARAM_UPDATE_XML, update);
        request.AddParam(PARAM_REMOVE_XML, remove);
        request.AddParam(PARAM_ROOM_ID, roomID);
        WebService.Sign(request, create, update, remove, roomID);
        // OnSaved treats a result of another type as a failed save.
        ServiceCall<UserItemPositionSetResponse>.Create(request).DoSet();
    }
}
