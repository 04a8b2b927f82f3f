using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>The two ways of paying for something in the zoo: with currency, or by watching a video.</summary>
internal static class Payments
{
    public const int SpeedupFailed = 10000;
    public const int AdRewardFailed = 10001;

    /// <summary>Tells whether the price was paid. A price of nothing always is.</summary>
    public static void Charge(VirtualCurrency price, Action<bool> onAnswer)
    {
        if (price._Amount <= 0)
        {
            onAnswer(true);
            return;
        }

        CurrencyServices.UpdatePlayerVirtualCurrency(price._Amount, price.Code, Currency.Action.Subtract, (_, type, _, _) =>
            onAnswer(type == ServiceEventType.COMPLETE));
    }

    /// <summary>The requester is sent "OnAdFinished" if the player watches to the end.</summary>
    public static void WatchVideo(AdEventType adEvent, SceneObject requester, string source)
    {
        AdManager.DisplayAd(adEvent, AdType.REWARDED_VIDEO, requester);
        AnalyticAgent.LogEvent(AnalyticEvent.AD_WATCHED, new Dictionary<string, object> { ["event_source"] = source });
    }
}
