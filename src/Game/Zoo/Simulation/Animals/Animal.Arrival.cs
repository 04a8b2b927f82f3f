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

    private const int NoMarker = -1;
    private const int SpeedupFailedError = 10000;
    private const float ArrivalRetrySeconds = 10;

    private float mArrivalTime;
    private Routine? mArrivalRoutine;
    private SceneObject? mArrivalCrateObject;
    private UIBubbleWidget? mArrivalTimerBubble;

    /// <summary>Seconds until the crate can be opened.</summary>
    public float pArrivalTime => mArrivalTime;

    public UIBubbleWidget? pArrivalTimerBubble => mArrivalTimerBubble;

    private string SpeedupSource => $"{pItemID} {AnalyticConstants.AnimalArrival} {AnalyticConstants.Speedup}";

    public void StartArrival(float seconds)
    {
        EndArrivalCountDown();
        mArrivalRoutine = StartRoutine(CountDownArrival(seconds));
    }

    public void ShowArrivalIndicator(bool show)
    {
        if (show && mArrivalCrateObject == null)
        {
            mArrivalCrateObject = SpawnInHabitat(Config._AnimalArrivalObject, Transform);
        }
        else if (!show && mArrivalCrateObject != null)
        {
            SpawnInHabitat(m_PrtArrivedObject, mArrivalCrateObject.Transform);
            Destroy(mArrivalCrateObject);
            mArrivalCrateObject = null;
        }
    }

    public void OnArrivalSpeedupSelection() => OnArrivalSpeedupSelection(PayForArrival, WatchVideoForArrival);

    /// <summary>Offers to shorten the wait, for currency or for a film; the caller's answers pass on to those below.</summary>
    public void OnArrivalSpeedupSelection(Action<VirtualCurrency> onSpeedup, Action onPlay)
    {
        if (UISpeedupDB.pInstance == null)
        {
            return;
        }

        string texts = FTUEController.pIsUnderFTUE ? "SpeedupArrivalFTUE" : "SpeedupArrival";
        UISpeedupDB.pInstance.Set(AdEventType.SPEEDUPS, mArrivalTime);
        UISpeedupDB.pInstance.Set(
            mArrivalTime, pUserItemState?.UpgradeDuration ?? 0, ZooConfig.GetTextByID(texts + "Title"),
            ZooConfig.GetTextByID(texts + "Message"), "", true);
        UISpeedupDB.pInstance.Show(onSpeedup, onPlay, null, null);
    }

    public void SpeedUpArrival()
    {
        if (StateName == AnimalStates.Arrival)
        {
            // Left running, the count-down could ask for a second state before this one is answered.
            EndArrivalCountDown();
            SetNextState(true, null);
        }
    }

    /// <summary>Ends the wait at the count-down's next tick.</summary>
    public void CompleteArrivalTimer()
    {
        pUserItemState?.StateChangeDate = pUserItemState.StateChangeDate.AddSeconds(-pUserItemState.UpgradeDuration);
        mArrivalTime = 0;
    }

    public void OnAdFinished(string rewardData)
    {
        var request = new
        {
            eventType = (int)AdEventType.SPEEDUPS,
            itemInstanceId = pItemInstance?.ItemInstanceId,
            adDataTitle = AdData.pTitleKey,
        };
        RewardService.DeliverAdVideoReward(request, OnVideoRewarded, _ => ErrorHandler.DisplayErrorWarning(SpeedupFailedError));
    }

    private SceneObject? SpawnInHabitat(SceneObject? template, Transform place)
    {
        if (template == null)
        {
            return null;
        }

        SceneObject spawned = Instantiate(template, place.Position, place.Rotation);
        spawned.Transform.SetParent(Transform.Parent);
        return spawned;
    }

    private void ShutInCrate()
    {
        ShowArrivalIndicator(true);
        EnableMovement(false);
        DisplayAnimal(false);
    }

    private void AwaitArrival()
    {
        ShutInCrate();
        if (VisitManager.pIsVisiting)
        {
            return;
        }

        if (GetTimeLeft() is > 0 and float seconds)
        {
            StartArrival(seconds);
        }
        else
        {
            SetNextState(false, null);
        }
    }

    private IEnumerator CountDownArrival(float seconds)
    {
        ShowArrivalTimer();
        for (mArrivalTime = seconds; mArrivalTime > 0; mArrivalTime = MathF.Max(mArrivalTime - 1, 0))
        {
            // Asked at every tick, because a loading habitat has no markers yet.
            ReserveArrivalMarker();
            yield return Wait.RealSeconds(1);
        }

        RemoveBubble(ref mArrivalTimerBubble);
        SetNextState(false, null);
    }

    private void ShowArrivalTimer()
    {
        mArrivalTimerBubble = CreateBubble(BubbleType.SegmentSpeedUp, OnArrivalSpeedupSelection);
        if (mArrivalTimerBubble != null && mArrivalTimerBubble is UISegmentBubbleWidget timer && pUserItemState is { } state)
        {
            timer.Set(state.UpgradeDuration, state.StateChangeDate, () => RemoveBubble(ref mArrivalTimerBubble));
        }
    }

    private void EndArrivalCountDown()
    {
        if (mArrivalRoutine != null)
        {
            StopRoutine(mArrivalRoutine);
            mArrivalRoutine = null;
        }

        RemoveBubble(ref mArrivalTimerBubble);
    }

    private void ReserveArrivalMarker()
    {
        if (GetHabitat() is not { } habitat)
        {
            return;
        }

        int marker = GetItemAttribute(ArrivalMarkerIndexTitleDataKey, NoMarker);
        if (marker == NoMarker && (marker = habitat.GetClosestAvailableArrivalMarkerIndex(Transform.Position)) != NoMarker)
        {
            SetItemAttribute(ArrivalMarkerIndexTitleDataKey, AttributeText.Write(marker), true, null, null, false);
        }

        habitat.BlockArrivalMarker(marker, true);
    }

    /// <summary>The marker itself stays blocked until the zoo is next loaded.</summary>
    private void ReleaseArrivalMarker()
    {
        int marker = GetItemAttribute(ArrivalMarkerIndexTitleDataKey, NoMarker);
        if (marker != NoMarker && GetHabitat() is { } habitat)
        {
            RemoveItemAttribute(ArrivalMarkerIndexTitleDataKey, true, null, null, false);
            habitat.BlockArrivalMarker(marker, true);
        }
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

    private void OnVideoRewarded(FunctionAnswer answer)
    {
        if (WireJson.Read<bool>(answer.Member("speedupSuccess")))
        {
            CompleteArrivalTimer();
        }
    }
}
