using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>
/// A function's answer is read straight from its bytes as it arrives. Whatever its form, the caller hears what reading
/// it whole into JSON values and then into the caller's type gave: the same result, refusal or fault, in the same words.
/// </summary>
public sealed class AnswerReadingTests
{
    private const string Coins = """{"PlayFabId":"P1","VirtualCurrency":"ZC","Balance":1250,"BalanceChange":12}""";

    /// <summary>The forms the server writes and others, with whether a batch's answer is read in place.</summary>
    public static TheoryData<string, bool> Answers => new()
    {
        { $$"""{"Result":{"result":{{Coins}}},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"response":[{"index":7,"response":{"result":{"ItemInstanceId":"i-7"}},"error":null},{"index":8,"response":null,"error":"The item has too many values."}]},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"response":[]},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"result":{"ItemInstanceId":"Zoë \"🦒\" \u2028 <&>"}},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":null,"ScriptError":"There is no such item.","Logs":[]}""", true },
        { """{"Result":{"result":{"Balance":"NaN"}},"ScriptError":"The server stopped.","Logs":[]}""", true },
        { """{"Result":{"result":null},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":7,"ScriptError":null,"Logs":[]}""", false },
        { """{"ScriptError":null,"Logs":[]}""", true },
        { """{}""", true },
        { "\uFEFF \n" + $$"""{"Result":{"result":{{Coins}}},"ScriptError":null,"Logs":[]}""" + " \n", true },
        { """{"Result":null,"ScriptError":null,"Logs":[{"Level":"Info","Message":"fine"},{"Level":"Error","Message":"Not enough coins."}]}""", false },
        { """{"Result":null,"ScriptError":null,"Logs":[{"Level":"error","Message":"lower case"}]}""", false },
        { """{"Result":null,"ScriptError":null,"Logs":null}""", false },
        { $$"""{"result":{"result":{{Coins}}},"scriptError":null,"logs":[]}""", false },
        { $$"""{"Result":{"Result":{{Coins}}},"ScriptError":null,"Logs":[]}""", true },
        { $$"""{"Result":{"result":{{Coins}},"other":1},"ScriptError":null,"Logs":[]}""", true },
        { $$"""{"Result":{"result":{"Balance":1},"result":{{Coins}}},"ScriptError":null,"Logs":[]}""", true },
        { $$"""{"Result":{"result":1},"Result":{"result":{{Coins}}},"ScriptError":null,"Logs":[]}""", false },
        { """{"Result":"{\"result\":{\"Balance\":3},\"response\":[]}","ScriptError":null,"Logs":[]}""", false },
        { """{"Result":{"result":"{\"Balance\":3}"},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"result":{"Balance":"12"},"response":"[]"},"ScriptError":null,"Logs":[]}""", false },
        { """{"Result":{"result":{"Balance":"a dozen"}},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"result":{"Balance":1e3}},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"response":[{"index":"7","response":{}}]},"ScriptError":null,"Logs":[]}""", true },
        { """{"Result":{"response":[{"index":1.5}]},"ScriptError":null,"Logs":[]}""", false },
        { """{"Result":{"response":{"index":1}}},"ScriptError":null,"Logs":[]}""", false },
        { """{"Result":null,"ScriptError":7,"Logs":[]}""", false },
        { """{"Result":null,"ScriptError":null,"Logs":[],"Extra":true}""", false },
        { """{"Result":null,"ScriptError":null,"Logs":[]} {"Result":1}""", false },
        { """{"Result":null,"ScriptError":null,"Logs":[]""", false },
        { """<html>Log in to this network</html>""", false },
        { """null""", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnAnswerReadAsItArrivesGivesWhatReadingItWholeGave(string body, bool readInPlace)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        Assert.Equal(AsItWas<CurrencyResponse>(bytes, inResult: true), AsRead<CurrencyResponse>(bytes, inResult: true));
        Assert.Equal(AsItWas<JsonNode>(bytes, inResult: true), AsRead<JsonNode>(bytes, inResult: true));
        Assert.Equal(AsItWas<JsonNode>(bytes, inResult: false), AsRead<JsonNode>(bytes, inResult: false));
        Assert.Equal(AsItWas<Batch>(bytes, inResult: false), AsRead<Batch>(bytes, inResult: false));

        // Read for callers that look only at how each call went, a batch's answer gives the same outcomes.
        Assert.Equal(Outcomes(AsItWas<Batch>(bytes, inResult: false)), Outcomes(AsRead<ApiCallBatchManager.OutcomesAnswer>(bytes, inResult: false)));

        // The usual answer is read in place, and the log still shows the whole of it.
        if (FunctionAnswerRead<Batch>.TryRead(bytes, inResult: false, out var read))
        {
            Assert.Equal(readInPlace, read.IsRead);
            Assert.True(WireJson.TryRead(bytes, out FunctionAnswer? whole));
            Assert.Equal(WireJson.WriteForLog(whole), WireJson.WriteForLog(read.Whole));
        }
    }

    /// <summary>As the road read an answer: whole into JSON values on arrival, then its result into the type.</summary>
    private static string AsItWas<T>(byte[] body, bool inResult) =>
        WireJson.TryRead(body, out FunctionAnswer? answer) ? Outcome<T>(answer, () => inResult ? answer.Member("result") : answer.Result) : "unreadable";

    private static string AsRead<T>(byte[] body, bool inResult)
    {
        if (!FunctionAnswerRead<T>.TryRead(body, inResult, out var read))
        {
            return "unreadable";
        }

        var answer = read.Answer;
        return read.IsRead && CloudScriptService.ValidateResponse(answer).Length == 0
            ? "result " + WireJson.Write(read.Result)
            : Outcome<T>(answer, () => inResult ? answer.Member("result") : answer.Result);
    }

    private static string Outcome<T>(FunctionAnswer answer, Func<JsonNode?> pick)
    {
        try
        {
            return CloudScriptService.ValidateResponse(answer) is { Length: > 0 } refusal
                ? "refused " + refusal
                : "result " + WireJson.Write(WireJson.Read<T>(pick()));
        }
        catch (JsonException error)
        {
            return "fault " + error.Message;
        }
        catch (Exception error)
        {
            return "throws " + error.GetType().Name;
        }
    }

    /// <summary>
    /// The zoo's saves every half minute look only at how each call went: their answers are read with nothing made of what
    /// each call answered, which reading them whole makes for every call.
    /// </summary>
    [Fact]
    public void ABatchsOutcomesAreReadWithoutTheCallsAnswers()
    {
        string calls = string.Join(',', Enumerable.Range(0, 24).Select(index =>
            $$$"""{"index":{{{index}}},"response":{"result":{"ItemInstanceId":"animal-{{{index}}}"}},"error":null}"""));
        byte[] body = Encoding.UTF8.GetBytes($$"""{"Result":{"response":[{{calls}}]},"ScriptError":null,"Logs":[]}""");
        long Made<T>()
        {
            _ = FunctionAnswerRead<T>.TryRead(body, inResult: false, out _);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(FunctionAnswerRead<T>.TryRead(body, inResult: false, out var read) && read.IsRead);
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 24;
        }

        // About 90 bytes a call, against some 400 when each call's answer is made into JSON values.
        Assert.InRange(Made<ApiCallBatchManager.OutcomesAnswer>(), 0, 150);
        Assert.InRange(Made<Batch>(), 300, long.MaxValue);
    }

    /// <summary>Each call's index and error, or, for an answer that gives no batch, what kind of outcome it is.</summary>
    private static string Outcomes(string outcome)
    {
        if (!outcome.StartsWith("result ", StringComparison.Ordinal))
        {
            return outcome.Split(' ')[0];
        }

        var calls = JsonNode.Parse(outcome["result ".Length..])?["Response"]?.AsArray();
        return calls == null ? "no calls" : string.Join(';', calls.Select(call => $"{call!["index"] ?? call["Index"]}:{call["error"] ?? call["Error"]}"));
    }

    /// <summary>A batch's answer as the batching reads it.</summary>
    private sealed record Batch(List<BatchedCallResponse>? Response);
}
