/*
 * Takes a storehouse through selling and storing in separate tests, each with a fresh dialog and
 * player. The three callbacks and OnStored all write to Heard, and comparing that list exactly
 * shows which ran, in which order and for which item.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>A food storehouse holds nothing to ask about: selling goes straight to its price, storing asks nothing.</summary>
public sealed class FoodStorehouseSellingTests : ZooScreenTest
{
    /// <summary>
    /// The sale pays 40 × 0.5 = 20, on top of the 100 coins the player starts with.
    /// </summary>
    private const string Catalogue = """
        { "StartingKit": { "Currencies": { "ZC": 100, "CC": 11 } },
          "TitleData": { "ZuvER": [0, 100], "ItemConfig": { "sf": 0.5, "sp": { "ty": 0, "v": 10, "tm": 60 } } },
          "Catalogue": {
            "Storehouse": { "DisplayName": "Storehouse", "VirtualCurrencyPrices": { "ZC": 40 }, "Tags": ["FoodStoreHouse"] } } }
        """;

    private readonly UIFoodStorehouseSell mDialog;

    public FoodStorehouseSellingTests() : base(Catalogue) => mDialog = Open<UIFoodStorehouseSell>();

    [Fact]
    public void SellingAsksOnlyTheFinalQuestionAndPaysForTheStorehouse()
    {
        FoodStoreHouse storehouse = Own<FoodStoreHouse>("Storehouse");
        mDialog.Show(storehouse, true, Removed, Sold, Kept);
        Assert.Equal("20", Text(mDialog, "TxtSellPrice"));
        Click(mDialog, "BtnSell");
        Settle();

        Assert.Equal(["sold Storehouse"], Heard);
        Assert.Equal(100 + 20, Coins);
        Assert.Empty(PlayerInfo.Inventory._Items);
    }

    [Fact]
    public void StoringShowsNoDialogAndHandsTheStorehouseToTheZoo()
    {
        FoodStoreHouse storehouse = Own<FoodStoreHouse>("Storehouse");
        // Subscribed before Show, because storing asks nothing and may finish without another step
        // from the test.
        storehouse.OnStored += _ => Heard.Add("stored");
        mDialog.Show(storehouse, false, Removed, Sold, Kept);
        Settle();

        // The callback runs first and still sees the item's id. Storing leaves the coins
        // untouched.
        Assert.Equal(["removed Storehouse", "stored"], Heard);
        Assert.Equal(100, Coins);
    }

    private void Removed(ZooObject? zooObject) => Heard.Add("removed " + zooObject?.pItemInstance?.ItemId);

    private void Sold(ZooObject? zooObject) => Heard.Add("sold " + zooObject?.pItemInstance?.ItemId);

    /// <summary>
    /// Neither test expects this entry, so a stray call makes the list comparison fail.
    /// </summary>
    private void Kept(ZooObject? zooObject) => Heard.Add("kept");
}
