using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// One user's common inventory. All units of an item stack in one entry, whose uses are those of the unit in use.
/// </summary>
public sealed class WebInventory(Call call, string userId, int container = WebInventory.DefaultContainer)
{
    public const int DefaultContainer = 1;

    /// <summary>Entries that one user holds, in all containers: every item of the catalogue, many times over.</summary>
    public const int MostEntries = 1_000;

    /// <summary>Containers that one user's entries are kept in; the game uses one.</summary>
    public const int MostContainers = 10;

    private const int MostUnits = 1_000_000;

    public List<Entry> Entries =>
        Read($"SELECT * FROM web_items WHERE user_id = {userId} AND container_id = {container} ORDER BY id");

    /// <summary>An entry of this user's, in whichever container.</summary>
    public Entry Get(int entryId) =>
        Read($"SELECT * FROM web_items WHERE user_id = {userId} AND id = {entryId}").FirstOrDefault() ?? throw NotOwned();

    public Entry GetOfItem(int itemId) => Entries.Find(entry => entry.ItemId == itemId) ?? throw NotOwned();

    /// <summary>Returns the element that tells the game the entry's id.</summary>
    public XElement Add(int itemId, int quantity)
    {
        var item = WebCatalogue.Get(call, itemId);
        var entry = Entries.Find(each => each.ItemId == itemId);
        int limit = item.Number("im") is > 0 and var most ? most : MostUnits;
        Refusal.Unless(quantity > 0 && quantity <= limit - (entry?.Quantity ?? 0), "There is no room for that many.");
        if (entry == null)
        {
            RequireRoomForAnEntry();
        }

        int id = entry == null
            ? call.Db.Scalar<int>($"""
                INSERT INTO web_items (user_id, container_id, item_id, quantity, uses)
                VALUES ({userId}, {container}, {itemId}, {quantity}, {item.Number("u")}) RETURNING id
                """)
            : call.Db.Scalar<int>($"UPDATE web_items SET quantity = quantity + {quantity} WHERE id = {entry.Id} RETURNING id");
        return new XElement("cids", new XElement("iid", itemId), new XElement("cid", id));
    }

    public void Remove(Entry entry, long quantity)
    {
        Refusal.Unless(quantity <= entry.Quantity, "There are not that many.");
        call.Db.Execute($"DELETE FROM web_items WHERE id = {entry.Id} AND quantity = {quantity}");
        call.Db.Execute($"UPDATE web_items SET quantity = quantity - {quantity} WHERE id = {entry.Id}");
    }

    private void RequireRoomForAnEntry()
    {
        Refusal.Unless(
            call.Db.Scalar<int>($"SELECT COUNT(*) FROM web_items WHERE user_id = {userId}") < MostEntries,
            $"The inventory is full: it holds {MostEntries} different things at most.");
        bool knownContainer = call.Db.Exists(
            $"SELECT 1 FROM web_items WHERE user_id = {userId} AND container_id = {container}");
        Refusal.Unless(
            knownContainer
            || call.Db.Scalar<int>($"SELECT COUNT(DISTINCT container_id) FROM web_items WHERE user_id = {userId}") < MostContainers,
            $"The inventory is kept in {MostContainers} containers at most.");
    }

    private static Refusal NotOwned() => new("That item is not in the inventory.");

    private List<Entry> Read(FormattableString sql) =>
        call.Db.Query(
            sql, row => new Entry(row.Int(0), row.Int(3), row.Int(4), row.Int(5), row.Get<string?>(6), row.Get<int?>(7)));

    /// <summary>The attributes are the XML of their pairs.</summary>
    public sealed record Entry(int Id, int ItemId, int Quantity, int Uses, string? Attributes, int? StateId);
}
