/*
 * Sells, stores and releases habitats with their contents through one UIHabitatSell, and checks
 * the outcome in the player's inventory and coins. The pen and ball cost 25 and 10, and at the
 * catalogue's factor of 0.5 they bring 12 and 5. Sales are answered by the test server, so Settle
 * is called before results are read. The last test looks instead at which items a storage menu
 * lists.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

public sealed class SellingTests : ZooScreenTest
{
    /// <summary>
    /// Opened once per test and shown repeatedly within it, so choices left from an earlier opening
    /// would show up.
    /// </summary>
    private readonly UIHabitatSell mDialog;

    public SellingTests() => mDialog = Open<UIHabitatSell>();

    [Fact]
    public void StoredItemsAreSoldOneAfterAnotherWithoutTheChoicesOfAnEarlierOpening()
    {
        ZooObject pen = Own<ZooObject>("Pen");
        ZooObject ball = Own<ZooObject>("Ball", pen.Transform);
        mDialog.Show(pen, true, null, _ => Heard.Add("sold the placed pen"), _ => Heard.Add("kept"));
        Assert.True(Shows(mDialog, "Ball"));
        Click(mDialog, "BtnStore");
        // Once the ball is to be stored, the price covers the pen alone: 25 x 0.5 = 12.5, shown as
        // 12.
        Assert.Equal("12", Text(mDialog, "TxtSellPrice"));
        Click(mDialog, "BtnKeep");

        foreach (ZooObject stored in new[] { ball, pen })
        {
            // This overload takes an item instance rather than a placed object. Neither the
            // earlier store choice nor the earlier callback may reach these sales.
            mDialog.Show(stored.pItemInstance!, true, null, item => Heard.Add("sold " + item.ItemId), null);
            Click(mDialog, "BtnSell");
            Settle();
        }

        Assert.Equal(["kept", "sold Ball", "sold Pen"], Heard);
        Assert.Equal(100 + 5 + 12, Coins);
        Assert.Empty(PlayerInfo.Inventory._Items);
    }

    /// <summary>
    /// Releasing the ball pays its 5 and selling the pen 12, so doing both gives 100 + 12 + 5 =
    /// 117. The null choice is an empty pen, where nothing is asked about contents.
    /// </summary>
    [Theory]
    [InlineData(true, "BtnStore", "Ball", 112)]
    [InlineData(true, "BtnRelease", "", 117)]
    [InlineData(false, "BtnStore", "Ball Pen", 100)]
    [InlineData(false, "BtnRelease", "Pen", 105)]
    [InlineData(false, null, "Pen", 100)]
    public void EachGroupInsideGoesWhereThePlayerSaysAndTheObjectWhereTheDialogWasOpenedFor(
        bool sell, string? groupChoice, string kept, int coins)
    {
        ZooObject pen = Own<ZooObject>("Pen");
        ZooObject? ball = groupChoice == null ? null : Own<ZooObject>("Ball", pen.Transform);
        PlaceOnServer(pen, ball);

        mDialog.Show(pen, sell, null, _ => Heard.Add("done"), _ => Heard.Add("kept"));
        if (groupChoice != null)
        {
            Click(mDialog, groupChoice);
        }

        // When the pen is being stored there is no further click: the dialog finishes after the
        // group choice, or by itself when the pen is empty.
        if (sell)
        {
            Assert.Equal("12", Text(mDialog, "TxtSellPrice"));
            Click(mDialog, "BtnSell");
        }

        Settle();
        Assert.Equal(["done"], Heard);
        Assert.Equal(kept, string.Join(' ', PlayerInfo.Inventory._Items.Select(item => item.ItemId).Order()));
        Assert.Equal(coins, Coins);
    }

    /// <summary>The server learns what stands on what from the room's list, as it would from a saved zoo.</summary>
    private void PlaceOnServer(ZooObject holder, ZooObject? content) => OnServer(player =>
    {
        var room = new List<WildQuarters.Server.RoomRecord>();
        var below = player.Rooms.Place(player.Inventory.Find(holder.pItemInstance!.ItemInstanceId)!, room);
        if (content != null)
        {
            // The holder is placed first because its record's Id becomes the content's ParentId.
            player.Rooms.Place(player.Inventory.Find(content.pItemInstance!.ItemInstanceId)!, room).ParentId = below.Id;
        }

        player.Rooms.Save("Room_Meadow", room);
        return room.Count;
    });

    [Fact]
    public void ARefusedSaleSaysSoAndGivesTheScreenBack()
    {
        // The player owns no instance with this id, so the server refuses the sale and the kept
        // callback runs instead of the sold one.
        var unknown = new ItemInstance { ItemId = "Pen", ItemInstanceId = "unknown" };
        mDialog.Show(unknown, true, null, _ => Heard.Add("sold"), Hear("kept"));
        Click(mDialog, "BtnSell");
        Settle();
        Click(Message!, "BtnOK");

        Assert.Equal(["kept"], Heard);
        Assert.Equal((100, null), (Coins, UI._GlobalExclusiveUI));
    }

    [Fact]
    public void AStorageListsOnlyWhatIsNowhereElse()
    {
        // Of four lions only this one is listed: the others are in hospital, placed or in the
        // mailbox, and the pen is of another category. Its name must appear with the tags as plain
        // characters.
        Give("MaleLion").SetAttribute(ItemKeys.Name, "<b>Leo</b>");
        Give("MaleLion").SetAttribute(ItemKeys.Hospitalized, true);
        Give("MaleLion").SetAttribute(ItemKeys.PositionId, 7);
        Give("MaleLion").SetAttribute(ItemKeys.MailBox, true);
        Give("Pen");
        UIZooStorageMenu list = Open<UIAnimalStorage>()._ZooStorageMenu;

        list.PopulateMenu([Category.Animals]);

        UIWidget name = Find(Assert.Single(list.pChildWidgets), "TxtName");
        Assert.Equal(("<b>Leo</b>", false), (name.pText, name._Text!.RichText));
    }
}
