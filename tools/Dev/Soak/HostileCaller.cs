using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>A player's game as the server sees it, reduced to posting what it likes.</summary>
internal sealed class HostileCaller(GameServer server, HttpClient http, string dataFolder)
{
    /// <summary>The user name of the one player who registers, whose password the floods guess at.</summary>
    public const string RegisteredName = "soakvictim";

    private readonly string mGuestId = Guid.NewGuid().ToString();
    private string mTicket = "";

    public string Id { get; private set; } = "";

    public Holdings Holdings => Holdings.OfServer(dataFolder, Id);

    public HostileCaller LogIn()
    {
        var login = new IdentityLoginRequest(IdentityKind.CustomId, mGuestId, LoginInfo.All);
        (int status, string body) = Post(BackendRoute.OperationOf(login.GetType()), WireJson.Write(login), withTicket: false);
        LoginResult result = status == 200 && WireJson.TryRead(body, out LoginResult? read) ? read
            : throw new InvalidOperationException($"A guest could not log in: {body}");
        (Id, mTicket) = (result.PlayerId, result.SessionTicket!);
        return this;
    }

    public string Ticket => mTicket;

    /// <summary>The ticket as the game sends it to the web services.</summary>
    public string Token => mTicket.ToLowerInvariant();

    /// <summary>The id by which the web services know this player, made on their first call.</summary>
    public string WebUserId { get; private set; } = "";

    /// <summary>Makes the player known to the web services.</summary>
    public HostileCaller MeetTheWebServices()
    {
        PostForm(WebServicePaths.Authentication + "GetUserInfoByApiToken", ("apiKey", HostileFlood.Settings[SettingNames.ApiKey]));
        WebUserId = Holdings.WebUserOf(dataFolder, Id)
            ?? throw new InvalidOperationException("The web services do not know the player.");
        return this;
    }

    /// <summary>
    /// Posts exactly the fields given, those whose value is null left out, signed first if asked. After an operation that
    /// ends the session the player logs in again, so that what follows is not refused for that alone.
    /// </summary>
    public (int Status, string Body) PostWeb(HostileWebCall call, Dictionary<string, string?> form, bool sign)
    {
        if (sign)
        {
            call.Sign(form, FormTicks.Next(server.Options.Clock));
        }

        using var content = new FormUrlEncodedContent(
            from field in form where field.Value is not null select KeyValuePair.Create(field.Key, field.Value!));
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, call.Mark.Path)) { Content = content };
        using HttpResponseMessage response = http.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        (int, string) answer = ((int)response.StatusCode, body.ReadToEnd());
        if (call.EndsTheSession)
        {
            LogIn().MeetTheWebServices();
        }

        return answer;
    }

    public void Register()
    {
        var credentials = new AddCredentialsRequest(RegisteredName, "soak@example.org", "soak-password");
        (int status, string body) = Post(BackendRoute.OperationOf(credentials.GetType()), WireJson.Write(credentials), true);
        if (status != 200)
        {
            throw new InvalidOperationException($"A player could not register: {body}");
        }
    }

    /// <summary>A web-service form, with the ticket as its token.</summary>
    public (int Status, string Body) PostForm(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(
            [new("apiToken", mTicket.ToLowerInvariant()), .. fields.Select(field => KeyValuePair.Create(field.Name, field.Value))]);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, path)) { Content = content };
        using HttpResponseMessage response = http.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, body.ReadToEnd());
    }

    /// <summary>Posts to the backend, with the player's ticket, none, or one given.</summary>
    public (int Status, string Body) Post(string operation, string json, bool withTicket, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, BackendRoute.Path + operation));
        request.Content = new StringContent(json);
        request.Headers.ExpectContinue = true;
        request.Headers.Add(BackendRoute.TicketHeader, withTicket ? ticket ?? mTicket : "");
        request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
        using HttpResponseMessage response = http.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, body.ReadToEnd());
    }
}
