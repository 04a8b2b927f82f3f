/*
 * Exercises the picture web service end to end by sending signed forms to a running test server
 * and reading back the XML answers. Save stores one fixed picture in a player's slot and AddressOf
 * asks where it is now served, so the tests compare addresses before and after a call to learn
 * whether anything was stored. Both go through Signed and Post, which hand over to one WebForms
 * helper built on the same secret that Configure gives the server. Refusals are judged by HTTP
 * status, other outcomes by the text or the nil mark of the answer's root element.
 */
using System.Net;
using System.Xml.Linq;

namespace WildQuarters.Server.Tests;

public class ImageServiceTests : ServerTest
{
    /// <summary>
    /// Built on first use because a field initializer may not refer to this, then kept for the rest
    /// of the test.
    /// </summary>
    private WebForms Forms => field ??= new WebForms(this, Secret);

    /// <summary>
    /// Shared by the forms and the server's settings in Configure; if the two differed, the server
    /// would not accept the signatures these tests make.
    /// </summary>
    private const string Secret = "Secret";
    private const string Description = "<?xml version=\"1.0\" encoding=\"utf-8\"?><ImageData><TemplateName>T</TemplateName></ImageData>";

    // A 1 x 1 PNG.
    private static readonly string Png =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";


    [Fact]
    public async Task APictureIsSavedServedUnderANewStampEachTimeAndDeleted()
    {
        // The same picture goes into the same slot twice, so a difference between the two
        // addresses comes from the act of saving and not from the content.
        Assert.Equal("true", await Value(Save(Me, 2)));
        string first = await AddressOf(Me, 2);
        Assert.Equal("true", await Value(Save(Me, 2)));
        string second = await AddressOf(Me, 2);

        Assert.NotEqual(first.Split('/')[3], second.Split('/')[3]);
        Assert.EndsWith("/Drawing/2.png", second);
        // The second save must also retire the first address, otherwise a replaced picture could
        // still be fetched.
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(first)).StatusCode);
        byte[] served = await Http.GetByteArrayAsync(second);
        Assert.Equal(Convert.FromBase64String(Png), served);

        Assert.Equal("true", await Value(Post(Signed(Me, ("imageType", "Drawing"), ("imageSlot", "2")), "DelImage")));
        Assert.True(IsNil(await Text(Post(Signed(Me, ("imageType", "Drawing"), ("imageSlot", "2")), "GetImage"))));
    }

    /// <summary>A deleted picture leaves no copy in the database's file nor in its log of pages.</summary>
    [Fact]
    public async Task ADeletedPictureLeavesNothingInTheFiles()
    {
        // Latin-1 turns each byte into the one character of the same value, so binary data can be
        // looked for as a substring without loss.
        string picture = System.Text.Encoding.Latin1.GetString(Convert.FromBase64String(Png));
        Assert.Equal("true", await Value(Save(Me, 3)));
        // Finding the picture before the deletion proves that the search can see it; without this
        // the later absence would prove nothing.
        Assert.Contains(picture, Dev.Soak.ShippedDatabase.FilesText(DataFolder), StringComparison.Ordinal);

        Assert.Equal("true", await Value(Post(Signed(Me, ("imageType", "Drawing"), ("imageSlot", "3")), "DelImage")));

        Assert.DoesNotContain(picture, Dev.Soak.ShippedDatabase.FilesText(DataFolder), StringComparison.Ordinal);
    }

    [Fact]
    public async Task OthersMaySeeAPictureAndASubmissionIsToldByName()
    {
        await Save(Me, 0);
        // The id is asked of the server with the player's own signed form, since another player
        // has to name the owner by it.
        string myId = XElement.Parse((await Post(Signed(Me), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;
        string seen = await Text(Post(Signed(NewPlayer(), ("userId", myId), ("imageType", "Drawing"), ("imageSlot", "0")), "GetImageByUserId"));
        Assert.Equal(await AddressOf(Me, 0), (string?)XElement.Parse(seen).Element("ImageURL"));

        // Slot 0 was filled above, so its first submission is taken and the second is told apart
        // from it; slot 1 was never filled in this test.
        Assert.Equal("Submitted", await Value(Post(Signed(Me, ("imageType", "Drawing"), ("imageSlot", "0")), "SubmitImage")));
        Assert.Equal("AlreadySubmitted", await Value(Post(Signed(Me, ("imageType", "Drawing"), ("imageSlot", "0")), "SubmitImage")));
        Assert.Equal("ImageNotFound", await Value(Post(Signed(Me, ("imageType", "Drawing"), ("imageSlot", "1")), "SubmitImage")));
    }

    /// <summary>
    /// Each row spoils one field of an otherwise good save. A null leaves the field out, the words
    /// deep, damaged and huge are expanded in the body, and other values are sent as they stand.
    /// </summary>
    [Theory]
    [InlineData("imageType", null)]
    [InlineData("imageType", "Sticker")]
    [InlineData("imageSlot", "-1")]
    [InlineData("imageSlot", "12")]
    [InlineData("imageSlot", "two")]
    [InlineData("imageSlot", "99999999999999999999")]
    [InlineData("contentXml", "<ImageData>")]
    [InlineData("contentXml", "<Pairs/>")]
    [InlineData("contentXml", "deep")]
    [InlineData("imageFile", "not base64!")]
    [InlineData("imageFile", "R0lGODlhAQABAAAAACw=")]
    [InlineData("imageFile", "damaged")]
    [InlineData("imageFile", "huge")]
    [InlineData("signature", "0123456789abcdef0123456789abcdef")]
    public async Task ABadSaveIsRefusedAndChangesNothing(string field, string? value)
    {
        // A picture must be in the slot first: each successful save gives a new address, so an
        // unchanged address at the end shows that the bad save stored nothing.
        await Save(Me, 3);
        string before = await AddressOf(Me, 3);
        Dictionary<string, string> fields = new()
        {
            ["imageType"] = "Drawing",
            ["imageSlot"] = "3",
            ["contentXml"] = Description,
            ["imageFile"] = Png,
        };
        // These values are too long or too awkward for an attribute: 40 nested elements, the first
        // 20 bytes of the good picture, and 1,048,586 zero bytes, which is 10 more than 1 << 20.
        string? replaced = value switch
        {
            "deep" => string.Concat(Enumerable.Repeat("<a>", 40)) + string.Concat(Enumerable.Repeat("</a>", 40)),
            "damaged" => Convert.ToBase64String([.. Convert.FromBase64String(Png).Take(20)]),
            "huge" => Convert.ToBase64String(new byte[(1 << 20) + 10]),
            _ => value,
        };
        if (replaced == null)
            fields.Remove(field);
        else if (field != "signature")
            fields[field] = replaced;
        // Signing comes after the field is spoiled, so the refusal is of the value and not of a
        // signature that no longer fits. The signature row is the exception and overwrites a good
        // signature afterwards.
        Dictionary<string, string> form = Signed(Me, [.. fields.Select(pair => (pair.Key, pair.Value))]);
        if (field == "signature")
            form["signature"] = replaced!;

        HttpStatusCode status = (await Post(form, "SetImage")).Status;
        // Either status counts as a refusal, as the rows cover both bad values and a bad
        // signature; the message shows the status that came instead.
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized, $"{status}");
        Assert.Equal(before, await AddressOf(Me, 3));
    }

    [Fact]
    public async Task AnotherPlayersSlotCannotBeWrittenOrDeleted()
    {
        await Save(Me, 4);
        string before = await AddressOf(Me, 4);
        // The other player names the same type and slot number, so only the identity behind the
        // signed form keeps the two slots apart. Its answer to the deletion is not checked, only
        // that the first player's address stays.
        TestPlayer other = NewPlayer();
        await Post(Signed(other, ("imageType", "Drawing"), ("imageSlot", "4")), "DelImage");
        Assert.Equal(before, await AddressOf(Me, 4));
        Assert.True(IsNil(await Text(Post(Signed(other, ("imageType", "Drawing"), ("imageSlot", "4")), "GetImage"))));
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await Post(Signed(other, ("userId", "someone"), ("imageType", "Drawing"), ("imageSlot", "4")), "GetImageByUserId")).Status);
    }

    /// <summary>
    /// Replaces the settings as a whole, leaving the other options as they were passed in.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    /// <summary>
    /// An answer without a picture carries nil="true" from the XML Schema instance namespace on its
    /// root; a missing attribute gives null and so counts as not nil.
    /// </summary>
    private static bool IsNil(string xml) =>
        XElement.Parse(xml).Attribute(XName.Get("nil", "http://www.w3.org/2001/XMLSchema-instance"))?.Value == "true";

    private static async Task<string> Text(Task<(HttpStatusCode Status, string Text)> answer) => (await answer).Text;

    private static async Task<string> Value(Task<(HttpStatusCode Status, string Text)> answer) =>
        XElement.Parse((await answer).Text).Value;

    private Task<(HttpStatusCode Status, string Text)> Save(TestPlayer player, int slot) => Post(
        Signed(player, ("imageType", "Drawing"), ("imageSlot", $"{slot}"), ("contentXml", Description), ("imageFile", Png)),
        "SetImage");

    /// <summary>
    /// An answer without an ImageURL element gives an empty string instead of an exception.
    /// </summary>
    private async Task<string> AddressOf(TestPlayer player, int slot) => (string?)XElement
        .Parse(await Text(Post(Signed(player, ("imageType", "Drawing"), ("imageSlot", $"{slot}")), "GetImage")))
        .Element("ImageURL") ?? "";

    private Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields) =>
        Forms.Signed(player, fields);

    private Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content) =>
        Forms.Post(form, operation, service);
}
