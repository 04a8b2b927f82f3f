/*
 * Checks how kinds are found in the catalogue cache and how their custom data is turned into typed
 * values. The tests of the first class need no server: Cache fills the static
 * CatalogManager.pCatalogItems by hand and the lookups read that list, so a test that expects a
 * hit calls it first. The parsing tests build a CatalogItem or ItemState of their own and leave
 * the cache alone. The last class runs against a server with an empty catalogue and looks at what
 * the load in BackendTest's constructor left behind.
 */
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>Looking kinds of things up in the cached catalogue, and reading what each kind says of itself.</summary>
public sealed class CatalogueTests : GameTest
{
    /// <summary>
    /// The cache is static, so this holds only while no catalogue is left over from another test. A
    /// lookup of one kind answers null, but a lookup by category answers an empty collection that
    /// can be walked without a null check.
    /// </summary>
    [Fact]
    public void NothingIsFoundBeforeTheCatalogueArrives()
    {
        Assert.Null(CatalogManager.pCatalogItems);
        Assert.Null(CatalogManager.GetItem("Lion"));
        Assert.Null(CatalogManager.GetItem("Lion", "Main"));
        Assert.Empty(CatalogManager.GetItemsByCategory("Animals"));
        Assert.Empty(CatalogManager.GetItemsByCategory(["Animals", "Food"]));
    }

    /// <summary>
    /// Gate is cached twice, the Old one first, so a bare id gives "Gate Old". "Lio" finds nothing
    /// because the whole id has to match.
    /// </summary>
    [Theory]
    [InlineData("Lion", false, "Lion Main")]
    [InlineData("lion", false, null)]
    [InlineData("lion", true, "Lion Main")]
    [InlineData("LION", true, "Lion Main")]
    [InlineData("Lio", true, null)]
    [InlineData("Gate", false, "Gate Old")]
    public void AnIdFindsTheFirstKindWithItAndLetterCaseCountsUnlessIgnored(string id, bool ignoreCase, string? found)
    {
        Cache();

        var item = CatalogManager.GetItem(id, ignoreCase);

        Assert.Equal(found, item == null ? null : $"{item.ItemId} {item.CatalogVersion}");
    }

    /// <summary>
    /// Both parts have to match, letter case included: Lion is cached under Main alone, so asking
    /// for it under Old gives null rather than the Main one.
    /// </summary>
    [Theory]
    [InlineData("Gate", "Old", "Gate Old")]
    [InlineData("Gate", "Main", "Gate Main")]
    [InlineData("Lion", "Old", null)]
    [InlineData("gate", "Old", null)]
    public void AnIdInACatalogueFindsOnlyThatCataloguesKind(string id, string catalogue, string? found)
    {
        Cache();

        var item = CatalogManager.GetItem(id, catalogue);

        Assert.Equal(found, item == null ? null : $"{item.ItemId} {item.CatalogVersion}");
    }

    /// <summary>
    /// The order is that of the cache, not of the categories asked for. Tiger is tagged Animals and
    /// Food yet comes once for "Animals Food", while the two Gates are separate entries and both
    /// come.
    /// </summary>
    [Theory]
    [InlineData("Animals", "Lion Tiger")]
    [InlineData("Food", "Apple Tiger")]
    [InlineData("animals", "")]
    [InlineData("Zoo", "")]
    [InlineData("Animals Food", "Lion Apple Tiger")]
    [InlineData("Support Food", "Gate Apple Tiger Gate")]
    public void KindsOfACategoryComeInCatalogueOrderEachOnce(string categories, string found)
    {
        Cache();
        var asked = categories.Split(' ');

        // One name goes to the overload for a single category and several go to the one for a
        // list, so the rows cover both.
        var items = asked.Length == 1 ? CatalogManager.GetItemsByCategory(asked[0]) : CatalogManager.GetItemsByCategory(asked);

        Assert.Equal(found, string.Join(' ', items.Select(item => item.ItemId)));
    }

    /// <summary>
    /// A kind without "rid", or without custom data, is never locked in these rows. With a null
    /// rank no track is added, and the player then counts as rank 1: "rid" 2 is locked and "rid" 1
    /// is open.
    /// </summary>
    [Theory]
    [InlineData("""{ "rid": 3 }""", 3, false)]
    [InlineData("""{ "rid": 3 }""", 2, true)]
    [InlineData("""{ "rid": 3 }""", 4, false)]
    [InlineData("""{ "rid": 1 }""", 1, false)]
    [InlineData("""{ "rid": 2 }""", null, true)]
    [InlineData("""{ "rid": 1 }""", null, false)]
    [InlineData("""{ "rid": 0 }""", 0, false)]
    [InlineData("""{ "an": "den" }""", 0, false)]
    [InlineData(null, 0, false)]
    public void AKindIsLockedOnlyWhileThePlayersRankIsBelowItsOwn(string? customData, int? rank, bool locked)
    {
        var item = new CatalogItem { CustomData = customData };
        item.Init();
        if (rank is { } reached)
        {
            // A track whose rank is the number of thresholds passed, the first of them at 0.
            RankManager.pRankList[RankType.ZuvER] = new UserRankData
            {
                Name = RankType.ZuvER,
                Thresholds = [0, 10, 20, 30, 40],
                Value = Math.Max(0, (reached - 1) * 10),
            };
            // A rank of 0 would need -10 points, which is clamped to 0, and 0 already passes the
            // first threshold. The track therefore reads 1 in that row, whereas rank 3 gives 20
            // points and passes 0, 10 and 20.
            Assert.Equal(Math.Max(1, reached), RankManager.GetRank(RankType.ZuvER));
        }

        Assert.Equal(locked, item.IsLocked());
    }

    [Fact]
    public void CustomDataIsReadBothAsTheKindsOwnMembersAndAsAttributes()
    {
        var item = new CatalogItem
        {
            CustomData = """
                { "an": "lion_den", "itnp": "Lions", "ro": "vo_lion", "rid": 2, "sz": 4, "szt": "4", "k": "FAILED",
                  "sc": { "t": 2, "a": 50 }, "cs": { "Coat": "Red" }, "odd": true }
                """,
        };
        // Null custom data must leave the members at their defaults and Attributes empty rather
        // than null, as its Count is read below.
        var plain = new CatalogItem();
        plain.SetCustomData(null);
        item.Init();

        Assert.Equal(("lion_den", "Lions", "vo_lion", 2), (item.AssetName, item.ItemNamePlural, item.Rollover, item.RankId));
        // The type of the default decides how a value is read, so the number 4 and the text "4"
        // both come back as the int 4, and a missing key gives the default.
        Assert.Equal((4, 4, 1), (item.GetAttribute("sz", 1), item.GetAttribute("szt", 1), item.GetAttribute("none", 1)));
        Assert.Equal(ZUVoriv.IAP.PurchaseStatus.FAILED, item.GetAttribute("k", ZUVoriv.IAP.PurchaseStatus.NONE));
        var cost = item.GetAttribute("sc", new VirtualCurrency());
        Assert.Equal((Protocol.Currency.Type.ZC, 50), (cost._Type, cost._Amount));
        Assert.Equal("Red", item.GetAttribute("cs", new Dictionary<string, string>())["Coat"]);
        Assert.True(item.GetAttribute("odd", false));
        // The keys that also fill members (an, itnp, ro, rid) stay among the attributes, which
        // makes ten in all.
        Assert.Equal(10, item.Attributes.Count);
        Assert.Equal((null, null, null, 0, 0), (plain.AssetName, plain.ItemNamePlural, plain.Rollover, plain.RankId, plain.Attributes.Count));
    }

    [Theory]
    [InlineData(null, "pcap", "0")]
    [InlineData("pcap=", "pcap", "0")]
    [InlineData("p=5", "pcap", "0")]
    [InlineData("pcap=12", "pcap", "12")]
    [InlineData("ht=1.5", "ht", "1.5")]
    [InlineData("k=FAILED", "k", "FAILED")]
    [InlineData("k=1", "k", "CANCELLED")]
    public void AStatesTuningIsReadAsItsTypeOrTheDefault(string? data, string key, string read)
    {
        // "pcap=" splits into a key and an empty text, which cannot be read as a number and so
        // falls back to the default. A null row leaves CustomData itself null.
        var state = new ItemState
        {
            CustomData = data?.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]),
        };

        // The default passed in picks the type: "1" read as a PurchaseStatus becomes CANCELLED.
        // Numbers are written in the invariant culture, or 1.5 would turn into "1,5" on some
        // machines.
        string value = key switch
        {
            "k" => state.GetAttribute(key, ZUVoriv.IAP.PurchaseStatus.NONE).ToString(),
            "ht" => state.GetAttribute(key, 0f).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => state.GetAttribute(key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        };

        Assert.Equal(read, value);
    }

    [Theory]
    [InlineData("ZC 100 CC 5", "CC")]
    [InlineData("ZC 100 FI 5", "ZC")]
    [InlineData("FI 5 ZC 100", "FI")]
    [InlineData("", "")]
    public void AKindIsPricedInGemsWhenItCanBeElseInItsFirstCurrency(string prices, string currency)
    {
        // Chunk pairs each code with its amount. Empty entries are dropped so that the blank row
        // gives no prices; otherwise it would give one lone text and pair[1] would fail.
        var item = new CatalogItem
        {
            VirtualCurrencyPrices = prices.Split(' ', StringSplitOptions.RemoveEmptyEntries).Chunk(2)
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1])),
        };

        Assert.Equal(currency, item.GetCurrencyType());
    }

    /// <summary>Four kinds of the main catalogue and one gate of an older one.</summary>
    private static void Cache() => CatalogManager.pCatalogItems =
    [
        new() { ItemId = "Gate", CatalogVersion = "Old", Tags = [Category.SupportStructure] },
        new() { ItemId = "Lion", CatalogVersion = "Main", Tags = [Category.Animals] },
        new() { ItemId = "Apple", CatalogVersion = "Main", Tags = [Category.Food] },
        new() { ItemId = "Tiger", CatalogVersion = "Main", Tags = [Category.Animals, Category.Food] },
        new() { ItemId = "Gate", CatalogVersion = "Main", Tags = [Category.SupportStructure] },
    ];
}

/// <summary>A title whose catalogue is empty.</summary>
public sealed class EmptyCatalogueTests() : BackendTest("""{ "Catalogue": {} }""")
{
    /// <summary>
    /// The constructor has already loaded and settled, so the answer has arrived by now. A null
    /// cache therefore does not prove that no load has finished.
    /// </summary>
    [Fact]
    public void AnEmptyAnswerLeavesTheCacheUnmade() => Assert.Null(CatalogManager.pCatalogItems);
}
