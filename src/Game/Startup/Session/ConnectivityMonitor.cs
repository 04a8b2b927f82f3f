/*
 * Polls the connection on a timer and turns a change into either calls to subscribed handlers or
 * an error display. OnUpdate counts the time and runs Check, which compares the new reading with
 * the last one and reports when they differ or when ForceCheck has asked for it. An offline report
 * goes to the disconnection handlers if there are any, else to the display held in mErrorDB; an
 * online report calls the connection handlers and also closes a connection error. Handlers and the
 * force flag are kept per world, while the last reading and the display belong to the component.
 */
using System.Collections;
using ZUVoriv.Prefetch;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Startup;

/// <summary>Checks every few seconds whether the game is online, and tells its handlers or the player of a change.</summary>
public sealed class ConnectivityMonitor : Component
{
    private const int NO_CONNECTION_AT_STARTUP_PRIORITY = 10;

    private static bool mCheckingForConnectivity
    {
        get => Own.CheckingForConnectivity;
        set => Own.CheckingForConnectivity = value;
    }

    /// <summary>Told when the game finds itself online again; while any are listening, the player is not told.</summary>
    public static OnInternetAvailable? OnConnectedHandlers
    {
        get => Own.OnConnectedHandlers;
        private set => Own.OnConnectedHandlers = value;
    }

    /// <summary>Told when the game finds itself offline; while any are listening, the player is not told.</summary>
    public static OnInternetUnavailable? OnDisconnectedHandlers
    {
        get => Own.OnDisconnectedHandlers;
        private set => Own.OnDisconnectedHandlers = value;
    }

    /// <summary>
    /// Levels in which polling stops; names are matched without regard to case when a level is
    /// loaded.
    /// </summary>
    public string[] _ScenesToIgnore = ["Startup", "LoginRV"];

    /// <summary>Seconds between two checks.</summary>
    public float _ConnectionTimeout = 5f;

    /// <summary>Switch off to have every check read offline.</summary>
    public bool _InternetOn = true;
    public LocaleString _NoNetworkText = new("Could not connect to internet. Please check your connection and try again.");
    public LocaleString _NetworkCheckText = new("Checking Connection....");
    public LocaleString _ReLoginText = new("Unable to load data! Please login again.");

    // The error display brings its own title and button texts; these are kept for the designers.
    public LocaleString _NoNetworkTitleText = new("No Internet");
    public LocaleString _RetryButtonText = new("Retry");
    public LocaleString _ReLoginTitleText = new("Error Retry");
    public LocaleString _NoConnectionAtStartupText = new("You need Internet Connection to play!");

    private float mCurrentTime;
    private bool mIsConnected = true;
    /// <summary>
    /// True until a check first reads online, then false for good; it picks the priority and the
    /// text of the connection error.
    /// </summary>
    private bool mNoConnectionAtStartup = true;
    private bool mEnableCheck = true;
    /// <summary>
    /// Set while the loading screen's error is up, so that the repeated offline checks do not open
    /// another; only ForceLogin clears it.
    /// </summary>
    private bool mConnectionLostErrorMsg;
    private UIErrorHandler? mErrorDB;

    private bool pIsOnline => _InternetOn && Util.IsConnectedToWWW();
    /// <summary>
    /// The held display may instead be the loading screen's PREFETCH_ERROR, which must not be given
    /// the retry handlers or be closed when the connection returns.
    /// </summary>
    private bool pShowsConnectionError =>
        mErrorDB != null && mErrorDB.pErrorMessageType == ErrorMessageType.CONNECTION_UNAVAILABLE;

    /// <summary>Has the next check report even if nothing has changed.</summary>
    public static void ForceCheck() => mCheckingForConnectivity = true;

    public static void AddConnectionHandler(OnInternetAvailable handler) => OnConnectedHandlers += handler;

    public static void AddDisconnectionHandler(OnInternetUnavailable handler) => OnDisconnectedHandlers += handler;

    public static void RemoveConnectionHandler(OnInternetAvailable handler)
    {
        OnConnectedHandlers -= handler;
        // With the handler gone the next check reports again, so a state that the handler had been
        // dealing with can now reach the player.
        ForceCheck();
    }

    public static void RemoveDisconnectionHandler(OnInternetUnavailable handler)
    {
        OnDisconnectedHandlers -= handler;
        ForceCheck();
    }

    /// <summary>A routine that pings the server, when the game believes it gone, and records what it finds.</summary>
    public static IEnumerator TestConnection()
    {
        // Does nothing when the game already believes itself online or has no configuration to
        // take the server's address from.
        if (Util.ConnectedToInternet || ProductConfig.pInstance is not { } config)
        {
            yield break;
        }

        Transfer ping = Transfer.Get(config.ContentServerURL.TrimEnd('/'));
        ping.Send();
        yield return Wait.Until(() => ping.IsDone);
        Util.ConnectedToInternet = ping.Error == null;
    }

    public delegate void OnInternetAvailable();

    public delegate void OnInternetUnavailable();

    protected override void OnCreate()
    {
        if (!OneInstance<ConnectivityMonitor>.Claim(this, keepAcrossLevels: true))
        {
            return;
        }

        // Starts the timer full, so the first update with checking enabled runs a check at once
        // instead of after five seconds.
        mCurrentTime = _ConnectionTimeout;
    }

    /// <summary>
    /// Reads the network without regard to _InternetOn: with the switch off and a working network
    /// this gives true, the first check reads false, and the difference is reported.
    /// </summary>
    protected override void OnStart() => mIsConnected = Util.IsConnectedToWWW();

    protected override void OnEnable() => Levels.LevelLoaded += OnSceneLoaded;

    protected override void OnDisable() => Levels.LevelLoaded -= OnSceneLoaded;

    protected override void OnUpdate()
    {
        // While checking is disabled the left side stops the evaluation, so the timer stands still
        // and goes on from the same value afterwards.
        if (mEnableCheck && (mCurrentTime += Time.Delta) >= _ConnectionTimeout)
        {
            mCurrentTime = 0f;
            Check();
        }
    }

    private void OnSceneLoaded(Level level, bool additive)
    {
        // The opposite of the truth, so that the new scene's first check reports.
        mIsConnected = !pIsOnline;
        // Lets go of the display without closing it, so an offline report in the new level opens
        // one of its own.
        mErrorDB = null;
        mEnableCheck = !_ScenesToIgnore.Contains(ResourceManager.pCurrentLevel, StringComparer.OrdinalIgnoreCase);
    }

    private void Check()
    {
        bool isOnline = pIsOnline;
        bool mustReport = isOnline != mIsConnected || mCheckingForConnectivity;
        mIsConnected = isOnline;
        // Cleared before any handler runs: a handler that removes itself while being called sets
        // the flag again, and that request has to last until the next check.
        mCheckingForConnectivity = false;
        mNoConnectionAtStartup &= !isOnline;
        if (mustReport && isOnline)
        {
            OnConnectedHandlers?.Invoke();
            OnConnectionAvailable();
        }
        else if (mustReport)
        {
            // Handlers take the place of the error display here, whereas in the online branch the
            // display is closed whether or not anyone listens.
            if (OnDisconnectedHandlers is { } handlers)
            {
                handlers();
            }
            else
            {
                OnConnectionUnavailable();
            }
        }
        else if (!isOnline)
        {
            // An unchanged offline state is not reported again, but a loading screen may have come
            // up since the last report, and it needs its error.
            LoadingScreenError();
        }
    }

    private void OnConnectionAvailable()
    {
        if (pShowsConnectionError)
        {
            CloseErrorDisplay();
        }
    }

    private void OnConnectionUnavailable()
    {
        VTDebug.LogWarning("No internet connection available!");
        // Comes before the test of mErrorDB, because during loading it may fill that field, and
        // then no connection error is opened on top.
        LoadingScreenError();
        if (mErrorDB == null)
        {
            int priority = mNoConnectionAtStartup ? NO_CONNECTION_AT_STARTUP_PRIORITY : UIErrorHandler.CONFIGURED_PRIORITY;
            mErrorDB = UIErrorHandler.ShowErrorUI(ErrorMessageType.CONNECTION_UNAVAILABLE, priority);
        }

        if (pShowsConnectionError)
        {
            // Runs for a display that is already open too, which is how the button, handlers and
            // text that OnRetry changed are restored when a retry finds the game still offline.
            mErrorDB!.SetButtonVisibility(true);
            mErrorDB.pOnUIErrorActionEventHandler = OnRetry;
            mErrorDB.pOnUIErrorExitEventHandler = OnMsgExit;
            mErrorDB.SetText((mNoConnectionAtStartup ? _NoConnectionAtStartupText : _NoNetworkText).GetLocalizedString());
        }
    }

    // While the prefetch screen exists the login scene is not over, and has its own way of telling the player.
    private void LoadingScreenError()
    {
        if (!ResourceManager.pLevelLoadingScreen || mConnectionLostErrorMsg || PrefetchManager.pInstance != null)
        {
            return;
        }

        if (UIErrorHandler.ShowErrorUI(ErrorMessageType.PREFETCH_ERROR) is { } display)
        {
            mErrorDB = display;
            mConnectionLostErrorMsg = true;
            display.SetText(_ReLoginText.GetLocalizedString());
            display.pOnUIErrorActionEventHandler = ForceLogin;
        }
    }

    private void ForceLogin()
    {
        mConnectionLostErrorMsg = false;
        CloseErrorDisplay();
        ResourceManager.DestroyLoadScreen();
        StartRoutine(LoadLoginWhenIdle());
    }

    /// <summary>
    /// Waits for a level load in progress to end before asking for the login level.
    /// </summary>
    private static IEnumerator LoadLoginWhenIdle()
    {
        yield return Wait.Until(() => !ResourceManager.pLevelLoading);
        Util.LoadLoginLevel(false);
    }

    private void OnRetry()
    {
        if (mErrorDB != null)
        {
            mErrorDB.SetButtonVisibility(false);
            mErrorDB.SetText(_NetworkCheckText.GetLocalizedString());
            // With no handler and a hidden button, a second retry cannot start while this one is
            // being checked.
            mErrorDB.pOnUIErrorActionEventHandler = null;
        }

        // Without this a retry that leaves the game offline would count as no change, and the
        // display would stay on its checking text. The check comes when the timer next runs out,
        // not at once.
        ForceCheck();
        StartRoutine(TestConnection());
    }

    private void OnMsgExit() => CloseErrorDisplay();

    private void CloseErrorDisplay()
    {
        if (mErrorDB != null)
        {
            mErrorDB.ExitDB();
        }

        mErrorDB = null;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public bool CheckingForConnectivity { get; set; }
        public OnInternetAvailable? OnConnectedHandlers { get; set; }
        public OnInternetUnavailable? OnDisconnectedHandlers { get; set; }
    }
}
