using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// How one pet's clips follow its movement: once a frame, in the states that its behaviour tree leaves to it, a clip
/// picked from how it moves and turns, or one that a caller forces; a clip played at another speed, which gets its own
/// speed back after one pass; and the weight that swings slowly between flapping and gliding. The pet makes one.
/// </summary>
internal sealed class PetGait(SanctuaryPet pet)
{
    private const float TURN_WALKS = 0.0017453283f;

    /// <summary>-1 before the first step, 0 while blending flight clips, 1 on the ground.</summary>
    public int PrevAnimState { get; set; } = -1;

    public Vector3 PrevPosition { get; set; }

    public Vector3 PrevFacing { get; set; } = Vector3.UnitZ;

    public float PrevVelocity { get; set; }

    public bool IsAccelerating { get; set; }

    public float FlyGlideTime { get; set; }

    public float FlyGlideTimer { get; set; } = 4;

    public float FlyGlideWeight { get; set; }

    public ClipState? AnimationWithSpeedDt { get; set; }

    public float AnimationOldSpeed { get; set; }

    public float SpeedCorrectionTimeLeft { get; set; }

    /// <summary>Plays a clip; one played at another speed than its own is put back to it after one pass.</summary>
    public void PlayAnimation(string AnimName, ClipWrap wrapMode, float speed, float CrossFadeTime)
    {
        if (pet.Clips is not { } clips || clips[AnimName] is not { } state)
        {
            VTDebug.LogError("Animation failed to play :" + AnimName);
            return;
        }

        if (state.Speed != speed)
        {
            RestoreSpeedChanged();
            AnimationOldSpeed = state.Speed;
            AnimationWithSpeedDt = state;
            SpeedCorrectionTimeLeft = state.Length / MathF.Max(0.0001f, MathF.Abs(state.Speed));
        }

        state.Wrap = wrapMode;
        state.Speed = speed;
        if (CrossFadeTime > 0)
        {
            clips.FadeTo(AnimName, CrossFadeTime);
        }
        else
        {
            clips.Stop(AnimName);
            clips.Play(AnimName);
        }

        pet.mLastAnimName = AnimName;
        if (pet._SoundMapper != null)
        {
            pet.PlayAnimSFX(AnimName, wrapMode == ClipWrap.Loop);
        }
    }

    /// <summary>
    /// Picks the clip from how the pet moves, in the states that the behaviour tree leaves to the pet: running, walking
    /// (also when it turns on the spot), swimming or idling; a forced clip goes first.
    /// </summary>
    public void PetAnimUpdate()
    {
        if (pet.AIActor != null && pet.AIActor._State is not (AISanctuaryPetFSM.MOUNTED or AISanctuaryPetFSM.SCIENCE_LAB or AISanctuaryPetFSM.IDLE))
        {
            pet.SetLookAtObject(null, true, Vector3.Zero);
            return;
        }

        if (pet.Clips is not { } clips)
        {
            return;
        }

        if (pet.mAnimToPlay.Length > 0 && clips[pet.mAnimToPlay] is { } forced)
        {
            if (!forced.IsPlaying || PrevAnimState == 0)
            {
                clips.FadeTo(pet.mAnimToPlay, pet._CrossFadeTime);
                pet.PlayAnimSFX(pet.mAnimToPlay, false);
            }

            return;
        }

        float speed = MeasureMovement(out float turn, out bool rising);
        AvatarController? rider = pet.IsRidden ? pet.mAvatarController : null;
        if (pet.mCurrentSkillType == PetSpecialSkillType.FLY && rider != null && speed > float.Epsilon)
        {
            pet.BlendFlight(clips, rider);
            return;
        }

        pet.LeaveFlightBlending(clips);
        string chosen = ChooseGroundClip(speed, turn, rising, rider);
        if (clips[chosen] is { } state && (!state.IsPlaying || PrevAnimState != 1))
        {
            clips.FadeTo(chosen, pet._CrossFadeTime);
            state.Wrap = ClipWrap.Loop;
            if (pet._SoundMapper != null)
            {
                pet.PlayAnimSFX(chosen, false);
            }
        }

        PrevAnimState = 1;
        if (rider != null)
        {
            pet.PlaySyncedAnimation();
        }
    }

    /// <summary>Speed and turn since the last frame, measured on the root of the pet's hierarchy.</summary>
    private float MeasureMovement(out float turn, out bool rising)
    {
        Transform root = pet.Transform.Root;
        float speed = Time.Delta > 0 ? Vector3.Distance(root.Position, PrevPosition) / Time.Delta : 0;
        rising = root.Position.Y > PrevPosition.Y;
        IsAccelerating = speed > PrevVelocity;
        PrevPosition = root.Position;
        PrevVelocity = speed;
        float dot = Vector3.Dot(root.Forward, PrevFacing);
        turn = dot >= 1 - float.Epsilon ? 0 : MathF.Acos(Math.Clamp(dot, -1, 1));
        PrevFacing = root.Forward;
        return speed;
    }

    /// <summary>Ridden, the pet runs, walks or stands by the rider's pace, and in the air hops or hangs; else by its own.</summary>
    private string ChooseGroundClip(float speed, float turn, bool rising, AvatarController? rider)
    {
        string idle = pet.GetIdleAnimationName();
        string chosen = rider != null
            ? pet.mCurrentSkillType == PetSpecialSkillType.FLY || AvAvatar.pState == AvatarState.FALLING ? (rising ? "Jump01" : "FlyIdle")
                : speed > 3 ? pet._MountRunAnim : speed > 0.1f ? "Walk" : idle
            : speed > 4 ? pet._MountRunAnim : speed > 0.025f ? "Walk" : idle;
        if (chosen == idle && turn > TURN_WALKS)
        {
            chosen = "Walk";
        }

        return pet.IsSwimming() ? pet._AnimNameSwim + (speed <= 0.1f ? "Idle" : "") : chosen;
    }

    public void StepSpeedCorrection(float delta)
    {
        if (AnimationWithSpeedDt == null)
        {
            return;
        }

        SpeedCorrectionTimeLeft -= delta;
        if (SpeedCorrectionTimeLeft <= 0)
        {
            AnimationWithSpeedDt.Speed = AnimationOldSpeed;
            AnimationWithSpeedDt = null;
        }
    }

    private void RestoreSpeedChanged()
    {
        if (AnimationWithSpeedDt != null)
        {
            pet.Clips?.Stop(AnimationWithSpeedDt.Name);
            AnimationWithSpeedDt.Speed = AnimationOldSpeed;
            AnimationWithSpeedDt = null;
        }
    }

    /// <summary>A weight that swings slowly between flapping (1) and gliding (0).</summary>
    public void StepGlideWeight(float delta)
    {
        FlyGlideTime += delta;
        float x = (MathF.Sin(FlyGlideTime / FlyGlideTimer) + 1) * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            x = x * x * (3 - (2 * x));
        }

        FlyGlideWeight = x;
    }

    /// <summary>The happy pet takes the "Sad" clips: there are no happy ones.</summary>
    public string GetIdleAnimationName() => pet.IsRidden ? pet._MountIdleAnim : pet._IdleAnimName switch
    {
        "SitIdle" => pet.HasMood(Character_Mood.happy) ? "SitSad" : pet.HasMood(Character_Mood.angry) ? "SitAngry" : "SitIdle",
        "Idle" => pet.HasMood(Character_Mood.happy) ? "IdleSad" : pet.HasMood(Character_Mood.angry) ? "IdleAngry" : "Idle",
        _ when pet._IdleAnimName == pet._AnimNameSwim && pet.HasClip(pet._AnimNameSwim + "Idle") => pet._AnimNameSwim + "Idle",
        _ => pet._IdleAnimName,
    };

    public string GetAnimationName(int mood)
    {
        if (pet._IdleAnimName == "SitIdle")
        {
            return mood == (int)Character_Mood.happy ? "SitSad" : mood == (int)Character_Mood.angry ? "SitAngry" : "SitIdle";
        }

        if (pet._IdleAnimName == "Idle" || pet._IdleAnimName == pet._MountIdleAnim)
        {
            return mood == (int)Character_Mood.happy ? "IdleSad" : mood == (int)Character_Mood.angry ? "IdleAngry" : "Idle";
        }

        return pet._IdleAnimName;
    }

    public static void SetHeadBoneLookAt(LookAtHeadBoneData headBoneData, Vector3 target, Vector3 upv)
    {
        if (headBoneData.mHeadBone is { } bone)
        {
            bone.LocalRotation = headBoneData.mOldHeadBoneRotation;
            bone.LookAt(target, upv);
        }
    }

    public static void RestoreHeadBones(IEnumerable<LookAtHeadBoneData>? heads)
    {
        foreach (LookAtHeadBoneData data in heads ?? [])
        {
            if (data.mHeadBone != null)
            {
                data.mHeadBone.LocalRotation = data.mOriginalRotation;
            }
        }
    }
}
