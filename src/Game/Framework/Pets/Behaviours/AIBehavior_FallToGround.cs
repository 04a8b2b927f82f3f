/*
 * Corrects the actor's height at every tick in which it is not flying, and once more on
 * termination. OnStart records the water layer and the avatar that FallToGround relies on. Ground
 * found by the probe sets the height at once; without it, TweenY eases the actor toward the
 * avatar's height.
 */
namespace ZUVoriv.AI;

/// <summary>Keeps the actor on the ground, a little sunk in water, or drifting toward the keeper's height over a drop.</summary>
public class AIBehavior_FallToGround : AIBehavior
{
    public float _GroundCheckStartHeight = 2;
    public float _GroundCheckDist = 20;
    public float _WaterSinkHeight = 0.35f;
    public float _HeightTweenSpeed = 1.5f;
    public float mPrevHeight;
    public Transform? mMoveToTransform;
    public int mWaterLayer = -1;

    public override void OnStart(AIActor Actor)
    {
        mWaterLayer = Layers.FromName("Water");
        mMoveToTransform = Actor.GetAvatar();
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (!Actor.IsFlying())
        {
            FallToGround(Actor.Transform);
        }

        return AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        if (!Actor.IsFlying())
        {
            FallToGround(Actor.Transform);
        }
    }

    public virtual void FallToGround(Transform target)
    {
        Vector3 position = target.Position;
        float start = position.Y + _GroundCheckStartHeight;
        mPrevHeight = start;
        float height;
        // The probe starts above the actor so that ground slightly higher than its feet is found
        // too; at height 10 it starts from 12.
        if (GroundBelow.Find(target, position with { Y = start }, _GroundCheckDist, out float ground) is { } hit)
        {
            // Water found at height 5 puts the actor at 4.65.
            height = ground - (hit.SceneObject.Layer == mWaterLayer && mWaterLayer >= 0 ? _WaterSinkHeight : 0);
        }
        else
        {
            // With no avatar to follow, the actor drops straight to the probe's far end: from
            // height 10 that is 12 - 20 = -8.
            height = mMoveToTransform != null ? TweenY(position.Y, mMoveToTransform.Position.Y) : start - _GroundCheckDist;
        }

        target.Position = position with { Y = height };
    }

    /// <summary>One frame's approach of a height, quicker the farther it is.</summary>
    public float TweenY(float current, float targetY)
    {
        float difference = MathF.Abs(targetY - current);
        // Up to a difference of 5 the speed is 1.5 units a second; a difference of 20 triples it
        // to 4.5.
        float step = Time.Delta * _HeightTweenSpeed * (difference > 5 ? (difference / 10) + 1 : 1);
        // Clamping to the target prevents a long frame from overshooting it.
        return targetY > current ? MathF.Min(current + step, targetY) : MathF.Max(current - step, targetY);
    }
}
