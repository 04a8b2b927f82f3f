/*
 * Tests how the items placed in a room are loaded, changed and saved through UserItemPositionList,
 * against a fake web server. The constructor loads room Den with one stored chair, so each test
 * starts from that record. Create, update and remove calls queue work for the next save; Save
 * sends the queues in one SetUserRoomItemPositions request, and the ids in the reply go to the new
 * pieces in the order they were sent. A reply has to be served before the save that needs it.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Room;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

public sealed class RoomListTests : WebTest
{
    private const string Room = "Den";
    /// <summary>
    /// Outcomes of the saves made with a callback, in order of arrival. The test runner makes a new
    /// instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<ServiceEvent> mSaves = [];

    public RoomListTests()
    {
        // The reply has to be in place before Init asks for it. Later checks build on the chair's
        // numbers: stored id 7, inventory id 70, catalogue item 22001 and no parent.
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
        // The pot is queued before the table it stands on, so the save has to turn the two round:
        // the table goes first and gets 11, the pot goes second and gets 12.
        UserItemPositionList.CreateObject(Room, pot, Entry(80), table);
        UserItemPositionList.CreateObject(Room, table, Entry(81), null);
        // The stored chair moves onto a table that has no stored id yet, so its ParentID can only
        // become 11 once the reply has come.
        UserItemPositionList.UpdateObject(Room, Chair.pKinetObject, null, table);
        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><ids>11</ids><ids>12</ids><r>1</r></UIPSRS>");

        Assert.True(Save());
        string sent = System.Net.WebUtility.UrlDecode(Web.RequestsFor("SetUserRoomItemPositions").Single().Body);
        // Positions go out rounded to three decimals: 1.23456 becomes 1.235.
        Assert.Contains("<px>1.235</px>", sent);
        Assert.Contains("<ArrayOfInt", sent);
        var placed = UserItemPositionList.GetList(Room)!;
        UserItemPosition placedPot = placed.Single(each => each.pKinetObject == pot);
        Assert.Equal((12, 11, 11), (placedPot.UserItemPositionID, placedPot.ParentID, placed.Single(each => each.pKinetObject == table).UserItemPositionID));
        Assert.Equal(11, Chair.ParentID);
        Assert.Equal([ServiceEvent.COMPLETE], mSaves);
        // The successful save has emptied the queues, so there is nothing left to send and Save
        // returns false.
        Assert.False(Save());
    }

    /// <summary>
    /// One reply refuses, one reports success but brings no id for the piece created, and one is
    /// empty. Save still returns true because the request went out; the failure shows in the ERROR
    /// event, in the lamp left in the create queue and in a room list that holds only the chair.
    /// </summary>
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

        // This reply is for the second request and is set before the first is released, so that
        // the lamp gets 30 and the rug 31.
        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><ids>31</ids><r>1</r></UIPSRS>");
        answer.SetResult(FakeWeb.Ok("<UIPSRS><s>true</s><ids>30</ids><r>1</r></UIPSRS>"));
        Settle();
        var sent = Web.RequestsFor("SetUserRoomItemPositions");
        Assert.Equal(2, sent.Length);
        Assert.DoesNotContain("<uicid>90</uicid>", System.Net.WebUtility.UrlDecode(sent[1].Body));
        // A record left without an id would show as 1 and fail the comparison.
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
        // The lamp was queued second, but with the table gone it moves up to first and gets 11.
        // The pot's link has to follow it to the new place, or the pot would end up with the wrong
        // parent.
        Assert.Equal(11, placed.Single(each => each.pKinetObject == pot).ParentID);
        Assert.DoesNotContain(placed, each => each.pKinetObject == table);
    }

    /// <summary>
    /// Each row is what a player does in the den before a save, and the changes then waiting: placings (creates), moves
    /// of stored pieces (updates, with their stored id) and stored ids taken away. The stored chair is catalogue item 22001.
    /// </summary>
    [Theory]
    [InlineData("take Chair; place Sofa 22001", "updates Sofa#7", "")]
    [InlineData("take Chair; place Sofa 22002", "creates Sofa; removals 7", "")]
    [InlineData("place Lamp 22003; take Lamp", "", "")]
    [InlineData("place Lamp 22003; move Lamp; move Lamp", "creates Lamp", "")]
    [InlineData("move Chair; move Chair", "updates Chair#7", "")]
    [InlineData("move Chair; take Chair", "removals 7", "")]
    [InlineData("take Chair; take Chair", "removals 7", "ERROR: OBJECT REMOVED MULTIPLE TIMES FOR USER ITEM POSITION ID: 7")]
    [InlineData("take Ghost", "", "ERROR: NULL REFERENCE RETURNED FOR USER ITEM POSITION DATA: Ghost")]
    [InlineData("move Ghost", "creates Ghost", "ERROR!! UserInventoryCommonID required!")]
    [InlineData("move Chair 71", "updates Chair#7", "Error!! inUserItemData must be the same ItemID as before to go in UpdateObjectList!")]
    public void WhatThePlayerDoesInTheDenIsWhatTheNextSaveSends(string steps, string pending, string error)
    {
        VTDebug._Level = 100;
        var objects = new Dictionary<string, SceneObject> { ["Chair"] = Chair.pKinetObject = SceneObject.Create<Transform>("Chair") };
        // The first use of a name makes its object and later uses return the same one, so "take
        // Lamp" meets the lamp placed before it, while Ghost is an object that no record knows.
        SceneObject Named(string name) => objects.TryGetValue(name, out SceneObject? known) ? known : objects[name] = Placed(name, Vector3.Zero);
        // A step is a verb, a name and perhaps a number: the catalogue item for "place", the
        // inventory id handed over for "move". So "move Chair 71" offers 71 where the chair has
        // 70; that is logged as an error, yet the move stays queued.
        foreach (string[] step in steps.Split("; ").Select(step => step.Split(' ')))
        {
            if (step[0] == "take")
                UserItemPositionList.RemoveObject(Room, Named(step[1]));
            else if (step[0] == "place")
                UserItemPositionList.CreateObject(Room, Named(step[1]), new UserItemData { UserInventoryID = 90, Item = new() { ItemID = int.Parse(step[2]) } }, null);
            else
                UserItemPositionList.UpdateObject(Room, Named(step[1]), step.Length > 2 ? Entry(int.Parse(step[2])) : null, null);
        }

        UserItemPositionListData room = UserItemPositionList.GetInstance(Room);
        // Puts the queues into the wording of the rows, in the order creates, updates, removals.
        // An empty queue gives an empty string, which is dropped before joining.
        string[] lists =
        [
            room.mCreateObjectList.Count == 0 ? "" : "creates " + string.Join(",", room.mCreateObjectList.Select(entry => entry.pKinetObject!.Name)),
            room.mUpdateObjectList.Count == 0 ? "" : "updates " + string.Join(",", room.mUpdateObjectList.Select(entry => $"{entry.pKinetObject!.Name}#{entry.UserItemPositionID}")),
            room.mRemoveObjectList.Count == 0 ? "" : "removals " + string.Join(",", room.mRemoveObjectList.Select(record => record.UserItemPositionID)),
        ];
        Assert.Equal(pending, string.Join("; ", lists.Where(list => list != "")));
        Assert.Equal(error == "" ? [] : [error], Messages(LogSeverity.Error));
        // Placing an item with the taken chair's catalogue number reuses record 7, which then
        // points at the sofa. In the other rows the first record still points at the chair, even
        // when it was taken, because a taken piece stays listed until the save.
        Assert.Equal(steps.EndsWith("Sofa 22001", StringComparison.Ordinal) ? "Sofa" : "Chair", Chair.pKinetObject!.Name);
    }

    [Fact]
    public void ASaveTakesAwayChildrenBeforeTheirParents()
    {
        List<UserItemPosition> stored = UserItemPositionList.GetList(Room)!;
        // Builds a chain on the chair, 9 on 8 on 7, and a rug that stands alone. The records go
        // straight into the list that GetList returns, which has to be the room's own for
        // RemoveObject to find them.
        stored.AddRange([Stored(8, parent: 7, "Book"), Stored(9, parent: 8, "Cup"), Stored(10, parent: null, "Rug")]);
        Chair.pKinetObject = SceneObject.Create<Transform>("Chair");
        foreach (string name in new[] { "Book", "Rug", "Cup", "Chair" })
            UserItemPositionList.RemoveObject(Room, stored.Single(record => record.pKinetObject!.Name == name).pKinetObject!);
        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><r>1</r></UIPSRS>");

        Assert.True(Save());
        string sent = System.Net.WebUtility.UrlDecode(Web.RequestsFor("SetUserRoomItemPositions").Single().Body);
        int[] removed = [.. System.Text.RegularExpressions.Regex.Matches(sent, "<int>(\\d+)</int>").Select(match => int.Parse(match.Groups[1].Value))];
        // The cup (9) and then the book (8) must come first, though the book was taken before the
        // cup. The chair and the rug have no parent, so their order is free and they are sorted
        // before comparing.
        Assert.Equal([9, 8, 7, 10], [.. removed[..2], .. removed[2..].Order()]);
        Assert.Empty(UserItemPositionList.GetList(Room)!);
        Assert.Null(UserItemPositionList.GetKinetObjectReference(Room, 7));
        Assert.Null(UserItemPositionList.GetKinetObjectReference(Room, null));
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

        // One request is for Den, from the constructor, and one for Attic. The count shows that
        // Attic was really asked for, so the missing answer is not for want of a request.
        Assert.Equal(2, Web.RequestsFor("GetUserRoomItemPositions").Length);
        Assert.Empty(answers);
        Assert.Null(UserItemPositionList.GetList("Attic"));
    }

    [Fact]
    public void ASaveSendsItsThreeListsAndTheRoomSignedAsSentAndAReadIsNotSigned()
    {
        Web.Serve("SetUserRoomItemPositions", "<UIPSRS><s>true</s><r>1</r></UIPSRS>");
        UserItemPositionSetRequest[] creates = [new() { UserInventoryCommonID = 4 }], updates = [new() { UserInventoryCommonID = 5, ParentIndex = 0 }];
        UserItemPositionService.Set(Room, creates, updates, [], null, null);
        UserItemPositionService.Set(Room, creates, updates, [], null, null);
        Settle();

        List<KeyValuePair<string, string>>[] forms = [.. Web.RequestsFor("SetUserRoomItemPositions").Select(request => Form(request.Body))];
        Assert.Equal(["createXML", "updateXML", "removeXML", "roomID", "ticks", "signature"], forms[0].Select(pair => pair.Key).SkipWhile(key => key != "createXML"));
        Dictionary<string, string> form = forms[0].ToDictionary();
        // The digest covers the decoded field texts, joined without separators, so it depends on
        // their order as well as their content. The two saves carry the same content, and their
        // signatures differ through the ticks.
        string digest = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(
            form["ticks"] + Secret + form["apiToken"] + form["createXML"] + form["updateXML"] + form["removeXML"] + Room)));
        Assert.Equal(digest, form["signature"]);
        Assert.NotEqual(form["signature"], forms[1].ToDictionary()["signature"]);

        // Nothing to take away still sends an empty list; a piece whose parent is being placed points into the creates.
        Assert.Matches("^<\\?xml [^>]*\\?>\\s*<ArrayOfInt[^>]*/>$", form["removeXML"]);
        Assert.Contains("<ArrayOfUserItemPositionSetRequest", form["createXML"]);
        Assert.Contains("<UserItemPositionSetRequest>", form["createXML"]);
        Assert.DoesNotContain("UIPSR", form["createXML"]);
        // The update sets a parent index of 0, the first of the creates, but no parent id or
        // position. Those unset values are sent as nil rather than left out.
        foreach (string part in new[] { "<pix>0</pix>", "<pid xsi:nil=\"true\" />", "<px xsi:nil=\"true\" />", "<invmdate>0001-01-01T00:00:00</invmdate>" })
            Assert.Contains(part, form["updateXML"]);
        // The i element is looked for both closed and followed by a space, so it is found with or
        // without attributes, while longer names such as iid do not match.
        foreach (string absent in new[] { "<i>", "<i ", "<uis", "<uia", "<rid" })
            Assert.DoesNotContain(absent, form["updateXML"]);

        Dictionary<string, string> read = Form(Web.RequestsFor("GetUserRoomItemPositions")[0].Body).ToDictionary();
        Assert.Equal(("me", Room, false), (read["userId"], read["roomID"], read.ContainsKey("signature")));
        UserItemData unplaced = new UserItemPosition().pUserItemData;
        Assert.Equal((-1, 0, 4), (unplaced.UserInventoryID, unplaced.Uses, creates[0].pUserItemData.UserInventoryID));
    }

    /// <summary>
    /// Stays a list because the order of the fields is checked. Splitting at the first equals sign
    /// leaves any further ones in the value; a pair without one would throw.
    /// </summary>
    private static List<KeyValuePair<string, string>> Form(string body) => [.. body.Split('&').Select(pair => pair.Split('=', 2))
        .Select(pair => KeyValuePair.Create(pair[0], System.Net.WebUtility.UrlDecode(pair[1])))];

    private static UserItemData Entry(int id) => new() { UserInventoryID = id };

    private static UserItemPosition Stored(int id, int? parent, string name) => new()
    {
        UserItemPositionID = id,
        ParentID = parent,
        UserInventoryCommonID = id * 10,
        pKinetObject = SceneObject.Create<Transform>(name),
    };

    private static SceneObject Placed(string name, Vector3 position)
    {
        SceneObject placed = SceneObject.Create<Transform>(name);
        placed.Transform.Position = position;
        return placed;
    }

    /// <summary>
    /// Returns whether there was something to send, not whether the server accepted it. That
    /// outcome goes to mSaves, and Settle runs before the return so that it has arrived when the
    /// test looks.
    /// </summary>
    private bool Save()
    {
        bool sent = UserItemPositionList.Save(Room, (serviceEvent, _, _, _, _, _) => mSaves.Add(serviceEvent), null);
        Settle();
        return sent;
    }
}
