using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;

namespace ZUVoriv;

/// <summary>The advert configuration, read from the title data once in a run.</summary>
public sealed class AdData
{
    private const int LogPriority = 90;

    /// <summary>In order of preference.</summary>
    public List<AdsWeight> adsWeight = [];

    public List<EventsData> eventsData = [];

    /// <summary>The least seconds between two random adverts.</summary>
    public int minDelayBetweenAdds;

    public List<AdsNetworkEnableInfo> adsNetworkEnableInfo = [];

    public delegate void OnAdDataReady();

    /// <summary>Raised once the configuration has been looked for, whether or not it was found.</summary>
    public static event OnAdDataReady? mOnAdDataReady
    {
        add => Own.OnAdDataReady += value;
        remove => Own.OnAdDataReady -= value;
    }

    public static string pTitleKey => AdEventRules.TitleDataKey;

    public static AdData? pAdSettings
    {
        get => Own.AdSettings;
        private set => Own.AdSettings = value;
    }

    /// <summary>True once the load has been tried, whatever came of it.</summary>
    public static bool pIsReady
    {
        get => Own.IsReady;
        private set => Own.IsReady = value;
    }

    public static void Init()
    {
        if (pAdSettings is not null)
        {
            return;
        }

        pAdSettings = TitleInfo.Read<AdData>(pTitleKey);
        if (pAdSettings is null)
        {
            VTDebug.LogError("AdData missing!!!");
        }

        pAdSettings?.Dump();
        pIsReady = true;
        Own.OnAdDataReady?.Invoke();
    }

    public static AdsNetworkEnableInfo? GetAdsNetworkEnableInfo(ProductPlatform platform, string providerName) =>
        pAdSettings?.adsNetworkEnableInfo.Find(each => each.Platform == platform && each.ProviderName == providerName);

    public static EventsData? Find(AdEventType adEvent) => pAdSettings?.eventsData.Find(each => each.AdEventType == adEvent);

    public void Dump() =>
        adsWeight.ForEach(each => VTDebug.Log($"AdsWeight {each.AdType} Percent {each.Percentage}", LogPriority));

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public OnAdDataReady? OnAdDataReady { get; set; }
        public AdData? AdSettings { get; set; }
        public bool IsReady { get; set; }
    }
}
