/*
 * Starts servers on small hand-written definitions to check how several data files merge and which
 * faults stop the start. UseData must come before the first use of Server or Me, because the
 * content folder is chosen when the server starts.
 */
namespace WildQuarters.Server.Tests;

public sealed class GameDataTests : ServerTest
{
    [Fact]
    public void FeaturesAddToOneCatalogueAndOneTitleData()
    {
        UseData(name: "A", json: """
            { "TitleData": { "Teams": ["a"], "Version": 3 },
              "Catalogue": { "Hut": { "VirtualCurrencyPrices": { "ZC": 5 }, "Stores": ["Shop"], "CustomData": { "rid": 2 },
                                      "States": [{ "n": "One", "c": { "p": 4 } }] } } }
            """);
        UseData(name: "B", json: """
            { "TitleData": { "Teams": ["b"] },
              "Stores": { "Sale": [{ "ItemId": "Hut", "VirtualCurrencyPrices": { "ZC": 4 } }] } }
            """);

        var title = Me.Send(new TitleDataRequest()).Data!;
        Assert.Equal(("""["a","b"]""", "3"), (title["Teams"], title["Version"]));
        // Neither definition sets ItemStates: it is made from Hut's States, where "c" gives p the
        // value 4.
        Assert.Equal(4, WireJson.Read<List<ItemStatesItemMap>>(title["ItemStates"])![0].States[0].GetAttribute("p", 0));
        Assert.Equal("""{"rid":2}""", Me.Send(new CatalogRequest()).Catalog.Single().CustomData);
        // Shop takes Hut at its catalogue price of 5, while the 4 given under Sale holds in Sale
        // alone.
        Assert.Equal(5, Me.Send(new StoreRequest("Shop")).Store.Single().VirtualCurrencyPrices["ZC"]);
        Assert.Equal(4, Me.Send(new StoreRequest("Sale")).Store.Single().VirtualCurrencyPrices["ZC"]);
    }

    [Theory]
    [InlineData("""{ "TitleData": { "Version": 2 } }""", "set twice")]
    [InlineData("""{ "Catalogue": { "Pack": { "Bundle": { "Items": ["Yeti"] } } } }""", "Yeti")]
    [InlineData("""{ "Tables": { "Lucky": { "Yeti": 1 } } }""", "Yeti")]
    public void BrokenDataStopsTheServerFromStarting(string json, string fault)
    {
        UseData("""{ "TitleData": { "Version": 1 } }""", "A");
        UseData(json, "B");

        // Reading Server is what starts it, so the exception comes out of the getter.
        Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => Server).Message);
    }
}
