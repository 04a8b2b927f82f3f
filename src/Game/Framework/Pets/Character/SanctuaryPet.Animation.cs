using ZUVoriv.AI;
using ZUVoriv.Avatar;
namespace ZUVoriv.Pet;

/// <summary>
/// The raised pet's clips: once a frame, in the states that its behaviour tree leaves to it, the pet picks a clip from
/// how it moves, or plays one that a caller forces; a clip played at another speed gets its own speed back after one
/// pass. The character's own clip requests play nothing here: the pet's clips are its tree's and this step's.
/// </summary>
public partial class SanctuaryPet
{
    public string _MountIdleAnim = "IdleStand";
    public string _MountRunAnim = "Run";
    public string _AttackAnim = "Attack01";
    public string _FlyAttackAnim = "FlyAttackAdd";
    public int _SyncFrameOffset;

    [Runtime] public bool mPetAnimationLoadDone;
    [Runtime] public string mAnimToPlay = "";
    [Runtime] public bool mEnablePetAnim = true;

    /// <summary>-1 before the first step, 0 while blending flight clips, 1 on the ground.</summary>
    [Runtime] public int mPrevAnimState = -1;
    [Runtime] public Vector3 mPrevPosition;
    [Runtime] public Vector3 mPrevFacing = Vector3.UnitZ;
    [Runtime] public float mPrevVelocity;
    [Runtime] public bool mIsAccelerating;
    [Runtime] public float mFlyGlideTime;
    [Runtime] public float mFlyGlideTimer = 4;
    [Runtime] public float mFlyGlideWeight;
    [Runtime] public ClipState? mAnimationWithSpeedDt;
    [Runtime] public float mAnimationOldSpeed;
    [Runtime] public float mAnimationSpeedCorrectionTimeLeft;

    private const float TURN_WALKS = 0.0017453283f;

    public string pAnimToPlay
    {
        get => mAnimToPlay;
        set => mAnimToPlay = value;
    }

    public bool pEnablePetAnim
    {
        get => mEnablePetAnim;
        set => mEnablePetAnim = value;
    }

    private ClipPlayer? Clips => GetComponent<ClipPlayer>();

    /// <summary>The clips that the pet's bundles brought are in its clip player; the idle one plays when named.</summary>
    public void ApplyAnimation()
    {
        AddBundleClips();
        _AnimBundles = [];
        mPetAnimationLoadDone = true;
        if (_IdleAnimName.Length == 0)
        {
            _IdleAnimName = _AnimNameIdle;
        }

        if (_PettingPartAnim.Count == 0)
        {
            _PettingPartAnim = ["GlassDownPetHead", "GlassDownPetBody"];
        }
    }

    /// <summary>
    /// Plays nothing: the clips that actions ask for by name are the pet's own choice here. A pose for a picture is
    /// played with <see cref="PlayAnimation"/>.
    /// </summary>
    public override void PlayAnim(string aname)
    {
    }

    public override void PlayAnim(string aname, int numLoops, float aspeed, int alayer)
    {
    }

    public override void PlayMoveAnimation()
    {
    }

    public override void DoFidget()
    {
    }

    public override string GetFlutterAnim() => mFlySkillLevel <= 1 ? "Flutter01" : "Flutter02";

    public override string GetFlyAnim() => "FlyIdle";

    /// <summary>The happy pet takes the "Sad" clips: there are no happy ones.</summary>
    public override string GetIdleAnimationName() => IsRidden ? _MountIdleAnim : _IdleAnimName switch
    {
        "SitIdle" => HasMood(Character_Mood.happy) ? "SitSad" : HasMood(Character_Mood.angry) ? "SitAngry" : "SitIdle",
        "Idle" => HasMood(Character_Mood.happy) ? "IdleSad" : HasMood(Character_Mood.angry) ? "IdleAngry" : "Idle",
        _ when _IdleAnimName == _AnimNameSwim && HasClip(_AnimNameSwim + "Idle") => _AnimNameSwim + "Idle",
        _ => _IdleAnimName,
    };

    public string GetAnimationName(int mood)
    {
        if (_IdleAnimName == "SitIdle")
        {
            return mood == (int)Character_Mood.happy ? "SitSad" : mood == (int)Character_Mood.angry ? "SitAngry" : "SitIdle";
        }

        if (_IdleAnimName == "Idle" || _IdleAnimName == _MountIdleAnim)
        {
            return mood == (int)Character_Mood.happy ? "IdleSad" : mood == (int)Character_Mood.angry ? "IdleAngry" : "Idle";
        }

        return _IdleAnimName;
    }

    public override bool IsAnimIdle(string aname, out bool lookatcam)
    {
        lookatcam = false;
        return aname is "SitIdle" or "SitSad" or "SitAngry" or "Idle" or "IdleSad" or "IdleAngry";
    }

    public string GetCurrentPlayingAnimation() => Clips?.States.FirstOrDefault(state => state.Weight > 0)?.Name ?? "";

    /// <summary>Plays a clip; one played at another speed than its own is put back to it after one pass.</summary>
    public void PlayAnimation(string AnimName, ClipWrap wrapMode, float speed, float CrossFadeTime)
    {
        if (Clips is not { } clips || clips[AnimName] is not { } state)
        {
            VTDebug.LogError("Animation failed to play :" + AnimName);
            return;
        }

        if (state.Speed != speed)
        {
            RestoreSpeedChanged();
            mAnimationOldSpeed = state.Speed;
            mAnimationWithSpeedDt = state;
            mAnimationSpeedCorrectionTimeLeft = state.Length / MathF.Max(0.0001f, MathF.Abs(state.Speed));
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

        mLastAnimName = AnimName;
        if (_SoundMapper != null)
        {
            PlayAnimSFX(AnimName, wrapMode == ClipWrap.Loop);
        }
    }

    public void PlayAnimLoop(string anim) => PlayAnimation(anim, ClipWrap.Loop, 1, 0.2f);

    public void PlayAnimOnce(string anim) => PlayAnimation(anim, ClipWrap.Once, 1, 0.2f);

    /// <summary>
    /// Picks the clip from how the pet moves, in the states that the behaviour tree leaves to the pet: running, walking
    /// (also when it turns on the spot), swimming or idling; a forced clip goes first.
    /// </summary>
    public void PetAnimUpdate()
    {
        if (AIActor != null && AIActor._State is not (AISanctuaryPetFSM.MOUNTED or AISanctuaryPetFSM.SCIENCE_LAB or AISanctuaryPetFSM.IDLE))
        {
            SetLookAtObject(null, true, Vector3.Zero);
            return;
        }

        if (Clips is not { } clips)
        {
            return;
        }

        if (mAnimToPlay.Length > 0 && clips[mAnimToPlay] is { } forced)
        {
            if (!forced.IsPlaying || mPrevAnimState == 0)
            {
                clips.FadeTo(mAnimToPlay, _CrossFadeTime);
                PlayAnimSFX(mAnimToPlay, false);
            }

            return;
        }

        float speed = MeasureMovement(out float turn, out bool rising);
        AvatarController? rider = IsRidden ? mAvatarController : null;
        if (mCurrentSkillType == PetSpecialSkillType.FLY && rider != null && speed > float.Epsilon)
        {
            BlendFlight(clips, rider);
            return;
        }

        LeaveFlightBlending(clips);
        string chosen = ChooseGroundClip(speed, turn, rising, rider);
        if (clips[chosen] is { } state && (!state.IsPlaying || mPrevAnimState != 1))
        {
            clips.FadeTo(chosen, _CrossFadeTime);
            state.Wrap = ClipWrap.Loop;
            if (_SoundMapper != null)
            {
                PlayAnimSFX(chosen, false);
            }
        }

        mPrevAnimState = 1;
        if (rider != null)
        {
            PlaySyncedAnimation();
        }
    }

    private bool IsRidden => AIActor != null && AIActor._State == AISanctuaryPetFSM.MOUNTED;

    /// <summary>Speed and turn since the last frame, measured on the root of the pet's hierarchy.</summary>
    private float MeasureMovement(out float turn, out bool rising)
    {
        Transform root = Transform.Root;
        float speed = Time.Delta > 0 ? Vector3.Distance(root.Position, mPrevPosition) / Time.Delta : 0;
        rising = root.Position.Y > mPrevPosition.Y;
        mIsAccelerating = speed > mPrevVelocity;
        mPrevPosition = root.Position;
        mPrevVelocity = speed;
        float dot = Vector3.Dot(root.Forward, mPrevFacing);
        turn = dot >= 1 - float.Epsilon ? 0 : MathF.Acos(Math.Clamp(dot, -1, 1));
        mPrevFacing = root.Forward;
        return speed;
    }

    /// <summary>Ridden, the pet runs, walks or stands by the rider's pace, and in the air hops or hangs; else by its own.</summary>
    private string ChooseGroundClip(float speed, float turn, bool rising, AvatarController? rider)
    {
        string idle = GetIdleAnimationName();
        string chosen = rider != null
            ? mCurrentSkillType == PetSpecialSkillType.FLY || AvAvatar.pState == AvatarState.FALLING ? (rising ? "Jump01" : "FlyIdle")
                : speed > 3 ? _MountRunAnim : speed > 0.1f ? "Walk" : idle
            : speed > 4 ? _MountRunAnim : speed > 0.025f ? "Walk" : idle;
        if (chosen == idle && turn > TURN_WALKS)
        {
            chosen = "Walk";
        }

        return IsSwimming() ? _AnimNameSwim + (speed <= 0.1f ? "Idle" : "") : chosen;
    }

    public bool IsSwimming() => mWaterObject != null;

    private void StepSpeedCorrection(float delta)
    {
        if (mAnimationWithSpeedDt == null)
        {
            return;
        }

        mAnimationSpeedCorrectionTimeLeft -= delta;
        if (mAnimationSpeedCorrectionTimeLeft <= 0)
        {
            mAnimationWithSpeedDt.Speed = mAnimationOldSpeed;
            mAnimationWithSpeedDt = null;
        }
    }

    private void RestoreSpeedChanged()
    {
        if (mAnimationWithSpeedDt != null)
        {
            Clips?.Stop(mAnimationWithSpeedDt.Name);
            mAnimationWithSpeedDt.Speed = mAnimationOldSpeed;
            mAnimationWithSpeedDt = null;
        }
    }

    /// <summary>A weight that swings slowly between flapping (1) and gliding (0).</summary>
    private void StepGlideWeight(float delta)
    {
        mFlyGlideTime += delta;
        float x = (MathF.Sin(mFlyGlideTime / mFlyGlideTimer) + 1) * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            x = x * x * (3 - (2 * x));
        }

        mFlyGlideWeight = x;
    }

    /// <summary>The tree turns the pet's head itself, but while ridden or in the lab.</summary>
    public override void UpdateHeadBone(LookAtHeadBoneData headBoneData)
    {
        if (AIActor == null || AIActor._State is AISanctuaryPetFSM.MOUNTED or AISanctuaryPetFSM.SCIENCE_LAB)
        {
            base.UpdateHeadBone(headBoneData);
        }
    }

    public override void SetHeadBoneLookAt(LookAtHeadBoneData headBoneData, Vector3 pos, Vector3 upv)
    {
        if (headBoneData.mHeadBone is { } bone)
        {
            bone.LocalRotation = headBoneData.mOldHeadBoneRotation;
            bone.LookAt(pos + _Head_LookAt_Offset, upv);
        }
    }

    public override void TweenOutDone()
    {
        base.TweenOutDone();
        foreach (LookAtHeadBoneData data in mHeadBonesLookAtData ?? [])
        {
            if (data.mHeadBone != null)
            {
                data.mHeadBone.LocalRotation = data.mOriginalRotation;
            }
        }
    }
}
