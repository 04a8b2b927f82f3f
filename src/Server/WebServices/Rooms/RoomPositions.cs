/*
 * Loads one room's rows from web_room_items in id order, both for showing the room and for
 * checking a save against it.
 */
namespace WildQuarters.Server;

/// <summary>The stored positions of one player's rooms.</summary>
internal static class RoomPositions
{
    /// <summary>
    /// Columns are read by number, so the SELECT list and the row indexes must change together.
    /// </summary>
    public static List<Stored> Read(Database db, string userId, string room) => db.Query(
        $"""
        SELECT id, inventory_id, item_id, px, py, pz, rx, ry, rz, parent_id, created FROM web_room_items
        WHERE user_id = {userId} AND room_id = {room} ORDER BY id
        """,
        row => new Stored(
            row.Int(0), row.Int(1), row.Int(2), row.Get<double?>(3), row.Get<double?>(4), row.Get<double?>(5),
            row.Get<double?>(6), row.Get<double?>(7), row.Get<double?>(8), row.Get<int?>(9), row.Time(10)));

    /// <summary>
    /// A null ParentId means that the item stands on no other.
    /// </summary>
    public sealed record Stored(
        int Id, int InventoryId, int ItemId, double? Px, double? Py, double? Pz, double? Rx, double? Ry, double? Rz,
        int? ParentId, DateTime Created);
}
