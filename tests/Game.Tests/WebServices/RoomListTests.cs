using ZUVoriv.CommonInventory;
using ZUVoriv.Room;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

public sealed class RoomListTests : WebTest
{
    private const string Room = "Den";
    private readonly List<ServiceEvent> mSaves = [];

    public RoomListTests()
    {
        Web.Serve("GetUserRoomItemPositions", $"""
            <ArrayOfUserItemPosition xmlns="{RoomWire.Namespace}" xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
              <UserItemPosition><id>7</id><uicid>70</uicid><i><id>22001</id><an>RS_DATA/den/Chair</an></i><px>1</px><py>0</py><pz>0</pz>
                <pid xsi:nil="true" /><iid>22001</iid><invmdate>0001-01-01T00:00:00</invmdate><rid>Den</rid></UserItemPosition>
            </ArrayOfUserItemPosition>
            """);
        UserItemPositionList.Init("me", Room, null, null);
        RunUntil(() => UserItemPositionList.GetList(Room) != null);
    }

    private static UserItemPosition Chair => UserItemPositionList.GetList(Room)![0];

    [Fact]
    public void TheLoadedRoomKeepsItsRecordsAndASaveSendsRoundedChildrenAfterTheirParents()
    {
        Assert.Equal((7, 22001, "RS_DATA/den/Chair"), (Chair.UserItemPositionID, Chair.Item!.ItemID, Chair.Item.AssetName));
        Chair.pKinetObject = SceneObject.Create<Transform>("Chair");
        SceneObject table = Placed("Table", new Vector3(1.23456f, 0, 2)), pot = Placed("Pot", Vector3.One);
        UserItemPositionList.CreateObject(Room, pot, Entry(80), table);
        UserItemPositionList.CreateObject(Room, table, Entry(81), null);
        UserItemPositionList.UpdateObject(Room, Chair.pKinetObject, null, table);
        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><ids>11</ids><ids>12</ids><r>1</r></UIPSRS>");

        Assert.True(Save());
        string sent = System.Net.WebUtility.UrlDecode(Web.RequestsFor("SetUserRoomItemPositions").Single().Body);
        Assert.Contains("<px>1.235</px>", sent);
        Assert.Contains("<ArrayOfInt", sent);
        var placed = UserItemPositionList.GetList(Room)!;
        UserItemPosition placedPot = placed.Single(each => each.pKinetObject == pot);
        Assert.Equal((12, 11, 11), (placedPot.UserItemPositionID, placedPot.ParentID, placed.Single(each => each.pKinetObject == table).UserItemPositionID));
        Assert.Equal(11, Chair.ParentID);
        Assert.Equal([ServiceEvent.COMPLETE], mSaves);
        Assert.False(Save());
    }

    [Theory]
    [InlineData("<UIPSRS><s>false</s><r>6</r></UIPSRS>")]
    [InlineData("<UIPSRS><s>true</s><r>1</r></UIPSRS>")]
    [InlineData("")]
    public void ARefusedOrShortReplyKeepsTheChangesForTheNextSave(string reply)
    {
        UserItemPositionList.CreateObject(Room, Placed("Lamp", Vector3.Zero), Entry(90), null);
        Web.Serve("SetUserRoomItemPositions", reply);
        Assert.True(Save());
        Assert.Equal([ServiceEvent.ERROR], mSaves);
        Assert.Single(UserItemPositionList.GetInstance(Room).mCreateObjectList);
        Assert.Single(UserItemPositionList.GetList(Room)!);
    }

    [Fact]
    public void ChangesMadeWhileASaveIsAwayGoInTheNextAndNoneIsSentTwice()
    {
        var answer = Web.Hold("SetUserRoomItemPositions");
        UserItemPositionList.CreateObject(Room, Placed("Lamp", Vector3.Zero), Entry(90), null);
        Assert.True(UserItemPositionList.Save(Room, null, null));
        RunUntil(() => Web.RequestsFor("SetUserRoomItemPositions").Length == 1);
        SceneObject rug = Placed("Rug", Vector3.Zero);
        UserItemPositionList.CreateObject(Room, rug, Entry(91), null);
        Assert.True(UserItemPositionList.Save(Room, (serviceEvent, _, _, _, _, _) => mSaves.Add(serviceEvent), null));

        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><ids>31</ids><r>1</r></UIPSRS>");
        answer.SetResult(FakeWeb.Ok("<UIPSRS><s>true</s><ids>30</ids><r>1</r></UIPSRS>"));
        Settle();
        var sent = Web.RequestsFor("SetUserRoomItemPositions");
        Assert.Equal(2, sent.Length);
        Assert.DoesNotContain("<uicid>90</uicid>", System.Net.WebUtility.UrlDecode(sent[1].Body));
        Assert.Equal([7, 30, 31], UserItemPositionList.GetList(Room)!.Select(each => each.UserItemPositionID ?? 1));
        Assert.Empty(UserItemPositionList.GetInstance(Room).mCreateObjectList);
    }

    [Fact]
    public void APlacementTakenBackBeforeASaveLeavesNoTraceAndItsChildLosesOnlyItsParent()
    {
        SceneObject table = Placed("Table", Vector3.Zero), pot = Placed("Pot", Vector3.One), lamp = Placed("Lamp", Vector3.Zero);
        UserItemPositionList.CreateObject(Room, table, Entry(81), null);
        UserItemPositionList.CreateObject(Room, lamp, Entry(82), null);
        UserItemPositionList.CreateObject(Room, pot, Entry(80), lamp);
        UserItemPositionList.RemoveObject(Room, table);
        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><ids>11</ids><ids>12</ids><r>1</r></UIPSRS>");
        Assert.True(Save());
        var placed = UserItemPositionList.GetList(Room)!;
        Assert.Equal(11, placed.Single(each => each.pKinetObject == pot).ParentID);
        Assert.DoesNotContain(placed, each => each.pKinetObject == table);
    }

    /// <summary>The room asked for before a logout is the last player's: its reply neither fills the room nor reaches its caller.</summary>
    [Fact]
    public void ARoomThatAnswersAfterTheLogoutIsDropped()
    {
        Add<ZUVoriv.Events.EventManager>();
        var answers = new List<ServiceEvent>();
        UserItemPositionList.Init("me", "Attic", (serviceEvent, _, _, _) => answers.Add(serviceEvent), null);
        Util.Logout();
        Settle();

        Assert.Equal(2, Web.RequestsFor("GetUserRoomItemPositions").Length);
        Assert.Empty(answers);
        Assert.Null(UserItemPositionList.GetList("Attic"));
    }

    private static UserItemData Entry(int id) => new() { UserInventoryID = id };

    private static SceneObject Placed(string name, Vector3 position)
    {
        SceneObject placed = SceneObject.Create<Transform>(name);
        placed.Transform.Position = position;
        return placed;
    }

    private bool Save()
    {
        bool sent = UserItemPositionList.Save(Room, (serviceEvent, _, _, _, _, _) => mSaves.Add(serviceEvent), null);
        Settle();
        return sent;
    }
}
