using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>A player's game as the server sees it, reduced to posting what it likes.</summary>
internal sealed class HostileCaller(GameServer server, HttpClient http, string dataFolder)
{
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
