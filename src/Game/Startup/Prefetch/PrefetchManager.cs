using WildQuarters.Platform.Devices;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Prefetch;

/// <summary>Downloads, before the player enters the game, every listed bundle that the cache lacks.</summary>
public partial class PrefetchManager : UI.UI
{
    internal const uint LOG_MASK = 8;

    private const float IDLE_TIME_OUT = 20f;
    private const float KILO = 1024f;
    private const string PERMISSION_GRANTED = "PermissionGranted";

    /// <summary>The list of bundles to fetch; the product's name is added to the file name.</summary>
    public string _PrefetchListXml = "RS_DATA/PrefetchList.xml";

    /// <summary>Keep the screen up when the prefetch is done.</summary>
    public bool _ShowDownloadProgressAlways;
    public bool _DeactivateSelfOnPrefetchComplete;

    /// <summary>How many downloads run at once.</summary>
    public int _BundleDownloadCount = 4;

    /// <summary>A failed bundle is tried again when the player answers the error, so this count is not used.</summary>
    public int _FailedBundlesRetryCount = 3;
    public LocaleString _OfflineFailedText =
        new("You lost your Internet connection! Please connect to the Internet to continue downloading.");
    public LocaleString _OnlineFailedText = new("The connection failed. Please try again later.");

    /// <summary>The game cannot be played offline before its bundles are in, so this choice is never offered.</summary>
    public LocaleString _SkipText = new("You couldn't download! Continue offline, or try again later.");

    /// <summary>Asks leave to download; "{0}" is the size in megabytes.</summary>
    public LocaleString _PrefetchPermissionText = new("");

    /// <summary>The colour behind the error dialog.</summary>
    public Color _MaskColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    private PrefetchQueue mQueue = new([]);
    private PrefetchState mPrefetchState;
    private bool mPaused;
    private ErrorType mErrorType;
    private bool mDownloadNewBundles;
    private bool mNetworkDisconnect;
    private bool mIsRetrying;
    private float mIdleDeadline = float.MaxValue;
    private UIGenericDB? mGenericDB;
    private SceneObject? mPermissionNotifyObject;

    public static event Action? pOnPrefetchingDone
    {
        add => Own.OnPrefetchingDone += value;
        remove => Own.OnPrefetchingDone -= value;
    }

    /// <summary>What has gone wrong with the downloads.</summary>
    public enum ErrorType
    {
        NONE,
        BUNDLE_CACHED_FAILED,
    }

    public static PrefetchManager? pInstance => OneInstance<PrefetchManager>.Current;
    public static bool pIsReady => pInstance != null && pInstance.mPrefetchState == PrefetchState.DONE;
    public static bool pIsVersionDownloadComplete =>
        pInstance != null && pInstance.mPrefetchState >= PrefetchState.WAIT_FOR_START;
    public static bool pError => pInstance != null && pInstance.mErrorType != ErrorType.NONE;

    public int pCompletedCount => mQueue.pCompletedCount;
    public int pDownloadBundleCount => mQueue.pCount;

    /// <summary>In kilobytes.</summary>
    public float pTotalBundlesSize => mQueue.pTotalSize / KILO;

    public PrefetchState pPrefetchState
    {
        get => mPrefetchState;
        set
        {
            mPrefetchState = value;
            if (value == PrefetchState.DONE)
            {
                pVisible = _ShowDownloadProgressAlways;
                OnMoviePlayed();
            }
        }
    }

    /// <summary>While paused, running downloads go on and no new one starts.</summary>
    public bool pPaused
    {
        get => mPaused;
        set
        {
            if (value != mPaused && !mQueue.pIsComplete)
            {
                mPaused = value;
                mIdleDeadline = Time.Now + IDLE_TIME_OUT;
                if (!value)
                {
                    DownloadBundles();
                }
            }
        }
    }

    /// <summary>Fetches the list of bundles, then waits for <see cref="StartPrefetch"/>.</summary>
    public static void Init(bool ignoreGetAssetVersion = false, string? prefetchXML = null)
    {
        if (pInstance != null && !pIsReady)
        {
            pInstance._PrefetchListXml = string.IsNullOrEmpty(prefetchXML) ? pInstance._PrefetchListXml : prefetchXML;
            pInstance.StartDownloadingPrefetchData();
        }
    }

    public static void StartPrefetch()
    {
        if (pInstance != null && pInstance.mPrefetchState == PrefetchState.WAIT_FOR_START)
        {
            pInstance.mPaused = false;
            pInstance.DownloadBundles();
        }
    }

    /// <summary>There is no film to show before the game: the prefetch is done at once.</summary>
    public void ShowMovie() => OnMoviePlayed();

    /// <summary>Gives up the downloads that a failure left running.</summary>
    public void TerminateDownload()
    {
        if (mErrorType == ErrorType.BUNDLE_CACHED_FAILED && mQueue.AbortRunning())
        {
            VTDebug.Log("The prefetch's downloads are stopped.", LOG_MASK);
        }
    }

    public static void Kill()
    {
        if (pInstance != null)
        {
            Destroy(pInstance.SceneObject);
        }
    }

    public virtual void StartDownloadingPrefetchData()
    {
        mPrefetchState = PrefetchState.PREFETCH_DATA_DOWNLOADING;
        ResourceManager.Load(
            FileUtil.AppendToFilename(_PrefetchListXml, "_" + ProductSettings.pInstance._ProductName), OnListEvent);
    }

    /// <summary>Asks the player's leave to download, if that is needed. True when the question is up.</summary>
    public virtual bool CanShowPermissionDB(SceneObject messageObject)
    {
        if (Preferences.Has(PERMISSION_GRANTED) || mPrefetchState != PrefetchState.WAIT_FOR_START || pTotalBundlesSize <= 0f)
        {
            return false;
        }

        UICursorManager.SetCursor("Arrow", true);
        mPermissionNotifyObject = messageObject;
        string text = string.Format(_PrefetchPermissionText.GetLocalizedString(), MathF.Ceiling(pTotalBundlesSize / KILO));
        UIUtil.DisplayGenericDB(
            "PfUIGenericDB", text, null, SceneObject, "", nameof(OnPermissionAccepted), nameof(OnPermissionRejected), "", true);
        return true;
    }

    public void OnPermissionAccepted()
    {
        Preferences.SetInt(PERMISSION_GRANTED, 1);
        Preferences.Save();
        ConnectivityMonitor.ForceCheck();
        AnswerPermission("OnPrefetchPermissionAccepted");
    }

    public void OnPermissionRejected() => AnswerPermission("OnPrefetchPermissionRejected");

    /// <summary>The error dialog's OK: goes on with the downloads once the server can be reached.</summary>
    public void OnRetry()
    {
        if (!mIsRetrying)
        {
            StartRoutine(ResumeIfOnline());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<PrefetchManager>.Claim(this, keepAcrossLevels: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CloseErrorDB();
        mQueue.OnDownloadEvent -= OnResPrefetchingEvent;
        if (OneInstance<PrefetchManager>.Release(this))
        {
            Device.Current.KeepsScreenAwake = false;
        }
    }

    protected override void OnUpdate()
    {
        if (mPrefetchState == PrefetchState.DONE)
        {
            SceneObject.SetActive(!_DeactivateSelfOnPrefetchComplete);
            return;
        }

        base.OnUpdate();
        StepPictures();
        StepNetworkMessage();
        if (mGenericDB != null)
        {
            TendErrorDB(mGenericDB);
        }
        else if (mPrefetchState == PrefetchState.BUNDLE_DOWNLOADING)
        {
            StepDownloads();
        }
    }

    /// <summary>The film may end before the downloads do: only a finished prefetch is announced.</summary>
    private static void OnMoviePlayed()
    {
        if (pIsReady)
        {
            Own.OnPrefetchingDone?.Invoke();
        }
    }

    private void AnswerPermission(string message)
    {
        if (mPermissionNotifyObject != null)
        {
            mPermissionNotifyObject.SendMessage(message);
        }
    }

    private void OnListEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS || this == null)
        {
            return;
        }

        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Failed to download Prefetch List : " + url);
        }

        PrefetchDataDownloaded(content is string xml ? Util.DeserializeFromXml<PrefetchList>(xml) : null);
    }

    /// <summary>Takes as work the bundles that the list allows and the cache lacks, and waits to start; offline it cannot.</summary>
    private void PrefetchDataDownloaded(PrefetchList? list)
    {
        mPrefetchState = PrefetchState.WAIT_FOR_START;
        if (GetDownloadBundleCount(list ?? new PrefetchList()) > 0 && !Util.IsConnectedToWWW())
        {
            Fail();
        }
    }

    /// <summary>Makes the work list of the bundles to download, and shows how many there are.</summary>
    private int GetDownloadBundleCount(PrefetchList list)
    {
        mQueue.OnDownloadEvent -= OnResPrefetchingEvent;
        mQueue = PrefetchQueue.OfMissingBundles(list);
        mQueue.OnDownloadEvent += OnResPrefetchingEvent;
        UpdateProgressUI();
        return mQueue.pCount;
    }

    private void DownloadBundles()
    {
        if (mPrefetchState != PrefetchState.BUNDLE_DOWNLOADING)
        {
            mPrefetchState = PrefetchState.BUNDLE_DOWNLOADING;
            Device.Current.KeepsScreenAwake = true;
            StartHints();
        }

        // A failure from before this start, which the player may never have seen, must not hold it up.
        if (Util.IsConnectedToWWW())
        {
            mErrorType = ErrorType.NONE;
        }

        mIdleDeadline = Time.Now + IDLE_TIME_OUT;
        mQueue.Launch(mPaused ? 0 : _BundleDownloadCount);
        CheckCompleted();
    }

    private void StepDownloads()
    {
        if (!Util.IsConnectedToWWW())
        {
            mPrefetchState = PrefetchState.WAIT;
            WWWAsync.KillAsyncLoads();
            Fail();
            return;
        }

        StepTimeRemaining();
        if (mDownloadNewBundles && mErrorType == ErrorType.NONE)
        {
            mDownloadNewBundles = false;
            DownloadBundles();
        }
        else if (!mPaused && mErrorType == ErrorType.NONE && Time.Now > mIdleDeadline)
        {
            VTDebug.LogError("The prefetch is stuck: no download has reported for a long time.");
            mQueue.CountAllAsComplete();
            CheckCompleted();
        }
    }

    /// <summary>Each download reports here, with how far it is; the queue has already noted it.</summary>
    private void OnResPrefetchingEvent(string url, ResourceLoadEvent loadEvent, float progress)
    {
        mIdleDeadline = Time.Now + IDLE_TIME_OUT;
        mDownloadNewBundles |= loadEvent == ResourceLoadEvent.COMPLETE;
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            Fail();
        }
        else if (mErrorType == ErrorType.NONE)
        {
            CheckCompleted();
        }
    }

    /// <summary>Shows how far the downloads are, and ends the prefetch once each bundle is counted.</summary>
    private void CheckCompleted()
    {
        UpdateProgressUI();
        if (mQueue.pIsComplete && mPrefetchState == PrefetchState.BUNDLE_DOWNLOADING)
        {
            Device.Current.KeepsScreenAwake = false;
            pPrefetchState = PrefetchState.DONE;
        }
    }

    private void Fail()
    {
        mErrorType = ErrorType.BUNDLE_CACHED_FAILED;
        ShowErrorDB();
    }

    private System.Collections.IEnumerator ResumeIfOnline()
    {
        mIsRetrying = true;
        yield return ConnectivityMonitor.TestConnection();
        mIsRetrying = false;
        if (mGenericDB != null && Util.IsConnectedToWWW())
        {
            CloseErrorDB();
            DownloadBundles();
        }
    }

    private void ShowErrorDB()
    {
        if (mErrorType == ErrorType.NONE || !pVisible || mGenericDB != null)
        {
            return;
        }

        mGenericDB = UIUtil.CreateUIGenericDB("PfUIGenericDB", "PfUIGenericDB");
        if (mGenericDB != null)
        {
            mGenericDB.SetExclusive(_MaskColor);
            mGenericDB.SetText(_OnlineFailedText.GetLocalizedString(), false);
            mGenericDB.SetButtonVisibility(false, false, true, false);
            mGenericDB.SetMessage(SceneObject, "", "", nameof(OnRetry), "");
            KeepAcrossLevels(mGenericDB.SceneObject);
            TendErrorDB(mGenericDB);
        }
    }

    private void TendErrorDB(UIGenericDB dialog)
    {
        // The retry policy tells of the same failure, but only this dialog's button resumes the downloads.
        if (UIErrorHandler.pInstance is { pErrorMessageType: ErrorMessageType.CRITICAL_ERROR } duplicate)
        {
            duplicate.ExitDB();
        }

        if (!mNetworkDisconnect && !Util.IsConnectedToWWW())
        {
            mNetworkDisconnect = true;
            dialog.SetText(_OfflineFailedText.GetLocalizedString(), false);
        }
    }

    private void CloseErrorDB()
    {
        if (mGenericDB != null)
        {
            mGenericDB.Destroy();
        }

        mGenericDB = null;
        mNetworkDisconnect = false;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Action? OnPrefetchingDone { get; set; }
    }
}
