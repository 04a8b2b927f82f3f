namespace WildQuarters.Server;

/// <summary>
/// A player's lists of placed items, kept as user data that visitors may read. An item stands in one room at most.
/// </summary>
public sealed class PlayerRooms(Player player)
{
    private const string CounterKey = "RoomRecordIds";

    /// <summary>Rooms that one zoo may have; the game's zoo has a handful.</summary>
    public const int MaxRooms = 100;

    public List<RoomRecord> Load(string roomKey) => WireJson.Read<List<RoomRecord>>(player.UserData[roomKey]) ?? [];

    public void Save(string roomKey, List<RoomRecord> records)
    {
        bool isNew = player.UserData[roomKey] == null;
        player.UserData.Set(roomKey, WireJson.Write(records), DataPermission.Public);
        if (isNew)
        {
            int rooms = player.UserData.All().Keys.Count(UserDataKeys.IsRoom);
            Refusal.Unless(rooms <= MaxRooms, $"A zoo has at most {MaxRooms} rooms.");
            player.UserData.RequireWithinLimits();
        }
    }

    /// <summary>
    /// Adds the item's record to a room's list, which the caller saves, and takes it out of any other room. An item that is
    /// in the list already keeps its record.
    /// </summary>
    public RoomRecord Place(ItemInstance item, List<RoomRecord> room)
    {
        var record = room.Find(each => each.ItemInstanceId == item.ItemInstanceId);
        if (record == null)
        {
            if (Locate(item.ItemInstanceId) is var (formerKey, former))
            {
                Save(formerKey, former.FindAll(each => each.ItemInstanceId != item.ItemInstanceId));
            }

            room.Add(record = new RoomRecord { Id = NextId(), ItemInstanceId = item.ItemInstanceId });
        }

        item.CustomData[ItemKeys.PositionId] = AttributeText.Write(record.Id!);
        item.CustomData.Remove(ItemKeys.MailBox);
        player.Inventory.Save(item);
        return record;
    }

    /// <summary>Removes a record from a room's list, which the caller saves, and marks its item as not placed.</summary>
    public void Remove(RoomRecord record, List<RoomRecord> room)
    {
        room.Remove(record);
        if (player.Inventory.Find(record.ItemInstanceId) is { } item && item.CustomData.Remove(ItemKeys.PositionId))
        {
            player.Inventory.Save(item);
        }
    }

    /// <summary>
    /// Takes an item, and all that is placed on it, out of its room. Returns their instance ids, its own first.
    /// </summary>
    public List<string> TakeOut(string instanceId)
    {
        if (Locate(instanceId) is not var (key, room))
        {
            return [instanceId];
        }

        var taken = room.FindAll(record => record.ItemInstanceId == instanceId);
        for (int i = 0; i < taken.Count; i++)
        {
            var record = taken[i];
            Remove(record, room);
            taken.AddRange(room.Where(each => each.ParentId == record.Id));
        }

        Save(key, room);
        return taken.ConvertAll(record => record.ItemInstanceId);
    }

    private (string Key, List<RoomRecord> Records)? Locate(string instanceId)
    {
        foreach (var (key, _) in player.UserData.All().Where(entry => UserDataKeys.IsRoom(entry.Key)))
        {
            if (Load(key) is var records && records.Exists(record => record.ItemInstanceId == instanceId))
            {
                return (key, records);
            }
        }

        return null;
    }

    private int NextId()
    {
        var counter = player.Load<Counter>(CounterKey);
        counter.Last++;
        player.Save(CounterKey, counter);
        return counter.Last;
    }

    private sealed class Counter
    {
        public int Last { get; set; }
    }
}
