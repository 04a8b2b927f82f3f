/*
 * Posts signed web forms to a test server and checks that a keeper's record sent with SetAvatar is
 * either stored and read back, or refused while the stored one stays. Signed builds the form with
 * its signature, and Post sends it and hands back status and text without judging them. Configure
 * gives the server the same Secret that Signed hashes, so the two must agree. The tests of faulty
 * and damaged records store Keeper first, so that a last GetAvatar can show it unharmed.
 */
using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>The keeper's record on the server: kept when sound, refused whole when not.</summary>
public sealed class AvatarOperationsTests : ServerTest
{
    private const string Secret = "Secret";

    /// <summary>
    /// Tests look for "&lt;Gender&gt;", "Sam", "Keeper Sam" and
    /// "&lt;X&gt;6&lt;/X&gt;&lt;Y&gt;1&lt;/Y&gt;" in this text. Replace leaves a text alone when
    /// nothing matches, so rewording one of these would make a test send the sound record instead
    /// of the altered one.
    /// </summary>
    private const string Keeper = """
        <?xml version="1.0" encoding="utf-8"?>
        <AvatarData xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
          <DisplayName>Keeper Sam</DisplayName>
          <Part><PartType>Version</PartType><Offsets><Offset><X>6</X><Y>1</Y><Z>0</Z></Offset></Offsets></Part>
          <Part><PartType>Hat</PartType><Geometries><Geometry>avatar/KeeperHatCap</Geometry></Geometries>
            <Textures><Texture xsi:nil="true" /><Texture>__EMPTY__</Texture></Textures>
            <Attributes><Attribute><K>LEFS</K><V>1</V></Attribute></Attributes></Part>
          <Part><PartType>DEFAULT_Hair</PartType><Geometries><Geometry>PLACEHOLDER</Geometry></Geometries></Part>
          <Part><PartType>Head</PartType><Offsets><Offset><X>0.9</X><Y>0.7</Y><Z>0.6</Z></Offset></Offsets></Part>
          <Gender>2</Gender>
        </AvatarData>
        """;

    [Fact]
    public async Task NothingSavedIsAnEmptyAnswerAndASavedKeeperComesBackWithItsParts()
    {
        Assert.Equal((HttpStatusCode.OK, ""), await Post(Signed(Me), "GetAvatar"));

        (HttpStatusCode status, string text) = await Post(Signed(Me, ("contentXML", Keeper)), "SetAvatar", WebServicePaths.ContentV2);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("1", XElement.Parse(text).Element("StatusCode")!.Value);
        // The restart stands between writing and reading, so the record has to outlive it.
        Restart();

        XElement saved = XElement.Parse((await Post(Signed(Me), "GetAvatar")).Text);
        Assert.Equal("Keeper Sam", saved.Element("DisplayName")!.Value);
        // Version, Hat, DEFAULT_Hair and Head: the part whose geometry is PLACEHOLDER counts too.
        Assert.Equal(4, saved.Elements("Part").Count());
        Assert.Equal("LEFS", saved.Descendants("K").Single().Value);
        // The nil texture has to come back beside the __EMPTY__ one, not be dropped.
        Assert.Equal(2, saved.Descendants("Texture").Count());
    }

    /// <summary>
    /// The first row repeats Keeper's Hat in lower case, so part types clash whatever their case;
    /// the second has an empty type, and the third an offset that is no number.
    /// </summary>
    [Theory]
    [InlineData("<Part><PartType>hat</PartType></Part>", "3")]
    [InlineData("<Part><PartType></PartType></Part>", "4")]
    [InlineData("<Part><PartType>Mouth</PartType><Offsets><Offset><X>red</X></Offset></Offsets></Part>", "9")]
    public async Task AFaultyRecordIsRefusedWithItsCodeAndChangesNothing(string extra, string code)
    {
        await Post(Signed(Me, ("contentXML", Keeper)), "SetAvatar", WebServicePaths.ContentV2);
        // The name changes along with the fault, so a record stored by mistake would show as Kim
        // in the last check.
        string faulty = Keeper.Replace("<Gender>", extra + "<Gender>", StringComparison.Ordinal).Replace("Sam", "Kim", StringComparison.Ordinal);

        (_, string text) = await Post(Signed(Me, ("contentXML", faulty)), "SetAvatar", WebServicePaths.ContentV2);

        Assert.Equal(code, XElement.Parse(text).Element("StatusCode")!.Value);
        Assert.Equal("Keeper Sam", XElement.Parse((await Post(Signed(Me), "GetAvatar")).Text).Element("DisplayName")!.Value);
    }

    [Fact]
    public async Task AnOlderRecordWithUnknownPartsIsKeptButANameThatIsTakenIsNot()
    {
        string older = Keeper.Replace("<X>6</X><Y>1</Y>", "<X>5</X><Y>0</Y>", StringComparison.Ordinal)
            .Replace("<Gender>", "<Part><PartType>Cape</PartType><Geometries><Geometry>capes/Red</Geometry></Geometries></Part><Gender>", StringComparison.Ordinal);
        (_, string kept) = await Post(Signed(Me, ("contentXML", older)), "SetAvatar", WebServicePaths.ContentV2);
        // Built from Keeper and not from the older record, so it has no Cape; finding Cape at the
        // end shows that this one replaced nothing.
        string taken = Keeper.Replace("Keeper Sam", "Neighbour Nia", StringComparison.Ordinal);
        (_, string refused) = await Post(Signed(Me, ("contentXML", taken)), "SetAvatar", WebServicePaths.ContentV2);

        Assert.Equal("1", XElement.Parse(kept).Element("StatusCode")!.Value);
        Assert.Equal("10", XElement.Parse(refused).Element("StatusCode")!.Value);
        Assert.Contains("Cape", (await Post(Signed(Me), "GetAvatar")).Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task DamagedOversizedOrWronglySignedRecordsAreRefused()
    {
        await Post(Signed(Me, ("contentXML", Keeper)), "SetAvatar", WebServicePaths.ContentV2);
        // Fifty parts P0 to P49 join Keeper's four, 54 in all. Their types differ, so the answer
        // cannot be the one for a repeated part.
        string tooMany = Keeper.Replace("<Gender>", string.Concat(Enumerable.Range(0, 50).Select(i => $"<Part><PartType>P{i}</PartType></Part>")) + "<Gender>", StringComparison.Ordinal);
        Dictionary<string, string> forged = Signed(Me, ("contentXML", Keeper.Replace("Sam", "Ann", StringComparison.Ordinal)));
        // The signature was made over the text with Ann; changing the field afterwards leaves the
        // two disagreeing.
        forged["contentXML"] = Keeper.Replace("Sam", "Bob", StringComparison.Ordinal);

        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, ("contentXML", "<AvatarData><Part>")), "SetAvatar", WebServicePaths.ContentV2)).Status);
        // Spaces after the root element are still well-formed XML, so it is the length that is
        // refused here.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, ("contentXML", Keeper + new string(' ', 40_000))), "SetAvatar", WebServicePaths.ContentV2)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, ("contentXML", "<Pairs />")), "SetAvatar", WebServicePaths.ContentV2)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(forged, "SetAvatar", WebServicePaths.ContentV2)).Status);
        Assert.Equal("2", XElement.Parse((await Post(Signed(Me, ("contentXML", tooMany)), "SetAvatar", WebServicePaths.ContentV2)).Text).Element("StatusCode")!.Value);
        Assert.Equal("Keeper Sam", XElement.Parse((await Post(Signed(Me), "GetAvatar")).Text).Element("DisplayName")!.Value);
    }

    [Fact]
    public async Task AnotherPlayersKeeperAndDisplayRecordAreReadByTheirId()
    {
        await Post(Signed(Me, ("contentXML", Keeper)), "SetAvatar", WebServicePaths.ContentV2);
        string myId = XElement.Parse((await Post(Signed(Me), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;
        TestPlayer other = NewPlayer();

        XElement keeper = XElement.Parse((await Post(Signed(other, ("userID", myId)), "GetAvatarByUserID")).Text);
        XElement display = XElement.Parse((await Post(Signed(other, ("userID", myId)), "GetAvatarDisplayDataByUserID")).Text);

        Assert.Equal("Keeper Sam", keeper.Element("DisplayName")!.Value);
        Assert.Equal("Keeper Sam", display.Element("AvatarData")!.Element("DisplayName")!.Value);
        Assert.Equal(myId, display.Element("UserInfo")!.Element("UserID")!.Value);
        // An id that no one has gives an element without children, not an error.
        Assert.Empty(XElement.Parse((await Post(Signed(other, ("userID", Guid.NewGuid().ToString())), "GetAvatarDisplayDataByUserID")).Text).Elements());
    }

    /// <summary>
    /// The key is set in capitals while Signed sends "key", so these tests also need the server to
    /// ignore its case.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    /// <summary>
    /// Hashes ticks, Secret, token and the field values in the order given; names and the API key
    /// stay outside the hash. Fields a=1 and b=2 add "12", so swapping them changes the signature.
    /// A field named like one of the fixed entries makes ToDictionary throw.
    /// </summary>
    private Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields)
    {
        string token = player.Login.SessionTicket.ToLowerInvariant();
        long ticks = NextTicks();
        string signature = Digest.Md5Hex(ticks + Secret + token + string.Concat(fields.Select(field => field.Value)));
        (string, string)[] form =
            [("apiToken", token), ("apiKey", "key"), .. fields, ("ticks", $"{ticks}"), ("signature", signature)];
        return form.ToDictionary();
    }

    /// <summary>
    /// Joins service and operation with nothing between them, so the service path must bring its
    /// own closing slash.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content)
    {
        using HttpResponseMessage answer =
            await Http.PostAsync(new Uri(Server.Address, service + operation), new FormUrlEncodedContent(form));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
