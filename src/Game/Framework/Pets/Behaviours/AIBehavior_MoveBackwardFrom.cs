/*
 * Reuses the stepping, turning and arrival test of AIBehavior_MoveTo, but replaces the goal with a
 * point on the actor's own side of the target. The rotation is still taken from the real target,
 * which is why the actor faces it while moving away. Think keeps the reversed walk playing, and
 * OnTerminate restores its direction.
 */
namespace ZUVoriv.AI;

/// <summary>Backs away from a target to a distance, still facing it, with the walk played in reverse.</summary>
public class AIBehavior_MoveBackwardFrom : AIBehavior_MoveTo
{
    public float _HowFarToMove = 1;
    public string? _BoneName;
    public bool _UseHeadBone;
    public string _WalkAnim = "Walk";
    public Transform? mBone;

    public override void OnStart(AIActor Actor)
    {
        base.OnStart(Actor);
        // The pet's head bone takes precedence; an actor that is not a pet falls through to
        // _BoneName.
        if (_UseHeadBone && PetOf(Actor) is { } pet)
        {
            mBone = TransformUtil.FindChildTransform(Actor.SceneObject, pet.GetHeadBoneName());
        }
        else if (!string.IsNullOrEmpty(_BoneName))
        {
            mBone = TransformUtil.FindChildTransform(Actor.SceneObject, _BoneName);
        }
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (Actor.pClips is { } clips && !clips.IsPlaying(_WalkAnim) && clips[_WalkAnim] is { } walk)
        {
            clips.FadeTo(_WalkAnim, 0.3f);
            (walk.Wrap, walk.Speed) = (ClipWrap.Loop, -1);
        }

        return base.Think(Actor);
    }

    /// <summary>The walk plays forwards again, so the walks that follow do not go backwards.</summary>
    public override void OnTerminate(AIActor Actor)
    {
        if (Actor.pClips?[_WalkAnim] is { Speed: < 0 } walk)
        {
            walk.Speed = 1;
        }

        base.OnTerminate(Actor);
    }

    public override float GetMoveSpeed(AIActor Actor) => PetOf(Actor)?.pCurAgeData is { } age ? age._WalkSpeed : _Speed;

    public override Vector3 GetTargetLocation(AIActor Actor)
    {
        Vector3 target = base.GetTargetLocation(Actor);
        // With the target at the origin, the actor at Z 0.5, _HowFarToMove 1 and a bone 0.4 from
        // the actor, the goal is Z 1.4. The direction follows the actor's present position.
        // Straight above or below the target there is none to normalise, so the target itself is
        // the goal.
        Vector3 away = (Actor.Position - target) with { Y = 0 };
        float distance = _HowFarToMove + (mBone != null ? Vector3.Distance(Actor.Position, mBone.Position) : 0);
        return away.LengthSquared() == 0 ? target : target + (Vector3.Normalize(away) * distance);
    }

    public override Quaternion GetTargetRotation(AIActor Actor) => FacingToward(Actor, base.GetTargetLocation(Actor));
}
