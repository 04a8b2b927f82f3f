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

    public (int Status, string Body) Post(string operation, string json, bool withTicket)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, BackendRoute.Path + operation));
        request.Content = new StringContent(json);
        request.Headers.ExpectContinue = true;
        request.Headers.Add(BackendRoute.TicketHeader, withTicket ? mTicket : "");
        request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
        using HttpResponseMessage response = http.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, body.ReadToEnd());
    }
}
