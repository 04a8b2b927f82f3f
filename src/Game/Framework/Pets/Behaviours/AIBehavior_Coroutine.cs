using System.Collections;

namespace ZUVoriv.AI;

/// <summary>A node whose work is a routine on the actor; the routine reports through the node's state.</summary>
public class AIBehavior_Coroutine : AIBehavior
{
    public CoroutineWrapper? mWrapper;

    public virtual IEnumerator CoroutineFunction(AIActor Actor, AIBehavior Behavior)
    {
        Behavior.State = AIBehaviorState.ACTIVE;
        yield return null;
        Behavior.State = AIBehaviorState.COMPLETED;
    }

    public override void OnStart(AIActor Actor) => mWrapper = CoroutineWrapper.StartWrapper(Actor, CoroutineFunction(Actor, this));

    public override AIBehaviorState Think(AIActor Actor) => State;

    public override void OnTerminate(AIActor Actor)
    {
        mWrapper?.Stop();
        mWrapper = null;
        State = AIBehaviorState.INACTIVE;
    }
}
