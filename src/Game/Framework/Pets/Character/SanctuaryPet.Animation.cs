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
    public int mPrevAnimState { get => Gait.PrevAnimState; set => Gait.PrevAnimState = value; }

    public Vector3 mPrevPosition { get => Gait.PrevPosition; set => Gait.PrevPosition = value; }

    public Vector3 mPrevFacing { get => Gait.PrevFacing; set => Gait.PrevFacing = value; }

    public float mPrevVelocity { get => Gait.PrevVelocity; set => Gait.PrevVelocity = value; }

    public bool mIsAccelerating { get => Gait.IsAccelerating; set => Gait.IsAccelerating = value; }

    public float mFlyGlideTime { get => Gait.FlyGlideTime; set => Gait.FlyGlideTime = value; }

    public float mFlyGlideTimer { get => Gait.FlyGlideTimer; set => Gait.FlyGlideTimer = value; }

    public float mFlyGlideWeight { get => Gait.FlyGlideWeight; set => Gait.FlyGlideWeight = value; }

    public ClipState? mAnimationWithSpeedDt { get => Gait.AnimationWithSpeedDt; set => Gait.AnimationWithSpeedDt = value; }

    public float mAnimationOldSpeed { get => Gait.AnimationOldSpeed; set => Gait.AnimationOldSpeed = value; }

    public float mAnimationSpeedCorrectionTimeLeft { get => Gait.SpeedCorrectionTimeLeft; set => Gait.SpeedCorrectionTimeLeft = value; }

    private PetGait? mGait;

    internal PetGait Gait => mGait ??= new PetGait(this);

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

    internal ClipPlayer? Clips => GetComponent<ClipPlayer>();

    /// <summary>The clips that the pet's bundles brought are in its clip player; the idle one plays when named.</summary>
    public void ApplyAnimation() => Setup.ApplyAnimation();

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
    public override string GetIdleAnimationName() => Gait.GetIdleAnimationName();

    /// <summary>The idle clip for a mood, sitting or standing as the pet idles now; the happy one is again "Sad".</summary>
    public string GetAnimationName(int mood) => Gait.GetAnimationName(mood);

    public override bool IsAnimIdle(string aname, out bool lookatcam)
    {
        lookatcam = false;
        return aname is "SitIdle" or "SitSad" or "SitAngry" or "Idle" or "IdleSad" or "IdleAngry";
    }

    public string GetCurrentPlayingAnimation() => Clips?.States.FirstOrDefault(state => state.Weight > 0)?.Name ?? "";

    /// <summary>Plays a clip; one played at another speed than its own is put back to it after one pass.</summary>
    public void PlayAnimation(string AnimName, ClipWrap wrapMode, float speed, float CrossFadeTime) =>
        Gait.PlayAnimation(AnimName, wrapMode, speed, CrossFadeTime);

    /// <summary>Picks the clip from how the pet moves, in the states that the behaviour tree leaves to the pet.</summary>
    public void PetAnimUpdate() => Gait.PetAnimUpdate();

    public void PlayAnimLoop(string anim) => PlayAnimation(anim, ClipWrap.Loop, 1, 0.2f);

    public void PlayAnimOnce(string anim) => PlayAnimation(anim, ClipWrap.Once, 1, 0.2f);

    internal bool IsRidden => AIActor != null && AIActor._State == AISanctuaryPetFSM.MOUNTED;

    public bool IsSwimming() => mWaterObject != null;

    /// <summary>The tree turns the pet's head itself, but while ridden or in the lab.</summary>
    public override void UpdateHeadBone(LookAtHeadBoneData headBoneData)
    {
        if (AIActor == null || AIActor._State is AISanctuaryPetFSM.MOUNTED or AISanctuaryPetFSM.SCIENCE_LAB)
        {
            base.UpdateHeadBone(headBoneData);
        }
    }

    /// <summary>The head bone, from where it was, turns to look at the point, lifted by the head's offset.</summary>
    public override void SetHeadBoneLookAt(LookAtHeadBoneData headBoneData, Vector3 pos, Vector3 upv) =>
        PetGait.SetHeadBoneLookAt(headBoneData, pos + _Head_LookAt_Offset, upv);

    /// <summary>When the look has tweened out, each head bone is back as the model has it.</summary>
    public override void TweenOutDone()
    {
        base.TweenOutDone();
        PetGait.RestoreHeadBones(mHeadBonesLookAtData);
    }
}
