namespace WildQuarters.Server;

/// <summary>Saves changes to rooms, and grants what a room starts out with.</summary>
internal static class RoomFunctions
{
    private const int MaxKeyLength = 64;

    /// <summary>Marks an item that came with its room, and so is placed already built.</summary>
    private const string DefaultMark = "RoomDefault";

    /// <summary>
    /// Safe to send again: a create for an item already in the room moves it. Only an item's very first placement starts a
    /// timer, so a move between rooms needs no special care.
    /// </summary>
    [ServerFunction("saveRoomData")]
    private static object Save(
        Call call, string roomID, List<RoomRecord>? createList, List<RoomRecord>? updateList, List<int>? removeList)
    {
        RequireRoomKey(roomID);
        (createList, updateList, removeList) = (createList ?? [], updateList ?? [], removeList ?? []);
        var rooms = call.Player.Rooms;
        var room = rooms.Load(roomID);
        room.FindAll(record => removeList.Contains(record.Id!.Value)).ForEach(record => rooms.Remove(record, room));
        rooms.Save(roomID, room);

        var states = new Dictionary<string, UserItemState>();
        var created = createList.ConvertAll(entry => Create(call, entry, room, states));
        var updated = updateList.ConvertAll(entry => room.Find(record => record.ItemInstanceId == entry.ItemInstanceId));
        foreach (var (entry, record) in createList.Concat(updateList).Zip(created.Concat(updated)))
        {
            if (record != null)
            {
                (record.Position, record.Rotation) = (entry.Position, entry.Rotation);
                Attach(record, ParentOf(entry, created), room);
            }
        }

        rooms.Save(roomID, room);
        return new { CreateList = created, UpdateList = updated.OfType<RoomRecord>(), RemoveList = removeList, UIS = states };
    }

    [ServerFunction("addDefaultRoomObjects", AnswerForm.InResult)]
    private static List<ItemInstance> AddDefaults(Call call, string roomID)
    {
        RequireRoomKey(roomID);
        var player = call.Player;
        var furnished = WireJson.Read<List<string>>(player.UserData[UserDataKeys.DefaultRoomObjects]) ?? [];
        if (furnished.Contains(roomID)
            || !call.Data.RoomDefaults.TryGetValue(roomID[UserDataKeys.RoomPrefix.Length..], out var itemIds))
        {
            return [];
        }

        player.UserData.Set(UserDataKeys.DefaultRoomObjects, WireJson.Write(furnished.Append(roomID)));
        var granted = player.Inventory.GrantContents(new ItemContents { Items = itemIds }, parentId: null);
        foreach (var item in granted)
        {
            item.Annotation = DefaultMark;
            player.Inventory.Save(item);
        }

        return granted;
    }

    private static void RequireRoomKey(string key) =>
        Refusal.Unless(UserDataKeys.IsRoom(key) && key.Length <= MaxKeyLength, "That is no room.");

    private static RoomRecord Create(
        Call call, RoomRecord entry, List<RoomRecord> room, Dictionary<string, UserItemState> states)
    {
        var item = call.Player.Inventory.Get(entry.ItemInstanceId);
        ItemStates.Begin(call, item, alreadyBuilt: item.Annotation == DefaultMark);
        if (item.GetUserItemState() is { } state)
        {
            states[item.ItemInstanceId] = state;
        }

        return call.Player.Rooms.Place(item, room);
    }

    private static int? ParentOf(RoomRecord entry, List<RoomRecord> created) => entry.ParentIndex is int index
        ? created.ElementAtOrDefault(index)?.Id ?? throw new Refusal("A parent is not among the new records.")
        : entry.ParentId;

    private static void Attach(RoomRecord record, int? parentId, List<RoomRecord> room)
    {
        for (int? ancestor = parentId; ancestor != null; ancestor = room.Find(each => each.Id == ancestor)?.ParentId)
        {
            Refusal.Unless(ancestor != record.Id, "An object cannot stand on itself.");
        }

        record.ParentId = parentId;
    }
}
