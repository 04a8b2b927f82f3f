/*
 * Plays mystery chests from a small catalogue through the prefabs in data/chests, and checks the
 * logic behind them separately. A full run goes through Start, which puts an item on the screen,
 * taps the chest and waits for it to open; the test then taps reward tiles or a message, and
 * AssertCanLeave closes the screen once nothing is left to take. The tests of ChanceOf,
 * ChestMatcher and GetChildItems build their tables and granted items by hand and need no screen.
 * The preview and the flicking tile are each opened without a chest sequence.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

/// <summary>
/// A weight of 9999 against 1 makes a draw all but certain, so the tests can name its outcome: Toys
/// gives the Log, Treats the Hamper and Purses the Purse, each 9,999 times in 10,000. Chest
/// therefore pays a Ball, 50 ZC from the Purse, a Log, two Ropes and 7 CC from the Hamper, and its
/// own 4 FI. Changing a weight or an amount here changes the values expected below.
/// </summary>
public sealed class ChestTests() : ZooScreenTest("""
    { "Catalogue": {
        "Ball": { "DisplayName": "Ball" }, "Rope": {}, "Log": {},
        "Purse": { "DisplayName": "Purse", "Bundle": { "Currencies": { "ZC": 50 } } },
        "Hamper": { "Bundle": { "Items": ["Rope", "Rope"], "Currencies": { "CC": 7 } } },
        "Chest": { "Container": { "Items": ["Ball", "Purse"], "Tables": ["Toys", "Treats"], "Currencies": { "FI": 4 } } },
        "Crate": { "Bundle": { "Items": ["Rope", "Log"], "Currencies": { "CC": 3 } } },
        "Pouch": { "Container": { "Tables": ["Crates"] } },
        "Sack": { "Container": { "Tables": ["Purses"] } } },
      "Tables": { "Toys": { "Ball": 1, "Log": 9999 }, "Treats": { "Hamper": 9999, "Purse": 1 }, "Crates": { "Crate": 1 },
        "Purses": { "Purse": 9999, "Hamper": 1 } } }
    """)
{
    [Fact]
    public void EveryRewardIsShownOnceAndCreditedOnce()
    {
        var (screen, chest) = Start(Give("Chest"));
        Click(screen, "Mask");
        TapBesideTheChest(screen);
        // Neither tap on the backdrop may close the screen while rewards wait: it must still be
        // alive and still hold the exclusive slot.
        Assert.True(screen != null && UI._GlobalExclusiveUI == screen);
        // A taken pack bursts into further tiles, so the number of taps is not known beforehand
        // and the chest's status ends the loop. Each pass takes the first visible tile and gives
        // its animation time to finish.
        while (chest.pStatus < ChestStatus.RewardsCollected)
        {
            Click(screen.pChildWidgets.Find(tile => tile.Name == "RewardTile" && tile.pVisible)!);
            Run(3);
        }

        var collected = screen.GetComponentsInChildren<UIMysteryChestReward>().Select(tile => tile.pText);
        Assert.Equal(["1", "50", "1", "2", "7", "4"], collected);
        Assert.Equal((50, 7, 4), (Coins, PlayerInfo.GetCurrency("CC"), PlayerInfo.GetCurrency("FI")));
        // The packs are gone from the inventory: the Purse counts as coins, the Hamper as its
        // ropes and 7 CC. Sorting keeps the order of the grant out of the check.
        Assert.Equal(["Ball", "Log", "Rope", "Rope"], PlayerInfo.Inventory._Items.Select(item => item.ItemId).Order());
        AssertCanLeave(screen);
    }

    [Fact]
    public void AChestThatTheServerRefusesSaysSoAndCanBeLeft()
    {
        // This instance is put straight into the player's inventory and not handed out through
        // Give, so the screen can start with it but the server refuses to open it.
        var unknown = new ItemInstance { ItemId = "Chest", ItemInstanceId = "gone" };
        PlayerInfo.Inventory.AddItem(unknown);
        var (screen, _) = Start(unknown);
        Click(Message!, "BtnOK");
        AssertCanLeave(screen);
    }

    [Fact]
    public void AGrantOfTheRewardsIsOnlyReported()
    {
        var (screen, chest) = Start(Give("Chest"));
        ChestStatus before = chest.pStatus;
        // The level has to go up before the two callbacks, or neither message would be logged.
        VTDebug._Level = 100;
        screen.OnRewardGranted("", ServiceEventType.ERROR, null, null);
        screen.OnRewardGranted("", ServiceEventType.COMPLETE, null, null);

        // Exactly one error may appear, while the info message is picked out by its text because
        // other info lines may stand beside it. The unchanged status shows that the callbacks do
        // not move the chest on.
        Assert.Equal(["Failed to reward the user"], Messages(LogSeverity.Error));
        Assert.Single(Messages(LogSeverity.Info), message => message == "Chest rewards are granted to user");
        Assert.Equal(before, chest.pStatus);
    }

    /// <summary>
    /// The item's weight is divided by the summed weights of the tables that list it, as a whole
    /// percentage. With 40, 60 and 160 that is 40 / (100 + 200) = 13.3, so 13; in the first case
    /// table B lists no Ball, so its 500 is left out and 30 / 100 gives 30. One in eight is 12.5
    /// and comes out as 12, and a total of zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(30, 70, 0, 30)]
    [InlineData(1, 7, 0, 12)]
    [InlineData(40, 60, 160, 13)]
    [InlineData(0, 0, 0, 0)]
    public void AChanceCountsEveryTableThatListsTheItem(int weight, int rest, int restOfSecondTable, float expected)
    {
        var ball = new MysteryChestItemData("Ball", weight);
        List<MysteryChestData> tables =
        [
            new("A", [ball, new("Log", rest)]),
            new("B", restOfSecondTable > 0 ? [ball, new("Log", restOfSecondTable)] : [new("Log", 500)]),
        ];
        Assert.Equal(expected, UIChestRewards.ChanceOf(ball, tables));
    }

    [Fact]
    public void ThePreviewNamesAnEntryAndGivesAChanceOnlyToADraw()
    {
        var preview = Open<UIChestRewards>();
        preview.Show(CatalogManager.GetItem("Chest"));
        Settle();
        var entries = preview.GetComponentsInChildren<RewardItemWidget>().ToList();
        // The first two entries are the fixed Ball and Purse; then come Ball and Log from Toys,
        // and Purse and Hamper from Treats, the lighter weight first in both tables. The chest's
        // own 4 FI has no entry.
        Assert.Equal(["1", "50", "1", "1", "50", "7"], entries.Select(entry => entry.pText));

        Run(0.5f);
        // Entry 1 is the fixed Purse, so no chance is shown. Entry 3 is the drawn Log, whose 9999
        // / 10000 rounds to 100%.
        Click(entries[1]);
        Assert.Equal(("50", false), (Text(preview, "TxtCount"), Shows(preview, "TxtChance")));
        Click(preview.GetComponentInChildren<UIRewardPreview>()!, "BtnClose");
        Click(entries[3]);
        Assert.Equal("100%", Text(preview, "TxtChance"));
    }

    [Fact]
    public void EachDrawnTableShowsOneOfWhatItListsAndAPackAsWhatItHeld()
    {
        List<ItemInstance> granted =
        [
            new() { ItemId = "Ball", ItemInstanceId = "b1" }, new() { ItemId = "Log", ItemInstanceId = "l1" },
            new() { ItemId = "Ball", ItemInstanceId = "b2" }, new() { ItemId = "Hamper", ItemInstanceId = "h" },
            new() { ItemId = "Rope", ItemInstanceId = "r1", BundleParent = "h" },
            new() { ItemId = "Rope", ItemInstanceId = "r2", BundleParent = "h" },
        ];
        // The tables are resolved in this order and each granted instance is used once. Toys takes
        // b1 and leaves the Log for Logs, Balls takes b2, and Spare finds no Ball left and stays
        // empty. Treats shows the Hamper as its two granted ropes and the 7 CC from the catalogue.
        List<MysteryChestData> tables =
        [
            new("Toys", [new("Ball", 1), new("Log", 1)]), new("Logs", [new("Log", 1)]), new("Balls", [new("Ball", 1)]),
            new("Spare", [new("Ball", 1)]), new("Treats", [new("Hamper", 1)]),
        ];

        List<string> heard = [];
        var agent = System.Reflection.DispatchProxy.Create<ZUVoriv.Analytics.IAnalyticAgent, Startup.AnalyticsHubTests.RecordingAgent>();
        ((Startup.AnalyticsHubTests.RecordingAgent)agent).Heard = heard;
        // The agent is registered before the matcher is built and stays until the last table is
        // resolved, so it hears the 7 CC reported under the matcher's second argument.
        ZUVoriv.Analytics.AnalyticAgent.RegisterAgent(agent);

        var matcher = new ChestMatcher(granted, "GoldenChest");
        tables.ForEach(matcher.Resolve);
        ZUVoriv.Analytics.AnalyticAgent.UnregisterAgent(agent);

        Assert.Equal(
            ["Ball:1", "Log:1", "Ball:1", "", "Rope:2,CC:7"],
            tables.Select(table => string.Join(',', table.Items.SelectMany(entry => entry.RewardList).Select(each => $"{each.Key}:{each.Value}"))));
        Assert.Equal([" LogEvent gems_added event_source=GoldenChest,amount=7"], heard.Where(each => each.Contains("GoldenChest", StringComparison.Ordinal)));
    }

    /// <summary>A chest that always holds two of one pack shows what both packs held on the tile that says two.</summary>
    [Fact]
    public void TwoOfAFixedPackBurstWithWhatBothHeld()
    {
        List<ItemInstance> granted =
        [
            new() { ItemId = "Hamper", ItemInstanceId = "h1" }, new() { ItemId = "Rope", ItemInstanceId = "r1", BundleParent = "h1" },
            new() { ItemId = "Hamper", ItemInstanceId = "h2" }, new() { ItemId = "Rope", ItemInstanceId = "r2", BundleParent = "h2" },
        ];
        var fixedPacks = new MysteryChestData("", [new("Hamper", 1) { Count = 2 }]);

        new ChestMatcher(granted, "GoldenChest").Resolve(fixedPacks);

        // Items are counted from the granted children, one Rope under each Hamper, although the
        // catalogue lists two per pack. Currency has no instance to count, so it is the
        // catalogue's 7 times the two packs.
        Assert.Equal(new Dictionary<string, int> { ["Rope"] = 2, ["CC"] = 14 }, fixedPacks.Items[0].RewardList);
    }

    [Fact]
    public void AnOddBurstStandsHalfASlotLeftOfWhereItsTileWas()
    {
        var (screen, _) = Start(Give("Pouch"));
        var draw = (UIMysteryChestReward)screen.pChildWidgets.Find(tile => tile.Name == "RewardTile" && tile.pVisible)!;
        // A tile can be taken only once it has landed, so an earlier tap would produce no burst.
        RunUntil(() => draw.pLanded);
        Click(draw);
        Run(1.2f);

        var burst = screen.pChildWidgets.FindAll(tile => tile.Name == "RewardTile" && tile.pVisible);
        var grid = screen.GetComponentInChildren<GridLayout>()!;
        float slot = grid.CellSize.X + grid.Spacing.X;
        // With a slot of zero the three expected positions would coincide and the check below
        // would prove little.
        Assert.True(slot > 0);
        Assert.Equal(["1", "1", "3"], burst.Select(tile => tile.pText));
        // Crate bursts into Rope, Log and 3 CC. Centred tiles would stand at -1, 0 and 1 slots;
        // these stand at -1.5, -0.5 and 0.5. The offsets are local to the start transform, so its
        // scale applies to them.
        Assert.Equal(
            new[] { -1.5f, -0.5f, 0.5f }.Select(across => screen._RewardTweenStart.TransformPoint(new Vector3(across * slot, 0, 0))),
            burst.Select(tile => tile.pPosition));
    }

    [Fact]
    public void APackCountsItsChildrenAndTheirChildrenAfterThem()
    {
        List<ItemInstance> granted =
        [
            new() { ItemId = "Hamper", ItemInstanceId = "h" }, new() { ItemId = "Crate", ItemInstanceId = "c", BundleParent = "h" },
            new() { ItemId = "Rope", ItemInstanceId = "r1", BundleParent = "c" }, new() { ItemId = "Rope", ItemInstanceId = "r2", BundleParent = "h" },
            new() { ItemId = "Log", ItemInstanceId = "l", BundleParent = "c" }, new() { ItemId = "Ball", ItemInstanceId = "b" },
        ];

        string Ids(bool reccursive) => string.Join(',', UIMysteryChest.GetChildItems(granted, "h", reccursive).Select(item => item.ItemInstanceId));

        // Direct children come first in list order, c and r2, and only then c's own children, r1
        // and l, though r1 is listed before r2. The pack itself is not included, and an item
        // without children gives an empty result.
        Assert.Equal(("c,r2,r1,l", "c,r2", ""), (Ids(true), Ids(false), string.Join(',', UIMysteryChest.GetChildItems(granted, "b", true))));
    }

    [Fact]
    public void ADrawFlicksThroughItsPicturesAndStopsWhenTapped()
    {
        var screen = EngineObject.Instantiate(LoadGameBundle("data/chests").Get<SceneObject>("PfUIMysteryChest")!).GetComponent<UIMysteryChest>()!;
        var tile = (UIMysteryChestReward)screen._RewardWidgetTemplate.Duplicate();
        screen.AddWidget(tile);
        tile.SetRewardData(new("", [new("Hamper", 1), new("Purse", 1)]), null);
        tile.DisplayItemAt(screen._RewardTweenStart.Position);
        float beat = tile._AnimDuration;
        List<(string, string)> seen = [];
        // Starting half a beat in puts each look in the middle of a beat, away from the moment a
        // picture changes. A picture takes two beats, so eight looks cover both pictures twice.
        Run(beat / 2);
        for (int look = 0; look < 8; look++)
        {
            float size = tile._Background!.Transform.LocalScale.X;
            seen.Add((tile.pText, size > 0.9f ? "full" : size < 0.1f ? "gone" : "between"));
            Run(beat);
        }

        // Each picture grows to full size, shrinks away, and the next one takes its turn, round and round.
        Assert.Equal(
            [("7", "full"), ("7", "gone"), ("50", "full"), ("50", "gone"), ("7", "full"), ("7", "gone"), ("50", "full"), ("50", "gone")],
            seen);

        // The loop has run on to 8.5 beats, where the tile again shows 7 at full size as at the
        // first look; three more beats must not change that.
        Click(tile);
        Run(beat * 3);
        Assert.Equal(("7", 1f), (tile.pText, tile._Background!.Transform.LocalScale.X));
    }

    /// <summary>
    /// A draw lands by itself on what it holds before it can be taken: a tap while it shows another of its pictures takes
    /// nothing, so a tile never promises a prize that does not come; the tap once it has landed takes what it shows.
    /// </summary>
    [Fact]
    public void ADrawLandsOnWhatItHoldsBeforeItCanBeTaken()
    {
        var (screen, _) = Start(Give("Sack"));
        var tile = (UIMysteryChestReward)screen.pChildWidgets.Find(each => each.Name == "RewardTile" && each.pVisible)!;
        // The Sack almost surely holds the Purse, so this waits for the other picture, the
        // Hamper's 7. Looking every half beat for up to ten beats passes through the four-beat
        // round more than twice.
        for (int look = 0; look < 20 && tile.pText != "7"; look++)
        {
            Run(tile._AnimDuration / 2);
        }

        Assert.Equal("7", tile.pText);
        Click(tile);
        Step();
        Assert.Equal((false, "7"), (tile.pLanded, tile.pText));

        RunUntil(() => tile.pLanded, 10);
        Assert.Equal(("50", Prices.IconOf("ZC")), (tile.pText, tile.pSprite));
        Click(tile);
        Run(3);
        Assert.Equal(50, Coins);
    }

    /// <summary>
    /// Opens one chest item on a fresh screen and returns once its opening is over. The item must
    /// carry the instance to open, as its ItemId only finds the catalogue entry. The wait ends when
    /// the status is no longer Opened, whatever follows, which lets the refused chest use it too.
    /// </summary>
    private (UIMysteryChest, MysteryChest) Start(ItemInstance item)
    {
        Bundle chests = LoadGameBundle("data/chests");
        var chest = EngineObject.Instantiate(chests.Get<SceneObject>("PfWoodenChest")!).GetComponent<MysteryChest>()!;
        var screen = EngineObject.Instantiate(chests.Get<SceneObject>("PfUIMysteryChest")!).GetComponent<UIMysteryChest>()!;
        screen.StartMysteryChestSequence(new MysteryChestInfo(CatalogManager.GetItem(item.ItemId)!) { _ItemInstance = item }, chest);
        Click(screen, "Chest");
        RunUntil(() => chest.pStatus != ChestStatus.Opened);
        Settle();
        Step(3);
        return (screen, chest);
    }

    /// <summary>Taps the backdrop well away from the chest and its tiles.</summary>
    private void TapBesideTheChest(UIMysteryChest screen)
    {
        var backdrop = Find(screen, "Mask").pRectTransform.ScreenRect;
        Handheld.Current.MovePointer(new Vector2(backdrop.X + 30, backdrop.Center.Y));
        // Press and release are given separate frames, so the screen sees the pointer go down
        // before it comes up.
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.ReleasePointer();
        Step(2);
    }

    private void AssertCanLeave(UIMysteryChest screen)
    {
        Run(1);
        Assert.Equal("Click anywhere to go on", Text(screen, "TxtMessage"));
        Click(screen, "Mask");
        // The parameter is never reassigned, so the null comparison succeeds because the closed
        // screen has been destroyed.
        Assert.True(screen == null && UI._GlobalExclusiveUI == null);
    }
}
