/*
 * Holds the posture of an animal with nothing else to do. Activate turns an idle command into
 * standing and a rest command into lying, and mState remembers which. While either lasts, Simulate
 * restores HP and SP at that posture's rates and plays the idle animations in turn, with random
 * pauses between them. Deactivate clears mState, which stops both.
 */
namespace ZERezedAD;

/// <summary>Stands or lies, fidgets and recovers. List it first: no ability bids for a rest, so the first one gets it.</summary>
public sealed class IdleAbility : AnimalAbility
{
    private const int cRestIdleAnimationCount = 2;
    private const int cStandIdleAnimationCount = 3;
    private const float cMinIdleAnimationInterval = 3;
    private const float cMaxIdleAnimationInterval = 6;

    /// <summary>HP recovery rate when idle</summary>
    public float IdleHpRecoveryRate = 1;

    /// <summary>SP recovery rate when idle</summary>
    public float IdleSpRecoveryRate = 3;

    /// <summary>HP recovery rate when rest</summary>
    public float RestHpRecoveryRate = 5;

    /// <summary>SP recovery rate when rest</summary>
    public float RestSpRecoveryRate = 8;

    private AnimalControl.MovementType mState = AnimalControl.MovementType.Null;
    private int mNextIdleIndex;
    private float mNextIdleAnimationTime = -1;

    private int IdleCount => IsRest() ? cRestIdleAnimationCount : cStandIdleAnimationCount;

    public bool IsRest() => mState == AnimalControl.MovementType.Rest;

    public bool IsStand() => mState == AnimalControl.MovementType.Stand;

    public bool IsRestAnimationActive() => IsSettledIn("Rest");

    public bool IsStandAnimationActive() => IsSettledIn("Stand");

    public override void Initialize(AnimalControl host)
    {
        base.Initialize(host);
        // Without this the start time of -1 would already have passed, and the first fidget would
        // be tried at once.
        PutOffIdle(0);
    }

    public override float EvaluatePerformance(AnimalCommand? command) => command is IdleCommand ? Performance : 0;

    public override void Activate(AnimalCommand? command)
    {
        if (MakeWayFor(command) && command is IdleCommand or RestCommand)
        {
            // MakeWayFor has just reset mState to Null, so the movement is sent again even when
            // the posture stays the same.
            SetState(command is IdleCommand ? AnimalControl.MovementType.Stand : AnimalControl.MovementType.Rest);
            base.Activate(command);
            // Must follow SetState, because IdleCount depends on the posture: index 2, valid when
            // standing, wraps to 0 when resting.
            mNextIdleIndex %= IdleCount;
            Utility.LogInfo(Host.Name + (IsRest() ? " Ability: IdleAbility: Rest." : " Ability: IdleAbility: Stand."));
        }
    }

    public override void Deactivate()
    {
        mState = AnimalControl.MovementType.Null;
        States.EndIdle(Host.Animator);
        base.Deactivate();
    }

    public override void Simulate()
    {
        if (!IsRest() && !IsStand())
        {
            return;
        }

        if (GameClock.Now > mNextIdleAnimationTime)
        {
            Fidget();
        }

        Host.AddHP((IsRest() ? RestHpRecoveryRate : IdleHpRecoveryRate) * GameClock.Delta);
        Host.AddSP((IsRest() ? RestSpRecoveryRate : IdleSpRecoveryRate) * GameClock.Delta);
    }

    public void SetState(AnimalControl.MovementType state)
    {
        // A state ordered after Walk is recorded but not passed to the animator.
        if (state != mState && state <= AnimalControl.MovementType.Walk)
        {
            Host.Animator.SetMovement(state);
        }

        mState = state;
    }

    public void StartIdleAnimation(int animationIndex)
    {
        Host.Animator.SetInteger(AnimalParameters.NextIdle, animationIndex);
        States.BeginIdle(Host.Animator);
        // Evaluating with no time passing lets the animator take up the trigger, so that NextState
        // can be read in this same frame.
        Model.Evaluate(0);
        StateSnapshot next = Model.NextState();
        if (next.Clip != null)
        {
            Utility.LogInfo(Host.Name + " Ability: IdleAbility: IdleAnimation" + animationIndex + ": " + next.Clip.Name);
        }

        // The pause counts from the end of the clip: one of 4 seconds puts the next fidget 7 to 10
        // seconds from now.
        PutOffIdle(next.Length);
    }

    private void Fidget()
    {
        if (IsRest() ? IsRestAnimationActive() : IsStandAnimationActive())
        {
            StartIdleAnimation(mNextIdleIndex);
            mNextIdleIndex = (mNextIdleIndex + 1) % IdleCount;
        }
        else
        {
            // The animator is still in transition or in another state, so the same animation is
            // tried again after a fresh pause.
            PutOffIdle(0);
        }
    }

    private bool IsSettledIn(string state) => !Model.InTransition() && Model.CurrentState().Is(state);

    private void PutOffIdle(float seconds) =>
        mNextIdleAnimationTime = GameClock.Now + seconds + Rand.Range(cMinIdleAnimationInterval, cMaxIdleAnimationInterval);
}
