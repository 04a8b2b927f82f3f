namespace ZUVoriv.AI;

/// <summary>Puts the actor at its target at once, as when it has fallen too far behind.</summary>
public class AIBehavior_TeleportTo : AIBehavior
{
    public AITarget _Target = new();

    public override void OnStart(AIActor Actor)
    {
        _Target.Actor = Actor;
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        Vector3 location = _Target.GetLocation(out Quaternion rotation);
        Actor.TeleportTo(location, rotation, true);
        return State = AIBehaviorState.COMPLETED;
    }

    public override void OnTerminate(AIActor Actor) => State = AIBehaviorState.INACTIVE;
}
