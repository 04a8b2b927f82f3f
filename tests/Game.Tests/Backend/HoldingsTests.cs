using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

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
    public void ASaveConfirmsOnlyWhatItSent()
    {
        var pen = Give("Pen");
        pen.SetAttribute("food", 1);
        pen.SetAttribute("name", "Old");
        pen.SaveAttributes();
        pen.SetAttribute("food", 2.5f);
        pen.RemoveAttribute("name");
        Settle();

        Assert.Equal((2.5f, false), (pen.GetAttribute("food", 0f), pen.HasAttribute("name")));
        pen.SaveAttributes();
        Settle();

        Assert.Equal(new Dictionary<string, string> { ["food"] = "2.5" }, Stored(pen));
        Assert.Equal(0, pen.ModifiedAttributes.Count + pen.RemovedAttributes.Count);
    }

    [Fact]
    public void ABatchedSaveNeverOverwritesANewerDirectOne()
    {
        var pen = Give("Pen");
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
        CurrencyServices.UpdatePlayerVirtualCurrency(501, "ZC", Protocol.Currency.Action.Subtract, Record);
        Settle();

        Assert.Equal(Enumerable.Repeat(ServiceEventType.ERROR, 6), Answers.Select(answer => answer.Type));
        Assert.Contains("Name", pen.ModifiedAttributes.Keys);
        Assert.Equal(500, PlayerInfo.GetCurrency("ZC"));
    }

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
        var command = ZUVoriv.Console.CommandsList.pCommands.Single(each => each.pName == "Currency");
        List<string> written = [];
        command.OnWritingLine = written.Add;

        command.Execute(typed.Split(' '));
        Settle();

        Assert.Equal([line], written);
        Assert.Equal(balance, OnServer(player => player.Wallet.All()["ZC"]));
        Assert.Equal(["Add", "Subtract"], command.GetPrompts([""]));
        Assert.Equal(["ZC", "CC", "FI"], command.GetPrompts(["Add", ""]));
        Assert.Equal(["100", "500", "1000", "5000"], command.GetPrompts(["Add", "ZC", ""]));
    }

    [Fact]
    public void APurchaseLeavesTheGameAndTheServerAgreeing()
    {
        StoreManager.GetStore("Shop", (store, _) => StoreServices.Purchase(store!.Store[0], "ZC", Record));
        Settle();

        Assert.Equal(ServiceEventType.COMPLETE, Answers.Single().Type);
        Assert.Equal((200, 100), (PlayerInfo.GetCurrency("ZC"), PlayerInfo.GetCurrency("CC")));
        AssertInStep();
    }

    [Fact]
    public void AChestTellsItsOddsAndEverythingInItArrivesOnce()
    {
        var chest = Give("Chest");
        string odds = "";
        MysteryChestManager.GetMysteryChestDetails(CatalogManager.GetItem("Chest")!, (sure, drawn) => odds = string.Join(
            " | ",
            sure!.Concat(drawn!).Select(table => string.Join(' ', table.Items.Select(each => $"{each.Count}x{each.ItemId}")))));
        MysteryChestService.OpenChestInstance(chest.ItemInstanceId, null, Record, null);
        Settle();
        PlayerInfo.Inventory.RemoveItem(chest.ItemInstanceId);

        Assert.Equal("1xPack 2xLion | 1xGems | 1xPen 1xLion", odds);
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

        RankManager.UpdatePlayerXP("ZuvER", 75, "Test", updateServer: true);
        RankManager.UpdatePlayerXP("ZuvER", 75, "Test", updateServer: true);
        Settle();
        Add<RankManager>();

        Assert.Equal([2], ranks);
        Assert.Equal((150, 0.25f, false),
            (RankManager.GetValue("ZuvER"), RankManager.GetRankData("ZuvER")!.GetProgress(), pen.IsLocked()));

        LogIn();
        Add<RankManager>();
        Assert.Equal(0, RankManager.GetValue("ZuvER"));
    }

    [Fact]
    public void CatalogueDataAndPricesAreReadAsTheirTypes()
    {
        var (kind, pen) = (CatalogManager.GetItem("Pen")!, Give("Pen"));

        Assert.Equal((4, 1, 1), (kind.GetAttribute("sz", 1), kind.GetAttribute("none", 1), kind.GetAttribute("an", 1)));
        Assert.Equal("ZC", kind.GetAttribute("sc", new VirtualCurrency()).Code);
        Assert.Equal(62, ItemConfig.GetSellingPrice(kind)._Amount);
        Assert.Equal([0, 1, 1, 2], new[] { 0, 0.5f, 60, 61 }.Select(ItemConfig.GetSpeedupCost));
        Assert.Equal(["plain", "leafy", "plain"], new[] { "", "Jungle", "Arctic" }.Select(team =>
        {
            PlayerInfo._Team = team;
            return pen.GetAssetName();
        }));
    }

    private Dictionary<string, string> Stored(ItemInstance item) =>
        OnServer(player => player.Inventory.Get(item.ItemInstanceId)).CustomData;

    private void AssertInStep()
    {
        Assert.Equal(OnServer(player => player.Wallet.All()), PlayerInfo._Currency);
        Assert.Equal(
            OnServer(player => player.Inventory.All()).Select(item => item.ItemInstanceId),
            PlayerInfo.Inventory._Items.Select(item => item.ItemInstanceId));
    }
}
