namespace WildQuarters.Engine.Animation;

/// <summary>Code that hears of a state or group being entered and left. Each animator has its own copy.</summary>
public abstract class StateBehaviour
{
    /// <summary>Called as the fade into the state begins, and so before the state it replaces is left.</summary>
    protected internal virtual void OnStateEnter(Animator animator, StateSnapshot state, int layer)
    {
    }

    protected internal virtual void OnStateExit(Animator animator, StateSnapshot state, int layer)
    {
    }

    /// <summary>Called when a transition leads to the group, before one of its states is chosen.</summary>
    protected internal virtual void OnGroupEnter(Animator animator, string group)
    {
    }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
