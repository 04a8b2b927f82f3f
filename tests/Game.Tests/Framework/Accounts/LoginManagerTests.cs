/*
 * Runs the login manager against a fake web server and checks what registering, logging in as
 * parent, child or guest, and logging out leave behind. The constructor serves a configuration,
 * waits for it and only then adds the manager, with message texts for a few statuses. A test
 * serves encrypted answers, makes the call, lets it settle, and then reads the answers collected
 * in mAnswers and the static state of LoginManager and ProductConfig. Because that state is
 * static, the constructor sets the parts the tests rely on to known values.
 */
using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Protocol.Cryptography;
using ZUVoriv.Login;
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.Framework.Accounts;

public class LoginManagerTests : WebTest
{
    /// <summary>
    /// Gathers what the manager reports; reading it with Single also proves that the callback ran
    /// exactly once.
    /// </summary>
    private readonly List<LoginServiceResponse> mAnswers = [];
    private readonly LoginManager mManager;

    /// <summary>
    /// The base is told not to configure itself, because this class serves its own configuration
    /// with just the two service addresses it needs.
    /// </summary>
    public LoginManagerTests()
        : base(configured: false)
    {
        ServeConfiguration("""
            <AuthenticationServerV3URL>http://zoo.test/auth/</AuthenticationServerV3URL>
            <RegistrationServerV3URL>http://zoo.test/reg3/</RegistrationServerV3URL>
            """);
        ProductConfig.Init();
        // The manager is created only after the configuration has been read, since its calls go to
        // the addresses given there.
        RunUntil(() => ProductConfig.pIsReady);
        mManager = new SceneObject("Login").AddComponent<LoginManager>();
        // Texts for refusals. A status missing from this list, such as UserPolicyNotAccepted, is
        // reported with an empty message.
        mManager._MessageByUserStatus =
        [
            new() { _UserStatus = MembershipUserStatus.DuplicateEmail, _MessageText = new("That address is taken.") },
            new() { _UserStatus = MembershipUserStatus.UserIsBanned, _MessageText = new("Banned.") },
            new() { _UserStatus = MembershipUserStatus.InvalidPassword, _MessageText = new("Wrong password.") },
        ];
        LoginManager.pLoginAsGuest = false;
        LoginManager.pParentInfo = null;
        ProductConfig.pToken = "";
    }

    [Theory]
    [InlineData(true, true, "")]
    [InlineData(false, false, "That address is taken.")]
    public void ATakenAddressRegistersOnlyWithItsOwnPassword(bool authentic, bool succeeds, string message)
    {
        // Registration answers that the address is taken in both rows. The manager then asks
        // whether the password belongs to that address: a yes turns the refusal into success
        // without a message, a no gives the text for DuplicateEmail.
        Web.Serve("/reg3/RegisterParent", Encrypted("<RegistrationResult><Status>DuplicateEmail</Status></RegistrationResult>"));
        Web.Serve("/auth/AuthenticateUser", $"<boolean>{(authentic ? "true" : "false")}</boolean>");

        mManager.RegisterParent(7, DateTime.MinValue, "WQ", "ann@example.com", "secret1", "Ann", "", null, false, mAnswers.Add);
        Settle();

        Assert.Equal((succeeds, message), (mAnswers.Single()._Status, mAnswers.Single()._Message ?? ""));
        // The password is checked once, not repeated.
        Assert.Single(Web.RequestsFor("/auth/AuthenticateUser"));
    }

    [Theory]
    [InlineData("UserIsBanned", true)]
    [InlineData("Success", false)]
    public void AGuestPlaysOnlyWhenTheServiceSaysSoAndGivesItAChild(string status, bool withChild)
    {
        // The rows each break one condition: a banned guest who does have a child, and a success
        // that brings no child.
        string child = withChild ? "<ChildList><UserName>Guest</UserName><ApiToken>CHILDTOKEN</ApiToken><UserID>u1</UserID></ChildList>" : "";
        Web.Serve("/auth/LoginGuest", Encrypted($"<ParentLoginInfo><LoginStatus>{status}</LoginStatus>{child}</ParentLoginInfo>"));

        mManager.LoginGuest("WQ", LoginManager.GetValidGuestUserName(), mAnswers.Add, null);
        Settle();

        // A refused guest must leave no trace: no guest flag, no remembered guest account and no
        // token.
        Assert.False(mAnswers.Single()._Status);
        Assert.False(LoginManager.pLoginAsGuest);
        Assert.False(Preferences.Has("GUEST_ACCOUNT_CREATED"));
        Assert.Equal("", ProductConfig.pToken);
    }

    [Fact]
    public void AGuestsChildIsLoggedInWithoutACallAndItsTokenOpensTheZoo()
    {
        Web.Serve("/auth/LoginGuest", Encrypted(
            "<ParentLoginInfo><LoginStatus>Success</LoginStatus><ChildList><UserName>Guest</UserName><ApiToken>ChildToken</ApiToken><UserID>u1</UserID></ChildList></ParentLoginInfo>"));

        mManager.LoginGuest("WQ", LoginManager.GetValidGuestUserName(), mAnswers.Add, null);
        Settle();

        // LoginGuest may report more than once on success, so the answers are checked together and
        // not with Single.
        Assert.True(mAnswers.All(answer => answer._Status));
        Assert.True(LoginManager.pLoginAsGuest);
        // ProductConfig keeps the token as it was sent, while the web service's copy is in lower
        // case: "ChildToken" becomes "childtoken".
        Assert.Equal(("ChildToken", "childtoken", "u1"), (ProductConfig.pToken, WebService.pUserToken, LoginManager.pChildID));
        // The child's token came with the guest's answer, so no separate child login is sent.
        Assert.Empty(Web.RequestsFor("/auth/LoginChild"));
    }

    [Fact]
    public void APolicyRefusalKeepsTheAnswerAndAnyOtherForgetsItAfterTellingTheScreen()
    {
        Web.Serve("/auth/LoginParent", Encrypted("<ParentLoginInfo><LoginStatus>UserPolicyNotAccepted</LoginStatus></ParentLoginInfo>"));
        mManager.LoginParent("ann@example.com", "secret1", "", "en-US", mAnswers.Add, null);
        Settle();
        // The refusal over the policy keeps the parent's answer in pParentInfo after the callback,
        // so the status can still be read there.
        Assert.Equal((false, ""), (mAnswers[0]._Status, mAnswers[0]._Message));
        Assert.Equal(MembershipUserStatus.UserPolicyNotAccepted, LoginManager.pParentInfo?.Status);

        MembershipUserStatus? seen = null;
        Web.Serve("/auth/LoginParent", Encrypted("<ParentLoginInfo><LoginStatus>InvalidPassword</LoginStatus></ParentLoginInfo>"));
        // Reads pParentInfo inside the callback, because it is still set at that moment and gone
        // once the call has settled. Clearing it before the callback would make seen null.
        mManager.LoginParent("ann@example.com", "wrong", "", "en-US", answer => seen = LoginManager.pParentInfo?.Status, null);
        Settle();
        Assert.Equal(MembershipUserStatus.InvalidPassword, seen);
        Assert.Null(LoginManager.pParentInfo);
    }

    /// <summary>Rows: how the player logs out, through the event listener or the logout helper keeping what was remembered.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoggingOutForgetsThePasswordAndTheTokensButNotWhatWasRemembered(bool asListener)
    {
        Web.Serve("/auth/LoginParent", Encrypted(
            "<ParentLoginInfo><LoginStatus>Success</LoginStatus><ApiToken>ParentToken</ApiToken><UserID>p1</UserID></ParentLoginInfo>"));
        (LoginManager.pUserName, LoginManager.pPassword) = ("ann@example.com", "secret1");
        // Saves the name and password before logging in, so that there is something remembered for
        // the logout to keep or forget.
        LoginManager.SaveUserCredentials();
        mManager.LoginParent(LoginManager.pUserName, LoginManager.pPassword, "", "en-US", mAnswers.Add, null);
        Settle();
        // Set by hand, since no child logs in here; without it the check that logging out clears
        // the child would prove nothing.
        LoginManager.pChildInfo = new ChildLoginInfo { ApiToken = "ChildToken" };
        Assert.Equal("ParentToken", LoginManager.pParentInfo?.ApiToken);

        if (asListener)
        {
            mManager.OnUserLogout();
        }
        else
        {
            LoginUtil.Logout(deleteCredential: false);
        }

        // This must be checked before IsUserInfoSaved is called, since that call can fill
        // pPassword again.
        Assert.Equal(("", null, null), (LoginManager.pPassword, LoginManager.pParentInfo, LoginManager.pChildInfo));
        // The listener also forgets the saved credentials, while the helper called with
        // deleteCredential false keeps them.
        Assert.Equal(!asListener, LoginManager.IsUserInfoSaved());
        // Asking whether the credentials are saved has read them back: after the helper's logout
        // pPassword is "secret1" again, and after the listener's it stays empty.
        Assert.Equal(asListener ? "" : "secret1", LoginManager.pPassword);
    }

    /// <summary>Rows: the child's token and its parent's token state in the answer (none for no answer), then the outcome and the message.</summary>
    [Theory]
    [InlineData("Kid", "1", true, "")]
    [InlineData("Kid", "2", false, "Ask a grown-up to log in again.")]
    [InlineData("", "1", false, "")]
    [InlineData(null, null, false, "Nobody is logged in.")]
    public void AChildPlaysOnlyWithItsOwnTokenAndItsParentsTokenStillValid(string? token, string? parentTokenState, bool plays, string message)
    {
        // TokenExpired and TokenNotFound have texts, TokenValid has none. The row with an empty
        // token and a valid parent is therefore refused with an empty message, and an answer with
        // no child gets the text for TokenNotFound.
        mManager._ApiTokenStatusMessage =
        [
            new() { _ApiTokenStatus = ZUVoriv.Token.ApiTokenStatus.TokenExpired, _MessageText = new("Ask a grown-up to log in again.") },
            new() { _ApiTokenStatus = ZUVoriv.Token.ApiTokenStatus.TokenNotFound, _MessageText = new("Nobody is logged in.") },
        ];
        // Switched off first, so that finding it on at the end can be put down to the login.
        ZUVoriv.Startup.TokenMonitor.pCheckToken = false;
        // A null token stands for an answer that is itself nil, not for a child with an empty
        // token.
        Web.Serve("/auth/LoginChild", token == null
            ? Encrypted("<ChildLoginInfo xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\" />")
            : Encrypted($"<ChildLoginInfo><ApiToken>{token}</ApiToken><ParentTokenStatus>{parentTokenState}</ParentTokenStatus></ChildLoginInfo>"));

        mManager.LoginChild("ParentToken", "u9", "en-US", "u9", mAnswers.Add);
        Settle();

        Assert.Equal((plays, message), (mAnswers.Single()._Status, mAnswers.Single()._Message ?? ""));
        // Only a child that may play sets the token and starts the token check; a refusal leaves
        // both as they were.
        Assert.Equal((plays ? "Kid" : "", plays), (ProductConfig.pToken, ZUVoriv.Startup.TokenMonitor.pCheckToken));
    }

    /// <summary>
    /// The header is built from VeskoToken, with "Bearer " put in front unless it is already there.
    /// The comparison minds the case, so "bearer abc" gets a second prefix. With no child the
    /// header is empty.
    /// </summary>
    [Theory]
    [InlineData(null, null, "")]
    [InlineData("abc", "abc", "Bearer abc")]
    [InlineData("abc", "Bearer abc", "Bearer abc")]
    [InlineData("abc", "bearer abc", "Bearer bearer abc")]
    public void TheAuthenticationTokenIsTheChildsOwnBehindBearer(string? api, string? vesko, string header)
    {
        LoginManager.pChildInfo = api == null ? null : new ChildLoginInfo { ApiToken = api, VeskoToken = vesko };
        Assert.Equal(header, LoginManager.OnGetAuthenticationTokenEvent());
    }

    /// <summary>
    /// Wraps the encrypted XML in a string element, the form in which the service's answers are
    /// served here.
    /// </summary>
    private static string Encrypted(string xml) => $"<string>{TextCipher.Utf16.Encrypt(xml, Secret)}</string>";
}
