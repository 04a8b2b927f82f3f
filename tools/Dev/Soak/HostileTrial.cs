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
/// during which another player must be answered within a second. The web services' operations take their turns between
/// the others', with forms whose fields are left out, mistyped, negative, huge or deep, badly signed, or carry a token that
/// no one was given. Between the two, the attacks of <see cref="HostileAttacks"/> are carried out to their ends on the
/// family accounts, the store's inventory, the web rooms and pictures, and on the request gate.
/// </summary>
internal sealed class HostileTrial : ISoakTrial
{
    private readonly ConcurrentQueue<string> mFaults = [];
    private Random mRandom = new(0);
    private HostileCaller mMe = null!;
    private HostileCaller mVictim = null!;
    private string[] mIds = [];

    private enum Abuse { Missing, Mistyped, Negative, Huge, NoTicket, OthersIds, BadSignature, ForeignToken, Deep }

    /// <summary>How deep a deep value nests; far beyond what any reader of the server takes.</summary>
    private const int Depth = 20_000;

    private const int Rounds = 4;

    /// <summary>Stands in a request for the deep value, which no writer of JSON would nest so far.</summary>
    private const string DeepMark = "@deep@";

    public string Name => "hostile";

    /// <summary>
    /// Every flood, then every operation and function, of the backend and of the web services, with each abuse, in as many
    /// rounds, each with values of its own.
    /// </summary>
    public int FullCount => HostileFlood.All().Count() + HostileAttacks.Count + Rounds
        * (MarkedMethods.With<OperationAttribute>().Count() + MarkedMethods.With<ServerFunctionAttribute>().Count()
            + MarkedMethods.With<WebOperationAttribute>().DistinctBy(each => each.Mark.Path).Count())
        * Enum.GetValues<Abuse>().Length;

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
            List<HostileWebCall> webCalls = HostileWebCall.All(mMe);
            report.Print($"The web services have {webCalls.Count} operations, which ask for "
                + $"{webCalls.Sum(call => call.Fields.Count)} fields of their own");
            List<(string Name, Func<Abuse, string?> Check)> calls = Interleaved(
                [.. HostileCall.All().Select(call => (call.Name, (Func<Abuse, string?>)(abuse => Check(call, abuse))))],
                [.. webCalls.Select(call => (call.Name, (Func<Abuse, string?>)(abuse => CheckWeb(call, abuse))))]);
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

            var attacks = new HostileAttacks(server, loopback, folder.FullName, Bystand, report).All();
            for (int trial = floods.Count; trial < Math.Min(count, floods.Count + attacks.Count); trial++)
            {
                (string name, Func<string?> attack) = attacks[trial - floods.Count];
                string?[] faults = [attack(), .. Drain()];
                if (string.Join("\n", faults.Where(fault => fault != null)) is { Length: > 0 } fault)
                {
                    report.Failed(trial, $"{name}: {fault}", repeatsAlone: false);
                }
                else
                {
                    report.Passed();
                }
            }

            int before = floods.Count + attacks.Count;
            for (int trial = before; trial < count; trial++)
            {
                (string name, Func<Abuse, string?> check) = calls[(trial - before) % calls.Count];
                var abuse = (Abuse)((trial - before) / calls.Count % Enum.GetValues<Abuse>().Length);
                if (check(abuse) is { } fault)
                {
                    report.Failed(trial, $"{name}, {abuse}: {fault}", repeatsAlone: false);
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
        mMe = new HostileCaller(server, http, folder).LogIn().MeetTheWebServices();
        mVictim = new HostileCaller(server, http, folder).LogIn().MeetTheWebServices();
        mVictim.Register();
        string anyItem = server.Data.Catalogue.Items.First().ItemId;
        string victimsItem = server.Transact(call => call.GetPlayer(mVictim.Id).Inventory.Grant(anyItem)[0]).ItemInstanceId;
        mIds = [mVictim.Id, victimsItem, anyItem, mVictim.WebUserId];
    }

    private string? Check(HostileCall call, Abuse abuse)
    {
        (Holdings mine, Holdings theirs) = (mMe.Holdings, mVictim.Holdings);
        string request = call.Body(Arguments(call, abuse));
        if (abuse == Abuse.Deep)
        {
            request = request.Replace($"\"{DeepMark}\"", new string('[', Depth) + new string(']', Depth), StringComparison.Ordinal);
        }

        (int status, string body) = mMe.Post(call.Operation, request, withTicket: abuse != Abuse.NoTicket, Ticket(abuse));
        string refusal = RefusalIn(status, body);
        string[] faults =
        [
            string.Join("; ", Drain()),
            status >= 500 ? $"answered {status}: {body}" : "",
            refusal == "unclear" ? $"refused without a reason: {status} {Shorten(body)}" : "",
            abuse is Abuse.NoTicket or Abuse.BadSignature or Abuse.ForeignToken && !call.Anonymous && refusal == ""
                ? $"answered with {abuse}" : "",
            refusal != "" && mMe.Holdings.Against(mine, "after", "before") is { Length: > 0 } change
                ? $"refused, yet {change}" : "",
            mVictim.Holdings.Against(theirs, "after", "before") is { Length: > 0 } harm
                ? $"another player's holdings changed: {harm}" : "",
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;
    }

    /// <summary>A ticket that the server never gave, or the caller's own with one letter changed.</summary>
    private string? Ticket(Abuse abuse) => abuse switch
    {
        Abuse.ForeignToken => Guid.NewGuid().ToString("N").ToUpperInvariant(),
        Abuse.BadSignature => mMe.Ticket[..^1] + (mMe.Ticket[^1] == 'A' ? 'B' : 'A'),
        _ => null,
    };

    /// <summary>
    /// A web form, abused: a refusal must say why and change nothing. A form that is badly signed, or carries no token of
    /// the caller's, changes nothing either, however the operation answers it: some answer such a form in their own words.
    /// </summary>
    private string? CheckWeb(HostileWebCall call, Abuse abuse)
    {
        (Holdings mine, Holdings theirs) = (mMe.Holdings, mVictim.Holdings);
        Dictionary<string, string?> form = call.Form(mMe);
        bool signed = Abused(call, form, abuse);
        (int status, string body) = mMe.PostWeb(call, form, signed);
        bool refused = status is < 200 or >= 300;
        bool isStranger = abuse is Abuse.NoTicket or Abuse.BadSignature or Abuse.ForeignToken;
        string[] faults =
        [
            string.Join("; ", Drain()),
            status >= 500 ? $"answered {status}: {Shorten(body)}" : "",
            refused && string.IsNullOrWhiteSpace(body) ? $"refused without a reason: {status}" : "",
            (refused || isStranger) && !call.EndsTheSession
                && mMe.Holdings.Against(mine, "after", "before") is { Length: > 0 } change
                ? $"{(refused ? "refused" : $"sent with {abuse}")}, yet {change}" : "",
            mVictim.Holdings.Against(theirs, "after", "before") is { Length: > 0 } harm
                ? $"another player's holdings changed: {harm}" : "",
        ];
        return faults.Any(each => each != "") ? string.Join("\n", faults.Where(each => each != "")) : null;
    }

    /// <summary>Spoils the form as the abuse asks; false when it must go unsigned, or with a signature of its own.</summary>
    private bool Abused(HostileWebCall call, Dictionary<string, string?> form, Abuse abuse)
    {
        string field = call.Fields.Count > 0 ? Any([.. call.Fields]) : "apiKey";
        switch (abuse)
        {
            case Abuse.Missing:
                form[field] = null;
                break;
            case Abuse.Mistyped:
                form[field] = Any("x", "3.5", "true", "<r>", "{}", "-", "0x10");
                break;
            case Abuse.Negative:
                form[field] = Any("-1", "-1000", $"{int.MinValue}", $"{long.MinValue}");
                break;
            case Abuse.Huge:
                form[field] = Any(new string('9', 5000), $"{long.MaxValue}9", "1e300", $"<r>{new string('x', 200_000)}</r>");
                break;
            case Abuse.NoTicket:
                form[call.Mark.TokenField] = null;
                break;
            case Abuse.OthersIds:
                foreach (string id in call.Fields.Where(each => each.Contains("id", StringComparison.OrdinalIgnoreCase)).DefaultIfEmpty(field))
                {
                    form[id] = Any(mIds);
                }

                break;
            case Abuse.BadSignature when call.Mark.Signed is null:
                form["apiKey"] = "NOT-THE-KEY";
                break;
            case Abuse.BadSignature:
                (form["ticks"], form["signature"]) = ("1", new string('0', 32));
                return false;
            case Abuse.ForeignToken:
                form[call.Mark.TokenField] = Guid.NewGuid().ToString();
                break;
            case Abuse.Deep:
                form[field] = Any(string.Concat(Enumerable.Repeat("<a>", Depth)) + string.Concat(Enumerable.Repeat("</a>", Depth)),
                    $"<r>{string.Concat(Enumerable.Repeat("<a />", WebXml.MaxNodes * 2))}</r>");
                break;
        }

        return true;
    }

    private static List<T> Interleaved<T>(List<T> one, List<T> other) =>
    [
        .. Enumerable.Range(0, Math.Max(one.Count, other.Count))
            .SelectMany(index => one.Skip(index).Take(1).Concat(other.Skip(index).Take(1))),
    ];

    /// <summary>No flooding request may fault the server, and the other player must not wait.</summary>
    private string? Flood(GameServer server, LoopbackClients loopback, HostileFlood flood, SoakReport report)
    {
        var answers = new ConcurrentQueue<int>();
        var counted = flood with { Send = (sender, n) => Counted(flood.Send(sender, n)) };
        TimeSpan slowest = counted.Run(server, loopback, mMe.Ticket, Bystand);
        report.Print($"{flood.Name}: another player waited at most {slowest.TotalMilliseconds:0} ms");
        if (slowest > HostileFlood.Patience)
        {
            // A busy machine may hold up one request for a while; a server that keeps others waiting behind a flood does
            // so each time the flood comes. So the flood comes once more, and the better of the two is read.
            TimeSpan again = counted.Run(server, loopback, mMe.Ticket, Bystand);
            report.Print($"{flood.Name}, once more: another player waited at most {again.TotalMilliseconds:0} ms");
            slowest = again < slowest ? again : slowest;
        }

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

        if (abuse == Abuse.Deep && members.Count > 0)
        {
            members[members.ElementAt(mRandom.Next(members.Count)).Key] = DeepMark;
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
