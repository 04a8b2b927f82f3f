/*
 * Tests the saving and loading of items placed in a player's room, and how placing them moves
 * units out of and back into the common inventory. A test first calls Own to obtain an inventory
 * entry, then builds create, update and removal lists, sends them with Save and reads the room
 * with Load. A save that breaks a rule is answered with status OK and a code in the reply, while a
 * malformed or wrongly signed form gets an HTTP error, so the two kinds are tested apart. After a
 * refusal the tests compare both room and inventory, since a half-done save would show in one of
 * them.
 */
using System.Net;
using System.Xml.Linq;

namespace WildQuarters.Server.Tests;

public class RoomServiceTests : ServerTest
{
    /// <summary>
    /// Made on first use, because an initializer could not pass this, and then kept, so that
    /// signing and posting go through one instance.
    /// </summary>
    private WebForms Forms => field ??= new WebForms(this, Secret);

    /// <summary>
    /// Configure gives the server this same value; if the two differed, the signatures made here
    /// would not match.
    /// </summary>
    private const string Secret = "Secret";
    private const string Room = "LodgeDen";
    /// <summary>
    /// The elements of a loaded room carry this namespace and are not found without it, whereas the
    /// reply to a save is read by plain names.
    /// </summary>
    private static readonly XNamespace Services = RoomWire.Namespace;

    [Fact]
    public async Task PlacedItemsLeaveTheInventoryAndComeBackWhenTakenAway()
    {
        (int chair, int pot) = (await Own(Me, 22001), await Own(Me, 22004));
        // The chair has no position id yet, so the pot names its parent by index: 0 is the first
        // entry of this same list.
        var reply = await Save(Me, Creates(Create(chair, x: 1.5), Create(pot, parentIndex: 0)));
        Assert.Equal(("true", 2, "1"), ((string?)reply.Element("s"), reply.Elements("ids").Count(), (string?)reply.Element("r")));
        Assert.Equal(0, await Quantity(Me, 22001));

        XElement[] placed = [.. (await Load(Me)).Elements(Services + "UserItemPosition")];
        Assert.Equal(2, placed.Length);
        Assert.Equal("1.5", (string?)placed[0].Element(Services + "px"));
        // The index 0 sent with the pot must have been turned into the id that the chair's
        // position was given.
        Assert.Equal((string?)placed[0].Element(Services + "id"), (string?)placed[1].Element(Services + "pid"));
        Assert.Equal("22001", (string?)placed[0].Element(Services + "i")?.Element(Services + "id"));

        int chairPosition = (int)placed[0].Element(Services + "id")!;
        // One save both moves the chair to 3 and takes the pot away, so the room is left with one
        // item and the pot counts as 1 in the inventory again.
        await Save(Me, Creates(), Creates(Update(chairPosition, x: 3)), Removals((int)placed[1].Element(Services + "id")!));
        placed = [.. (await Load(Me)).Elements(Services + "UserItemPosition")];
        Assert.Equal(("3", 1), ((string?)placed.Single().Element(Services + "px"), await Quantity(Me, 22004)));
    }

    /// <summary>
    /// Each case spoils one member of a valid entry and expects the code for it. With a single
    /// entry in the list, index 3 points past the end and gives 4, while index 0 points at the
    /// entry itself and gives 5; 77 is no stored position and gives 7.
    /// </summary>
    [Theory]
    [InlineData("id", "5", "2")]
    [InlineData("uicid", "999", "6")]
    [InlineData("pix", "3", "4")]
    [InlineData("pix", "0", "5")]
    [InlineData("pid", "77", "7")]
    public async Task AnInvalidSaveIsAnsweredWithItsCodeAndChangesNothing(string member, string value, string code)
    {
        int chair = await Own(Me, 22001);
        XElement create = Create(chair);
        // Create writes these members even when they have no value, so there is an element to
        // replace, and its nil mark goes with it.
        create.Element(member)!.ReplaceWith(new XElement(member, value));
        var reply = await Save(Me, Creates(create));
        Assert.Equal(("false", code), ((string?)reply.Element("s"), (string?)reply.Element("r")));
        Assert.Empty((await Load(Me)).Elements());
        Assert.Equal(1, await Quantity(Me, 22001));
    }

    /// <summary>Each form places a chair the player owns; a refused one leaves the chair in the inventory and the room empty.</summary>
    [Theory]
    [InlineData("roomID", "../etc", HttpStatusCode.BadRequest)]
    [InlineData("roomID", "", HttpStatusCode.BadRequest)]
    [InlineData("createXML", "<ArrayOfUserItemPositionSetRequest>", HttpStatusCode.BadRequest)]
    [InlineData("removeXML", "deep", HttpStatusCode.BadRequest)]
    [InlineData("signature", "0123456789abcdef0123456789abcdef", HttpStatusCode.Unauthorized)]
    public async Task ABadFormIsRefusedAndStoresNothing(string field, string value, HttpStatusCode refused)
    {
        int chair = await Own(Me, 22001);
        (string Name, string Value)[] fields =
        [
            ("createXML", Creates(Create(chair)).ToString()), ("updateXML", Creates().ToString()),
            ("removeXML", Removals().ToString()), ("roomID", Room),
        ];
        // "deep" stands for 40 elements nested in one another, which is well-formed XML, unlike
        // the unclosed createXML of another case.
        string bad = value == "deep" ? string.Concat(Enumerable.Repeat("<a>", 40)) + string.Concat(Enumerable.Repeat("</a>", 40)) : value;
        // A bad field is put in before signing, so the signature fits and the refusal must come
        // from the value itself. The signature case has to be overwritten after signing, and it
        // expects Unauthorized instead of BadRequest.
        var form = field == "signature"
            ? Signed(Me, fields)
            : Signed(Me, [.. fields.Select(pair => pair.Name == field ? (pair.Name, bad) : pair)]);
        if (field == "signature")
        {
            form[field] = bad;
        }

        Assert.Equal(refused, (await Post(form, "SetUserRoomItemPositions")).Status);
        Assert.Empty((await Load(Me)).Elements());
        Assert.Equal(1, await Quantity(Me, 22001));
    }

    [Fact]
    public async Task AnotherPlayerMayLookAtARoomButNotChangeIt()
    {
        int chair = await Own(Me, 22001);
        await Save(Me, Creates(Create(chair)));
        TestPlayer other = NewPlayer();
        int position = (int)(await Load(Me)).Elements().Single().Element(Services + "id")!;

        Assert.Single((await Load(Me, asking: other)).Elements());
        // Moves and removes the owner's chair in one request. Save itself requires status OK, so
        // this refusal arrives as code 3 inside the reply, and the owner's count of 0 shows that
        // the chair was not handed back.
        var reply = await Save(other, Creates(), Creates(Update(position, x: 9)), Removals(position));
        Assert.Equal("3", (string?)reply.Element("r"));
        Assert.Equal(0, await Quantity(Me, 22001));
    }

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    /// <summary>
    /// Updates use the same list element as creates, so this builds both; without arguments it
    /// gives the empty list.
    /// </summary>
    private static XElement Creates(params XElement[] entries) => new("ArrayOfUserItemPositionSetRequest", entries);

    private static XElement Removals(params int[] ids) => new("ArrayOfInt", ids.Select(id => new XElement("int", id)));

    /// <summary>
    /// Writes a member that is present but has no value, marked with the nil attribute of XML
    /// Schema.
    /// </summary>
    private static XElement Nil(string name) => new(name, new XAttribute(XName.Get("nil", "http://www.w3.org/2001/XMLSchema-instance"), true));

    /// <summary>
    /// A new position has a nil id and names the inventory entry it takes its unit from. Its parent
    /// can be given by index alone; the theory on invalid saves puts in a pid by replacing the
    /// element.
    /// </summary>
    private static XElement Create(int inventoryId, double x = 0, int? parentIndex = null) => new(
        "UserItemPositionSetRequest", Nil("id"), new XElement("uicid", inventoryId),
        new XElement("px", x), new XElement("py", 0), new XElement("pz", 0), new XElement("rx", 0), new XElement("ry", 0), new XElement("rz", 0),
        Nil("pid"), Nil("iid"), Nil("uses"), new XElement("invmdate", "0001-01-01T00:00:00"), Nil("uipcdate"),
        parentIndex is int index ? new XElement("pix", index) : Nil("pix"));

    /// <summary>
    /// The reverse of Create: the position id is set and the inventory entry is nil.
    /// </summary>
    private static XElement Update(int positionId, double x) => new(
        "UserItemPositionSetRequest", new XElement("id", positionId), Nil("uicid"),
        new XElement("px", x), new XElement("py", 0), new XElement("pz", 0), Nil("rx"), Nil("ry"), Nil("rz"), Nil("pid"), Nil("pix"));

    /// <summary>
    /// Adds one unit of the item and returns the id of its inventory entry, which is what Create
    /// needs, not the item id. Single throws if the answer holds no entry or several.
    /// </summary>
    private async Task<int> Own(TestPlayer player, int itemId)
    {
        string changes = $"<ArrayOfCommonInventoryRequest><CommonInventoryRequest><iid>{itemId}</iid><q>1</q></CommonInventoryRequest></ArrayOfCommonInventoryRequest>";
        var answer = XElement.Parse((await Post(Signed(player, ("commonInventoryRequestXml", changes), ("ContainerId", "1")), "SetCommonInventory")).Text);
        return (int)answer.Descendants("cid").Single();
    }

    /// <summary>
    /// Sums the units over the entries of the item in container 1, which gives 0 when there are
    /// none. The nullable cast lets an entry without an item id fail the comparison instead of
    /// throwing.
    /// </summary>
    private async Task<int> Quantity(TestPlayer player, int itemId)
    {
        var inventory = XElement.Parse((await Post(Signed(player, ("ContainerId", "1")), "GetCommonInventory")).Text);
        return inventory.Elements("i").Where(entry => (int?)entry.Element("i")?.Element("id") == itemId).Sum(entry => (int)entry.Element("q")!);
    }

    /// <summary>
    /// The room is addressed by its owner's user id, which is asked for first with the owner's own
    /// form; the room itself is then read with the token of whoever is asking.
    /// </summary>
    private async Task<XElement> Load(TestPlayer owner, TestPlayer? asking = null)
    {
        string ownerId = XElement.Parse((await Post(Signed(owner), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;
        var answer = await Post(Signed(asking ?? owner, ("userId", ownerId), ("roomID", Room)), "GetUserRoomItemPositions");
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        return XElement.Parse(answer.Text);
    }

    /// <summary>
    /// Requires status OK even for saves that break a rule, as those are refused through s and r in
    /// the reply. A form expected to fail with an HTTP status has to go through Post.
    /// </summary>
    private async Task<XElement> Save(TestPlayer player, XElement creates, XElement? updates = null, XElement? removals = null)
    {
        var answer = await Post(
            Signed(player, ("createXML", creates.ToString()), ("updateXML", (updates ?? Creates()).ToString()), ("removeXML", (removals ?? Removals()).ToString()), ("roomID", Room)),
            "SetUserRoomItemPositions");
        Assert.True(answer.Status == HttpStatusCode.OK, answer.Text);
        return XElement.Parse(answer.Text);
    }

    private Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields) =>
        Forms.Signed(player, fields);

    private Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content) =>
        Forms.Post(form, operation, service);
}
