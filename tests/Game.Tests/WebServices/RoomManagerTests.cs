using ZUVoriv.Room;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.WebServices;

public sealed class RoomManagerTests : WebTest
{
    [Fact]
    public void PiecesThatCannotBeShownStillLetTheRoomFinishLoading()
    {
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
}
