namespace ZERezedAD;

/// <summary>A special animation, begun and ended by a pair of triggers, that knows whether it is playing.</summary>
public abstract class AnimatorStateBehaviour(string beginTrigger, string endTrigger) : StateBehaviour
{
    // A count, since within a group the next state is entered before the last is left.
    private int mStateCount;

    public AnimalAnimator Animator { get; set; } = null!;

    /// <summary>Empty on an animal outside the photo mode, which keeps quiet.</summary>
    public string HostName { get; set; } = "";

    public bool StateActive => mStateCount > 0;

    public bool Active => StateActive || (IsPendingBegin() && !IsPendingEnd());

    public virtual void Begin()
    {
        Animator.ResetTrigger(endTrigger);
        Animator.SetTrigger(beginTrigger);
    }

    public virtual void End()
    {
        if (IsPendingBegin())
        {
            Animator.ResetTrigger(beginTrigger);
        }
        else
        {
            Animator.SetTrigger(endTrigger);
        }
    }

    public bool IsPendingBegin() => Animator.Animator.GetBool(beginTrigger);

    public bool IsPendingEnd() => Animator.Animator.GetBool(endTrigger);

    protected override void OnStateEnter(Animator animator, StateSnapshot state, int layer)
    {
        if (mStateCount++ == 0 && HostName.Length > 0)
        {
            Utility.LogInfo($"{HostName}: Enter Animation {GetType().Name}");
        }
    }

    protected override void OnStateExit(Animator animator, StateSnapshot state, int layer)
    {
        if (--mStateCount == 0 && HostName.Length > 0)
        {
            Utility.LogInfo($"{HostName}: Exit Animation {GetType().Name}");
        }
    }
}
