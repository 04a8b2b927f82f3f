/*
 * Holds a keeper's settings and the running state of its movement, and leaves the work to helper
 * components built in the constructor. Each helper receives this controller, which makes its
 * fields the common ground where velocity, state, timers and the current movement record are
 * shared. OnCreate, not the constructor, supplies the mover and the properties, so code that needs
 * them must wait for it. Many properties simply pass a field through, while a few, such as
 * pImmune, pLockVelocity and pGravity, follow rules of their own.
 */
using ZUVoriv.Audio;
using ZUVoriv.Pet;

namespace ZUVoriv.Avatar;

/// <summary>
/// Moves a keeper: walking, jumping, swimming, climbing, riding paths and flying, once a frame. For the local player
/// the facade owns the state and tells this component of each change.
/// </summary>
public partial class AvatarController : SplineControl, IMoverHitHandler, ITriggerHandler, IDebugPanel
{
    public const string AVATAR_CSM_COLLIDER_TAG = "AvatarCSMCollider";

    /// <summary>Marks that no position on the ground is remembered.</summary>
    public static readonly Vector3 DEFAULT_GROUND_POS = new(0, 5000, 0);

    public float _ObjectDragAngleLimit = 50;
    public float _ObjectDragSnapPosLimit = 0.3f;
    public string _ObjectDragTag = "Draggable";

    /// <summary>The model root's name, when <see cref="_MainRoot"/> is not set.</summary>
    public string _MainRootName = "";

    /// <summary>The model below the root, which gliding tilts.</summary>
    public Transform? _MainRoot;

    /// <summary>Which input moves the keeper.</summary>
    public AvatarControlMode _ControlMode = AvatarControlMode.KEYBOARD;

    /// <summary>One record for each medium.</summary>
    public AvatarStateData[] _StateData = [];

    /// <summary>The keeper's height, for the water and wall tests.</summary>
    public float _Height = 1;

    /// <summary>The largest gap to the ground that a walking keeper closes.</summary>
    public float _GroundSnapThreshold = 0.6f;
    public float _FireballImmuneTime = 1;
    public int _AttackDamage = 1;
    public AvatarShooting? _AvatarShootingData;
    public string[] _ProjectileFiringAreas = [];

    /// <summary>Levels in which the jump key in the air starts a spin.</summary>
    public string[] _AvatarAttackingAreas = [];
    public SceneObject? _CoinsReceivedPrtPrefab;
    public Vector3 _CoinsReceivedPrtOffset = new(0, 1.5f, 0);

    /// <summary>The keeper makes itself the local player when it is made.</summary>
    public bool _ActivateOnAwake;

    /// <summary>The bone that flight tilts.</summary>
    public Transform? _FlyingBone;

    /// <summary>Flying never ends by touching the ground.</summary>
    public bool _NoFlyingLanding;
    public AvatarBounceParams _AvatarBounceParams = new();
    public RandomSound? _JumpTriggerSound;
    public string _CarryAnim = "";
    public Vector3 _CarryOffset;
    public AvatarWallClimbParams _WallClimbParams = new();
    public Vector3 _DisplayNameOffset = new(0, 2, 0);
    public Vector3 _EmoticonOffset = new(0, 2, 0);
    public LocaleString _NoOpenChatText = new("");
    public AvatarChatSizes[] _ChatSizes = [];
    public Transform? _ChatBubbleParent;

    /// <summary>Which worn item's attribute scales which movement value.</summary>
    public List<ModifierAttributes> _ModifierAttributes = [];
    public SceneObject? _WaterSplashParticle;
    public SceneObject? _SwimParticle;
    public SceneObject? _SwimIdleParticle;
    public SceneObject? _WaterSkimParticle;

    /// <summary>The bone that swim effects follow.</summary>
    public Transform? _SwimParticleBone;
    public Transform? _HandBone;
    public AvatarStats _Stats = new();
    public Vector3 _CSMColliderMountedPosition;
    public Vector3 _CSMColliderUnmountedPosition = new(0, 0.8f, 0);
    public float _CSMColliderMountedHeight = 1;
    /// <summary>
    /// Half of this is the 0.8 in _CSMColliderUnmountedPosition, so a capsule centred there reaches
    /// from 0 to 1.6; change the two together to keep its foot at the keeper's origin.
    /// </summary>
    public float _CSMColliderUnmountedHeight = 1.6f;
    public float _CSMColliderRadius = 0.3f;
    public string _CSMRollOverCurserName = "Activate";

    public string mGender = "";
    public bool mLockVelocity;
    public Vector3 mLockedVelocity;
    public bool mRefreshFlightData;
    public SceneObject? mEndSplineMessageObject;
    public AvatarState mState;
    public AvatarState mPrevState;
    public AvatarSubState mSubState;
    /// <summary>
    /// The record in force for the current medium. It is null when the keeper has no record for it,
    /// and the speed, gravity and ground checks below then fall back to zero or false.
    /// </summary>
    public AvatarStateData? mCurrentStateData;
    public Vector3 mVelocity;
    public Vector3 mDirection;
    public float mCurSpeed;
    public float mRotation;
    public float mRotVel;
    /// <summary>
    /// What the mover touched, as a set of flags; OnGround tests the Below bit, so its answer is
    /// only as fresh as the last write here.
    /// </summary>
    public MoveFlags collisionFlags;
    public float mLastTimeOnGround;
    public float mFidgetTime;
    public float mVi;
    public Vector3 mForwardCollisionNormal;
    public Vector3 mGroundCollisionNormal;
    public bool mCanJump;
    public SceneObject? mActivateObject;
    public string mCurrentAnim = "none";
    /// <summary>
    /// The mover's own slope and step limits, read once in OnCreate and put back by SetSpline when
    /// a path ends. Changing the mover's limits later without changing these is undone by the next
    /// path.
    /// </summary>
    public float mSlopeLimit;
    public float mStepOffset;
    /// <summary>
    /// Seconds of immunity left; zero or anything below means none.
    /// </summary>
    public float mImmuneTimer;
    public float mPlatformHitTime;
    public float mSkateSpeed;
    public bool mTriggerJump;
    public ISound? mJumpSound;
    public float mGravityMultiplier = 1;
    /// <summary>
    /// Working copies of _StateData that worn items may scale. They are null until first asked for,
    /// and the designer's records stay untouched.
    /// </summary>
    public AvatarStateData[]? mModifiedStateData;
    public Vector3 mPushVelocity;
    public float mPushTimer;
    public bool mCanRegenHealth;
    public Vector3 mMouseStart;
    public Vector3 mLastPositionOnGround = DEFAULT_GROUND_POS;
    public Animator? mAnimator;
    public OnTakeDamageDelegate? OnTakeDamage;
    public OnAvatarCollisionDelegate? OnAvatarCollision;
    public OnAvatarStateChanged? OnAvatarStateChange;
    public OnAvatarHealthDelegate? OnAvatarHealth;

    /// <summary>
    /// Null until OnCreate runs, in spite of its type, so SetSpline and users of pController must
    /// not be called before then.
    /// </summary>
    private CharacterMover mController = null!;
    private AvatarProperties? mProperties;
    /// <summary>Where the keeper finds the pet it rides; none without a pet.</summary>
    public static Func<IAvatarMount?> pCurrentMount
    {
        // The function is kept in the current world's state and not in a static field, so a value
        // set under one World.Current is not seen under another.
        get => Shared.CurrentMount;
        set => Shared.CurrentMount = value;
    }

    private static AvatarControllerState Shared => World.Current.Get<AvatarControllerState>();

    /// <summary>
    /// Each helper is given this controller while the later helpers and the mover do not exist yet,
    /// so a helper's constructor must not reach for them.
    /// </summary>
    public AvatarController()
    {
        mFlight = new AvatarFlight(this);
        mInput = new AvatarInput(this);
        mCollisions = new AvatarCollisions(this);
        mStates = new AvatarStates(this);
        mRides = new AvatarRides(this);
        mStep = new AvatarStep(this);
        mCarrying = new AvatarCarrying(this);
        mHits = new AvatarHits(this);
        mBouncing = new AvatarBouncing(this);
        mModifiers = new AvatarModifiers(this);
        mProps = new AvatarProps(this);
        mClickPath = new AvatarClickPath(this);
        mRiding = new AvatarRiding(this);
        mClimbing = new AvatarClimbing(this);
        mSwimming = new AvatarSwimming(this);
    }

    public CharacterMover pController => mController;

    public AvatarProperties? pProperties => mProperties;

    public AvatarStateData? pCurrentStateData
    {
        get => mCurrentStateData;
        set => mCurrentStateData = value;
    }

    public float pMaxForwardSpeed => mCurrentStateData?._MaxForwardSpeed ?? 0;

    public float pGravity
    {
        get => mCurrentStateData?._Gravity ?? 0;
        // Changes the current record only, and does nothing when there is none. Records handed out
        // by GetStateDataFromSubState are copies, so the new gravity is lost once the next such
        // record takes this one's place.
        set => mCurrentStateData?._Gravity = value;
    }

    public float pGravityMultiplier
    {
        get => mGravityMultiplier;
        set => mGravityMultiplier = value;
    }

    public Vector3 pVelocity
    {
        get => mVelocity;
        set => mVelocity = value;
    }

    public float pRotation
    {
        get => mRotation;
        set => mRotation = value;
    }

    public float pRotVel
    {
        get => mRotVel;
        set => mRotVel = value;
    }

    public bool pLockVelocity
    {
        // Each write, releasing as well as locking, takes the present mVelocity as the locked one.
        // Set the velocity to be held before setting this.
        set
        {
            mLockVelocity = value;
            mLockedVelocity = mVelocity;
        }
    }

    /// <summary>
    /// Worked out from mImmuneTimer alone; a value written here is discarded, so immunity has to
    /// come through the timer.
    /// </summary>
    public bool pImmune
    {
        get => mImmuneTimer > 0;
        set { }
    }

    public bool pCanJump => mCanJump;

    public bool pCanRegenHealth
    {
        get => mCanRegenHealth;
        set => mCanRegenHealth = value;
    }

    public float pFidgetTime
    {
        get => mFidgetTime;
        set => mFidgetTime = value;
    }

    public float pLastTimeOnGround
    {
        get => mLastTimeOnGround;
        set => mLastTimeOnGround = value;
    }

    public string pCurrentAnim
    {
        get => mCurrentAnim;
        set => mCurrentAnim = value;
    }

    public Vector3 pLastPositionOnGround
    {
        get => mLastPositionOnGround;
        set => mLastPositionOnGround = value;
    }

    public bool pPlayerMounted
    {
        get => mPlayerMounted;
        set => mPlayerMounted = value;
    }

    public bool pPlayerDragging
    {
        get => mPlayerDragging;
        set => mPlayerDragging = value;
    }

    public bool pPlayerCarrying
    {
        get => mPlayerCarrying;
        set => mPlayerCarrying = value;
    }

    public PsPet? pPetObject
    {
        get => mPetObject;
        set => mPetObject = value;
    }

    public SceneObject? pEndSplineMessageObject
    {
        get => mEndSplineMessageObject;
        set => mEndSplineMessageObject = value;
    }

    public SceneObject? pCarriedObject => mCarriedObject?._CarriedObject;

    public bool IsCurrentPlayer => AvAvatar.IsCurrentPlayer(SceneObject);

    /// <summary>
    /// Without a movement record the answer is false, even if the last move touched the ground.
    /// </summary>
    public bool OnGround() => mCurrentStateData != null && (collisionFlags & MoveFlags.Below) != 0;

    public bool IsFlyingOrGliding() => mSubState is AvatarSubState.FLYING or AvatarSubState.GLIDING;

    public void UpdateAnimation()
    {
    }

    public void ResetLastPositionOnGround() => mLastPositionOnGround = DEFAULT_GROUND_POS;

    /// <summary>
    /// An exact comparison is enough, because forgetting the spot assigns this very constant; only
    /// a real position of exactly (0, 5000, 0) would be mistaken for none.
    /// </summary>
    public bool IsValidLastPositionOnGround() => mLastPositionOnGround != DEFAULT_GROUND_POS;

    /// <summary>On the ground, going up a steep ramp at speed.</summary>
    public bool IsGoingUpOnRamp()
    {
        // The angle comes from the velocity, not from the ground's normal. At a level speed of 4,
        // rising at 3.4 gives about 40.4 degrees and passes, while rising at 3 gives about 36.9
        // and fails. Below a level speed of 4 the answer is false however steep the climb.
        float horizontal = mVelocity.WithY(0).Length();
        return OnGround() && mVelocity.Y >= 0 && horizontal >= 4
            && MathF.Atan2(mVelocity.Y, horizontal) * 180 / MathF.PI >= 40;
    }

    /// <summary>
    /// Refused under water, while the state is NONE or PAUSED, and as long as the level loading
    /// screen is up.
    /// </summary>
    public bool IsAirRefillingAllowed() =>
        mSubState != AvatarSubState.UWSWIMMING && mState is not (AvatarState.NONE or AvatarState.PAUSED)
        && !ZUVoriv.Resource.ResourceManager.pLevelLoadingScreen;

    /// <summary>
    /// The local player is moved through the facade, which owns its state. For another keeper only
    /// the position is written, so a path or velocity it has carries on; call ClearSpline or
    /// ResetVelocity as well to stop it.
    /// </summary>
    public void SetPosition(Vector3 position)
    {
        if (IsCurrentPlayer)
        {
            AvAvatar.SetPosition(position);
        }
        else
        {
            Transform.Position = position;
        }
    }

    public void UpdateImmunity()
    {
        // Takes off the length of one frame, so it should run once a frame. With 0.01 seconds left
        // and a frame of 0.016 the timer falls to -0.006 and is set to -1; one that lands on
        // exactly 0 stays there, which also counts as not immune.
        if (mImmuneTimer > 0)
        {
            mImmuneTimer -= Time.Delta;
            if (mImmuneTimer < 0)
            {
                mImmuneTimer = -1;
            }
        }
    }

    public void OnAllItemsDownloaded() => InitiateGliding();

    /// <summary>The model root lies level again, as it does when walking.</summary>
    internal void LevelMainRoot()
    {
        if (_MainRoot != null)
        {
            // Only the rotation is reset; the root keeps its local position, unlike with
            // ResetTransform.
            _MainRoot.LocalRotation = Quaternion.Identity;
        }
    }

    internal void ResetFidget()
    {
        // Without a record there is no longest wait to start from, so the timer keeps its value.
        if (mCurrentStateData != null)
        {
            mFidgetTime = mCurrentStateData._FidgetTimeMax;
        }
    }
}
