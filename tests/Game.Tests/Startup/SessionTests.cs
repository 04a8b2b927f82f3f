using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Platform.Devices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Startup;

public class SessionTests : WebTest
{
    public SessionTests() => Add<UIManager>();

    private static ErrorMessageType Shown =>
        UIErrorHandler.pInstance is { } screen ? screen.pErrorMessageType : ErrorMessageType.NONE;

    [Fact]
    public void AnErrorGivesWayOnlyToOneThatMattersMore()
    {
        int exits = 0;
        UIErrorHandler.ShowErrorUI(ErrorMessageType.CRITICAL_ERROR, 5)!.pOnUIErrorExitEventHandler = () => exits++;

        Assert.Null(UIErrorHandler.ShowErrorUI(ErrorMessageType.CRITICAL_ERROR, 9));
        Assert.Null(UIErrorHandler.ShowErrorUI(ErrorMessageType.PREFETCH_ERROR, 5));
        Assert.NotNull(UIErrorHandler.ShowErrorUI(ErrorMessageType.PREFETCH_ERROR, 6));
        Step(2);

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
        screen._DestroyOnClick = true;
        screen.SetButtonVisibility(okShown);
        Step(2);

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
        Run(3);
        Assert.True(TokenMonitor.pHaveCheckedToken);

        TokenMonitor.pCheckToken = true;
        RunUntil(() => SceneObject.FindComponent<UIGenericDB>() != null);
        int checks = Web.RequestsFor("IsValidApiToken_V2").Length;
        Run(3);
        Assert.Equal((false, checks), (TokenMonitor.pHaveCheckedToken, Web.RequestsFor("IsValidApiToken_V2").Length));

        monitor.OnOK();
        Assert.Equal("Login", ResourceManager.pLevelToLoad);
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
        Assert.Equal(3, calls);

        scheduler.Dispose();
        scheduler.Subscribe(Count);
        Run(1);
        scheduler.Unsubscribe(Count);
        Run(3);
        Assert.Equal(4, calls);
    }
}
