/*
 * Checks how UpdateFieldMissionHandler repeats an update while the server still names friends to
 * do. A TCP listener on the loopback address plays the server: a background task answers one
 * connection at a time and queues the parameters it was sent. The test steps the game until enough
 * requests have come and the main thread is no longer waiting, then compares the queue with what
 * should have been sent.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using WQZoo.UpdateFieldMission;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The repeats that the server asks for, against a stand-in server that says which friends are still to do.</summary>
public sealed class FieldMissionUpdateTests : GameTest
{
    private readonly TcpListener mListener;
    private readonly ConcurrentQueue<JsonNode> mSent = new();

    /// <summary>
    /// The listener has to be running before the base constructor is called, because the settings
    /// passed there contain its port. Chaining to the private constructor gives that order.
    /// </summary>
    public FieldMissionUpdateTests()
        : this(Listen())
    {
    }

    private FieldMissionUpdateTests(TcpListener listener)
        : base(options => options with
        {
            Settings = new Dictionary<string, string> { [SettingNames.ServerAddress] = $"http://{listener.LocalEndpoint}" },
        }) => mListener = listener;

    public override void Dispose()
    {
        mListener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EachRepeatSendsItsOwnUpdateAndStopsWhenTheFriendsLeftDoNotShrink()
    {
        var handler = Add<UpdateFieldMissionHandler>();

        // The relocation's friends shrink to one, then stay one; the level-up's are done at once.
        Dictionary<string, string[]> pending = new()
        {
            ["Relocated:A,B,C"] = ["A", "B"],
            ["Relocated:A,B"] = ["B"],
            ["Relocated:B"] = ["B"],
            ["LevelUp:D"] = [],
        };
        _ = Task.Run(() =>
        {
            // Four requests are expected, but six would be answered, so an unwanted repeat is
            // recorded and fails the comparison.
            for (int answered = 0; answered < 6; answered++)
            {
                Answer(request =>
                {
                    JsonNode sent = JsonNode.Parse(request)!["Parameters"]!;
                    mSent.Enqueue(sent);
                    // The key joins the mission detail and the friends sent, such as
                    // "Relocated:A,B", which finds ["B"] as those left. Sending B alone leaves B
                    // again, so the handler stops after three requests for the relocation.
                    string key = $"{sent["userMissionDetails"]}:{string.Join(',', sent["friendPlayFabIds"]!.AsArray())}";
                    var left = new JsonArray([.. pending[key].Select(id => (JsonNode)id)]);
                    return $$"""{ "Result": { "responseCode": 200, "responseData": { "pendingFriendsToUpdate": {{left.ToJsonString()}} } } }""";
                });
            }
        });

        handler.UpdateFieldMission(3, "Relocated", ["A", "B", "C"]);
        handler.UpdateFieldMission(1, "LevelUp", ["D"]);
        Step();
        RunUntil(() => mSent.Count >= 4 && !MainThread.IsWaiting, seconds: 60);

        // The two contributions may reach the server in either order, so the requests are sorted
        // before they are compared.
        Assert.Equal(
            ["1 LevelUp D", "3 Relocated A,B", "3 Relocated A,B,C", "3 Relocated B"],
            mSent.Select(sent => $"{sent["count"]} {sent["userMissionDetails"]} {string.Join(',', sent["friendPlayFabIds"]!.AsArray())}")
                .Order());
    }

    [Fact]
    public void ARefusedUpdateEndsItsContributionWhateverFriendsItNames()
    {
        var handler = Add<UpdateFieldMissionHandler>();
        _ = Task.Run(() =>
        {
            for (int answered = 0; answered < 2; answered++)
            {
                Answer(request =>
                {
                    mSent.Enqueue(JsonNode.Parse(request)!["Parameters"]!);
                    return """{ "Result": { "responseCode": 500, "responseData": { "pendingFriendsToUpdate": ["B"] } } }""";
                });
            }
        });

        handler.UpdateFieldMission(2, "LevelUp", null);
        Step();
        RunUntil(() => !mSent.IsEmpty && !MainThread.IsWaiting, seconds: 60);
        // The extra second gives a wrong repeat time to arrive, and the loop above has a second
        // answer ready for it.
        Run(1);
        Assert.Single(mSent);
    }

    private static TcpListener Listen()
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint gives once the listener
        // has started.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    private void Answer(Func<string, string> answer)
    {
        using var connection = mListener.AcceptTcpClient();
        var reader = new StreamReader(connection.GetStream());
        int length = 0;
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            {
                length = int.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
            }
        }

        // The body is read by the length taken from the headers, since the client may keep the
        // connection open and the stream would not end. Characters stand for bytes here, which
        // holds for ASCII text.
        var request = new char[length];
        reader.ReadBlock(request);
        string body = answer(new string(request));
        connection.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
    }
}
