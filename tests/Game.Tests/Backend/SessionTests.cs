/*
 * Checks the player's session against the test server: logging in and registering, saved
 * credentials, currency, profile and children, the server clock, batched calls, notifications and
 * analytics. Most tests send a request with Record or a local handler as its callback, call Settle
 * so that the answers arrive, and then compare what was heard with the state of the client or the
 * server. Much of the state is static, such as PlayerInfo, ServerTime and the AuthService events,
 * so the order of steps within a test matters.
 */
using System.Reflection;
using WildQuarters.Platform.Devices;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Backend;

public sealed class SessionTests() : BackendTest("""{ "Catalogue": { "Pen": {} } }""")
{
    private const string Password = "correct horse";

    [Fact]
    public void RegisteringKeepsThePlayerAndNoSecretIsLoggedOrStoredInTheClear()
    {
        VTDebug._Level = 100;
        string guestId = SavedCredentials.GetGuestId();
        LogIn(guestId);
        string ticket = PlayerInfo._PlayerInfo!.SessionToken;

        // Registers on top of the guest login, then logs in twice by name: once with the password
        // read back from storage, and once with a wrong one.
        new Login().RegisterGuest(new() { Username = "robin", Email = "r@example.org", Password = Password }, Record, null);
        Settle();
        SavedCredentials.SaveAccount("robin", Password);
        new Login().LoginUser(new UserNameLoginRequest("robin", SavedCredentials.GetAccount()!.Value.Password), Record, null);
        new Login().LoginUser(new UserNameLoginRequest("robin", "wrong"), Record, null);
        Settle();

        // The registration and the name login both answer with the guest's id, so registering
        // added a name to that account and did not open another.
        Assert.All(Answers.Take(2), answer => Assert.Equal(PlayerInfo.pPlayerId, ((LoginResult)answer.Response!).PlayerId));
        Assert.Equal(BackendErrorCode.WrongNameOrPassword, ((BackendError)Answers[2].Response!).Code);
        // Reads every file under the data folder together with all log messages, as a secret could
        // end up in either.
        var files = Directory.GetFiles(Application.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        string written = string.Join('\n', Logged.Select(entry => entry.Message).Concat(files));
        // Shows that logging was on and was captured; without it, the search for secrets below
        // could pass on an empty log.
        Assert.Contains("PlayFab LoginWithCustomID Success", written);
        Assert.All([guestId, ticket, Password], secret => Assert.DoesNotContain(secret, written));
        // Windows has no Unix file modes and the call would throw there. On a folder, the execute
        // bit is what lets the owner enter it.
        if (!OperatingSystem.IsWindows())
        {
            var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            Assert.Equal(ownerOnly, File.GetUnixFileMode(Path.Combine(Application.DataFolder, "protected")));
        }
    }

    /// <summary>
    /// A login by the device's id answers as a guest's, one by name and password as a user's; a name login made with the
    /// same login object as a guest login before it still answers as that guest's.
    /// </summary>
    [Fact]
    public void EachLoginAnswersUnderItsKind()
    {
        new Login().RegisterGuest(new() { Username = "robin", Email = "r@example.org", Password = Password }, null, null);
        Settle();
        var heard = new List<string>();
        void Hear(string serviceType, ServiceEventType type, object? response, object? userData) => heard.Add($"{serviceType} {type}");

        // This object is used twice on purpose: its guest login decides the kind under which its
        // later name login answers. The two logins after that use fresh objects and answer as a
        // user's.
        var login = new Login();
        login.LoginUser(Guid.NewGuid().ToString(), guest: true, LoginInfo.None, Hear, null);
        Settle();
        login.LoginUser(new UserNameLoginRequest("robin", Password), Hear, null);
        Settle();
        new Login().LoginUser(new UserNameLoginRequest("robin", Password), Hear, null);
        new Login().LoginUser(new UserNameLoginRequest("robin", "wrong"), Hear, null);
        Settle();

        Assert.Equal(["LOGIN_GUEST COMPLETE", "LOGIN_GUEST COMPLETE", "LOGIN_USER COMPLETE", "LOGIN_USER ERROR"], heard);
    }

    /// <summary>
    /// A price is affordable at exactly the balance and not one below; short of gems the player is told about gems, short
    /// of anything else about coins, and only when asked to be told. An unknown kind counts as none.
    /// </summary>
    [Theory]
    [InlineData("CC", 10, 10, true, true, null)]
    [InlineData("CC", 9, 10, true, false, "InsufficientCashCurrency")]
    [InlineData("FI", 9, 10, true, false, "InsufficientGameCurrency")]
    [InlineData("ZC", 0, 1, false, false, null)]
    [InlineData("XX", null, 0, true, true, null)]
    [InlineData("XX", null, 1, true, false, "InsufficientGameCurrency")]
    public void APriceIsAffordableFromTheBalanceUpAndAShortfallIsToldByKind(
        string code, int? balance, int price, bool tell, bool affordable, string? told)
    {
        // A null balance leaves the currency unset, which must count as 0: a price of 0 is
        // affordable and a price of 1 is not.
        if (balance != null)
        {
            PlayerInfo.UpdateCurrencyInfo(code, balance.Value, replace: true);
        }

        Assert.Equal(affordable, PlayerInfo.HasCurrency(code, price, tell));
        Step();
        // No dialog gives null, which matches a case where nothing is told; a second dialog would
        // make SingleOrDefault throw.
        Assert.Equal(
            told == null ? null : WQZoo.ZooConfig.GetTextByID(told),
            SceneObject.FindComponents<UIGenericDB>().SingleOrDefault()?._TxtDialog.pText);
    }

    /// <summary>A change adds to the balance, a replacement sets it, and a kind not yet known starts from the change.</summary>
    [Fact]
    public void BalancesAddUpOrAreReplaced()
    {
        int told = 0;
        PlayerInfo.OnUpdateCurrency += () => told++;
        var balances = new List<int>();
        // The unknown kind starts at 0, so the balances run 0 + 50 = 50, 50 + 50 = 100, set to 20,
        // then 20 - 30 = -10. A balance is not stopped at zero.
        foreach (var (amount, replace) in new[] { (50, false), (50, false), (20, true), (-30, false) })
        {
            PlayerInfo.UpdateCurrencyInfo("QQ", amount, replace);
            balances.Add(PlayerInfo.GetCurrency("QQ"));
        }

        Assert.Equal([50, 100, 20, -10], balances);
        // The event is raised once for each update, whether it adds or replaces.
        Assert.Equal(4, told);
    }

    /// <summary>
    /// A language asked for before the profile is there is neither sent nor answered; a profile without a language is
    /// given English on the server, and it is ready after that answer.
    /// </summary>
    [Fact]
    public void AProfileWithoutALanguageIsGivenEnglish()
    {
        int answered = 0;
        // Called before Init, so there is no profile yet: the callback must stay silent and the
        // server must hold no language.
        ZUVoriv.PlayFabServices.ProfileService.SetLanguage("fr", (_, _, _, _) => answered++, null);
        Settle();
        Assert.Equal((0, null), (answered, OnServer(player => player.Account.Language)));

        ZUVoriv.PlayFabServices.ProfileService.Init();
        Settle();

        Assert.True(ZUVoriv.PlayFabServices.ProfileService.pIsReady);
        Assert.Equal("en", OnServer(player => player.Account.Language));
    }

    /// <summary>An empty list of children leaves the children the game knows; a list with one replaces them.</summary>
    [Fact]
    public void AnEmptyListOfChildrenKeepsTheOnesKnown()
    {
        var login = new Login();
        var known = new CharacterRecord("old", "Sam", "child");
        // Set on the client only. The server knows no child yet, so the first request brings back
        // an empty list.
        login.PlayFabPlayer._Characters = [known];

        login.GetChildList(Record, "none yet");
        Settle();
        Assert.Equal([known], login.PlayFabPlayer._Characters);

        // Sent without a callback, so that Answers holds only the two list requests.
        login.RegisterChild(new RegisterChildRequest { Name = "Kim" }, null, null);
        Settle();
        login.GetChildList(Record, "one");
        Settle();

        // Sam is gone: a list that is not empty replaces the known children and is not merged with
        // them.
        Assert.Equal(["Kim"], login.PlayFabPlayer._Characters.Select(child => child.Name));
        Assert.Equal([(ServiceEventType.COMPLETE, "none yet"), (ServiceEventType.COMPLETE, "one")], Answers.Select(each => (each.Type, each.UserData)));
    }

    /// <summary>
    /// The sign-in holds the password only until the request that carries it is built: after a registration, and after a
    /// login by e-mail, right or wrong, nothing of it is left on the service.
    /// </summary>
    [Fact]
    public void TheSignInLetsGoOfThePasswordOnceItIsSent()
    {
        AuthService auth = AuthService.Instance;
        auth.RememberMe = false;
        new Login().RegisterGuest(new() { Username = "robin", Email = "r@example.org", Password = Password }, Record, null);
        Settle();
        Assert.Equal((ServiceEventType.COMPLETE, ""), (Answers.Single().Type, auth.Password));

        var outcomes = new List<string>();
        void Success(LoginResult result, object? _) => outcomes.Add("in");
        void Failure(BackendError error, object? _) => outcomes.Add(error.Code.ToString());
        AuthService.OnLoginSuccess += Success;
        AuthService.OnPlayFabError += Failure;
        try
        {
            foreach (string password in (string[])[Password, "wrong"])
            {
                (auth.Email, auth.Password) = ("r@example.org", password);
                auth.Authenticate(AuthTypes.EmailAndPassword, null);
                // Checked before Settle, so the password must be gone as soon as Authenticate
                // returns, and not only once the answer arrives.
                Assert.Equal("", auth.Password);
                Settle();
            }
        }
        finally
        {
            // The events are static. Detaching in the finally block keeps these handlers from
            // hearing later tests, even when an assertion fails.
            AuthService.OnLoginSuccess -= Success;
            AuthService.OnPlayFabError -= Failure;
        }

        Assert.Equal(["in", nameof(BackendErrorCode.WrongNameOrPassword)], outcomes);
        Assert.Equal("", auth.Password);
    }

    [Fact]
    public void ALoginWithoutCredentialsAsksForThemAndSendsNothing()
    {
        AuthService auth = AuthService.Instance;
        (auth.Email, auth.Password) = ("", "");
        int asked = 0;
        void Ask(object? _) => asked++;
        AuthService.OnDisplayAuthentication += Ask;
        try
        {
            auth.RememberMe = false;
            auth.Authenticate(AuthTypes.UsernameAndPassword, null);
            new Login().LoginUser(null, Record, null);
            // Neither a name login without credentials nor a null request asks the player or
            // leaves anything waiting to be sent.
            Assert.Equal((0, false), (asked, MainThread.IsWaiting));

            // These two types do ask, once each, and still send nothing.
            auth.Authenticate(AuthTypes.EmailAndPassword, null);
            auth.Authenticate(AuthTypes.None, null);
            Assert.Equal((2, false), (asked, MainThread.IsWaiting));
        }
        finally
        {
            AuthService.OnDisplayAuthentication -= Ask;
        }

        // Setting the id to null makes it read as a new Guid, whereas ClearRememberMe below leaves
        // it empty.
        auth.RememberMeId = null;
        Assert.True(Guid.TryParse(auth.RememberMeId, out _));
        auth.RememberMe = true;
        auth.ClearRememberMe();
        Assert.Equal(("", false, AuthTypes.None), (auth.RememberMeId, auth.RememberMe, auth.AuthType));
        Settle();
        // Looked at after Settle, so that a late answer to the null request would be noticed too.
        Assert.Empty(Answers);
    }

    [Fact]
    public void OfflineTheLoginSceneWaitsAndLogsInOnceOnline()
    {
        string before = PlayerInfo.pPlayerId;
        // Set before the login screen exists, so that its first attempt already finds the device
        // offline.
        Device.Current.IsNetworkOnline = false;
        Add<UIManager>();
        RectTransform.Create("Login").SceneObject.AddComponent<UiPlayFabLogin>();
        Run(10);
        Assert.Equal(before, PlayerInfo.pPlayerId);

        Device.Current.IsNetworkOnline = true;
        // Nothing is called after the network returns: the login screen has to notice it by
        // itself, for which it gets up to 60 seconds.
        RunUntil(() => PlayerInfo.pPlayerId != before, seconds: 60);
    }

    [Fact]
    public void ADamagedPasswordIsForgottenWithItsUserName()
    {
        SavedCredentials.SaveAccount("robin", Password);
        // Single makes sure that exactly one stored file belongs to the password, and only that
        // one is damaged; the user name stays intact.
        File.WriteAllText(
            Directory.GetFiles(Application.DataFolder, "*PASSWORD*", SearchOption.AllDirectories).Single(), "junk");

        // This read is also what removes the user name, so it has to come before the check of the
        // preference.
        Assert.Null(SavedCredentials.GetAccount());
        Assert.False(Preferences.Has(SavedCredentials.PLAYFAB_USERNAME));
    }

    /// <summary>A login that brings no team keeps the one the player picked, but a new player never inherits it.</summary>
    [Theory]
    [InlineData(true, "Jungle")]
    [InlineData(false, "")]
    public void ALoginWithoutATeamKeepsThePlayersOwnButNotTheLastPlayers(bool samePlayer, string team)
    {
        string guest = Guid.NewGuid().ToString();
        LogIn(guest);
        // Picked on the client after the login, so the next login brings no team from the server.
        PlayerInfo._Team = "Jungle";

        // A null id logs in as another player, for whom the team must be empty.
        LogIn(samePlayer ? guest : null);

        Assert.Equal(team, PlayerInfo._Team);
    }

    [Fact]
    public void TheClockFollowsTheServerAndRealTime()
    {
        ServerTime.Init();
        Settle();
        var start = ServerTime.pCurrentTime;
        // With the scale at 0 the scaled game time stands still, so the 90 seconds that follow
        // reach the server clock only if it runs on unscaled time.
        Time.Scale = 0;

        Run(90);
        // The last of the three numbers is days: the clock has to end one day and 90 seconds after
        // the start.
        ServerTime.AddOffsetTime("0 0 1");

        Assert.Equal(DateTime.UtcNow, start, TimeSpan.FromMinutes(1));
        Assert.Equal(start.AddDays(1).AddSeconds(90), ServerTime.pCurrentTime, TimeSpan.FromSeconds(0.1));
    }

    /// <summary>
    /// The clock takes the server's time when it comes; a failure sets it to the device's time only when the device is offline,
    /// and leaves it unset online. Every answer is announced.
    /// </summary>
    [Theory]
    [InlineData(ServiceEventType.COMPLETE, true, true, "COMPLETE")]
    [InlineData(ServiceEventType.ERROR, true, false, "ERROR")]
    [InlineData(ServiceEventType.ERROR, false, true, "ERROR")]
    public void AFailedTimeSetsTheClockOnlyOffline(ServiceEventType type, bool online, bool set, string announced)
    {
        var noon = new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
        Device.Current.IsNetworkOnline = online;
        string heard = "";
        // Outcomes are joined into one string, so a second announcement would show up as a doubled
        // word.
        ServerTime.OnServerTimeReady += outcome => heard += outcome;

        // The handler is called directly with the answer, so no request to the server is involved.
        // An error carries no time.
        ServerTime.AuthoritativeTimeEventHandler("GET_TIME", type, type == ServiceEventType.COMPLETE ? noon : null, null);

        Assert.Equal((set, announced), (ServerTime.pIsReady, heard));
        if (type == ServiceEventType.COMPLETE)
        {
            Assert.Equal(noon, ServerTime.pCurrentTime, TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void ABatchIsSentInChunksAndEachCallGetsItsOwnOutcome()
    {
        // Item 3 has an id that the server does not know, so exactly one call in the middle of the
        // batch fails.
        var pens = Enumerable.Range(0, 50).Select(i => i == 3 ? new ItemInstance { ItemInstanceId = "nothing" } : Give("Pen"))
            .ToList();
        for (int i = 0; i < pens.Count; i++)
        {
            // With batchCall the update is only queued until Execute. The index goes along as user
            // data, which ties each answer to its call.
            InventoryService.UpdateCustomData(pens[i], new() { ["n"] = $"{i}" }, null, Record, i, batchCall: true);
        }

        // Sends only the first 30 of the 50 queued calls; the other 20 stay unsent and unanswered.
        ApiCallBatchManager.Execute(30);
        Settle();

        Assert.Equal(Enumerable.Range(0, 30), Answers.Select(answer => (int)answer.UserData!));
        // The failure of call 3 does not stop the calls after it.
        Assert.Equal([3], Answers.Where(answer => answer.Type == ServiceEventType.ERROR).Select(answer => answer.UserData));
        var stored = OnServer(player =>
            pens.ConvertAll(pen => player.Inventory.Find(pen.ItemInstanceId)?.CustomData.GetValueOrDefault("n")));
        // Item 3 is not found and items from 30 on were never sent, so these read null; each other
        // pen holds its own index.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i is 3 or >= 30 ? null : $"{i}"), stored);
    }

    [Fact]
    public void AFunctionThatTheServerRefusesIsAFailure()
    {
        var login = new Login();
        // Both requests go out before either is answered, so the refusal of the first must not
        // spoil the second.
        login.RegisterChild(new RegisterChildRequest { Name = "" }, Record, "nameless");
        login.RegisterChild(new RegisterChildRequest { Name = "Kim" }, Record, "named");
        bool? sent = null;
        PlayfabFriendsHelper.Factory.pDefault.SendFriendRequest("NOBODY", () => sent = true, () => sent = false);
        Settle();

        Assert.Equal(
            [(ServiceEventType.ERROR, "nameless"), (ServiceEventType.COMPLETE, "named")],
            Answers.Select(answer => (answer.Type, answer.UserData)));
        // Assert.False fails on null as well, so the failure callback must really have run.
        Assert.False(sent);
    }

    [Fact]
    public void ANotificationReachesTheGameOnceItsTokenIsRegistered()
    {
        var received = new List<Dictionary<string, string>>();
        PushNotificationHelperFactory.pDefault.OnNotificationReceived += received.Add;
        // Lets the registration of the token finish before anything is sent that should cause a
        // notification.
        Settle();

        // The player sends the request to its own id, so this one game is sender and receiver. The
        // notification about it is the second to arrive.
        PlayfabFriendsHelper.Factory.pDefault.SendFriendRequest(PlayerInfo.pPlayerId, null, null);
        RunUntil(() => received.Count == 2, seconds: 60);

        Assert.Equal("friendRequest", received[1]["notificationType"]);
    }

    [Theory]
    [InlineData("ZC", 120, true, "coins_added 20")]
    [InlineData("ZC", 70, true, "coins_spent 30")]
    [InlineData("FI", -5, false, "food_spent 5")]
    [InlineData("FI", 7, true, "food_added 7")]
    [InlineData("ZC", 100, true, "")]
    [InlineData("RM", 5, false, "")]
    public void ACurrencyChangeIsReportedByItsSignAndSize(string code, int amount, bool isNewBalance, string expected)
    {
        // The proxy made here derives from RecordingAgent and implements IAnalyticAgent, which is
        // why it can be cast back below.
        var agent = DispatchProxy.Create<IAnalyticAgent, RecordingAgent>();
        AnalyticAgent.RegisterAgent(agent);
        // Registered twice on purpose: Heard would hold the text twice if the agent were then told
        // twice.
        AnalyticAgent.RegisterAgent(agent);
        PlayerInfo.UpdateCurrencyInfo("ZC", 100, replace: true);
        // FI is left without a balance, so a new balance of 7 counts as 7 added.
        PlayerInfo._Currency.Remove("FI");

        // A new balance is compared with the one held: 120 against 100 is 20 added, and 70 is 30
        // spent. Otherwise the amount is itself the change, so -5 is 5 spent. No change reports
        // nothing, and neither does the kind RM.
        AnalyticAgent.VirtualCurrencyUpdateEvent(code, amount, "Visitor", null, isNewBalance);

        Assert.Equal(expected, ((RecordingAgent)agent).Heard);
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must not be sealed and needs
    /// a constructor without parameters.
    /// </summary>
    public class RecordingAgent : DispatchProxy
    {
        public string Heard { get; private set; } = "";

        /// <summary>
        /// Calls to the interface arrive here. The first argument is taken as the event's name and
        /// the second as a dictionary with an "amount"; a call of another shape would throw.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            Heard += $"{args![0]} {((Dictionary<string, object>)args[1]!)["amount"]}";
    }
}
