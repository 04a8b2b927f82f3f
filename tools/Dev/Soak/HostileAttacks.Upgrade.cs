using WildQuarters.Protocol;
using WildQuarters.Protocol.Cryptography;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Attacks through time: a form captured and sent again once its day is over, or dated ahead of the server's clock; and
/// a copy of a database from before kept answers were sealed, whose tokens and calls are tried on the server that upgraded
/// it, and whose deleted texts are looked for in the upgraded files.
/// </summary>
internal sealed partial class HostileAttacks
{
    /// <summary>A form of the day before and one of the hour ahead, a Gold Star's and a child's login, beside honest ones.</summary>
    private string? SendFormsOutOfTheirTime(int address)
    {
        var family = NewFamily(address);
        string zoo = ZooLogin(address, family.ChildToken);
        long now = server.Options.Clock.GetUtcNow().UtcTicks;
        long yesterday = now - TimeSpan.FromDays(1).Ticks - TimeSpan.FromHours(1).Ticks;
        long ahead = now + TimeSpan.FromHours(1).Ticks;
        (string Name, string Value)[] Star(long ticks) => FormAt(ticks, family.ChildToken, "apiToken", [("apiKey", Key)],
            ("commonInventoryRequestXml", $"<ArrayOfCommonInventoryRequest><CommonInventoryRequest><iid>{ItemId}</iid><q>1</q></CommonInventoryRequest></ArrayOfCommonInventoryRequest>"),
            ("ContainerId", "1"));
        (string Name, string Value)[] Login(long ticks) => FormAt(ticks, family.Token, "parentApiToken", [("apiKey", Key)],
            ("childUserID", TextCipher.Utf16.Encrypt(family.ChildId, Secret)), ("locale", "en-US"));

        int sessions = Scalar($"SELECT COUNT(*) FROM sessions WHERE player_id = {zoo}");
        int[] stale =
        [
            Post(address, WebServicePaths.Content + "SetCommonInventory", Star(yesterday)).Status,
            Post(address, WebServicePaths.Content + "SetCommonInventory", Star(ahead)).Status,
            Post(address, WebServicePaths.AuthenticationV3 + "LoginChild", Login(yesterday)).Status,
            Post(address, WebServicePaths.AuthenticationV3 + "LoginChild", Login(ahead)).Status,
        ];
        int stars = Stars(family.ChildId);
        int newSessions = Scalar($"SELECT COUNT(*) FROM sessions WHERE player_id = {zoo}") - sessions;
        int honest = Post(address, WebServicePaths.Content + "SetCommonInventory", Star(FormTicks.Next(server.Options.Clock))).Status;
        bool honestActed = honest == 200 && Stars(family.ChildId) == stars + 1;
        report.Print($"{UpgradeName(0)}: forms of a day ago and an hour ahead answered {string.Join(", ", stale)}; they left "
            + $"{stars} Gold Stars and {newSessions} new child sessions; an honest form answered {honest}");
        return Faults(
            stars > 0 ? $"forms out of their time added {stars} Gold Stars" : "",
            newSessions > 0 ? $"forms out of their time opened {newSessions} child sessions" : "",
            stale.Any(status => status == 200) ? "a form out of its time was answered as a new one" : "",
            !honestActed ? "an honest form did not act" : "");
    }

    /// <summary>
    /// A database as a server from before sealed answers left it, taken as a copy, and upgraded by a server of its own: the
    /// copy's child tokens, the game's retries of its calls, and its deleted texts in the upgraded files.
    /// </summary>
    private string? UpgradeAnOldCopy()
    {
        string folder = Path.Combine(dataFolder, "upgraded");
        var family = new OldFamily(Secret, Key, server.Options.Clock.GetUtcNow().UtcDateTime);
        ShippedDatabase.Make(folder, "recovered passwords", family.Seed());
        List<string> tokens = family.ReadableTokens(folder);
        List<string> deleted;
        using (var copy = ShippedDatabase.Open(folder))
        {
            deleted = [.. ShippedDatabase.Column(copy, "SELECT answer FROM web_signed_calls"), "password is " + OldFamily.Password];
        }

        string before = ShippedDatabase.FilesText(folder);
        using var upgraded = GameServer.Start(server.Options with { DataFolder = folder });
        using var http = new HttpClient();
        int opening = tokens.Count(token => PlayerOf(Send(http, upgraded, BackendRoute.Path + BackendRoute.OperationOf(typeof(IdentityLoginRequest)),
            new StringContent(WireJson.Write(new IdentityLoginRequest(IdentityKind.CustomId, token.ToLowerInvariant(), LoginInfo.None, CreateAccount: false))))) != "");
        int logins = family.Logins.Count(login => Send(http, upgraded, WebServicePaths.AuthenticationV3 + "LoginChild", login).Status == 200);
        int star = Send(http, upgraded, WebServicePaths.Content + "SetCommonInventory", family.Star).Status;
        int pet = Send(http, upgraded, WebServicePaths.ContentV2 + "CreatePet", family.Pet).Status;
        (long stars, long pets) = upgraded.Transact(call => (
            call.Db.Scalar<long>($"SELECT SUM(quantity) FROM web_items WHERE user_id = {OldFamily.ZooUser}"),
            call.Db.Scalar<long>($"SELECT COUNT(*) FROM raised_pets WHERE user_id = {OldFamily.ZooUser}")));
        string files = ShippedDatabase.FilesText(folder);
        int found = deleted.Count(text => files.Contains(text, StringComparison.Ordinal));
        report.Print($"{UpgradeName(1)}: {opening} of {tokens.Count} child tokens read from the copy opened a zoo; the retried calls "
            + $"answered {logins} of {family.Logins.Count} logins, {star} for a Gold Star, {pet} for a pet, leaving {stars} Gold Star and "
            + $"{pets} pet; {deleted.Count(text => before.Contains(text, StringComparison.Ordinal))} of {deleted.Count} deleted texts were "
            + $"in the old files and {found} in the upgraded ones");
        return Faults(
            opening > 0 ? $"{opening} child tokens from the copy opened a zoo" : "",
            logins > 0 ? $"{logins} retried child logins got a new token" : "",
            stars != 1 || pets != 1 ? $"retried calls left {stars} Gold Stars and {pets} pets" : "",
            found > 0 ? $"{found} deleted texts stayed in the upgraded files" : "");
    }

    /// <summary>Signed over the token and the signed fields at the time given.</summary>
    private (string Name, string Value)[] FormAt(
        long ticks, string token, string tokenField, (string Name, string Value)[] plain, params (string Name, string Value)[] signed)
    {
        string signature = Digest.Md5Hex(ticks + Secret + token + string.Concat(signed.Select(field => field.Value)));
        return [(tokenField, token), .. plain, .. signed, ("ticks", $"{ticks}"), ("signature", signature)];
    }

    private int Stars(string userId) => Scalar($"SELECT IFNULL(SUM(quantity), 0) FROM web_items WHERE user_id = {userId} AND item_id = {ItemId}");

    private static (int Status, string Body) Send(HttpClient http, GameServer to, string path, Dictionary<string, string> form) =>
        Send(http, to, path, new FormUrlEncodedContent(form));

    private static (int Status, string Body) Send(HttpClient http, GameServer to, string path, HttpContent content)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(to.Address, path)) { Content = content };
        message.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
        using HttpResponseMessage answer = http.Send(message);
        return ((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
    }

    private static string UpgradeName(int index) => SessionAttacks(null!)[SessionAttackCount + index].Name;
}
