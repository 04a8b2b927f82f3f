/*
 * Moves an actor in a straight line, with no path finding, and settles it on the ground at every
 * step. Think moves, turns and then judges the result, so arrival is tested at the new position.
 * Subclasses change the goal, speed or facing through the virtual getters and leave the stepping
 * as it is. OnStart must run before each new move, because it clears the stuck time.
 */
using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>Moves straight toward a target over the ground, turning toward it; it fails when it has been stuck a while.</summary>
public class AIBehavior_MoveTo : AIBehavior
{
    private const float MAX_SINK_SPEED = 4;

    public AITarget _Target = new();
    /// <summary>
    /// AIBehavior_PetMoveTo_OnFloor overwrites this at every Think, so a value set there does not
    /// last.
    /// </summary>
    public float _Speed = 3;
    public float _SpeedToRotateTowardTarget = 360;
    public float _ClosestDistToReach = 0.05f;
    public float _ClosestDistToReachY = 1;
    public float mMaxStuckTime = 1;
    public float mStuckTime;

    public static bool HasArrived(AIActor Actor, Vector3 target, float radius, float tolerance) =>
        AIEvaluator.Dist2D(Actor.Position, target) < radius && MathF.Abs(Actor.Position.Y - target.Y) < tolerance;

    /// <summary>
    /// Measures the step without height and moves the height by the same fraction: from (0, 0, 0)
    /// to (4, 2, 0) with a maximum of 1 gives (1, 0.5, 0). At distance 0 it returns the goal, which
    /// avoids a division by zero.
    /// </summary>
    public static Vector3 MoveToward_Clamp2D(Vector3 from, Vector3 to, float maximum)
    {
        float distance = AIEvaluator.Dist2D(from, to);
        return distance == 0 ? to : Vector3.Lerp(from, to, Math.Clamp(maximum / distance, 0, 1));
    }

    public override void OnStart(AIActor Actor)
    {
        _Target.Actor = Actor;
        mStuckTime = 0;
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        UpdateLocation(Actor);
        UpdateRotation(Actor);
        Vector3 target = GetTargetLocation(Actor);
        // Arrival wins over being stuck when both hold in the same frame.
        return State = HasArrived(Actor, target, _ClosestDistToReach, _ClosestDistToReachY) ? AIBehaviorState.COMPLETED
            : mStuckTime > mMaxStuckTime ? AIBehaviorState.FAILED
            : AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor) => State = AIBehaviorState.INACTIVE;

    public virtual float GetMoveSpeed(AIActor Actor) => _Speed;

    public virtual Vector3 GetTargetLocation(AIActor Actor)
    {
        // _Target can be replaced after OnStart, so it is tied to the actor at each read.
        _Target.Actor = Actor;
        return _Target.GetLocation();
    }

    public virtual Quaternion GetTargetRotation(AIActor Actor) => FacingToward(Actor, GetTargetLocation(Actor));

    /// <summary>A step toward the target; the actor climbs at once but sinks no faster than a fall would look right.</summary>
    public void UpdateLocation(AIActor Actor)
    {
        float step = GetMoveSpeed(Actor) * Actor.DeltaTime;
        Vector3 from = Actor.Position;
        Vector3 point = MoveToward_Clamp2D(from, GetTargetLocation(Actor), step);
        // The step is checked before the ground is, so it comes out short when the target is
        // almost straight above or below. If the height is also outside the tolerance, the time
        // adds up until Think fails. Moving again does not clear it.
        if (AIEvaluator.Dist2D(point, from) < 0.2f * step)
        {
            mStuckTime += Actor.DeltaTime;
        }

        Transform body = Actor.Transform;
        // The old height goes back first, so that the ground is looked for from where the actor
        // stood and not from a height already shifted toward the target.
        body.Position = point with { Y = from.Y };
        Actor.FallToGround();
        float ground = body.Position.Y;
        // At 0.05 s a frame the drop is at most 0.2: from height 2 over ground at 1, the actor
        // goes to 1.8.
        float height = ground < from.Y ? MathF.Max(ground, from.Y - (MAX_SINK_SPEED * Actor.DeltaTime)) : ground;
        body.Position = point with { Y = height };
    }

    public void UpdateRotation(AIActor Actor)
    {
        if (_SpeedToRotateTowardTarget > 0)
        {
            Actor.Transform.Rotation = Quaternion.RotateTowards(Actor.Transform.Rotation, GetTargetRotation(Actor), _SpeedToRotateTowardTarget * Actor.DeltaTime);
        }
    }

    protected static Quaternion FacingToward(AIActor actor, Vector3 point)
    {
        Vector3 toward = (point - actor.Position) with { Y = 0 };
        if (toward.X == 0 && toward.Z == 0)
        {
            // A point straight above or below gives no direction, so the actor keeps its own
            // heading; if that is vertical too, its rotation stays unchanged.
            toward = actor.Transform.Forward with { Y = 0 };
        }

        return toward.LengthSquared() == 0 ? actor.Transform.Rotation : Quaternion.LookRotation(Vector3.Normalize(toward), Vector3.UnitY);
    }

    protected static SanctuaryPet? PetOf(AIActor actor) => actor is AIActor_Pet { SanctuaryPet: { } pet } && pet != null ? pet : null;
}
