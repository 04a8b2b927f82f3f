using System.Collections;

namespace ZERezedAD;

/// <summary>Lowers the head to a food and eats it.</summary>
public sealed class FeedAbility : AnimalAbility
{
    /// <summary>Food recover rate per second when eating.</summary>
    public float EatingSpeed = 5;

    /// <summary>HP recovery rate when eating</summary>
    public float HpRecoveryRate = 1;

    /// <summary>SP recovery rate when eating</summary>
    public float SpRecoveryRate = 2;

    /// <summary>
    /// The animation frame that start eating. Mainly for controlling when to start hiding food mesh (for food with
    /// FoodControl.HideOnEaten is true).
    /// </summary>
    public float EatStartFrame;

    /// <summary>Indicate whether the animal is standing or resting when eating. (Panda is resting)</summary>
    public AnimalControl.MovementType FeedingMovementType = AnimalControl.MovementType.Stand;

    private float mEatStartTime;
    private bool mEating;
    private Routine? mStartFeeding;

    public FeedAbility() => Performance = 15;

    public override float EvaluatePerformance(AnimalCommand? command) => command is FeedCommand ? Performance : 0;

    public override void Activate(AnimalCommand? command)
    {
        if (MakeWayFor(command))
        {
            base.Activate(command);
            States.BeginFeed(Host.Animator);
            Host.Animator.SetMovement(FeedingMovementType);
            mStartFeeding = StartRoutine(StartFeeding());
        }
    }

    public override void Deactivate() => DeactivateAndReset();

    public override void ResetDefault()
    {
        base.ResetDefault();
        StopRoutine(mStartFeeding);
        States.EndFeed(Host.Animator);
        mEating = false;
    }

    public override void Simulate()
    {
        if (mEating && ActiveCommand is FeedCommand { Food: { IsDestroyed: false } food })
        {
            float bite = MathF.Min(food.FP, EatingSpeed * GameClock.Delta);
            food.AddFP(-bite);
            Host.AddFood(bite);
            Host.AddHP(HpRecoveryRate * GameClock.Delta);
            Host.AddSP(SpRecoveryRate * GameClock.Delta);
        }
    }

    /// <summary>Leaves the eating animation without leaving its trigger set.</summary>
    public IEnumerator EndFeeding()
    {
        Host.Animator.ResetTrigger(AnimalParameters.FeedEnd);
        return Utility.SetWeakAnimatorTriggerRoutine(Model, AnimalParameters.FeedEnd);
    }

    protected override void OnStart() =>
        mEatStartTime = Model.CurrentState().Clip is { } clip ? EatStartFrame / clip.FrameRate : 0;

    private IEnumerator StartFeeding()
    {
        while (!Utility.IsAnimationStateActive(Host.Animator, "FeedStart"))
        {
            yield return null;
        }

        yield return Wait.Seconds(mEatStartTime);
        mEating = true;
        GameEventManager.Singleton.OnAnimalEating();
    }
}
