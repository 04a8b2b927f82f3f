/*
 * Shows the support structure dialog for a fountain nobody uses, once to sell and once to store
 * it. Show's flag picks the path: true opens the question, false carries out the storing at once.
 * The callbacks and the OnStored event write to Heard, which reveals the path taken and its order.
 */
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>A support structure that no habitat uses is sold after one question, and stored without any.</summary>
public sealed class SupportStructureSellingTests : ZooScreenTest
{
    private const string Catalogue = """
        { "StartingKit": { "Currencies": { "ZC": 100, "CC": 11 } },
          "TitleData": { "ZuvER": [0, 100], "ItemConfig": { "sf": 0.5, "sp": { "ty": 0, "v": 10, "tm": 60 } } },
          "Catalogue": {
            "Fountain": { "DisplayName": "Fountain", "VirtualCurrencyPrices": { "ZC": 30 }, "Tags": ["Support"] } } }
        """;

    private readonly UISupportStructureSell mDialog;

    public SupportStructureSellingTests() : base(Catalogue) => mDialog = Open<UISupportStructureSell>();

    [Fact]
    public void AnUnusedStructureIsSoldAfterSayingNoHabitatUsesIt()
    {
        SupportStructure fountain = Own<SupportStructure>("Fountain");
        mDialog.Show(fountain, true, HeardAs("removed"), Sold, HeardAs("kept"));

        Assert.Equal("Sell your Fountain?", Text(mDialog, "TxtQuestion"));
        Assert.True(Shows(mDialog, "TxtNoLinks"));
        Assert.False(Shows(mDialog, "BtnStore"));
        // Half of the price of 30, by the factor 0.5 in the catalogue.
        Assert.Equal("15", Text(mDialog, "TxtSellPrice"));
        Click(mDialog, "BtnSell");
        Settle();

        // A sale runs just the sold callback; "removed" belongs to storing.
        Assert.Equal(["sold Fountain"], Heard);
        Assert.Equal(100 + 15, Coins);
        Assert.Empty(PlayerInfo.Inventory._Items);
    }

    [Fact]
    public void AnUnusedStructureIsStoredWithoutADialog()
    {
        SupportStructure fountain = Own<SupportStructure>("Fountain");
        // The event fires after the removed callback, as the expected order below shows.
        fountain.OnStored += _ => Heard.Add("stored");
        mDialog.Show(fountain, false, HeardAs("removed"), Sold, HeardAs("kept"));
        Settle();

        Assert.Equal(["removed", "stored"], Heard);
        Assert.False(Shows(mDialog, "BtnSell"));
    }

    private Action<ZooObject?> HeardAs(string what) => _ => Heard.Add(what);

    /// <summary>
    /// Reads the item id inside the callback, so the object must still carry its item instance when
    /// the sale is reported.
    /// </summary>
    private void Sold(ZooObject? zooObject) => Heard.Add("sold " + zooObject?.pItemInstance?.ItemId);
}
