/*
 * Checks how placed objects are recorded by UserItemPositionList, sent to the server on a save,
 * and built again by a RoomManager. Tests place, move and remove scene objects through small
 * helpers, then save and settle so that the server's answer has arrived before the stored records
 * are read. Tests that need a real room call Furnishable first, which builds content on disk and
 * returns a manager, and then Load, which waits for that manager to finish.
 */
using WildQuarters.Server;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.Backend;

public sealed class RoomTests : BackendTest
{
    private const string Room = "1";

    /// <summary>
    /// A pen brings its own lion, placed at the Den marker one unit along x, so a pen at 10 has its
    /// lion at 11.
    /// </summary>
    private const string Models = """
        ProjectConfig: { kind: ProjectConfig, _ProjectName: WildQuarters, _ProductNames: [Zoo] }
        ProductSettings_Zoo: { kind: ProductSettings, _AssetVersionFileName: Versions.xml }
        Versions: { kind: file, path: bundles/data/Versions.xml, text: <AVL/> }
        PfLion: { bundle: data/zoo, components: { RoomObject: {} } }
        PfPen:
          bundle: data/zoo
          components: { RoomObject: { _DefaultObjectsData: [{ _ItemID: Lion, _Marker: $Den }] } }
          children: { Den: { position: [1, 0, 0] } }
        """;

    /// <summary>
    /// Counts the finished loads of managers made by Furnishable; Load waits for it to rise.
    /// </summary>
    private int mTimesLoaded;

    /// <summary>
    /// Ghost names an asset that the models do not contain and Blob names none, so neither can be
    /// shown. The position list is initialised and settled here, so that its first load is over
    /// before a test places anything.
    /// </summary>
    public RoomTests()
        : base("""
            { "RoomDefaults": { "1": ["Pen", "Pen", "Lion", "Lion"] },
              "Catalogue": { "Pen": { "CustomData": { "an": "RS_DATA/zoo/PfPen" } },
                             "Lion": { "CustomData": { "an": "RS_DATA/zoo/PfLion" } },
                             "Ghost": { "CustomData": { "an": "RS_DATA/zoo/PfGone" } }, "Blob": {} } }
            """)
    {
        UserItemPositionList.Init(PlayerInfo.pPlayerId, Room, null, null);
        Settle();
    }

    /// <summary>
    /// Read from the server and not from the client's list, so a change shows up here only once a
    /// save has carried it over.
    /// </summary>
    private List<RoomRecord> Stored => OnServer(player => player.Rooms.Load("Room_" + Room));

    [Fact]
    public void AChildFindsItsParentAfterAnEarlierCreateWasDropped()
    {
        // A new parent is named by its place in the list of creates. Dropping the first pen before
        // the save shifts that place, and the lion must still end up with the second pen's id.
        var dropped = Place("Pen");
        var pen = Place("Pen");
        Place("Lion", pen);
        UserItemPositionList.RemoveObject(Room, dropped);

        Save();
        Settle();

        Assert.Equal([null, Stored[0].Id], Stored.Select(record => record.ParentId));
    }

    [Fact]
    public void ChangesMadeWhileASaveIsOnItsWayGoOutWithTheNext()
    {
        // The first save creates both pens. The move to 5 and the removal come before its answer
        // and travel with the second save; the move to 9 comes during the second and must wait for
        // the third.
        var (moved, removed) = (Place("Pen"), Place("Pen"));
        Save();
        Move(moved, 5);
        UserItemPositionList.RemoveObject(Room, removed);
        Settle();
        Save();
        Move(moved, 9);
        Settle();
        // Still 5 although the pen already stands at 9, as that move came after the second save
        // was made.
        Assert.Equal(5, Stored.Single().Position.X);

        Save();
        Settle();
        Assert.Equal(9, Stored.Single().Position.X);
        // The item still placed carries the attribute, while the one whose object was removed has
        // lost it.
        Assert.Equal([true, false], PlayerInfo.Inventory._Items.Select(item => item.HasAttribute("uipid")));
    }

    /// <summary>
    /// Changes made between two saves go out as one: the last place of an object moved or created and moved, nothing
    /// for one created and taken away, and only its removal for one moved and then taken away.
    /// </summary>
    [Theory]
    [InlineData("create move3 move7 save", "7")]
    [InlineData("create remove save", "")]
    [InlineData("create save move3 move7 save", "7")]
    [InlineData("create save move3 remove save", "")]
    [InlineData("create save move3 save move7 save", "7")]
    public void ChangesBetweenTwoSavesGoOutAsOne(string steps, string stored)
    {
        SceneObject? pen = null;
        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                case "create":
                    pen = Place("Pen");
                    break;
                case "remove":
                    UserItemPositionList.RemoveObject(Room, pen);
                    break;
                case "save":
                    Save();
                    Settle();
                    break;
                default:
                    // The number follows the word, so "move7" puts the pen at x 7.
                    Move(pen!, float.Parse(step[4..], System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        Assert.Equal(stored, string.Join(' ', Stored.Select(record => record.Position.X)));
        // The client's own list has to agree with the server on whether the pen still has a
        // record.
        Assert.Equal(stored != "", UserItemPositionList.GetList(Room)!.Exists(record => record.UserInventoryCommonID == pen!.Name));
    }

    /// <summary>A child placed on a new pen names the pen by its place in the list; one on a stored pen, by its id.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChildOnANewPenOrAStoredOneFindsItsParent(bool penStoredFirst)
    {
        var pen = Place("Pen");
        if (penStoredFirst)
        {
            Save();
            Settle();
        }

        Place("Lion", pen);
        Save();
        Settle();

        Assert.Equal([null, Stored[0].Id], Stored.Select(record => record.ParentId));
    }

    [Fact]
    public void AnEmptyRoomIsFurnishedOnceAndComesBackAsItWasSaved()
    {
        var manager = Furnishable();
        // The first load finds no records and furnishes the room; the second must build what was
        // saved and not furnish again. Two pens with a lion each make 4 records.
        Load(manager);
        Load(manager);

        Assert.Equal(4, Stored.Count);
        var lions = SceneObject.FindComponents<RoomObject>().Where(each => each.Transform.Parent != null);
        Assert.Equal([11, 21], lions.Select(lion => lion.Transform.Position.X).Order());
    }

    [Fact]
    public void AFurnishedRoomSaysItIsSavedAfterItIsLoadedAndRemovingAPenTakesWhatStandsInIt()
    {
        var manager = Furnishable();
        List<string> heard = [];
        manager.OnAllObjectsLoaded += () => heard.Add("loaded");
        manager.OnSaveSuccessful += saved => heard.Add($"saved {saved}");
        Load(manager);
        // A pen has its Den marker as a child in any case, so more than one child means that a
        // lion stands in it too.
        var pen = SceneObject.FindComponents<RoomObject>().First(each => each.Transform.ChildCount > 1).SceneObject;

        // Removing null does nothing. Removing the pen changes only the client, so the server
        // keeps its 4 records until the save.
        manager.RemoveRoomObject(null, destroy: true);
        manager.RemoveRoomObject(pen, destroy: true);
        Assert.Equal(4, Stored.Count);
        Save();
        Settle();

        // The one "saved True" belongs to the furnishing. The save above goes straight to the
        // position list with no callback, and the manager does not report it.
        Assert.Equal(["loaded", "saved True"], heard);
        Assert.Equal(2, Stored.Count);
        Assert.Equal(2, SceneObject.FindComponents<RoomObject>().Count());
        Load(manager);
        Assert.Equal(2, SceneObject.FindComponents<RoomObject>().Count());
    }

    [Fact]
    public void RecordsThatCannotBeShownArePassedOverAndKept()
    {
        // The order matters: the pen is given last and so is item 3, which is then taken out of
        // the inventory. Its record names an item the player no longer has, which leaves the lion
        // as the only one that can be shown.
        Array.ForEach(["Ghost", "Blob", "Lion", "Pen"], itemId => Place(itemId));
        Save();
        Settle();
        PlayerInfo.Inventory._Items.RemoveAt(3);

        Load(Furnishable());

        Assert.Single(SceneObject.FindComponents<RoomObject>());
        Assert.Equal(4, Stored.Count);
    }

    [Fact]
    public void ARoomThatFailsToLoadIsTriedAgainAndNotTakenForEmpty()
    {
        Place("Lion");
        Save();
        Settle();
        // Without a session the load fails, and OnAllObjectsLoaded must not be raised for it.
        Platform.BackendClient.LogOut();
        Furnishable().Init(forceLoad: true);
        Settle();
        Assert.Equal(0, mTimesLoaded);

        LogIn(AuthService.Instance.CustomId);
        // Init is not called again: the manager has to retry by itself once the same player is
        // logged in.
        RunUntil(() => mTimesLoaded == 1);
        // Taking the failed load for an empty room would have furnished it and added pens to the
        // inventory.
        Assert.Single(PlayerInfo.Inventory._Items);
    }

    [Fact]
    public void ASegmentOpensPastAnObjectThatIsNoZooObject()
    {
        Place("Lion");
        Save();
        Settle();
        var manager = Furnishable<WQZoo.ZooRoomManager>();
        var holder = SceneObject.Create<Transform>("Segment");
        // Kept inactive until the manager and the handler are set, so that the segment does not
        // start without them.
        holder.SetActive(false);
        var segment = holder.AddComponent<WQZoo.ZooSegment>();
        segment._RoomManager = manager;
        bool ready = false;
        segment.OnReady += _ => ready = true;
        holder.SetActive(true);

        Load(manager);

        RunUntil(() => ready);
        Assert.Single(SceneObject.FindComponents<RoomObject>());
    }

    [Fact]
    public void AVisitWritesNothing()
    {
        string host = PlayerInfo.pPlayerId;
        LogIn();
        // The test is now logged in as a second player who visits the first, so neither the
        // furnishing on load nor the explicit save may store anything for the visitor.
        VisitManager._VisitedPlayer = new VisitedPlayerData { _Id = host };

        Load(Furnishable());
        Place("Lion");
        Save();
        Settle();

        Assert.Empty(OnServer(player => player.UserData.All()));
    }

    private static void Save() => UserItemPositionList.Save(PlayerInfo.pPlayerId, Room, null, null);

    private static void Move(SceneObject placed, float x)
    {
        // The transform changes first, because UpdateObject is given the object and not a
        // position.
        placed.Transform.Position = new Vector3(x, 0, 0);
        UserItemPositionList.UpdateObject(Room, placed, placed.Name);
    }

    /// <summary>The object is named after its item's instance id.</summary>
    private SceneObject Place(string itemId, SceneObject? parent = null)
    {
        var placed = SceneObject.Create<Transform>(Give(itemId).ItemInstanceId, parent?.Transform);
        UserItemPositionList.CreateObject(Room, placed, placed.Name);
        return placed;
    }

    private RoomManager Furnishable() => Furnishable<RoomManager>();

    /// <summary>
    /// Writes the models to a source folder, builds them into a site folder and points
    /// ProductConfig at the result by file address, so assets load without a web server. The
    /// manager does not load on its own, which lets a test add handlers before Init. Its defaults
    /// are two pens, at x 10 and 20.
    /// </summary>
    private T Furnishable<T>() where T : RoomManager, new()
    {
        string source = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "source")).FullName;
        string site = Path.Combine(Application.DataFolder, "site");
        File.WriteAllText(Path.Combine(source, "zoo.yaml"), Models);
        new Content.ContentBuild(source, site).Run();
        string root = new Uri(Path.Combine(site, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"] });

        var manager = Add<T>();
        (manager._Id, manager._AutoLoadObjects) = (Room, false);
        manager._DefaultObjectsData = [new("Pen", new Vector3(10, 0, 0), default), new("Pen", new Vector3(20, 0, 0), default)];
        manager.OnAllObjectsLoaded += () => mTimesLoaded++;
        return manager;
    }

    private void Load(RoomManager manager)
    {
        // Taken before Init, so that a load finishing within that call is counted as well.
        int before = mTimesLoaded;
        manager.Init(forceLoad: true);
        RunUntil(() => mTimesLoaded > before);
        Step();
    }
}
