using System.Xml.Linq;
using WildQuarters.Protocol;
using WildQuarters.Protocol.Cryptography;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Attacks on how long a family's tokens last and what the server keeps of the signed calls made with them: a child's
/// session that gives its zoo a sign-in of its own, tokens taken before a new password, signed forms sent again once
/// their token has ended, what is kept of a deleted child, and tokens read back from a copy of the database.
/// </summary>
internal sealed partial class HostileAttacks
{
    /// <summary>Far from the addresses of the other attacks, so that none spends another's allowance.</summary>
    private const int FirstSessionAddress = 100;

    private const string DeviceSecret = "a-device-secret-that-the-child-chose";

    private static List<(string Name, Func<string?> Attack)> SessionAttacks(HostileAttacks attacks) =>
    [
        ("a child's session makes a sign-in of its own", () => attacks.SignInAsAChild(FirstSessionAddress)),
        ("tokens taken before a new password", () => attacks.KeepTokensPastANewPassword(FirstSessionAddress + 1)),
        ("signed requests repeated after their token ended", () => attacks.RepeatSignedRequests(FirstSessionAddress + 2)),
        ("what is kept of a deleted child", () => attacks.FindADeletedChild(FirstSessionAddress + 3)),
        ("tokens read back from a copy of the database", () => attacks.ReadKeptTokens(FirstSessionAddress + 4)),
        ("captured forms sent a day later or dated ahead", () => attacks.SendFormsOutOfTheirTime(FirstSessionAddress + 5)),
        ("an old copy of the database, and the server that upgraded it", () => attacks.UpgradeAnOldCopy()),
    ];

    /// <summary>Those above the attacks through time.</summary>
    private const int SessionAttackCount = 5;

    /// <summary>The child's session links a device and adds a password; after its log-off they must open nothing.</summary>
    private string? SignInAsAChild(int address)
    {
        var family = NewFamily(address);
        string zoo = ZooLogin(address, family.ChildToken);
        string ticket = family.ChildToken.ToUpperInvariant();
        string email = $"childzoo{address}@example.org";
        int linked = Backend(address, new LinkIdentityRequest(IdentityKind.CustomId, DeviceSecret), ticket).Status;
        int registered = Backend(address, new AddCredentialsRequest($"childzoo{address}", email, "secret99"), ticket).Status;
        int signIns = Scalar($"SELECT COUNT(*) FROM identities WHERE player_id = {zoo}")
            + Scalar($"SELECT COUNT(*) FROM players WHERE id = {zoo} AND password_hash IS NOT NULL");
        Post(address, WebServicePaths.Content + "SetUserLogoff", ("apiKey", Key), ("apiToken", family.ChildToken));
        string[] opened =
        [
            .. new (string Way, object Request)[]
            {
                ("the device", new IdentityLoginRequest(IdentityKind.CustomId, DeviceSecret, LoginInfo.None, CreateAccount: false)),
                ("the e-mail", new EmailLoginRequest(email, "secret99")),
                ("the user name", new UserNameLoginRequest($"childzoo{address}", "secret99")),
            }.Where(way => PlayerOf(Backend(address, way.Request)) == zoo).Select(way => way.Way),
        ];
        report.Print($"{SessionName(0)}: LinkIdentity answered {linked}, AddCredentials {registered}; {signIns} sign-ins "
            + $"stored; after the child's log-off {(opened.Length == 0 ? "none" : string.Join(", ", opened))} opened the zoo");
        return Faults(
            linked == 200 || registered == 200 ? "a child's session made a sign-in of its own" : "",
            signIns > 0 ? $"{signIns} sign-ins of the child's zoo were stored" : "",
            opened.Length > 0 ? $"after the log-off {string.Join(", ", opened)} still opened the child's zoo" : "");
    }

    /// <summary>Tokens of another device, and the child's, held past a changed password and past a recovered one.</summary>
    private string? KeepTokensPastANewPassword(int address)
    {
        var family = NewFamily(address);
        string account = LoginParent(address, family.Email, family.Password).Element("UserID")!.Value;
        string other = LoginParent(address, family.Email, family.Password).Element("ApiToken")!.Value;
        string changed = Post(address, WebServicePaths.Membership + "UpdateParent", ("apiKey", Key), ("apiToken", family.Token),
            ("parentData", $"<UPD><UN>{family.Email}</UN><CP>{family.Password}</CP><NP>secret2</NP><UI>{account}</UI></UPD>")).Body;
        List<string> afterChange = StillWorking(address, family with { Token = other }, family.ChildToken);
        bool ownWorks = ChildList(address, family.Token) == 200;

        string before = LoginParent(address, family.Email, "secret2").Element("ApiToken")!.Value;
        string child = LoginChild(address, before, family.ChildId);
        Post(address, WebServicePaths.AuthenticationV3 + "RecoverPassword", ("apiKey", Key), ("email", family.Email), ("username", ""));
        string outbox = File.ReadAllText(Path.Combine(server.Options.DataFolder, "outbox.txt"));
        string recovered = outbox.Split($"To: {family.Email}")[^1].Split("Your new password is ")[1].Split('.')[0];
        string after = LoginParent(address, family.Email, recovered).Element("ApiToken")?.Value ?? "";
        List<string> afterRecovery = StillWorking(address, family with { Token = before }, child);
        report.Print($"{SessionName(1)}: UpdateParent answered {XElement.Parse(changed).Value}; after it the old tokens still "
            + $"did {Listed(afterChange)}, after a recovered password {Listed(afterRecovery)}");
        return Faults(
            afterChange.Count > 0 ? $"after a changed password the old tokens still did {Listed(afterChange)}" : "",
            afterRecovery.Count > 0 ? $"after a recovered password the old tokens still did {Listed(afterRecovery)}" : "",
            !ownWorks ? "the token that changed the password was ended" : "",
            after == "" || ChildList(address, after) != 200 ? "the recovered password opened nothing" : "");

        static string Listed(List<string> done) => done.Count == 0 ? "nothing" : string.Join(", ", done);
    }

    /// <summary>What a parent's token and a child's token, both taken before a new password, still do.</summary>
    private List<string> StillWorking(int address, Family family, string childToken)
    {
        var done = new List<string>();
        void Check(string what, bool worked)
        {
            if (worked)
            {
                done.Add(what);
            }
        }

        Check("GetChildList", ChildList(address, family.Token) == 200);
        Check("LoginChild", LoginChild(address, family.Token, family.ChildId) != "");
        Check("RegisterChild", RegisterChild(address, family.Token, "Newt") == "Success");
        Check("the child's zoo login", OpensAZoo(address, childToken));
        Check("DeleteProfile", PostSigned(address, family.Token, "apiToken", WebServicePaths.RegistrationV3 + "DeleteProfile",
            [("apiKey", Key)], ("userID", family.ChildId)).Body.Contains(">SUCCESS<", StringComparison.Ordinal));
        return done;
    }

    /// <summary>The same signed forms sent again, as the game retries them, before and after their tokens end.</summary>
    private string? RepeatSignedRequests(int address)
    {
        var family = NewFamily(address);
        (string Name, string Value)[] login = SignedForm(family.Token, "parentApiToken", [("apiKey", Key)],
            ("childUserID", TextCipher.Utf16.Encrypt(family.ChildId, Secret)), ("locale", "en-US"));
        (string Name, string Value)[] coins = SignedForm(family.ChildToken, "apiToken", [("apiKey", Key)], ("amount", "25"));
        string path = WebServicePaths.AuthenticationV3 + "LoginChild";
        string first = Open(Post(address, path, login)).Element("ApiToken")?.Value ?? "";
        bool retried = first != "" && Open(Post(address, path, login)).Element("ApiToken")?.Value == first;
        bool paid = Post(address, WebServicePaths.Content + "SetGameCurrency", coins).Status == 200;

        Post(address, WebServicePaths.Content + "SetUserLogoff", ("apiKey", Key), ("apiToken", family.Token));
        Post(address, WebServicePaths.Content + "SetUserLogoff", ("apiKey", Key), ("apiToken", family.ChildToken));
        string again = Open(Post(address, path, login)).Element("ApiToken")?.Value ?? "";
        int paidAgain = Post(address, WebServicePaths.Content + "SetGameCurrency", coins).Status;
        report.Print($"{SessionName(2)}: while the tokens lived a retried LoginChild {(retried ? "got" : "did not get")} its token; "
            + $"after their log-offs it got {(again == "" ? "no token" : "a token")}, and SetGameCurrency answered {paidAgain}");
        return Faults(
            !retried || !paid ? "an honest retry while the token lived was not answered as the first" : "",
            again != "" ? $"a repeated LoginChild after the parent's log-off got a token{(OpensAZoo(address, again) ? " that opened a zoo" : "")}" : "",
            paidAgain == 200 ? "a repeated write after the child's log-off was answered as the first" : "");
    }

    /// <summary>
    /// A child is logged in twice and plays, its parent adds a brother and deletes it: of the kept answers the brother's
    /// registration and the deletion stay, and none may name the child, readably or not.
    /// </summary>
    private string? FindADeletedChild(int address)
    {
        var family = NewFamily(address);
        int before = Scalar($"SELECT COUNT(*) FROM web_signed_calls");
        PostSigned(address, family.ChildToken, "SetGameCurrency", ("amount", "25"));
        string second = LoginChild(address, family.Token, family.ChildId);
        RegisterChild(address, family.Token, "Newt");
        PostSigned(address, family.Token, "apiToken", WebServicePaths.RegistrationV3 + "DeleteProfile", [("apiKey", Key)],
            ("userID", family.ChildId));
        string[] traces = [family.ChildId, family.ChildToken, second];
        int naming = KeptAnswers().Count(answer => traces.Any(trace => answer.Contains(trace, StringComparison.OrdinalIgnoreCase)));
        int stayed = Scalar($"SELECT COUNT(*) FROM web_signed_calls") - before + 1 - 2;
        report.Print($"{SessionName(3)}: after DeleteProfile {naming} kept answers named the child, and {stayed} of the 3 kept "
            + "for its calls stayed");
        return Faults(naming > 0 ? $"{naming} kept answers named the deleted child" : "", stayed > 0 ? $"{stayed} kept answers of the child stayed" : "");
    }

    /// <summary>A copy of the database, read with the key that every copy of the game holds.</summary>
    private string? ReadKeptTokens(int address)
    {
        var family = NewFamily(address);
        var tokens = Enumerable.Range(0, 4).Select(_ => LoginChild(address, family.Token, family.ChildId)).Append(family.ChildToken).ToList();
        List<string> answers = KeptAnswers();
        var read = tokens.Where(token => answers.Any(answer => answer.Contains(token, StringComparison.OrdinalIgnoreCase))).ToList();
        int opening = read.Count(token => OpensAZoo(address, token));
        report.Print($"{SessionName(4)}: {answers.Count} kept answers; {read.Count} of {tokens.Count} child tokens read back, "
            + $"{opening} of them opened a zoo");
        return Faults(read.Count > 0 ? $"{read.Count} tokens read back from kept answers, {opening} opening a zoo" : "");
    }

    /// <summary>Each kept answer as stored and as the game's own key opens it.</summary>
    private List<string> KeptAnswers() => server.Transact(call => call.Db.Column<string>($"SELECT answer FROM web_signed_calls"))
        .ConvertAll(answer => answer + Open((200, answer)).ToString(SaveOptions.DisableFormatting));

    private int ChildList(int address, string token) =>
        Post(address, WebServicePaths.Membership + "GetChildList", ("apiKey", Key), ("apiToken", token)).Status;

    private (string Name, string Value)[] SignedForm(
        string token, string tokenField, (string Name, string Value)[] plain, params (string Name, string Value)[] signed) =>
        FormAt(FormTicks.Next(server.Options.Clock), token, tokenField, plain, signed);

    /// <summary>Posts to the backend, with a ticket or none.</summary>
    private (int Status, string Body) Backend(int address, object request, string ticket = "")
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, BackendRoute.Path + BackendRoute.OperationOf(request.GetType())));
        message.Content = new StringContent(WireJson.Write(request));
        message.Headers.Add(BackendRoute.TicketHeader, ticket);
        message.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
        using HttpResponseMessage answer = loopback.From(address).Send(message);
        return ((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
    }

    /// <summary>Whether the zoo's own login takes the token as a kept child's, which opens no zoo of its own making.</summary>
    private bool OpensAZoo(int address, string token) => PlayerOf(Backend(
        address, new IdentityLoginRequest(IdentityKind.FamilyChild, token, LoginInfo.None, CreateAccount: false))) != "";

    private static string PlayerOf((int Status, string Body) answer) =>
        answer.Status == 200 && WireJson.TryRead(answer.Body, out LoginResult? result) ? result.PlayerId : "";

    private static string SessionName(int index) => SessionAttacks(null!)[index].Name;
}
