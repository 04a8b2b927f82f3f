/*
 * Takes a building through its construction stages to its finished look, or straight there when no
 * building time is left. CheckConstructionStatus waits for the item's state, then
 * BeginOrCompleteConstruction either finishes at once or sets up the timer, the bubble and the
 * current stage. AdvanceConstruction moves the timer on until OnConstructionCompleted tidies up
 * and raises the event. Timer and duration are in seconds, and together they decide
 * pIsUnderConstruction. A rewarded video jumps close to the end by way of OnSpeedupState.
 */
using System.Collections;
using WQZoo.CustomErrorHandler;
using WQZoo.Reward;
using ZUVoriv.Analytics;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

public partial class Building
{
    /// <summary>
    /// Subscribers are held by the current World and not in a static field, so they must be added
    /// and removed under the same one.
    /// </summary>
    private static BuildingState Own => World.Current.Get<BuildingState>();

    /// <summary>
    /// Tells a building whose status is still unknown from one with 0 seconds done, which is
    /// already under construction.
    /// </summary>
    private const float NotChecked = -1;
    private const float LastMoment = 0.1f;

    /// <summary>Shown whenever no construction stage is.</summary>
    public SceneObject[] _DefaultStageObjects = [];

    /// <summary>In order of progress.</summary>
    public ConstructionStage[] _ConstructionStages = [];

    private float mConstructionTimer = NotChecked;
    private float mConstructionDuration;
    private ConstructionStage? mConstructionStage;
    private UIBubbleWidget? mSpeedupBubble;

    /// <summary>Also raised for a finished building when it is loaded or moved.</summary>
    public static event Action<Building>? OnConstructionComplete
    {
        add => Own.OnConstructionComplete += value;
        remove => Own.OnConstructionComplete -= value;
    }

    public bool pIsUnderConstruction => mConstructionTimer != NotChecked && mConstructionTimer < mConstructionDuration;
    public virtual bool pIsFunctioning => !pIsUnderConstruction;

    private string pSpeedupSource => pItemID + " Construction Speedup";

    public virtual void CheckConstructionStatus()
    {
        if (pUserItemPosition == null)
        {
            return;
        }

        if (pUserItemState == null && pItemInstance != null)
        {
            SetState(pItemInstance.GetUserItemState());
        }

        // The catalog lists states for this item but its own has not come yet, so the check is put
        // off. An item without states goes straight on.
        if (pItemState == null && pCatalogItem?.ItemStates is [_, ..])
        {
            StartRoutine(CheckOnceStateIsKnown());
        }
        else if (!pIsUnderUpgrade)
        {
            BeginOrCompleteConstruction();
        }
    }

    protected override void OnSpeedupState()
    {
        if (pIsUnderConstruction)
        {
            // Leaves a tenth of a second, so that AdvanceConstruction finishes the work in the
            // usual way, with its sounds. For 60 seconds the timer jumps to 59.9.
            mConstructionTimer = Math.Max(0, mConstructionDuration - LastMoment);
        }
    }

    protected virtual void OnConstructionCompleted()
    {
        // Set before the event is raised, so that listeners find pIsUnderConstruction false.
        mConstructionTimer = mConstructionDuration;
        ShowStage(null);
        Show(_ElementRoot, true);
        Own.OnConstructionComplete?.Invoke(this);
        Bubbles.Remove(ref mSpeedupBubble);
    }

    private IEnumerator CheckOnceStateIsKnown()
    {
        while (pItemState == null)
        {
            yield return Wait.EndOfFrame;
        }

        CheckConstructionStatus();
    }

    private void BeginOrCompleteConstruction()
    {
        float left = pUserItemState?.SecondsLeft(ServerTime.pCurrentTime) ?? 0;
        if (pUserItemState is not { UpgradeDuration: > 0 } state || left <= 0)
        {
            OnConstructionCompleted();
            return;
        }

        mConstructionDuration = state.UpgradeDuration;
        // Picks up where the work stands: of 60 seconds with 45 left, 15 are done.
        mConstructionTimer = Math.Max(0, mConstructionDuration - left);
        ShowCountdown(state.StateChangeDate);
        AudioClips.pInstance?._ConstructionStartSFX?.Play();
        Show(_ElementRoot, false);
        ShowStage(FindStage());
    }

    private void ShowCountdown(DateTime start)
    {
        if (mSpeedupBubble == null)
        {
            mSpeedupBubble = Bubbles.Create(this, BubbleType.SegmentSpeedUp, ShowSpeedConstructionOptions, pBubbleOffset);
        }

        if (mSpeedupBubble is UISegmentBubbleWidget countdown)
        {
            countdown.pVisible = true;
            countdown.Set((int)mConstructionDuration, start, null);
        }
    }

    private void AdvanceConstruction()
    {
        // No frames run while the game is in the background, but the builders work on.
        float byServer = (float)(ServerTime.pCurrentTime - pUserItemState!.StateChangeDate).TotalSeconds;
        // The larger value wins, so the timer does not run backwards when the server's reckoning
        // lags.
        mConstructionTimer = Math.Max(mConstructionTimer + Time.Delta, byServer);
        if (pIsUnderConstruction)
        {
            ShowStage(FindStage());
            return;
        }

        OnConstructionCompleted();
        // The sounds are handled here and not in OnConstructionCompleted, which also runs for
        // buildings that were already finished when checked.
        AudioClips.Stop(AudioClips.pInstance?._ConstructionStartSFX);
        AudioClips.pInstance?._ConstructionEndSFX?.Play();
    }

    private ConstructionStage? FindStage()
    {
        foreach (var stage in _ConstructionStages)
        {
            // The stages must be in ascending order, with their ends as fractions of 1. With ends
            // at 0.5 and 1, 15 of 60 seconds gives 0.25 and the first stage; 30 gives 0.5 and
            // already the second.
            if (stage._EndPercentage > mConstructionTimer / mConstructionDuration)
            {
                return stage;
            }
        }

        return null;
    }

    private void ShowStage(ConstructionStage? stage)
    {
        if (stage == mConstructionStage)
        {
            return;
        }

        // Hiding comes first, so a part shared by both stages stays visible. A null stage stands
        // for the default objects.
        Array.ForEach(mConstructionStage?._Objects ?? _DefaultStageObjects, part => Show(part, false));
        Array.ForEach(stage?._Objects ?? _DefaultStageObjects, part => Show(part, true));
        mConstructionStage = stage;
    }

    private void ShowSpeedConstructionOptions()
    {
        if (UISpeedupDB.pInstance is not { } dialog || VisitManager.pIsVisiting)
        {
            return;
        }

        int remaining = (int)(mConstructionDuration - mConstructionTimer);
        dialog.Set(AdEventType.SPEEDUPS, remaining);
        dialog.Set(
            remaining, (int)mConstructionDuration, ZooConfig.GetTextByID("SpeedupConstructionTitle"),
            ZooConfig.GetTextByID("SpeedupConstructionMessage"), "", true);
        dialog.Show(
            PayToFinishConstruction, () => Payments.WatchVideo(AdEventType.SPEEDUPS, SceneObject, pSpeedupSource), null, null);
    }

    private void PayToFinishConstruction(VirtualCurrency cost) => SpeedupState(result =>
    {
        // A null result logs no spending.
        if (result != null)
        {
            AnalyticAgent.VirtualCurrencyUpdateEvent(cost.Code, -cost._Amount, pSpeedupSource);
        }
    });

    /// <summary>Sent by the advertisement manager.</summary>
    private void OnAdFinished(string rewardData)
    {
        var parameter = new
        {
            eventType = (int)AdEventType.SPEEDUPS,
            itemInstanceId = pItemInstance?.ItemInstanceId,
            adDataTitle = AdData.pTitleKey,
        };
        RewardService.DeliverAdVideoReward(
            parameter, OnVideoRewarded, _ => ErrorHandler.DisplayErrorWarning(Payments.SpeedupFailed));
    }

    private void OnVideoRewarded(FunctionAnswer answer)
    {
        VTDebug.Log("PlayFab DeliverAdVideoReward " + WireJson.Write(answer));
        if (answer.Member("speedupSuccess") is { } success && AttributeText.Read(WireJson.TextOf(success), false)
            && pUserItemState is { } state)
        {
            // Moving the start back by the whole duration makes the time count as served: a
            // 60-second job begun at 10:00:00 now began at 09:59:00. AdvanceConstruction's
            // reckoning by the server then reaches the full duration too.
            state.StateChangeDate = state.StateChangeDate.AddSeconds(-state.UpgradeDuration);
            pItemInstance?.SetUserItemState(state);
            OnSpeedupState();
        }
    }
}
