using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>How long a family's tokens and a child's sessions last, and what the server keeps of the signed calls they make.</summary>
public class FamilySessionTests : WebFormTest
{
    private const string Email = "ann@example.com";
    private const string DeviceSecret = "a-device-secret-of-the-childs-own";

    /// <summary>A child's zoo is reached through its family: the child's session gives it no sign-in or password of its own.</summary>
    [Fact]
    public async Task AChildsSessionMakesNoSignInOfItsOwn()
    {
        FamilyFixture family = await Family();
        var child = new TestPlayer(this) { Login = ZooOf(family.ChildToken) };

        Assert.Equal(BackendErrorCode.Refused, child.Fails(new LinkIdentityRequest(IdentityKind.CustomId, DeviceSecret)));
        Assert.Equal(BackendErrorCode.Refused, child.Fails(new AddCredentialsRequest("annszoo", "zoo@example.com", "secret99")));

        await LogOff(family.ChildToken);
        var stranger = new TestPlayer(this);
        Assert.Equal(BackendErrorCode.NoSuchAccount, stranger.Fails(
            new IdentityLoginRequest(IdentityKind.CustomId, DeviceSecret, LoginInfo.None, CreateAccount: false)));
        Assert.Equal(BackendErrorCode.WrongNameOrPassword, stranger.Fails(new EmailLoginRequest("zoo@example.com", "secret99")));
        Assert.Equal(BackendErrorCode.WrongNameOrPassword, stranger.Fails(new UserNameLoginRequest("annszoo", "secret99")));

        // A zoo of one's own still takes both.
        Me.Send(new LinkIdentityRequest(IdentityKind.CustomId, DeviceSecret));
        Me.Send(new AddCredentialsRequest("myzoo", "me@example.com", "secret99"));
    }

    /// <summary>Sign-ins that a child's session made before this server refused them open the zoo no more once it starts.</summary>
    [Fact]
    public async Task SignInsThatAChildsSessionMadeBeforeAreGoneAfterTheUpgrade()
    {
        FamilyFixture family = await Family();
        string zoo = ZooOf(family.ChildToken).PlayerId;
        Server.Transact(call =>
        {
            call.Db.Execute($"INSERT INTO identities VALUES ({IdentityKind.CustomId}, {Secrets.Hash(DeviceSecret)}, {zoo})");
            call.Db.Execute($"UPDATE players SET user_name = 'annszoo', email = 'zoo@example.com', password_hash = {Secrets.HashPassword("secret99")} WHERE id = {zoo}");
            call.Db.Execute($"DELETE FROM migrations WHERE name LIKE '093_%'");
            return 0;
        });

        Restart();

        var stranger = new TestPlayer(this);
        Assert.Equal(BackendErrorCode.NoSuchAccount, stranger.Fails(
            new IdentityLoginRequest(IdentityKind.CustomId, DeviceSecret, LoginInfo.None, CreateAccount: false)));
        Assert.Equal(BackendErrorCode.WrongNameOrPassword, stranger.Fails(new EmailLoginRequest("zoo@example.com", "secret99")));
        Assert.Equal(zoo, ZooOf(family.ChildToken).PlayerId);
    }

    /// <summary>
    /// A new password ends every other token of the family, its parent's and its children's; the request that set it keeps
    /// its own, and a login with the new password works.
    /// </summary>
    [Theory]
    [InlineData("changed")]
    [InlineData("recovered")]
    public async Task ANewPasswordEndsEveryOtherTokenOfTheFamily(string how)
    {
        FamilyFixture family = await Family();
        string other = (await LoginParent(Email, "secret1")).Element("ApiToken")!.Value;
        string own;
        if (how == "changed")
        {
            Assert.Equal("Success", await UpdateParent(family.Token, family.Parent, "secret1", "secret2"));
            own = family.Token;
        }
        else
        {
            await Post(new() { ["apiKey"] = "key", ["email"] = Email, ["username"] = "" }, "RecoverPassword", WebServicePaths.AuthenticationV3);
            string password = File.ReadAllText(Path.Combine(DataFolder, "outbox.txt")).Split("Your new password is ")[^1].Split('.')[0];
            (own, other) = ((await LoginParent(Email, password)).Element("ApiToken")!.Value, family.Token);
        }

        Assert.Equal(HttpStatusCode.Unauthorized, (await GetChildList(other)).Status);
        Assert.Equal("3", (await LoginChild(other, family.Child)).Element("ParentTokenStatus")!.Value);
        Assert.Equal("InvalidApiToken", (await RegisterChild(other, "Ben")).Element("Status")!.Value);
        Assert.Contains(">OWNER_ID_NOT_FOUND<", (await DeleteProfile(other, family.Child)).Text, StringComparison.Ordinal);
        Assert.NotEqual(family.ChildZoo, ZooOf(family.ChildToken).PlayerId);
        Assert.Equal(HttpStatusCode.Unauthorized, (await UserInfo(family.ChildToken)).Status);

        Assert.Equal(HttpStatusCode.OK, (await GetChildList(own)).Status);
        XElement child = await LoginChild(own, family.Child);
        Assert.Equal(family.ChildZoo, ZooOf(child.Element("ApiToken")!.Value).PlayerId);
        if (how == "changed")
        {
            Assert.Equal("Success", (await LoginParent(Email, "secret2")).Element("LoginStatus")!.Value);
        }
    }

    /// <summary>
    /// The same signed form sent again is answered as before while the token it came with lives, and once that token has
    /// ended, exactly as a new request with that token is.
    /// </summary>
    [Theory]
    [InlineData("LoginChild after the parent's log-off")]
    [InlineData("SetGameCurrency after the child's log-off")]
    public async Task ARepeatedSignedCallIsAnsweredAsBeforeOnlyWhileItsTokenLives(string attempt)
    {
        FamilyFixture family = await Family();
        bool byParent = attempt.StartsWith("LoginChild", StringComparison.Ordinal);
        Func<Dictionary<string, string>> form = byParent
            ? () => LoginChildForm(family.Token, family.Child)
            : () => Signed(family.ChildToken, "apiToken", ("apiKey", "key"), ("amount", "10"));
        (string operation, string path) = byParent
            ? ("LoginChild", WebServicePaths.AuthenticationV3)
            : ("SetGameCurrency", WebServicePaths.Content);
        Dictionary<string, string> sent = form();
        var first = await Post(sent, operation, path);
        Assert.Equal(first, await Post(sent, operation, path));

        await LogOff(byParent ? family.Token : family.ChildToken);

        var repeated = await Post(sent, operation, path);
        var fresh = await Post(form(), operation, path);
        Assert.Equal((fresh.Status, Open(fresh.Text)), (repeated.Status, Open(repeated.Text)));
        Assert.NotEqual((first.Status, Open(first.Text)), (repeated.Status, Open(repeated.Text)));
    }

    /// <summary>
    /// A captured form acts no more once its day is over and another write has swept its kept answer, though its token
    /// lives, nor one dated ahead of the server's clock until the clock reaches it; an honest form acts as before.
    /// </summary>
    [Fact]
    public async Task AFormOlderThanADayOrAheadOfTheClockActsNoMore()
    {
        FamilyFixture family = await Family();
        Dictionary<string, string> star = AddStarForm(family.ChildToken);
        Dictionary<string, string> login = LoginChildForm(family.Token, family.Child);
        Assert.Equal(HttpStatusCode.OK, (await Post(star, "SetCommonInventory", WebServicePaths.Content)).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(login, "LoginChild", WebServicePaths.AuthenticationV3)).Status);
        int sessions = ChildSessions(family.ChildZoo);

        Advance(TimeSpan.FromDays(1) + SignedCalls.Skew + TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, (await Post(AddStarForm(family.ChildToken), "SetCommonInventory", WebServicePaths.Content)).Status);
        Assert.Equal(1, KeptCalls());

        Assert.Equal(HttpStatusCode.BadRequest, (await Post(star, "SetCommonInventory", WebServicePaths.Content)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(login, "LoginChild", WebServicePaths.AuthenticationV3)).Status);
        Assert.Equal(2, await StarsOf(family.ChildToken));
        Assert.Equal(sessions, ChildSessions(family.ChildZoo));

        TimeSpan ahead = SignedCalls.Skew + TimeSpan.FromMinutes(1);
        Advance(ahead);
        Dictionary<string, string> early = AddStarForm(family.ChildToken);
        Advance(-ahead);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(early, "SetCommonInventory", WebServicePaths.Content)).Status);
        Assert.Equal(2, await StarsOf(family.ChildToken));
        Advance(ahead);
        Assert.Equal(HttpStatusCode.OK, (await Post(early, "SetCommonInventory", WebServicePaths.Content)).Status);
        Assert.Equal(3, await StarsOf(family.ChildToken));
    }

    /// <summary>
    /// A deleted child leaves no trace in the database's file nor in its log of pages: not its name, nor its pet's, nor
    /// the ids of its profile and its zoo, while its sister's stay.
    /// </summary>
    [Fact]
    public async Task ADeletedChildLeavesNothingInTheFiles()
    {
        FamilyFixture family = await Family();
        string child = (await RegisterChild(family.Token, "Tilly")).Element("UserID")!.Value;
        string token = (await LoginChild(family.Token, child)).Element("ApiToken")!.Value;
        string zoo = ZooOf(token).PlayerId;
        string pet = "<?xml version=\"1.0\" encoding=\"utf-8\"?><RPR><ptid>11</ptid><SASP>true</SASP><USOP>true</USOP><rpd><n>Marmaduke</n></rpd></RPR>";
        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(token, "apiToken", ("apiKey", "key"), ("request", pet)), "CreatePet", WebServicePaths.ContentV2)).Status);
        string[] traces = ["Tilly", "Marmaduke", child, zoo];
        Assert.All(traces, trace => Assert.Contains(trace, Dev.Soak.ShippedDatabase.FilesText(DataFolder), StringComparison.OrdinalIgnoreCase));

        Assert.Contains(">SUCCESS<", (await DeleteProfile(family.Token, child)).Text, StringComparison.Ordinal);

        string files = Dev.Soak.ShippedDatabase.FilesText(DataFolder);
        Assert.All(traces, trace => Assert.DoesNotContain(trace, files, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(family.Child, files, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Deleting a child removes what was kept of the signed calls that named it, its own and its parent's.</summary>
    [Fact]
    public async Task DeletingAChildRemovesTheKeptAnswersThatNameIt()
    {
        FamilyFixture family = await Family();
        await Post(Signed(family.ChildToken, "apiToken", ("apiKey", "key"), ("amount", "10")), "SetGameCurrency", WebServicePaths.Content);
        await RegisterChild(family.Token, "Ben");
        Assert.Equal(3, KeptCalls());

        Assert.Contains(">SUCCESS<", (await DeleteProfile(family.Token, family.Child)).Text, StringComparison.Ordinal);

        // The child's login and its coins go; the registration of its brother and the deletion itself stay.
        Assert.Equal(2, KeptCalls());
        Assert.Equal("3", (await LoginChild(family.Token, family.Child)).Element("ParentTokenStatus")!.Value);
    }

    /// <summary>
    /// A copy of the database holds no kept answer from which a token reads back, not even with the key the game ships
    /// with, while the game's retry of a login whose answer was lost still gets the token, which opens the zoo.
    /// </summary>
    [Fact]
    public async Task NoKeptAnswerReadsBackAsATokenWhileARetriedLoginStillGetsOne()
    {
        FamilyFixture family = await Family();
        Dictionary<string, string> sent = LoginChildForm(family.Token, family.Child);
        await Post(sent, "LoginChild", WebServicePaths.AuthenticationV3);

        string[] tokens = [family.ChildToken, TokenOf(await Post(sent, "LoginChild", WebServicePaths.AuthenticationV3))];
        List<string> answers = Server.Transact(call => call.Db.Column<string>($"SELECT answer FROM web_signed_calls"));
        Assert.NotEmpty(answers);
        foreach (string answer in answers)
        {
            string read = answer + (Opened(answer) ?? "");
            Assert.DoesNotContain(tokens, token => read.Contains(token, StringComparison.OrdinalIgnoreCase));
        }

        Assert.Equal(family.ChildZoo, ZooOf(tokens[1]).PlayerId);
        Assert.Equal(tokens[1], TokenOf(await Post(sent, "LoginChild", WebServicePaths.AuthenticationV3)));
    }

    private static string Enc(string text) => TextCipher.Utf16.Encrypt(text, Secret);

    /// <summary>What the game's own key reads of an answer; null when it reads nothing.</summary>
    private static string? Opened(string answer)
    {
        try
        {
            return XElement.Parse(answer) is { Name.LocalName: "string" } text ? TextCipher.Utf16.Decrypt(text.Value, Secret) : null;
        }
        catch (System.Xml.XmlException)
        {
            return null;
        }
    }

    private static string Open(string answer) => Opened(answer) ?? answer;

    private static string TokenOf((HttpStatusCode Status, string Text) answer) =>
        XElement.Parse(Open(answer.Text)).Element("ApiToken")!.Value;

    private Dictionary<string, string> AddStarForm(string token) => Signed(
        token, "apiToken", ("apiKey", "key"),
        ("commonInventoryRequestXml", "<ArrayOfCommonInventoryRequest><CommonInventoryRequest><iid>1</iid><q>1</q></CommonInventoryRequest></ArrayOfCommonInventoryRequest>"),
        ("ContainerId", "1"));

    /// <summary>The Gold Stars in the common inventory.</summary>
    private async Task<int> StarsOf(string token) => XElement.Parse((await Post(
        new() { ["apiKey"] = "key", ["apiToken"] = token, ["ContainerId"] = "1" }, "GetCommonInventory", WebServicePaths.Content)).Text)
        .Elements("i").Where(entry => entry.Element("i")!.Element("id")!.Value == "1").Sum(entry => (int)entry.Element("q")!);

    private int ChildSessions(string zoo) =>
        Server.Transact(call => call.Db.Scalar<int>($"SELECT COUNT(*) FROM sessions WHERE player_id = {zoo}"));

    private int KeptCalls() => Server.Transact(call => call.Db.Scalar<int>($"SELECT COUNT(*) FROM web_signed_calls"));

    /// <summary>The zoo's own login, given a child's token as the device's sign-in, as the game logs a family child in.</summary>
    private LoginResult ZooOf(string token) =>
        new TestPlayer(this).Send(new IdentityLoginRequest(IdentityKind.CustomId, token, LoginInfo.None));

    private Task<(HttpStatusCode Status, string Text)> LogOff(string token) =>
        Post(new() { ["apiKey"] = "key", ["apiToken"] = token }, "SetUserLogoff", WebServicePaths.Content);

    private Task<(HttpStatusCode Status, string Text)> UserInfo(string token) =>
        Post(new() { ["apiKey"] = "key", ["apiToken"] = token }, "GetUserInfoByApiToken", WebServicePaths.Authentication);

    private Task<(HttpStatusCode Status, string Text)> GetChildList(string token) =>
        Post(new() { ["apiKey"] = "key", ["apiToken"] = token }, "GetChildList", WebServicePaths.Membership);

    private async Task<string> UpdateParent(string token, string parent, string current, string next) => XElement.Parse((await Post(
        new()
        {
            ["apiKey"] = "key",
            ["apiToken"] = token,
            ["parentData"] = $"<UPD><UN>{Email}</UN><CP>{current}</CP><NP>{next}</NP><UI>{parent}</UI></UPD>",
        },
        "UpdateParent", WebServicePaths.Membership)).Text).Value;

    private async Task<XElement> Register(string email, string child) => XElement.Parse(Open((await Post(
        new()
        {
            ["apiKey"] = "key",
            ["appName"] = "WQ",
            ["parentRegistrationData"] = Enc(
                $"<ParentRegistrationData><Email>{email}</Email><FirstName/><Password>secret1</Password><Locale>en-US</Locale>"
                + $"<ChildList>{ChildXml(child)}</ChildList><UserPolicy><TermsAndConditions>true</TermsAndConditions>"
                + "<PrivacyPolicy>true</PrivacyPolicy></UserPolicy></ParentRegistrationData>"),
        },
        "RegisterParent", WebServicePaths.RegistrationV3)).Text));

    private static string ChildXml(string name) =>
        $"<BirthDate>2017-03-04T00:00:00</BirthDate><ChildName>{name}</ChildName><Gender>Girl</Gender>";

    private async Task<XElement> LoginParent(string email, string password) => XElement.Parse(Open((await Post(
        new()
        {
            ["apiKey"] = "key",
            ["parentLoginData"] = Enc(
                $"<ParentLoginData><UserName>{email}</UserName><Password>{password}</Password><Locale>en-US</Locale></ParentLoginData>"),
        },
        "LoginParent", WebServicePaths.AuthenticationV3)).Text));

    private async Task<XElement> RegisterChild(string parentToken, string name) => XElement.Parse(Open((await Post(
        Signed(parentToken, "parentApiToken", ("apiKey", "key"), ("appName", "WQ"),
            ("childRegistrationData", Enc($"<ChildRegistrationData>{ChildXml(name)}</ChildRegistrationData>"))),
        "RegisterChild", WebServicePaths.RegistrationV4)).Text));

    private Dictionary<string, string> LoginChildForm(string parentToken, string childId) =>
        Signed(parentToken, "parentApiToken", ("apiKey", "key"), ("childUserID", Enc(childId)), ("locale", "en-US"));

    private async Task<XElement> LoginChild(string parentToken, string childId) => XElement.Parse(Open((await Post(
        LoginChildForm(parentToken, childId), "LoginChild", WebServicePaths.AuthenticationV3)).Text));

    private Task<(HttpStatusCode Status, string Text)> DeleteProfile(string parentToken, string child) => Post(
        Signed(parentToken, "apiToken", ("apiKey", "key"), ("userID", child)), "DeleteProfile", WebServicePaths.RegistrationV3);

    /// <summary>A parent with a token and one child logged in to its zoo, and another family beside it.</summary>
    private async Task<FamilyFixture> Family()
    {
        await Register(Email, "Ann");
        await Register("zed@example.com", "Zed");
        XElement ann = await LoginParent(Email, "secret1");
        string token = ann.Element("ApiToken")!.Value;
        string child = ann.Element("ChildList")!.Element("UserID")!.Value;
        string childToken = (await LoginChild(token, child)).Element("ApiToken")!.Value;
        return new FamilyFixture(token, ann.Element("UserID")!.Value, child, childToken, ZooOf(childToken).PlayerId);
    }

    private sealed record FamilyFixture(string Token, string Parent, string Child, string ChildToken, string ChildZoo);
}
