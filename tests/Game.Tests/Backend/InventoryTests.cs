/*
 * Exercises ItemInstance and Inventory against a four-entry catalogue kept in static state. A lone
 * ItemInstance is enough for the attribute tests, which watch values move between CustomData, the
 * pending ModifiedAttributes and the RemovedAttributes keys. Tests that look things up in the
 * catalogue call Cache first, because it replaces CatalogManager.pCatalogItems and runs Init on
 * its entries. Pairs turns short strings into custom data, and Ids flattens items into text so
 * that an assertion covers their order as well as their membership.
 */
using System.Globalization;
using System.Numerics;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>The game's copy of what the player owns, and what each owned thing keeps in its custom data.</summary>
public sealed class InventoryTests : GameTest
{
    /// <summary>
    /// Each row gives the stored pairs, the pending pairs, the type asked for and the expected
    /// text. A pending empty value hides the stored one instead of falling back to it: "x=2" with
    /// pending "x=" reads as -1, the default. The enum is read from a name or a number, and
    /// 03/04/2026 is read month first, as 4 March.
    /// </summary>
    [Theory]
    [InlineData("x=2", "x=1", "int", "1")]
    [InlineData("x=2", "", "int", "2")]
    [InlineData("", "", "int", "-1")]
    [InlineData("x=", "", "int", "-1")]
    [InlineData("x=2", "x=", "int", "-1")]
    [InlineData("x=True", "", "bool", "True")]
    [InlineData("x=", "", "bool", "False")]
    [InlineData("x=2.5", "", "float", "2.5")]
    [InlineData("x=FAILED", "", "enum", "FAILED")]
    [InlineData("x=2", "", "enum", "SUCCESSFUL")]
    [InlineData("x=03/04/2026 05:06:07", "", "date", "2026-03-04T05:06:07")]
    [InlineData("x={\"x\":1,\"y\":2,\"z\":3}", "", "vector", "<1, 2, 3>")]
    public void AValueIsReadPendingFirstAsItsTypeAndAnEmptyOneIsTheDefault(string stored, string pending, string type, string read)
    {
        var item = new ItemInstance { CustomData = Pairs(stored) };
        foreach (var (key, text) in Pairs(pending))
        {
            // Written directly into the pending map, so that the raw text, an empty one included,
            // is what GetAttribute has to read.
            item.ModifiedAttributes[key] = text;
        }

        // The type of the default picks the GetAttribute overload. Numbers and dates are formatted
        // with the invariant culture so that the expected text holds on a machine of any locale.
        string value = type switch
        {
            "int" => item.GetAttribute("x", -1).ToString(CultureInfo.InvariantCulture),
            "bool" => item.GetAttribute("x", false).ToString(),
            "float" => item.GetAttribute("x", 0f).ToString(CultureInfo.InvariantCulture),
            "enum" => item.GetAttribute("x", ZUVoriv.IAP.PurchaseStatus.NONE).ToString(),
            "date" => item.GetAttribute("x", DateTime.MinValue).ToString("s", CultureInfo.InvariantCulture),
            _ => item.GetAttribute("x", Vector3.Zero).ToString("0", CultureInfo.InvariantCulture),
        };

        Assert.Equal(read, value);
    }

    [Fact]
    public void ChangesStayPendingUntilSavedAndARemovalTakesTheValueAwayAtOnce()
    {
        var item = new ItemInstance { CustomData = Pairs("kept=1;gone=2") };
        Assert.Equal((true, false), (item.HasAttribute("gone"), item.HasAttribute("new")));

        item.SetAttribute("new", 5);
        item.SetAttribute("kept", 3);
        // The pending 3 wins when the value is read, while CustomData still holds the saved "1".
        Assert.Equal((true, "1", 3), (item.HasAttribute("new"), item.CustomData["kept"], item.GetAttribute("kept", 0)));

        item.RemoveAttribute("gone");
        // The second removal finds the key already gone and must not list it twice.
        item.RemoveAttribute("gone");
        Assert.Equal(["gone"], item.RemovedAttributes);
        Assert.False(item.HasAttribute("gone") || item.CustomData.ContainsKey("gone"));

        // A value set again after its removal is sent as a value only, so the save cannot remove what it sets.
        item.SetAttribute("gone", 4);
        Assert.Equal((true, 0), (item.HasAttribute("gone"), item.RemovedAttributes.Count));
    }

    [Fact]
    public void AnItemsStateIsWrittenStraightIntoItsCustomData()
    {
        var item = new ItemInstance();
        // An item without stored state gives null, and so does one whose CustomData is itself
        // null. The latter is left null on purpose, so SetUserItemState below has to cope with
        // having no map to write to.
        Assert.Null(item.GetUserItemState());
        item.CustomData = null!;
        Assert.Null(item.GetUserItemState());

        item.SetUserItemState(new UserItemState { Name = "Level2", UpgradeStateName = "Level3", UpgradeDuration = 60 });

        // Unlike SetAttribute, setting the state leaves nothing pending.
        Assert.Empty(item.ModifiedAttributes);
        var state = item.GetUserItemState()!;
        Assert.Equal(("Level2", "Level3", 60f), (state.Name, state.UpgradeStateName, state.UpgradeDuration));
    }

    [Fact]
    public void ThingsTheCatalogueLacksAreNotKeptAndAThingHeldAlreadyTakesTheNewData()
    {
        Cache();
        var inventory = new Inventory();
        List<string> heard = [];
        // Each event becomes one entry however many items it carries, so the log tells one batch
        // of two from two single additions.
        Inventory.OnItemsAdded += items => heard.Add("+" + string.Join(',', items.Select(item => item.ItemInstanceId)));
        Inventory.OnItemsRemoved += ids => heard.Add("-" + string.Join(',', ids));
        var lion = new ItemInstance { ItemInstanceId = "1", ItemId = "Lion", CustomData = Pairs("n=Leo") };
        lion.SetAttribute("food", 3);

        inventory.AddItem(null);
        // Dragon is not in the catalogue, so it is neither kept nor announced; a "+0" in the log
        // would show otherwise.
        inventory.AddItem(new ItemInstance { ItemInstanceId = "0", ItemId = "Dragon" });
        inventory.AddItem(lion);
        // Shares instance ID 1 with the lion, so it is merged into the object already held. The
        // custom data and use counts are taken over, and the lion's pending "food" survives.
        var again = new ItemInstance
        {
            ItemInstanceId = "1",
            ItemId = "Lion",
            CustomData = Pairs("n=Max"),
            RemainingUses = 2,
            UsesIncrementedBy = 1,
        };
        inventory.AddItem(again);
        inventory.AddItems([new() { ItemInstanceId = "2", ItemId = "Apple" }, new() { ItemInstanceId = "3", ItemId = "Lion" }]);
        inventory.AddItem(new ItemInstance { ItemInstanceId = "4", ItemId = "Apple" }, sendEvent: false);

        // The second "+1" comes from the merge, which is announced like an addition. Item 4 is
        // missing because it was added with sendEvent false.
        Assert.Equal("+1 +1 +2,3", string.Join(' ', heard));
        Assert.Same(lion, inventory.GetItemByInstanceID("1"));
        Assert.Equal(("Max", 2, 1, "3"), (lion.CustomData["n"], lion.RemainingUses, lion.UsesIncrementedBy, lion.ModifiedAttributes["food"]));
        Assert.Equal("1 3 2 4", Ids(inventory.GetItemsByCategory(Category.Animals).Concat(inventory.GetItemsByCategory(Category.Food))));
        // Food is asked for first, yet the animals still come first, so the order of the argument
        // does not decide the order of the result.
        Assert.Equal("1 3 2 4", Ids(inventory.GetItemsByCategory([Category.Food, Category.Animals])));
        Assert.Equal(("2", "1 3"), (inventory.GetItem("Apple")!.ItemInstanceId, Ids(inventory.GetItems("Lion"))));

        heard.Clear();
        // No item 9 is held, but its removal is still announced, as "-9" in the log below.
        inventory.RemoveItem("9");
        inventory.RemoveItem("4", sendEvent: false);
        inventory.RemoveItems(["1", "3"]);
        Assert.Equal("-9 -1,3", string.Join(' ', heard));
        Assert.Equal("2", Ids(inventory._Items));
    }

    [Fact]
    public void AFreshCopyKeepsTheRecordsThatTheZooHoldsWithWhatTheyHaveNotSavedYet()
    {
        Cache();
        var inventory = new Inventory();
        // The zebra uses the Lion entry because an item has to be in the catalogue to be kept.
        var zebra = new ItemInstance { ItemInstanceId = "1", ItemId = "Lion", CustomData = Pairs("al=1;n=Stripy;old=x") };
        var sold = new ItemInstance { ItemInstanceId = "2", ItemId = "Apple" };
        inventory.Init([zebra, sold]);
        zebra.SetAttribute("al", 2);
        zebra.RemoveAttribute("old");

        // The backend's copy was read before the zebra grew, and knows nothing yet of the sale's removal.
        inventory.Init(
        [
            new() { ItemInstanceId = "1", ItemId = "Lion", CustomData = Pairs("al=1;n=Stripes;old=x"), RemainingUses = 3 },
            new() { ItemInstanceId = "3", ItemId = "Apple" },
        ]);

        // The second Init matches by instance ID and keeps the same object, so references held
        // elsewhere stay valid. Item 2 is absent from the new list and drops out, while 3 joins.
        Assert.Same(zebra, inventory.GetItemByInstanceID("1"));
        Assert.Equal("1 3", Ids(inventory._Items));
        // Pending changes outrank the fresh copy: "al" stays 2 although the copy says 1, and "old"
        // stays removed although the copy still has it. The untouched "n" and the use count come
        // from the copy.
        Assert.Equal((2, "Stripes", false, 3), (zebra.GetAttribute("al", 0), zebra.GetAttribute("n", ""), zebra.HasAttribute("old"), zebra.RemainingUses));
        Assert.Equal(["old"], zebra.RemovedAttributes);
    }

    [Fact]
    public void APacksCurrenciesArriveEvenWhenThePackIsNotKept()
    {
        Cache();
        var inventory = new Inventory();
        PlayerInfo.UpdateCurrencyInfo("CC", 5, replace: true);

        inventory.AddItem(new ItemInstance { ItemInstanceId = "1", ItemId = "Gems" });
        inventory.AddItem(new ItemInstance { ItemInstanceId = "2", ItemId = "Crate" });

        // Both packs pay out, giving 18. Only the crate is kept, as the Gems entry is a consumable
        // with a usage period of 1.
        Assert.Equal(5 + 10 + 3, PlayerInfo.GetCurrency("CC"));
        Assert.Equal("2", Ids(inventory._Items));
    }

    /// <summary>
    /// The team name matches in any case. A team for which the entry has no asset falls back to the
    /// common "an" name, as Arctic does.
    /// </summary>
    [Theory]
    [InlineData("", "lion")]
    [InlineData("Jungle", "lion_jungle")]
    [InlineData("jungle", "lion_jungle")]
    [InlineData("Arctic", "lion")]
    public void AThingIsShownByItsTeamsOwnAssetWhenTheCatalogueHasOne(string team, string asset)
    {
        Cache();
        PlayerInfo._Team = team;

        Assert.Equal(asset, new ItemInstance { ItemId = "Lion" }.GetAssetName());
        Assert.Null(new ItemInstance { ItemId = "Dragon" }.GetAssetName());
        Assert.Equal("apple", new ItemInstance { ItemId = "Apple" }.GetAssetName());
    }

    [Fact]
    public void AThingReadsItsKindsDataOrTheDefault()
    {
        Cache();

        // Three cases in turn: the entry has the key (4), the entry lacks the key (default 1), and
        // there is no entry at all (default 7).
        Assert.Equal(
            (4, 1, 7),
            (new ItemInstance { ItemId = "Lion" }.GetCatalogAttribute("sz", 1), new ItemInstance { ItemId = "Apple" }.GetCatalogAttribute("sz", 1),
                new ItemInstance { ItemId = "Dragon" }.GetCatalogAttribute("sz", 7)));
    }

    private static void Cache()
    {
        // Dragon is left out on purpose, as tests use it for an unknown item. Changing a tag,
        // asset name or currency amount here changes what several tests expect.
        CatalogManager.pCatalogItems =
        [
            new() { ItemId = "Lion", Tags = [Category.Animals], CustomData = """{ "an": "lion", "aj": "lion_jungle", "sz": 4 }""" },
            new() { ItemId = "Apple", Tags = [Category.Food], CustomData = """{ "an": "apple" }""" },
            new()
            {
                ItemId = "Gems", Bundle = new() { Currencies = new() { ["CC"] = 10 } }, Consumable = new(UsagePeriod: 1),
            },
            new() { ItemId = "Crate", Bundle = new() { Currencies = new() { ["CC"] = 3 } } },
        ];
        CatalogManager.pCatalogItems.ForEach(item => item.Init());
    }

    /// <summary>
    /// Splitting at the first '=' alone lets a value contain more of them, and "x=" gives an empty
    /// value rather than a missing key. An empty string gives an empty map. A key may appear only
    /// once, since ToDictionary throws on a duplicate.
    /// </summary>
    private static Dictionary<string, string> Pairs(string written) => written.Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

    private static string Ids(IEnumerable<ItemInstance> items) => string.Join(' ', items.Select(item => item.ItemInstanceId));
}
