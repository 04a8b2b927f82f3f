/*
 * Tests the client's side of the line to the server over a real loopback socket, with a small
 * hand-written HTTP server in place of the backend. The listener is opened before the game is
 * built, because its port is part of the server address in the settings. Each Answer call takes
 * one connection, reads the request, and either replies or hangs up, and gives back the request id
 * line. It blocks while it waits, so it runs on a task while the test thread runs the frames that
 * deliver outcomes. A test must serve as many connections as the client will open, resends
 * included.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

public sealed class BackendLineTests : GameTest
{
    private readonly TcpListener mListener;

    /// <summary>
    /// Goes through the private constructor so that one listener reaches both the base options and
    /// the field; the base constructor needs the address before any field can be set from the body.
    /// </summary>
    public BackendLineTests()
        : this(Listen())
    {
    }

    private BackendLineTests(TcpListener listener)
        : base(options => options with
        {
            Settings = new Dictionary<string, string> { [SettingNames.ServerAddress] = $"http://{listener.LocalEndpoint}" },
        }) => mListener = listener;

    [Fact]
    public async Task ARequestWhoseAnswerIsLostIsSentAgainUnderTheSameId()
    {
        // The first connection is closed without an answer and the second gets the time. Each call
        // returns its id line, so a single distinct value shows that the resend kept the id.
        var served = Task.Run(() => new[] { Serve(null), Serve("""{ "Time": "2030-01-02T00:00:00Z" }""") });

        Assert.IsType<TimeResult>(AskTheTime());
        Assert.Single((await served).Distinct());
    }

    [Theory]
    [InlineData("<html>Log in to this network</html>")]
    [InlineData("")]
    public void NonsenseIsAFailure(string body)
    {
        // An empty body is still a full reply with status 200 and length 0, unlike null, which
        // hangs up. Both rows therefore test reading the answer and not a lost connection.
        _ = Task.Run(() => Serve(body));
        Assert.Equal(BackendErrorCode.UnreadableAnswer, Assert.IsType<BackendError>(AskTheTime()).Code);
    }

    /// <summary>An answer is read as UTF-8, whether or not a byte order mark comes before it.</summary>
    [Theory]
    [InlineData("""{ "Time": "2030-01-02T00:00:00Z" }""")]
    [InlineData("\uFEFF{ \"Time\": \"2030-01-02T00:00:00Z\" }")]
    [InlineData(" \n{ \"Time\": \"2030-01-02T00:00:00Z\" }\n")]
    public void AnAnswerIsReadWithOrWithoutAByteOrderMark(string body)
    {
        _ = Task.Run(() => Serve(body));
        Assert.Equal(new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc), Assert.IsType<TimeResult>(AskTheTime()).Time.ToUniversalTime());
    }

    [Fact]
    public void AServerThatIsDownIsAFailure()
    {
        // With the listener stopped nothing accepts on the port, so the client's attempts fail to
        // connect.
        mListener.Stop();
        Assert.Equal(BackendErrorCode.NoConnection, Assert.IsType<BackendError>(AskTheTime()).Code);
    }

    [Fact]
    public void ACallThatTheBatchAnswerLeavesOutFails()
    {
        var outcomes = new Dictionary<int, ServiceEventType>();
        for (int call = 0; call < 2; call++)
        {
            // The call's number is passed as user data and comes back in the callback, which keeps
            // the two outcomes apart.
            ApiCallBatchManager.BatchCall(
                "UpdateUserInventoryItemCustomData", new { }, (_, type, _, data) => outcomes[(int)data!] = type, call);
        }

        _ = Task.Run(() => Answer(request =>
        {
            // The batch travels as JSON text inside the request's JSON, so it takes a second parse
            // to reach the calls.
            var batch = JsonNode.Parse(request)!["Parameters"]!["request"]!.GetValue<string>();
            // The index is taken from the request and not assumed to be 0. Only the first call is
            // answered, so the second must end as an error instead of waiting forever.
            int first = JsonNode.Parse(batch)![0]!["index"]!.GetValue<int>();
            return $$"""{ "Result": { "response": [{ "index": {{first}}, "response": {} }] } }""";
        }));
        ApiCallBatchManager.Execute();
        RunUntil(() => outcomes.Count == 2, seconds: 60);

        Assert.Equal([ServiceEventType.COMPLETE, ServiceEventType.ERROR], [outcomes[0], outcomes[1]]);
    }

    [Fact]
    public void ACallerWhoseAnswerThrowsKeepsNoOtherWaiting()
    {
        var outcomes = new Dictionary<int, ServiceEventType>();
        for (int call = 0; call < 3; call++)
        {
            ApiCallBatchManager.BatchCall("UpdateUserInventoryItemCustomData", new { }, (_, type, _, data) =>
            {
                outcomes[(int)data!] = type;
                // The outcome is noted before the throw, so that call 0 counts among the three
                // awaited below.
                if ((int)data == 0)
                {
                    throw new InvalidOperationException("a caller that breaks on its answer");
                }
            }, call);
        }

        _ = Task.Run(() => Answer(request =>
        {
            var batch = JsonNode.Parse(JsonNode.Parse(request)!["Parameters"]!["request"]!.GetValue<string>())!.AsArray();
            // Calls 0 and 1 are answered and call 2 is left out. One caller after the breaking one
            // thus hears success and another hears failure, which covers both ways of being told.
            string answers = string.Join(',', batch.Take(2).Select(call => $$"""{ "index": {{call!["index"]}}, "response": {} }"""));
            return $$"""{ "Result": { "response": [{{answers}}] } }""";
        }));
        ApiCallBatchManager.Execute();

        // The breaking caller's failure is logged as the frame's exception; the others have heard by then.
        var logged = Assert.Throws<InvalidOperationException>(() => RunUntil(() => outcomes.Count == 3, seconds: 60));
        Assert.Contains("a caller that breaks on its answer", logged.Message, StringComparison.Ordinal);
        Assert.Equal(
            [ServiceEventType.COMPLETE, ServiceEventType.COMPLETE, ServiceEventType.ERROR], [outcomes[0], outcomes[1], outcomes[2]]);
    }

    /// <summary>
    /// A batch's body lives in a borrowed buffer until its answer is delivered: a batch of the same size written while the
    /// first is still under way, and one written after its answer, leave the first's attempts as they were written.
    /// </summary>
    [Fact]
    public async Task ABatchSentAgainCarriesItsOwnBytesWhileOthersAreWritten()
    {
        // Counts only completed calls, so a failed batch would keep the waits below from ending
        // early.
        int answered = 0;
        void Queue(string item) => ApiCallBatchManager.BatchCall(
            "UpdateUserInventoryItemCustomData", new { ItemInstanceId = item, Data = new { SD = item + " saved" } },
            (_, type, _, _) => answered += type == ServiceEventType.COMPLETE ? 1 : 0, null);

        var bodies = new List<string>();
        string AnswerAll(string request)
        {
            // Noted on the serving task, one connection after another; the test reads the list
            // only after awaiting that task.
            bodies.Add(request);
            var batch = JsonNode.Parse(JsonNode.Parse(request)!["Parameters"]!["request"]!.GetValue<string>())!.AsArray();
            string answers = string.Join(',', batch.Select(call => $$"""{ "index": {{call!["index"]}}, "response": {} }"""));
            return $$"""{ "Result": { "response": [{{answers}}] } }""";
        }

        // Four connections for three batches: the first is noted and dropped, which makes the
        // client send that batch again.
        var served = Task.Run(() => new[]
        {
            Answer(request => { bodies.Add(request); return null; }), Answer(AnswerAll), Answer(AnswerAll), Answer(AnswerAll),
        });
        // The three names have five letters each, so the bodies are alike in size and a buffer
        // reused too early would show another batch's name in the resend.
        Queue("first");
        ApiCallBatchManager.Execute();
        // Queued and sent before any frame has run, so the first batch has not had its answer
        // delivered yet.
        Queue("other");
        ApiCallBatchManager.Execute();
        RunUntil(() => answered == 2, seconds: 60);
        // Written only after both answers were delivered, when a borrowed buffer may be used
        // again.
        Queue("third");
        ApiCallBatchManager.Execute();
        RunUntil(() => answered == 3, seconds: 60);

        string[] ids = await served;
        // The dropped attempt and its resend must agree in both id and body; the list below then
        // shows that each later batch carried its own item.
        Assert.Equal(ids[0], ids[1]);
        Assert.Equal(bodies[0], bodies[1]);
        Assert.Equal(["first", "first", "other", "third"], bodies.Select(ItemOf));
    }

    /// <summary>
    /// A batch whose callers look only at whether each call went through hands them no answer, while a batch with one
    /// caller that reads its answer hands each reader what its call answered; both go through and fail call by call alike.
    /// </summary>
    [Fact]
    public void OnlyACallerThatReadsItsAnswerIsHandedIt()
    {
        var heard = new Dictionary<string, (ServiceEventType Type, string? Answer)>();
        // The answer is kept only for completed calls, so for a refused call the null says nothing
        // about what was handed over.
        void Queue(string name, bool readsAnswer) => ApiCallBatchManager.BatchCall(
            "UpdateUserInventoryItemCustomData", new { ItemInstanceId = name },
            (_, type, answer, _) => heard[name] = (type, type == ServiceEventType.COMPLETE ? answer?.ToString() : null), null,
            readsAnswer);
        string AnswerAllButTheLast(string request)
        {
            var batch = JsonNode.Parse(JsonNode.Parse(request)!["Parameters"]!["request"]!.GetValue<string>())!.AsArray();
            // The last call of each batch is refused, which is b in the first and e in the second.
            // The others are answered with their own item's name, so an answer given to the wrong
            // caller would be noticed.
            string answers = string.Join(',', batch.Select((call, at) => at == batch.Count - 1
                ? $$"""{ "index": {{call!["index"]}}, "error": "refused" }"""
                : $$"""{ "index": {{call!["index"]}}, "response": { "ItemInstanceId": "{{call!["request"]!["ItemInstanceId"]}}" } }"""));
            return $$"""{ "Result": { "response": [{{answers}}] } }""";
        }

        // The two parts of the tuple are evaluated in turn, so the second connection is accepted
        // after the first is answered.
        _ = Task.Run(() => (Answer(AnswerAllButTheLast), Answer(AnswerAllButTheLast)));
        Queue("a", readsAnswer: false);
        Queue("b", readsAnswer: false);
        ApiCallBatchManager.Execute();
        // This caller shares a batch with two that read their answers, yet must still be handed
        // none.
        Queue("c", readsAnswer: false);
        Queue("d", readsAnswer: true);
        Queue("e", readsAnswer: true);
        ApiCallBatchManager.Execute();
        RunUntil(() => heard.Count == 5, seconds: 60);

        Assert.Equal((ServiceEventType.COMPLETE, null), heard["a"]);
        Assert.Equal((ServiceEventType.ERROR, null), heard["b"]);
        Assert.Equal((ServiceEventType.COMPLETE, null), heard["c"]);
        Assert.Equal((ServiceEventType.COMPLETE, (string?)new JsonObject { ["ItemInstanceId"] = "d" }.ToString()), heard["d"]);
        Assert.Equal((ServiceEventType.ERROR, null), heard["e"]);
    }

    [Fact]
    public void ThirtyQueuedCallsGoInAChunkOfTwentyFourAndOneOfSix()
    {
        int answered = 0;
        for (int call = 0; call < 30; call++)
        {
            // Every outcome is counted, failed or not; the test is about how the calls are
            // divided.
            ApiCallBatchManager.BatchCall("UpdateUserInventoryItemCustomData", new { }, (_, _, _, _) => answered++, null);
        }

        var sizes = new List<int>();
        string AnswerAll(string request)
        {
            var batch = JsonNode.Parse(JsonNode.Parse(request)!["Parameters"]!["request"]!.GetValue<string>())!.AsArray();
            sizes.Add(batch.Count);
            string answers = string.Join(',', batch.Select(call => $$"""{ "index": {{call!["index"]}}, "response": {} }"""));
            return $$"""{ "Result": { "response": [{{answers}}] } }""";
        }

        // Two connections are served, one for each chunk.
        _ = Task.Run(() => (Answer(AnswerAll), Answer(AnswerAll)));
        ApiCallBatchManager.Execute();
        RunUntil(() => answered == 30, seconds: 60);

        // Sorted from large to small, so the chunks may arrive in either order.
        Assert.Equal([24, 6], sizes.Order().Reverse());
        // The thirty calls went out in two requests, yet the count for this function is expected
        // to be 1.
        Assert.Equal(1, ApiCallBatchManager.GetInternalCallCount("UpdateUserInventoryItemCustomData"));
    }

    public override void Dispose()
    {
        // Stopping a listener that a test has already stopped does no harm.
        mListener.Dispose();
        base.Dispose();
    }

    private static TcpListener Listen()
    {
        // Port 0 lets the system pick a free port, so test classes running side by side do not
        // collide. The listener must be started before its LocalEndpoint is read, as only then is
        // the real port known.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    /// <summary>
    /// Sends a time request and returns whichever comes back, the result or the error, so that the
    /// caller can check its type.
    /// </summary>
    private object? AskTheTime()
    {
        object? outcome = null;
        BackendClient.Send(new TimeRequest(), result => outcome = result, error => outcome = error);
        // Neither callback may run inside Send itself; the outcome comes with a later frame.
        Assert.Null(outcome);
        RunUntil(() => outcome != null, seconds: 60);
        return outcome;
    }

    /// <summary>The item that a batch of one save names.</summary>
    private static string ItemOf(string body)
    {
        // Single makes this fail for a batch of more than one call, so bodies that were merged
        // would not pass unnoticed.
        var batch = JsonNode.Parse(JsonNode.Parse(body)!["Parameters"]!["request"]!.GetValue<string>())!.AsArray();
        return Assert.Single(batch)!["request"]!["ItemInstanceId"]!.GetValue<string>();
    }

    /// <summary>Answers one request, or hangs up on it when there is no body. Returns the request's id.</summary>
    private string Serve(string? body) => Answer(_ => body);

    /// <summary>The same, with an answer made from the request's body.</summary>
    private string Answer(Func<string, string?> answer)
    {
        // Waits for the next connection and closes it on leaving, which is what hangs up when no
        // answer was written.
        using var connection = mListener.AcceptTcpClient();
        var reader = new StreamReader(connection.GetStream());
        var headers = new List<string>();
        // The request line and the headers end at the first empty line.
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            headers.Add(line);
        }

        string sized = headers.Single(header => header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        // The part after the colon starts with a space, which int.Parse accepts.
        int length = int.Parse(sized.Split(':')[1], CultureInfo.InvariantCulture);
        var request = new char[length];
        // The body must come from the same reader, which may have taken some of it into its buffer
        // along with the headers. The length counts bytes and the array characters, so this relies
        // on request bodies being plain ASCII.
        reader.ReadBlock(request);
        if (answer(new string(request)) is { } body)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            // The length is that of the encoded bytes and not of the text: a byte order mark is
            // one character but three bytes.
            connection.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\n\r\n"));
            connection.GetStream().Write(bytes);
        }

        // Returns the whole header line, name included, which is enough to compare ids. Single
        // also demands that each request carries exactly one.
        return headers.Single(header => header.StartsWith(BackendRoute.RequestIdHeader, StringComparison.OrdinalIgnoreCase));
    }
}
