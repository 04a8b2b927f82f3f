/*
 * Ties an agent's parts together and drives them through the component's life. OnCreate finds the
 * minds, abilities and animator, initializes them and resets the agent; OnStart registers it with
 * the animator manager and the world. Each OnUpdate then runs in a fixed order: meters, events,
 * minds, abilities, collision, with the head's posture left to OnLateUpdate. ResetDefault brings a
 * living agent back to its starting condition, and OnDestroy takes it out of both registers.
 */
namespace ZERezedAD;

/// <summary>An agent with needs, minds and abilities: the animal, and also the player and each thrown food.</summary>
public sealed partial class AnimalControl : Component
{
    public enum GenderType
    {
        Female,
        Male,
    }

    /// <summary>The first three are the values of the animator's "Movement" parameter.</summary>
    public enum MovementType
    {
        /// <summary>
        /// The order is part of the contract with the animator: SetMovement casts the member to a
        /// number, so Rest is 0, Stand 1 and Walk 2.
        /// </summary>
        Rest,
        Stand,
        Walk,
        Count,
        Null,
    }

    /// <summary>Draws the direction of the head as a line.</summary>
    public bool DebugMode;
    public GenderType Gender;
    public float MaxHP = 100;

    /// <summary>Stamina.</summary>
    public float MaxSP = 100;

    /// <summary>Defence.</summary>
    public float DP = 10;
    public float BodyWeight = 100;
    public float Height = 1;
    public float ScentRange = 10;

    /// <summary>Points of food, and of water, lost each second out of 100.</summary>
    public float FoodConsumeRate = 0.2f;
    public float WaterConsumeRate = 0.3f;

    /// <summary>The food points that this agent yields when eaten, and how many grow back each second.</summary>
    public float MaxFP = 1000;
    public float FpRecoverRate;

    /// <summary>Steps out of whatever it walks into. Switch off for anything that physics moves.</summary>
    public bool ControlledCollision = true;
    public Transform? ModelRoot;
    public Transform? HeadBone;

    /// <summary>Whether the clips move the head bone.</summary>
    public bool HeadBoneHasKeyframe;

    /// <summary>Unseen boxes that must be in the frame for a photo.</summary>
    public MeshRenderer? HeadBoundingBox;
    public MeshRenderer? BodyBoundingBox;

    /// <summary>Where the mouth is while eating.</summary>
    public Transform? FoodDummyReference;
    public SceneObject? ExclamationMark;

    /// <summary>
    /// The head's forward direction in the space of HeadBoundingBox. HeadDir turns it by the box's
    /// present rotation, so it follows the head.
    /// </summary>
    private Vector3 mLocalHeadDir;
    /// <summary>
    /// Null until SetUpHead has run in OnCreate; LookAt and ResetLookAt need it.
    /// </summary>
    private HeadPosture mPosture = null!;
    private LineRenderer? mDebugLine;

    public AnimalSpecies Species { get; set; } = null!;

    /// <summary>Only animals have settings.</summary>
    public AnimalSettings? Settings { get; set; }
    public FightFlightMind? FightFlightMind { get; set; }
    public AnimalAnimator Animator { get; private set; } = null!;
    public Animator? RawAnimator { get; private set; }
    public HudControl? HUD { get; private set; }
    public Transform? FoodDummy { get; set; }
    public CapsuleCollider? Collider { get; set; }
    public bool CanFly => mFlyAbility != null;
    public Vector3 GameStartPosition { get; set; }
    public float HeadBoundingBoxMaxY { get; set; }
    public float BodyBoundingBoxMaxY { get; set; }

    public Vector3 HeadDir =>
        HeadBone != null && HeadBoundingBox != null ? HeadBoundingBox.Transform.Rotation * mLocalHeadDir : default;

    /// <summary>How far in front of its feet it can eat.</summary>
    public float Reach => FoodDummy == null ? 0 : Vector3.Distance(Transform.Position, FoodDummy.Position);

    /// <summary>
    /// Acts only on a change, so it may be assigned each frame without filling the log or setting
    /// the animator parameter again.
    /// </summary>
    public bool Tense
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Animator.SetBool(AnimalParameters.Tense, value);
                Utility.LogInfo($"{Name} AnimalControl: Tense: {value}");
            }
        }
    }

    public void LookAt(Vector3 position) => mPosture.LookAt(position);

    public void ResetLookAt() => mPosture.ResetLookAt();

    /// <summary>
    /// Minds and abilities must have been initialized, as their own ResetDefault is called here.
    /// Position is not touched, and the meters take the present one as their new baseline.
    /// </summary>
    public void ResetDefault()
    {
        ResetMeters();
        ForgetEverything();
        if (FightFlightMind != null)
        {
            FightFlightMind.FightFlightMeter = 0;
        }

        Array.ForEach(mMinds, mind => mind.ResetDefault());
        Array.ForEach(mAbilities, ability => ability.ResetDefault());
        ResetExclamation();
        if (RawAnimator != null)
        {
            RawAnimator.Restart();
            // Registered anew after the restart, so that the manager's list holds the behaviours
            // the animator has now.
            RegisterAnimatorBehaviours();
        }
    }

    public void RegisterAnimatorBehaviours()
    {
        // An agent without an animator is left out, because RegisterBehaviours reads the animator
        // without a null check.
        if (RawAnimator != null)
        {
            AnimatorStateManager.Singleton.RegisterBehaviours(Animator, Name);
        }
    }

    /// <summary>Completes an agent that was put together without its model.</summary>
    public void InternalSetup(Animator? animator, Vector3 localHeadDir)
    {
        // The old AnimalAnimator is the manager's key for this agent, so it has to be removed
        // before it is replaced. This also means that FindParts must have run, since a dictionary
        // accepts no null key.
        AnimatorStateManager.Singleton.Unregister(Animator);
        RawAnimator = animator;
        // Made after RawAnimator is set, because AnimalAnimator reads it once, on construction.
        // The new one is not registered here; OnStart or a call to RegisterAnimatorBehaviours does
        // that.
        Animator = new AnimalAnimator(this);
        mLocalHeadDir = localHeadDir;
        Settings = GetComponent<AnimalSettings>();
    }

    protected override void OnCreate()
    {
        if (ModelRoot != null)
        {
            ModeLayers.SetAll(ModelRoot, ModeLayers.Scene);
        }

        // The parts are found first, then initialized, and only then reset, since each step works
        // on what the one before has set up.
        FindParts();
        Array.ForEach(mMinds, mind => mind.Initialize(this));
        Array.ForEach(mAbilities, ability => ability.Initialize(this));
        ResetDefault();
        SetUpHead();
        if (FoodDummyReference != null)
        {
            // Hangs from the agent itself and takes the reference's pose only once, so it moves
            // with the agent and not with later movements of the reference.
            FoodDummy = SceneObject.Create<Transform>(nameof(FoodDummy), Transform).Transform;
            FoodDummy.SetPose(FoodDummyReference.Position, FoodDummyReference.Rotation);
        }
    }

    protected override void OnStart()
    {
        RegisterAnimatorBehaviours();
        GameStartPosition = Transform.Position;
        // The agent may have been placed somewhere else since OnCreate; without a new baseline
        // that shift would count as movement.
        RememberMeters();
        AnimalWorld.Singleton.RegisterAnimal(this);
        RefreshExclamation();
        // Measured once, in the pose the agent has at the start, and kept. A box whose highest
        // corner is 1.8 above the feet gives 1.8; a missing box gives 0.
        HeadBoundingBoxMaxY = GetBoundMaxY(HeadBoundingBox);
        BodyBoundingBoxMaxY = GetBoundMaxY(BodyBoundingBox);
        if (HUD != null)
        {
            HUD.Initialize(this);
        }
    }

    protected override void OnUpdate()
    {
        if (ExclamationMark != null)
        {
            ExclamationMark.Transform.LookAt(GameManager.Singleton.MainCamera.Transform.Position);
        }

        // Comes before CollectEvents, so an alert about a threat forgotten in this frame still
        // reaches the minds in the same frame.
        Simulate();
        CollectEvents(mTempEvents);
        UpdateMinds();
        // The list is shared between frames, and CollectEvents only appends; without this the
        // minds would hear old events again.
        mTempEvents.Clear();
        // After UpdateMinds, so that an ability chosen in this frame also acts in it.
        SimulateAbilities();
        if (ControlledCollision)
        {
            // Last of the steps that act on the agent, to work with the position the abilities
            // have left it in.
            UpdateCollision();
        }

        ShowDiagnostics();
    }

    protected override void OnLateUpdate() => mPosture.LateUpdate();

    protected override void OnDestroy()
    {
        AnimatorStateManager.Singleton.Unregister(Animator);
        // The world can be gone before the agent, for example when everything is being torn down.
        if (AnimalWorld.Singleton != null)
        {
            AnimalWorld.Singleton.UnregisterAnimal(this);
        }
    }

    private void FindParts()
    {
        Species = GetComponent<AnimalSpecies>()!;
        if (!TryGetComponent(out AnimalSpecies? _))
        {
            // A missing species is reported but does not stop the setup. Meet reads Species
            // without a check, so an agent that is to meet others needs one.
            Utility.LogMissing<AnimalSpecies>(SceneObject);
        }

        Settings = GetComponent<AnimalSettings>();
        FightFlightMind = GetComponentInChildren<FightFlightMind>();
        Collider = GetComponent<CapsuleCollider>();
        HUD = GetComponentInChildren<HudControl>();
        // Collected just once, in OnCreate; a mind or ability attached later is not run. The order
        // found here also settles ties between equal priorities or scores.
        mMinds = GetComponentsInChildren<AnimalMind>();
        mAbilities = GetComponentsInChildren<AnimalAbility>();
        mFlyAbility = GetComponentInChildren<FlyAbility>();
        RawAnimator = GetComponentInChildren<Animator>();
        // Has to follow the search for RawAnimator, which the constructor reads.
        Animator = new AnimalAnimator(this);
    }

    private void SetUpHead()
    {
        mPosture = HeadBoneHasKeyframe ? new PostureControlKeyframedJoint() : new PostureControl();
        mPosture.Initialize(this);
        if (HeadBone != null && HeadBoundingBox != null)
        {
            // Taken while the head is in its initial pose, where it is assumed to face the way the
            // agent does. HeadDir therefore equals Transform.Forward until the box turns relative
            // to the body.
            mLocalHeadDir = HeadBoundingBox.Transform.InverseTransformDirection(Transform.Forward);
        }
    }

    /// <summary>The height of a box's top above the agent's feet.</summary>
    private float GetBoundMaxY(MeshRenderer? box) =>
        box == null ? 0 : BoxPoints.Corners(box).Max(corner => Vector3.Dot(corner - Transform.Position, Transform.Up));

    private void ShowDiagnostics()
    {
        if (DebugMode && HeadBone != null)
        {
            // The line is created on first use and then reused, with its two points rewritten each
            // frame.
            mDebugLine = mDebugLine != null ? mDebugLine : CreateDebugLine();
            (mDebugLine.Points[0], mDebugLine.Points[1]) = (HeadBone.Position, HeadBone.Position + HeadDir);
        }

        // Independent of DebugMode: every agent that updates in this frame writes its own line.
        if (DeviceInput.WasKeyReleased(Key.I))
        {
            Log.Info($"HP:{HP} SP:{SP} Food:{Food} Water:{Water} FP:{FP}");
        }
    }

    private LineRenderer CreateDebugLine()
    {
        var line = SceneObject.Create<Transform>(nameof(HeadDir), Transform).AddComponent<LineRenderer>();
        // ShowDiagnostics writes points 0 and 1, so both must exist.
        line.PointCount = 2;
        line.StartColor = line.EndColor = Color.Yellow;
        line.StartWidth = line.EndWidth = 0.02f;
        return line;
    }
}
