/*
 * Asks the token service at intervals whether the user's token is still valid, and ends the
 * session with a dialog when it is not. OnUpdate starts the timed checks, CheckToken sends the
 * request, OnTokenEvent sorts the answers and TakeStatus acts on a status; OnOK then leads from
 * the dialog to the login level. The same component handles the return from the background, where
 * it may reload the current level and asks for a fresh server time. The static properties live in
 * the State of the current world, while the dialog and the settings belong to the component.
 */
using ZUVoriv.Core;
using ZUVoriv.Events;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.Token;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Startup;

/// <summary>Watches that the user's web-service token stays valid, and reloads some levels after a long pause.</summary>
public sealed class TokenMonitor : VTKinetBehaviour, iEventListener
{
    private static TokenMonitor? mInstance => OneInstance<TokenMonitor>.Current;
    private static float mLastCheckTime
    {
        get => Own.LastCheckTime;
        set => Own.LastCheckTime = value;
    }

    private static bool mMonitorToken
    {
        get => Own.MonitorToken;
        set => Own.MonitorToken = value;
    }

    /// <summary>
    /// Set on a return from the background and kept until there is a connection; OnUpdate then
    /// clears it and starts the server clock again.
    /// </summary>
    private static bool mRefreshServerTime
    {
        get => Own.RefreshServerTime;
        set => Own.RefreshServerTime = value;
    }

    private static bool mReloadSceneAllowed
    {
        get => Own.ReloadSceneAllowed;
        set => Own.ReloadSceneAllowed = value;
    }

    private static DateTime? mTimeWhenItWasMinimized
    {
        get => Own.TimeWhenItWasMinimized;
        set => Own.TimeWhenItWasMinimized = value;
    }

    /// <summary>Seconds between two checks that the session is still the player's.</summary>
    public float _TokenCheckSeconds = 120f;

    public LocaleString _FBLoginErrorText = new("An error occurred.  Try Again?");

    /// <summary>Kept with the settings, though no check reads it.</summary>
    public string _TokenCheckStartSceneName = "ProfileSelectionRQ";

    /// <summary>Seconds in the background after which a level that allows it is loaded afresh.</summary>
    private float mOnPauseReloadingThreshold = 15;

    private UIGenericDB? mUIGenericDB;

    /// <summary>Raised with the status of every answered check.</summary>
    public static event Action<int>? OnTokenStatus
    {
        add => Own.OnTokenStatus += value;
        remove => Own.OnTokenStatus -= value;
    }

    /// <summary>Set by a login over the web services; until then there is no token to check.</summary>
    public static bool pCheckToken
    {
        get => Own.CheckToken;
        set => Own.CheckToken = value;
    }

    /// <summary>
    /// True after a valid answer, and also when there was no token to check, so code that waits on
    /// it is not held up without a web-service login.
    /// </summary>
    public static bool pHaveCheckedToken
    {
        get => Own.HaveCheckedToken;
        set => Own.HaveCheckedToken = value;
    }

    public static int NumTimesThatHasPaused
    {
        get => Own.NumTimesThatHasPaused;
        private set => Own.NumTimesThatHasPaused = value;
    }

    /// <summary>Cleared during a purchase, when the store's own screens put the game in the background.</summary>
    public static bool pReloadSceneAllowed
    {
        get => mReloadSceneAllowed;
        set
        {
            mReloadSceneAllowed = value;
            // Setting the flag restarts the measured time away, so a pause that began before a
            // purchase does not count towards the reload threshold afterwards.
            mTimeWhenItWasMinimized = Time.DeviceUtcNow;
        }
    }

    public static void CheckToken()
    {
        if (pCheckToken)
        {
            TokenService.IsValidApiToken(OnTokenEvent, null);
        }
        else
        {
            pHaveCheckedToken = true;
        }
    }

    public static void ForceCheckToken()
    {
        // Cleared before the request, so that an earlier result cannot pass for the answer to this
        // check. With pCheckToken off, CheckToken sets it to true again at once.
        pHaveCheckedToken = false;
        // Counts as a timed check too, which puts the next one from OnUpdate a full interval away.
        mLastCheckTime = Time.Now;
        CheckToken();
    }

    public void OnAppFocus()
    {
    }

    public void OnUserLogout() => pCheckToken = false;

    public void ShowError()
    {
        // Rewrites the dialog that ShowSessionEnded opened and makes it usable again; without that
        // dialog there is nothing to change.
        if (mUIGenericDB != null)
        {
            mUIGenericDB.pState = WidgetState.INTERACTIVE;
            mUIGenericDB.SetTextByID(_FBLoginErrorText._ID, _FBLoginErrorText._Text, false);
        }
    }

    public void OnOK()
    {
        if (mUIGenericDB != null)
        {
            mUIGenericDB.Destroy();
        }

        ResourceManager.DestroyLoadScreen();
        // TakeStatus stopped the timed checks when the session ended; they have to be on again for
        // the next login.
        mMonitorToken = true;
        Util.LoadLoginLevel(false);
    }

    protected override void OnCreate()
    {
        // An instance that fails to claim the single place leaves before it listens, so events are
        // not handled twice.
        if (!OneInstance<TokenMonitor>.Claim(this, keepAcrossLevels: true))
        {
            return;
        }

        EventManager.Listen(this);
    }

    protected override void OnStart()
    {
        mMonitorToken = true;
        mLastCheckTime = Time.Now;
    }

    protected override void OnDestroy() => EventManager.StopListening(this);

    protected override void OnUpdate()
    {
        // The limit is exclusive: with 120 seconds and a last check at 10, a frame at 130 sends
        // nothing and the next later frame does. The time is noted when the request goes out, not
        // when it is answered, so a slow answer does not cause a request in every frame.
        if (ProductConfig.pIsReady && mMonitorToken && Time.Now - mLastCheckTime > _TokenCheckSeconds)
        {
            CheckToken();
            mLastCheckTime = Time.Now;
        }

        if (mRefreshServerTime && Util.IsConnectedToWWW())
        {
            mRefreshServerTime = false;
            ServerTime.Init(true);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            mTimeWhenItWasMinimized = Time.DeviceUtcNow;
            return;
        }

        // Counted on the return, so a pause that is still going on is not included.
        NumTimesThatHasPaused++;
        // The clock is refreshed only if it was running already; the |= keeps a refresh that still
        // waits for a connection.
        mRefreshServerTime |= ServerTime.pIsReady;
        if (ResourceManager.pForceDisableLevelReload)
        {
            // The flag suppresses a single reload and is used up here, so the next return is
            // judged by the usual conditions.
            ResourceManager.pForceDisableLevelReload = false;
        }
        else if (mReloadSceneAllowed && GameDataConfig.CanReloadOnMinimize()
            && Time.DeviceUtcNow - mTimeWhenItWasMinimized > TimeSpan.FromSeconds(mOnPauseReloadingThreshold))
        {
            ResourceManager.LoadLevel(ResourceManager.pCurrentLevel);
        }
    }

    private static void OnTokenEvent(
        string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        // The status is looked for before the event kind. Without one, a progress event is passed
        // over, while an error or an empty answer is reported but leaves pHaveCheckedToken and the
        // timed checks as they were.
        if (result is ApiTokenStatus status)
        {
            TakeStatus(status);
        }
        else if (serviceEvent != ServiceEvent.PROGRESS)
        {
            VTDebug.LogError(
                $"WEB SERVICE CALL IS_VALID_TOKEN {(serviceEvent == ServiceEvent.ERROR ? "FAILED" : "RETURNED NO DATA")}!!!");
            UIErrorHandler.ShowErrorUI(ErrorMessageType.VALIDATE_TOKEN_FAILED);
        }
    }

    private static void TakeStatus(ApiTokenStatus status)
    {
        // Listeners run before pHaveCheckedToken changes, so they must use the status they are
        // given and not that property.
        Own.OnTokenStatus?.Invoke((int)status);
        pHaveCheckedToken = status == ApiTokenStatus.TokenValid;
        if (!pHaveCheckedToken && mInstance != null)
        {
            // Stops the timed checks while the dialog is up; otherwise the next one could open a
            // second dialog over it.
            mMonitorToken = false;
            mInstance.ShowSessionEnded(status == ApiTokenStatus.UserLoggedInFromAnotherLocation);
        }
    }

    private void ShowSessionEnded(bool loggedInElsewhere)
    {
        VTDebug.Log(loggedInElsewhere ? "Logged in from another location" : "---- Token Expired -----");
        UICursorManager.SetCursor("Arrow", true);
        // OnOK is handed over by name with this object as the target, so it must stay a method of
        // this component.
        mUIGenericDB = UIUtil.DisplayGenericDB("PfUIGenericDB", "", "", SceneObject, nameof(OnOK), "", "", "", true);
        if (mUIGenericDB != null && ProductConfig.pInstance is { } config)
        {
            // Every status but a valid one or a login elsewhere ends up with the expired text.
            LocaleString text = loggedInElsewhere ? config.LoginFromOtherLocationText : config.TokenExpiredText;
            mUIGenericDB.SetText(text.GetLocalizedString(), !loggedInElsewhere);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public float LastCheckTime { get; set; }
        public bool MonitorToken { get; set; } = true;
        public bool RefreshServerTime { get; set; }
        public bool ReloadSceneAllowed { get; set; } = true;
        public DateTime? TimeWhenItWasMinimized { get; set; }
        public Action<int>? OnTokenStatus { get; set; }
        public bool CheckToken { get; set; }
        public bool HaveCheckedToken { get; set; }
        public int NumTimesThatHasPaused { get; set; }
    }
}
