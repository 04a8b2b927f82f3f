using ZUVoriv.DevTools;
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>The keeper's step each frame: gravity, input, the move, landing, swimming and climbing.</summary>
public partial class AvatarController
{
    /// <summary>Sine of 24 degrees: a surface steeper than 66 degrees is a wall.</summary>
    private const float WALL_NORMAL_Y = 0.4067366f;
    private const float GROUND_NORMAL_DOT = 0.707f;
    private const float YAW_HAND_OVER_SPEED = 0.5f;

    protected override void OnUpdate()
    {
        if (!IsCurrentPlayer)
        {
            TiltOtherPlayersFlight();
            return;
        }

        SetUpHealthOnce();
        RefreshFlightData();
        DoUpdate();
    }

    public void DoUpdate()
    {
        FindMainRoot();
        UpdateStats();
        if (OnGround())
        {
            mLastPositionOnGround = Transform.Position;
        }

        UpdateImmunity();
        UpdateFlashing();
        if (pIsPullingUp || UpdateRides())
        {
            return;
        }

        ApplyGravity();
        ReadInput();
        HandCameraYawToKeeper();
        StartPendingJump();
        if (mState == AvatarState.NONE || mState > AvatarState.ONSPLINE)
        {
            return;
        }

        Vector3 motion = ((mLockVelocity ? mLockedVelocity : mVelocity) + mPushVelocity) * Time.Delta;
        DecayPush();
        mForwardCollisionNormal = mGroundCollisionNormal = Vector3.Zero;
        MoveFlags flags = mIsBouncing ? collisionFlags : Move(motion);
        if ((flags & MoveFlags.Above) != 0 && mVelocity.Y > 0)
        {
            mVelocity.Y = 0;
            mCurrentAnim = "";
        }

        if ((flags & MoveFlags.Below) != 0)
        {
            Land();
        }
        else
        {
            LeaveGround();
            CatchFallThrough();
        }

        ClimbWall();
        if (mState == AvatarState.ATTACK)
        {
            if (OnGround())
            {
                JumpBack();
            }

            return;
        }

        StateFromMotion();
        CatchBelowWorld();
        FollowDrag();
        AvAvatar.mNetworkVelocity = mLockVelocity ? mLockedVelocity : mVelocity;
        UpdateWaterSplash();
        mFlight.UpdateSoarButton();
    }

    /// <summary>Eases the speed towards the target and points the level velocity where the keeper faces.</summary>
    public void VelocityUpdate(float target)
    {
        if (IsFlyingOrGliding() || mCurrentStateData == null)
        {
            return;
        }

        mCurSpeed = Maths.Lerp(mCurSpeed, target, Math.Clamp(mCurrentStateData._Acceleration * Time.Delta, 0, 1));
        Vector3 heading = FlatForward();
        mVelocity = new Vector3(heading.X * mCurSpeed, mVelocity.Y, heading.Z * mCurSpeed);
    }

    /// <summary>The launch speed that reaches the height.</summary>
    public float GetJumpVelocity(float height) =>
        MathF.Sqrt(2 * MathF.Abs(mGravityMultiplier * (mCurrentStateData?._Gravity ?? 0)) * height);

    public void JumpBack()
    {
        pState = AvatarState.JUMPBACK;
        Vector3 back = mCurrentStateData?._JumpBack ?? Vector3.Zero;
        mVelocity = Vector3.UnitY * GetJumpVelocity(back.Y) + Transform.Forward * back.Z;
    }

    /// <summary>A rider tilts with the slope under the pet; a keeper on foot stays upright.</summary>
    public void OrientToNormal(Vector3 normal)
    {
        Vector3 forward = Transform.Forward;
        if (!mPlayerMounted || _FlyingBone == null || normal.LengthSquared() <= float.Epsilon || Vector3.Dot(forward, normal) >= 1)
        {
            return;
        }

        Vector3 along = Vector3.Cross(Vector3.Cross(normal, forward), normal);
        Quaternion target = Quaternion.LookRotation(Vector3.Normalize(along), normal);
        _FlyingBone.Rotation = Quaternion.SlerpClamped(_FlyingBone.Rotation, target, Time.Delta * 5);
    }

    /// <summary>The mounted pet lands; a keeper on foot ends its glide.</summary>
    public void ProcessOnLand()
    {
        if (mPlayerMounted)
        {
            SceneObject.BroadcastMessage("OnFlyLanding", SceneObject);
        }
        else
        {
            OnGlideLanding();
        }
    }

    /// <summary>Moves the keeper back above the ground when a move left it below the world.</summary>
    public void GroundFallThroughCheck(Vector3 previous)
    {
        if (!float.IsNegativeInfinity(Util.GetGroundHeight(mController.Transform.Position, 10000)))
        {
            return;
        }

        VTDebug.LogError("Ground returned NegativeInfinity moved Avatar to previous");
        float lift = GrFPS.pFrameRate < 10 ? 5 : 1;
        float a = Util.GetGroundHeight(previous, 10000);
        VTDebug.LogError("UtUtil.GetGroundHeight Previous Position returned " + a);
        if (!float.IsInfinity(a))
        {
            SetPosition(new Vector3(previous.X, a + lift, previous.Z));
            VTDebug.LogError("Avatar fall through reset to previous position");
            return;
        }

        float b = Util.GetGroundHeight(previous + Vector3.UnitY * 10, 10000);
        VTDebug.LogError("UtUtil.GetGroundHeight Previous Position + 10m returned " + b);
        if (float.IsNegativeInfinity(b))
        {
            VTDebug.LogError("UtUtil.GetGroundHeight retuned NegativeInfinity ");
            return;
        }

        SetPosition(new Vector3(previous.X, b + lift, previous.Z));
        VTDebug.LogError("Avatar fall through reset to 10 feet above previous position");
    }

    /// <summary>A keeper below all ground, put there by a teleport or a gap in the world, comes back where it last stood.</summary>
    /// <summary>How far under the world's ground a keeper must be to count as having gone below the world.</summary>
    private const float BELOW_WORLD_DEPTH = 5;

    /// <summary>Seconds between two looks from the sky for the world's ground above the keeper.</summary>
    private const float BELOW_WORLD_CHECK_INTERVAL = 0.5f;

    private float mBelowWorldCheckTimer;

    /// <summary>
    /// A keeper standing on something under the world, as on a pet that followed it below, is still lost: looking down
    /// from the sky finds the world's ground far above it, and the keeper is put back on that ground.
    /// </summary>
    private void CatchBelowWorld()
    {
        mBelowWorldCheckTimer -= Time.Delta;
        if (!IsCurrentPlayer || mBelowWorldCheckTimer > 0 || IsFlyingOrGliding())
        {
            return;
        }

        mBelowWorldCheckTimer = BELOW_WORLD_CHECK_INTERVAL;
        // Tall columns of air and other triggers, and what moves, as a pet flying overhead, are no ground.
        Vector3 at = Transform.Position;
        var fromSky = new Ray(at.WithY(at.Y + 10000), -Vector3.UnitY);
        if (Physics.CastRay(fromSky, out RayHit hit, 10000 + BELOW_WORLD_DEPTH * 2, Util.GetGroundRayCheckLayers() & Physics.CastLayers)
            && hit.Point.Y - at.Y > BELOW_WORLD_DEPTH && !hit.Collider.IsTrigger && hit.Collider.GetComponentInParent<RigidBody>() == null
            && hit.Collider.GetComponentInParent<ZUVoriv.Pet.SanctuaryPet>() == null)
        {
            AvAvatar.SetPosition(at.WithY(hit.Point.Y + 0.1f));
            mVelocity = Vector3.Zero;
        }
    }

    private void CatchFallThrough()
    {
        if (IsCurrentPlayer && mVelocity.Y < 0 && IsValidLastPositionOnGround()
            && float.IsNegativeInfinity(Util.GetGroundHeight(mController.Transform.Position, 10000)))
        {
            GroundFallThroughCheck(mLastPositionOnGround);
        }
    }

    private Vector3 FlatForward()
    {
        Vector3 forward = Transform.Forward.WithY(0);
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }

    private void FindMainRoot()
    {
        if (_MainRoot == null && _MainRootName.Length > 0)
        {
            _MainRoot = Transform.Find(_MainRootName);
        }
    }

    private void UpdateStats()
    {
        if (AvAvatar.pLevelState != AvatarLevelState.RACING && mCanRegenHealth)
        {
            _Stats._CurrentHealth = MathF.Min(_Stats._CurrentHealth + _Stats._HealthRegenRate * Time.Delta, _Stats._MaxHealth);
        }

        if (IsAirRefillingAllowed())
        {
            _Stats._CurrentAir = MathF.Min(_Stats._CurrentAir - _Stats._AirUseRate * Time.Delta, _Stats._MaxAir);
        }
    }

    /// <summary>Riding a path, a zip line or a launch: the path carries the keeper. True when nothing else moves it.</summary>
    private bool UpdateRides()
    {
        switch (mState)
        {
            case AvatarState.NONE or AvatarState.PAUSED or AvatarState.BUILDING or AvatarState.TASKREWARD:
                ClearSpline();
                return true;
            case AvatarState.ZIPLINE or AvatarState.SLIDING or AvatarState.DIVING or AvatarState.CANNON
                or AvatarState.ONSPLINE or AvatarState.SPRINGBOARD:
                SteerSpringboard();
                base.OnUpdate();
                if (mEndReached)
                {
                    EndRide();
                }

                return true;
            default:
                return false;
        }
    }

    private void SteerSpringboard()
    {
        if (mState == AvatarState.SPRINGBOARD && _ControlMode is AvatarControlMode.KEYBOARD or AvatarControlMode.BOTH)
        {
            mRotation = VTInput.GetAxis("Horizontal") * (mCurrentStateData?._RotSpeed ?? 0) * Time.Delta;
            Transform.Rotate(Vector3.UnitY, mRotation, Space.World);
        }
    }

    private void EndRide()
    {
        TellSplineEnded();
        pState = mState is AvatarState.CANNON or AvatarState.ONSPLINE ? AvatarState.PAUSED : AvatarState.IDLE;
    }

    private void TellSplineEnded()
    {
        if (mEndSplineMessageObject != null)
        {
            SceneObject receiver = mEndSplineMessageObject;
            mEndSplineMessageObject = null;
            receiver.SendMessage("OnSplineEnded", SceneObject);
        }
    }

    private void ApplyGravity()
    {
        float g = (mCurrentStateData?._Gravity ?? 0) * mGravityMultiplier;
        if (IsCurrentPlayer && mSubState == AvatarSubState.GLIDING)
        {
            mVelocity.Y = g;
        }
        else if (mState != AvatarState.SPIN)
        {
            mVelocity.Y += g * Time.Delta;
        }
    }

    private void ReadInput()
    {
        if (IsCurrentPlayer && !AvAvatar.pInputEnabled)
        {
            FollowPathWithoutInput();
            return;
        }

        switch (_ControlMode)
        {
            case AvatarControlMode.KEYBOARD:
                KeyboardUpdate();
                break;
            case AvatarControlMode.MOUSE:
                MouseUpdate();
                MouseModeActions();
                break;
            case AvatarControlMode.BOTH:
                ReadBoth();
                break;
            case AvatarControlMode.NONE when IsCurrentPlayer:
                VelocityUpdate(0);
                if (IsFlyingOrGliding())
                {
                    UpdateFlying(0, 0);
                }

                break;
        }
    }

    /// <summary>
    /// A click path and the keys share the keeper. Keys or a held jump take over from the path; while the path is still
    /// followed the keys are left unread, since reading them would set the walking speed over the path's own.
    /// </summary>
    private void ReadBoth()
    {
        MouseUpdate();
        bool keys = VTInput.GetAxis("Horizontal") != 0 || VTInput.GetAxis("Vertical") != 0 || VTInput.GetButton("Jump");
        if (keys && mSpline != null)
        {
            ClearSpline();
        }

        if (mSpline == null)
        {
            KeyboardUpdate();
        }
    }

    private void FollowPathWithoutInput()
    {
        if (mSpline == null)
        {
            return;
        }

        base.OnUpdate();
        if (mEndReached)
        {
            TellSplineEnded();
            ClearSpline();
            AvAvatar.SetUIActive(true);
            AvAvatar.pInputEnabled = true;
            SetCameraIgnoresCollision(false);
        }
    }

    /// <summary>As soon as the keeper walks, the camera's free yaw becomes the keeper's heading.</summary>
    private void HandCameraYawToKeeper()
    {
        if (!IsCurrentPlayer || AvatarCameraOrNull() is not { } camera || camera.GetCurrentLayer().mode != AvatarCamera.CameraMode.MODE_RELATIVE)
        {
            return;
        }

        if (!IsFlyingOrGliding())
        {
            Vector3 v = OnGround() ? mVelocity.WithY(0) : mVelocity;
            if (v.Length() > YAW_HAND_OVER_SPEED && camera.GetOffset().X != 0)
            {
                // The keeper turns to where the camera looks from, which is its free yaw on top of its eased turn after
                // the keeper: a camera still swinging round behind the keeper stays where it is, rather than jump.
                CamInterpData layer = camera.GetCurrentLayer();
                Vector3 ahead = layer.lookQuat * Quaternion.Euler(0, layer.offset.X, 0) * Vector3.UnitZ;
                Transform.Rotate(Vector3.UnitY, Vector3.SignedAngle(Transform.Forward.WithY(0), ahead.WithY(0), Vector3.UnitY), Space.World);
                camera.SetYaw(0);
                camera.ResetLookAt();
            }
        }
        else if (!VTInput.GetMouseButton(1))
        {
            camera.SetYaw(Maths.Lerp(camera.GetOffset().X, 0, Math.Clamp(Time.Delta * 3, 0, 1)));
        }
    }

    private void StartPendingJump()
    {
        if (mTriggerJump && mCurrentStateData != null
            && ((OnGround() && mCanJump && !mIsBouncing && !mPlayerDragging) || mSubState == AvatarSubState.SWIMMING))
        {
            StartJump(mCurrentStateData);
        }

        mTriggerJump = false;
        mJumpSound = null;
    }

    private void StartJump(AvatarStateData data)
    {
        mCanJump = false;
        if (mPlayerMounted)
        {
            pCurrentMount()?.TriggerJumpEvent(true);
        }

        float factor = mPlayerCarrying ? 0.25f : 1;
        if (mSubState == AvatarSubState.SWIMMING)
        {
            pSubState = AvatarSubState.NORMAL;
            data = mCurrentStateData ?? data;
        }

        mVi = mVelocity.Y = GetJumpVelocity(factor * data._JumpValues._MinJumpHeight);
        pState = AvatarState.FALLING;
        if (GetRandomJumpAnimData() is { } anims)
        {
            (data._JumpValues._JumpAnim, data._JumpValues._FallAnim, data._JumpValues._LandAnim) =
                (anims._JumpAnim, anims._FallAnim, anims._LandAnim);
        }

        mCurrentAnim = data._JumpValues._JumpAnim;
        LevelMainRoot();
        mJumpSound?.Play(true);
    }

    private void DecayPush()
    {
        mPushVelocity = mPushTimer > float.Epsilon
            ? Vector3.Lerp(mPushVelocity, Vector3.Zero, Math.Clamp(Time.Delta / mPushTimer, 0, 1))
            : Vector3.Zero;
    }

    private MoveFlags Move(Vector3 motion)
    {
        if (!mController.SceneObject.ActiveInHierarchy)
        {
            VTDebug.LogError("ERROR: MOVE ON INACTIVE CONTROLLER: " + mController.SceneObject.Name);
            return collisionFlags;
        }

        MoveFlags flags = mController.Move(motion);
        flags = SnapToGround(flags);
        collisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// A walking keeper keeps to the ground over small drops instead of taking off at every edge. A climber holds the
    /// wall, not the ground: pulled back to the ground it could never climb off it.
    /// </summary>
    private MoveFlags SnapToGround(MoveFlags flags)
    {
        if (mState == AvatarState.FALLING || (flags & MoveFlags.Below) != 0
            || mSubState is AvatarSubState.FLYING or AvatarSubState.GLIDING or AvatarSubState.UWSWIMMING or AvatarSubState.WALLCLIMB)
        {
            return flags;
        }

        Vector3 p = Transform.Position + Vector3.UnitY;
        float gap = p.Y - 1 - Util.GetGroundHeight(p, _GroundSnapThreshold + 2);
        if (gap > _GroundSnapThreshold)
        {
            return flags;
        }

        MoveFlags snapped = mController.Move(new Vector3(0, -(gap + 0.2f), 0));
        mVelocity.Y = 0;
        return snapped | MoveFlags.Below;
    }

    private void Land()
    {
        OrientToNormal(Vector3.Dot(mGroundCollisionNormal, Vector3.UnitY) > GROUND_NORMAL_DOT ? mGroundCollisionNormal : Vector3.UnitY);
        mLastTimeOnGround = Time.Now;
        if (mCurrentStateData is { _JumpValues._JumpAnim.Length: > 0 } && !mCanJump)
        {
            mCanJump = true;
            if (mPlayerMounted)
            {
                pCurrentMount()?.TriggerJumpEvent(false);
            }
        }

        switch (mSubState)
        {
            case AvatarSubState.SWIMMING:
                WadeOutOfWater();
                break;
            case AvatarSubState.FLYING or AvatarSubState.GLIDING when IsCurrentPlayer:
                TryLandFlight();
                break;
            case AvatarSubState.WALLCLIMB:
                pSubState = AvatarSubState.NORMAL;
                break;
        }
    }

    private void WadeOutOfWater()
    {
        if (mWaterObject == null)
        {
            VTDebug.LogError("Avatar " + SceneObject.Name + " in swim state, but no swim object");
            pSubState = AvatarSubState.NORMAL;
            ApplySwimAnim(SwimAnimState.NONE);
        }
        else if (mWaterObject.Transform.Position.Y - Transform.Position.Y <= _Height * Transform.WorldScale.Y)
        {
            pSubState = AvatarSubState.NORMAL;
            ApplySwimAnim(SwimAnimState.NONE);
            mWaterObject = null;
        }
    }

    /// <summary>A slow flight, or a glide, ends on solid ground that is not water or marked against landing.</summary>
    private void TryLandFlight()
    {
        IAvatarMount? pet = pCurrentMount();
        if (_NoFlyingLanding || !(mFlyingGlidingMode || (pet != null && mFlightSpeed < pet.pRunSpeed)))
        {
            return;
        }

        bool hit = Physics.CastRay(new Ray(Transform.Position + new Vector3(0, 0.5f, 0), -Vector3.UnitY), out RayHit ground, 1,
            Util.GetGroundRayCheckLayers());
        if (!hit || ground.SceneObject.Tag is "Water" or "NoLanding")
        {
            return;
        }

        LevelFlyingBone();
        ProcessOnLand();
        if (mIsPlayerGliding)
        {
            OnGlideEnd();
        }
    }

    private void LevelFlyingBone()
    {
        if (mFlyingRotationPivot == null || _FlyingBone == null)
        {
            return;
        }

        Vector3 euler = _FlyingBone.LocalEulerAngles;
        Vector3 pivot = mFlyingRotationPivot.Position;
        RotateAround(_FlyingBone, pivot, _FlyingBone.Right, -euler.X);
        RotateAround(_FlyingBone, pivot, _FlyingBone.Forward, -euler.Z);
    }

    private static void RotateAround(Transform bone, Vector3 pivot, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180);
        bone.Position = pivot + Vector3.Transform(bone.Position - pivot, turn);
        bone.Rotation = turn * bone.Rotation;
    }

    private void LeaveGround()
    {
        if (Transform.Parent != null)
        {
            Unparent();
        }

        if (mSubState is not (AvatarSubState.FLYING or AvatarSubState.GLIDING or AvatarSubState.UWSWIMMING))
        {
            OrientToNormal(Vector3.UnitY);
        }
    }

    private void StateFromMotion()
    {
        AvatarStateData? data = mCurrentStateData;
        if (data == null)
        {
            return;
        }

        switch (mSubState)
        {
            case AvatarSubState.NORMAL or AvatarSubState.DIVESUIT or AvatarSubState.SKATING when !OnGround():
                StartFalling(data);
                break;
            case AvatarSubState.NORMAL or AvatarSubState.DIVESUIT or AvatarSubState.SKATING:
                if (mVelocity.Y < 0 && mForwardCollisionNormal == Vector3.Zero)
                {
                    mVelocity.Y = 0;
                }

                RestOrMove(data);
                break;
            case AvatarSubState.SCUBA or AvatarSubState.GLIDING or AvatarSubState.WALLCLIMB or AvatarSubState.UWSWIMMING:
                RestOrMove(data);
                break;
            case AvatarSubState.SWIMMING:
                RestOrMove(data);
                FloatUp(data);
                break;
        }
    }

    private void StartFalling(AvatarStateData data)
    {
        if (mState is AvatarState.JUMPBACK or AvatarState.TAKEHIT or AvatarState.SPIN or AvatarState.FALLING)
        {
            return;
        }

        if (data._JumpValues._JumpAnim != mCurrentAnim && GetRandomNoJumpAnimData() is { } anims)
        {
            (data._JumpValues._FallAnim, data._JumpValues._LandAnim) = (anims._FallAnim, anims._LandAnim);
        }

        pState = AvatarState.FALLING;
    }

    private void RestOrMove(AvatarStateData data)
    {
        if (mVelocity.WithY(0).Length() > data._RestThreshold || mRotation != 0)
        {
            if (mState != AvatarState.MOVING)
            {
                pState = AvatarState.MOVING;
            }
        }
        else if (mState != AvatarState.IDLE)
        {
            pState = AvatarState.IDLE;
        }
    }

    /// <summary>A swimmer deeper than its floating depth rises, at one unit a second at most.</summary>
    private void FloatUp(AvatarStateData data)
    {
        if (mWaterObject == null)
        {
            return;
        }

        float below = mWaterObject.Transform.Position.Y - (Transform.Position.Y + data._Height * Transform.WorldScale.Y);
        if (below > 0)
        {
            mController.Move(new Vector3(0, MathF.Min(below, Time.Delta), 0));
        }
    }

    private void TiltOtherPlayersFlight()
    {
        if (mSubState != AvatarSubState.FLYING || _FlyingBone == null)
        {
            return;
        }

        float t = Math.Clamp(Time.Delta, 0, 1);
        mMMOPitch = Maths.Lerp(mMMOPitch, Math.Clamp(mVelocity.Y * -5, -45, 45), t);
        mMMORoll = Maths.Lerp(mMMORoll, Math.Clamp(mRotVel * 25, -45, 45), t * 0.5f);
        _FlyingBone.LocalRotation = Quaternion.Euler(mMMOPitch, 0, mMMORoll);
    }
}
