using ZUVoriv.Product;

namespace ZUVoriv;

/// <summary>The manager's contract with one advert network.</summary>
public abstract class AdPlugin : VTKinetBehaviour
{
    protected const uint LOG_MASK = 256;

    private const long BytesInAMegabyte = 1 << 20;

    /// <summary>What the advert configuration calls this network.</summary>
    public string _ProviderName = "";

    public List<ProductPlatform> _SupportedPlatforms = [];

    /// <summary>The network's ids.</summary>
    public PlatformData _PlatformData = new();

    protected bool mIsConnected;
    protected bool mIsAdRequested;
    protected bool mIsShowingAd;

    private bool mIsRegisteredForAds;
    private string mUserID = "";

    public event Action? ConnectSucceeded;

    public event Action? ConnectFailed;

    public event Action<AdPlugin>? Destroying;

    /// <summary>Points of a network that pays in its own currency.</summary>
    public event Action<int>? RewardPointsEarned;

    // Each of these is raised while the advert is still the current one.
    public event Action<AdPlugin>? AdRequested;

    public event Action<AdPlugin>? AdRequestCancelled;

    public event Action<AdPlugin>? AdOpened;

    public event Action<AdPlugin>? AdClosed;

    public event Action<AdPlugin>? AdFinished;

    public event Action<AdPlugin>? AdSkipped;

    public event Action<AdPlugin, string>? ShowAdFailed;

    public AdEventType pCurrentAdEvent { get; private set; } = AdEventType.GENERIC;

    public AdType pCurrentAdType { get; private set; }

    public SceneObject? pMessageObject { get; private set; }

    /// <summary>Whom the network credits; set by the manager from the player's id.</summary>
    public string pUserID => mUserID;

    /// <summary>Connects to the network.</summary>
    public abstract void Init();

    public abstract bool AdAvailable(AdType adType);

    /// <summary>True when the plugin has taken the request on.</summary>
    public virtual bool ShowAd(AdParams request)
    {
        if (!CheckConnected())
        {
            return false;
        }

        if (mIsAdRequested || mIsShowingAd)
        {
            VTDebug.Log("AdPlugin.ShowAd: Already processing another Ad.", LOG_MASK);
            return false;
        }

        if (!string.IsNullOrEmpty(request.adProvider) && request.adProvider != _ProviderName)
        {
            return false;
        }

        (pCurrentAdType, pCurrentAdEvent, pMessageObject) = (request.adType, request.adEvent, request.requester);
        return true;
    }

    public void CancelAdRequest()
    {
        if (mIsAdRequested)
        {
            OnCancelAdRequest();
        }
        else
        {
            VTDebug.Log("AdPlugin.CancelAdRequest: No ads are currently srequested.", LOG_MASK);
        }
    }

    protected override void OnStart() => AdData.mOnAdDataReady += CheckAndEnablePlugin;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && mIsAdRequested)
        {
            OnAdOpened();
        }
    }

    protected override void OnDestroy()
    {
        AdData.mOnAdDataReady -= CheckAndEnablePlugin;
        Destroying?.Invoke(this);
        if (mIsRegisteredForAds)
        {
            if (mIsAdRequested || mIsShowingAd)
            {
                End(AdReport.Closed);
            }

            AdManager.UnregisterPlugin(this);
        }
    }

    /// <summary>Tries to connect again when it is not.</summary>
    protected bool CheckConnected()
    {
        bool connected = mIsConnected;
        if (!connected)
        {
            VTDebug.Log($"AdPlugin {_ProviderName} not initialized.", LOG_MASK);
            Init();
        }

        return connected;
    }

    /// <summary>Runs once the advert configuration allows this network: it offers itself to the manager.</summary>
    protected virtual void StartPlugin()
    {
        mIsRegisteredForAds = AdManager.RegisterPlugin(this);
        VTDebug.Log($"AdPlugin {_ProviderName} registered: {mIsRegisteredForAds}", LOG_MASK);
    }

    public virtual void SetUserID(string userId) => mUserID = userId ?? "";

    protected void OnConnectSucceeded()
    {
        mIsConnected = true;
        ConnectSucceeded?.Invoke();
    }

    /// <summary>A network that could not connect tries again at the next request.</summary>
    protected virtual void OnConnectFailed()
    {
        mIsConnected = false;
        VTDebug.Log($"AdPlugin {_ProviderName} could not connect.", LOG_MASK);
        ConnectFailed?.Invoke();
    }

    /// <summary>Points of a network that pays in its own currency; the game grants nothing for them.</summary>
    protected virtual void OnRewardPointsEarned(int points) => RewardPointsEarned?.Invoke(points);

    protected virtual void OnCancelAdRequest() => End(AdReport.Cancelled);

    protected virtual void OnAdClosed() => End(AdReport.Closed);

    protected virtual void OnAdFinished() => End(AdReport.Finished);

    protected virtual void OnAdSkipped() => End(AdReport.Skipped);

    protected void OnAdRequested()
    {
        mIsAdRequested = true;
        AdRequested?.Invoke(this);
    }

    protected void OnAdOpened()
    {
        (mIsAdRequested, mIsShowingAd) = (false, true);
        AdOpened?.Invoke(this);
    }

    protected void OnShowAdFailed(string error)
    {
        VTDebug.Log($"AdPlugin {_ProviderName}: {error}", LOG_MASK);
        (mIsAdRequested, mIsShowingAd) = (false, false);
        ShowAdFailed?.Invoke(this, error);
        ResetCurrentAd();
    }

    /// <summary>An advert that has ended, for every way but a failure, which carries its reason.</summary>
    protected void End(AdReport how)
    {
        (mIsAdRequested, mIsShowingAd) = (false, false);
        Action<AdPlugin>? ended = how switch
        {
            AdReport.Cancelled => AdRequestCancelled,
            AdReport.Closed => AdClosed,
            AdReport.Finished => AdFinished,
            AdReport.Skipped => AdSkipped,
            _ => throw new ArgumentOutOfRangeException(nameof(how), how, "Not a way for an advert to end."),
        };
        ended?.Invoke(this);
        ResetCurrentAd();
    }

    /// <summary>After the manager has heard how it went, the network is idle again.</summary>
    protected void ResetCurrentAd() => pCurrentAdEvent = AdEventType.GENERIC;

    private void CheckAndEnablePlugin()
    {
        Enabled = CanEnable();
        if (Enabled)
        {
            StartPlugin();
            AdData.mOnAdDataReady -= CheckAndEnablePlugin;
        }
    }

    private bool CanEnable() => AdData.GetAdsNetworkEnableInfo(ProductSettings.GetPlatform(), _ProviderName) is not { } rule
        || (!rule.Disabled && MobileUtil.GetPhysicalMemory() / BytesInAMegabyte >= rule.MinimumRAM);
}
