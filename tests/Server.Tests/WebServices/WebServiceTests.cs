/*
 * Tests the rules shared by the signed web operations, using key-value pairs and the game currency
 * as examples. The cases cover merging and deleting pairs, a repeated write, altered or malformed
 * forms, and whose data a token opens and for how long. Forms are signed and posted by helpers of
 * the base class, and PairsOf reads the pairs back as one line of text. A refusal is followed in
 * most cases by such a read, to show that nothing changed.
 */
using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

public class WebServiceTests : WebFormTest
{
    [Fact]
    public async Task PairsMergeAndSurviveARestart()
    {
        await Post(Signed(Me, ("pairId", "1"), ("contentXML", Pairs("a", "1", "b", "2"))), "SetKeyValuePair");
        // The second write overwrites b, adds c and leaves a alone; with c deleted, a=1 b=3
        // remains.
        await Post(Signed(Me, ("pairId", "1"), ("contentXML", Pairs("b", "3", "c", "4"))), "SetKeyValuePair");
        await Post(Signed(Me, ("pairId", "1"), ("pairKey", "c")), "DelKeyValuePairByKey");
        Restart();

        Assert.Equal("a=1 b=3", await PairsOf(Me));
        Assert.Equal("", await PairsOf(NewPlayer()));
    }

    [Fact]
    public async Task SeveralKeysGoAtOnceButOnlyFromTheSendersOwnPairs()
    {
        string myId = await UserIdOf(Me);
        await Post(Signed(Me, ("pairId", "1"), ("contentXML", Pairs("a", "1", "b", "2", "c", "3"))), "SetKeyValuePair");
        string keys = "<ArrayOfString><string>a</string><string>c</string></ArrayOfString>";

        // The other player's form is properly signed but names my user id, so it is refused for
        // the owner of the data and not for the signature.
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
        // A new zoo's purse holds the welcome coins of the content's "WebWelcome".
        Dictionary<string, string> write = Signed(Me, ("amount", "10"));

        // The amount is added to the purse: 100 and 10 make 110. Posting the very same form again,
        // with its ticks and signature, repeats the answer and does not add another 10.
        Assert.Equal("<int>110</int>", (await Post(write, "SetGameCurrency")).Text);
        Assert.Equal("<int>110</int>", (await Post(write, "SetGameCurrency")).Text);
        // 110 less 111 would be -1, so this is refused whole; the next line takes its 3 from an
        // untouched 110.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, ("amount", "-111")), "SetGameCurrency")).Status);
        Assert.Equal("<int>107</int>", (await Post(Signed(Me, ("amount", "-3")), "SetGameCurrency")).Text);
    }

    [Theory]
    [InlineData("signature", "0123456789abcdef0123456789abcdef")]
    [InlineData("pairId", "2")]
    [InlineData("ticks", "99")]
    [InlineData("apiKey", "another")]
    public async Task ATamperedWriteIsRefused(string field, string value)
    {
        Dictionary<string, string> write = Signed(Me, ("pairId", "1"), ("contentXML", Pairs("a", "1")));
        // Changed after signing, so the form no longer agrees with what was signed or with the
        // server's key.
        write[field] = value;

        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(write, "SetKeyValuePair")).Status);
        Assert.Equal("", await PairsOf(Me));
    }

    /// <summary>
    /// An unclosed document, a valid pair followed by one without a key, and a document type that
    /// declares an external entity. In the second case the valid pair must not be stored either.
    /// </summary>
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
        string myId = await UserIdOf(Me);

        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me, ("userId", myId)), "GetUserGameCurrency")).Status);
        Assert.Equal(
            HttpStatusCode.BadRequest, (await Post(Signed(NewPlayer(), ("userId", myId)), "GetUserGameCurrency")).Status);
        // This comes last because the player's token is refused from here on; the same call was
        // accepted above.
        Advance(TimeSpan.FromDays(31));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(Signed(Me, ("userId", myId)), "GetUserGameCurrency")).Status);
    }

    /// <summary>
    /// Takes keys and values in turn, so their number must be even: a key left over would fail at
    /// pair[1]. They are put into the XML unescaped.
    /// </summary>
    private static string Pairs(params string[] keysAndValues) => "<?xml version=\"1.0\" encoding=\"utf-16\"?><Pairs>"
        + string.Concat(
            keysAndValues.Chunk(2).Select(pair => $"<Pair><PairKey>{pair[0]}</PairKey><PairValue>{pair[1]}</PairValue></Pair>"))
        + "</Pairs>";

    /// <summary>
    /// Joins pair 1 of the player as key=value in the order answered, which gives an empty text
    /// when there are no pairs.
    /// </summary>
    private async Task<string> PairsOf(TestPlayer player) => string.Join(' ', XElement
        .Parse((await Post(Signed(player, ("pairId", "1")), "GetKeyValuePair")).Text)
        .Elements()
        .Select(pair => $"{pair.Element("PairKey")!.Value}={pair.Element("PairValue")!.Value}"));
}
