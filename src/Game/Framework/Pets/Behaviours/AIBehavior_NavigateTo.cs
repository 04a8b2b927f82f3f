/*
 * Delegates the journey to one child behaviour at a time and falls back to the next when one
 * fails. OnStart chooses between backing off and following a path; Think then drives the child,
 * going from path to flight to teleport. mBehavior and mNavigationState change together, and
 * Switch ends the old child before starting the new one. When a child ends without a fallback, its
 * state becomes this behaviour's own on the next Think.
 */
namespace ZUVoriv.AI;

/// <summary>
/// Gets the actor to a target whatever lies between: it backs off when too close, walks a path when it can, flies
/// over what it cannot walk, and as a last resort is put there.
/// </summary>
public class AIBehavior_NavigateTo : AIBehavior
{
    public AITarget _Target = new();
    public string? _HeadBoneName;
    public float _ArriveDistance = 0.05f;
    public float _TeleportIfFartherThan = 30;
    public AIBehavior? mBehavior;
    public NavigateToBehaviorState mNavigationState = NavigateToBehaviorState.WAITING;
    public Transform? mHeadBone;

    /// <summary>
    /// Lets the head, and not the actor's origin, count as the point that arrives; without a bone
    /// it adds nothing.
    /// </summary>
    public float GetExtraDistance(AIActor Actor) =>
        string.IsNullOrEmpty(_HeadBoneName) || mHeadBone == null ? 0 : Vector3.Distance(Actor.Position, mHeadBone.Position);

    public override void OnStart(AIActor Actor)
    {
        State = AIBehaviorState.ACTIVE;
        _Target.Actor = Actor;
        _ForceExecution = false;
        if (!string.IsNullOrEmpty(_HeadBoneName))
        {
            mHeadBone = TransformUtil.FindChildTransform(Actor.SceneObject, _HeadBoneName);
        }

        // With the head 0.8 from the origin and _ArriveDistance 0.05, an actor nearer than 0.85
        // backs off and one farther away takes a path.
        if (AIEvaluator.Dist2D(_Target.GetLocation(), Actor.Position) < GetExtraDistance(Actor) + _ArriveDistance)
        {
            // Own returns the same component on later runs, so its settings are written again at
            // each start.
            AIBehavior_MoveBackwardFrom back = Own<AIBehavior_MoveBackwardFrom>();
            (back._Target, back._ClosestDistToReach, back._BoneName) = (_Target, _ArriveDistance, _HeadBoneName);
            (mBehavior, mNavigationState) = (back, NavigateToBehaviorState.MOVING_BACKWARDS);
        }
        else
        {
            AIBehavior_PathTo path = Own<AIBehavior_PathTo>();
            (path._Target, path._DisablePathFindingIfFartherThan, path._BoneName, path._ArriveWhenCloserThan) =
                (_Target, _TeleportIfFartherThan, _HeadBoneName, _ArriveDistance);
            (mBehavior, mNavigationState) = (path, NavigateToBehaviorState.FOLLOWING_PATH);
        }

        mBehavior.OnStart(Actor);
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (mBehavior == null)
        {
            return State;
        }

        // A child that ended during the last Think is noticed here; its state is passed on once,
        // and later calls return the stored State.
        if (mBehavior.State != AIBehaviorState.ACTIVE)
        {
            State = mBehavior.State;
            mBehavior = null;
            return State;
        }

        switch (mNavigationState)
        {
            // The target may have moved far off while the actor was backing away, and reversing
            // that whole distance is given up for a flight.
            case NavigateToBehaviorState.MOVING_BACKWARDS when Vector3.Distance(_Target.GetLocation(), Actor.Position) > _TeleportIfFartherThan:
                StartFlyTo(Actor);
                break;
            case NavigateToBehaviorState.MOVING_BACKWARDS:
            case NavigateToBehaviorState.TELEPORTING:
                mBehavior.Think(Actor);
                break;
            // The guard itself runs the child's Think. The plain cases for the same states further
            // down are reached after that call, so they must stay below and must not think again.
            case NavigateToBehaviorState.FOLLOWING_PATH when mBehavior.Think(Actor) == AIBehaviorState.FAILED:
                StartFlyTo(Actor);
                break;
            case NavigateToBehaviorState.FLYING_TO when mBehavior.Think(Actor) == AIBehaviorState.FAILED:
                StartTeleporting(Actor);
                break;
            case NavigateToBehaviorState.FOLLOWING_PATH:
            case NavigateToBehaviorState.FLYING_TO:
                break;
            default:
                State = AIBehaviorState.COMPLETED;
                break;
        }

        return State;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        // The child is null here if it has already ended.
        mBehavior?.OnTerminate(Actor);
        _ForceExecution = false;
    }

    /// <summary>Flies over what cannot be walked; the flight is not cut short by another choice.</summary>
    public void StartFlyTo(AIActor Actor)
    {
        _ForceExecution = true;
        AIBehavior_TeleportByFlying fly = Own<AIBehavior_TeleportByFlying>();
        fly._Target = _Target;
        Switch(Actor, fly, NavigateToBehaviorState.FLYING_TO);
        // A flight can fail inside its own OnStart. Without this check the next Think would pass
        // that failure on as the final result, and the teleport would not be tried.
        if (fly.State == AIBehaviorState.FAILED)
        {
            StartTeleporting(Actor);
        }
    }

    public void StartTeleporting(AIActor Actor)
    {
        // The teleport gives up the hold on execution that the flight had taken.
        _ForceExecution = false;
        AIBehavior_TeleportTo teleport = Own<AIBehavior_TeleportTo>();
        teleport._Target = _Target;
        Switch(Actor, teleport, NavigateToBehaviorState.TELEPORTING);
    }

    private void Switch(AIActor actor, AIBehavior next, NavigateToBehaviorState state)
    {
        // Ending the old child first lets it release what it holds, such as the navigation agent
        // that AIBehavior_PathTo turns off, before the next one moves the actor.
        mBehavior?.OnTerminate(actor);
        (mBehavior, mNavigationState) = (next, state);
        next.OnStart(actor);
    }

    /// <summary>The behaviour of that kind on this node's own object, added the first time it is needed.</summary>
    private T Own<T>() where T : AIBehavior, new() => GetComponent<T>() ?? SceneObject.AddComponent<T>();
}
