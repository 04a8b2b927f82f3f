using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using WildQuarters.App;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Sends every operation and function of the server values that no honest game would: members left out, of the wrong
/// type, negative, huge, without a ticket, or naming another player's things. Each must be refused in words or do no
/// harm, and a refusal must change nothing. The first trials are floods, one of each kind: deep and wide documents,
/// registrations, new guests, password guesses and heavy valid requests, sent at once from several loopback addresses,
/// during which another player must be answered within a second.
/// </summary>
internal sealed class HostileTrial : ISoakTrial
{
    private readonly ConcurrentQueue<string> mFaults = [];
    private Random mRandom = new(0);
    private HostileCaller mMe = null!;
    private HostileCaller mVictim = null!;
    private string[] mIds = [];

    private enum Abuse { Missing, Mistyped, Negative, Huge, NoTicket, OthersIds }

    public string Name => "hostile";

    public int FullCount => 6000;

    public void Run(int seed, int count, SoakReport report)
    {
        mRandom = new Random(seed);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("wildquarters-hostile-");
        try
        {
            using var server = GameServer.Start(new ServerOptions
            {
                DataFolder = Path.Combine(folder.FullName, "server"),
                ContentFolder = Installation.ContentFolder,
                RandomSeed = seed,
                LogError = mFaults.Enqueue,
                Settings = HostileFlood.Settings,
            });
            using var http = new HttpClient();
            using var loopback = new LoopbackClients();
            Arrange(server, http, folder.FullName);
            List<HostileFlood> floods = [.. HostileFlood.All()];
            List<HostileCall> calls = [.. HostileCall.All()];
            for (int trial = 0; trial < Math.Min(count, floods.Count); trial++)
            {
                if (Flood(server, loopback, floods[trial], report) is { } fault)
                {
                    report.Failed(trial, $"{floods[trial].Name}: {fault}", repeatsAlone: false);
                }
                else
                {
                    report.Passed();
                }
            }

            for (int trial = floods.Count; trial < count; trial++)
            {
                HostileCall call = calls[trial % calls.Count];
                var abuse = (Abuse)(trial / calls.Count % Enum.GetValues<Abuse>().Length);
                if (Check(call, abuse) is { } fault)
                {
                    report.Failed(trial, $"{call.Name}, {abuse}: {fault}", repeatsAlone: false);
                }
                else
                {
                    report.Passed();
                }
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private void Arrange(GameServer server, HttpClient http, string folder)
    {
        mMe = new HostileCaller(server, http, folder).LogIn();
        mVictim = new HostileCaller(server, http, folder).LogIn();
        mVictim.Register();
        string anyItem = server.Data.Catalogue.Items.First().ItemId;
        string victimsItem = server.Transact(call => call.GetPlayer(mVictim.Id).Inventory.Grant(anyItem)[0]).ItemInstanceId;
        mIds = [mVictim.Id, victimsItem, anyItem];
    }

    private string? Check(HostileCall call, Abuse abuse)
    {
        (Holdings mine, Holdings theirs) = (mMe.Holdings, mVictim.Holdings);
        string request = call.Body(Arguments(call, abuse));
        (int status, string body) = mMe.Post(call.Operation, request, withTicket: abuse != Abuse.NoTicket);
        string refusal = RefusalIn(status, body);
        string[] faults =
        [
            string.Join("; ", Drain()),
            status >= 500 ? $"answered {status}: {body}" : "",
            refusal == "unclear" ? $"refused without a reason: {status} {Shorten(body)}" : "",
            abuse == Abuse.NoTicket && !call.Anonymous && refusal == "" ? "answered without a ticket" : "",
            refusal != "" && mMe.Holdings.Against(mine, "after", "before") is { Length: > 0 } change
                ? $"refused, yet {change}" : "",
            mVictim.Holdings.Against(theirs, "after", "before") is { Length: > 0 } harm
                ? $"another player's holdings changed: {harm}" : "",
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;
    }

    /// <summary>No flooding request may fault the server, and the other player must not wait.</summary>
    private string? Flood(GameServer server, LoopbackClients loopback, HostileFlood flood, SoakReport report)
    {
        var answers = new ConcurrentQueue<int>();
        var counted = flood with { Send = (sender, n) => Counted(flood.Send(sender, n)) };
        TimeSpan slowest = counted.Run(server, loopback, mMe.Ticket, Bystand);
        report.Print($"{flood.Name}: another player waited at most {slowest.TotalMilliseconds:0} ms");
        string[] faults =
        [
            string.Join("; ", Drain()),
            answers.Any(status => status >= 500) ? $"answered {answers.First(status => status >= 500)}" : "",
            slowest > HostileFlood.Patience ? $"another player waited {slowest.TotalMilliseconds:0} ms" : "",
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;

        (int, string) Counted((int Status, string Body) answer)
        {
            answers.Enqueue(answer.Status);
            return answer;
        }
    }

    /// <summary>The other player asks the time of the backend and of the web services, and is answered.</summary>
    private TimeSpan Bystand()
    {
        TimeSpan backend = HostileFlood.Timed(() => Require(mVictim.Post("Time", "{}", withTicket: true)));
        TimeSpan web = HostileFlood.Timed(() => Require(mVictim.PostForm(
            WebServicePaths.Content + "GetAuthoritativeTime", ("apiKey", HostileFlood.Settings[SettingNames.ApiKey]))));
        return backend > web ? backend : web;

        static void Require((int Status, string Body) answer)
        {
            if (answer.Status != 200)
            {
                throw new InvalidOperationException($"The other player was refused: {answer.Status} {answer.Body}");
            }
        }
    }

    private IEnumerable<string> Drain()
    {
        while (mFaults.TryDequeue(out string? fault))
        {
            yield return $"the server faulted: {fault}";
        }
    }

    /// <summary>Empty when the server did what was asked, "unclear" when it refused without saying why.</summary>
    private static string RefusalIn(int status, string body)
    {
        if (status is < 200 or >= 300)
        {
            return WireJson.TryRead(body, out BackendError? error) && error.Code != 0 && !string.IsNullOrWhiteSpace(error.Message)
                ? error.Message
                : "unclear";
        }

        if (!WireJson.TryRead(body, out FunctionAnswer? answer) || answer.Result is null && answer.ScriptError is null)
        {
            return "";
        }

        return answer.ScriptError ?? ((answer.Result as JsonObject)?["responseCode"] is JsonValue code
            && (int?)code is not (null or 200) ? $"code {code}" : "");
    }

    private static string Shorten(string text) => text.Length > 200 ? text[..200] + "..." : text;

    private JsonObject Arguments(HostileCall call, Abuse abuse)
    {
        JsonObject members = Members(call.Members, abuse, depth: 0);
        if (abuse == Abuse.Missing && members.Count > 0)
        {
            members.Remove(members.ElementAt(mRandom.Next(members.Count)).Key);
        }

        if (abuse == Abuse.Mistyped && members.Count > 0)
        {
            members[members.ElementAt(mRandom.Next(members.Count)).Key] =
                Any<JsonNode>("x", 3.5, true, new JsonArray(1), new JsonObject());
        }

        return members;
    }

    private JsonObject Members(IEnumerable<(string Name, Type Type)> members, Abuse abuse, int depth) =>
        new(members.Select(member => KeyValuePair.Create(member.Name, Value(member.Type, abuse, depth + 1))));

    private JsonNode? Value(Type type, Abuse abuse, int depth) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        _ when depth > 3 => null,
        var text when text == typeof(string) || text == typeof(object) || text == typeof(JsonNode) => abuse switch
        {
            Abuse.Huge => new string('9', 5000),
            Abuse.OthersIds => Any(mIds),
            _ => Any([.. mIds, "", "../..", "'; DROP TABLE items; --"]),
        },
        var flag when flag == typeof(bool) => Any(true, false),
        { IsEnum: true } or { IsPrimitive: true } => abuse switch
        {
            Abuse.Negative => Any(-1, -1000, int.MinValue),
            Abuse.Huge => Any<JsonNode>(int.MaxValue, long.MaxValue, 1e300),
            _ => Any(0, 1, 2),
        },
        { IsArray: true } array => Several(array.GetElementType()!, abuse, depth),
        { GenericTypeArguments: [var item] } => Several(item, abuse, depth),
        { GenericTypeArguments: [_, var value] } => new JsonObject { [Any(mIds)] = Value(value, abuse, depth + 1) },
        var record => Members(HostileCall.MembersOf(record), abuse, depth),
    };

    private JsonArray Several(Type item, Abuse abuse, int depth) =>
        [.. Enumerable.Range(0, abuse == Abuse.Huge ? 2000 : mRandom.Next(1, 3)).Select(_ => Value(item, abuse, depth + 1))];

    private T Any<T>(params T[] choices) => choices[mRandom.Next(choices.Length)];
}
