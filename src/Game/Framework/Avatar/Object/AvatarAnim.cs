/*
 * Runs once a frame in OnLateUpdate: it first checks whether a canned animation should end, then
 * copies the controller's state and velocity into the animator's switches, floats and layer
 * weights. Two modes share this path. Normally the controller decides the jump, fall, land and
 * carry switches; after UnpackState has set mUseMMO, those keep their unpacked values and canned
 * animations are refused. PackState and UnpackState must use the same list in the same order,
 * since a switch is known only by its bit position. The local keeper's idle time lives in the
 * world's AvatarAnimState, not in this component.
 */
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>
/// Feeds the keeper's animator from its controller each frame (falling, jumping, landing, carrying, swimming, speed)
/// and plays canned animations with their rules for ending. It packs the animator's switches into one number that
/// another player's game can unpack.
/// </summary>
public sealed class AvatarAnim : VTKinetBehaviour
{
    private static AvatarAnimState Own => World.Current.Get<AvatarAnimState>();

    /// <summary>The switches that are packed, one bit each in this order.</summary>
    public static readonly string[] PARAMETERS =
    [
        "bJump", "bFall", "bLand", "bMounted", "bCarry", "bIsFishing", "bFishingCast", "bFishingCastIdle", "bFishingIdle",
        "bFishingReelIn", "bFishingStrike", "ChopTree", "FeedAnimal", "Harvest", "Water", "Milking", "bGliding", "bSwim",
        "bUWSwim", "bUWSwimBrake",
    ];

    /// <summary>
    /// The share of a clip after which it counts as finished, just short of its full length.
    /// </summary>
    private const float CANNED_END = 0.95f;

    /// <summary>How long "bLand" stays on after touching down.</summary>
    public float _MaxLandTime = 0.5f;
    public float _FallThreshold = 0.1f;
    public float _MMOAnimTimeout = 30;

    public Animator? mAnim;
    public AvatarController? mAC;
    public float mMaxSpeed;
    /// <summary>
    /// Set by ClearState and lifted by UnpackState; while it is on, Drive takes the velocity as
    /// zero, so the speed float eases down to standing unless the keeper is falling.
    /// </summary>
    public bool mTimedOut;
    public float mCurVelocity;
    /// <summary>
    /// Turned on by UnpackState, and nothing in this class turns it off again.
    /// </summary>
    public bool mUseMMO;
    /// <summary>How far, in metres over the ground, a keeper walks before a canned animation that quits on movement ends.</summary>
    public const float CANNED_WALK_ABORT = 0.3f;

    public string mCannedAnimName = "";

    /// <summary>Where the keeper stood as the canned animation began.</summary>
    private Vector3 mCannedFrom;
    public bool mCannedMoveAbort;
    public bool mCannedEndAbort;
    public bool mCannedFreezePlayer;
    public Action<string>? mOnCannedAnimEnd;
    public int mPackState;
    public string[] mParamList = PARAMETERS;
    public float mLandTimer;

    /// <summary>Seconds that the local keeper's packed state has stayed the same.</summary>
    public static float mLocalIdleTime { get => Own.LocalIdleTime; set => Own.LocalIdleTime = value; }

    /// <summary>
    /// The switches can be read and written only when the animator has a controller, so the public
    /// methods test this before touching them.
    /// </summary>
    private bool IsValid => mAnim != null && mAnim.Controller != null;

    /// <summary>
    /// Compares the root of this hierarchy with the keeper's own transform, so it holds only while
    /// the keeper itself is the root.
    /// </summary>
    private bool IsLocalPlayer => AvAvatar.pObject != null && Transform.Root == AvAvatar.pObject.Transform;

    /// <summary>
    /// Gives 0 both when no switch is on and when there is no usable animator, so a caller cannot
    /// tell the two apart.
    /// </summary>
    public int PackState()
    {
        if (!IsValid)
        {
            return 0;
        }

        int packed = 0;
        for (int i = 0; i < mParamList.Length; i++)
        {
            if (mAnim!.GetBool(mParamList[i]))
            {
                // Bit i stands for name i: bJump (bit 0) and bCarry (bit 4) together give 1 + 16 =
                // 17. An int has 32 bits, and a longer list would wrap round onto bits already
                // used.
                packed |= 1 << i;
            }
        }

        return packed;
    }

    public void UnpackState(int bitstate)
    {
        // Both flags are set before the validity check, so the mode changes even when there is no
        // animator to write to.
        mTimedOut = false;
        mUseMMO = true;
        if (!IsValid)
        {
            return;
        }

        for (int i = 0; i < mParamList.Length; i++)
        {
            mAnim!.SetBool(mParamList[i], (bitstate & (1 << i)) != 0);
        }

        // A controller that is not mounted overrules the received mount bit.
        if (mAC != null && !mAC.mPlayerMounted)
        {
            mAnim!.SetBool("bMounted", false);
        }
    }

    public void ClearState()
    {
        if (!IsValid)
        {
            return;
        }

        Array.ForEach(mParamList, name => mAnim!.SetBool(name, false));
        mTimedOut = true;
    }

    public void PlayCannedAnim(string animName, Action<string>? cannedAnimEndCallback) =>
        PlayCannedAnim(animName, true, true, false, cannedAnimEndCallback);

    /// <summary>The one-name form that the facade's message reaches.</summary>
    public void PlayCannedAnim(string animName) => PlayCannedAnim(animName, null);

    public void PlayCannedAnim(string animName, bool bQuitOnMovement, bool bQuitOnEnd, bool bFreezePlayer, Action<string>? cannedAnimEndCallback)
    {
        if (mUseMMO || !IsValid || string.IsNullOrEmpty(animName))
        {
            return;
        }

        // Ends the animation still running, with its callbacks, before its name and rules are
        // overwritten below; otherwise its switch would stay on and its listener would never hear
        // of the end.
        EndCannedAnim(true);
        mAnim!.SetBool(animName, true);
        (mCannedAnimName, mCannedMoveAbort, mCannedEndAbort, mCannedFreezePlayer) = (animName, bQuitOnMovement, bQuitOnEnd, bFreezePlayer);
        mCannedFrom = Transform.Position;
        mOnCannedAnimEnd = cannedAnimEndCallback;
        mAnim.Play(animName, 0, 0);
        if (bFreezePlayer)
        {
            // Freezing puts the keeper in NONE and hides the interface; EndCannedAnim undoes both,
            // using the flag stored above.
            AvAvatar.pState = AvatarState.NONE;
            AvAvatar.SetUIActive(false);
        }
    }

    public void EndCannedAnim(bool bUseCallback)
    {
        if (mUseMMO || !IsValid || mCannedAnimName.Length == 0)
        {
            return;
        }

        // The name is copied and then cleared before anyone is told, so a listener that calls
        // EndCannedAnim again returns at once instead of ending the same animation twice.
        string name = mCannedAnimName;
        mAnim!.SetBool(name, false);
        mCannedAnimName = "";
        if (mCannedFreezePlayer)
        {
            AvAvatar.pState = AvatarState.IDLE;
            AvAvatar.SetUIActive(true);
        }

        if (mAC != null && bUseCallback)
        {
            mAC.OnCannedAnimEnd(name);
        }

        mOnCannedAnimEnd?.Invoke(name);
    }

    public void Message(string message) => BroadcastMessage(message);

    /// <summary>A clip asked for by name fades in as the state of that name, when the keeper's animator has one.</summary>
    public void Animate(AvatarAnimation request) => PlayState(request, request.IsEnabled(AvatarAnimation.USE_FADE_LENGTH) ? request.mFadeLength : 0);

    /// <summary>As <see cref="Animate"/>, at once.</summary>
    public void ApplyAnim(AvatarAnimation request) => PlayState(request, 0);

    private void PlayState(AvatarAnimation request, float fade)
    {
        if (!IsValid || string.IsNullOrEmpty(request.mName) || !mAnim!.HasState(request.mName))
        {
            return;
        }

        // Offset and fade count only when their mask bits are set: a mask of USE_FADE_LENGTH alone
        // fades in from the clip's start. The request's wrap mode, speed, weight and blend mode
        // are not read here.
        float start = request.IsEnabled(AvatarAnimation.USE_OFFSET) ? request.mOffset : 0;
        mAnim.FadeTo(request.mName, fade, 0, start);
    }

    protected override void OnStart()
    {
        mAnim = GetComponent<Animator>();
        // The controller is looked for on the direct parent; without one, OnLateUpdate does
        // nothing.
        mAC = Transform.Parent == null ? null : Transform.Parent.SceneObject.GetComponent<AvatarController>();
        if (IsValid)
        {
            mAnim!.SetLayerWeight(0, 1);
            if (mAnim.LayerCount > 1)
            {
                mAnim.SetLayerWeight(1, 0);
            }

            if (mAnim.LayerCount > 2)
            {
                mAnim.SetLayerWeight(2, 0);
            }
        }
    }

    protected override void OnLateUpdate()
    {
        // In state NONE neither canned animations nor switches are stepped, so the animator keeps
        // its last values.
        if (mAnim == null || mAC == null || mAC.mCurrentStateData == null || mAC.mState == AvatarState.NONE || !IsValid)
        {
            return;
        }

        StepCannedAnim();
        Drive(mAnim, mAC, mAC.mCurrentStateData);
    }

    private void Drive(Animator anim, AvatarController ac, AvatarStateData data)
    {
        mMaxSpeed = data._MaxForwardSpeed;
        Vector3 v = mTimedOut ? Vector3.Zero : ac.mVelocity;
        // Only ground speed counts; rising or falling does not make the legs run faster.
        float s = v.WithY(0).Length();
        bool falling = ac.mState == AvatarState.FALLING;
        if (!mUseMMO)
        {
            DriveAir(anim, falling, v.Y);
        }

        // Under mUseMMO the animator's own switch, as last unpacked, is read back, so that the
        // layer weight follows it.
        bool carry = mUseMMO ? anim.GetBool("bCarry") : ac.mPlayerCarrying;
        anim.SetBool("bCarry", carry);
        anim.SetLayerWeight(1, carry ? 1 : 0);

        bool drag = mUseMMO ? anim.GetBool("bDrag") : ac.mPlayerDragging;
        anim.SetBool("bDrag", drag);
        anim.SetLayerWeight(3, drag ? 1 : 0);
        bool underwater = ac.mSubState == AvatarSubState.DIVESUIT;
        anim.SetBool("bUnderwaterWalk", underwater);
        anim.SetLayerWeight(4, underwater ? 1 : 0);
        // A fraction of full speed: 3 out of a maximum of 6 gives 0.5, anything above the maximum
        // gives 1, and a maximum of zero gives 0 instead of a division by zero. Falling counts as
        // full speed.
        float target = falling ? 1 : mMaxSpeed > 0 ? MathF.Min(s, mMaxSpeed) / mMaxSpeed : 0;
        // Moves part of the way each frame: at 0.02 seconds the share is 0.2, so from 0 towards 1
        // it goes 0.2, then 0.36. The cap at 1 stops frames longer than 0.1 seconds from
        // overshooting.
        mCurVelocity = Maths.Lerp(mCurVelocity, target, MathF.Min(Time.Delta * 10, 1));
        anim.SetFloat("fSpeed", mCurVelocity);
        if (IsLocalPlayer)
        {
            anim.SetFloat("fHorizontal", VTInput.GetAxis("Horizontal"));
        }

        // From here on the controller decides in both modes, so unpacked mount, swim and glide
        // bits last only until this runs.
        anim.SetBool("bMounted", ac.mPlayerMounted);
        anim.SetBool("bSwim", ac.mSubState == AvatarSubState.SWIMMING);
        anim.SetBool("bUWSwim", ac.mSubState == AvatarSubState.UWSWIMMING);
        anim.SetBool("bGliding", ac.mSubState == AvatarSubState.GLIDING);
        anim.SetBool("bClimb", ac.mSubState == AvatarSubState.WALLCLIMB && !ac.pIsPullingUp);
        anim.SetBool("PullUp", ac.pIsPullingUp);
        anim.SetFloat("fVertical", ac.mSubState == AvatarSubState.WALLCLIMB ? v.Y : 0);
        TrackIdleTime();
    }

    private void DriveAir(Animator anim, bool falling, float vertical)
    {
        if (falling)
        {
            mLandTimer = 0;
            anim.SetBool("bLand", false);
            // Rising, or hanging at zero vertical speed, is a jump; bJump stays on when the
            // descent then turns bFall on.
            if (vertical >= 0)
            {
                anim.SetBool("bJump", true);
                anim.SetBool("bFall", false);
            }
            else
            {
                anim.SetBool("bFall", true);
            }

            return;
        }

        // Either switch still being on means that this is the first frame on the ground, so the
        // landing time starts here, before both are cleared below.
        if (anim.GetBool("bFall") || anim.GetBool("bJump"))
        {
            mLandTimer = _MaxLandTime;
        }

        anim.SetBool("bLand", mLandTimer > 0);
        anim.SetBool("bJump", false);
        anim.SetBool("bFall", false);
        // With 0.5 seconds and frames of 0.1, bLand stays on for about five frames. The timer then
        // runs on below zero, which does no harm, as only its sign is tested.
        mLandTimer -= Time.Delta;
    }

    private void TrackIdleTime()
    {
        if (!IsLocalPlayer)
        {
            return;
        }

        int packed = PackState();
        // Any changed bit restarts the count at zero; the new pattern is stored afterwards for the
        // next frame's comparison.
        mLocalIdleTime = packed == mPackState ? mLocalIdleTime + Time.Delta : 0;
        mPackState = packed;
    }

    /// <summary>
    /// A canned animation ends near the end of its clip, or as the keeper sets off: at the first press of a moving key,
    /// or once it has walked <see cref="CANNED_WALK_ABORT"/> from where the animation began, as a click on the ground
    /// walks it with no key pressed.
    /// </summary>
    private void StepCannedAnim()
    {
        if (mUseMMO || mCannedAnimName.Length == 0)
        {
            return;
        }

        StateSnapshot current = mAnim!.CurrentState(0);
        // The name check keeps another state's progress from ending this animation while the
        // animator has yet to enter it. The remainder drops whole loops: a progress of 2.96 counts
        // as 0.96, which is past 0.95.
        bool atEnd = (current.Name == mCannedAnimName || current.Name == "Main." + mCannedAnimName) && current.Progress % 1 >= CANNED_END;
        if (mCannedEndAbort && atEnd)
        {
            EndCannedAnim(true);
        }
        else if (mCannedMoveAbort && (MathF.Abs(VTInput.GetValue("Vertical")) + MathF.Abs(VTInput.GetValue("Horizontal")) > 0
            || ((Transform.Position - mCannedFrom) with { Y = 0 }).Length() > CANNED_WALK_ABORT))
        {
            EndCannedAnim(true);
        }
    }
}
