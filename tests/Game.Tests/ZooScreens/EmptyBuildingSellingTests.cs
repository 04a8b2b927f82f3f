/*
 * Runs the sell dialogs of a storehouse and a support structure through a sale and then a storing,
 * on the same dialog instance. SellsFor and StoresWithoutADialog hold the shared steps, and the
 * callbacks write to Heard, so each check covers which callbacks ran and in what order. The sale
 * has to come first, since the storing step expects its building to be the one item in the
 * inventory.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>
/// A food storehouse, and a support structure that no habitat uses, hold nothing to ask about: selling asks one
/// question, and storing asks none.
/// </summary>
public sealed class EmptyBuildingSellingTests : ZooScreenTest
{
    /// <summary>
    /// Both sale prices are the purchase price times the 0.5 in ItemConfig: 40 gives 20 for the
    /// storehouse and 30 gives 15 for the fountain.
    /// </summary>
    private const string Catalogue = """
        { "StartingKit": { "Currencies": { "ZC": 100, "CC": 11 } },
          "TitleData": { "ZuvER": [0, 100], "ItemConfig": { "sf": 0.5, "sp": { "ty": 0, "v": 10, "tm": 60 } } },
          "Catalogue": {
            "Storehouse": { "DisplayName": "Storehouse", "VirtualCurrencyPrices": { "ZC": 40 }, "Tags": ["FoodStoreHouse"] },
            "Fountain": { "DisplayName": "Fountain", "VirtualCurrencyPrices": { "ZC": 30 }, "Tags": ["Support"] } } }
        """;

    public EmptyBuildingSellingTests() : base(Catalogue)
    {
    }

    [Fact]
    public void AFoodStorehouseIsSoldForItsPriceAndStoredWithoutADialog()
    {
        var dialog = Open<UIFoodStorehouseSell>();
        // The second argument chooses the path: true asks about selling, false stores.
        dialog.Show(Own<FoodStoreHouse>("Storehouse"), true, HeardAs("removed"), Sold, HeardAs("kept"));
        SellsFor(dialog, "Storehouse", 20);
        StoresWithoutADialog(dialog, Own<FoodStoreHouse>("Storehouse"));
    }

    [Fact]
    public void AnUnusedSupportStructureSaysNoHabitatUsesItAndIsStoredWithoutADialog()
    {
        var dialog = Open<UISupportStructureSell>();
        dialog.Show(Own<SupportStructure>("Fountain"), true, HeardAs("removed"), Sold, HeardAs("kept"));
        Assert.Equal("Sell your Fountain?", Text(dialog, "TxtQuestion"));
        Assert.True(Shows(dialog, "TxtNoLinks"));
        Assert.False(Shows(dialog, "BtnStore"));
        SellsFor(dialog, "Fountain", 15);
        StoresWithoutADialog(dialog, Own<SupportStructure>("Fountain"));
    }

    private void SellsFor(UIZooObjectSell dialog, string itemId, int coins)
    {
        Assert.Equal($"{coins}", Text(dialog, "TxtSellPrice"));
        Click(dialog, "BtnSell");
        Settle();

        // An exact list also proves that neither the removed nor the kept callback ran during the
        // sale.
        Assert.Equal(["sold " + itemId], Heard);
        Assert.Equal(100 + coins, Coins);
        Assert.Empty(PlayerInfo.Inventory._Items);
    }

    private void StoresWithoutADialog(UIZooObjectSell dialog, ZooObject building)
    {
        // The sale's entry is still in the list and would break the exact comparison below.
        Heard.Clear();
        building.OnStored += _ => Heard.Add("stored");
        dialog.Show(building, false, HeardAs("removed"), Sold, HeardAs("kept"));
        Settle();

        // The building is reported removed before it raises OnStored, and it stays in the
        // inventory, unlike a sold one.
        Assert.Equal(["removed", "stored"], Heard);
        Assert.False(Shows(dialog, "BtnSell"));
        Assert.Single(PlayerInfo.Inventory._Items);
    }

    private Action<ZooObject?> HeardAs(string what) => _ => Heard.Add(what);

    private void Sold(ZooObject? zooObject) => Heard.Add("sold " + zooObject?.pItemInstance?.ItemId);
}
