/*
 * Sends oversized, deeply nested or badly encoded input and checks that it is refused quickly,
 * without stopping the server or waiting for the database. XML goes as form fields through
 * PostForm, with Nested building the deep documents; JSON goes through the test player. The API
 * key and product secret set in Configure must match those that the tests send and encrypt with.
 */
using System.Net;
using System.Text;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>Requests that one hostile player sends to stop the server for everyone.</summary>
public sealed class HeavyRequestTests : ServerTest
{
    private const string Key = "KEY";

    /// <summary>
    /// U+0316 sorts before U+0301 in Unicode's canonical order, so each of the last 48,000 marks
    /// belongs ahead of the 48,000 before it. Moving them one step at a time would take about 2.3
    /// billion steps.
    /// </summary>
    private static readonly string HugeName = "a" + new string('\u0301', 48_000) + new string('\u0316', 48_000);

    /// <summary>
    /// MaxDepth + 1 tests the limit itself, while the far larger depths are ones that could exhaust
    /// the stack of a recursive reader.
    /// </summary>
    [Theory]
    [InlineData(WebServicePaths.ContentV2, "ValidateName", "nameValidationRequest", 200_000)]
    [InlineData(WebServicePaths.ContentV2, "ValidateName", "nameValidationRequest", WebXml.MaxDepth + 1)]
    [InlineData(WebServicePaths.ItemStore, "GetStore", "getStoreRequest", 120_000)]
    [InlineData(WebServicePaths.LocaleV2, "GetLocaleData", "getLocaleRequest", 120_000)]
    public async Task DeepXmlIsRefusedAndTheServerGoesOn(string service, string operation, string field, int depth)
    {
        Assert.Equal(HttpStatusCode.BadRequest, (await PostForm(service, operation, (field, Nested(depth)))).Status);

        // A stack overflow cannot be caught in .NET and ends the process, so a second answer shows
        // that the server is still running.
        Assert.Equal(HttpStatusCode.OK, (await ValidateName("Sunny")).Status);
    }

    [Fact]
    public async Task DeepXmlSentEncryptedIsRefusedOnArrivalToo()
    {
        string hidden = TextCipher.Utf16.Encrypt(Nested(WebXml.MaxDepth + 1), "Secret");

        // The plain field is shallow and valid, so only the encrypted one can cause the refusal.
        var (status, text) = await PostForm(
            WebServicePaths.ContentV2, "ValidateName", ("nameValidationRequest", "<r><Name>Sunny</Name></r>"), ("data", hidden));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        // Tells a refusal for depth from one for text that could not be decrypted.
        Assert.Contains("deeper", text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task XmlAsDeepAsTheLimitIsRead()
    {
        // Counting the root as level 1, Name takes the innermost place at MaxDepth - 1 and its
        // text lies one level below, at MaxDepth.
        string atLimit = Nested(WebXml.MaxDepth - 1).Replace("<e/>", "<Name>Sunny</Name>", StringComparison.Ordinal);

        Assert.Equal(
            HttpStatusCode.OK,
            (await PostForm(WebServicePaths.ContentV2, "ValidateName", ("nameValidationRequest", atLimit))).Status);
    }

    /// <summary>
    /// While another request holds the database, bad documents, and a name as long as a request may be, are still turned
    /// away: they never queued for it.
    /// </summary>
    [Fact]
    public async Task ARequestIsReadAndCheckedBeforeItTakesTheDatabasesTurn()
    {
        // Read before the database is held, so that nothing done in reading Me can wait for it.
        var player = Me;
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = Task.Run(() => Server.Transact(_ =>
        {
            holding.Set();
            return release.Wait(TimeSpan.FromSeconds(30));
        }));
        // Without this wait the requests could be answered before the transaction had begun, and
        // the test would prove nothing.
        holding.Wait();
        try
        {
            // Only two levels deep, but with the root it has MaxNodes + 1 elements, so it tests
            // the count and not the depth.
            string wide = $"<r>{string.Concat(Enumerable.Repeat("<e/>", WebXml.MaxNodes))}</r>";
            Task<(HttpStatusCode Status, string Text)>[] forms =
            [
                PostForm(WebServicePaths.ContentV2, "ValidateName", ("nameValidationRequest", Nested(100_000))),
                PostForm(WebServicePaths.ItemStore, "GetStore", ("getStoreRequest", wide)),
            ];
            Task<BackendErrorCode> json = Task.Run(() => player.Fails("DisplayName", """{ "DisplayName": "\udc00" }"""));
            Task<BackendErrorCode> name = Task.Run(() => player.Fails(new DisplayNameRequest(HugeName)));

            Task all = Task.WhenAll([.. forms, json, name]);
            // Ten seconds is well short of the holder's thirty, so a request queued for the
            // database fails here before the hold can lapse.
            Assert.True(
                await Task.WhenAny(all, Task.Delay(TimeSpan.FromSeconds(10))) == all, "A request waited for the database.");
            Assert.All(await Task.WhenAll(forms), answer => Assert.Equal(HttpStatusCode.BadRequest, answer.Status));
            Assert.Equal(BackendErrorCode.BadRequest, await json);
            Assert.Equal(BackendErrorCode.BadDisplayName, await name);
        }
        finally
        {
            // Done even when an assertion fails, and the holder is awaited before the two events
            // it uses are disposed.
            release.Set();
            await holder;
        }
    }

    /// <summary>
    /// A name of 96,000 marks out of order, which would take seconds to put in order, is measured before it is read: the
    /// name check answers it at once, as the backend refuses it on arrival (above).
    /// </summary>
    [Fact]
    public async Task AHugeNameIsRefusedForItsLengthBeforeItIsRead()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var (status, text) = await ValidateName(HugeName);

        Assert.True(System.Diagnostics.Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(2), "The name held up the answer.");
        // A bad name is still a successful request: the refusal is the category number in the
        // body.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains($"<Category>{(int)NameVerdict.InvalidLength}</Category>", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The raw strings keep each escape as plain characters, so the lone surrogate appears only
    /// when the server decodes the JSON, here in a value, a key and a function's parameter.
    /// </summary>
    [Theory]
    [InlineData("DisplayName", """{ "DisplayName": "Sun\ud800ny" }""")]
    [InlineData("WriteUserData", """{ "Data": { "\udfff": "1" } }""")]
    [InlineData("Function", """{ "FunctionName": "createCharacter", "Parameters": { "name": "\ud83d" } }""")]
    public void ALoneSurrogateIsBadInput(string operation, string json) =>
        Assert.Equal(BackendErrorCode.BadRequest, Me.Fails(operation, json));

    [Fact]
    public void ALoneSurrogateInsideJsonWrittenOutAsTextIsBadInput()
    {
        // Serializing this text doubles its backslash, so the outer JSON decodes cleanly and the
        // surrogate comes to light only when the text itself is read as JSON.
        string stats = """[{ "StatisticName": "\ud800", "Value": 1 }]""";
        string before = WireJson.Write(Me.Read(player => player.Statistics.All()));

        Assert.Contains("malformed", Me.Refused("UpdatePlayerStatistics", new { playerId = Me.Id, stats }));
        // The refused call must leave the statistics as they were.
        Assert.Equal(before, WireJson.Write(Me.Read(player => player.Statistics.All())));
    }

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = Key, [SettingNames.ProductSecret] = "Secret" },
    };

    /// <summary>
    /// Builds exactly depth levels, so 3 gives &lt;e&gt;&lt;e&gt;&lt;e/&gt;&lt;/e&gt;&lt;/e&gt;.
    /// The depth must be at least 1, as a negative repeat count throws.
    /// </summary>
    private static string Nested(int depth)
    {
        var text = new StringBuilder(depth * 7 + 4);
        // The length is read after the opening tags and the middle are in place, so the closing
        // tags go at the very end.
        text.Insert(0, "<e>", depth - 1).Append("<e/>").Insert(text.Length, "</e>", depth - 1);
        return text.ToString();
    }

    /// <summary>
    /// The name is not escaped, so it must hold no XML markup.
    /// </summary>
    private Task<(HttpStatusCode Status, string Text)> ValidateName(string name) => PostForm(
        WebServicePaths.ContentV2, "ValidateName", ("nameValidationRequest", $"<r><Name>{name}</Name></r>"));

    private async Task<(HttpStatusCode Status, string Text)> PostForm(
        string service, string operation, params (string Name, string Value)[] fields)
    {
        var form = new FormUrlEncodedContent(
            [new("apiKey", Key), .. fields.Select(field => KeyValuePair.Create(field.Name, field.Value))]);
        using HttpResponseMessage answer = await Http.PostAsync(new Uri(Server.Address, service + operation), form);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
