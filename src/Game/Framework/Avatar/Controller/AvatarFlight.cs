/*
 * Turns steering input into the keeper's speed, attitude and velocity in the air, for pet flight
 * and for suit glides. SetFlyingState enters a state and gives it its starting values;
 * UpdateFlying then steps that state by Time.Delta, and in the steered states UpdateFlyingControl
 * rebuilds the owner's velocity from FlightSpeed before TiltForFlight turns the bones and the
 * keeper. InitiateGliding sets up what a suit glide needs and OnGlideEnd takes it down again.
 * Around this sit the Soar and Remove buttons, the lookup of the suit to glide with, landing and
 * collision responses, and a debug readout. The state lives here and on the owner, but forced
 * braking is read and written through AvatarController.
 */
using System.Globalization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Input;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.Store;

namespace ZUVoriv.Avatar;

/// <summary>
/// Flying on a pet and gliding in a flight suit: one flight state, one control law, and the suits that open it.
/// </summary>
internal sealed class AvatarFlight(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    public FlyingState FlyingState { get; set; } = FlyingState.TakeOff;
    /// <summary>
    /// The tuning in use. While it is null UpdateFlyingControl returns at once, so steering changes
    /// neither speed nor velocity.
    /// </summary>
    public AvatarFlyingData? FlyingData { get; set; }
    /// <summary>
    /// Speed along the heading, without direction. UpdateFlyingControl overwrites the owner's
    /// velocity from it, so a lasting change of pace must be made here and not on the velocity.
    /// </summary>
    public float FlightSpeed { get; set; }
    /// <summary>
    /// Held as a fraction of a full turn, while the limits in the tuning are degrees: 0.1 here is
    /// 36 degrees. Positive is nose down and gains speed, negative is nose up.
    /// </summary>
    public float Pitch { get; set; }
    /// <summary>
    /// Also a fraction of a full turn. Its sign is opposite to the horizontal input, and
    /// TiltForFlight turns the keeper by it, so banking is what steers.
    /// </summary>
    public float Roll { get; set; }
    /// <summary>
    /// Worked out from the speed at the end of TiltForFlight, so SteerAttitude reads the value left
    /// by the update before.
    /// </summary>
    public float TurnFactor { get; set; } = 1;
    public float MaxFlightSpeed { get; set; }
    /// <summary>
    /// Time left in which Flap pushes the speed up; braking and the start of a glide set it to
    /// zero.
    /// </summary>
    public float FlyingFlapCooldownTimer { get; set; }
    /// <summary>
    /// While above zero, a flap pushes harder and to a higher cap. It runs down only while the flap
    /// timer is running too.
    /// </summary>
    public float FlyingBoostTimer { get; set; }
    public bool IsBraking { get; set; }
    /// <summary>
    /// Selects the gliding control law: other pitch limits, weaker damping, no flap button and a
    /// constant sink. It is separate from IsPlayerGliding, which marks a glide in the suit.
    /// </summary>
    public bool FlyingGlidingMode { get; set; }
    public float FlyTakeOffTimer { get; set; } = 3;
    public float GlideTakeOffTimer { get; set; }
    public float FlyingPositionBoost { get; set; }
    /// <summary>
    /// The share of speed taken away by a slowing effect: 0.25 leaves three quarters of the
    /// flight's velocity.
    /// </summary>
    public float SlowPenaltyStrength { get; set; }
    public float SlowPenaltyStep { get; set; }
    public bool IsPlayerGliding { get; set; }
    public bool WasPlayerGliding { get; set; }
    /// <summary>
    /// True only while InitiateGliding is launching a glide off a pet's back, so that
    /// SetFlyingState picks the stronger upward push.
    /// </summary>
    public bool WasPlayerMounted { get; set; }
    /// <summary>
    /// Time left for offering "Remove" after a landing; ProcessRemoveButton counts it down.
    /// </summary>
    public float GlideEndTime { get; set; }
    public bool CanGlide { get; set; } = true;
    public float GlideModeSpeedMultiplier { get; set; } = 1;
    public SceneObject? GlidingParentObject { get; set; }
    public List<SceneObject>? GlidingFxList { get; set; }
    public Transform? FlyingRotationPivot { get; set; }
    public float OriginalBonusMaxSpeedWithBoost { get; set; }
    public float MMOPitch { get; set; }
    public float MMORoll { get; set; }
    public bool DisplayFlyingData { get; set; }

    /// <summary>
    /// A suit's glide opened from a standstill, as over the yard's rising air, starts at the slowest flying speed: at
    /// no speed at all it would only drop, since nothing but a dive speeds a glider up.
    /// </summary>
    private void SailFromStandstill()
    {
        if (IsPlayerGliding && FlyingData != null)
        {
            FlightSpeed = MathF.Max(FlightSpeed, FlyingData._Speed.Min);
        }
    }

    /// <summary>
    /// The owner is told first, while FlyingState still holds the old state; the new one is stored
    /// only after the entry work. Code called from here that reads FlyingState therefore sees the
    /// state being left.
    /// </summary>
    public void SetFlyingState(FlyingState state)
    {
        Owner.FlyingStateChanged(state);
        // Measured before either take-off changes the velocity, as TakeOff replaces it outright
        // and the run-up speed would be lost.
        float horizontal = Owner.mVelocity.WithY(0).Length();
        if (state == FlyingState.TakeOffGliding)
        {
            GlideTakeOffTimer = Owner._GlideTakeOffTimer;
            Owner.mVelocity.Y += WasPlayerMounted ? Owner._GlidingTakeOffSpeed : 2;
            StartFlightAttitude(horizontal);
            // Must follow StartFlightAttitude, which sets FlightSpeed from the horizontal speed
            // and would undo the raised minimum.
            SailFromStandstill();
            bool followBone = AvAvatar.pLevelState is AvatarLevelState.RACING or AvatarLevelState.FLIGHTSCHOOL;
            SetFlyingAvatarCamParams(AvAvatar.mTransform, followBone ? Owner._FlyingBone : null);
        }
        else if (state == FlyingState.TakeOff)
        {
            FlyTakeOffTimer = 0.5f;
            // Only forward input carries into the leap: full input gives 15 ahead and 10 up, no
            // input a straight rise at 10.
            Owner.mVelocity = Owner.Transform.Forward * VTInput.GetValue("Vertical") * 15 + new Vector3(0, 10, 0);
            StartFlightAttitude(horizontal);
            SetFlyingAvatarCamParams(AvAvatar.mTransform, null);
        }

        FlyingState = state;
        if (Owner.IsCurrentPlayer && AvatarController.pCurrentMount()?.pFlyCollider is { } collider)
        {
            collider.SetActive(state != FlyingState.Grounded);
        }
    }

    public void UpdateFlying(float horizontal, float vertical)
    {
        Owner.UpdateEffectModifiers();
        switch (FlyingState)
        {
            case FlyingState.TakeOff:
                FlyTakeOffTimer -= Time.Delta;
                if (FlyTakeOffTimer > 0)
                {
                    // No steering runs during take-off, so the leap's velocity stays and only its
                    // upward part fades, by about 2 percent in a step of 0.02.
                    Owner.mVelocity.Y *= 1 - Time.Delta;
                }
                else
                {
                    // Judged by the whole velocity, the rise included, so the keeper hovers only
                    // if the leap has all but died out.
                    SetFlyingState(Owner.mVelocity.Length() < 1 ? FlyingState.Hover : FlyingState.Normal);
                }

                break;
            case FlyingState.TakeOffGliding:
                GlideTakeOffTimer -= Time.Delta;
                if (GlideTakeOffTimer < 0)
                {
                    SetFlyingState(FlyingState.Normal);
                }

                break;
            case FlyingState.SkimOverWater:
                // Positive vertical input lifts the nose, so dropping the negative half stops the
                // player from steering down into the water.
                UpdateFlyingControl(horizontal, MathF.Max(vertical, 0));
                Owner.mVelocity.Y = MathF.Max(Owner.mVelocity.Y, 0);
                // The velocity was already built from the old speed, so this drag shows from the
                // next update on.
                FlightSpeed = MathF.Max(0, FlightSpeed - Owner._WaterDrag * Time.Delta);
                break;
            case FlyingState.Normal or FlyingState.Hover:
                UpdateFlyingControl(horizontal, vertical);
                break;
        }

        // Runs in every state, take-off and grounded included, so the models and the yaw follow
        // Pitch and Roll even where no steering took place.
        TiltForFlight();
    }

    /// <summary>
    /// The order matters: attitude is steered and limited first, then the speed is changed by
    /// damping, pitch, flaps and brakes, and the velocity is built last from the result. Sinking is
    /// added after that, since building the velocity discards whatever it held.
    /// </summary>
    public void UpdateFlyingControl(float horizontal, float vertical)
    {
        AvatarFlyingData? d = FlyingData;
        if (d == null)
        {
            return;
        }

        float dt = Time.Delta;
        bool racing = AvAvatar.pObject != null && AvAvatar.pLevelState == AvatarLevelState.RACING;
        // The button counts only while input is enabled; forced braking works regardless of it.
        IsBraking = (AvAvatar.pInputEnabled && VTInput.GetButton("DragonBrake")) || AvatarController.mForceBraking;
        SteerAttitude(d, horizontal, vertical, dt);
        LimitAttitude(d);
        // Damping stops at the minimum speed, so drag alone does not bring a flight to a hover;
        // that takes braking, a collision or a similar loss.
        if (FlightSpeed > d._Speed.Min)
        {
            FlightSpeed *= 1 - dt * (FlyingGlidingMode ? d._SpeedDampRate / 4 : d._SpeedDampRate) * 0.02f;
        }

        AccelerateByPitch(d, dt);
        IAvatarMount? pet = AvatarController.pCurrentMount();
        // Flapping needs a pet, and forced braking shuts it off, or a running flap would hold the
        // speed up against the brake.
        if (pet != null && !AvatarController.mForceBraking)
        {
            Flap(d, dt);
        }

        // A suit glide neither brakes nor hovers, so it cannot come to a halt in mid-air this way.
        if (!IsPlayerGliding)
        {
            BrakeOrHover(d, dt);
        }

        // The pet's own modifier is ignored in a race, where each flyer gets a factor of 1.
        float f = racing || pet == null ? 1 : pet.GetFlightSpeedModifer();
        if (FlyingGlidingMode)
        {
            if (vertical > 0 && FlyingState == FlyingState.Hover)
            {
                // AccelerateByPitch does nothing in a hover, so this push is what gets a hovering
                // glider moving again.
                FlightSpeed += dt * 500 * vertical;
            }

            // A slow pet cannot lower the pace of a glide; a modifier of 0.8 counts as 1 and one
            // of 1.2 stays.
            f = MathF.Max(1, f);
        }

        Vector3 heading = Owner._FlyingBone != null ? Vector3.Normalize(Owner._FlyingBone.Forward) : Owner.Transform.Forward;
        // Worked example: speed 20, factor 1, a slow penalty of 0.25 and a position boost of 0.5
        // give 20 * 0.75 * 1.2 = 18.
        Owner.mVelocity = heading * (f * FlightSpeed * (1 - SlowPenaltyStrength) * (1 + 0.4f * Owner.pFlyingPositionBoost));
        if (FlyingGlidingMode)
        {
            Sink(d);
        }

        if (IsPlayerGliding)
        {
            // Capped after the velocity is built, so a dive may exceed the maximum for a single
            // update before it is held.
            FlightSpeed = MathF.Min(FlightSpeed, d._Speed.Max);
        }
    }

    public void SetFlyingHover(bool on) => SetFlyingState(on ? FlyingState.Hover : FlyingState.Normal);

    public bool IsFlyingHover() => FlyingState == FlyingState.Hover;

    /// <summary>
    /// Writes the state directly, so the owner is not told and no entry work runs. The forced brake
    /// then wears the speed down until BrakeOrHover switches to a hover, and it stays on until the
    /// next take-off clears it.
    /// </summary>
    public void StopFlying()
    {
        FlyingState = FlyingState.Normal;
        AvatarController.mForceBraking = true;
    }

    /// <summary>
    /// The local player glides unless mounted on a pet of age 3 or more. In flight school, and for
    /// other keepers, FlyingGlidingMode is left as it was.
    /// </summary>
    public void UpdateGliding()
    {
        if (Owner.IsCurrentPlayer && AvAvatar.pLevelState != AvatarLevelState.FLIGHTSCHOOL)
        {
            FlyingGlidingMode = !(AvatarController.pCurrentMount() is { pAge: >= 3 } && Owner.mPlayerMounted);
        }

        // Cleared so that a flap begun before the glide does not go on pushing it.
        FlyingFlapCooldownTimer = 0;
        FlyingBoostTimer = 0;
        SetFlyingState(FlyingState.TakeOffGliding);
    }

    /// <summary>The flight-suit glide: the keeper tips forward under a root that tilts, and sinks as it sails.</summary>
    public void InitiateGliding()
    {
        IAvatarMount? pet = AvatarController.pCurrentMount();
        if (pet != null && Owner.mPlayerMounted && AvAvatar.pObject != null)
        {
            pet.OnFlyDismount(AvAvatar.pObject, true);
            WasPlayerMounted = true;
        }

        // Tuning that is already set is kept; otherwise a clone of the base data is taken, so the
        // glide does not hold the base object itself.
        FlyingData ??= (Owner._BaseFlyingData ??= new AvatarFlyingData()).Clone();
        (WasPlayerGliding, Owner.mRefreshFlightData, IsPlayerGliding) = (false, true, true);
        AvAvatar.pState = AvatarState.MOVING;
        Owner.pSubState = AvatarSubState.GLIDING;
        ShowSoarButton(false);
        MakeGlideRoot();
        // Comes after the mounted flag, the tuning and IsPlayerGliding are set, as SetFlyingState
        // reads all three to choose the upward push and the starting speed. The flag is cleared
        // afterwards so that it cannot affect a later launch.
        UpdateGliding();
        VTInput.pInstance.EnableInputType("WingFlap", InputType.BUTTONS, false);
        VTInput.pInstance.EnableInputType("DragonBrake", InputType.BUTTONS, false);
        WasPlayerMounted = false;
        if (pet != null)
        {
            pet.pIsFlying = true;
            pet.SetClickableActive(false);
        }

        AttachGlidingEffects();
    }

    /// <summary>
    /// Can be called again without harm to the models: the glide root is null and the effects list
    /// empty after the first call, so only the pet's settings are written once more.
    /// </summary>
    public void OnGlideEnd()
    {
        if (Owner._MainRoot != null && GlidingParentObject != null)
        {
            // The main root goes back under the keeper before the glide root is destroyed, so that
            // it does not hang below an object that is going away.
            Owner._MainRoot.SetParent(Owner.Transform, keepWorldPose: false);
            AvatarController.ResetTransform(Owner._MainRoot);
            EngineObject.Destroy(GlidingParentObject);
            GlidingParentObject = null;
        }

        if (AvatarController.pCurrentMount() is { } pet)
        {
            pet.pIsFlying = false;
            pet.SetClickableActive(true);
        }

        GlidingFxList?.ForEach(fx => EngineObject.Destroy(fx));
        GlidingFxList?.Clear();
    }

    /// <summary>
    /// Clears IsPlayerGliding and raises WasPlayerGliding, which ProcessRemoveButton takes as the
    /// signal to start the "Remove" countdown.
    /// </summary>
    public void OnGlideLanding()
    {
        IsPlayerGliding = false;
        WasPlayerGliding = true;
        AvAvatar.pState = AvatarState.IDLE;
        AvAvatar.pSubState = AvatarSubState.NORMAL;
        ShowSoarButton(false);
        OnGlideEnd();
        SetFlyingState(FlyingState.Grounded);
    }

    public void EnterGlideSubState()
    {
        // Belongs before the take-off push, which it would wipe out otherwise. With no horizontal
        // speed left, FlightSpeed starts at zero and SailFromStandstill raises it to the minimum.
        Owner.mVelocity = Vector3.Zero;
        if (Owner.IsCurrentPlayer)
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
        if (Owner.IsCurrentPlayer)
        {
            AvAvatar.SetUIActive(true);
        }

        // However the glide ends, on the ground, in water or on a pet's back, the suit's wings fold with it.
        SetWingsShown(false);
    }

    public void FlyingCleanup()
    {
        if (Owner.IsCurrentPlayer && AvatarController.AvatarCameraOrNull() is { } camera)
        {
            camera.mCurLayer = AvatarCamera.CameraLayer.LAYER_AVATAR;
        }
    }

    /// <summary>
    /// Changes the camera for the local player only. A missing target falls back to the keeper, and
    /// the distance is set only when a bone to follow is given.
    /// </summary>
    public void SetFlyingAvatarCamParams(Transform? target, Transform? pitchBone)
    {
        if (!Owner.IsCurrentPlayer || AvatarController.AvatarCameraOrNull() is not { } camera)
        {
            return;
        }

        camera.SetLookAt(target ?? Owner.Transform, pitchBone, Owner._DefaultFlightPitch);
        if (pitchBone != null)
        {
            camera.SetDistance(-Owner._DefaultFlightDistance);
        }
    }

    /// <summary>A flight suit is worn on the hands: a hand part whose texture is a wing suit's.</summary>
    public bool IsFlightSuitEquipped()
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        string[] hands = [n.AVATAR_PART_HAND, n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT];
        // The part type is compared without regard to case, the texture name with it. A missing
        // look, part, type or texture list simply counts as no suit.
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

        if (!Owner.mPlayerMounted)
        {
            return false;
        }

        if (LastEquippedFlightSuit == null)
        {
            // Passing null asks for a lookup: the remembered suit if owned, else the store's. A
            // rider is refused only when neither is known, while a keeper on foot needs the suit
            // on.
            SetLastEquippedFlightSuit(null);
        }

        return LastEquippedFlightSuit != null;
    }

    /// <summary>The suit's wings open while the keeper glides in it, and fold away with the suit.</summary>
    public void SetWingsShown(bool on)
    {
        // Does nothing once the suit is off, so wings must be folded before the hand textures are
        // changed.
        if (IsFlightSuitEquipped() && (Owner._FlightSuitWings ?? Owner.Transform.Find("Wing")) is { } wing)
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
        float ground = Util.GetGroundHeight(Owner.Transform.Position, float.PositiveInfinity);
        // With a required height of 10, a keeper at 25 over ground at 12 is 13 up and may glide;
        // at exactly 10 up it may not.
        return float.IsNegativeInfinity(ground) || Owner._GlideModeAutoHeight < Owner.Transform.Position.Y - ground;
    }

    public void ShowSoarButton(bool show)
    {
        if (!Owner.IsCurrentPlayer)
        {
            return;
        }

        VTInput.pInstance.EnableInputType("Soar", InputType.BUTTONS, show);
        if (show && VTInput.pInstance.GetInputTypeState("Remove", InputType.BUTTONS))
        {
            // Soar takes the place of "Remove", so the time left from the last landing is dropped
            // and does not resume later.
            GlideEndTime = 0;
        }
    }

    /// <summary>After a glide lands, the button to take the suit off is offered for a while.</summary>
    public void ProcessRemoveButton()
    {
        // Kept in step by the local Show, which calls the button code only on a change. The press
        // below is tested against the updated value, so a button hidden in this same call cannot
        // be pressed.
        bool shown = VTInput.pInstance.GetInputTypeState("Remove", InputType.BUTTONS);
        if (WasPlayerGliding)
        {
            WasPlayerGliding = false;
            GlideEndTime = Owner._RemoveButtonTimer;
        }

        // On a pet's back the pet's own button stands by the place of "Remove", which waits for the keeper's next
        // landing on foot: a keeper who climbs on right after a glide is offered "Get off" alone.
        if (Owner.IsFlyingOrGliding() || Owner.mPlayerMounted)
        {
            // Cancels time still left but leaves a negative rest alone, so the offer does not come
            // back when the keeper dismounts.
            GlideEndTime = MathF.Min(GlideEndTime, 0);
            Show(false);
        }
        else if (GlideEndTime > 0 && CanGlide)
        {
            GlideEndTime -= Time.Delta;
            Show(true);
        }
        else
        {
            Show(OffersRemoveForTheWornSuit());
        }

        if (shown && VTInput.GetButtonUp("Remove"))
        {
            GlideEndTime = 0;
            Show(false);
            TakeOffFlightSuit();
        }

        void Show(bool on)
        {
            if (shown != on)
            {
                AvatarController.EnableRemoveButton(on);
                shown = on;
            }
        }
    }

    /// <summary>
    /// A keeper in a suit can always take it off, on foot and off a pet's back, except while "Soar" stands in the
    /// button's place.
    /// </summary>
    private bool OffersRemoveForTheWornSuit() =>
        Owner.IsCurrentPlayer && !Owner.mPlayerMounted && !VTInput.pInstance.GetInputTypeState("Soar", InputType.BUTTONS) && IsFlightSuitEquipped();

    /// <summary>Three short rays ahead, to the right and to the left; the last that hits gives the side.</summary>
    public bool DidCollide(Vector3 position, out Vector3 hitPoint, out int hitDirection)
    {
        (hitDirection, hitPoint) = (255, Vector3.Zero);
        // Larger than the ray length of 10, so the first hit always replaces it. A side of 255
        // means that nothing was hit.
        float best = 1000;
        Vector3 forward = Owner.Transform.Forward;
        Vector3 right = Owner.Transform.Right;
        (Vector3 Direction, int Side)[] rays = [(forward, 0), (right + forward, 1), (-right + forward, -1)];
        foreach ((Vector3 direction, int side) in rays)
        {
            if (Physics.CastRay(new Ray(position, Vector3.Normalize(direction)), out RayHit hit, 10))
            {
                // The side comes from the last ray to hit, the point from the nearest hit. With a
                // wall 4 ahead and another 6 to the right, the side is 1 but the point is the one
                // ahead.
                hitDirection = side;
                if (hit.Distance < best)
                {
                    (hitPoint, best) = (hit.Point, hit.Distance);
                }
            }
        }

        return hitDirection < 255;
    }

    /// <summary>
    /// Scrapes speed off a steered flight and sets its bank by the side that was hit. Returns
    /// false, changing nothing, outside the Normal state, without tuning or when no ray hits.
    /// </summary>
    public bool CheckCollision(Collider my, Collider other)
    {
        if (FlyingState != FlyingState.Normal || FlyingData == null || !DidCollide(my.Transform.Position, out Vector3 hitPoint, out int side))
        {
            return false;
        }

        Vector3 closest = other.Bounds.ClosestPoint(hitPoint);
        Vector3 to = (closest - Owner.Transform.Position).WithY(0);
        Vector3 forward = Owner.Transform.Forward.WithY(0);
        // A point straight above or below has no flat direction, and normalizing it would give
        // NaN, so the angle is taken as 0. The clamp keeps rounding from pushing Acos out of its
        // range.
        float angle = to.LengthSquared() < 1e-8f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)), -1, 1));
        // The more head-on the hit, the more speed is lost: at 0 degrees all of it, at 30 degrees
        // half is kept, at 90 degrees all, each then scaled by the collision modifier.
        FlightSpeed *= MathF.Sin(angle) * FlyingData._SpeedModifierOnCollision;
        float maxRoll = FlyingData._MaxRoll / 360;
        // Replaces the bank instead of adding to it. With a positive bounce, a hit on the right
        // gives the roll that negative horizontal input gives, and a hit straight ahead levels it.
        Roll = Math.Clamp(FlyingData._BounceOnCollision * side * Time.Delta, -maxRoll, maxRoll);
        return true;
    }

    /// <summary>
    /// Starts level at 1.2 times the run-up, so 10 becomes 12, and releases both brakes, including
    /// the one that StopFlying left on.
    /// </summary>
    private void StartFlightAttitude(float horizontal)
    {
        FlightSpeed = 1.2f * horizontal;
        Roll = Pitch = 0;
        IsBraking = false;
        AvatarController.mForceBraking = false;
    }

    private void SteerAttitude(AvatarFlyingData d, float horizontal, float vertical, float dt)
    {
        if (UsesAimControl())
        {
            // Here the stick's position sets a target attitude: with a limit of 45 degrees,
            // sensitivity 1 and full input, Roll heads for -0.125. A step of 0.02 covers a tenth
            // of the way.
            float t = Math.Clamp(5 * dt, 0, 1);
            Roll = Maths.Lerp(Roll, d._MaxRoll * Owner._JoySensitivity * horizontal / -360, t);
            Pitch = Maths.Lerp(Pitch, MathF.Max(d._FlyingMaxUpPitch, d._FlyingMaxDownPitch) * Owner._JoySensitivity * vertical / -360, t);
            return;
        }

        // Here input adds to the attitude, and the damping below pulls it back to level once the
        // keys are let go. Both must run for a held key to settle at a steady bank.
        Roll += d._RollTurnRate * horizontal * dt * -0.2f;
        Roll *= 1 - d._RollDampRate * dt * 1.2f;
        Pitch += d._PitchTurnRate * vertical * MathF.Max(TurnFactor, 0.5f) * dt * -0.2f;
        Pitch *= 1 - d._PitchDampRate * dt * 1.2f;
    }

    /// <summary>
    /// Aiming by attitude suits a thumb on an on-screen stick; keys press and let go, so they turn at a rate. The game
    /// counts as a handheld everywhere, so the stick itself decides: with none on screen the keys steer by rate.
    /// </summary>
    internal static bool UsesAimControl() => AvatarController.mAimControlMode && PlatformUtil.IsMobile() && UIJoystick.pInstance != null;

    private void LimitAttitude(AvatarFlyingData d)
    {
        (float up, float down) = FlyingGlidingMode ? (d._GlidingMaxUpPitch, d._GlidingMaxDownPitch) : (d._FlyingMaxUpPitch, d._FlyingMaxDownPitch);
        float pitch = Pitch * 360;
        // Nose up is negative, hence the minus on the upper limit: with 30 up, a pitch of -0.1 is
        // -36 degrees and is held at -30.
        pitch = MathF.Min(MathF.Max(pitch, -up), down);
        Pitch = pitch / 360;
        Roll = Math.Clamp(Roll * 360, -d._MaxRoll, d._MaxRoll) / 360;
    }

    private void AccelerateByPitch(AvatarFlyingData d, float dt)
    {
        if (IsBraking || FlyingState == FlyingState.Hover)
        {
            return;
        }

        // A dive gains speed. A climb loses it, as Pitch is negative, but only while above the
        // minimum, so climbing alone does not stall the flight.
        float rate = Pitch >= 0 ? d._DiveAccelRate : FlightSpeed > d._Speed.Min ? d._ClimbAccelRate : 0;
        if (rate > 0)
        {
            FlightSpeed += Pitch * rate * dt * 100;
        }
    }

    private void Flap(AvatarFlyingData d, float dt)
    {
        if (AvAvatar.pInputEnabled && VTInput.GetButton("WingFlap") && !FlyingGlidingMode)
        {
            // Holding the button keeps refilling the timer, so the push lasts for _ManualFlapTimer
            // after the release.
            FlyingFlapCooldownTimer = MathF.Max(FlyingFlapCooldownTimer, d._ManualFlapTimer);
        }

        if (FlyingFlapCooldownTimer <= 0)
        {
            return;
        }

        FlyingFlapCooldownTimer -= dt;
        FlyingBoostTimer -= dt;
        float cap = d._Speed.Max;
        (float accel, float gain) = (d._ManualFlapAccel, 10f);
        if (FlyingBoostTimer > 0)
        {
            (accel, gain) = (Owner._AccelValueWithBoost, 20f);
            // A maximum of 20 with a bonus of 0.5 becomes 30 during a boost.
            cap *= 1 + Owner._BonusMaxSpeedWithBoost;
        }

        // Speed above the cap is not cut here; it wears off through damping once the push stops,
        // as when a boost has just run out.
        if (cap > FlightSpeed)
        {
            FlightSpeed += gain * accel * dt;
        }

        MaxFlightSpeed = cap;
    }

    private void BrakeOrHover(AvatarFlyingData d, float dt)
    {
        if (IsBraking)
        {
            FlyingFlapCooldownTimer = 0;
            FlightSpeed *= 1 - dt * d._BrakeDecel * 3;
        }

        // Rising above MinHoverSpeed leaves the hover and falling below it enters one; at exactly
        // that speed the state stays. Zeroing the speed on entry keeps a slow drift from moving a
        // hovering keeper.
        if (FlyingState == FlyingState.Hover && FlightSpeed > AvatarController.MinHoverSpeed)
        {
            SetFlyingState(FlyingState.Normal);
        }
        else if (FlyingState == FlyingState.Normal && FlightSpeed < AvatarController.MinHoverSpeed)
        {
            FlightSpeed = 0;
            SetFlyingState(FlyingState.Hover);
        }
    }

    private void Sink(AvatarFlyingData d)
    {
        // Climbing sinks faster: a pitch of -0.1 gives 1.2, level flight and dives give 1. Speeds
        // below 10 count as 10, so a slow glider still comes down.
        float k = Pitch > 0 ? 1 : 1 - 2 * Pitch;
        Owner.mVelocity += Vector3.UnitY * MathF.Max(FlightSpeed, 10) * -d._GlideDownMultiplier * k;
        float m = Pitch < -0.001f ? d._GravityClimbMultiplier : Pitch > 0.001f ? d._GravityDiveMultiplier : 1;
        // Gravity grows in a dive and shrinks in a climb: at a pitch of 0.1 the sine is about
        // 0.31, which the dive multiplier scales. No time step is applied, because the velocity is
        // rebuilt on each control update and this does not add up.
        Owner.mVelocity -= Vector3.UnitY * (d._GravityModifier + m * MathF.Sin(Pitch * MathF.PI) * d._GravityModifier);
    }

    /// <summary>
    /// Without a flying bone nothing turns at all, the keeper's heading included.
    /// </summary>
    private void TiltForFlight()
    {
        if (Owner._FlyingBone == null)
        {
            return;
        }

        if (IsPlayerGliding && Owner._MainRoot != null)
        {
            // In the suit the body is tipped over by the glide root, so the bank goes on the main
            // root's own Y axis and the pitch on the glide root.
            Owner._MainRoot.LocalRotation = Quaternion.Euler(0, Roll * 360, 0);
            if (GlidingParentObject != null)
            {
                GlidingParentObject.Transform.LocalRotation = Quaternion.Euler(Pitch * 360 + Owner._GlidingAngle, 0, 0);
            }

            if (Owner._ApplyGlideFxOnDive)
            {
                // Dive-only effects show from a nose-down pitch of more than 3.6 degrees.
                GlidingFxList?.ForEach(fx => fx.SetActive(Pitch > 0.01f));
            }
        }

        Owner._FlyingBone.LocalRotation = Quaternion.Euler(Pitch * 360, 0, Roll * 360);
        // Moves from 1 toward the tuned factor as speed nears 120; at 60 it is halfway.
        TurnFactor = Maths.Lerp(1, FlyingData?._YawTurnFactor ?? 1, Owner.mVelocity.Length() / 120);
        // A bank of -0.1 with a factor and rate of 1 turns the keeper 1.5 degrees in a step of
        // 0.02. The same figure goes to mRotVel, so that is degrees per update, not per second.
        float yaw = Time.Delta * TurnFactor * Roll * (FlyingData?._YawTurnRate ?? 0) * -750;
        Owner.Transform.Rotate(Vector3.UnitY, yaw, Space.World);
        Owner.mRotVel = yaw;
    }

    private void MakeGlideRoot()
    {
        if (Owner._MainRoot == null)
        {
            return;
        }

        SceneObject root = SceneObject.Create<Transform>("GlideRoot", Owner.Transform);
        // Set 0.7 above the main root's origin, so that the glide tilts the body about that higher
        // point.
        root.Transform.LocalPosition = Owner._MainRoot.LocalPosition + new Vector3(0, 0.7f, 0);
        GlidingParentObject = root;
        Owner._MainRoot.SetParent(root.Transform);
    }

    private void AttachGlidingEffects()
    {
        foreach (FxData entry in Owner._GlidingFxData)
        {
            if (entry._Fx == null)
            {
                continue;
            }

            SceneObject fx = EngineObject.Instantiate(entry._Fx, entry._Bone ?? Owner.Transform);
            fx.Transform.LocalPosition = entry._Offset;
            if (Owner._ApplyGlideFxOnDive)
            {
                // Starts hidden; TiltForFlight switches it on once the keeper dives.
                fx.SetActive(false);
            }

            (GlidingFxList ??= []).Add(fx);
        }
    }

    /// <summary>Soar is offered while the keeper falls from high enough in a suit, and taken back near the ground.</summary>
    internal void UpdateSoarButton()
    {
        if (AvAvatar.pLevelState != AvatarLevelState.RACING)
        {
            bool shown = VTInput.pInstance.GetInputTypeState("Soar", InputType.BUTTONS);
            // A rider in a suit, or one who has worn one, may also leap off the pet's back into a glide.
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

            // Read anew, as the lines above may just have shown or hidden the button.
            if (VTInput.pInstance.GetInputTypeState("Soar", InputType.BUTTONS) && VTInput.GetButtonUp("Soar"))
            {
                InitiateGliding();
            }
        }

        // Runs in races too, and after the Soar part, since whether "Remove" is offered depends on
        // Soar's final state and on whether a glide has just begun.
        ProcessRemoveButton();
    }

    /// <summary>
    /// -1 means not looked up yet; 0 means that the setting is missing or no number, after which no
    /// store is loaded.
    /// </summary>
    public int FlightSuitStoreID { get; set; } = -1;
    public ItemData? LastEquippedFlightSuit { get; set; }
    public ItemData? StoreFlightSuit { get; set; }

    /// <summary>Looks up, once, the suit that the flight-suit store offers the keeper's gender.</summary>
    public void GetFlightSuitItems()
    {
        if (FlightSuitStoreID < 0)
        {
            string? key = GameConfig.pInstance == null ? null : GameConfig.GetKeyData("FlightSuitStoreID");
            FlightSuitStoreID = int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
        }

        if (FlightSuitStoreID > 0)
        {
            ItemStoreDataLoader.Load(FlightSuitStoreID, OnStoreLoaded, -1);
        }
    }

    public void OnStoreLoaded(StoreData? store)
    {
        // The answer is ignored if it is for another store or holds no suits, which leaves the
        // earlier choice standing.
        if (store == null || store._ID != FlightSuitStoreID || store.FindCategoryData(Owner._FlightSuitCategoryIDs) is not { _Items.Count: > 0 } suits)
        {
            return;
        }

        // Picks the first whole item with at least one link other than "Prereq" whose first
        // attribute names the keeper's gender. With no match, or no gender set, the suit found
        // earlier is kept.
        StoreFlightSuit = suits._Items.Find(item => !item.IsSubPart() && Owner.mGender.Length > 0
            && item.Relationship?.Any(link => link.Type != "Prereq") == true
            && item.Attribute is [{ } first, ..] && first.Value == Owner.mGender) ?? StoreFlightSuit;
    }

    /// <summary>The suit named on the wings, when the player still owns it; else the store's suit.</summary>
    public ItemData? GetLastUsedFlightSuit()
    {
        string? remembered = AvatarData.FindPart(AvatarData.pPartSettings.AVATAR_PART_WING)?.Attributes?
            .Find(attribute => attribute.Key == Owner._LastEquippedFlightSuitKey)?.Value;
        UserItemData[]? owned = CommonInventoryData.pInstance.GetItems(Owner._FlightSuitCategoryIDs);
        if (!string.IsNullOrEmpty(remembered) && owned != null
            && Array.Find(owned, entry => entry.Item?.ItemID.ToString(CultureInfo.InvariantCulture) == remembered) is { Item: { } suit })
        {
            return suit;
        }

        return StoreFlightSuit;
    }

    /// <summary>
    /// A given suit is stored and remembered on the look. Null instead fetches the last used one,
    /// without writing it back, and keeps the current value if none is found.
    /// </summary>
    public void SetLastEquippedFlightSuit(ItemData? item)
    {
        if (item != null)
        {
            LastEquippedFlightSuit = item;
            SetLastUsedFlightSuitInAttribute();
        }
        else if (GetLastUsedFlightSuit() is { } last)
        {
            LastEquippedFlightSuit = last;
        }
    }

    /// <summary>Remembers the suit on the wing part, unless it is the store's own, which needs no remembering.</summary>
    public void SetLastUsedFlightSuitInAttribute()
    {
        if (LastEquippedFlightSuit == null || (StoreFlightSuit != null && StoreFlightSuit.ItemID == LastEquippedFlightSuit.ItemID))
        {
            return;
        }

        AvatarData.SetAttribute(AvatarData.mInstanceInfo, AvatarData.pPartSettings.AVATAR_PART_WING,
            new AvatarPartAttribute { Key = Owner._LastEquippedFlightSuitKey, Value = LastEquippedFlightSuit.ItemID.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>
    /// The first item owned in these categories, or null when the list is missing, empty or starts
    /// with an empty entry.
    /// </summary>
    public ItemData? GetInventoryItem(int[] categoryIDs) => CommonInventoryData.pInstance.GetItems(categoryIDs) is [{ } first, ..] ? first.Item : null;

    /// <summary>
    /// "Remove" takes the suit off: the wings fold away, the hands are the keeper's own again, and the look is saved,
    /// as the button's name promises.
    /// </summary>
    public void TakeOffFlightSuit()
    {
        if (!Owner.IsCurrentPlayer || !IsFlightSuitEquipped()
            || AvatarData.mInstanceInfo.mInstance?.FindPartOfType(AvatarData.pPartSettings.AVATAR_PART_HAND) is not { } hands)
        {
            return;
        }

        // Comes first because SetWingsShown checks that the suit is still worn, which stops being
        // true once the textures below are replaced.
        SetWingsShown(false);
        AvatarDataPart? bare = AvatarData.CreateDefault(AvatarData.GetGender()).FindPartOfType(AvatarData.pPartSettings.AVATAR_PART_HAND);
        // Takes geometry and textures from a default look of the same gender; if that has no hand
        // part, both lists end up empty.
        hands.Geometries = [.. bare?.Geometries ?? []];
        hands.Textures = [.. bare?.Textures ?? []];
        AvatarData.mInstanceInfo.LoadBundlesAndUpdateAvatar();
        AvatarData.Save();
    }

    private const float FLIGHT_DATA_TOP = 300;
    private const float FLIGHT_DATA_LINE = 20;

    private const float FLIGHT_DATA_WIDTH = 300;

    public void OnDebugGui(DebugGui gui)
    {
        if (!DisplayFlyingData || !Owner.IsCurrentPlayer)
        {
            return;
        }

        string[] lines = FlightDataLines();
        for (int i = 0; i < lines.Length; i++)
        {
            // Each line sits 20 below the one before: the first at 300, the eleventh at 500.
            gui.Label(new Rect(0, FLIGHT_DATA_TOP + i * FLIGHT_DATA_LINE, FLIGHT_DATA_WIDTH, FLIGHT_DATA_LINE), lines[i]);
        }
    }

    /// <summary>The flight's speed, its tuning and its attitude, a caption and a number a line.</summary>
    public string[] FlightDataLines()
    {
        // Falls back to the base tuning, then to defaults, so the panel works before any flight.
        // The pitch shown is a fraction of a turn while its limits are degrees, so 0.1 compares
        // with 36.
        AvatarFlyingData d = FlyingData ?? Owner._BaseFlyingData ?? new AvatarFlyingData();
        return
        [
            "Current Flight Speed:: " + Number(FlightSpeed),
            "Max Speed:: " + Number(d._Speed.Max),
            "Min Speed:: " + Number(d._Speed.Min),
            "Acceleration:: " + Number(d._Acceleration),
            "Speed Damp Rate:: " + Number(d._SpeedDampRate),
            $"Actual Velocity:: ({Tenths(Owner.mVelocity.X)}, {Tenths(Owner.mVelocity.Y)}, {Tenths(Owner.mVelocity.Z)})",
            "Current Pitch:: " + Number(Pitch),
            "Gliding Max Up Pitch:: " + Number(d._GlidingMaxUpPitch),
            "Gliding Max Down Pitch:: " + Number(d._GlidingMaxDownPitch),
            "Flying Max Up Pitch:: " + Number(d._FlyingMaxUpPitch),
            "Flying Max Down Pitch:: " + Number(d._FlyingMaxDownPitch),
        ];
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>To a tenth, and a speed that rounds to nothing is 0, not -0.</summary>
    private static string Tenths(float value) => (MathF.Round(value, 1) + 0f).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The player's keeper tells the developers' overlay about itself once, when it is made.</summary>
    internal void ShowFlightDataPanel() => DebugGui.Show(Owner);

    /// <summary>
    /// The penalty fades evenly over the given time: 0.5 over 2 seconds loses 0.25 a second. A new
    /// slow replaces the one in force instead of adding to it.
    /// </summary>
    public void OnEffectSlow(float strength, float time)
    {
        SlowPenaltyStrength = strength;
        SlowPenaltyStep = strength / time;
    }

    public void UpdateEffectModifiers() => SlowPenaltyStrength = MathF.Max(0, SlowPenaltyStrength - SlowPenaltyStep * Time.Delta);

    public void SetPushSpeed(float speed)
    {
        if (Owner.mPlayerMounted)
        {
            FlightSpeed = speed;
        }
    }

    internal void BrakeFlightOnHit(MoverHit hit)
    {
        if (!Owner.IsFlyingOrGliding() || FlyingGlidingMode || Owner._MainRoot == null)
        {
            return;
        }

        // How squarely the body meets the surface: 1 head-on, 0 when it slides along or faces
        // away. A head-on hit in a step of 0.02 closes a tenth of the gap, so 30 with a minimum of
        // 10 becomes 28.
        float k = Math.Clamp(-Vector3.Dot(Owner._MainRoot.Forward, hit.Normal), 0, 1);
        bool water = hit.SceneObject.Tag == "Water";
        if (!water && FlyingData != null)
        {
            // A wall slows a flight down to the slowest pace; it never speeds up one that brakes against it to a hover.
            FlightSpeed = MathF.Min(FlightSpeed, Maths.Lerp(FlightSpeed, FlyingData._Speed.Min, k * Time.Delta * 5));
        }

        if (hit.Normal.Y > AvatarController.GROUND_NORMAL_DOT && Pitch > 0)
        {
            if (AvAvatar.pLevelState == AvatarLevelState.NORMAL && !water)
            {
                // Pulling toward zero, below the flight's minimum, lets a pet become slow enough
                // for TryLandFlight to accept the landing.
                FlightSpeed = Maths.Lerp(FlightSpeed, 0, k * Time.Delta * 5);
            }

            Pitch = Maths.Lerp(Pitch, 0, Time.Delta * 5);
        }
    }

    /// <summary>A slow flight, or a glide, ends on solid ground that is not water or marked against landing.</summary>
    internal void TryLandFlight()
    {
        IAvatarMount? pet = AvatarController.pCurrentMount();
        // A glide may land at whatever speed it has, a pet only below its running speed.
        if (Owner._NoFlyingLanding || !(FlyingGlidingMode || (pet != null && FlightSpeed < pet.pRunSpeed)))
        {
            return;
        }

        // Starts half a unit above the keeper and reaches one unit down, so ground counts up to
        // half a unit below its position.
        bool hit = Physics.CastRay(new Ray(Owner.Transform.Position + new Vector3(0, 0.5f, 0), -Vector3.UnitY), out RayHit ground, 1,
            Util.GetGroundRayCheckLayers());
        if (!hit || ground.SceneObject.Tag is "Water" or "NoLanding")
        {
            return;
        }

        LevelFlyingBone();
        Owner.ProcessOnLand();
        // Checked after ProcessOnLand, because a landing that went through OnGlideLanding has
        // already cleared the flag and torn the glide down.
        if (IsPlayerGliding)
        {
            OnGlideEnd();
        }
    }

    private void LevelFlyingBone()
    {
        if (FlyingRotationPivot == null || Owner._FlyingBone == null)
        {
            return;
        }

        // Both angles are read before the first rotation, which would change them. Only pitch and
        // roll are undone; the heading stays.
        Vector3 euler = Owner._FlyingBone.LocalEulerAngles;
        Vector3 pivot = FlyingRotationPivot.Position;
        RotateAround(Owner._FlyingBone, pivot, Owner._FlyingBone.Right, -euler.X);
        RotateAround(Owner._FlyingBone, pivot, Owner._FlyingBone.Forward, -euler.Z);
    }

    /// <summary>
    /// Swings the bone's position around the pivot and turns its rotation by the same amount in
    /// world space. The axis must not be zero, as normalizing it would give NaN.
    /// </summary>
    private static void RotateAround(Transform bone, Vector3 pivot, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180);
        bone.Position = pivot + Vector3.Transform(bone.Position - pivot, turn);
        bone.Rotation = turn * bone.Rotation;
    }

    /// <summary>
    /// Derives the tilt from motion instead of input, in degrees rather than turns. Climbing at 4
    /// aims for -20, nose up, and 9 or more reaches the limit of 45; roll follows at half the pace
    /// of pitch.
    /// </summary>
    internal void TiltOtherPlayersFlight()
    {
        if (Owner.mSubState != AvatarSubState.FLYING || Owner._FlyingBone == null)
        {
            return;
        }

        float t = Math.Clamp(Time.Delta, 0, 1);
        MMOPitch = Maths.Lerp(MMOPitch, Math.Clamp(Owner.mVelocity.Y * -5, -45, 45), t);
        MMORoll = Maths.Lerp(MMORoll, Math.Clamp(Owner.mRotVel * 25, -45, 45), t * 0.5f);
        Owner._FlyingBone.LocalRotation = Quaternion.Euler(MMOPitch, 0, MMORoll);
    }
}
