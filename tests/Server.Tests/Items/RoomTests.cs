/*
 * Checks how saves of a room's records keep items and records in step. A save creates records for
 * items, writes the record's id to the item as "uipid" and starts the item's first state; the
 * tests then read both sides back through Records and Fresh. They cover repeated, reordered and
 * refused saves, a room's default items, and what a visitor may see.
 */
namespace WildQuarters.Server.Tests;

public sealed class RoomTests : ZooRulesTest
{
    [Fact]
    public void ASaveSentTwiceMakesEachRecordOnceAndLinksChildToParent()
    {
        var (lion, pen) = (Me.Give("MaleLion"), Me.Give("Pen"));

        // The lion names its parent by place in the same list, as the pen has no record id yet,
        // and the parent comes after its child. The second save finds the records by their items:
        // the ids stay, and the pen moves to 5.
        var first = Create(Room, At(lion, parentIndex: 1), At(pen));
        var again = Create(Room, At(lion, parentIndex: 1), At(pen, x: 5));

        Assert.Equal(first.Select(record => record.Id), again.Select(record => record.Id));
        Assert.Equal([(first[1].Id, 0f), (null, 5f)], Records().Select(record => (record.ParentId, record.Position.X)));
        Assert.Equal(first[0].Id, Fresh(lion).GetAttribute("uipid", 0));
        Assert.Equal(("Arrival", 180), (Fresh(lion).GetUserItemState()!.Name, Fresh(lion).GetUserItemState()!.UpgradeDuration));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMoveToAnotherRoomKeepsTheTimerWhicheverRoomIsSavedFirst(bool oldRoomFirst)
    {
        // This copy is read before the saves, so the removal names the pen's record in the first
        // room even when Room_2 is saved first. That late removal must not unlink the pen from its
        // new record, nor restart its timer: 600 - 100 = 500 seconds.
        var pen = Placed("Pen");
        Action[] saves =
        [
            () => Me.Call("saveRoomData", Changes(Room, remove: [pen.GetAttribute("uipid", 0)])),
            () => Create("Room_2", At(pen)),
        ];
        Advance(TimeSpan.FromSeconds(100));

        Array.ForEach(oldRoomFirst ? saves : [saves[1], saves[0]], save => save());

        Assert.Empty(Records());
        Assert.Equal(Records("Room_2").Single().Id, Fresh(pen).GetAttribute("uipid", 0));
        Assert.Equal(500, Fresh(pen).GetUserItemState()!.SecondsLeft(Clock.Now));
    }

    [Fact]
    public void ABadSaveChangesNothing()
    {
        var (pen, lion) = (Me.Give("Pen"), Me.Give("MaleLion"));

        // In turn: another player's item beside a good one, two records that are each other's
        // parent, a parent index past the list's end, and a name that is no room's.
        Me.Refused("saveRoomData", Changes(Room, [At(pen), At(NewPlayer().Give("Pen"))]));
        Me.Refused("saveRoomData", Changes(Room, [At(pen, parentIndex: 1), At(lion, parentIndex: 0)]));
        Me.Refused("saveRoomData", Changes(Room, [At(pen, parentIndex: 7)]));
        Me.Refused("saveRoomData", Changes("Team", [At(pen)]));

        Assert.Empty(Me.Send(new UserDataRequest()).Data);
        Assert.False(Fresh(pen).HasAttribute("uipid") || Fresh(pen).HasAttribute("is"));
    }

    [Fact]
    public void ARoomsDefaultsAreGrantedOnceAndStartBuilt()
    {
        var granted = Me.Call<List<ItemInstance>>("addDefaultRoomObjects", new { roomID = Room });
        Create(Room, At(granted[1]));

        Assert.Empty(Me.Call<List<ItemInstance>>("addDefaultRoomObjects", new { roomID = Room }));
        Assert.Equal(["Gate", "Pen"], Me.Items.Select(item => item.ItemId));
        // A pen placed in the usual way would start with 600 seconds to wait.
        Assert.Equal(0, Fresh(granted[1]).GetUserItemState()!.UpgradeDuration);
    }

    [Fact]
    public void AVisitorSeesWhatIsPlacedAndCanChangeNothing()
    {
        var pen = Placed("Pen");
        Me.Give("MaleLion");
        var visitor = NewPlayer();

        var seen = visitor.Call<InventoryResult>("GetUserInventoryById", new { PlayerId = Me.Id });

        Assert.Equal(["Pen"], seen.Inventory.Select(item => item.ItemId));
        Assert.Empty(seen.VirtualCurrency);
        Assert.Contains(pen.ItemInstanceId, visitor.Send(new UserDataRequest(Me.Id, [Room])).Data[Room].Value);
        // The visitor fails both with the owner's id and with their own, so naming oneself gives
        // no hold on another's item.
        Assert.All([Me.Id, visitor.Id], id => visitor.Refused(
            "UpdateUserInventoryItemCustomData", new { PlayerId = id, pen.ItemInstanceId, Data = new { Name = "Mine" } }));
        visitor.Refused("SellOrStoreItem", new { iid = pen.ItemInstanceId });
    }
}
