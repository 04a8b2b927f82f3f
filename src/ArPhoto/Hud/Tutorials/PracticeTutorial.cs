namespace ZERezedAD;

/// <summary>A lesson that follows what the player does: it moves on when a step is done, and back when it is undone.</summary>
public abstract class PracticeTutorial<TState> : SteppedTutorial<TState> where TState : struct, Enum
{
    protected const float Upper = 250;
    protected const float Lower = -250;
    protected const float Lowest = -450;

    private readonly List<TState> mVisited = [];

    protected static AnimalControl Animal => Game.TargetAnimal!;

    protected static Transform Eye => Game.MainCamera.Transform;

    protected FeedMind? FeedMind { get; private set; }

    protected bool HasFood => FeedMind != null && FeedMind.LatestTarget != null;

    public override void OnBegin()
    {
        FeedMind = Animal.GetComponentInChildren<FeedMind>();
        Initialized = true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        FeedMind = null;
    }

    public override void OnUpdate(float dt)
    {
        if (IsChangingStep || Manager.HasPendingState)
        {
            return;
        }

        // The photo is safe once it is taken, and coaching now would keep the lesson from ever ending.
        if (!Game.PhotoState.PhotoTaken && CheckAnimalAlert())
        {
            return;
        }

        if (Settle() is var next && !EqualityComparer<TState>.Default.Equals(next, Step))
        {
            SetState(next);
        }
    }

    /// <summary>Runs whichever lesson is current, and keeps the food that the animal is after from expiring.</summary>
    public virtual void OnBackgroundUpdate()
    {
        if (HasFood && FeedMind!.LatestTarget!.GetComponent<FoodControl>() is { } food)
        {
            food.EndTime = Game.GameTime + Game.FeedState.FoodLifeSpan;
        }
    }

    /// <summary>The step that the situation calls for next, or the same one.</summary>
    protected abstract TState CheckStateChange(TState state);

    /// <summary>Follows the checks until they repeat. Where they go round in a circle, its earliest step holds.</summary>
    private TState Settle()
    {
        mVisited.Clear();
        TState step = Step;
        while (!mVisited.Contains(step))
        {
            mVisited.Add(step);
            step = CheckStateChange(step);
        }

        mVisited.RemoveRange(0, mVisited.IndexOf(step));
        return mVisited.Min();
    }
}
