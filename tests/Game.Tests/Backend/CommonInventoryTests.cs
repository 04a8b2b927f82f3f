/*
 * Drives the game's inventory, item, sale, store and parent classes against a running server that
 * serves the game's own content. Changes made through Inventory are local until they are saved, or
 * are sent at once where updateServer is true, and answers come back through callbacks. A test
 * therefore acts, calls Finish to let the pending web calls end, and only then looks at the
 * outcome. What the server holds is read through a fresh holder (Load, Reloaded) or from its
 * wallet (Balance), never from the shared Inventory. The sale tests are plain arithmetic on an
 * ItemData and send nothing.
 */
using WildQuarters.Server;
using ZUVoriv.Achievement;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Service;
using ZUVoriv.Store;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Backend;

public sealed class CommonInventoryTests : BackendTest
{
    /// <summary>
    /// These ids have to match the items, currency and store in the game's content, since this
    /// class passes no data of its own to BackendTest.
    /// </summary>
    private const int Star = 1, Medal = 2, Snack = 3, GiftSet = 4, LuckyBox = 5;
    private const int Coins = 1, Souvenirs = 1;

    /// <summary>
    /// Read afresh on each use, so that a test does not hold on to an instance from before ReInit.
    /// </summary>
    private static CommonInventoryData Inventory => CommonInventoryData.pInstance;

    /// <summary>
    /// Asks the server who owns the current token, so after another LogIn it names the new user.
    /// </summary>
    private string UserId => Server.Transact(call => WebUsers.OwnerOf(call, WebService.pUserToken))!;

    /// <summary>
    /// The var pattern matches whatever UserId gives; it is there to finish that transaction before
    /// the one for the balance begins, so the two are not nested.
    /// </summary>
    private int Balance => UserId is var user ? Server.Transact(call => WebWallet.Balance(call, user).Game) : 0;

    [Fact]
    public void ChangesAreSavedTogetherAndThoseThatCancelOutAreNotSent()
    {
        Inventory.AddItem(Star, quantity: 3);
        Inventory.AddItem(Medal);
        // Adding by id loads the item first, so there is no entry to remove until the pending
        // calls have ended.
        Finish();
        // One medal added and one removed come to nothing, so the save that follows has only the
        // three stars to send.
        Inventory.RemoveItem(Medal, updateServer: false);
        Assert.True(Saved());
        // The result is the quantity left, 3 - 1 = 2. For an item that is not held it is -1, as
        // the medal shows below.
        Assert.Equal(2, Inventory.RemoveItem(Star, updateServer: true));
        Finish();

        Assert.Equal("1x2", Reloaded());
        Assert.Equal(-1, Inventory.RemoveItem(Medal, updateServer: false));

        Inventory.AddItem(Medal, quantity: 2);
        Assert.False(Saved());
    }

    /// <summary>
    /// Each entry stands in every category of its item, one without categories under none at all, and one with an empty
    /// list nowhere; a list of categories names an entry of two of them twice; adding to an entry moves it where asked.
    /// </summary>
    [Fact]
    public void EntriesStandInEachOfTheirCategoriesAndMoveWhereTheyAreAdded()
    {
        Entry(10, [1, 2]);
        Entry(11, [1]);
        Entry(12, null);
        Entry(13, []);

        // For the list [1, 2] the entries of category 1 (10, 11) are followed by those of category
        // 2 (10), so 10 comes twice.
        Assert.Equal(["10 11", "10 11 10", "12", ""], new[] { Ids(Inventory.GetItems(1)), Ids(Inventory.GetItems([1, 2])),
            Ids(Inventory.GetItems(CommonInventoryData.NoCategory)), Ids(Inventory.GetItems([])) });
        // An entry that stands in no category cannot be found by its id either.
        Assert.Null(Inventory.FindItem(13));

        // No second entry is made: the one of 11 moves ahead of 10 and its quantity rises from 1
        // to 2.
        Assert.Equal(0, Inventory.AddItemAt(11, 0, 1));
        Assert.Equal(("11 10", 2), (Ids(Inventory.GetItems(1)), Inventory.GetQuantity(11)));
    }

    /// <summary>An item is at its limit once what is held reaches it; an item without a limit never is.</summary>
    [Theory]
    [InlineData(0, 5, false, false)]
    [InlineData(3, 2, false, false)]
    [InlineData(3, 3, false, true)]
    [InlineData(1, 5, true, false)]
    public void AnItemIsAtItsLimitOnceWhatIsHeldReachesIt(int most, int held, bool parentsOnly, bool atLimit)
    {
        // A limit of 0 means none. With the "Parent" attribute, what this inventory holds does not
        // count: 5 held against a limit of 1 still gives false. The limit is set after the units
        // are added, so it has no part in adding them.
        var item = Entry(20, null, held);
        (item.InventoryMax, item.Attribute) = (most, parentsOnly ? [new ItemAttribute { Key = "Parent" }] : null);

        Assert.Equal(atLimit, Inventory.IsMaxCountInInventory(item));
    }

    /// <summary>
    /// A save the server refuses reports its failure, and its changes are not sent again; a load that fails leaves its
    /// holder ready with an empty inventory, so that nobody waits for it.
    /// </summary>
    [Fact]
    public void ARefusedSaveIsNotSentAgainAndAFailedLoadLeavesAnEmptyInventory()
    {
        Inventory.AddItem(9999, quantity: 2);
        Finish();
        // The first save carries the refused item and fails. The second has nothing left to send,
        // and that counts as success.
        Assert.False(Saved());
        Assert.True(Saved());

        var stranger = CommonInventoryDataInstance.LoadByUserID("nobody");
        Finish();
        // Dispose fails the test for any fault still listed, so those of the deliberate failures
        // are dropped here, once Finish has let them arrive.
        ServerFaults.Clear();
        Assert.Equal((true, 0), (stranger.pIsReady, stranger.GetQuantity(Star)));
    }

    [Fact]
    public void BuyingUsingAndSellingKeepTheGameInStepWithTheServer()
    {
        // A new purse holds the lodge shop's welcome coins: spent, they put the gift set out of reach.
        (string user, int welcome) = (UserId, Balance);
        // The balance is emptied on the server directly, because a purchase the purse could pay
        // for would not show the refusal expected next.
        Server.Transact(call =>
        {
            WebWallet.Add(call, user, -welcome);
            return welcome;
        });
        Assert.Null(Buy(GiftSet));
        AchievementService.ApplyPayout("Arcade", 500, null, null);
        Finish();
        CommonInventoryData.ReInit();

        // The answer carries the balance after the purchase, 25 coins, from which the last check
        // is reckoned.
        Assert.Equal(25, Buy(GiftSet)!.UserGameCurrency!.GameCurrency);
        // Using 2 leaves 1 use on the entry; using that last one below makes the entry's quantity
        // 0.
        Inventory.UseItem(Inventory.FindItem(Snack)!, 2, null);
        Finish();
        Assert.Equal(1, Inventory.FindItem(Snack)!.Uses);

        Inventory.UseItem(Inventory.FindItem(Snack)!, 1, null);
        // AddSellItem only puts the entry on the list, by its inventory id and not its item id,
        // and DoSell sends the list. The sale raises the purse from 25 to 35.
        Inventory.AddSellItem(Inventory.FindItem(Star)!.UserInventoryID);
        Inventory.DoSell(null);
        Finish();

        Assert.Equal((0, 0, 35), (Inventory.GetQuantity(Snack), Inventory.GetQuantity(Star), Balance));
        Assert.Equal("1x2", Reloaded());
    }

    /// <summary>Rows: what is typed, one command after another, and the lines written back.</summary>
    [Theory]
    [InlineData("Inventory", "- inventory failed.")]
    [InlineData("Inventory 0", "- inventory failed.")]
    [InlineData("Inventory x", "- inventory failed.")]
    [InlineData("Inventory par|Inventory PARENT|Inventory remove", "")]
    [InlineData("Inventory parents", "- inventory failed.")]
    [InlineData("Inventory 1 quantity3", "Item [Gold Star] added quantity = 3")]
    [InlineData("Inventory 1 2", "--- Added item = 1 thru = 2|Item [Gold Star] added quantity = 1|Item [Medal] added quantity = 1")]
    [InlineData("Inventory 2 x", "--- Added item = 2 thru = 1")]
    [InlineData("Inventory 2|Inventory remove 2", "--- Added item = 2 thru = 2|Item [Medal] added quantity = 1|--- Item = 2 removed quantity = 0")]
    [InlineData("Inventory 1|Inventory clear", "--- Added item = 1 thru = 1|Item [Gold Star] added quantity = 1|- inventory cleared.")]
    [InlineData("ItemID 1|ItemID 0|ItemID 2|ItemID", "--- Show ItemID = True|--- Show ItemID = False|--- Show ItemID = True|--- Show ItemID = False")]
    public void TheConsoleAddsAndRemovesUnitsWithoutSavingAndShowsItemIds(string typed, string lines)
    {
        Add<InventoryConsole>();
        List<string> written = [];
        foreach (string line in typed.Split('|'))
        {
            string[] words = line.Split(' ');
            // Adding the console registers its commands in a shared list. Single also demands that
            // the name is registered once, so a second registration would fail here.
            var command = ZUVoriv.Console.CommandsList.pCommands.Single(each => each.pName == words[0]);
            command.OnWritingLine = written.Add;
            command.Execute(words[1..]);
            // Each command's loads have to end before the next is typed, or "Inventory remove 2"
            // would run before item 2 had been added.
            Finish();
        }

        // The answers for several items of one command come in whatever order the server sends them.
        Assert.Equal(lines.Split('|').Where(line => line.Length > 0).Order(), written.Order());
        // Nothing was saved, so a fresh load is empty, and its Item may then be null.
        Assert.Empty(Load().Item ?? []);
    }

    [Fact]
    public void ARedeemedBoxBecomesOneOfItsPrizesWhichKeepsItsAttributes()
    {
        Inventory.AddItem(LuckyBox, updateServer: true);
        Finish();
        int prize = 0;
        // The prize is drawn by chance, so its id is taken from the answer and checked against
        // both possible prizes.
        Inventory.RedeemItem(Inventory.FindItem(LuckyBox)!, 2, answer => prize = answer!.PrizeItems![0].PrizeItemID);
        Finish();
        var attributes = new PairData { Pairs = [new Pair { PairKey = "Note", PairValue = "Mine" }] };
        Inventory.UpdateItemAttributes(Inventory.FindItem(prize)!.UserInventoryID, attributes, null);
        Finish();

        Assert.Contains(prize, new[] { Star, Snack });
        Assert.Null(Inventory.FindItem(LuckyBox));
        // Single proves two things on the server: the box is gone, and the prize is the one entry
        // that replaced it.
        Assert.Equal("Mine", Load().Item!.Single().UserItemAttributes!.Pairs!.Single().PairValue);
    }

    [Fact]
    public void ItemsBundlesAndStoresLoadOnceForAllWhoAsk()
    {
        var heard = new List<string>();
        // The contents are asked for only once the set itself has loaded, so the second caller
        // hears its name before the first hears "contents 2".
        ItemData.Load(
            GiftSet, (_, item, _) => item!.LoadBundledItems((items, _) => heard.Add($"contents {items!.Count}")), null);
        ItemData.Load(GiftSet, (_, item, _) => heard.Add(item!.ItemName!), null);
        Finish();
        ItemStoreDataLoader.Load(Souvenirs, store => heard.Add($"keepsakes {store!.FindCategoryData(1)!._Items.Count}"));
        // A store that does not exist still yields an entry in the answer, one without items, so
        // the results keep the order of the ids asked for.
        ItemStoreDataLoader.Load(
            [Souvenirs, 99], (stores, _) => heard.Add($"unknown store holds {stores![1]._Items?.Length ?? 0}"), null);
        Finish();

        // The two store requests are answered each on its own, in whichever order their answers come.
        Assert.Equal(["Gift Set", "contents 2"], heard[..2]);
        Assert.Equal(["keepsakes 2", "unknown store holds 0"], heard[2..].Order());
    }

    /// <summary>
    /// The modifier is the share taken off. 10 x 0.75 = 7.5 is charged as 8, 10 x 0.75 x 0.8 gives
    /// 6, and -0.5 would make 15 but is held at the full 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f }, 8)]
    [InlineData(new[] { 0.25f, 0.2f }, 6)]
    [InlineData(new[] { -0.5f }, 10)]
    public void RunningSalesMultiplyAndNeverRaiseAPrice(float[] modifiers, int expected)
    {
        var item = new ItemData { Cost = 10 };
        // This sale would make the item free, but it has ended and must not count.
        item.AddSale(
            new ItemsInStoreDataSale { PriceChangeId = 99, Modifier = 1, EndDate = DateTime.UnixEpoch }, isCheat: false);
        // Each sale is added twice under the same id and must count once; counted twice, 0.25 off
        // would give 5.6 instead of 7.5.
        foreach (var (id, modifier) in modifiers.Index().Concat(modifiers.Index()))
        {
            item.AddSale(new ItemsInStoreDataSale { PriceChangeId = id, Modifier = modifier }, isCheat: false);
        }

        Assert.Equal(expected, item.GetFinalCost());
    }

    [Fact]
    public void AnyListOfSalesIsJudgedAsTheItemsOwnAreAndEndsWithItsEarliestSale()
    {
        var item = new ItemData { Cost = 10 };
        DateTime soon = ZUVoriv.Core.ServerTime.pCurrentTime.AddDays(1), later = soon.AddDays(1);
        List<ItemsInStoreDataSale> sales =
        [
            new() { Modifier = 0.5f, EndDate = later, Icon = "half" },
            new() { Modifier = 0.9f, EndDate = DateTime.UnixEpoch, Icon = "over" },
            new() { Modifier = 0.5f, EndDate = soon, Icon = "quarter" },
        ];

        // The first number is the share of the price that is left: 0.5 x 0.5 = 0.25, with the
        // ended sale passed over. The end and the icon both come from the sale that ends first.
        Assert.Equal(new ItemData.ItemSale(0.25f, soon, "quarter"), item.GetSale(sales));
        Assert.Null(item.GetSale([]));
        Assert.Null(item.GetSale(null));
    }

    [Fact]
    public void ADevelopersSaleShutsOutRealOnesAndTheOpenWindowCanEndASaleEarly()
    {
        DateTime now = ZUVoriv.Core.ServerTime.pCurrentTime, soon = now.AddHours(1), later = now.AddDays(1);
        var item = new ItemData { Cost = 10, Availability = [new() { StartDate = now.AddDays(-1), EndDate = soon }] };

        // Two developer's sales count although they share an id, unlike real ones, and the real
        // sale added after them is ignored: 0.5 x 0.5 = 0.25, not 0.125.
        item.AddSale(new ItemsInStoreDataSale { PriceChangeId = 1, Modifier = 0.5f, EndDate = later }, isCheat: true);
        item.AddSale(new ItemsInStoreDataSale { PriceChangeId = 1, Modifier = 0.5f, EndDate = later }, isCheat: true);
        item.AddSale(new ItemsInStoreDataSale { PriceChangeId = 2, Modifier = 0.5f, EndDate = later }, isCheat: false);

        Assert.Equal(new ItemData.ItemSale(0.25f, soon, ""), item.GetCurrentSale());
        // 10 x 0.25 = 2.5 is charged as 3.
        Assert.Equal((3, false), (item.FinalCost, item.IsOutdated()));
        // An empty list of windows means the item is never open, while no list at all means it has
        // no time limit.
        Assert.True(new ItemData { Availability = [] }.IsOutdated());
        Assert.False(new ItemData().IsOutdated());
    }

    [Fact]
    public void TheParentsDataLoadsUnderTheParentsTokenAndLeavesTheChildsInPlace()
    {
        Inventory.AddItem(Medal, updateServer: true);
        Finish();
        // The first user's token is kept as the parent's before LogIn replaces it with that of a
        // new guest, who plays the child.
        ZUVoriv.Product.ProductConfig.pToken = WebService.pUserToken;
        LogIn();
        string childToken = WebService.pUserToken;

        ParentData.Init();
        RunUntil(() => ParentData.pIsReady);

        Assert.Equal(childToken, WebService.pUserToken);
        Assert.True(ParentData.pInstance!.HasItem(Medal));
        // The inventory asked here is empty, so the medal can be at its limit only through what
        // the parent holds.
        Assert.True(new CommonInventoryData().IsMaxCountInInventory(Inventory.FindItem(Medal)!.Item));
        Assert.Equal((true, false), (ParentData.pInstance.IsAgeEligible(0), ParentData.pInstance.IsAgeEligible(13)));
    }

    /// <summary>
    /// Answers reach their callbacks while the game runs, so an outcome is read only after this. It
    /// watches the count of web calls, where Settle watches the main thread.
    /// </summary>
    private void Finish() => RunUntil(() => WWWAsync.pPendingProcessCount == 0, seconds: 120);

    /// <summary>
    /// Stays null if the callback never came, and then both Assert.True and Assert.False fail.
    /// </summary>
    private bool? Saved()
    {
        bool? outcome = null;
        Inventory.Save((success, _) => outcome = success);
        Finish();
        return outcome;
    }

    /// <summary>
    /// Gives null for a purchase that was refused, as the first one for the gift set is.
    /// </summary>
    private CommonInventoryResponse? Buy(int itemId)
    {
        CommonInventoryResponse? outcome = null;
        Inventory.AddPurchaseItem(itemId);
        Inventory.DoPurchase(Coins, Souvenirs, answer => outcome = answer);
        Finish();
        return outcome;
    }

    /// <summary>
    /// Uses a holder of its own, so the result is what the server has stored and not the game's
    /// changed copy.
    /// </summary>
    private CommonInventoryData Load()
    {
        var holder = new UserCommonInventoryData();
        holder.Init(1);
        Finish();
        return holder.pInstance!;
    }

    private string Reloaded() => string.Join(' ', Load().Item!.Select(entry => $"{entry.Item.ItemID}x{entry.Quantity}"));

    private static string Ids(UserItemData[]? entries) => string.Join(' ', (entries ?? []).Select(entry => entry.Item.ItemID));

    /// <summary>An entry of an item that the inventory takes as it is, without loading it.</summary>
    private static ItemData Entry(int itemId, int[]? categories, int quantity = 1)
    {
        // Null categories stay null and an empty list stays empty, since the inventory treats the
        // two differently.
        var item = new ItemData
        {
            ItemID = itemId,
            Category = categories?.Select(category => new ItemDataCategory { CategoryId = category }).ToArray(),
        };
        Inventory.AddItem(new UserItemData { Item = item, UserInventoryID = itemId }, updateServer: false, quantity);
        return item;
    }
}
