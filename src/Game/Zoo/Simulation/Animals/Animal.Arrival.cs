using System.Collections;
using WQZoo.CustomErrorHandler;
using WQZoo.Quest;
using WQZoo.Reward;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A new animal's wait in its crate, and the ways to shorten it.</summary>
public partial class Animal
{
    public const string ArrivalMarkerIndexTitleDataKey = "ArrivalIdx";

    private const int SpeedupFailedError = 10000;
    private const float ArrivalRetrySeconds = 10;

    private AnimalArrival? mArrival;

    /// <summary>Seconds until the crate can be opened.</summary>
    public float pArrivalTime => Arrival.Time;

    public UIBubbleWidget? pArrivalTimerBubble => Arrival.TimerBubble;

    /// <summary>The wait in the crate and its count-down.</summary>
    private AnimalArrival Arrival => mArrival ??= new AnimalArrival(this);

    private string SpeedupSource => $"{pItemID} {AnalyticConstants.AnimalArrival} {AnalyticConstants.Speedup}";

    public void StartArrival(float seconds) => Arrival.Start(seconds);

    public void ShowArrivalIndicator(bool show) => Arrival.ShowCrate(show);

    public void OnArrivalSpeedupSelection() => OnArrivalSpeedupSelection(PayForArrival, WatchVideoForArrival);

    /// <summary>Offers to shorten the wait, for currency or for a film; the caller's answers pass on to those below.</summary>
    public void OnArrivalSpeedupSelection(Action<VirtualCurrency> onSpeedup, Action onPlay)
    {
        if (UISpeedupDB.pInstance == null)
        {
            return;
        }

        string texts = FTUEController.pIsUnderFTUE ? "SpeedupArrivalFTUE" : "SpeedupArrival";
        UISpeedupDB.pInstance.Set(AdEventType.SPEEDUPS, Arrival.Time);
        UISpeedupDB.pInstance.Set(
            Arrival.Time, pUserItemState?.UpgradeDuration ?? 0, ZooConfig.GetTextByID(texts + "Title"),
            ZooConfig.GetTextByID(texts + "Message"), "", true);
        UISpeedupDB.pInstance.Show(onSpeedup, onPlay, null, null);
    }

    public void SpeedUpArrival()
    {
        if (StateName == AnimalStates.Arrival)
        {
            // Left running, the count-down could ask for a second state before this one is answered.
            Arrival.EndCountDown();
            SetNextState(true, null);
        }
    }

    /// <summary>Ends the wait at the count-down's next tick.</summary>
    public void CompleteArrivalTimer() => Arrival.Complete();

    public void OnAdFinished(string rewardData)
    {
        var request = new
        {
            eventType = (int)AdEventType.SPEEDUPS,
            itemInstanceId = pItemInstance?.ItemInstanceId,
            adDataTitle = AdData.pTitleKey,
        };
        RewardService.DeliverAdVideoReward(request, Arrival.OnVideoRewarded, _ => ErrorHandler.DisplayErrorWarning(SpeedupFailedError));
    }

    /// <summary>The wait ends at once, paid for with the given currency.</summary>
    public void PayForArrival(VirtualCurrency cost)
    {
        SpeedUpArrival();
        AnalyticAgent.VirtualCurrencyUpdateEvent(cost.Code, -cost._Amount, SpeedupSource);
    }

    /// <summary>A film is played; the animal hears when it has finished and asks the server for its reward.</summary>
    public void WatchVideoForArrival()
    {
        AdManager.DisplayAd(AdEventType.SPEEDUPS, AdType.REWARDED_VIDEO, SceneObject);
        AnalyticAgent.LogEvent(
            AnalyticEvent.AD_WATCHED, new Dictionary<string, object> { [AnalyticConstants.Source] = SpeedupSource });
    }
}
