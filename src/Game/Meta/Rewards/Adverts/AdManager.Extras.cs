/*
 * Shows adverts that the game itself springs on the player, passes a request to several networks
 * at once, and works out how far a reward shortens a wait. A random advert must pass a readiness
 * check, a minimum delay and a roll against the event's percentage before a weighted draw picks
 * its network.
 */
using System.Globalization;
using ZUVoriv.User;

namespace ZUVoriv;

// Adverts that come at random or from every network at once, and rewards that shorten a wait.
public sealed partial class AdManager
{
    private float? mLastAddShown;

    public static void DisplayAd(AdEventType eventType, AdOption option)
    {
        if (pInstance != null)
        {
            pInstance.ShowAd(eventType, option);
        }
    }

    public static void DisplayAd(AdType adType, SceneObject? requester, string userId) =>
        pInstance.mAdProviders.ForEach(
            plugin => plugin.ShowAd(new AdParams(adType, AdEventType.NONE, requester, userID: userId)));

    public static void DisplayAd(AdEventType eventType, AdType adType, SceneObject? requester, string userId) =>
        pInstance.PluginsFor(eventType, adType).ToList()
            .ForEach(plugin => plugin.ShowAd(new AdParams(adType, eventType, requester, userID: userId)));

    /// <summary>Perhaps shows an advert that nobody asked for. True when a network took it on.</summary>
    public bool ShowAd(AdEventType eventType, AdOption option)
    {
        // Before the first random advert, or without a configuration, one side is null and the
        // comparison is false, so nothing counts as too soon.
        bool tooSoon = Time.Now - mLastAddShown < AdData.pAdSettings?.minDelayBetweenAdds;
        // The roll starts at 1, so an event with percentage 0, or one that is not configured,
        // never passes, while at 100 no roll fails.
        if (!mIsReady || tooSoon || Rand.Range(1, 100) > GetEventProbablity(eventType))
        {
            return false;
        }

        AdsWeight? drawn = DrawProvider(eventType);
        VTDebug.Log($"ShowAd: {drawn?.AdType ?? AdType.NONE}");
        if (drawn is null)
        {
            return false;
        }

        // Set before the network answers, so a refused advert also starts the delay.
        mLastAddShown = Time.Now;

        // The network is told who is watching, but never the product's api key.
        var request = new AdParams(
            drawn.AdType, eventType, null, option, drawn.ProviderName, UserInfo.pInstance?.UserID, drawn.CustomData ?? "");
        return PluginNamed(drawn.ProviderName)?.ShowAd(request) == true;
    }

    public bool AdSupported(AdEventType eventType, AdType adType) =>
        AdData.Find(eventType) is { LimitsPerDay: not 0 } && PluginsFor(eventType, adType).Any();

    public bool AdProvidersAvailable(AdType adType) => PluginsWhere(entry => entry.AdType == adType).Any();

    public bool ProviderAvailableForEvent(AdEventType eventType, string providerName) =>
        AdData.pAdSettings?.adsWeight.Exists(
            entry => entry.ProviderName == providerName && entry.ServesAtRandom(eventType)) == true;

    public float GetEventProbablity(AdEventType eventType) => AdData.Find(eventType)?.Percentage ?? 0;

    /// <summary>
    /// A flat reward must leave some of the wait over: "5" is 300 seconds, which passes with 600
    /// left but not with 300. A percentage passes whatever its size.
    /// </summary>
    public bool IsReductionTimeGreater(AdEventType eventType, int remainingSeconds) =>
        GetAdReward(eventType) is { Length: > 0 } reward
        && (reward.Contains('%') || GetReductionTime(eventType, remainingSeconds) < remainingSeconds);

    /// <summary>In seconds. The reward text is a percentage of the wait, or minutes.</summary>
    public int GetReductionTime(AdEventType eventType, int remainingSeconds)
    {
        // With 600 seconds left, "25%" gives 150 and "5" gives 300. Text that is no number gives
        // 0, and fractions of a second are dropped.
        string reward = GetAdReward(eventType);
        double number = double.TryParse(reward.Trim('%'), CultureInfo.InvariantCulture, out double parsed) ? parsed : 0;
        return (int)(reward.Contains('%') ? number / 100 * remainingSeconds : number * 60);
    }

    public string GetReductionTimeText(AdEventType eventType)
    {
        string reward = GetAdReward(eventType);
        return string.Format((reward.Contains('%') ? _PercentageText : _FlatReductionText).GetLocalizedString(), reward);
    }

    private static AdsWeight? DrawProvider(AdEventType eventType)
    {
        // Each weight is taken from the draw until it falls below zero: with weights 50 and 30, a
        // draw of 60 leaves 10, then -20, and picks the second. Weights that add up to less than
        // 100 can leave no pick, and so no advert. The lambda changes the draw, so the sequence
        // must be walked only once.
        float left = Rand.Range(0, 100);
        return AdData.pAdSettings!.adsWeight
            .Where(entry => entry.ServesAtRandom(eventType) && entry.AdType != AdType.REWARDED_VIDEO)
            .FirstOrDefault(entry => (left -= entry.Percentage) < 0);
    }
}
