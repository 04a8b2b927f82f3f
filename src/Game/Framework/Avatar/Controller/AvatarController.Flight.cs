using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>Flying on a pet and gliding in a flight suit: one flight state, one control law.</summary>
public partial class AvatarController
{
    public const float MinHoverSpeed = 1;

    /// <summary>On a handheld with an on-screen stick, the stick sets the attitude rather than turning it.</summary>
    public static bool mAimControlMode { get; set; } = true;

    /// <summary>Braking forced by code.</summary>
    public static bool mForceBraking { get; set; }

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

    public FlyingState mFlyingState = FlyingState.TakeOff;
    public AvatarFlyingData? mFlyingData;
    public float mFlightSpeed;
    public float mPitch;
    public float mRoll;
    public float mTurnFactor = 1;
    public float mMaxFlightSpeed;
    public float mFlyingFlapCooldownTimer;
    public float mFlyingBoostTimer;
    public bool mIsBraking;
    public bool mFlyingGlidingMode;
    public float mFlyTakeOffTimer = 3;
    public float mGlideTakeOffTimer;
    public float mFlyingPositionBoost;
    public float mSlowPenaltyStrength;
    public float mSlowPenaltyStep;
    public bool mIsPlayerGliding;
    public bool mWasPlayerGliding;
    public bool mWasPlayerMounted;
    public float mGlideEndTime;
    public bool mCanGlide = true;
    public float mGlideModeSpeedMultiplier = 1;
    public SceneObject? mGlidingParentObject;
    public List<SceneObject>? mGlidingFxList;
    public Transform? mFlyingRotationPivot;
    public float mOriginalBonusMaxSpeedWithBoost;

    public event PetFlyingStateChanged? OnPetFlyingStateChanged;

    public bool pCanGlide
    {
        get => mCanGlide;
        set => mCanGlide = value;
    }

    public Transform? pFlyingRotationPivot
    {
        get => mFlyingRotationPivot;
        set => mFlyingRotationPivot = value;
    }

    public float pFlyTakeOffTimer
    {
        get => mFlyTakeOffTimer;
        set => mFlyTakeOffTimer = value;
    }

    public float pGlideModeSpeedMultiplier
    {
        get => mGlideModeSpeedMultiplier;
        set => mGlideModeSpeedMultiplier = value;
    }

    public bool pIsPlayerGliding
    {
        get => mIsPlayerGliding;
        set => mIsPlayerGliding = value;
    }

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

    public float pFlyingFlapCooldownTimer
    {
        get => mFlyingFlapCooldownTimer;
        set => mFlyingFlapCooldownTimer = value;
    }

    public float pFlyingBoostTimer
    {
        get => mFlyingBoostTimer;
        set => mFlyingBoostTimer = value;
    }

    public float pMaxFlightSpeed => mMaxFlightSpeed;

    public bool pIsBraking => mIsBraking;

    public bool pFlyingGlidingMode
    {
        get => mFlyingGlidingMode;
        set => mFlyingGlidingMode = value;
    }

    public float pFlyingRoll
    {
        get => mRoll;
        set => mRoll = value;
    }

    public float pFlyingPitch
    {
        get => mPitch;
        set => mPitch = value;
    }

    public float pFlightSpeed
    {
        get => mFlightSpeed;
        set => mFlightSpeed = value;
    }

    public float pFlyingPositionBoost => AvAvatar.pLevelState == AvatarLevelState.RACING ? mFlyingPositionBoost : 0;

    /// <summary>
    /// A suit's glide opened from a standstill, as over the yard's rising air, starts at the slowest flying speed: at
    /// no speed at all it would only drop, since nothing but a dive speeds a glider up.
    /// </summary>
    private void SailFromStandstill()
    {
        if (mIsPlayerGliding && mFlyingData != null)
        {
            mFlightSpeed = MathF.Max(mFlightSpeed, mFlyingData._Speed.Min);
        }
    }

    public void SetFlyingState(FlyingState state)
    {
        OnPetFlyingStateChanged?.Invoke(state);
        float horizontal = mVelocity.WithY(0).Length();
        if (state == FlyingState.TakeOffGliding)
        {
            mGlideTakeOffTimer = _GlideTakeOffTimer;
            mVelocity.Y += mWasPlayerMounted ? _GlidingTakeOffSpeed : 2;
            StartFlightAttitude(horizontal);
            SailFromStandstill();
            bool followBone = AvAvatar.pLevelState is AvatarLevelState.RACING or AvatarLevelState.FLIGHTSCHOOL;
            SetFlyingAvatarCamParams(AvAvatar.mTransform, followBone ? _FlyingBone : null);
        }
        else if (state == FlyingState.TakeOff)
        {
            mFlyTakeOffTimer = 0.5f;
            mVelocity = Transform.Forward * VTInput.GetValue("Vertical") * 15 + new Vector3(0, 10, 0);
            StartFlightAttitude(horizontal);
            SetFlyingAvatarCamParams(AvAvatar.mTransform, null);
        }

        mFlyingState = state;
        if (IsCurrentPlayer && pCurrentMount()?.pFlyCollider is { } collider)
        {
            collider.SetActive(state != FlyingState.Grounded);
        }
    }

    public void UpdateFlying(float horizontal, float vertical)
    {
        UpdateEffectModifiers();
        switch (mFlyingState)
        {
            case FlyingState.TakeOff:
                mFlyTakeOffTimer -= Time.Delta;
                if (mFlyTakeOffTimer > 0)
                {
                    mVelocity.Y *= 1 - Time.Delta;
                }
                else
                {
                    SetFlyingState(mVelocity.Length() < 1 ? FlyingState.Hover : FlyingState.Normal);
                }

                break;
            case FlyingState.TakeOffGliding:
                mGlideTakeOffTimer -= Time.Delta;
                if (mGlideTakeOffTimer < 0)
                {
                    SetFlyingState(FlyingState.Normal);
                }

                break;
            case FlyingState.SkimOverWater:
                UpdateFlyingControl(horizontal, MathF.Max(vertical, 0));
                mVelocity.Y = MathF.Max(mVelocity.Y, 0);
                mFlightSpeed = MathF.Max(0, mFlightSpeed - _WaterDrag * Time.Delta);
                break;
            case FlyingState.Normal or FlyingState.Hover:
                UpdateFlyingControl(horizontal, vertical);
                break;
        }

        TiltForFlight();
    }

    public void UpdateFlyingControl(float horizontal, float vertical)
    {
        AvatarFlyingData? d = mFlyingData;
        if (d == null)
        {
            return;
        }

        float dt = Time.Delta;
        bool racing = AvAvatar.pObject != null && AvAvatar.pLevelState == AvatarLevelState.RACING;
        mIsBraking = (AvAvatar.pInputEnabled && VTInput.GetButton("DragonBrake")) || mForceBraking;
        SteerAttitude(d, horizontal, vertical, dt);
        LimitAttitude(d);
        if (mFlightSpeed > d._Speed.Min)
        {
            mFlightSpeed *= 1 - dt * (mFlyingGlidingMode ? d._SpeedDampRate / 4 : d._SpeedDampRate) * 0.02f;
        }

        AccelerateByPitch(d, dt);
        IAvatarMount? pet = pCurrentMount();
        if (pet != null && !mForceBraking)
        {
            Flap(d, dt);
        }

        if (!mIsPlayerGliding)
        {
            BrakeOrHover(d, dt);
        }

        float f = racing || pet == null ? 1 : pet.GetFlightSpeedModifer();
        if (mFlyingGlidingMode)
        {
            if (vertical > 0 && mFlyingState == FlyingState.Hover)
            {
                mFlightSpeed += dt * 500 * vertical;
            }

            f = MathF.Max(1, f);
        }

        Vector3 heading = _FlyingBone != null ? Vector3.Normalize(_FlyingBone.Forward) : Transform.Forward;
        mVelocity = heading * (f * mFlightSpeed * (1 - mSlowPenaltyStrength) * (1 + 0.4f * pFlyingPositionBoost));
        if (mFlyingGlidingMode)
        {
            Sink(d);
        }

        if (mIsPlayerGliding)
        {
            mFlightSpeed = MathF.Min(mFlightSpeed, d._Speed.Max);
        }
    }

    public void SetFlyingHover(bool on) => SetFlyingState(on ? FlyingState.Hover : FlyingState.Normal);

    public bool IsFlyingHover() => mFlyingState == FlyingState.Hover;

    public void StopFlying()
    {
        mFlyingState = FlyingState.Normal;
        mForceBraking = true;
    }

    public void UpdateGliding()
    {
        if (IsCurrentPlayer && AvAvatar.pLevelState != AvatarLevelState.FLIGHTSCHOOL)
        {
            mFlyingGlidingMode = !(pCurrentMount() is { pAge: >= 3 } && mPlayerMounted);
        }

        mFlyingFlapCooldownTimer = 0;
        mFlyingBoostTimer = 0;
        SetFlyingState(FlyingState.TakeOffGliding);
    }

    /// <summary>The flight-suit glide: the keeper tips forward under a root that tilts, and sinks as it sails.</summary>
    public void InitiateGliding()
    {
        IAvatarMount? pet = pCurrentMount();
        if (pet != null && mPlayerMounted && AvAvatar.pObject != null)
        {
            pet.OnFlyDismount(AvAvatar.pObject, true);
            mWasPlayerMounted = true;
        }

        mFlyingData ??= (_BaseFlyingData ??= new AvatarFlyingData()).Clone();
        (mWasPlayerGliding, mRefreshFlightData, mIsPlayerGliding) = (false, true, true);
        AvAvatar.pState = AvatarState.MOVING;
        pSubState = AvatarSubState.GLIDING;
        ShowSoarButton(false);
        MakeGlideRoot();
        UpdateGliding();
        VTInput.pInstance.EnableInputType("WingFlap", InputType.BUTTONS, false);
        VTInput.pInstance.EnableInputType("DragonBrake", InputType.BUTTONS, false);
        mWasPlayerMounted = false;
        if (pet != null)
        {
            pet.pIsFlying = true;
            pet.SetClickableActive(false);
        }

        AttachGlidingEffects();
    }

    public void OnGlideEnd()
    {
        if (_MainRoot != null && mGlidingParentObject != null)
        {
            _MainRoot.SetParent(Transform, keepWorldPose: false);
            ResetTransform(_MainRoot);
            EngineObject.Destroy(mGlidingParentObject);
            mGlidingParentObject = null;
        }

        if (pCurrentMount() is { } pet)
        {
            pet.pIsFlying = false;
            pet.SetClickableActive(true);
        }

        mGlidingFxList?.ForEach(fx => EngineObject.Destroy(fx));
        mGlidingFxList?.Clear();
    }

    public void OnGlideLanding()
    {
        mIsPlayerGliding = false;
        mWasPlayerGliding = true;
        AvAvatar.pState = AvatarState.IDLE;
        AvAvatar.pSubState = AvatarSubState.NORMAL;
        ShowSoarButton(false);
        OnGlideEnd();
        SetFlyingState(FlyingState.Grounded);
    }

    public void EnterGlideSubState()
    {
        mVelocity = Vector3.Zero;
        if (IsCurrentPlayer)
        {
            AvAvatar.SetUIActive(false);
        }

        SetWingsShown(true);
    }

    /// <summary>
    /// The glide put the toolbar away and switched off what can be clicked; once it is over both come back, or the
    /// keeper could use nothing in the yard again.
    /// </summary>
    public void LeaveGlideSubState()
    {
        if (IsCurrentPlayer)
        {
            AvAvatar.SetUIActive(true);
        }
    }

    public void FlyingCleanup()
    {
        if (IsCurrentPlayer && AvatarCameraOrNull() is { } camera)
        {
            camera.mCurLayer = AvatarCamera.CameraLayer.LAYER_AVATAR;
        }
    }

    public void SetFlyingAvatarCamParams(Transform? target, Transform? pitchBone)
    {
        if (!IsCurrentPlayer || AvatarCameraOrNull() is not { } camera)
        {
            return;
        }

        camera.SetLookAt(target ?? Transform, pitchBone, _DefaultFlightPitch);
        if (pitchBone != null)
        {
            camera.SetDistance(-_DefaultFlightDistance);
        }
    }

    /// <summary>A flight suit is worn on the hands: a hand part whose texture is a wing suit's.</summary>
    public bool IsFlightSuitEquipped()
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        string[] hands = [n.AVATAR_PART_HAND, n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT];
        return AvatarData.mInstanceInfo.mInstance?.Part is { } parts && parts.Exists(part =>
            part?.PartType is { } type && hands.Any(hand => string.Equals(hand, type, StringComparison.OrdinalIgnoreCase))
            && part.Textures?.Exists(texture => texture?.Contains("WingSuit", StringComparison.Ordinal) == true) == true);
    }

    /// <summary>A worn flight suit lets the keeper glide; a rider glides with the suit it wore last.</summary>
    public bool IsAllowedToGlide()
    {
        if (IsFlightSuitEquipped())
        {
            return true;
        }

        if (!mPlayerMounted)
        {
            return false;
        }

        if (mLastEquippedFlightSuit == null)
        {
            SetLastEquippedFlightSuit(null);
        }

        return mLastEquippedFlightSuit != null;
    }

    /// <summary>The suit's wings open while the keeper glides in it, and fold away with the suit.</summary>
    public void SetWingsShown(bool on)
    {
        if (IsFlightSuitEquipped() && (_FlightSuitWings ?? Transform.Find("Wing")) is { } wing)
        {
            wing.SceneObject.SetActive(on);
        }
    }

    public void SetFlightSuitData()
    {
    }

    /// <summary>High enough above the ground to open a glide; no ground at all counts as high enough.</summary>
    public bool AboveGlideModeHeight()
    {
        float ground = Util.GetGroundHeight(Transform.Position, float.PositiveInfinity);
        return float.IsNegativeInfinity(ground) || _GlideModeAutoHeight < Transform.Position.Y - ground;
    }

    public void ShowSoarButton(bool show)
    {
        if (!IsCurrentPlayer)
        {
            return;
        }

        VTInput.pInstance.EnableInputType("Soar", InputType.BUTTONS, show);
        if (show && VTInput.pInstance.GetInputTypeState("Remove", InputType.BUTTONS))
        {
            mGlideEndTime = 0;
        }
    }

    public static void EnableRemoveButton(bool on) => VTInput.pInstance.EnableInputType("Remove", InputType.BUTTONS, on);

    /// <summary>After a glide lands, the button to take the suit off is offered for a while.</summary>
    public void ProcessRemoveButton()
    {
        bool shown = VTInput.pInstance.GetInputTypeState("Remove", InputType.BUTTONS);
        if (mWasPlayerGliding)
        {
            mWasPlayerGliding = false;
            mGlideEndTime = _RemoveButtonTimer;
        }

        if (IsFlyingOrGliding())
        {
            mGlideEndTime = MathF.Min(mGlideEndTime, 0);
            Show(false);
        }
        else if (mGlideEndTime > 0 && mCanGlide)
        {
            mGlideEndTime -= Time.Delta;
            Show(true);
        }
        else
        {
            Show(false);
        }

        if (shown && VTInput.GetButtonUp("Remove"))
        {
            mGlideEndTime = 0;
            Show(false);
            TakeOffFlightSuit();
        }

        void Show(bool on)
        {
            if (shown != on)
            {
                EnableRemoveButton(on);
                shown = on;
            }
        }
    }

    /// <summary>Three short rays ahead, to the right and to the left; the last that hits gives the side.</summary>
    public bool DidCollide(Vector3 position, out Vector3 hitPoint, out int hitDirection)
    {
        (hitDirection, hitPoint) = (255, Vector3.Zero);
        float best = 1000;
        Vector3 forward = Transform.Forward;
        Vector3 right = Transform.Right;
        (Vector3 Direction, int Side)[] rays = [(forward, 0), (right + forward, 1), (-right + forward, -1)];
        foreach ((Vector3 direction, int side) in rays)
        {
            if (Physics.CastRay(new Ray(position, Vector3.Normalize(direction)), out RayHit hit, 10))
            {
                hitDirection = side;
                if (hit.Distance < best)
                {
                    (hitPoint, best) = (hit.Point, hit.Distance);
                }
            }
        }

        return hitDirection < 255;
    }

    public bool CheckCollision(Collider my, Collider other)
    {
        if (mFlyingState != FlyingState.Normal || mFlyingData == null || !DidCollide(my.Transform.Position, out Vector3 hitPoint, out int side))
        {
            return false;
        }

        Vector3 closest = other.Bounds.ClosestPoint(hitPoint);
        Vector3 to = (closest - Transform.Position).WithY(0);
        Vector3 forward = Transform.Forward.WithY(0);
        float angle = to.LengthSquared() < 1e-8f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)), -1, 1));
        mFlightSpeed *= MathF.Sin(angle) * mFlyingData._SpeedModifierOnCollision;
        float maxRoll = mFlyingData._MaxRoll / 360;
        mRoll = Math.Clamp(mFlyingData._BounceOnCollision * side * Time.Delta, -maxRoll, maxRoll);
        return true;
    }

    private void StartFlightAttitude(float horizontal)
    {
        mFlightSpeed = 1.2f * horizontal;
        mRoll = mPitch = 0;
        mIsBraking = false;
        mForceBraking = false;
    }

    private void SteerAttitude(AvatarFlyingData d, float horizontal, float vertical, float dt)
    {
        if (UsesAimControl())
        {
            float t = Math.Clamp(5 * dt, 0, 1);
            mRoll = Maths.Lerp(mRoll, d._MaxRoll * _JoySensitivity * horizontal / -360, t);
            mPitch = Maths.Lerp(mPitch, MathF.Max(d._FlyingMaxUpPitch, d._FlyingMaxDownPitch) * _JoySensitivity * vertical / -360, t);
            return;
        }

        mRoll += d._RollTurnRate * horizontal * dt * -0.2f;
        mRoll *= 1 - d._RollDampRate * dt * 1.2f;
        mPitch += d._PitchTurnRate * vertical * MathF.Max(mTurnFactor, 0.5f) * dt * -0.2f;
        mPitch *= 1 - d._PitchDampRate * dt * 1.2f;
    }

    /// <summary>
    /// Aiming by attitude suits a thumb on an on-screen stick; keys press and let go, so they turn at a rate. The game
    /// counts as a handheld everywhere, so the stick itself decides: with none on screen the keys steer by rate.
    /// </summary>
    private static bool UsesAimControl() => mAimControlMode && PlatformUtil.IsMobile() && UIJoystick.pInstance != null;

    private void LimitAttitude(AvatarFlyingData d)
    {
        (float up, float down) = mFlyingGlidingMode ? (d._GlidingMaxUpPitch, d._GlidingMaxDownPitch) : (d._FlyingMaxUpPitch, d._FlyingMaxDownPitch);
        float pitch = mPitch * 360;
        pitch = MathF.Min(MathF.Max(pitch, -up), down);
        mPitch = pitch / 360;
        mRoll = Math.Clamp(mRoll * 360, -d._MaxRoll, d._MaxRoll) / 360;
    }

    private void AccelerateByPitch(AvatarFlyingData d, float dt)
    {
        if (mIsBraking || mFlyingState == FlyingState.Hover)
        {
            return;
        }

        float rate = mPitch >= 0 ? d._DiveAccelRate : mFlightSpeed > d._Speed.Min ? d._ClimbAccelRate : 0;
        if (rate > 0)
        {
            mFlightSpeed += mPitch * rate * dt * 100;
        }
    }

    private void Flap(AvatarFlyingData d, float dt)
    {
        if (AvAvatar.pInputEnabled && VTInput.GetButton("WingFlap") && !mFlyingGlidingMode)
        {
            mFlyingFlapCooldownTimer = MathF.Max(mFlyingFlapCooldownTimer, d._ManualFlapTimer);
        }

        if (mFlyingFlapCooldownTimer <= 0)
        {
            return;
        }

        mFlyingFlapCooldownTimer -= dt;
        mFlyingBoostTimer -= dt;
        float cap = d._Speed.Max;
        (float accel, float gain) = (d._ManualFlapAccel, 10f);
        if (mFlyingBoostTimer > 0)
        {
            (accel, gain) = (_AccelValueWithBoost, 20f);
            cap *= 1 + _BonusMaxSpeedWithBoost;
        }

        if (cap > mFlightSpeed)
        {
            mFlightSpeed += gain * accel * dt;
        }

        mMaxFlightSpeed = cap;
    }

    private void BrakeOrHover(AvatarFlyingData d, float dt)
    {
        if (mIsBraking)
        {
            mFlyingFlapCooldownTimer = 0;
            mFlightSpeed *= 1 - dt * d._BrakeDecel * 3;
        }

        if (mFlyingState == FlyingState.Hover && mFlightSpeed > MinHoverSpeed)
        {
            SetFlyingState(FlyingState.Normal);
        }
        else if (mFlyingState == FlyingState.Normal && mFlightSpeed < MinHoverSpeed)
        {
            mFlightSpeed = 0;
            SetFlyingState(FlyingState.Hover);
        }
    }

    private void Sink(AvatarFlyingData d)
    {
        float k = mPitch > 0 ? 1 : 1 - 2 * mPitch;
        mVelocity += Vector3.UnitY * MathF.Max(mFlightSpeed, 10) * -d._GlideDownMultiplier * k;
        float m = mPitch < -0.001f ? d._GravityClimbMultiplier : mPitch > 0.001f ? d._GravityDiveMultiplier : 1;
        mVelocity -= Vector3.UnitY * (d._GravityModifier + m * MathF.Sin(mPitch * MathF.PI) * d._GravityModifier);
    }

    private void TiltForFlight()
    {
        if (_FlyingBone == null)
        {
            return;
        }

        if (mIsPlayerGliding && _MainRoot != null)
        {
            _MainRoot.LocalRotation = Quaternion.Euler(0, mRoll * 360, 0);
            if (mGlidingParentObject != null)
            {
                mGlidingParentObject.Transform.LocalRotation = Quaternion.Euler(mPitch * 360 + _GlidingAngle, 0, 0);
            }

            if (_ApplyGlideFxOnDive)
            {
                mGlidingFxList?.ForEach(fx => fx.SetActive(mPitch > 0.01f));
            }
        }

        _FlyingBone.LocalRotation = Quaternion.Euler(mPitch * 360, 0, mRoll * 360);
        mTurnFactor = Maths.Lerp(1, mFlyingData?._YawTurnFactor ?? 1, mVelocity.Length() / 120);
        float yaw = Time.Delta * mTurnFactor * mRoll * (mFlyingData?._YawTurnRate ?? 0) * -750;
        Transform.Rotate(Vector3.UnitY, yaw, Space.World);
        mRotVel = yaw;
    }

    private void MakeGlideRoot()
    {
        if (_MainRoot == null)
        {
            return;
        }

        SceneObject root = SceneObject.Create<Transform>("GlideRoot", Transform);
        root.Transform.LocalPosition = _MainRoot.LocalPosition + new Vector3(0, 0.7f, 0);
        mGlidingParentObject = root;
        _MainRoot.SetParent(root.Transform);
    }

    private void AttachGlidingEffects()
    {
        foreach (FxData entry in _GlidingFxData)
        {
            if (entry._Fx == null)
            {
                continue;
            }

            SceneObject fx = EngineObject.Instantiate(entry._Fx, entry._Bone ?? Transform);
            fx.Transform.LocalPosition = entry._Offset;
            if (_ApplyGlideFxOnDive)
            {
                fx.SetActive(false);
            }

            (mGlidingFxList ??= []).Add(fx);
        }
    }

    /// <summary>Soar is offered while the keeper falls from high enough in a suit, and taken back near the ground.</summary>
    private void UpdateSoarButton()
    {
        if (AvAvatar.pLevelState != AvatarLevelState.RACING)
        {
            bool shown = VTInput.pInstance.GetInputTypeState("Soar", InputType.BUTTONS);
            if (AvAvatar.pState == AvatarState.FALLING || AvAvatar.pSubState == AvatarSubState.FLYING)
            {
                if (IsAllowedToGlide() && AboveGlideModeHeight() && !shown)
                {
                    ShowSoarButton(true);
                }
                else if (shown && !AboveGlideModeHeight())
                {
                    ShowSoarButton(false);
                }
            }
            else if (shown)
            {
                ShowSoarButton(false);
            }

            if (VTInput.pInstance.GetInputTypeState("Soar", InputType.BUTTONS) && VTInput.GetButtonUp("Soar"))
            {
                InitiateGliding();
            }
        }

        ProcessRemoveButton();
    }
}
