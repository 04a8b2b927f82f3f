namespace ZERezedAD;

/// <summary>Something an agent can do. Each command goes to the ability that scores it best.</summary>
public abstract class AnimalAbility : Component
{
    /// <summary>Indicates whether this ability is functioning.</summary>
    public bool Active = true;

    /// <summary>Ability performance. When multiple abilities available for a command, the one with higher performance will be selected.</summary>
    public float Performance = 10;

    public AnimalControl Host { get; private set; } = null!;
    public bool Activated { get; private set; }
    public AnimalCommand? ActiveCommand { get; private set; }

    protected static AnimatorStateManager States => AnimatorStateManager.Singleton;

    protected Animator Model => Host.Animator.Animator;

    public virtual float EvaluatePerformance(AnimalCommand? command) => 0;

    /// <summary>Called in every frame in which the ability has the command.</summary>
    public virtual void Activate(AnimalCommand? command)
    {
        if (!Activated)
        {
            (Activated, ActiveCommand) = (true, command);
            Utility.LogInfo($"{Host.Name} Ability: {GetTypeName()} activated.");
        }
    }

    public virtual void Deactivate() => Release();

    /// <summary>For an ability whose own reset puts its animation back: lets go of the command, then resets.</summary>
    protected void DeactivateAndReset()
    {
        if (Activated)
        {
            Release();
            ResetDefault();
        }
    }

    /// <summary>A sense answers with what it noticed in this frame.</summary>
    public virtual List<AnimalEvent>? UpdatePassiveAbility(List<AnimalStimulus> stimuli) => null;

    public virtual void Initialize(AnimalControl host) => Host = host;

    /// <summary>Runs in every frame, whether or not the ability has a command.</summary>
    public virtual void Simulate()
    {
    }

    public virtual void ResetDefault()
    {
        if (Activated)
        {
            Deactivate();
        }
    }

    public string GetTypeName() => GetType().Name;

    /// <summary>Lets go of the present command for a different one; true when there is a new one to start.</summary>
    protected bool MakeWayFor(AnimalCommand? command)
    {
        if (command == ActiveCommand)
        {
            return false;
        }

        Deactivate();
        return command is not null;
    }

    private void Release()
    {
        if (Activated)
        {
            (Activated, ActiveCommand) = (false, null);
            Utility.LogInfo($"{Host.Name} Ability: {GetTypeName()} deactivated.");
        }
    }

    protected void Trace(string text) => Utility.LogInfo($"{Host.Name} Ability: {GetTypeName()}: {text}");
}
