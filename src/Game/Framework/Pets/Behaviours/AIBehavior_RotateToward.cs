/*
 * Turns the actor about the vertical towards its target, a limited angle per tick. mRotating
 * carries over between ticks and selects the threshold: a turn begins above _MaxRotation and, once
 * begun, goes on down to _MinRotation. With the defaults, an actor 0.8 degrees off stays put if at
 * rest but keeps turning if already under way.
 */
namespace ZUVoriv.AI;

/// <summary>Turns the actor to face a target; a small drift after a turn does not start another.</summary>
public class AIBehavior_RotateToward : AIBehavior
{
    public AITarget _Target = new();
    public float _SpeedToRotateTowardTarget = 360;
    public bool _ReturnCompleteAfterFinishing = true;
    public float _MinRotation = 0.5f;
    public float _MaxRotation = 1;
    public bool mRotating;

    public static float Angle2D(Quaternion rotation1, Quaternion rotation2)
    {
        Vector3 a = Flat(rotation1);
        Vector3 b = Flat(rotation2);
        // A rotation that looks straight up or down has no flat heading and counts as no
        // difference. The clamp keeps rounding just past 1 from making Acos return NaN.
        return a == Vector3.Zero || b == Vector3.Zero ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * 180 / MathF.PI;
    }

    public Quaternion GetTargetRotation(AIActor Actor)
    {
        _Target.Actor = Actor;
        Vector3 toward = (_Target.GetLocation() - Actor.Position) with { Y = 0 };
        // A target straight above, below or at the actor gives no direction, so the present
        // rotation is the goal.
        return toward.LengthSquared() > 0 ? Quaternion.LookRotation(Vector3.Normalize(toward), Vector3.UnitY) : Actor.Transform.Rotation;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        Quaternion goal = GetTargetRotation(Actor);
        float threshold = mRotating ? _MinRotation : _MaxRotation;
        Transform body = Actor.Transform;
        if (Angle2D(body.Rotation, goal) <= threshold)
        {
            mRotating = false;
            return State = _ReturnCompleteAfterFinishing ? AIBehaviorState.COMPLETED : AIBehaviorState.ACTIVE;
        }

        body.Rotation = Quaternion.RotateTowards(body.Rotation, goal, _SpeedToRotateTowardTarget * Actor.DeltaTime);
        mRotating = true;
        // Finishes in the same tick as the last step instead of waiting for the next Think.
        if (_ReturnCompleteAfterFinishing && Angle2D(body.Rotation, goal) <= _MinRotation)
        {
            mRotating = false;
            return State = AIBehaviorState.COMPLETED;
        }

        return State = AIBehaviorState.ACTIVE;
    }

    private static Vector3 Flat(Quaternion rotation)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation) with { Y = 0 };
        return forward.LengthSquared() > 0 ? Vector3.Normalize(forward) : Vector3.Zero;
    }
}
