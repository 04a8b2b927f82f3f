using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

public class WebServiceTests : ServerTest
{
    private const string Secret = "Secret";

    private long mTicks;

    [Fact]
    public async Task PairsMergeAndSurviveARestart()
    {
        await Post(Signed(Me, ("pairId", "1"), ("contentXML", Pairs("a", "1", "b", "2"))), "SetKeyValuePair");
        await Post(Signed(Me, ("pairId", "1"), ("contentXML", Pairs("b", "3", "c", "4"))), "SetKeyValuePair");
        await Post(Signed(Me, ("pairId", "1"), ("pairKey", "c")), "DelKeyValuePairByKey");
        Restart();

        Assert.Equal("a=1 b=3", await PairsOf(Me));
        Assert.Equal("", await PairsOf(NewPlayer()));
    }

    [Fact]
    public async Task SeveralKeysGoAtOnceButOnlyFromTheSendersOwnPairs()
    {
        string myId = XElement.Parse((await Post(Signed(Me), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;
        await Post(Signed(Me, ("pairId", "1"), ("contentXML", Pairs("a", "1", "b", "2", "c", "3"))), "SetKeyValuePair");
        string keys = "<ArrayOfString><string>a</string><string>c</string></ArrayOfString>";

        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await Post(Signed(NewPlayer(), ("userId", myId), ("pairId", "1"), ("pairKeys", keys)), "DelKeyValuePairByKeys")).Status);
        Assert.Equal("a=1 b=2 c=3", await PairsOf(Me));
        Assert.Equal(
            HttpStatusCode.OK,
            (await Post(Signed(Me, ("userId", myId), ("pairId", "1"), ("pairKeys", keys)), "DelKeyValuePairByKeys")).Status);
        Assert.Equal("b=2", await PairsOf(Me));
    }

    [Fact]
    public async Task AWriteThatIsSentAgainActsOnceAndMoneyCannotGoBelowZero()
    {
        Dictionary<string, string> write = Signed(Me, ("amount", "10"));

        Assert.Equal("<int>10</int>", (await Post(write, "SetGameCurrency")).Text);
        Assert.Equal("<int>10</int>", (await Post(write, "SetGameCurrency")).Text);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, ("amount", "-11")), "SetGameCurrency")).Status);
        Assert.Equal("<int>7</int>", (await Post(Signed(Me, ("amount", "-3")), "SetGameCurrency")).Text);
    }

    [Theory]
    [InlineData("signature", "0123456789abcdef0123456789abcdef")]
    [InlineData("pairId", "2")]
    [InlineData("ticks", "99")]
    [InlineData("apiKey", "another")]
    public async Task ATamperedWriteIsRefused(string field, string value)
    {
        Dictionary<string, string> write = Signed(Me, ("pairId", "1"), ("contentXML", Pairs("a", "1")));
        write[field] = value;

        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(write, "SetKeyValuePair")).Status);
        Assert.Equal("", await PairsOf(Me));
    }

    [Theory]
    [InlineData("<Pairs><Pair>")]
    [InlineData("<Pairs><Pair><PairKey>a</PairKey></Pair><Pair/></Pairs>")]
    [InlineData("<!DOCTYPE p [<!ENTITY e SYSTEM 'file:///etc/hostname'>]><Pairs><Pair><PairKey>a&e;</PairKey></Pair></Pairs>")]
    public async Task BadXmlChangesNothing(string xml)
    {
        Assert.Equal(
            HttpStatusCode.BadRequest, (await Post(Signed(Me, ("pairId", "1"), ("contentXML", xml)), "SetKeyValuePair")).Status);
        Assert.Equal("", await PairsOf(Me));
    }

    [Fact]
    public async Task ATokenOpensOnlyItsOwnUsersDataAndOnlyUntilItExpires()
    {
        string myId = XElement.Parse((await Post(Signed(Me), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;

        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me, ("userId", myId)), "GetUserGameCurrency")).Status);
        Assert.Equal(
            HttpStatusCode.BadRequest, (await Post(Signed(NewPlayer(), ("userId", myId)), "GetUserGameCurrency")).Status);
        Advance(TimeSpan.FromDays(31));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(Signed(Me, ("userId", myId)), "GetUserGameCurrency")).Status);
    }

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    private static string Pairs(params string[] keysAndValues) => "<?xml version=\"1.0\" encoding=\"utf-16\"?><Pairs>"
        + string.Concat(
            keysAndValues.Chunk(2).Select(pair => $"<Pair><PairKey>{pair[0]}</PairKey><PairValue>{pair[1]}</PairValue></Pair>"))
        + "</Pairs>";

    private Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields)
    {
        string token = player.Login.SessionTicket.ToLowerInvariant();
        string signature = Digest.Md5Hex(++mTicks + Secret + token + string.Concat(fields.Select(field => field.Value)));
        (string, string)[] form =
            [("apiToken", token), ("apiKey", "key"), .. fields, ("ticks", $"{mTicks}"), ("signature", signature)];
        return form.ToDictionary();
    }

    private async Task<string> PairsOf(TestPlayer player) => string.Join(' ', XElement
        .Parse((await Post(Signed(player, ("pairId", "1")), "GetKeyValuePair")).Text)
        .Elements()
        .Select(pair => $"{pair.Element("PairKey")!.Value}={pair.Element("PairValue")!.Value}"));

    private async Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content)
    {
        using HttpResponseMessage answer =
            await Http.PostAsync(new Uri(Server.Address, service + operation), new FormUrlEncodedContent(form));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
