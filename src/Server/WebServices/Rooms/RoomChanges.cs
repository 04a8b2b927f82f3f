/*
 * Checks and applies one save of a player's room. The constructor reads the three XML lists, the
 * stored positions and the inventory, and refuses a save that goes over the limits. Validate then
 * checks every record without writing anything, and Apply writes. Apply relies on Validate having
 * returned Valid, as it looks up removals, parents and inventory entries without checking them
 * again. A record names its parent by "pix", the index of a create in this save, or by "pid", a
 * stored id.
 */
using System.Globalization;
using System.Xml.Linq;
using Result = WildQuarters.Protocol.RoomWire.ValidationResult;

namespace WildQuarters.Server;

/// <summary>One save of a room: its creates, updates and removals, checked as a whole and then applied.</summary>
internal sealed class RoomChanges
{
    private readonly WebCall mCall;
    private readonly string mRoom;
    private readonly List<XElement> mCreates;
    private readonly List<XElement> mUpdates;
    private readonly List<int> mRemovals;
    private readonly Dictionary<int, RoomPositions.Stored> mStored;
    private readonly WebInventory mInventory;

    public RoomChanges(WebCall call, string room)
    {
        (mCall, mRoom) = (call, room);
        mCreates = [.. call.Xml("createXML").Elements()];
        mUpdates = [.. call.Xml("updateXML").Elements()];
        mRemovals = call.Xml("removeXML").Numbers("int");
        // Holds only the caller's positions in this room, so an id from elsewhere is unknown to
        // Validate.
        mStored = RoomPositions.Read(call.Db, call.UserId, room).ToDictionary(position => position.Id);
        mInventory = new WebInventory(call.Call, call.UserId);
        Refusal.Unless(mStored.Count + mCreates.Count <= RoomOperations.MostItems, "The room is full.");
        // Updates and removals add no position, so a save without creates skips the totals.
        if (mCreates.Count > 0)
        {
            RequireRoom();
        }
    }

    /// <summary>A new room, or more positions, only within what one player may keep in all rooms together.</summary>
    private void RequireRoom()
    {
        // A room exists only through its rows, so one that was emptied counts as new again.
        bool isNew = !mCall.Db.Exists($"SELECT 1 FROM web_room_items WHERE user_id = {mCall.UserId} AND room_id = {mRoom}");
        Refusal.Unless(
            !isNew || mCall.Db.Scalar<int>(
                $"SELECT COUNT(DISTINCT room_id) FROM web_room_items WHERE user_id = {mCall.UserId}") < RoomOperations.MostRooms,
            $"You have {RoomOperations.MostRooms} rooms already, which is the most there can be.");
        // The removals are not checked yet, but unknown or repeated ids cannot stretch the limit,
        // as Validate refuses them. With 2,000 held, one removal and one create still fit.
        int held = mCall.Db.Scalar<int>($"SELECT COUNT(*) FROM web_room_items WHERE user_id = {mCall.UserId}");
        Refusal.Unless(
            held - mRemovals.Count + mCreates.Count <= RoomOperations.MostPositions,
            $"Your rooms are full: they hold {RoomOperations.MostPositions} things at most, all together.");
    }

    public Result Validate()
    {
        // Units that the creates have asked for so far, by inventory entry.
        var units = new Dictionary<int, int>();
        for (int index = 0; index < mCreates.Count; index++)
        {
            XElement create = mCreates[index];
            if (Number(create, "id") != null)
                return Result.PositionIDInNewItem;
            if (Number(create, "uicid") is not int entry || !TakeUnit(units, entry))
                return Result.CommonInventoryIDInvalid;
            // A create may stand only on an earlier one, whose id Apply already knows; an update,
            // applied after all creates, may name any of them.
            if (CheckParent(create, index) is var parent and not Result.Valid)
                return parent;
        }

        foreach (XElement update in mUpdates)
        {
            if (Number(update, "id") is not int id || !mStored.ContainsKey(id) || mRemovals.Contains(id))
                return Result.PositionIDInvalid;
            if (CheckParent(update, mCreates.Count) is var parent and not Result.Valid)
                return parent;
        }

        // A repeated id would give its unit back twice, so [4, 4] is refused.
        if (!mRemovals.All(mStored.ContainsKey) || mRemovals.Distinct().Count() != mRemovals.Count)
            return Result.PositionIDInvalid;
        // Comes last, as single checks miss loops: create 0 may name stored 1 as its parent while
        // an update puts 1 on create 0.
        return HasCycle() ? Result.ParentIDInvalid : Result.Valid;
    }

    /// <summary>
    /// Whether the room, as this save would leave it, has an item that stands on itself, or on one that stands on it:
    /// the stored positions that stay, with their parents as the updates set them, and the creates.
    /// </summary>
    private bool HasCycle()
    {
        // Maps each item to its parent, null for none. Creates have no id yet, so "c0" is the
        // first create and "s7" the stored position 7.
        var parents = new Dictionary<string, string?>();
        foreach (RoomPositions.Stored stored in mStored.Values.Where(stored => !mRemovals.Contains(stored.Id)))
            parents[$"s{stored.Id}"] = stored.ParentId is int parent && !mRemovals.Contains(parent) ? $"s{parent}" : null;
        for (int index = 0; index < mCreates.Count; index++)
            parents[$"c{index}"] = ParentKey(mCreates[index]);
        // Overwrites the stored parents; when an id is updated twice the last one counts, as in
        // Apply.
        foreach (XElement update in mUpdates)
            parents[$"s{Number(update, "id")}"] = ParentKey(update);

        // Climbs from each item to the top; meeting a key twice on one climb means a loop, as in
        // s1, s2, s1.
        foreach (string start in parents.Keys)
        {
            var seen = new HashSet<string>();
            for (string? at = start; at != null; at = parents.GetValueOrDefault(at))
            {
                if (!seen.Add(at))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// "pix" wins over "pid" when a record has both. CheckParent and ParentOf choose the same way
    /// and must keep doing so, or the parent checked would not be the one stored.
    /// </summary>
    private static string? ParentKey(XElement record) =>
        Number(record, "pix") is int index ? $"c{index}" : Number(record, "pid") is int parent ? $"s{parent}" : null;

    /// <summary>The ids given to the creates, in their order.</summary>
    public List<int> Apply()
    {
        // Creates must come before updates, since an update's "pix" needs the id that its create
        // was given.
        foreach (int id in mRemovals)
            GiveBack(mStored[id]);
        var created = new List<int>();
        foreach (XElement create in mCreates)
            created.Add(Insert(create, ParentOf(create, created)));
        foreach (XElement update in mUpdates)
            Move(update, ParentOf(update, created));
        return created;
    }

    /// <summary>
    /// A missing element, an empty one and text that is no int all give null, so callers treat them
    /// alike.
    /// </summary>
    private static int? Number(XElement record, string name) =>
        record.Element(name) is { IsEmpty: false } element
        && int.TryParse(element.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : null;

    /// <summary>
    /// NaN and infinity count as no coordinate and are stored as NULL.
    /// </summary>
    private static double? Coordinate(XElement record, string name) =>
        record.Element(name) is { IsEmpty: false } element
        && double.TryParse(element.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
        && double.IsFinite(value)
            ? value
            : null;

    /// <summary>
    /// Counts one more unit of the entry and tells whether it still covers them: with a quantity of
    /// 2, the third create fails. The inventory itself changes only in Insert.
    /// </summary>
    private bool TakeUnit(Dictionary<int, int> units, int entryId)
    {
        var entry = mInventory.Entries.Find(each => each.Id == entryId);
        units[entryId] = units.GetValueOrDefault(entryId) + 1;
        return entry != null && units[entryId] <= entry.Quantity;
    }

    /// <summary>A parent is a stored position that stays, or a create earlier in the same save.</summary>
    private Result CheckParent(XElement record, int createsBefore)
    {
        // With 3 creates, "pix" 3 is out of range for any record, while "pix" 2 is invalid for
        // create 2 but valid for an update.
        if (Number(record, "pix") is int index)
        {
            if (index < 0 || index >= mCreates.Count)
                return Result.ParentIndexOutofRange;
            return index < createsBefore ? Result.Valid : Result.ParentIndexInvalid;
        }

        return Number(record, "pid") is not int parent || (mStored.ContainsKey(parent) && !mRemovals.Contains(parent))
            ? Result.Valid
            : Result.ParentIDInvalid;
    }

    private static int? ParentOf(XElement record, List<int> created) =>
        Number(record, "pix") is int index ? created[index] : Number(record, "pid");

    /// <summary>
    /// Takes the unit out of the inventory and returns the new row's id, which Apply collects for
    /// later "pix" parents.
    /// </summary>
    private int Insert(XElement create, int? parent)
    {
        var entry = mInventory.Get(Number(create, "uicid")!.Value);
        mInventory.Remove(entry, 1);
        return mCall.Db.Scalar<int>($"""
            INSERT INTO web_room_items (user_id, room_id, inventory_id, item_id, px, py, pz, rx, ry, rz, parent_id, created)
            VALUES ({mCall.UserId}, {mRoom}, {entry.Id}, {entry.ItemId},
                {Coordinate(create, "px")}, {Coordinate(create, "py")}, {Coordinate(create, "pz")},
                {Coordinate(create, "rx")}, {Coordinate(create, "ry")}, {Coordinate(create, "rz")}, {parent}, {mCall.Call.Now})
            RETURNING id
            """);
    }

    /// <summary>
    /// Writes all six coordinates and the parent, so whatever the update leaves out becomes NULL
    /// and does not keep its old value.
    /// </summary>
    private void Move(XElement update, int? parent) => mCall.Db.Execute($"""
        UPDATE web_room_items SET px = {Coordinate(update, "px")}, py = {Coordinate(update, "py")}, pz = {Coordinate(update, "pz")},
            rx = {Coordinate(update, "rx")}, ry = {Coordinate(update, "ry")}, rz = {Coordinate(update, "rz")}, parent_id = {parent}
        WHERE id = {Number(update, "id")} AND user_id = {mCall.UserId}
        """);

    /// <summary>What sat on a position taken back goes to the room's floor.</summary>
    private void GiveBack(RoomPositions.Stored position)
    {
        mInventory.Add(position.ItemId, 1);
        // Frees only what stood directly on it; things standing on those keep their parents.
        mCall.Db.Execute($"UPDATE web_room_items SET parent_id = NULL WHERE parent_id = {position.Id}");
        mCall.Db.Execute($"DELETE FROM web_room_items WHERE id = {position.Id}");
    }
}
