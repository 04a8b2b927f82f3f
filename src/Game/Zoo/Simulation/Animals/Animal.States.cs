/*
 * Reacts to the item's states, from the crate through the welcome to life in the habitat or the
 * hospital. OnStateChange sends a first state to InitializeAnimalState, which sets the animal up
 * to match it, and a real change to EnterState, which also does one-time work such as settling in,
 * admission or counting an adoption. When a change of state fails, OnSetNextItemStateError sets up
 * another try.
 */
using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

/// <summary>What an animal does as its item moves from state to state.</summary>
public partial class Animal
{
    /// <summary>Whether it is out of its crate and living in its habitat.</summary>
    public bool IsPlaced => StateName == AnimalStates.Placed;

    /// <summary>
    /// Null until the item has a user state, even if pItemState is set; callers read null as not
    /// ready.
    /// </summary>
    private string? StateName => pUserItemState != null ? pItemState?.Name : null;

    /// <summary>
    /// True already in ARMode, before the animal is out of its crate; IsPlaced is the stricter
    /// test.
    /// </summary>
    public bool HasArrived() => StateName is not (null or AnimalStates.Arrival);

    public DateTime GetCurrentStateStartTime() => pUserItemState?.StateChangeDate ?? ServerTime.pCurrentTime;

    /// <summary>Seconds until the current state's timer ends, negative once it has; -1 without a state.</summary>
    public float GetTimeLeft() => pUserItemState is { } state
        ? (float)(state.StateChangeDate.AddSeconds(state.UpgradeDuration) - ServerTime.pCurrentTime).TotalSeconds
        : -1;

    public override void EnableMovement(bool enable)
    {
        if (StateName == null)
        {
            return;
        }

        // Only a placed animal walks, whatever the caller asks. The speed below returns to normal
        // even when movement is switched off.
        base.EnableMovement(enable && IsPlaced);
        if (mAgent != null)
        {
            mAgent.Speed = m_NormalMovementSpeed;
        }
    }

    protected override void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        base.OnStateChange(previousState, currentState);
        // The same state reported again matches neither branch and only refreshes the bubble.
        if (previousState == null)
        {
            InitializeAnimalState();
        }
        else if (previousState.Name != currentState.Name)
        {
            EnterState(wasWelcomed: previousState.Name == AnimalStates.ARMode);
        }

        RefreshAnimalBubble();
    }

    /// <summary>Listeners redraw the unchanged state, and a crate that failed to move on is offered again.</summary>
    protected override void OnSetNextItemStateError(string errorMessage)
    {
        base.OnSetNextItemStateError(errorMessage);
        if (GetCurrentStateDetails() is { } details)
        {
            RaiseStateChanged(details, details);
        }

        if (StateName == AnimalStates.Arrival)
        {
            // A timer that ended 30 seconds ago gives -30, so the retry wait is used instead.
            StartArrival(MathF.Max(GetTimeLeft(), ArrivalRetrySeconds));
        }
        else if (StateName == AnimalStates.ARMode)
        {
            OfferWelcome();
        }
    }

    /// <summary>Shows the first state that the animal is given: a loaded one, or that of its first placement.</summary>
    public virtual void InitializeAnimalState()
    {
        switch (StateName)
        {
            case AnimalStates.Arrival:
                Arrival.Await();
                break;
            case AnimalStates.ARMode:
                OfferWelcome();
                break;
            case AnimalStates.Placed when GetHabitat() != null:
                SetPositionOnHabitat();
                StartWandering();
                break;
            case AnimalStates.Hospitalized when !VisitManager.pIsVisiting:
                // EnterState has the admission recorded; a patient loaded in this state only has
                // to leave the map.
                LeaveMap();
                break;
        }
    }

    private void EnterState(bool wasWelcomed)
    {
        switch (StateName)
        {
            case AnimalStates.Placed:
                SettleIn();
                // Only coming from ARMode counts as an adoption; a return from the hospital
                // settles in without it.
                if (wasWelcomed)
                {
                    CountAdoption();
                }

                break;
            case AnimalStates.Hospitalized:
                MoveToHospital();
                break;
            default:
                InitializeAnimalState();
                break;
        }
    }

    private void SettleIn()
    {
        Arrival.EndCountDown();
        OpenCrate();
        Arrival.ReleaseMarker();
        // Must come before CalculateComfortOf, which steps and saves the animal: otherwise the
        // time away would count as one long step.
        SkipTimeAway();
        StartWandering();
        if (GetHabitat() is { } habitat)
        {
            CalculateComfortOf(habitat);
            habitat.CheckAnimalRelations(skipAttack: false);
        }
    }

    private void StartWandering()
    {
        SetAgentPosition(Transform.Position);
        EnableMovement(true);
    }

    private void CountAdoption()
    {
        // The achievement counts under FTUE too; the quest objective does not.
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.UpdateAdoptAchievement(this);
        }

        if (!FTUEController.pIsUnderFTUE)
        {
            RaiseObjective(ObjectiveType.Adopt);
        }
    }
}
