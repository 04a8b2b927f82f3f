namespace ZUVoriv.PlayFabServices;

/// <summary>The backend calls on rooms. Each fails with no detail.</summary>
public static class UserItemPositionService
{
    private static UserItemPositionServiceState Own => World.Current.Get<UserItemPositionServiceState>();

    public const string RoomKeyPrefix = UserDataKeys.RoomPrefix;

    /// <summary>Marks the next save, and only that, as a move between rooms.</summary>
    public static bool pIgnoreItemStartDateChange
    {
        get => Own.IgnoreItemStartDateChange;
        set => Own.IgnoreItemStartDateChange = value;
    }

    public static string GetRoomName(string roomID) => RoomKeyPrefix + roomID;

    /// <summary>Answers with the list of records. A stored list that cannot be read is a failure, not an empty room.</summary>
    public static void GetRoom(string userID, string roomID, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        string key = GetRoomName(roomID);
        BackendRoad.Send("GetRoom", new UserDataRequest(userID, [key]), OnRoom, _ => caller.Fail(ServiceTypes.GetRoom, null));

        void OnRoom(UserDataResult result)
        {
            if (WireJson.TryRead(result.Data.GetValueOrDefault(key)?.Value ?? "[]", out List<UserItemPosition?>? records))
            {
                // The list may be another player's, written by their game: an empty entry is skipped.
                caller.Complete(ServiceTypes.GetRoom, records.OfType<UserItemPosition>().ToList());
                return;
            }

            VTDebug.LogError($"PlayFab OnGetRoomFailure {key} cannot be read");
            caller.Fail(ServiceTypes.GetRoom, null);
        }
    }

    /// <summary>Saves the logged-in player's room, and answers with a <see cref="SaveRoomResult"/>.</summary>
    public static void SaveRoom(
        string roomID, List<UserItemPositionSetRequest> createList, List<UserItemPositionSetRequest> updateList,
        List<int> removeList, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        var parameters = new
        {
            roomID = GetRoomName(roomID),
            createList = WireJson.Write(createList),
            updateList = WireJson.Write(updateList),
            removeList = WireJson.Write(removeList),
            iisdc = pIgnoreItemStartDateChange,
        };
        pIgnoreItemStartDateChange = false;
        BackendRoad.Call<SaveRoomResult>(
            "SaveRoom", new("saveRoomData", parameters), OnSaved, _ => caller.Fail(ServiceTypes.SaveRoom, null));

        void OnSaved(SaveRoomResult? result)
        {
            foreach (var (instanceId, state) in result?.ItemStates ?? [])
            {
                PlayerInfo.Inventory.GetItemByInstanceID(instanceId)?.SetUserItemState(state);
            }

            caller.Complete(ServiceTypes.SaveRoom, result);
        }
    }

    /// <summary>Answers with the items granted; at once and with none when the room is known to have had them.</summary>
    public static void AddDefaultRoomObjects(string roomID, ServiceEventHandler? handler, object? userData)
    {
        var caller = new ServiceRequest(handler, userData);
        string key = GetRoomName(roomID);
        if (WireJson.TryRead(PlayerInfo.GetUserData(UserDataKeys.DefaultRoomObjects), out List<string>? granted)
            && granted.Contains(key))
        {
            caller.Complete(ServiceTypes.AddDefaultRoomObjects, null);
            return;
        }

        BackendRoad.CallForResult<List<ItemInstance>>(
            "AddDefaultRoomObjects", new("addDefaultRoomObjects", new { roomID = key }),
            items => caller.Complete(ServiceTypes.AddDefaultRoomObjects, items),
            _ => caller.Fail(ServiceTypes.AddDefaultRoomObjects, null));
    }
}
