/*
 * Tests the item store: what a store lists, what a purchase costs, and what makes the server
 * refuse one. The constructor loads a small store of four items, each with its own condition, and
 * two rank tables that differ on purpose of the rank test. Buy and BuyWith send purchases, while
 * Coins and the answers show the balances afterwards. Some tests set ranks or gems directly
 * through Server.Transact before buying. The class signs and posts its own forms, so its Signed
 * method shows what a signature is made of.
 */
using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

public class WebStoreTests : ServerTest
{
    private const string Secret = "Secret";

    /// <summary>
    /// The sale covers category 19, so it lowers the Hat and the Crown but not the Scarf, which is
    /// in 12. The Scarf may be owned once, the Crown asks for rank 3, and Gems has a price in the
    /// second currency alone.
    /// </summary>
    public WebStoreTests()
    {
        UseData(
            """
            { "Items": {
                "1": { "itn": "Hat", "c": [{ "cid": 19, "cn": "Hat" }], "ct": 40 },
                "2": { "itn": "Scarf", "c": [{ "cid": 12, "cn": "Torso" }], "ct": 25, "im": 1 },
                "3": { "itn": "Crown", "c": [{ "cid": 19, "cn": "Hat" }], "ct": 10, "rid": 3 },
                "4": { "itn": "Gems", "ct2": 5 } },
              "WebStores": { "7": { "Name": "Clothes", "Items": [1, 2, 3, 4],
                "Sales": [{ "Id": 1, "Modifier": 0.25, "Icon": "Sale", "Categories": [19], "Start": "2030-03-01T00:00:00Z" }],
                "Popular": { "2": 5, "1": 2 } } } }
            """,
            "WebItems");
        // The third rank starts at 200 points here but at 300 in the zoo's own table below, so a
        // score between the two tells which table the store follows.
        UseData("""{ "Ranks": [{ "PointType": 1, "Name": "A", "Points": 0 }, { "PointType": 1, "Name": "B", "Points": 100 }, { "PointType": 1, "Name": "C", "Points": 200 }] }""", "WebRanks");
        UseData("""{ "TitleData": { "ZuvER": [0, 100, 300] } }""", "Ranks");
    }

    [Fact]
    public async Task EveryStoreAskedForIsAnsweredWithItsSalesAndPopularItems()
    {
        var answer = XElement.Parse((await Post(
            new() { ["apiKey"] = "key", ["apiToken"] = Token, ["getStoreRequest"] = "<GetStoreRequest><StoreIDs>7</StoreIDs><StoreIDs>999</StoreIDs><PIF>true</PIF></GetStoreRequest>" },
            "GetStore", WebServicePaths.ItemStore)).Text);

        // A store that does not exist is still answered, in its place in the order asked for, but
        // without items.
        Assert.Equal(["7", "999"], answer.Elements("Stores").Select(store => store.Element("i")!.Value));
        XElement clothes = answer.Elements("Stores").First();
        Assert.Equal(4, clothes.Elements("is").Count());
        Assert.Equal("0.25", clothes.Element("ss")!.Element("m")!.Value);
        Assert.Equal(["2:5", "1:2"], clothes.Elements("pitem").Select(entry => $"{entry.Element("id")!.Value}:{entry.Element("c")!.Value}"));
        Assert.Empty(answer.Elements("Stores").Last().Elements("is"));
    }

    [Fact]
    public async Task APurchasePaysTheSalePriceAndLocksLimitsAndBalancesHold()
    {
        await Post(Signed(("amount", "100")), "SetGameCurrency", WebServicePaths.Content);

        // Three hats at 40 with a quarter off cost 90.
        var bought = XElement.Parse((await Buy(1, 1, 1)).Text);
        Assert.Equal("true", bought.Element("s")!.Value);
        Assert.Equal(3, bought.Elements("cids").Count());
        Assert.Equal("10", await Coins());

        // The Scarf costs 25 and 10 coins are left, so this first refusal is for lack of money.
        Assert.Equal(HttpStatusCode.BadRequest, (await Buy(2)).Status);
        await Post(Signed(("amount", "100")), "SetGameCurrency", WebServicePaths.Content);
        Assert.Equal(HttpStatusCode.OK, (await Buy(2)).Status);
        // With 85 coins left the price is no obstacle in these three refusals: a second Scarf is
        // over its limit, the Crown needs a higher rank, and Gems cannot be paid for with coins.
        Assert.Equal(HttpStatusCode.BadRequest, (await Buy(2)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Buy(3)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Buy(4)).Status);
        // 10 and 100 less 25 make 85, so the refused purchases have taken nothing.
        Assert.Equal("85", await Coins());
    }

    /// <summary>The Crown needs rank 3 of the zoo, the rank the game shows, whatever the web services' own table says.</summary>
    [Fact]
    public async Task AThingOfARankIsSoldOnceTheZooHasReachedThatRank()
    {
        await Post(Signed(("amount", "100")), "SetGameCurrency", WebServicePaths.Content);
        string me = Me.Id;
        // 299 is past the third rank of the web table but one point short of the zoo's, so the
        // refusal shows that the zoo's table counts.
        Server.Transact(call => new Statistics(call, me)[RankType.ZuvER] = 299);
        Assert.Equal(HttpStatusCode.BadRequest, (await Buy(3)).Status);

        // Eight coins: the hats are a quarter off.
        Server.Transact(call => new Statistics(call, me)[RankType.ZuvER] = 300);
        Assert.Equal(HttpStatusCode.OK, (await Buy(3)).Status);
        // A quarter off 10 leaves 7.5, which is charged as 8: 100 less 8 is 92.
        Assert.Equal("92", await Coins());
    }

    [Fact]
    public async Task GemsAreTheZoosOwnAndAGemPricedItemSpendsThem()
    {
        string me = Me.Id;
        Server.Transact(call => call.GetPlayer(me).Wallet.Add(Currency.Types.Gems, 12));
        Assert.Equal("12", XElement.Parse((await Post(
            new() { ["apiKey"] = "key", ["apiToken"] = Token, ["userId"] = UserId() }, "GetUserGameCurrency", WebServicePaths.Content)).Text)
            .Element("cc")!.Value);

        Assert.Equal(HttpStatusCode.BadRequest, (await Buy(4)).Status);
        // Two at 5 gems each take 10 of the 12, and the answer must report the 2 that remain, as
        // the zoo's own count does.
        var bought = XElement.Parse((await BuyWith(2, 4, 4)).Text);
        Assert.Equal("2", bought.Element("ugc")!.Element("cc")!.Value);
        Assert.Equal(2, Me.Gems);
        // The 2 gems left do not cover a price of 5, and the refusal must not touch them.
        Assert.Equal(HttpStatusCode.BadRequest, (await BuyWith(2, 4)).Status);
        Assert.Equal(2, Me.Gems);
    }

    /// <summary>
    /// The secret must be the one Signed hashes. The key is set here in capitals and sent in small
    /// letters, so these tests also rely on its case being ignored.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    /// <summary>
    /// Worked out anew at each use from the player's current login; the forms carry the session
    /// ticket in small letters.
    /// </summary>
    private string Token => Me.Login.SessionTicket.ToLowerInvariant();

    private async Task<string> Coins() => XElement.Parse((await Post(
        new() { ["apiKey"] = "key", ["apiToken"] = Token }, "GetGameCurrency", WebServicePaths.Content)).Text).Value;

    private Task<(HttpStatusCode Status, string Text)> Buy(params int[] items) => BuyWith(1, items);

    /// <summary>Currency 1 is coins, 2 gems.</summary>
    private Task<(HttpStatusCode Status, string Text)> BuyWith(int currency, params int[] items) => Post(
        Signed(
            ("storeId", "7"), ("itemIDArrayXml", $"<ArrayOfInt>{string.Concat(items.Select(id => $"<int>{id}</int>"))}</ArrayOfInt>"),
            ("ContainerId", "1"), ("currencyType", $"{currency}")),
        "PurchaseItems", WebServicePaths.Content);

    /// <summary>
    /// The user id is not the player's own id, so it is looked up in the server by the token.
    /// </summary>
    private string UserId()
    {
        string token = Token;
        return Server.Transact(call => WebUsers.OwnerOf(call, token)!);
    }

    /// <summary>
    /// The hash covers the ticks, the secret, the token and then the values of the fields in the
    /// order given, without their names. The ticks are taken once, since the number sent must be
    /// the number hashed. A field named twice would throw in ToDictionary.
    /// </summary>
    private Dictionary<string, string> Signed(params (string Name, string Value)[] fields)
    {
        long ticks = NextTicks();
        string signature = Digest.Md5Hex(ticks + Secret + Token + string.Concat(fields.Select(field => field.Value)));
        (string, string)[] form = [("apiToken", Token), ("apiKey", "key"), .. fields, ("ticks", $"{ticks}"), ("signature", signature)];
        return form.ToDictionary();
    }

    /// <summary>
    /// Returns the status next to the text and does not throw on an error status, as many tests
    /// expect a refusal.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Text)> Post(Dictionary<string, string> form, string operation, string service)
    {
        using HttpResponseMessage answer = await Http.PostAsync(new Uri(Server.Address, service + operation), new FormUrlEncodedContent(form));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
