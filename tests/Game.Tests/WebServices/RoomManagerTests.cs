/*
 * Tests RoomManager on rooms with awkward contents: items that cannot be shown, no items at all,
 * and items that name each other as parents. Each test serves a room list, adds the manager and
 * sets its room id before running any frames, then waits for a callback or for the loaded list.
 * The last test gives the records their scene objects itself and calls the linking directly, so it
 * needs no assets.
 */
using ZUVoriv.Room;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.WebServices;

public sealed class RoomManagerTests : WebTest
{
    [Fact]
    public void PiecesThatCannotBeShownStillLetTheRoomFinishLoading()
    {
        // Three ways of having nothing to show: an asset in a bundle that does not exist, a record
        // without an item, and an asset name that is no address.
        Web.Serve("GetUserRoomItemPositions", $"""
            <ArrayOfUserItemPosition xmlns="{RoomWire.Namespace}">
              <UserItemPosition><id>1</id><i><id>5</id><an>RS_DATA/nosuchbundle/Chair</an></i><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
              <UserItemPosition><id>2</id><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
              <UserItemPosition><id>3</id><i><id>6</id><an>not an address</an></i><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
            </ArrayOfUserItemPosition>
            """);
        UserInfo.Init(new UserInfo { UserID = "me" });
        var room = Add<RoomManager>("Room");
        room._Id = "Den";
        int loaded = 0;
        room.OnAllObjectsLoaded = () => loaded++;

        RunUntil(() => loaded == 1);
        // Asks for the room again after it has loaded: the callback count must stay at 1 and no
        // second request may go out.
        room.Init();
        Settle();
        Assert.Equal((1, 0), (loaded, room.pPlacedObjects.Count));
        Assert.Single(Web.RequestsFor("GetUserRoomItemPositions"));
    }

    [Fact]
    public void AnEmptyRoomWithoutDefaultsSaysSoAndRaisesNothing()
    {
        Web.Serve("GetUserRoomItemPositions", $"<ArrayOfUserItemPosition xmlns=\"{RoomWire.Namespace}\" />");
        UserInfo.Init(new UserInfo { UserID = "me" });
        var room = Add<RoomManager>("Room");
        room._Id = "Empty";
        bool raised = false;
        (room.OnAllObjectsLoaded, room.OnSaveSuccessful) = (() => raised = true, _ => raised = true);

        RunUntil(() => UserItemPositionList.GetList("Empty") != null);
        Settle();
        Assert.False(raised);
        Assert.Contains("Default objects cannot be created because _DefaultObjectsData is empty", Messages(LogSeverity.Error));
    }
    [Fact]
    public void ItemsHandedOverAsEachOthersParentsAreLeftUnlinkedAndTheRestAreLinked()
    {
        Web.Serve("GetUserRoomItemPositions", $"""
            <ArrayOfUserItemPosition xmlns="{RoomWire.Namespace}">
              <UserItemPosition><id>1</id><i><id>5</id></i><pid>2</pid><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
              <UserItemPosition><id>2</id><i><id>5</id></i><pid>1</pid><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
              <UserItemPosition><id>3</id><i><id>5</id></i><pid>3</pid><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
              <UserItemPosition><id>4</id><i><id>5</id></i><pid>1</pid><invmdate>0001-01-01T00:00:00</invmdate></UserItemPosition>
            </ArrayOfUserItemPosition>
            """);
        var room = Add<RoomManager>("Room");
        room._Id = "Loop";
        UserItemPositionList.Init("me", "Loop", null, null);
        RunUntil(() => UserItemPositionList.GetList("Loop") != null);
        var records = UserItemPositionList.GetList("Loop")!;
        foreach (UserItemPosition record in records)
            record.pKinetObject = SceneObject.Create<Transform>($"Item{record.UserItemPositionID}");

        room.LinkParentForObjects();

        Transform Of(int id) => records.Single(record => record.UserItemPositionID == id).pKinetObject!.Transform;
        // Item 1 goes onto 2, so 2 cannot also go onto 1, and 3 cannot stand on itself. Item 4 is
        // outside the loop and is linked to 1 as stored.
        Assert.Same(Of(1), Of(4).Parent);
        Assert.Same(Of(2), Of(1).Parent);
        Assert.Null(Of(2).Parent);
        Assert.Null(Of(3).Parent);
        // One message for item 2 and one for item 3.
        Assert.Equal(2, Messages(LogSeverity.Error).Count(message => message.Contains("which stands on it", StringComparison.Ordinal)));
    }
}
