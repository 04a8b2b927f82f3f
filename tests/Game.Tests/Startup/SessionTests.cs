/*
 * Covers what can interrupt a running session: the error screen, a lost connection, an expired
 * token and a long stay in the background. Each test adds the monitor it needs, changes the fake
 * device, the web answer or the pause flag, and runs game time so that the monitor notices.
 * Results are read from the error screen, the open dialog or the level that ResourceManager was
 * asked to load. Much of that state is static, so some tests compare with a value taken beforehand
 * or detach their handlers afterwards.
 */
using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Platform.Devices;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class SessionTests : WebTest
{
    public SessionTests() : base(deviceClock: new StepClock()) => Add<UIManager>();

    /// <summary>
    /// Without an error screen there is no instance to ask, which counts as NONE.
    /// </summary>
    private static ErrorMessageType Shown =>
        UIErrorHandler.pInstance is { } screen ? screen.pErrorMessageType : ErrorMessageType.NONE;

    [Fact]
    public void AnErrorGivesWayOnlyToOneThatMattersMore()
    {
        int exits = 0;
        // The second argument ranks the error. Against a critical error of rank 5, the same type
        // is refused even at 9 and another type is refused at 5, but at 6 it takes over.
        UIErrorHandler.ShowErrorUI(ErrorMessageType.CRITICAL_ERROR, 5)!.pOnUIErrorExitEventHandler = () => exits++;

        Assert.Null(UIErrorHandler.ShowErrorUI(ErrorMessageType.CRITICAL_ERROR, 9));
        Assert.Null(UIErrorHandler.ShowErrorUI(ErrorMessageType.PREFETCH_ERROR, 5));
        Assert.NotNull(UIErrorHandler.ShowErrorUI(ErrorMessageType.PREFETCH_ERROR, 6));
        Step(2);

        // The replaced screen runs its exit handler once, and the refused calls do not run it.
        Assert.Equal((1, ErrorMessageType.PREFETCH_ERROR), (exits, Shown));
        Assert.Single(SceneObject.FindComponents<UIErrorHandler>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeAnswersTheErrorAsItsOkButtonWouldAndOnlyWhileThatShows(bool okShown)
    {
        int answers = 0;
        var screen = UIErrorHandler.ShowErrorUI(ErrorMessageType.CONNECTION_UNAVAILABLE)!;
        screen.pOnUIErrorActionEventHandler = () => answers++;
        // Lets the answer also close the screen, so the type left afterwards is NONE when OK was
        // showing.
        screen._DestroyOnClick = true;
        screen.SetButtonVisibility(okShown);
        Step(2);

        // Press and release fall in different frames, so the game sees the key go down and come up
        // again.
        Handheld.Current.PressKey(Key.Escape);
        Step();
        Handheld.Current.ReleaseKey(Key.Escape);
        Step(2);

        var left = okShown ? ErrorMessageType.NONE : ErrorMessageType.CONNECTION_UNAVAILABLE;
        Assert.Equal((okShown ? 1 : 0, left), (answers, Shown));
    }

    [Fact]
    public void EveryLossOfTheConnectionIsReported()
    {
        Add<ConnectivityMonitor>();
        // The second loss matters: it shows that coming back online clears the error and arms the
        // monitor for another report.
        foreach (bool online in new[] { true, false, true, false })
        {
            Device.Current.IsNetworkOnline = online;
            Run(5.1f);
            Assert.Equal(online ? ErrorMessageType.NONE : ErrorMessageType.CONNECTION_UNAVAILABLE, Shown);
        }
    }

    [Fact]
    public void TheTokenIsCheckedOnlyAfterALoginAndAnExpiredOneLeadsBackToLogin()
    {
        TokenMonitor monitor = Add<TokenMonitor>();
        monitor._TokenCheckSeconds = 1;
        Web.Serve("IsValidApiToken_V2", "<ApiTokenStatus>2</ApiTokenStatus>");
        // Three intervals pass with an expired answer waiting, yet the flag stays true because no
        // check has been asked for.
        Run(3);
        Assert.True(TokenMonitor.pHaveCheckedToken);

        TokenMonitor.pCheckToken = true;
        RunUntil(() => SceneObject.FindComponent<UIGenericDB>() != null);
        // The count is taken once the dialog is up; three more seconds must not add to it, so
        // checking stops while the player is being told.
        int checks = Web.RequestsFor("IsValidApiToken_V2").Length;
        Run(3);
        Assert.Equal((false, checks), (TokenMonitor.pHaveCheckedToken, Web.RequestsFor("IsValidApiToken_V2").Length));

        monitor.OnOK();
        Assert.Equal("Login", ResourceManager.pLevelToLoad);
    }

    [Theory]
    [InlineData(ErrorMessageType.CONNECTION_UNAVAILABLE, UIErrorHandler.Action.NONE)]
    [InlineData(ErrorMessageType.VALIDATE_TOKEN_FAILED, UIErrorHandler.Action.PUSH_TO_LOGIN)]
    [InlineData(ErrorMessageType.PREFETCH_ERROR, UIErrorHandler.Action.PUSH_TO_LOGIN)]
    [InlineData(ErrorMessageType.CRITICAL_ERROR, UIErrorHandler.Action.PUSH_TO_LOGIN)]
    public void OnlyALostConnectionIsWaitedOutRatherThanLedBackToLogin(ErrorMessageType type, UIErrorHandler.Action action) =>
        Assert.Equal(action, UIErrorHandler.GetHandleAction(type));

    [Theory]
    [InlineData(25, false, true)]
    [InlineData(15, false, false)]
    [InlineData(25, true, false)]
    public void ALongAbsenceThatNoPurchaseExplainsLeadsBackToLogin(double away, bool buying, bool toLogin)
    {
        Add<ApplicationManager>();
        if (buying)
        {
            Add<ZUVoriv.IAP.IAPManager>().pPurchaseInitiated = true;
        }

        // The pause must be seen in a frame of its own before the clock is moved, or the absence
        // would not lie between leaving and returning.
        Step();
        Application.IsPaused = true;
        Step();
        // Moving the server's time stands for the absence, so no frames need to run for it. 25
        // leads to login and 15 does not, unless a purchase is under way.
        ZUVoriv.Core.ServerTime.AddOffsetTime(away);
        Application.IsPaused = false;
        Step();

        Assert.Equal(toLogin ? GameConfig.GetKeyData("LoginScene") : "", ResourceManager.pLevelToLoad);
    }

    [Theory]
    [InlineData(16, true, true, false, true)]
    [InlineData(14, true, true, false, false)]
    [InlineData(16, false, true, false, false)]
    [InlineData(16, true, false, false, false)]
    [InlineData(16, true, true, true, false)]
    public void AReturnFromTheBackgroundReloadsOnlyAListedSceneAfterMoreThanFifteenSeconds(
        float away, bool allowed, bool listed, bool reloadTurnedOff, bool reloads)
    {
        Add<TokenMonitor>();
        // A fresh configuration makes the name added next the whole list of scenes that may
        // reload.
        GameDataConfig.pInstance = new GameDataConfig();
        GameDataConfig.pInstance.ReloadOnMinimizeScenes.SceneNames.Add(listed ? Levels.Active.Name : "Elsewhere");
        ResourceManager.pForceDisableLevelReload = reloadTurnedOff;
        Run(1);

        // The counter is static and may already have been raised, so the test checks its growth by
        // one.
        int pausesBefore = TokenMonitor.NumTimesThatHasPaused;
        Application.IsPaused = true;
        TokenMonitor.pReloadSceneAllowed = allowed;
        Run(away);
        // The test level's name is empty, so only the loads that start can tell a reload from none.
        string level = Levels.Active.Name;
        List<string> loads = [];
        ResourceManager.LoadLevelStarted += loads.Add;
        Application.IsPaused = false;
        Step();
        // The event is static; a handler left on it would go on collecting the loads of later
        // tests.
        ResourceManager.LoadLevelStarted -= loads.Add;

        Assert.Equal(pausesBefore + 1, TokenMonitor.NumTimesThatHasPaused);
        Assert.Equal(reloads ? [level] : [], loads);
        // Turning the reload off lasts for one return: the flag reads false afterwards even in the
        // row that set it.
        Assert.False(ResourceManager.pForceDisableLevelReload);
    }

    /// <summary>
    /// Status 1 keeps the session; 2, 3 and 5 end it as expired, and 4 as a login elsewhere. An
    /// empty answer opens no dialog but reports a failed validation on the error screen, and the
    /// token does not count as checked.
    /// </summary>
    [Theory]
    [InlineData("<ApiTokenStatus>1</ApiTokenStatus>", true, false, null)]
    [InlineData("<ApiTokenStatus>2</ApiTokenStatus>", false, false, "Your session has expired.")]
    [InlineData("<ApiTokenStatus>3</ApiTokenStatus>", false, false, "Your session has expired.")]
    [InlineData("<ApiTokenStatus>4</ApiTokenStatus>", false, false, "You logged in somewhere else.")]
    [InlineData("<ApiTokenStatus>5</ApiTokenStatus>", false, false, "Your session has expired.")]
    [InlineData("", false, true, null)]
    public void ATokenCheckKeepsTheSessionEndsItOrReportsThatItFailed(string answer, bool isValid, bool isFailure, string? told)
    {
        TokenMonitor monitor = Add<TokenMonitor>();
        monitor._TokenCheckSeconds = 1;
        ProductConfig.pInstance!.TokenExpiredText = new("Your session has expired.");
        ProductConfig.pInstance.LoginFromOtherLocationText = new("You logged in somewhere else.");
        Web.Serve("IsValidApiToken_V2", answer);
        TokenMonitor.pCheckToken = true;
        RunUntil(() => Web.RequestsFor("IsValidApiToken_V2").Length > 0);
        // The request has only been sent at this point; the extra second lets its answer be
        // handled.
        Run(1);

        Assert.Equal(isValid, TokenMonitor.pHaveCheckedToken);
        Assert.Equal(told, SceneObject.FindComponent<UIGenericDB>()?._TxtDialog.pText);
        Assert.Equal(isFailure ? ErrorMessageType.VALIDATE_TOKEN_FAILED : ErrorMessageType.NONE, Shown);
    }

    [Fact]
    public void ASchedulerCallsOncePerIntervalAndStartsAgainForANewSubscriber()
    {
        int calls = 0;
        void Count() => calls++;
        using var scheduler = new TaskScheduler(1);
        Run(1.5f);

        scheduler.Subscribe(Count, true);
        Run(2.5f);
        // One call comes at once on subscribing, then one after 1 and one after 2 seconds. The 1.5
        // seconds run earlier do not count towards the first interval.
        Assert.Equal(3, calls);

        scheduler.Dispose();
        // A disposed scheduler accepts a new subscriber, here without the immediate call. One
        // second adds the fourth call; had the old subscription survived, there would be five.
        scheduler.Subscribe(Count);
        Run(1);
        scheduler.Unsubscribe(Count);
        Run(3);
        Assert.Equal(4, calls);
    }

    /// <summary>The device's date moves on with the steps of the test, as a phone's does while the game waits.</summary>
    private sealed class StepClock : TimeProvider
    {
        /// <summary>
        /// A fixed start keeps the dates independent of the machine that runs the tests.
        /// </summary>
        private static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Start + Time.SinceStart;
    }
}
