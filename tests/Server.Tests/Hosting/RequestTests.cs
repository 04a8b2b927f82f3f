/*
 * Sends requests to the server as a test player and checks the answer together with what the
 * database then holds. The cases run from malformed and oversized bodies, through repeats under
 * one request id and batches, to many players writing at once. Stored effects are checked after
 * each refusal that could have left some, since an error code alone would not show a half-done
 * write.
 */
namespace WildQuarters.Server.Tests;

public sealed class RequestTests : ServerTest
{
    /// <summary>
    /// Configure reads this when the server's options are made, so a test must set it before it
    /// first uses Me or Server.
    /// </summary>
    private bool mDev;

    public RequestTests() => UseData("{}");

    /// <summary>
    /// Both WriteUserData cases pair a good entry with a bad one. The good "a" must not be stored
    /// either, which the check for empty data proves.
    /// </summary>
    [Theory]
    [InlineData("DisplayName", "{ nonsense", BackendErrorCode.BadRequest)]
    [InlineData("DisplayName", "null", BackendErrorCode.BadRequest)]
    [InlineData("DisplayName", "{}", BackendErrorCode.BadRequest)]
    [InlineData("DisplayName", """{ "DisplayName": [1] }""", BackendErrorCode.BadRequest)]
    [InlineData("DisplayName", """{ "DisplayName": "<b>Hi</b>" }""", BackendErrorCode.BadDisplayName)]
    [InlineData("WriteUserData", """{ "Data": { "a": "1", "b": null } }""", BackendErrorCode.Refused)]
    [InlineData("WriteUserData", """{ "Data": { "a": "1", "Room_1": "[]" } }""", BackendErrorCode.Refused)]
    [InlineData("Function", """{ "FunctionName": "nothing" }""", BackendErrorCode.NoSuchOperation)]
    [InlineData("Nothing", "{}", BackendErrorCode.NoSuchOperation)]
    public void ABadRequestGetsAClearErrorAndChangesNothing(string operation, string json, BackendErrorCode expected)
    {
        Assert.Equal(expected, Me.Fails(operation, json));
        Assert.Empty(Me.Send(new UserDataRequest()).Data);
    }

    /// <summary>
    /// 5 &lt;&lt; 20 is 5,242,880 characters, so the body is over 5 MiB before its JSON is counted.
    /// </summary>
    [Fact]
    public void AnOversizedRequestIsRefused() =>
        Assert.Equal(BackendErrorCode.RequestTooLarge, Me.Fails(new DisplayNameRequest(new string('a', 5 << 20))));

    /// <summary>What an event is stored as, and how long it and a repeat's answer are kept: a month, and ten minutes.</summary>
    [Fact]
    public void EventsAndAnswersAreKeptTheirTimeThenLetGo()
    {
        Me.Send(new RecordEventRequest(EventScope.Character, "fed", new { food = 2 }, "c1"));
        Assert.Equal(
            ("integer", (long)EventScope.Character, "text", "2030-03-04T12:00:00.0000000Z", """{"food":2}"""),
            Server.Transact(call => call.Db.Query(
                $"SELECT typeof(scope), scope, typeof(happened), happened, body FROM events WHERE name = {"fed"}",
                row => (row.Text(0), row.Get<long>(1), row.Text(2), row.Text(3), row.Text(4))).Single()));

        // The last argument is the request's id, under which its answer is kept.
        Me.Post("Function", WireJson.Write(new FunctionRequest("createCharacter", new { name = "Kim" })), "kept");
        // Eleven minutes is just past the ten an answer is kept. The post that follows must clear
        // "kept" and leave its own "next".
        Clock.Now += TimeSpan.FromMinutes(11);
        Me.Post("Function", WireJson.Write(new FunctionRequest("createCharacter", new { name = "Lee" })), "next");
        Assert.Equal(["next"], Server.Transact(call => call.Db.Column<string>($"SELECT id FROM answered_requests ORDER BY id")));

        // "fed" is now 31 days and 11 minutes old, past its month, while "later" is new.
        Clock.Now += TimeSpan.FromDays(31);
        Me.LogIn().Send(new RecordEventRequest(EventScope.Player, "later"));
        var kept = Server.Transact(call => call.Db.Column<string>($"SELECT name FROM events"));
        Assert.Contains("later", kept);
        Assert.DoesNotContain("fed", kept);
        Assert.DoesNotContain("createCharacter", kept);
    }

    [Fact]
    public void ARepeatedRequestActsOnce()
    {
        string request = WireJson.Write(new FunctionRequest("createCharacter", new { name = "Kim" }));

        // Same text and same id: the second post must be answered from the kept answer, so only
        // one character exists at the end.
        var (_, first) = Me.Post("Function", request, "id-1");
        var (_, again) = Me.Post("Function", request, "id-1");

        // The answer kept against a repeat is the text that went out, to the byte.
        Assert.Equal(first, again);
        Assert.Equal(first, Server.Transact(call => call.Db.Scalar<string>($"SELECT answer FROM answered_requests WHERE id = {"id-1"}")));
        Assert.Single(Me.Send(new CharactersRequest()).Characters);
    }

    [Fact]
    public void AFunctionRefusesBadArgumentsAndAnotherPlayersName()
    {
        // In turn: no arguments at all, a name of the wrong type, and a valid name sent under
        // another player's id.
        Assert.Contains("missing", Me.Refused("createCharacter"));
        Assert.Contains("malformed", Me.Refused("createCharacter", new { name = 7 }));
        Assert.Contains("another", Me.Refused("createCharacter", new { playFabId = NewPlayer().Id, name = "Kim" }));
    }

    [Fact]
    public void ABatchAnswersEveryCallAndKeepsThoseThatSucceeded()
    {
        // The empty name is the one that fails, and it stands in the middle to show that a failure
        // neither stops the calls after it nor undoes those before it.
        string[] names = ["Kim", "", "Lee"];
        var calls = names.Select((name, index) => new { index, name = "createCharacter", request = new { name } });

        // The calls travel as a JSON string inside the request's JSON, so they are written to text
        // first.
        var answers = Me.Call("ExecuteBatchedCalls", new { request = WireJson.Write(calls) })["response"]!.AsArray();

        Assert.Equal([false, true, false], answers.Select(answer => answer!["error"] != null));
        Assert.Equal(["Kim", "Lee"], Me.Send(new CharactersRequest()).Characters.Select(character => character.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADebugFunctionIsThereOnlyForDevelopers(bool dev)
    {
        mDev = dev;

        if (dev)
        {
            Assert.Equal(200, Me.CodeOf("debugAddPassPoints", new { points = 5 }));
        }
        else
        {
            // Without Dev the answer is the same code as for a function that does not exist.
            string request = """{ "FunctionName": "debugAddPassPoints", "Parameters": { "points": 5 } }""";
            Assert.Equal(BackendErrorCode.NoSuchOperation, Me.Fails("Function", request));
        }

        Assert.Equal(dev ? 5 : 0, Me.Read(player => player.Statistics[RankType.PassPoints]));
    }

    protected override ServerOptions Configure(ServerOptions options) => options with { Dev = mDev };

    [Fact]
    public void RequestsThatShareACommitAreKeptOrUndoneEachAlone()
    {
        var players = Enumerable.Range(0, 8).Select(_ => NewPlayer()).ToList();

        // Eight threads send at once so that good and refused writes can fall into the same
        // commit; one after another, they would have no commit to share.
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = 8 }, player =>
        {
            for (int i = 0; i < 20; i++)
            {
                player.Send(new WriteUserDataRequest(new Dictionary<string, string> { ["Saved"] = $"{i}" }));
                player.Fails("WriteUserData", """{ "Data": { "Lost": "1", "Room_1": "[]" } }""");
            }
        });
        // The restart makes the check below read what was really stored. Of the writes 0 to 19 the
        // last stands, and "Lost" must appear for no player.
        Restart();

        Assert.All(players, player => Assert.Equal(
            ["Saved=19"], player.Send(new UserDataRequest()).Data.Select(entry => $"{entry.Key}={entry.Value.Value}")));
    }
}
