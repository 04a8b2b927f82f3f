/*
 * Checks that BatchRequestWriter, which writes a batch straight to bytes, gives exactly what
 * WireJson gives for the equivalent request object. Chunk builds the calls, with a chosen text
 * placed wherever escaping matters, and the tests compare bytes, text and the request returned
 * beside them. The second test covers the reuse of the buffer once a body has been given back.
 */
using System.Text;
using System.Text.Json;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>A batch's request goes on the line as the very bytes that writing the request object gave.</summary>
public sealed class WrittenBatchTests : GameTest
{
    /// <summary>
    /// Texts that a JSON writer may escape in its own way: quotes, line ends, markup signs,
    /// accents, surrogate pairs and lone halves, control characters, and nothing at all.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "plain",
        "quote \" backslash \\ slash / tab \t line\nend",
        "<b>tags</b> & 'apostrophes' + plus",
        "accents: éàü, a zebra: 🦓, a lone half: \ud800 and its twin \udc00",
        "control \u0001 and \u007f and \u2028",
        "",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheBodyIsWhatWritingTheRequestGives(string text)
    {
        BatchedCallData[] chunk = Chunk(text, calls: 24);

        var (request, written) = BatchRequestWriter.Write(chunk);

        // The calls are written to text first, and that text is then a string inside the outer
        // request, so a quote in it is escaped once more at the outer level.
        string expected = WireJson.Write(
            new FunctionRequest(BatchRequestWriter.FunctionName, new { request = WireJson.Write(chunk) }));
        Assert.Equal(expected, Encoding.UTF8.GetString(written.Bytes.Span));
        Assert.Equal(Encoding.UTF8.GetBytes(expected), written.Bytes.ToArray());
        // The request object returned beside the bytes must also write to the same text, not just
        // the bytes.
        Assert.Equal(expected, WireJson.Write(request));
        Assert.Equal(BatchRequestWriter.FunctionName, request.FunctionName);
    }

    [Fact]
    public void ABatchAfterALongerOneCarriesNothingOfIt()
    {
        // Given back, as an answered batch's body is, so that the next batch is written into the same buffer.
        BatchRequestWriter.Write(Chunk("a long text that the next batch has none of", calls: 24)).Written.GiveBack();

        BatchedCallData[] small = Chunk("short", calls: 1);
        var (request, written) = BatchRequestWriter.Write(small);

        // Two parses are needed, because the request parameter is a string that itself holds the
        // JSON list of calls.
        var calls = JsonDocument.Parse(
            JsonDocument.Parse(written.Bytes).RootElement.GetProperty("Parameters").GetProperty("request").GetString()!);
        Assert.Equal(1, calls.RootElement.GetArrayLength());
        Assert.DoesNotContain("long", Encoding.UTF8.GetString(written.Bytes.Span), StringComparison.Ordinal);
        Assert.Equal(WireJson.Write(small), Assert.IsType<WrittenCalls>(request.Parameters).Text);
    }

    /// <summary>
    /// Even calls have null in KeysToRemove and odd ones a list, so a chunk of 24 covers both; a
    /// chunk of one has just the null.
    /// </summary>
    private static BatchedCallData[] Chunk(string text, int calls) =>
    [
        .. Enumerable.Range(0, calls).Select(index => new BatchedCallData
        {
            _Index = index,
            _FunctionName = "UpdateUserInventoryItemCustomData",
            _RequestObject = new
            {
                PlayerId = "p" + index,
                ItemInstanceId = $"item-{index}",
                Data = new Dictionary<string, string> { ["SD"] = $$"""{"Xp":{{index}}.5,"note":"{{text}}"}""", ["t"] = text },
                KeysToRemove = index % 2 == 0 ? null : new List<string> { text },
            },
        }),
    ];
}
