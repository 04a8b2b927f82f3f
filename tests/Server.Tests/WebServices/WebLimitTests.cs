/*
 * Fills a player's common inventory and web rooms up to the server's limits and checks that the
 * next step is refused with a message in words. The amounts are worked out from the server's own
 * constants, so the tests follow when a limit changes, as long as the limits keep the proportions
 * the sums rely on. Set, SetAttribute and Save send the requests, while Rows and Positions read
 * the tables directly to see what was really stored. The last test covers a rule and not a limit:
 * items in a room may not stand on themselves, directly or in a ring.
 */
using System.Net;
using System.Xml.Linq;

namespace WildQuarters.Server.Tests;

/// <summary>What one player may store in the common inventory and the web rooms.</summary>
public class WebLimitTests : WebFormTest
{
    /// <summary>
    /// Must be greater than the highest item id used to fill the containers, because this last item
    /// serves as the one that no container holds yet.
    /// </summary>
    private const int Items = 120;

    /// <summary>
    /// Defines the items 1 to 120 that the tests may own. With two dollar signs a single brace is
    /// plain JSON text and a double one starts an inserted value.
    /// </summary>
    public WebLimitTests() => UseData(
        $$"""{ "Items": { {{string.Join(", ", Enumerable.Range(1, Items).Select(id => $"\"{id}\": {{ \"itn\": \"Thing {id}\", \"ct\": 1 }}"))}} } }""",
        "WebItems");

    [Fact]
    public async Task MadeUpContainersAndEntriesStopAtTheirLimitsInWords()
    {
        // Opens as many containers as are allowed, with one entry for item 1 in each.
        for (int container = 1; container <= WebInventory.MostContainers; container++)
        {
            Assert.Equal(HttpStatusCode.OK, (await Set(Me, container, (1, 1))).Status);
        }

        (HttpStatusCode status, string text) = await Set(Me, WebInventory.MostContainers + 1, (1, 1));
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, text.Contains("containers at most", StringComparison.Ordinal)));

        // Every item in every container is more than the inventory holds; more units of what it holds still fit.
        int each = WebInventory.MostEntries / WebInventory.MostContainers - 1;
        // Each container already has one entry, so its share less one is added. With 10 containers
        // and 100 entries, say, that would be 9 more each, items 2 to 10. The exact count checked
        // below needs the limit to divide evenly by the number of containers.
        for (int container = 1; container <= WebInventory.MostContainers; container++)
        {
            Assert.Equal(HttpStatusCode.OK, (await Set(Me, container, [.. Enumerable.Range(2, each).Select(id => (id, 1))])).Status);
        }

        Assert.Equal(WebInventory.MostEntries, Rows($"SELECT COUNT(*) FROM web_items"));
        (status, text) = await Set(Me, 1, (Items, 1));
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, text.Contains("different things at most", StringComparison.Ordinal)));
        // Container 1 already has an entry for item 1, so five more units raise its quantity and
        // need no new row.
        Assert.Equal(HttpStatusCode.OK, (await Set(Me, 1, (1, 5))).Status);
        // The item just refused to the full player is accepted for a new one, so the limit is
        // counted per player.
        Assert.Equal(HttpStatusCode.OK, (await Set(NewPlayer(), 1, (Items, 1))).Status);
    }

    /// <summary>
    /// All of a player's attributes are held to what they take in the database, which keeps text as UTF-8: a letter outside
    /// the basic plane is four bytes there, and counting it as one character let twice the limit in.
    /// </summary>
    [Theory]
    [InlineData("y")]
    [InlineData("\u00E9")]
    [InlineData("\U0001F989")]
    public async Task AttributesStopAtTheirLengthForAnEntryAndAtWhatTheyTakeForThemAll(string letter)
    {
        // Cuts the entry ids out of the answer as text. The piece before the first cid tag holds
        // no id and is skipped; each later piece starts with the number and ends it at the next
        // angle bracket.
        List<int> entries = [.. (await Set(Me, 1, [.. Enumerable.Range(1, 40).Select(id => (id, 1))])).Text
            .Split("<cid>").Skip(1).Select(part => int.Parse(part.Split('<')[0], System.Globalization.CultureInfo.InvariantCulture))];
        Assert.Equal(HttpStatusCode.OK, (await SetAttribute(Me, entries[0], new string('x', 4000))).Status);
        (HttpStatusCode status, string text) = await SetAttribute(Me, entries[1], new string('x', 60_000));
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, text.Contains("too long", StringComparison.Ordinal)));

        // Length counts UTF-16 units, so the owl counts as two and is repeated half as often. The
        // value stays 100 units under the limit for one entry, so that a refusal below comes from
        // the limit on them all. In UTF-8 the y takes one byte per unit, the other two letters
        // two.
        string value = string.Concat(Enumerable.Repeat(letter, (WebInventoryOperations.LongestAttributes - 100) / letter.Length));
        int taken = 0;
        foreach (int entry in entries)
        {
            // Goes on after a refusal and counts the successes, so the loop needs no knowledge of
            // where the limit falls.
            taken += (await SetAttribute(Me, entry, value)).Status == HttpStatusCode.OK ? 1 : 0;
        }

        // Stored up to the limit and no further: one more entry of the same would not have fitted.
        int stored = Rows($"SELECT SUM(LENGTH(CAST(attributes AS BLOB))) FROM web_items");
        // At least one entry must fit and at least one must be refused; otherwise the limit was
        // not reached and the next check would mean nothing.
        Assert.InRange(taken, 1, entries.Count - 1);
        // The quotient is the average size of a stored entry. If 9 entries took 900 bytes, the
        // average would be 100 and the limit would have to lie between 900 and 1,000.
        Assert.InRange(stored, WebInventoryOperations.MostAttributeBytes - stored / taken, WebInventoryOperations.MostAttributeBytes);
    }

    [Fact]
    public async Task RoomsAndThePositionsInThemStopAtTheirLimits()
    {
        // More units than there may be positions, so that running out of the item cannot be the
        // reason for a refusal.
        int entry = await Own(Me, 1, RoomOperations.MostPositions + 10);
        for (int room = 0; room < RoomOperations.MostRooms; room++)
        {
            Assert.Equal("true", (string?)(await Save(Me, $"Room{room}", Creates(Create(entry)))).Element("s"));
        }

        (HttpStatusCode status, string text) = await Post(Form(Me, "Another", Creates(Create(entry))), "SetUserRoomItemPositions");
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, text.Contains("rooms already", StringComparison.Ordinal)));

        int rooms = RoomOperations.MostPositions / RoomOperations.MostItems;
        for (int room = 0; room < rooms; room++)
        {
            // Every room already holds one item. Room 0 gets fewer to make up for the items that
            // stand in all the rooms, and the others are filled to the brim. When the limits
            // divide evenly the total ends at the number of filled rooms less one below the limit:
            // 2 short for 3 rooms.
            int fill = RoomOperations.MostItems - (room == 0 ? RoomOperations.MostRooms : 1);
            Assert.Equal(HttpStatusCode.OK, (await Post(
                Form(Me, $"Room{room}", Creates([.. Enumerable.Range(0, fill).Select(_ => Create(entry))])), "SetUserRoomItemPositions")).Status);
        }

        // The next save asks for one position more than are left. It goes to a room that already
        // exists, or the limit on rooms would answer first.
        int held = Rows($"SELECT COUNT(*) FROM web_room_items");
        (status, text) = await Post(
            Form(Me, $"Room{rooms}", Creates([.. Enumerable.Range(0, RoomOperations.MostPositions - held + 1).Select(_ => Create(entry))])),
            "SetUserRoomItemPositions");
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, text.Contains("things at most", StringComparison.Ordinal)));
        Assert.Equal(held, Rows($"SELECT COUNT(*) FROM web_room_items"));
    }

    /// <summary>
    /// Three ways to close a ring: an item on itself, two stored items on each other, and a new
    /// item on a stored one that is moved onto the new one in the same save.
    /// </summary>
    [Theory]
    [InlineData("itself")]
    [InlineData("each other")]
    [InlineData("a new one on an old")]
    public async Task ASaveWhoseItemsWouldStandOnThemselvesIsRefusedWhole(string how)
    {
        int entry = await Own(Me, 1, 5);
        XElement placed = await Save(Me, "Den", Creates(Create(entry), Create(entry)));
        int[] ids = [.. placed.Elements("ids").Select(id => (int)id)];
        // A snapshot of ids and parents, compared after the refusal to show that no part of the
        // save was kept.
        string before = Positions();

        // In the last case the update's parent index 0 points into the list of creates, so the
        // ring exists only when both lists are looked at together.
        XElement reply = how switch
        {
            "itself" => await Save(Me, "Den", Creates(), Creates(Update(ids[0], parentId: ids[0]))),
            "each other" => await Save(Me, "Den", Creates(), Creates(Update(ids[0], parentId: ids[1]), Update(ids[1], parentId: ids[0]))),
            _ => await Save(Me, "Den", Creates(Create(entry, parentId: ids[0])), Creates(Update(ids[0], parentIndex: 0))),
        };

        Assert.Equal(("false", "7"), ((string?)reply.Element("s"), (string?)reply.Element("r")));
        Assert.Equal(before, Positions());
        // Standing one stored item on the other is allowed, so the refusals above are due to the
        // ring and not to the change of parent.
        Assert.Equal("true", (string?)(await Save(Me, "Den", Creates(), Creates(Update(ids[0], parentId: ids[1])))).Element("s"));
    }

    /// <summary>
    /// Counts over the whole table and not for one player, so it has to be called while the rows of
    /// one player are the only ones there.
    /// </summary>
    private int Rows(FormattableString sql) => Server.Transact(call => (int)call.Db.Scalar<long>(sql));

    /// <summary>
    /// Writes each position as id:parent in the order of ids. A missing parent is made an empty
    /// text, because joining with NULL in SQL would make the whole entry NULL.
    /// </summary>
    private string Positions() => Server.Transact(call => string.Join(
        ";", call.Db.Column<string>($"SELECT id || ':' || IFNULL(parent_id, '') FROM web_room_items ORDER BY id")));

    private Task<(HttpStatusCode Status, string Text)> Set(TestPlayer player, int container, params (int Item, int Quantity)[] changes) => Post(
        Signed(player, ("commonInventoryRequestXml", new XElement(
            "ArrayOfCommonInventoryRequest",
            changes.Select(change => new XElement("CommonInventoryRequest", new XElement("iid", change.Item), new XElement("q", change.Quantity))))
            .ToString(SaveOptions.DisableFormatting)), ("ContainerId", $"{container}")),
        "SetCommonInventory");

    /// <summary>
    /// The value goes into the XML as it is, so it must not contain markup characters.
    /// </summary>
    private Task<(HttpStatusCode Status, string Text)> SetAttribute(TestPlayer player, int entry, string value) => Post(
        Signed(player, ("commonInventoryID", $"{entry}"), ("pairxml", $"<ArrayOfPair><Pair><PairKey>k</PairKey><PairValue>{value}</PairValue></Pair></ArrayOfPair>")),
        "SetCommonInventoryAttribute");

    /// <summary>
    /// Adds the units to container 1 and returns the id of the first entry in the answer.
    /// </summary>
    private async Task<int> Own(TestPlayer player, int item, int quantity) =>
        int.Parse((await Set(player, 1, (item, quantity))).Text.Split("<cid>")[1].Split('<')[0], System.Globalization.CultureInfo.InvariantCulture);

    private static XElement Creates(params XElement[] entries) => new("ArrayOfUserItemPositionSetRequest", entries);

    /// <summary>
    /// XElement ignores null content, so a parent that is not given leaves no element at all.
    /// </summary>
    private static XElement Create(int inventoryId, int? parentId = null) => new(
        "UserItemPositionSetRequest", new XElement("uicid", inventoryId), new XElement("px", 1), parentId is int parent ? new XElement("pid", parent) : null);

    /// <summary>
    /// parentId names a stored position, parentIndex an entry among the creates of the same save.
    /// </summary>
    private static XElement Update(int positionId, int? parentId = null, int? parentIndex = null) => new(
        "UserItemPositionSetRequest", new XElement("id", positionId), new XElement("px", 2),
        parentId is int parent ? new XElement("pid", parent) : null, parentIndex is int index ? new XElement("pix", index) : null);

    private Dictionary<string, string> Form(TestPlayer player, string room, XElement creates, XElement? updates = null) => Signed(
        player, ("createXML", creates.ToString(SaveOptions.DisableFormatting)), ("updateXML", (updates ?? Creates()).ToString(SaveOptions.DisableFormatting)),
        ("removeXML", "<ArrayOfInt />"), ("roomID", room));

    /// <summary>
    /// For saves answered with status OK, including those refused by code. The tests of limits
    /// expect BadRequest and post the form themselves.
    /// </summary>
    private async Task<XElement> Save(TestPlayer player, string room, XElement creates, XElement? updates = null)
    {
        var answer = await Post(Form(player, room, creates, updates), "SetUserRoomItemPositions");
        Assert.True(answer.Status == HttpStatusCode.OK, answer.Text);
        return XElement.Parse(answer.Text);
    }
}
