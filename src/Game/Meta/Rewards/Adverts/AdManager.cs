/*
 * Keeps the registered network plugins, starts them, and answers whether an event may show an
 * advert now. Init loads the advert configuration, upon which waiting plugins register themselves,
 * and OnUpdate starts them as soon as the product configuration is ready too. An answer joins
 * three sources: the event's configuration, the player's counters in AdCounters, and the plugins
 * that the configuration names for the event. The counters belong to one player, while the
 * subscribers of the static events are held in the world's state.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI.Util;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace ZUVoriv;

/// <summary>
/// Decides whether a video may be offered, has a network show it, and tells the requester how it ended. It grants nothing.
/// </summary>
public sealed partial class AdManager : VTKinetBehaviour
{
    /// <summary>Seconds that a network may take to open an advert.</summary>
    public float _TimeOutPeriod = 60;

    public LocaleString _NoAdsAvailableText = new("Ads are not available! Please try again later.");
    public LocaleString _NoVideoAdsAvailableText = new("Videos are not available! Please try again later.");
    public LocaleString _VideoFailedToLoadText = new("[REVIEW] Video failed to load. Please try again later.");
    public LocaleString _DailyLimitReachedText = new("[REVIEW] You have reached your daily limit to watch an Ad.");
    public LocaleString _AdRewardFailedText = new("[REVIEW] Reward failed to load. Please try again later.");
    /// <summary>
    /// The reward text brings its own percent sign, so "25%" reads "-25%" here, while a flat "5"
    /// reads "-5 min" in the next text.
    /// </summary>
    public LocaleString _PercentageText = new("-{0}");
    public LocaleString _FlatReductionText = new("-{0} min");

    private readonly List<AdPlugin> mAdProviders = [];
    /// <summary>
    /// The player's id is kept beside the counters so that a change of player shows; null forces a
    /// new reading.
    /// </summary>
    private (string PlayerId, AdCounters Counters)? mCounters;
    /// <summary>
    /// Set by Init and cleared by the OnUpdate that starts the plugins, so they start once for each
    /// Init.
    /// </summary>
    private bool mDoInitialize;
    /// <summary>
    /// Holds back the random adverts until the plugins have been started; requested adverts do not
    /// look at it.
    /// </summary>
    private bool mIsReady;

    /// <summary>Says whether an advert was on screen.</summary>
    public static event Action<bool>? OnAppPaused
    {
        add => Own.OnAppPaused += value;
        remove => Own.OnAppPaused -= value;
    }

    public static event Action? OnAdOpened
    {
        add => Own.OnAdOpened += value;
        remove => Own.OnAdOpened -= value;
    }

    public static AdManager pInstance => OneInstance<AdManager>.Current!;

    public IReadOnlyList<AdPlugin> pAdProviders => mAdProviders;

    public bool pIsAdShown { get; private set; }

    /// <summary>Read on first use, and again when another player has logged in.</summary>
    private AdCounters Counters
    {
        get
        {
            if (mCounters?.PlayerId != PlayerInfo.pPlayerId)
            {
                mCounters = (PlayerInfo.pPlayerId, new AdCounters(PlayerInfo.GetUserData(AdCounters.USER_KEY)));
                // Run at once, so that the count and cool-down keys exist before anyone asks
                // Counts or RecordWatched about them.
                mCounters.Value.Counters.UpdateEventsData();
            }

            return mCounters!.Value.Counters;
        }
    }

    public static bool RegisterPlugin(AdPlugin? inAdPlugin)
    {
        if (inAdPlugin == null)
        {
            VTDebug.LogError("AdManager.RegisterPlugin inAdPlugin is null.");
            return false;
        }

        // The configuration refers to networks by name and PluginNamed returns the first match, so
        // a second plugin of the same name could never be reached.
        if (pInstance.PluginNamed(inAdPlugin._ProviderName) != null)
        {
            VTDebug.LogError(
                $"AdManager.RegisterPlugin. Ignoring attempt to register duplicate plugin {inAdPlugin._ProviderName}");
            return false;
        }

        pInstance.Hear(inAdPlugin, hear: true);
        pInstance.mAdProviders.Add(inAdPlugin);
        return true;
    }

    public static void UnregisterPlugin(AdPlugin? inAdPlugin)
    {
        if (inAdPlugin is null)
        {
            VTDebug.Log("AdManager.UnregisterPlugin inAdPlugin is null.");
            return;
        }

        pInstance.Hear(inAdPlugin, hear: false);
        pInstance.mAdProviders.Remove(inAdPlugin);
    }

    public void Init()
    {
        (mIsReady, mDoInitialize) = (false, true);
        // A first successful load raises the event in which plugins register, so the list is
        // filled before OnUpdate goes through it. A later call finds the settings loaded and
        // raises nothing, but the plugins already registered are still started again.
        AdData.Init();
    }

    /// <summary>Has the counters read again.</summary>
    public void Reset() => mCounters = null;

    /// <summary>Network answers of the older kind: an advert is up, or is gone.</summary>
    public void OnSuccess() => pIsAdShown = true;

    public void OnError() => pIsAdShown = false;

    public void OnClosed() => pIsAdShown = false;

    public void OnFeaturedAppLoaded() => pIsAdShown = false;

    /// <summary>A network's own points; the game grants nothing for them.</summary>
    public void OnTapPointsEarnedEvent(int points) => VTDebug.Log($"Ad Manager - points earned : {points}");

    /// <summary>A cool-down does not count here: ask <see cref="UnderCoolDown"/>.</summary>
    public bool AdAvailable(AdEventType eventType, AdType adType, bool showErrorMessage)
    {
        // Checked first, so that a player whose limit is spent reads about the limit and not that
        // videos are missing, and sees one message instead of two.
        if (!IsDailyLimitAvailable(eventType, showErrorMessage))
        {
            return false;
        }

        bool available = PluginsFor(eventType, adType).Any(plugin => plugin.AdAvailable(adType));
        if (!available && showErrorMessage)
        {
            DisplayOKMessage(_NoVideoAdsAvailableText.GetLocalizedString());
        }

        return available;
    }

    public bool IsDailyLimitAvailable(AdEventType eventType, bool showErrorMessage)
    {
        // A limit of 0 switches the event off, just as if it were not configured.
        if (AdData.Find(eventType) is not { LimitsPerDay: not 0 } adEvent)
        {
            if (showErrorMessage)
            {
                VTDebug.LogError($"Ad is not configured properly for {eventType}");
            }

            return false;
        }

        // Midnight may have passed since the last question, so the counts are renewed before they
        // are read.
        Counters.UpdateEventsData();
        // A negative limit means no limit, whatever the count says; with a limit of 5, a count of
        // 1 still passes and 0 does not.
        bool available = adEvent.LimitsPerDay < 0 || adEvent.pAvailableCount > 0;
        if (!available && showErrorMessage)
        {
            string text = _DailyLimitReachedText.GetLocalizedString();
            DisplayOKMessage(
                adEvent.ModuleNameText.GetLocalizedString() is { Length: > 0 } name ? text.Replace("{module name}", name) : text);
        }

        return available;
    }

    public string GetAdReward(AdEventType eventType) =>
        AdData.Find(eventType) is { LimitsPerDay: not 0 } found ? found.RewardData : "";

    /// <summary>In hours.</summary>
    public float CoolDownTime(AdEventType eventType) => AdData.Find(eventType)?.CoolDown ?? 0;

    public DateTime CoolDownEndTime(AdEventType eventType)
    {
        Counters.UpdateEventsData();
        // An event without a cool-down gets the earliest date, which UnderCoolDown always finds to
        // be past.
        return AdData.Find(eventType) is { CoolDown: > 0 } found ? found.pCoolDownEndTime : DateTime.MinValue;
    }

    public bool UnderCoolDown(AdEventType eventType) => CoolDownEndTime(eventType) > ServerTime.pCurrentTime;

    public void ResetAdCoolDown(AdEventType eventType)
    {
        if (AdData.Find(eventType) is { } adEvent)
        {
            Counters.SetCoolDown(adEvent, DateTime.MinValue);
            SavePairData(null);
        }
    }

    /// <summary>
    /// With isConsumed the count falls in memory alone, and the next UpdateEventsData replaces it
    /// with the stored one unless a call without isConsumed has stored it first. Without isConsumed
    /// the event's own count overwrites the stored one, which is how OnCountSaved takes back a
    /// refused film.
    /// </summary>
    public void SyncAdAvailableCount(AdEventType eventType, bool isConsumed, bool updateOnServer)
    {
        if (AdData.Find(eventType) is not { } adEvent)
        {
            return;
        }

        if (isConsumed)
        {
            adEvent.pAvailableCount--;
            return;
        }

        Counters.StoreCount(adEvent, adEvent.pAvailableCount);
        if (updateOnServer)
        {
            SavePairData(null);
        }
    }

    protected override void OnCreate()
    {
        OneInstance<AdManager>.Claim(this, keepAcrossLevels: true);
    }

    protected override void OnUpdate()
    {
        // Checked on every update because the two configurations may become ready at different
        // times; if the adverts' one is missing, the plugins are not started here.
        if (mDoInitialize && AdData.pAdSettings is not null && ProductConfig.pIsReady)
        {
            mDoInitialize = false;
            // Plugins for other platforms stay registered but are not started.
            mAdProviders.FindAll(plugin => plugin._SupportedPlatforms.Contains(ProductSettings.GetPlatform()))
                .ForEach(plugin => plugin.Init());
            mIsReady = true;
        }

        CountDownRequest();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // On the way out, listeners learn whether an advert covers the game. On return, an
            // advert still marked as shown is taken to be over: RestoreSound clears the mark, so a
            // later Closed report leaves the volume alone, and listeners are told false. A return
            // without an advert raises nothing.
            Own.OnAppPaused?.Invoke(pIsAdShown);
        }
        else if (pIsAdShown)
        {
            StopTimeOut();
            RestoreSound();
            Own.OnAppPaused?.Invoke(false);
        }
    }

    private AdPlugin? PluginNamed(string name) => mAdProviders.Find(plugin => plugin._ProviderName == name);

    private IEnumerable<AdPlugin> PluginsFor(AdEventType eventType, AdType adType) =>
        PluginsWhere(entry => entry.AdType == adType && entry.Serves(eventType));

    /// <summary>
    /// Follows the order of the configuration, which makes it the order in which networks are
    /// tried. Entries whose network has no registered plugin give null and are dropped by OfType.
    /// The query is lazy and reads the plugin list as it is walked.
    /// </summary>
    private IEnumerable<AdPlugin> PluginsWhere(Func<AdsWeight, bool> suits) =>
        (AdData.pAdSettings?.adsWeight ?? []).Where(suits).Select(entry => PluginNamed(entry.ProviderName)).OfType<AdPlugin>();

    private void DisplayOKMessage(string text) => UIUtil.DisplayGenericDB("PfUIGenericDB", text, null, SceneObject, "OnDBClose");

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Action<bool>? OnAppPaused { get; set; }
        public Action? OnAdOpened { get; set; }
    }
}
