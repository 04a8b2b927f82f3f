/*
 * Posts function calls as raw JSON and compares the text of the refusal, or "ok", with what is
 * expected. A call goes either by itself through Alone or as the text argument of
 * ExecuteBatchedCalls through Batched. Both pass through Outcome, which turns a request refused
 * whole into an answer with a ScriptError, so one substring check covers refusals at every level.
 */
namespace WildQuarters.Server.Tests;

/// <summary>How a function's arguments are read from what was sent, alone or as a call of a batch.</summary>
public sealed class FunctionArgumentTests : ServerTest
{
    /// <summary>
    /// Two members without their braces or a closing comma, so that a row can set them ahead of its
    /// own "data" in one object.
    /// </summary>
    private const string Item = """ "playerId": "x", "itemInstanceId": "y" """;

    /// <summary>
    /// What was sent, and what is answered when it is sent alone and in a batch: the function's refusal, or "bad request"
    /// for the request refused whole. "no such table" means that the arguments were read and the function ran.
    /// </summary>
    public static TheoryData<string, string, string, string> Sent => new()
    {
        { "createCharacter", """{ "name": null }""", "\"name\" is missing", "\"name\" is missing" },
        { "createCharacter", "null", "\"name\" is missing", "\"name\" is missing" },
        { "createCharacter", """{ "NAME": "Kim" }""", "ok", "ok" },
        { "createCharacter", """{ "name": "Kim", "NAME": "" }""", "ok", "ok" },
        { "createCharacter", """{ "name": "", "name": "Kim" }""", "bad request", "\"request\" is malformed" },
        { "createCharacter", """{ "name": 7 }""", "\"name\" is malformed", "\"name\" is malformed" },
        { "createCharacter", "[1]", "must be an object", "must be an object" },
        { "createCharacter", "\"Kim\"", "must be an object", "must be an object" },
        { "createCharacter", """{ "name": "Kim", "playFabId": 7 }""", "another player", "another player" },
        { "createCharacter", """{ "name": "Kim", "playFabId": { "a": 1 } }""", "another player", "another player" },
        { "createCharacter", """{ "name": "Kim", "playFabId": null }""", "ok", "ok" },
        { "GetRandomResultTables", """{ "tables": ["Lucky"] }""", "no such table", "no such table" },
        { "GetRandomResultTables", """{ "TABLES": " [\"Lucky\"]" }""", "no such table", "no such table" },
        { "GetRandomResultTables", """{ "tables": ["Lucky", null] }""", "has an empty entry", "has an empty entry" },
        { "GetRandomResultTables", """{ "tables": "[\"Lucky\", null]" }""", "has an empty entry", "has an empty entry" },
        { "GetRandomResultTables", """{ "tables": "  [\"\\ud800\"]" }""", "is malformed", "is malformed" },
        { "GetRandomResultTables", """{ "tables": "\u00a0[\"Lucky\"]" }""", "is malformed", "is malformed" },
        { "GetRandomResultTables", """{ "tables": "[\"Lucky\"," }""", "is malformed", "is malformed" },
        { "GetRandomResultTables", """{ "tables": "Lucky" }""", "is malformed", "is malformed" },
        { "GetRandomResultTables", """{ "tables": { "a": "Lucky" } }""", "is malformed", "is malformed" },
        { "GetRandomResultTables", """{ "tables": " null" }""", "is missing", "is missing" },
        { "UpdatePlayerStatistics", """{ "playerId": "x", "stats": "[{ \"StatisticName\": \"a\", \"Value\": 1, \"Note\": \"\\ud800\" }]" }""", "is malformed", "is malformed" },
        { "UpdatePlayerStatistics", """{ "playerId": "x", "stats": "[{ \"StatisticName\": \"a\", \"Value\": 1, \"Note\": \"\\ud83d\\ude00\" }]" }""", "another player", "another player" },
        { "UpdateUserInventoryItemCustomData", $$"""{ {{Item}}, "data": { "a": null } }""", "has an empty entry", "has an empty entry" },
        { "UpdateUserInventoryItemCustomData", $$"""{ {{Item}}, "data": { "a": "1", "A": "2" } }""", "another player", "another player" },
        { "UpdateUserInventoryItemCustomData", $$"""{ {{Item}}, "data": { "a": "1", "a": "2" } }""", "bad request", "\"request\" is malformed" },
        { "UpdateUserInventoryItemCustomData", $$"""{ {{Item}}, "data": "{ \"a\": \"1\", \"a\": \"2\" }" }""", "\"data\" is malformed", "\"data\" is malformed" },
    };

    /// <summary>
    /// The two expectations differ only where an object repeats a key exactly, as in { "name": "",
    /// "name": "Kim" }. Alone, the parameters are part of the request's own JSON, so the whole
    /// request is refused. In a batch they lie inside a string, so the request is read and the
    /// fault is found only in the text of its "request" argument. Keys that differ in case, such as
    /// "name" and "NAME", do not count as repeated.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sent))]
    public void ArgumentsAreReadAloneAsInABatch(string function, string parameters, string alone, string batched)
    {
        Assert.Contains(alone, Alone(function, parameters), StringComparison.Ordinal);
        // The parameters are pasted in as they stand, not serialized, because a serializer could
        // not write repeated keys or keep the escapes that the rows depend on.
        Assert.Contains(batched, Batched($$"""[{ "index": 0, "name": "{{function}}", "request": {{parameters}} }]"""), StringComparison.Ordinal);
    }

    [Fact]
    public void ABatchTooLongOrHoldingABatchIsRefusedWhole()
    {
        // Valid by itself, so 25 copies can be refused only for their number, one above the limit
        // of 24.
        string call = """{ "index": 0, "name": "createCharacter", "request": { "name": "Kim" } }""";
        string inner = """{ "index": 1, "name": "ExecuteBatchedCalls", "request": { "request": "[]" } }""";

        Assert.Contains("at most 24", Batched($"[{string.Join(',', Enumerable.Repeat(call, 25))}]"), StringComparison.Ordinal);
        // The valid call comes first, so a batch run call by call would have created Kim before it
        // met the inner batch.
        Assert.Contains("cannot hold a batch", Batched($"[{call}, {inner}]"), StringComparison.Ordinal);
        // An empty list shows that neither refused batch ran any of its calls, not even those
        // ahead of the offending one.
        Assert.Empty(Me.Send(new CharactersRequest()).Characters);
    }

    /// <summary>What each call of a batch must say of itself, read as strictly as a request.</summary>
    [Theory]
    [InlineData("""{ "index": 0, "name": "createCharacter", "request": { "name": "Kim" } }""", "ok")]
    [InlineData("""{ "INDEX": "0", "Name": "createCharacter", "Request": { "name": "Kim" }, "other": [1] }""", "ok")]
    [InlineData("""{ "index": 0, "name": "createCharacter", "request": "{ \"name\": \"Kim\" }" }""", "must be an object")]
    [InlineData("""{ "index": 0, "name": "createCharacter", "request": null }""", "\"name\" is missing")]
    [InlineData("""{ "index": 0, "name": "createCharacter" }""", "\"name\" is missing")]
    [InlineData("""{ "index": 0, "name": "createCharacter", "request": [] }""", "must be an object")]
    [InlineData("""{ "index": 0, "request": { "name": "Kim" } }""", "\"request\" is malformed")]
    [InlineData("""{ "name": "createCharacter", "request": { "name": "Kim" } }""", "\"request\" is malformed")]
    [InlineData("""{ "index": 0, "name": null, "request": { "name": "Kim" } }""", "\"request\" is malformed")]
    [InlineData("""{ "index": 0.5, "name": "createCharacter", "request": { "name": "Kim" } }""", "\"request\" is malformed")]
    [InlineData("""{ "index": 0, "name": "createCharacter", "name": "createCharacter", "request": {} }""", "\"request\" is malformed")]
    [InlineData("""{ "index": 0, "name": "createCharacter", "request": { "name": "Kim", "x": { "a": 1, "a": 2 } } }""", "\"request\" is malformed")]
    [InlineData("""{ "index": 0, "name": "noSuchFunction", "request": {} }""", "no such function")]
    public void EachCallOfABatchIsReadAsARequestIs(string call, string outcome) =>
        Assert.Contains(outcome, Batched($"[{call}]"), StringComparison.Ordinal);

    /// <summary>
    /// The parameters become a JSON value of the request, not a string, so "null", "[1]" and a
    /// quoted name reach the function as null, an array and a string. An answer without a
    /// ScriptError counts as "ok".
    /// </summary>
    private string Alone(string function, string parameters) =>
        Outcome($$"""{ "FunctionName": "{{function}}", "Parameters": {{parameters}} }""")?.ScriptError ?? "ok";

    /// <summary>
    /// Gives the error of the batch itself or, failing that, of its first call; later calls are not
    /// looked at, so a batch whose outcome matters per call should hold just one.
    /// </summary>
    private string Batched(string calls)
    {
        // The list of calls travels as a string inside the request, so WireJson escapes it and
        // whatever is wrong in it stays hidden until the server reads that string as JSON.
        var answer = Outcome(WireJson.Write(new FunctionRequest("ExecuteBatchedCalls", new { request = calls })));
        // The order matters: a batch refused whole has a ScriptError, while a call that failed
        // inside a batch that ran has its error under response[0]. If neither is there, the result
        // is "ok".
        return answer?.ScriptError ?? answer?.Result?["response"]?[0]?["error"]?.ToString() ?? "ok";
    }

    /// <summary>The function's answer, or null for a request refused whole.</summary>
    private FunctionAnswer? Outcome(string request)
    {
        // Posted as raw text, so that malformed JSON reaches the server unchanged.
        var (succeeded, body) = Me.Post("Function", request, null);
        // The body is parsed only on success. Otherwise the "bad request" prefix gives the rows
        // something to match, and the body behind it shows up when an assertion fails.
        return succeeded ? WireJson.Read<FunctionAnswer>(body) : new FunctionAnswer { ScriptError = "bad request: " + body };
    }
}
