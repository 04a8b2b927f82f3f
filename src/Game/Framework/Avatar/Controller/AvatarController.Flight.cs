using ZUVoriv.Input;
using ZUVoriv.Item;
using ZUVoriv.Store;

namespace ZUVoriv.Avatar;

/// <summary>
/// Flying on a pet and gliding in a flight suit, as the keeper shows them: the designer's flight tuning, and names over
/// the flight component, which owns the flight's state.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarFlight mFlight;

    public const float MinHoverSpeed = 1;

    /// <summary>On a handheld with an on-screen stick, the stick sets the attitude rather than turning it.</summary>
    public static bool mAimControlMode
    {
        get => Shared.AimControlMode;
        set => Shared.AimControlMode = value;
    }

    /// <summary>Braking forced by code.</summary>
    public static bool mForceBraking
    {
        get => Shared.ForceBraking;
        set => Shared.ForceBraking = value;
    }

    public float _GlideModeAutoHeight = 2;
    public int _GlidingAngle = 60;
    public float _RemoveButtonTimer = 10;
    public int _FlightSuitCategoryIDs = 228;

    /// <summary>The wings that a flight suit opens on the keeper's back, hidden while no glide has opened them.</summary>
    public Transform? _FlightSuitWings;
    public FxData[] _GlidingFxData = [];
    public bool _ApplyGlideFxOnDive;
    public float _FlySpeedLimitToSwim = 2;
    public string _SoarTutorialName = "Soar";
    public string _RemoveTutorialName = "RemoveFlightSuit";
    public string _LastEquippedFlightSuitKey = "LEFS";
    public float _DefaultFlightPitch = 15;
    public float _DefaultFlightDistance = 8;
    public float _GlidingTakeOffSpeed = 20;
    public float _GlideTakeOffTimer = 0.5f;
    public float _JoySensitivity = 0.7f;
    public float _BonusMaxSpeedWithBoost = 0.2f;
    public float _AccelValueWithBoost = 2;
    public float _WaterDrag = 1;

    /// <summary>The flight tuning that the keeper is given, kept as it came; modifiers scale a copy of it.</summary>
    public AvatarFlyingData? _BaseFlyingData;

    public event PetFlyingStateChanged? OnPetFlyingStateChanged;

    internal void FlyingStateChanged(FlyingState state) => OnPetFlyingStateChanged?.Invoke(state);

    public bool pCanGlide { get => mCanGlide; set => mCanGlide = value; }

    public Transform? pFlyingRotationPivot { get => mFlyingRotationPivot; set => mFlyingRotationPivot = value; }

    public float pFlyTakeOffTimer { get => mFlyTakeOffTimer; set => mFlyTakeOffTimer = value; }

    public float pGlideModeSpeedMultiplier { get => mGlideModeSpeedMultiplier; set => mGlideModeSpeedMultiplier = value; }

    public bool pIsPlayerGliding { get => mIsPlayerGliding; set => mIsPlayerGliding = value; }

    /// <summary>The tuning handed over is kept as the base; the one in use is a fresh copy of it.</summary>
    public AvatarFlyingData? pFlyingData
    {
        get => mFlyingData;
        set
        {
            _BaseFlyingData = value;
            mFlyingData = value?.Clone();
            _BonusMaxSpeedWithBoost = mOriginalBonusMaxSpeedWithBoost;
            mRefreshFlightData = true;
        }
    }

    public float pFlyingFlapCooldownTimer { get => mFlyingFlapCooldownTimer; set => mFlyingFlapCooldownTimer = value; }

    public float pFlyingBoostTimer { get => mFlyingBoostTimer; set => mFlyingBoostTimer = value; }

    public float pMaxFlightSpeed => mMaxFlightSpeed;

    public bool pIsBraking => mIsBraking;

    public bool pFlyingGlidingMode { get => mFlyingGlidingMode; set => mFlyingGlidingMode = value; }

    public float pFlyingRoll { get => mRoll; set => mRoll = value; }

    public float pFlyingPitch { get => mPitch; set => mPitch = value; }

    public float pFlightSpeed { get => mFlightSpeed; set => mFlightSpeed = value; }

    public float pFlyingPositionBoost => AvAvatar.pLevelState == AvatarLevelState.RACING ? mFlyingPositionBoost : 0;

    public static void EnableRemoveButton(bool on) => VTInput.pInstance.EnableInputType("Remove", InputType.BUTTONS, on);

    public FlyingState mFlyingState { get => mFlight.FlyingState; set => mFlight.FlyingState = value; }
    public AvatarFlyingData? mFlyingData { get => mFlight.FlyingData; set => mFlight.FlyingData = value; }
    public float mFlightSpeed { get => mFlight.FlightSpeed; set => mFlight.FlightSpeed = value; }
    public float mPitch { get => mFlight.Pitch; set => mFlight.Pitch = value; }
    public float mRoll { get => mFlight.Roll; set => mFlight.Roll = value; }
    public float mTurnFactor { get => mFlight.TurnFactor; set => mFlight.TurnFactor = value; }
    public float mMaxFlightSpeed { get => mFlight.MaxFlightSpeed; set => mFlight.MaxFlightSpeed = value; }
    public float mFlyingFlapCooldownTimer { get => mFlight.FlyingFlapCooldownTimer; set => mFlight.FlyingFlapCooldownTimer = value; }
    public float mFlyingBoostTimer { get => mFlight.FlyingBoostTimer; set => mFlight.FlyingBoostTimer = value; }
    public bool mIsBraking { get => mFlight.IsBraking; set => mFlight.IsBraking = value; }
    public bool mFlyingGlidingMode { get => mFlight.FlyingGlidingMode; set => mFlight.FlyingGlidingMode = value; }
    public float mFlyTakeOffTimer { get => mFlight.FlyTakeOffTimer; set => mFlight.FlyTakeOffTimer = value; }
    public float mGlideTakeOffTimer { get => mFlight.GlideTakeOffTimer; set => mFlight.GlideTakeOffTimer = value; }
    public float mFlyingPositionBoost { get => mFlight.FlyingPositionBoost; set => mFlight.FlyingPositionBoost = value; }
    public float mSlowPenaltyStrength { get => mFlight.SlowPenaltyStrength; set => mFlight.SlowPenaltyStrength = value; }
    public float mSlowPenaltyStep { get => mFlight.SlowPenaltyStep; set => mFlight.SlowPenaltyStep = value; }
    public bool mIsPlayerGliding { get => mFlight.IsPlayerGliding; set => mFlight.IsPlayerGliding = value; }
    public bool mWasPlayerGliding { get => mFlight.WasPlayerGliding; set => mFlight.WasPlayerGliding = value; }
    public bool mWasPlayerMounted { get => mFlight.WasPlayerMounted; set => mFlight.WasPlayerMounted = value; }
    public float mGlideEndTime { get => mFlight.GlideEndTime; set => mFlight.GlideEndTime = value; }
    public bool mCanGlide { get => mFlight.CanGlide; set => mFlight.CanGlide = value; }
    public float mGlideModeSpeedMultiplier { get => mFlight.GlideModeSpeedMultiplier; set => mFlight.GlideModeSpeedMultiplier = value; }
    public SceneObject? mGlidingParentObject { get => mFlight.GlidingParentObject; set => mFlight.GlidingParentObject = value; }
    public List<SceneObject>? mGlidingFxList { get => mFlight.GlidingFxList; set => mFlight.GlidingFxList = value; }
    public Transform? mFlyingRotationPivot { get => mFlight.FlyingRotationPivot; set => mFlight.FlyingRotationPivot = value; }
    public float mOriginalBonusMaxSpeedWithBoost { get => mFlight.OriginalBonusMaxSpeedWithBoost; set => mFlight.OriginalBonusMaxSpeedWithBoost = value; }
    public int mFlightSuitStoreID { get => mFlight.FlightSuitStoreID; set => mFlight.FlightSuitStoreID = value; }
    public ItemData? mLastEquippedFlightSuit { get => mFlight.LastEquippedFlightSuit; set => mFlight.LastEquippedFlightSuit = value; }
    public ItemData? mStoreFlightSuit { get => mFlight.StoreFlightSuit; set => mFlight.StoreFlightSuit = value; }

    public void SetFlyingState(FlyingState state) => mFlight.SetFlyingState(state);

    public void UpdateFlying(float horizontal, float vertical) => mFlight.UpdateFlying(horizontal, vertical);

    public void UpdateFlyingControl(float horizontal, float vertical) => mFlight.UpdateFlyingControl(horizontal, vertical);

    public void SetFlyingHover(bool on) => mFlight.SetFlyingHover(on);

    public bool IsFlyingHover() => mFlight.IsFlyingHover();

    public void StopFlying() => mFlight.StopFlying();

    public void UpdateGliding() => mFlight.UpdateGliding();

    /// <summary>The flight-suit glide: the keeper tips forward under a root that tilts, and sinks as it sails.</summary>
    public void InitiateGliding() => mFlight.InitiateGliding();

    public void OnGlideEnd() => mFlight.OnGlideEnd();

    public void OnGlideLanding() => mFlight.OnGlideLanding();

    public void EnterGlideSubState() => mFlight.EnterGlideSubState();

    /// <summary>
    /// The glide put the toolbar away and switched off what can be clicked; once it is over both come back, or the
    /// keeper could use nothing in the yard again.
    /// </summary>
    public void LeaveGlideSubState() => mFlight.LeaveGlideSubState();

    public void FlyingCleanup() => mFlight.FlyingCleanup();

    public void SetFlyingAvatarCamParams(Transform? target, Transform? pitchBone) => mFlight.SetFlyingAvatarCamParams(target, pitchBone);

    /// <summary>A flight suit is worn on the hands: a hand part whose texture is a wing suit's.</summary>
    public bool IsFlightSuitEquipped() => mFlight.IsFlightSuitEquipped();

    /// <summary>A worn flight suit lets the keeper glide; a rider glides with the suit it wore last.</summary>
    public bool IsAllowedToGlide() => mFlight.IsAllowedToGlide();

    /// <summary>The suit's wings open while the keeper glides in it, and fold away with the suit.</summary>
    public void SetWingsShown(bool on) => mFlight.SetWingsShown(on);

    public void SetFlightSuitData() => mFlight.SetFlightSuitData();

    /// <summary>High enough above the ground to open a glide; no ground at all counts as high enough.</summary>
    public bool AboveGlideModeHeight() => mFlight.AboveGlideModeHeight();

    public void ShowSoarButton(bool show) => mFlight.ShowSoarButton(show);

    /// <summary>After a glide lands, the button to take the suit off is offered for a while.</summary>
    public void ProcessRemoveButton() => mFlight.ProcessRemoveButton();

    /// <summary>Three short rays ahead, to the right and to the left; the last that hits gives the side.</summary>
    public bool DidCollide(Vector3 position, out Vector3 hitPoint, out int hitDirection) => mFlight.DidCollide(position, out hitPoint, out hitDirection);

    public bool CheckCollision(Collider my, Collider other) => mFlight.CheckCollision(my, other);

    /// <summary>Looks up, once, the suit that the flight-suit store offers the keeper's gender.</summary>
    public void GetFlightSuitItems() => mFlight.GetFlightSuitItems();

    public void OnStoreLoaded(StoreData? store) => mFlight.OnStoreLoaded(store);

    /// <summary>The suit named on the wings, when the player still owns it; else the store's suit.</summary>
    public ItemData? GetLastUsedFlightSuit() => mFlight.GetLastUsedFlightSuit();

    public void SetLastEquippedFlightSuit(ItemData? item) => mFlight.SetLastEquippedFlightSuit(item);

    /// <summary>Remembers the suit on the wing part, unless it is the store's own, which needs no remembering.</summary>
    public void SetLastUsedFlightSuitInAttribute() => mFlight.SetLastUsedFlightSuitInAttribute();

    public ItemData? GetInventoryItem(int[] categoryIDs) => mFlight.GetInventoryItem(categoryIDs);

    /// <summary>
    /// "Remove" takes the suit off: the wings fold away, the hands are the keeper's own again, and the look is saved,
    /// as the button's name promises.
    /// </summary>
    public void TakeOffFlightSuit() => mFlight.TakeOffFlightSuit();

    public void OnDebugGui(DebugGui gui) => mFlight.OnDebugGui(gui);

    /// <summary>The flight's speed, its tuning and its attitude, a caption and a number a line.</summary>
    public string[] FlightDataLines() => mFlight.FlightDataLines();

    public float mMMOPitch { get => mFlight.MMOPitch; set => mFlight.MMOPitch = value; }
    public float mMMORoll { get => mFlight.MMORoll; set => mFlight.MMORoll = value; }
    public bool mDisplayFlyingData { get => mFlight.DisplayFlyingData; set => mFlight.DisplayFlyingData = value; }

    public void OnEffectSlow(float strength, float time) => mFlight.OnEffectSlow(strength, time);

    public void UpdateEffectModifiers() => mFlight.UpdateEffectModifiers();

    public void SetPushSpeed(float speed) => mFlight.SetPushSpeed(speed);
}
