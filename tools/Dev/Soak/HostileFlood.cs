using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// One kind of flood that a hostile player might send: many requests at once, each costly to read or to answer, from
/// several loopback addresses. While it lasts, another player keeps asking the time, and must be answered within a second.
/// </summary>
internal sealed record HostileFlood(string Name, Func<HostileFlood.Sender, int, (int Status, string Body)> Send)
{
    /// <summary>Devices that flood at once, each from an address of its own, and requests that each sends.</summary>
    public const int Devices = 16;

    public const int RequestsEach = 4;

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private const string ApiKey = "SOAK";

    public static IReadOnlyDictionary<string, string> Settings { get; } = new Dictionary<string, string>
    {
        [SettingNames.ApiKey] = ApiKey,
        [SettingNames.ProductSecret] = "soak-secret",
        [SenderNames.TrustedProxiesSetting] = $"127.0.0.{HostileAttacks.ProxyAddress}",
    };

    public static IEnumerable<HostileFlood> All()
    {
        string deep = Nested(100_000);
        string wide = $"<r>{string.Concat(Enumerable.Repeat("<StoreIDs>1</StoreIDs>", WebXml.MaxNodes / 2 - 1))}</r>";
        string deepJson = $$"""{ "FunctionName": "GetRandomResultTables", "Parameters": {{new string('[', 50_000)}}{{new string(']', 50_000)}} }""";
        string largeValue = new('x', 32_000);
        yield return new("deep XML", (sender, _) => sender.Form(
            WebServicePaths.ContentV2 + "ValidateName", ("nameValidationRequest", deep)));
        yield return new("wide XML", (sender, _) => sender.Form(WebServicePaths.ItemStore + "GetStore", ("getStoreRequest", wide)));
        yield return new("deep JSON", (sender, _) => sender.Backend("Function", deepJson));
        yield return new("huge saved data", (sender, n) => sender.Backend("WriteUserData", WireJson.Write(
            new WriteUserDataRequest(Enumerable.Range(0, 100).ToDictionary(key => $"flood{n}k{key}", _ => largeValue)))));
        yield return new("heavy batches", (sender, n) => sender.Backend("Function", WireJson.Write(new FunctionRequest(
            "ExecuteBatchedCalls", new { request = WireJson.Write(Batch(n)) }))));
        yield return new("registrations", (sender, n) => sender.Anonymous("Register", WireJson.Write(
            new RegisterRequest($"flood{sender.Address}x{n}", $"flood{sender.Address}x{n}@example.org", "flood-password"))));
        yield return new("new guests", (sender, _) => sender.Anonymous("IdentityLogin", WireJson.Write(
            new IdentityLoginRequest(IdentityKind.CustomId, Guid.NewGuid().ToString(), LoginInfo.All))));
        yield return new("password guesses", (sender, n) => sender.Anonymous("UserNameLogin", WireJson.Write(
            new UserNameLoginRequest(HostileCaller.RegisteredName, $"guess{n}"))));
    }

    /// <summary>Runs the flood to its end, and returns the longest that the other player waited meanwhile.</summary>
    public TimeSpan Run(GameServer server, LoopbackClients clients, string floodTicket, Func<TimeSpan> bystander)
    {
        var senders = Enumerable.Range(0, Devices)
            .Select(n => new Sender(server, clients.From(10 + n), 10 + n, floodTicket)).ToList();
        var threads = senders.ConvertAll(sender => new Thread(() =>
        {
            for (int n = 0; n < RequestsEach; n++)
            {
                Send(sender, n);
            }
        }));
        threads.ForEach(thread => thread.Start());
        var slowest = TimeSpan.Zero;
        while (threads.Exists(thread => thread.IsAlive))
        {
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, bystander().Ticks));
        }

        threads.ForEach(thread => thread.Join());
        return slowest;
    }

    private static JsonArray Batch(int n) => [.. Enumerable.Range(0, 24).Select(index => new JsonObject
    {
        ["index"] = index,
        ["name"] = "UpdatePlayerStatistics",
        ["request"] = new JsonObject
        {
            ["stats"] = new JsonArray([.. Enumerable.Range(0, 100).Select(stat => (JsonNode)new JsonObject
            {
                ["StatisticName"] = $"flood{n}s{stat % 5}",
                ["Value"] = 1,
            })]),
        },
    })];

    private static string Nested(int depth) =>
        new StringBuilder().Insert(0, "<e>", depth).Insert(depth * 3, "</e>", depth).ToString();

    /// <summary>One flooding device.</summary>
    public sealed record Sender(GameServer Server, HttpClient Http, int Address, string Ticket)
    {
        public (int, string) Form(string path, params (string Name, string Value)[] fields)
        {
            using var content = new FormUrlEncodedContent(
                [new("apiKey", ApiKey), .. fields.Select(field => KeyValuePair.Create(field.Name, field.Value))]);
            using HttpResponseMessage answer = Http.Send(new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, path))
            {
                Content = content,
            });
            return ((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
        }

        public (int, string) Backend(string operation, string json) => Post(operation, json, Ticket);

        public (int, string) Anonymous(string operation, string json) => Post(operation, json, "");

        private (int, string) Post(string operation, string json, string ticket)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, BackendRoute.Path + operation));
            request.Content = new StringContent(json);
            request.Headers.Add(BackendRoute.TicketHeader, ticket);
            request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
            using HttpResponseMessage answer = Http.Send(request);
            return ((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
        }
    }

    /// <summary>How long one request of the other player's took.</summary>
    public static TimeSpan Timed(Action request)
    {
        long start = Stopwatch.GetTimestamp();
        request();
        return Stopwatch.GetElapsedTime(start);
    }
}
