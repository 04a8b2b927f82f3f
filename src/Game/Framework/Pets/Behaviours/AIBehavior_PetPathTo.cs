/*
 * Adds pets to the path following of AIBehavior_PathTo. OnStart checks whether the target is the
 * avatar and that avatar is flying, and keeps the answer in mTargetFlying, on which Think and
 * OnTerminate branch. In flight no path is planned and FlyBeside moves the transform directly; on
 * the ground the base class does the walking, with GetSpeed and SetDestination fitting in the
 * pet's speeds and height. When the avatar stops flying, Think ends the way as inactive, and the
 * next OnStart chooses between air and ground again.
 */
using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>
/// The pet's way to the keeper: along the ground at its age's speeds, and, while the keeper flies, in the air at the
/// keeper's side instead of along a path.
/// </summary>
public class AIBehavior_PetPathTo : AIBehavior_PathTo
{
    /// <summary>
    /// At this rate a half turn takes about 0.21 seconds.
    /// </summary>
    private const float TURN_DEGREES_PER_SECOND = 860;

    public bool _UseHeadBone;
    public float _FlyingSpeed = 7;
    public string _FlyForwardAnim = "FlyForward";
    public string _FlyIdleAnim = "FlyIdle";
    public float _PetDistance = 1;
    public bool mTargetFlying;

    public static bool ApproximatelyEqual(float a, float b) => MathF.Abs(a - b) <= 0.0001f;

    public override void OnStart(AIActor Actor)
    {
        if (PetOf(Actor) is { } pet)
        {
            pet.MoveToHeight(0);
            pet.FallToGround();
            if (_Target.TargetType == TargetTypes.AVATAR && IsAvatarFlying(pet))
            {
                mTargetFlying = true;
                // The base OnStart is skipped in flight, so the target is given its actor here,
                // before Think asks it for a location.
                _Target.Actor = Actor;
                return;
            }
        }

        mTargetFlying = false;
        base.OnStart(Actor);
        if (_UseHeadBone && PetOf(Actor) is { } headed)
        {
            mBone = TransformUtil.FindChildTransform(Actor.SceneObject, headed.GetHeadBoneName());
        }
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        Vector3 location = _Target.GetLocation();
        SanctuaryPet? pet = PetOf(Actor);
        // A keeper who takes off during a ground way does not switch it to flight: mTargetFlying
        // is set in OnStart, so the pet walks on until the next start.
        if (mTargetFlying && _Target.TargetType == TargetTypes.AVATAR && pet != null && IsAvatarFlying(pet))
        {
            FlyBeside(Actor, pet, location);
            return State = AIBehaviorState.ACTIVE;
        }

        if (mTargetFlying)
        {
            mTargetFlying = false;
            if (Actor.pClips is { } clips && clips[_IdleStandAnim] is { } idle)
            {
                clips.FadeTo(_IdleStandAnim, 0.2f, PlayMode.StopAll);
                idle.Wrap = ClipWrap.Loop;
            }

            pet?.SetAvatar(pet.mAvatar, false, true);
            return State = AIBehaviorState.INACTIVE;
        }

        return base.Think(Actor);
    }

    public override void OnTerminate(AIActor Actor)
    {
        // A pet still in flight keeps its height; the drop below would pull it out of the air.
        if (mTargetFlying)
        {
            State = AIBehaviorState.INACTIVE;
            return;
        }

        base.OnTerminate(Actor);
        if (PetOf(Actor) is { } pet)
        {
            pet.MoveToHeight(0);
            pet.FallToGround();
        }
    }

    /// <summary>
    /// A swimming pet starts its way on the nearest ground of any kind, the pond's own among them: set on the walking
    /// ground, a pet that has just gone in over the rim would be lifted out onto it again.
    /// </summary>
    protected override int StartAreas(AIActor actor) =>
        PetOf(actor) is { } pet && pet.IsSwimming() ? NavMap.AllAreas : base.StartAreas(actor);

    public override float GetSpeed(AIActor Actor)
    {
        // The two distance marks are widened just for the base call and then put back, or they
        // would grow with each call: a walk mark of 3 with a front distance of 2 counts as 5 now
        // and would count as 7 next time. The age's speeds, in contrast, stay written in the
        // fields.
        SanctuaryPet? pet = PetOf(Actor);
        (float walkMark, float runMark) = (_WalkWhenCloserThan, _RunWhenFartherThan);
        if (pet != null)
        {
            if (pet.pCurAgeData is { } age)
            {
                (_WalkSpeed, _RunSpeed) = (age._WalkSpeed, age._RunSpeed);
            }

            if (_WalkWithAvatarSpeed)
            {
                _WalkWhenCloserThan += pet._FollowFrontDistance;
                _RunWhenFartherThan += pet._FollowFrontDistance;
            }
        }

        float speed = base.GetSpeed(Actor);
        if (_WalkWithAvatarSpeed)
        {
            (_WalkWhenCloserThan, _RunWhenFartherThan) = (walkMark, runMark);
        }

        return speed;
    }

    public override void SetDestination(Vector3 point)
    {
        PlanTo(point);
        // On a link the pet's height is left alone. Without a pet as the target's actor, the path
        // alone is planned.
        if (mAgent is { IsOnLink: false } && _Target.Actor is AIActor_Pet { SanctuaryPet: { } pet } && pet != null)
        {
            pet.FallToGround();
            pet.MoveToHeight(point.Y);
        }
    }

    private void FlyBeside(AIActor actor, SanctuaryPet pet, Vector3 location)
    {
        Transform body = actor.Transform;
        Vector3 goal = location + ((pet.mAvatar?.Right ?? Vector3.UnitX) * _PetDistance);
        float distance = Vector3.Distance(body.Position, goal);
        string clip = _FlyIdleAnim;
        if (!ApproximatelyEqual(distance, 0))
        {
            // The speed grows with the gap, so the pet catches up fast and settles softly: with
            // the defaults a gap of 3 closes at 21 units a second, a gap of 1 at 7. The cap at the
            // distance itself keeps a long tick from overshooting.
            float step = distance * _FlyingSpeed * actor.DeltaTime / _PetDistance;
            body.Position += Vector3.Normalize(goal - body.Position) * MathF.Min(step, distance);
            Vector3 ahead = goal - body.Position;
            // With the goal reached, or straight above or below, there is no heading to turn to,
            // so the rotation stays.
            if (!ApproximatelyEqual(ahead.X, 0) || !ApproximatelyEqual(ahead.Z, 0))
            {
                body.Rotation = Quaternion.RotateTowards(body.Rotation, Quaternion.LookRotation(Vector3.Normalize(ahead)), TURN_DEGREES_PER_SECOND * actor.DeltaTime);
            }

            clip = _FlyForwardAnim;
        }

        // Fading again on each tick would keep restarting the blend, so a clip already playing is
        // left to run.
        if (actor.pClips is { } clips && !clips.IsPlaying(clip) && clips[clip] is { } state)
        {
            clips.FadeTo(clip, 0.2f, PlayMode.StopAll);
            state.Wrap = ClipWrap.Loop;
        }
    }

    private static bool IsAvatarFlying(SanctuaryPet pet) => pet.mAvatarController is { } controller && controller != null && controller.IsFlyingOrGliding();

    private static SanctuaryPet? PetOf(AIActor actor) => actor is AIActor_Pet { SanctuaryPet: { } pet } && pet != null ? pet : null;
}
