/*
 * Checks the store's lookup and locking rules against a small rank table served by the fake web.
 * The constructor loads that table and sets the zoo's rank before each test case, so the rank
 * cases depend on its numbers. The tests then build store configurations, item rows and purchases
 * in memory and ask them directly. Text tables, currency, inventory and the current pet are
 * reached through static members, so a test that needs them sets them up first.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Achievement;
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Item;
using ZUVoriv.Pet;
using ZUVoriv.Store;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// How the stores are looked up by name, id and entry; which items a player's rank or missing prerequisite locks; and
/// whether the player can pay for a purchase.
/// </summary>
public sealed class StoreConfigTests : WebTest
{
    /// <summary>
    /// Joins the pet to its achievement record: the rank test puts the same id in EntityID and
    /// UserID, and without that match the pet would have no rank to compare.
    /// </summary>
    private static readonly Guid Pip = Guid.Parse("0c1d7d0e-55b6-4c2e-9a43-6e3e7c41a0aa");

    /// <summary>
    /// The answers must be served before UserRankData.Init asks for them, and the wait for pIsReady
    /// keeps a test from reading a half-loaded table.
    /// </summary>
    public StoreConfigTests()
    {
        // Ranks 1 to 4 on the player's track (1) and on the pets' (8), where the player has 50 points. The rank that
        // locks is the zoo's, where the player stands at rank 3; the web services' own table still has them at rank 1.
        string ranks = string.Concat(new[] { 1, 8 }.SelectMany(type => Enumerable.Range(1, 4).Select(rank =>
            $"<UserRank><Value>{rank * 10}</Value><PointTypeID>{type}</PointTypeID><GlobalRankID>{(type * 10) + rank}</GlobalRankID></UserRank>")));
        // Each rank needs ten times its number in points, and its global id is the track times ten
        // plus the rank: rank 2 on track 8 needs 20 points and has id 82.
        Web.Serve("GetAllRanks", $"<ArrayOfUserRank>{ranks}</ArrayOfUserRank>");
        Web.Serve("GetUserAchievements",
            "<ArrayOfUserAchievementInfo><UserAchievementInfo><a>50</a><r>1</r><p>1</p></UserAchievementInfo></ArrayOfUserAchievementInfo>");
        Web.Serve("GetRankAttributeData", "<ArrayOfRankAttributeData/>");
        UserRankData.Init();
        RunUntil(() => UserRankData.pIsReady);
        // A value equal to a threshold has reached it: 300 meets 0, 100 and 300 but not 600, which
        // makes rank 3. The rank cases rely on 3 being open and 4 locked.
        ZUVoriv.PlayFabServices.RankManager.pRankList[RankType.ZuvER] = new ZUVoriv.PlayFabServices.UserRankData { Name = RankType.ZuvER, Thresholds = [0, 100, 300, 600] };
        ZUVoriv.PlayFabServices.RankManager.SetRankValue(RankType.ZuvER, 300);
    }

    [Fact]
    public void StoresAndTheirEntriesAreFoundByExactNameAndTheFirstThatListsAnId()
    {
        // The same filter object is expected back from GetDefaultFilter, so it is kept in a
        // variable to compare by reference.
        var hats = new StoreMenuItemData { _Name = "Hats", _Filter = new StoreFilter(19) };
        var config = new StoreDataConfig
        {
            _StoreData =
            [
                new StoreInfo { _Name = "Gear", _IDs = [5, 6], _DefaultCatName = "Hats", _MenuData = [new StoreMenuItemData { _Name = "" }, hats] },
                new StoreInfo { _Name = "gear", _IDs = [6, 7], _DefaultCatName = "Missing" },
            ],
        };

        Assert.Same(config._StoreData[0], config.FindStore("Gear"));
        Assert.Same(config._StoreData[1], config.FindStore("gear"));
        // Two stores differ only in case, so a lookup that ignored case would return one of them
        // here instead of null.
        Assert.Null(config.FindStore("GEAR"));
        Assert.Null(config.FindStore(""));
        // Both stores list id 6 and the earlier one wins; 7 is only in the second, and 8 is in
        // neither.
        Assert.Same(config._StoreData[0], config.FindStore(6));
        Assert.Same(config._StoreData[1], config.FindStore(7));
        Assert.Null(config.FindStore(8));

        StoreInfo gear = config._StoreData[0];
        Assert.Same(hats, gear.GetCategory("Hats"));
        // An entry with an empty name does exist in the menu, yet asking for an empty name must
        // not find it.
        Assert.Null(gear.GetCategory(""));
        Assert.Null(gear.GetCategory(null));
        Assert.Null(gear.GetCategory("hats"));
        Assert.Same(hats._Filter, gear.GetDefaultFilter());
        // This store's default category names no entry it has, which gives no filter rather than
        // an error.
        Assert.Null(config._StoreData[1].GetDefaultFilter());
    }

    [Fact]
    public void TextsComeFromTheLastTableMadeAndAMissingIdGivesNothing()
    {
        // Constructing a table is enough to make it the current one, so this first table is
        // replaced by the next line.
        _ = new StoreText();
        var latest = new StoreText { _Texts = [new StoreText.LocaleText { _ID = "Purchase Success", _Text = new("Yours now!") }] };
        // Added after the table was made and still found below, so lookups read the live list. The
        // {{Points}} mark comes back unfilled; putting the number in is left to the caller.
        latest._PointTypeLockText.Add(new StoreText.PointTypeLockText { _PointTypeID = 12, _LockText = new("{{Points}} more") });

        Assert.Equal("Yours now!", StoreText.GetTextByID("Purchase Success"));
        Assert.Equal("", StoreText.GetTextByID("Purchase Failed"));
        Assert.Null(StoreText.GetClipByID("Purchase Failed"));
        Assert.Equal("{{Points}} more", StoreText.GetTextFromPointType(12));
        Assert.Equal("", StoreText.GetTextFromPointType(13));
    }

    [Theory]
    // Points decide alone when the item asks for some: the player has 50.
    [InlineData(50, 4, 0, 1, false, 50)]
    [InlineData(51, 1, 0, 1, true, 51)]
    // Without points, the rank: the player stands at rank 3.
    [InlineData(0, 3, 0, 1, false, 3)]
    [InlineData(0, 4, 0, 1, true, 4)]
    [InlineData(null, null, 0, 1, false, 0)]
    [InlineData(0, 0, 0, 1, false, 0)]
    // The item's own rank track wins over the store's; no points on a track lock the item.
    [InlineData(5, null, 2, 1, true, 5)]
    [InlineData(0, 3, 1, 8, false, 3)]
    // The pets' track is the current pet's rank: Pip stands at rank 2.
    [InlineData(0, 2, 0, 8, false, 2)]
    [InlineData(0, 3, 0, 8, true, 3)]
    public void AnItemIsRankLockedByItsPointsOrElseItsRank(int? points, int? rank, int rewardType, int storeRankType, bool locked, int needed)
    {
        var pip = RaisedPetData.CreateCustomizedPetData(11, RaisedPetStage.ADULT, "", Gender.Male, null, true);
        pip.pNoSave = true;
        pip.EntityID = Pip;
        SanctuaryManager.pCurPetData = pip;
        // Gives the pet rank 2 with 20 points, in step with the served table. The rows for track 8
        // are open at 2 and locked at 3 because of this record.
        PetRankData.ProcessAchievementInfoArray(new ArrayOfUserAchievementInfo
        {
            UserAchievementInfo = [new UserAchievementInfo { UserID = Pip, PointTypeID = 8, AchievementPointTotal = 20, RankID = 2 }],
        });
        var row = new StoreItemData(new ItemData { ItemID = 1, Points = points, RankId = rank, RewardTypeID = rewardType }, 5);

        // Tuple elements are evaluated left to right, so rid is set by the call before it is read.
        // With 51 points asked and rank 1, the player's 50 points lock the item and 51 is
        // returned, although the rank is met. With reward type 1 in a store on track 8, the
        // player's rank 3 is used, not the pet's 2.
        Assert.Equal((locked, needed), (row.IsRankLocked(out int rid, storeRankType), rid));
    }

    [Fact]
    public void OnlyTheFirstPrerequisiteDecidesWhetherAnItemIsLocked()
    {
        // Item 7 is the only one these cases treat as owned; 9 stands for a missing one.
        CommonInventoryData.pInstance.AddItem(new UserItemData { Item = new ItemData { ItemID = 7 }, Quantity = 1 }, false);
        // Returns the id of the missing prerequisite, or -1 when nothing stands in the way.
        static int Needs(params ItemDataRelationship[] links) =>
            new StoreItemData(new ItemData { ItemID = 1, Relationship = links }, 5).GetPrereqItemIfNotInInventory();

        Assert.Equal(-1, Needs());
        Assert.Equal(-1, Needs(new ItemDataRelationship { Type = "GroupChild", ItemId = 9 }));
        // The first prerequisite is owned, so the missing 9 after it is not considered.
        Assert.Equal(-1, Needs(new() { Type = "Prereq", ItemId = 7 }, new() { Type = "Prereq", ItemId = 9 }));
        // The GroupChild link is passed over, so 9 is the first prerequisite although it is second
        // in the list; owning 7 does not help.
        Assert.Equal(9, Needs(new() { Type = "GroupChild", ItemId = 7 }, new() { Type = "Prereq", ItemId = 9 }, new() { Type = "Prereq", ItemId = 7 }));
    }

    [Theory]
    [InlineData(40, 0, 120, 0, 120, true, null)]
    [InlineData(40, 0, 119, 0, 120, false, "Insufficient Game Currency")]
    [InlineData(0, 5, 0, 15, 15, true, null)]
    [InlineData(0, 5, 1000, 14, 15, false, "Insufficient Cash Currency")]
    [InlineData(0, 0, 0, 0, 0, true, null)]
    public void APurchaseOfThreeCostsThreeTimesThePriceInItsOwnCurrency(int cost, int cashCost, int coins, int gems, int total, bool enough, string? refusal)
    {
        // The refusal is returned as an entry of the current text table, so both ids must be
        // present for the test to tell them apart.
        _ = new StoreText
        {
            _Texts = [new() { _ID = "Insufficient Game Currency" }, new() { _ID = "Insufficient Cash Currency" }],
        };
        Money.SetCurrency(coins, gems);
        // The last argument is the quantity: 40 coins times 3 is 120, so 119 is refused, and 5
        // gems times 3 is 15. A thousand coins do not make up for one missing gem.
        var purchase = new PurchaseItemData(new ItemData { ItemID = 1, Cost = cost, CashCost = cashCost }, 5, 3);

        Assert.Equal(total, purchase.pTotalCost);
        // The out value is assigned before text?._ID is read, and stays null when the player can
        // pay.
        Assert.Equal((enough, refusal), (purchase.HasEnoughCurrency(out StoreText.LocaleText? text), text?._ID));
    }

    [Fact]
    public void ARowNamesItsIconAndItsVoiceFromTheItem()
    {
        // Has no Rollover, so its voice path is empty rather than null.
        var plain = new StoreItemData(new ItemData { ItemID = 1, IconName = "RS_DATA/icons/Hat" }, 5);
        // The voice path is the bundle and the dialog name joined with a slash.
        var spoken = new StoreItemData(new ItemData { ItemID = 2, Rollover = new() { Bundle = "RS_SOUND/voices", DialogName = "Hat" } }, 6);

        Assert.Equal(("RS_DATA/icons/Hat", "", 5), (plain._ItemTextureData._ResFullName, plain._ItemRVOData._ResFullName, plain._StoreID));
        Assert.Equal(("RS_SOUND/voices/Hat", 6), (spoken._ItemRVOData._ResFullName, spoken._StoreID));
    }
}
