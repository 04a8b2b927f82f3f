/*
 * Picks or blends the ridden pet's clips from the pair's measured movement and the keeper's
 * controller. Each update goes one of two ways: BlendFlight sets a weight for many looping clips
 * at once, while PlayGroundRide fades to a single clip chosen by name. Both share mPrevAnimState,
 * where 0 means flight blending and 1 means a single clip, so the clips of the other way are faded
 * out once, on the change, and not in every frame. The three FlightAnimState tables name the
 * flight clips, and mFlyAccelWeight and mFlyBrakeWeight carry their eased values from frame to
 * frame.
 */
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// How a ridden pet moves its body. On the ground it walks, runs and stands by the pair's speed; in the air it blends
/// its flight clips from the keeper's steering: flaps while the keeper flaps, a brake while it brakes, banks as it
/// rolls, climbs and dives as it pitches, and between flaps it swings slowly into a glide and back.
/// </summary>
public sealed partial class SanctuaryPet
{
    private const int FLIGHT_LAYER = 1;
    private const float FLIGHT_FADE = 0.01f;
    private const float DEFAULT_FADE = 0.3f;

    public float mFlyAccelWeight;
    public float mFlyBrakeWeight;

    public FlightAnimState mForwardAnims = new("FlyForward", "FlyForwardBoostFlap", "FlyForwardGlide", "FlyBrake");
    public FlightAnimState mRollAnims = new("FlyTurnLeft", "FlyTurnRight", "BankingLeft", "BankingRight");
    /// <summary>
    /// Climbing and diving have no glide clips; an empty name marks such a slot, and both Blend and
    /// ForEachFlightClip pass over it.
    /// </summary>
    public FlightAnimState mPitchAnims = new("GainingAltitudeFlap", "Dive", "", "");

    /// <summary>The ridden pet's clip for this frame, from how the pair moves.</summary>
    private void UpdateRiddenAnimation(ClipPlayer clips)
    {
        bool rising = Transform.Root.Position.Y > mPrevPosition.Y;
        float speed = MeasureMovement(out float turn);
        // A flying pet that hangs still fails the speed test and takes the other branch, where
        // PickGroundRideClip gives it an air clip.
        if (mCurrentSkillType == PetSpecialSkillType.FLY && mAvatarController != null && speed > float.Epsilon)
        {
            BlendFlight(clips, mAvatarController);
        }
        else
        {
            PlayGroundRide(clips, PickGroundRideClip(speed, rising, turn));
        }

        // Comes after the clip is chosen, so a swim that ends here changes the clip only at the
        // next call.
        CheckRiddenSwimEnd();
    }

    /// <summary>
    /// In the air only the rise counts, not the speed. On the ground a speed of 4 runs, 2 walks and
    /// 0.05 stands.
    /// </summary>
    private string PickGroundRideClip(float speed, bool rising, float turn)
    {
        string idle = _MountIdleAnim;
        string choice = mCurrentSkillType == PetSpecialSkillType.FLY || mAvatarController is { pState: AvatarState.FALLING }
            ? (rising ? "Jump01" : "FlyIdle")
            : speed > 3 ? _MountRunAnim : speed > 0.1f ? "Walk" : idle;
        if (choice == idle && turn > 0.0017453283f)
        {
            // Turning on the spot walks.
            choice = "Walk";
        }

        // Water overrides every choice above, flight included.
        return IsSwimming() ? _AnimNameSwim + (speed <= 0.1f ? "Idle" : "") : choice;
    }

    private void PlayGroundRide(ClipPlayer clips, string choice)
    {
        if (mPrevAnimState != 1)
        {
            ForEachFlightClip(clips, name => clips.Blend(name, 0, _CrossFadeTime));
        }

        // A clip already playing is left alone, or it would be faded in anew every frame. If the
        // pet lacks the clip, nothing new is started.
        if (clips[choice] is { } state && (!state.IsPlaying || mPrevAnimState != 1))
        {
            state.Wrap = ClipWrap.Loop;
            clips.FadeTo(choice, _CrossFadeTime);
        }

        mPrevAnimState = 1;
    }

    private void BlendFlight(ClipPlayer clips, AvatarController controller)
    {
        if (mPrevAnimState != 0)
        {
            EnterFlightBlending(clips);
        }

        // The weights close a share of the gap each frame: about 0.067 at 60 frames a second, and
        // all of it once a frame lasts 0.25 seconds.
        float delta = Time.Delta * 4;
        mFlyAccelWeight = Lerp(mFlyAccelWeight, controller.pFlyingFlapCooldownTimer > 0 ? 1 : 0, delta);
        mFlyBrakeWeight = Lerp(mFlyBrakeWeight, controller.pIsBraking || AvatarController.mForceBraking ? 1 : 0, delta);
        // Roll reaches full weight at 0.125 and pitch at about 0.097, since 0.125 * 360 / 45 is 1.
        float roll = Math.Clamp(controller.pFlyingRoll * 360 / 45, -1, 1);
        float pitch = Math.Clamp(controller.pFlyingPitch * 360 / 35, -1, 1);
        float straight = 1 - MathF.Max(MathF.Abs(roll), MathF.Abs(pitch));
        if (controller.pIsBraking)
        {
            // Keeps the forward table, which holds the brake clip, from vanishing in a full bank:
            // at full brake weight it still gets 0.5.
            straight = MathF.Max(mFlyBrakeWeight * 0.5f, straight);
        }

        Vector2 aim = new(roll, pitch);
        // Normalizing a zero vector would give NaN weights, so level flight takes zero instead.
        Vector2 unit = aim.LengthSquared() > 0 ? Vector2.Normalize(aim) : Vector2.Zero;
        // With roll 0.6 and pitch 0.8, straight is 0.2 and the other two are 0.288 and 0.512. The
        // sum is not always 1: roll 0.5 alone gives 0.5 and 0.25.
        BlendFlightWeights(clips, straight, (1 - straight) * MathF.Abs(unit.X) * roll, (1 - straight) * MathF.Abs(unit.Y) * pitch);
    }

    /// <summary>The weights of the three tables; <paramref name="roll"/> and <paramref name="pitch"/> carry their signs.</summary>
    private void BlendFlightWeights(ClipPlayer clips, float straight, float roll, float pitch)
    {
        // Despite the field's name, 1 is all flapping and 0 is all gliding.
        float flap = mFlyGlideWeight;
        float glide = 1 - flap;
        float accel = mFlyAccelWeight;
        float brake = mFlyBrakeWeight;
        // The four forward weights add up to straight, whatever accel and brake are: the brake
        // takes its share first, then the boost, and flap and glide split the rest.
        Blend(clips, mForwardAnims.mFlap0, flap * straight * (1 - accel) * (1 - brake), FLIGHT_FADE);
        Blend(clips, mForwardAnims.mGlide0, glide * straight * (1 - accel) * (1 - brake), FLIGHT_FADE);
        Blend(clips, mForwardAnims.mFlap1, straight * accel * (1 - brake), FLIGHT_FADE);
        Blend(clips, mForwardAnims.mGlide1, straight * brake, DEFAULT_FADE);
        Blend(clips, mRollAnims.mFlap0, roll >= 0 ? flap * roll : 0, FLIGHT_FADE);
        Blend(clips, mRollAnims.mGlide0, roll >= 0 ? glide * roll : 0, FLIGHT_FADE);
        // The minus turns a negative roll into a positive weight: roll -0.4 with flap 0.75 gives
        // 0.3 here and 0.1 to the glide. The other side is set to 0 in the same frame.
        Blend(clips, mRollAnims.mFlap1, roll < 0 ? -flap * roll : 0, FLIGHT_FADE);
        Blend(clips, mRollAnims.mGlide1, roll < 0 ? -glide * roll : 0, FLIGHT_FADE);
        Blend(clips, mPitchAnims.mFlap0, pitch < 0 ? -pitch : 0, FLIGHT_FADE);
        Blend(clips, mPitchAnims.mFlap1, pitch >= 0 ? pitch : 0, FLIGHT_FADE);
    }

    private void EnterFlightBlending(ClipPlayer clips)
    {
        foreach (ClipState state in clips.States)
        {
            // Only the base layer is faded out; the flight clips are moved to their own layer
            // below and start there from weight 0.
            if (state.Layer == 0 && state.IsPlaying)
            {
                clips.Blend(state.Name, 0, _CrossFadeTime);
            }
        }

        ForEachFlightClip(clips, name =>
        {
            // ForEachFlightClip hands over only names that HasClip accepts, so a state is expected
            // here.
            ClipState state = clips[name]!;
            (state.Layer, state.Wrap) = (FLIGHT_LAYER, ClipWrap.Loop);
            clips.Blend(name, 0, 0);
        });
        mPrevAnimState = 0;
    }

    private static void Blend(ClipPlayer clips, string name, float weight, float seconds)
    {
        if (name.Length > 0)
        {
            clips.Blend(name, weight, seconds);
        }
    }

    private void ForEachFlightClip(ClipPlayer clips, Action<string> each)
    {
        foreach (FlightAnimState table in (FlightAnimState[])[mForwardAnims, mRollAnims, mPitchAnims])
        {
            foreach (string name in (string[])[table.mFlap0, table.mFlap1, table.mGlide0, table.mGlide1])
            {
                if (name.Length > 0 && clips.HasClip(name))
                {
                    each(name);
                }
            }
        }
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0, 1));
}
