using System.Collections;

namespace ZUVoriv.AI;

/// <summary>
/// One node of a behaviour tree. A parent starts a child, thinks it once a tick while it is current and terminates it
/// when it leaves it; a node stores how it ended in <see cref="State"/> as well as returning it, since some parents
/// read the state rather than thinking.
/// </summary>
public abstract class AIBehavior : Component
{
    public AIBehaviorState State = AIBehaviorState.INACTIVE;

    /// <summary>An arbiter keeps this node running, whatever else scores higher, until it has ended.</summary>
    public bool _ForceExecution;

    public abstract AIBehaviorState Think(AIActor Actor);

    public virtual bool CanBeExecuted(AIActor Actor) => true;

    public virtual void OnStart(AIActor Actor) => State = AIBehaviorState.ACTIVE;

    public virtual void OnTerminate(AIActor Actor) => State = AIBehaviorState.INACTIVE;

    public virtual bool IsForcingExecution() => _ForceExecution;

    public AIBehaviorState SetState(AIBehaviorState newState) => State = newState;

    /// <summary>The behaviour nodes of a node's direct children, the first of each, in hierarchy order.</summary>
    protected List<AIBehavior> ChildBehaviours()
    {
        List<AIBehavior> found = [];
        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<AIBehavior>() is { } node)
            {
                found.Add(node);
            }
        }

        return found;
    }

    public static Routine WaitFor_AnimOver(Component owner, ClipState? anim, float preFinishTime) =>
        CoroutineWrapper.Start(owner, pWaitFor_AnimOver(anim, preFinishTime));

    public static Routine WaitFor_Any(Component owner, IEnumerator[] routines) =>
        CoroutineWrapper.Start(owner, pWaitFor_Any(owner, routines));

    public static Routine WaitFor_All(Component owner, IEnumerator[] routines) =>
        CoroutineWrapper.Start(owner, pWaitFor_All(owner, routines));

    /// <summary>Waits until a clip has faded out, been stopped, or is within the given time of its end.</summary>
    public static IEnumerator pWaitFor_AnimOver(ClipState? anim, float PreFinishTime)
    {
        if (anim == null)
        {
            yield break;
        }

        while (anim.Weight > 0 && anim.IsPlaying
            && (anim.Time < anim.Length - PreFinishTime || anim.Wrap is ClipWrap.Loop or ClipWrap.PingPong or ClipWrap.Hold))
        {
            yield return null;
        }
    }

    /// <summary>Runs every routine and ends, stopping the others, as soon as one of them has ended.</summary>
    public static IEnumerator pWaitFor_Any(Component owner, IEnumerator[] routines)
    {
        CoroutineWrapper[] wrappers = [.. routines.Select(routine => CoroutineWrapper.StartWrapper(owner, routine))];
        while (!wrappers.Any(wrapper => wrapper.Finished))
        {
            yield return null;
        }

        Array.ForEach(wrappers, wrapper => wrapper.Stop());
    }

    /// <summary>Runs every routine and ends once all of them have ended.</summary>
    public static IEnumerator pWaitFor_All(Component owner, IEnumerator[] routines)
    {
        CoroutineWrapper[] wrappers = [.. routines.Select(routine => CoroutineWrapper.StartWrapper(owner, routine))];
        while (!wrappers.All(wrapper => wrapper.Finished))
        {
            yield return null;
        }

        Array.ForEach(wrappers, wrapper => wrapper.Stop());
    }

    // Routine factories kept for trees that script their own steps; none of the pet's nodes needs them.
    public static IEnumerator? Action_NavigateTo(AITarget Target, float FinishWhenCloserThan, AITarget? LookAt) => null;

    public static IEnumerator? Action_MoveTo(AITarget Target, float FinishWhenCloserThan, AITarget? LookAt) => null;

    public static IEnumerator? Action_RotateToward(AITarget LookAt) => null;

    public static IEnumerator? Action_LookAt(AITarget LookAt) => null;

    public static IEnumerator? Action_LookMouse() => null;
}
