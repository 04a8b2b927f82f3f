/*
 * Checks that the game's copy of a player's items, currencies and ranks stays in step with the
 * server's. BackendTest's constructor has logged in a new guest and cached the catalogue from the
 * JSON given here. A test then calls the game's services with Record as the callback, lets Settle
 * run until the calls they started are answered, and compares PlayerInfo with what OnServer reads.
 * Record gathers the outcomes in Answers, which is therefore complete only after Settle. The tests
 * of prices and rank tracks work on objects built in place and need no answer.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>
/// The expected numbers below rest on this data. A guest starts with 500 ZC; "sf" 0.5 is the share
/// of a price paid back on selling; "sp" asks 1 CC for each 60 seconds begun. Pen has "rid" 2, so
/// it stays locked until ZuvER reaches 100 points.
/// </summary>
public sealed class HoldingsTests() : BackendTest("""
    { "StartingKit": { "Currencies": { "ZC": 500 } },
      "TitleData": { "ZuvER": [0, 100, 300], "ItemConfig": { "sf": 0.5, "sp": { "ty": 0, "v": 1, "tm": 60 } } },
      "Catalogue": {
        "Pen": { "VirtualCurrencyPrices": { "ZC": 125 }, "Stores": ["Shop"],
                 "CustomData": { "an": "plain", "aj": "leafy", "rid": 2, "sz": "4", "sc": { "t": 2, "a": 50 } } },
        "Lion": {},
        "Gems": { "Bundle": { "Currencies": { "CC": 10 } } },
        "Pack": { "VirtualCurrencyPrices": { "ZC": 300 }, "Stores": ["Shop"],
                  "Bundle": { "Items": ["Lion", "Lion"], "Currencies": { "CC": 100 } } },
        "Chest": { "Container": { "Items": ["Pack", "Lion", "Lion"], "Tables": ["Sure", "Lucky"],
                                  "Currencies": { "ZC": 50 } } } },
      "Tables": { "Sure": { "Gems": 1 }, "Lucky": { "Lion": 30, "Pen": 10 } } }
    """)
{
    [Fact]
    public void ALoadOnlyAddsKindsNotYetCachedAndAFailedOneChangesNothing()
    {
        var first = CatalogManager.pCatalogItems!.ToList();
        // Raised before the loads, as the failure of the last one is looked for among the Info
        // messages.
        ZUVoriv.Console.VTDebug._Level = 100;

        CatalogManager.LoadCatalog();
        CatalogManager.LoadCatalog("Main");
        CatalogManager.LoadCatalog("Elsewhere");
        Settle();

        Assert.Equal(["Pen", "Lion", "Gems", "Pack", "Chest"], first.Select(item => item.ItemId));
        // Compares by reference: the repeated loads have to leave the very same objects in place,
        // in the same order, not equal copies.
        Assert.Equal(first, CatalogManager.pCatalogItems!, ReferenceEqualityComparer.Instance);
        Assert.Contains("On catalog items load failed There is no such catalogue.", Messages(LogSeverity.Info));

        // Without a player the load is turned down before anything is sent, so the message is
        // there without Settle.
        PlayerInfo._PlayerInfo = null;
        CatalogManager.LoadCatalog();
        Assert.Equal("Player has to be logged in to initialise store data", Messages(LogSeverity.Error).Last());
    }

    [Fact]
    public void ASaveConfirmsOnlyWhatItSent()
    {
        var pen = Give("Pen");
        pen.SetAttribute("food", 1);
        pen.SetAttribute("name", "Old");
        pen.SaveAttributes();
        // These changes fall between the sending of the save and its answer. If the answer cleared
        // all pending changes, 2.5 and the removal would be lost and the second save would have
        // nothing to send.
        pen.SetAttribute("food", 2.5f);
        pen.RemoveAttribute("name");
        Settle();

        Assert.Equal((2.5f, false), (pen.GetAttribute("food", 0f), pen.HasAttribute("name")));
        pen.SaveAttributes();
        Settle();

        Assert.Equal(new Dictionary<string, string> { ["food"] = "2.5" }, Stored(pen));
        // After an accepted save nothing may be left pending, or it would be sent again.
        Assert.Equal(0, pen.ModifiedAttributes.Count + pen.RemovedAttributes.Count);
    }

    [Fact]
    public void ASaveOfOneValueSendsOnlyItAndARemovalReachesTheServer()
    {
        var pen = Give("Pen");
        pen.SetAttribute("b", 2);
        // Sends "a" alone. The earlier change to "b" stays in ModifiedAttributes until
        // SaveAttributes takes it along.
        pen.SetAttributeAndSave("a", 1, Record, "one");
        Settle();
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1" }, Stored(pen));
        Assert.Equal("2", pen.ModifiedAttributes["b"]);

        pen.SaveAttributes(Record, "all");
        Settle();
        pen.RemoveAttributeAndSave("a", Record, "gone");
        Settle();
        Assert.Equal(new Dictionary<string, string> { ["b"] = "2" }, Stored(pen));
        Assert.Equal(new Dictionary<string, string> { ["b"] = "2" }, pen.CustomData);

        // With nothing to send the callback comes at once, hence no Settle, and reports COMPLETE
        // with a null response.
        pen.SaveAttributes(Record, "nothing");
        Assert.Equal(
            [(ServiceEventType.COMPLETE, "one"), (ServiceEventType.COMPLETE, "all"), (ServiceEventType.COMPLETE, "gone"), (ServiceEventType.COMPLETE, "nothing")],
            Answers.Select(answer => (answer.Type, answer.UserData)));
        Assert.Null(Answers[^1].Response);
    }

    [Fact]
    public void ABatchedSaveNeverOverwritesANewerDirectOne()
    {
        var pen = Give("Pen");
        // The batched 90 waits in the queue while the direct 0 goes out, and Execute comes after
        // both. Sent as it was queued, the older 90 would overwrite the newer 0.
        pen.SetAttributeAndSave("coins", 90, batchCall: true);
        pen.SetAttributeAndSave("coins", 0);
        ApiCallBatchManager.Execute();
        Settle();

        Assert.Equal(("0", 0), (Stored(pen)["coins"], pen.GetAttribute("coins", -1)));
    }

    [Fact]
    public void ARefusedCallIsAnErrorAndLeavesTheCachesAlone()
    {
        var pen = Give("Pen");
        pen.SetAttributeAndSave("Name", new string('x', 99), Record);
        InventoryService.SetNextItemState(new() { UserInventoryCommonID = pen.ItemInstanceId }, Record, null);
        InventoryService.SellOrStoreItem("nothing", null, null, Record, null);
        StaffService.ScheduleStaff(new() { StaffId = "nothing" }, Record, null);
        MysteryChestService.OpenChestInstance(pen.ItemInstanceId, null, Record, null);
        // One more than the 500 the player has, so the server has to refuse it.
        CurrencyServices.UpdatePlayerVirtualCurrency(501, "ZC", Protocol.Currency.Action.Subtract, Record);
        Settle();

        // Six calls were made, and each has to be answered, with an error.
        Assert.Equal(Enumerable.Repeat(ServiceEventType.ERROR, 6), Answers.Select(answer => answer.Type));
        // A refused change stays pending, so a later save can still carry it.
        Assert.Contains("Name", pen.ModifiedAttributes.Keys);
        Assert.Equal(500, PlayerInfo.GetCurrency("ZC"));
    }

    /// <summary>
    /// Zero and negative amounts are turned down with a message, so a negative Subtract cannot
    /// serve as a way to earn. Spending the whole 500 is allowed and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, Protocol.Currency.Action.Add, "ZC update value less than equal 0", 500)]
    [InlineData(-3, Protocol.Currency.Action.Subtract, "ZC update value less than equal 0", 500)]
    [InlineData(1, Protocol.Currency.Action.Add, null, 501)]
    [InlineData(500, Protocol.Currency.Action.Subtract, null, 0)]
    public void OnlyAPositiveAmountIsEarnedOrPaidAndTheServersBalanceIsKept(
        int amount, Protocol.Currency.Action action, string? refusal, int balance)
    {
        CurrencyServices.UpdatePlayerVirtualCurrency(amount, "ZC", action, Record);
        Settle();

        var answer = Answers.Single();
        Assert.Equal(refusal == null ? ServiceEventType.COMPLETE : ServiceEventType.ERROR, answer.Type);
        // A refusal carries its message as the response itself, while a success carries a
        // CurrencyResponse.
        Assert.Equal(refusal ?? "ZC", refusal == null ? ((Protocol.CurrencyResponse)answer.Response!).VirtualCurrency : answer.Response);
        Assert.Equal((balance, balance), (PlayerInfo.GetCurrency("ZC"), OnServer(player => player.Wallet.All()["ZC"])));
    }

    [Theory]
    [InlineData("Add ZC 100", "New Money Total is 600", 600)]
    [InlineData("Subtract ZC 100", "New Money Total is 400", 400)]
    [InlineData("Take ZC 100", "New Money Total is 400", 400)]
    [InlineData("Add ZC", "Something went wrong", 500)]
    [InlineData("Add ZC 0", "Something went wrong", 500)]
    [InlineData("Add ZC lots", "Something went wrong", 500)]
    public void TheConsoleAddsOnlyWithAddAndTakesWithAnyOtherWord(string typed, string line, int balance)
    {
        Add<CurrencyConsole>();
        // Single also fails if the command has been registered more than once.
        var command = ZUVoriv.Console.CommandsList.pCommands.Single(each => each.pName == "Currency");
        List<string> written = [];
        command.OnWritingLine = written.Add;

        // The row holds only the arguments, as the command has already been picked by its name.
        command.Execute(typed.Split(' '));
        Settle();

        Assert.Equal([line], written);
        Assert.Equal(balance, OnServer(player => player.Wallet.All()["ZC"]));
        // GetPrompts takes the words typed so far, and the last, still empty, is the one to
        // suggest for: first the action, then the currency, then the amount.
        Assert.Equal(["Add", "Subtract"], command.GetPrompts([""]));
        Assert.Equal(["ZC", "CC", "FI"], command.GetPrompts(["Add", ""]));
        Assert.Equal(["100", "500", "1000", "5000"], command.GetPrompts(["Add", "ZC", ""]));
    }

    [Fact]
    public void APurchaseLeavesTheGameAndTheServerAgreeing()
    {
        // Pack comes first in the store, so it is the one bought: 500 - 300 leaves 200 ZC, and its
        // bundle brings 100 CC. The purchase starts inside the store's callback, and one Settle
        // covers both.
        StoreManager.GetStore("Shop", (store, _) => StoreServices.Purchase(store!.Store[0], "ZC", Record));
        Settle();

        Assert.Equal(ServiceEventType.COMPLETE, Answers.Single().Type);
        Assert.Equal((200, 100), (PlayerInfo.GetCurrency("ZC"), PlayerInfo.GetCurrency("CC")));
        AssertInStep();
    }

    [Fact]
    public void AStoreListsLowRanksFirstIsLoadedOnceAndABoughtPackLeavesOnlyItsContents()
    {
        List<string> loaded = [];
        List<string> bought = [];
        StoreServices.OnItemsPurchased += items => bought.AddRange(items.Select(item => item.ItemId));
        StoreManager.GetStore("Shop", (store, _) => loaded.Add(string.Join(' ', store!.Store.Select(item => item.ItemId))));
        Settle();
        // No Settle follows, yet both entries are there below: a store already loaded answers
        // before GetStore returns.
        StoreManager.GetStore("Shop", (store, _) => loaded.Add(string.Join(' ', store!.Store.Select(item => item.ItemId))));

        // Pen comes first in the catalogue but needs rank 2, so Pack, which asks for no rank, is
        // listed before it.
        Assert.Equal(["Pack Pen", "Pack Pen"], loaded);
        Assert.Equal("Pen", StoreManager.GetStoreItem("Pen")!.ItemData!.ItemId);

        StoreServices.Purchase(StoreManager.GetStoreItem("Pack")!, "ZC", Record);
        Settle();

        Assert.Equal((200, 100), (PlayerInfo.GetCurrency("ZC"), PlayerInfo.GetCurrency("CC")));
        // The event names the pack itself, although it is opened on purchase and only its two
        // Lions stay in the inventory.
        Assert.Contains("Pack", bought);
        Assert.Equal(["Lion", "Lion"], PlayerInfo.Inventory._Items.Select(item => item.ItemId).Where(id => id is "Lion" or "Pack"));
        AssertInStep();
    }

    [Theory]
    [InlineData("ZC 10 CC 1", "CC")]
    [InlineData("ZC 10 FI 1", "ZC")]
    [InlineData("FI 1 ZC 10", "FI")]
    [InlineData("", "")]
    public void AStoreItemIsPricedInGemsWhenItCanBeElseInItsFirstCurrency(string prices, string currency)
    {
        // Follows the same rule as a catalogue kind: CC wins wherever it stands, else the first
        // code listed, and no prices give an empty text.
        var item = new StoreItem { VirtualCurrencyPrices = Prices(prices) };

        Assert.Equal(currency, item.GetDefaultCurrency());
    }

    [Fact]
    public void AChestTellsItsOddsAndEverythingInItArrivesOnce()
    {
        var chest = Give("Chest");
        string odds = "";
        // Equal items are counted together, so Lion twice becomes 2xLion. In the Lucky table Pen,
        // with weight 10, is told before Lion, with 30, although the data lists Lion first.
        MysteryChestManager.GetMysteryChestDetails(CatalogManager.GetItem("Chest")!, (sure, drawn) => odds = string.Join(
            " | ",
            sure!.Concat(drawn!).Select(table => string.Join(' ', table.Items.Select(each => $"{each.Count}x{each.ItemId}")))));
        MysteryChestService.OpenChestInstance(chest.ItemInstanceId, null, Record, null);
        Settle();
        // Opening uses the chest up on the server but leaves the game's copy to the caller.
        // Without this line the inventories would differ in AssertInStep.
        PlayerInfo.Inventory.RemoveItem(chest.ItemInstanceId);

        Assert.Equal("1xPack 2xLion | 1xGems | 1xPen 1xLion", odds);
        // The chest's own 50 ZC make 550. The 110 CC are 100 from the Pack inside it and 10 from
        // Gems, so bundles within the chest are opened too.
        Assert.Equal((550, 110), (PlayerInfo.GetCurrency("ZC"), PlayerInfo.GetCurrency("CC")));
        AssertInStep();
    }

    [Fact]
    public void RankPointsUnlockItemsAndANewLoginStartsItsOwnTracks()
    {
        var pen = CatalogManager.GetItem("pen", ignoreCase: true)!;
        var ranks = new List<int>();
        RankManager.OnRankUpdated += track => ranks.Add(track.Rank);
        Add<RankManager>();
        Assert.True(pen.IsLocked());

        // Two steps of 75 make 150 and cross the threshold of 100 once, on the second, so a single
        // rank event is heard.
        RankManager.UpdatePlayerXP("ZuvER", 75, "Test", updateServer: true);
        RankManager.UpdatePlayerXP("ZuvER", 75, "Test", updateServer: true);
        Settle();
        Add<RankManager>();

        Assert.Equal([2], ranks);
        // Rank 2 runs from 100 to 300, so 150 points are (150 - 100) / 200 = 0.25 of the way.
        Assert.Equal((150, 0.25f, false),
            (RankManager.GetValue("ZuvER"), RankManager.GetRankData("ZuvER")!.GetProgress(), pen.IsLocked()));

        // The new guest has no points, and the 150 of the previous player must not carry over.
        LogIn();
        Add<RankManager>();
        Assert.Equal(0, RankManager.GetValue("ZuvER"));
    }

    [Fact]
    public void CatalogueDataAndPricesAreReadAsTheirTypes()
    {
        var (kind, pen) = (CatalogManager.GetItem("Pen")!, Give("Pen"));

        // The text "4" is read as a number, while "plain" cannot be, and gives the default just as
        // a missing key does.
        Assert.Equal((4, 1, 1), (kind.GetAttribute("sz", 1), kind.GetAttribute("none", 1), kind.GetAttribute("an", 1)));
        Assert.Equal("ZC", kind.GetAttribute("sc", new VirtualCurrency()).Code);
        // Half of 125 is 62.5, and 62 is paid.
        Assert.Equal(62, ItemConfig.GetSellingPrice(kind)._Amount);
        Assert.Equal([0, 1, 1, 2], new[] { 0, 0.5f, 60, 61 }.Select(ItemConfig.GetSpeedupCost));
        // "aj" names the asset for Jungle. Arctic has no name in the data and, like no team at
        // all, falls back to "an".
        Assert.Equal(["plain", "leafy", "plain"], new[] { "", "Jungle", "Arctic" }.Select(team =>
        {
            PlayerInfo._Team = team;
            return pen.GetAssetName();
        }));
    }

    /// <summary>
    /// A currency the item has no price in pays 0, and so does an item without prices; both answers
    /// are given in CC. An empty text asks for no particular currency.
    /// </summary>
    [Theory]
    [InlineData("ZC 125", "ZC", "ZC 62")]
    [InlineData("ZC 125", "", "ZC 62")]
    [InlineData("CC 10 ZC 100", "ZC", "ZC 50")]
    [InlineData("CC 10 ZC 100", "", "CC 5")]
    [InlineData("CC 10 ZC 100", "FI", "CC 0")]
    [InlineData("", "ZC", "CC 0")]
    public void SellingPaysBackHalfOfThePriceInTheAskedCurrencyOrTheFirst(string prices, string asked, string paid)
    {
        var item = new CatalogItem { VirtualCurrencyPrices = Prices(prices) };

        var price = ItemConfig.GetSellingPrice(item, asked);

        Assert.Equal(paid, $"{price.Code} {price._Amount}");
    }

    [Theory]
    [InlineData(-1f, 0, null)]
    [InlineData(0f, 0, null)]
    [InlineData(0.5f, 1, "CC 1")]
    [InlineData(60f, 1, "CC 1")]
    [InlineData(61f, 2, "CC 2")]
    [InlineData(600f, 10, "CC 10")]
    public void SkippingAWaitCostsOneGemForEachMinuteBegun(float seconds, int cost, string? speedup)
    {
        // GetSpeedup gives null where there is nothing to pay, while GetSpeedupCost gives 0, so a
        // caller of the former has to check. 61 seconds begin a second minute and cost 2.
        var price = ItemConfig.GetSpeedup(seconds);

        Assert.Equal(cost, ItemConfig.GetSpeedupCost(seconds));
        Assert.Equal(speedup, price == null ? null : $"{price.Code} {price._Amount}");
        Assert.Equal(Protocol.Currency.Type.CC, ItemConfig.GetSpeedupCurrencyType());
    }

    /// <summary>
    /// Progress is the share of the way from the rank's own threshold to the next, so 99 of 100
    /// gives 0.99. At the top the next rank is the rank itself and progress is 1. Below the first
    /// threshold, or without thresholds, the rank is 0 and progress is not checked.
    /// </summary>
    [Theory]
    [InlineData("0 100 300", 0, 1, 2, 0f)]
    [InlineData("0 100 300", 99, 1, 2, 0.99f)]
    [InlineData("0 100 300", 100, 2, 3, 0f)]
    [InlineData("0 100 300", 150, 2, 3, 0.25f)]
    [InlineData("0 100 300", 350, 3, 3, 1f)]
    [InlineData("10 100", 5, 0, 1, null)]
    [InlineData("", 50, 0, 0, null)]
    public void ARankBeginsAtItsThresholdAndTheTopRankHasNoNext(
        string thresholds, int value, int rank, int next, float? progress)
    {
        var track = new UserRankData { Thresholds = [.. thresholds.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)] };
        track.Value = value;

        Assert.Equal((rank, next), (track.Rank, track.NextRank));
        // GetMaxRank is the index of the last threshold and so one less than the highest Rank: 2
        // against 3 for "0 100 300", and -1 without thresholds.
        Assert.Equal(track.Thresholds.Count - 1, track.GetMaxRank());
        if (progress is { } share)
        {
            Assert.Equal(share, track.GetProgress(), 3);
        }
    }

    /// <summary>Every keeper's hand-in changes the zoo's points: finding the rank makes nothing.</summary>
    [Fact]
    public void AChangeOfPointsFindsItsRankWithoutMakingAnything()
    {
        var track = new UserRankData { Thresholds = [0, 100, 300, 600, 1000] };
        // Sets the value once before measuring, so that what the first call alone may allocate is
        // not counted.
        track.Value = 1;

        // Counts this thread only, so tests running beside it do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 7 end at 1197 and pass all five thresholds on the way, so changes of rank are
        // measured too.
        for (int points = 0; points < 1200; points += 7)
        {
            track.Value = points;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, track.Rank);
    }

    [Fact]
    public void OnlyANewRankOfTheZooPassIsCelebratedWithAMessageAndTheTopRankTakesNoMorePoints()
    {
        var level = new UserRankData { Name = RankType.ZuvER, Thresholds = [0, 100, 300] };
        var pass = new UserRankData { Name = RankType.PassPoints, Thresholds = [0, 10] };
        var empty = new UserRankData { Name = "Other", Thresholds = [] };
        var late = new UserRankData { Name = "Late", Thresholds = [10, 100] };
        RankManager.pRankList["Late"] = late;
        RankManager.pRankList[RankType.ZuvER] = level;
        RankManager.pRankList[RankType.PassPoints] = pass;
        RankManager.pRankList["Other"] = empty;
        List<string> heard = [];
        RankManager.OnRankUpdated += track => heard.Add($"{track.Name} rank {track.Rank}");
        // The format writes the sign of a gain too, as in "+50".
        RankManager.OnRankValueUpdated += (track, difference) => heard.Add($"{track.Name} {difference:+0;-0}");

        // Adding 0 points raises no event, so the list starts with "+50".
        RankManager.UpdatePlayerXP(RankType.ZuvER, 0, "Test", updateServer: false, playParticles: false);
        RankManager.UpdatePlayerXP(RankType.ZuvER, 50, "Test", updateServer: false, playParticles: false);
        Assert.Null(SceneObject.FindComponent<UIGenericDB>());
        RankManager.UpdatePlayerXP(RankType.ZuvER, 100, "Test", updateServer: false, playParticles: false);
        Assert.Null(SceneObject.FindComponent<UIGenericDB>());
        // Sets the total where UpdatePlayerXP adds to it: from 150 to 350 is heard as +200. The
        // rank event comes before the one for the value.
        RankManager.SetRankValue(RankType.ZuvER, 350);
        // The track is already at its top rank, so the call is ignored and the value stays 350.
        // The track without thresholds takes no points either.
        RankManager.SetRankValue(RankType.ZuvER, 500);
        RankManager.SetRankValue("Other", 500);
        // Going from no rank to the first is not announced, so only "Late +10" is heard.
        RankManager.SetRankValue("Late", 10);
        RankManager.UpdatePlayerXP(RankType.PassPoints, 10, "Test", updateServer: false, playParticles: false);

        Assert.Equal(
            ["ZuvER +50", "ZuvER rank 2", "ZuvER +100", "ZuvER rank 3", "ZuvER +200", "Late +10", "PassPoints rank 2", "PassPoints +10"],
            heard);
        Assert.Equal((350, 0), (level.Value, empty.Value));
        // The two checks for null above show that the new ZuvER rank opened no message, so this
        // one comes from the pass.
        Assert.Equal("Well done! Your Zoo Pass has reached level 2.", SceneObject.FindComponent<UIGenericDB>()!._TxtDialog.pText);
    }

    /// <summary>Prices written as "ZC 10 CC 1", in that order.</summary>
    private static Dictionary<string, int> Prices(string written) =>
        written.Split(' ', StringSplitOptions.RemoveEmptyEntries).Chunk(2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

    /// <summary>
    /// Reads the attributes from the server's copy of the item, so it shows what a save really
    /// stored.
    /// </summary>
    private Dictionary<string, string> Stored(ItemInstance item) =>
        OnServer(player => player.Inventory.Get(item.ItemInstanceId)).CustomData;

    /// <summary>
    /// Needs Settle first, as an answer still under way would show up as a difference. Items are
    /// compared by instance id and in order, so a duplicate or a missing grant is noticed as well.
    /// </summary>
    private void AssertInStep()
    {
        Assert.Equal(OnServer(player => player.Wallet.All()), PlayerInfo._Currency);
        Assert.Equal(
            OnServer(player => player.Inventory.All()).Select(item => item.ItemInstanceId),
            PlayerInfo.Inventory._Items.Select(item => item.ItemInstanceId));
    }
}
