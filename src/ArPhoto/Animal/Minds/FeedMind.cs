/*
 * Turns the list of known foods into one command at a time. Each round UpdateMind settles whether
 * the animal is full; ProcessFood then either leaves the intention untouched, while a meal is
 * under way, or picks a food and aims at it through Approach. The last round's command and the
 * feed timer carry over to the next round.
 */
namespace ZERezedAD;

/// <summary>Hunger: chooses the best food that the animal knows of, walks to it, turns to it and eats.</summary>
public sealed class FeedMind : AnimalMind
{
    private const float FullAbove = 99.5f;
    private const float SettlingTime = 2.5f;
    private const float SlowApproachDistance = 0.5f;

    // An animal already eating is allowed a degree more, so that it does not dither at the limit.
    private const float ReachingAngle = 20;
    private const float EatingAngle = 21;

    /// <summary>It wants to eat once its food meter is below this.</summary>
    public int HungryPoint = 90;

    private readonly MoveCommand mMoveCommand;
    private readonly FeedCommand mFeedCommand;
    private bool mFull = true;
    private bool mFeedingStarted;
    private float mFeedEndTime = -1;
    private float mEatInLength;
    private Vector3 mStartPosition;

    public FeedMind() => (mMoveCommand, mFeedCommand) = (new(mIntention), new(mIntention));

    /// <summary>The food that it last went for.</summary>
    public AnimalControl? LatestTarget { get; private set; }

    /// <summary>
    /// With HungryPoint at 90, food below 30 gives 35, below 75 gives 25 and below 90 gives 15. A
    /// meal that has passed 90 stays at 15 until mFull turns true.
    /// </summary>
    private float Urgency =>
        Host.Food < HungryPoint / 3 ? 35 : Host.Food < HungryPoint * 2.5f / 3 ? 25 : Host.Food < HungryPoint || !mFull ? 15 : 0;

    public override Intention UpdateMind(List<AnimalEvent> events)
    {
        // Hunger starts below HungryPoint but ends only above 99.5 during feeding, so an animal at
        // 95 may be hungry or full, depending on which limit it crossed last.
        mFull = (mFull && Host.Food >= HungryPoint) || (Host.Feeding && Host.Food > FullAbove);
        ProcessFood(Host.Foods);
        return mIntention;
    }

    public override void EndCommand(AnimalCommand command)
    {
        ResetState();
        base.EndCommand(command);
    }

    public override void ResetDefault() => ResetState();

    public void ResetState() => mFeedEndTime = -1;

    /// <summary>Holds the intention while the animal lowers its head, before any feeding can be measured.</summary>
    public void StartFeedIntentionTimer() =>
        (mFeedingStarted, mFeedEndTime) = (false, GameClock.Now + mEatInLength + SettlingTime);

    protected override void OnStart() => (mEatInLength, mStartPosition) = (Host.Animator.ClipLength("EatIn"), Position);

    private void ProcessFood(List<AnimalControl.MonitorTarget> foods)
    {
        if (mFeedEndTime >= 0 || (Host.Feeding && !mFull))
        {
            KeepEating();
        }
        else if (Choose(foods) is { } food)
        {
            GoFor(food);
        }
        else
        {
            mIntention.SetPriorityRecursive(0);
        }
    }

    private void KeepEating()
    {
        mFeedingStarted |= Host.Feeding;
        // Time alone does not end the hold: feeding must also have been seen since the timer
        // started, or there must be no target.
        if (GameClock.Now > mFeedEndTime && (mFeedingStarted || LatestTarget == null))
        {
            ResetState();
        }
    }

    private AnimalControl? Choose(List<AnimalControl.MonitorTarget> foods)
    {
        (AnimalControl? Food, float Score) best = (null, 0);
        foreach (AnimalControl.MonitorTarget target in foods)
        {
            AnimalControl food = target.Animal;
            float distance = Utility.DistanceXZ(Position, food.Transform.Position);
            // Food of 10 FP at 2 m scores 5 and beats 30 FP at 10 m, which scores 3. The large
            // factor avoids a division by zero for food right underfoot.
            float score = distance > Utility.Epsilon ? food.FP / distance : food.FP * 9999;
            best = food.Enabled && !food.BeingEaten && score > best.Score ? (food, score) : best;
        }

        return best.Food;
    }

    private void GoFor(AnimalControl food)
    {
        LatestTarget = food;
        var approach = new Approach(Host.Transform, food.Transform.Position, Host.Reach);
        if (approach.HasArrived(mIntention.FirstCommand == mFeedCommand ? EatingAngle : ReachingAngle))
        {
            mFeedCommand.Food = food;
            mIntention.Want(mFeedCommand, Urgency);
            // Without this test the timer would hold the mind to one food while another mind is in
            // charge of the animal.
            if (mIntention.Active)
            {
                StartFeedIntentionTimer();
            }

            return;
        }

        // Aim ends the walk at 0.9 of the reach from the food, inside the limit that HasArrived
        // tests.
        approach.Aim(mMoveCommand, MoveCommand.MovementMode.Walk, mStartPosition.Y);
        if (approach.Distance < SlowApproachDistance && mMoveCommand.Mode == MoveCommand.MovementMode.Walk)
        {
            mMoveCommand.SpeedScale = Maths.InverseLerp(Host.Reach / 2, Host.Reach, approach.Distance);
        }

        mIntention.Want(mMoveCommand, Urgency);
    }
}
