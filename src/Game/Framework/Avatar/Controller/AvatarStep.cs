using ZUVoriv.DevTools;
using ZUVoriv.Input;

namespace ZUVoriv.Avatar;

/// <summary>
/// The keeper's step each frame: gravity, input, the move, landing, falling, and catching a keeper that fell through
/// the world.
/// </summary>
internal sealed class AvatarStep(AvatarController owner)
{
    /// <summary>A move that gets less than this share of the way asked, and would slide no further, met its wall head on.</summary>
    private const float HEAD_ON_SHARE = 0.25f;

    /// <summary>The share of the pace at which a keeper steps round what it met head on.</summary>
    private const float SIDESTEP_SHARE = 0.7f;

    private AvatarController Owner { get; } = owner;

    /// <summary>The side of something round that the keeper's move pressed against, gathered by the move's touches.</summary>
    public Vector3 RoundSide { get; set; }

    /// <summary>The level part of the move that the keeper itself asked for; nothing for a keeper standing still.</summary>
    public Vector3 Asked { get; private set; }

    private const float YAW_HAND_OVER_SPEED = 0.5f;

    public void DoUpdate()
    {
        FindMainRoot();
        UpdateStats();
        if (Owner.OnGround())
        {
            Owner.mLastPositionOnGround = Owner.Transform.Position;
        }

        Owner.UpdateImmunity();
        Owner.mHits.UpdateFlashing();
        if (Owner.pIsPullingUp || Owner.mRides.UpdateRides())
        {
            return;
        }

        ApplyGravity();
        ReadInput();
        HandCameraYawToKeeper();
        StartPendingJump();
        if (Owner.mState == AvatarState.NONE || Owner.mState > AvatarState.ONSPLINE)
        {
            return;
        }

        Vector3 motion = ((Owner.mLockVelocity ? Owner.mLockedVelocity : Owner.mVelocity) + Owner.mPushVelocity) * Time.Delta;
        DecayPush();
        Owner.mForwardCollisionNormal = Owner.mGroundCollisionNormal = Vector3.Zero;
        MoveFlags flags = Owner.mIsBouncing ? Owner.collisionFlags : Move(motion);
        if ((flags & MoveFlags.Above) != 0 && Owner.mVelocity.Y > 0)
        {
            Owner.mVelocity.Y = 0;
            Owner.mCurrentAnim = "";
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

        Owner.mClimbing.ClimbWall();
        if (Owner.mState == AvatarState.ATTACK)
        {
            if (Owner.OnGround())
            {
                JumpBack();
            }

            return;
        }

        StateFromMotion();
        CatchBelowWorld();
        Owner.mCarrying.FollowDrag();
        AvAvatar.mNetworkVelocity = Owner.mLockVelocity ? Owner.mLockedVelocity : Owner.mVelocity;
        Owner.UpdateWaterSplash();
        Owner.mFlight.UpdateSoarButton();
    }

    /// <summary>Eases the speed towards the target and points the level velocity where the keeper faces.</summary>
    public void VelocityUpdate(float target)
    {
        if (Owner.IsFlyingOrGliding() || Owner.mCurrentStateData == null)
        {
            return;
        }

        Owner.mCurSpeed = Maths.Lerp(Owner.mCurSpeed, target, Math.Clamp(Owner.mCurrentStateData._Acceleration * Time.Delta, 0, 1));
        Vector3 heading = FlatForward();
        Owner.mVelocity = new Vector3(heading.X * Owner.mCurSpeed, Owner.mVelocity.Y, heading.Z * Owner.mCurSpeed);
    }

    /// <summary>The launch speed that reaches the height.</summary>
    public float GetJumpVelocity(float height) =>
        MathF.Sqrt(2 * MathF.Abs(Owner.mGravityMultiplier * (Owner.mCurrentStateData?._Gravity ?? 0)) * height);

    public void JumpBack()
    {
        Owner.pState = AvatarState.JUMPBACK;
        Vector3 back = Owner.mCurrentStateData?._JumpBack ?? Vector3.Zero;
        Owner.mVelocity = Vector3.UnitY * GetJumpVelocity(back.Y) + Owner.Transform.Forward * back.Z;
    }

    /// <summary>A rider tilts with the slope under the pet; a keeper on foot stays upright.</summary>
    public void OrientToNormal(Vector3 normal)
    {
        Vector3 forward = Owner.Transform.Forward;
        if (!Owner.mPlayerMounted || Owner._FlyingBone == null || normal.LengthSquared() <= float.Epsilon || Vector3.Dot(forward, normal) >= 1)
        {
            return;
        }

        Vector3 along = Vector3.Cross(Vector3.Cross(normal, forward), normal);
        Quaternion target = Quaternion.LookRotation(Vector3.Normalize(along), normal);
        Owner._FlyingBone.Rotation = Quaternion.SlerpClamped(Owner._FlyingBone.Rotation, target, Time.Delta * 5);
    }

    /// <summary>Moves the keeper back above the ground when a move left it below the world.</summary>
    public void GroundFallThroughCheck(Vector3 previous)
    {
        if (!float.IsNegativeInfinity(Util.GetGroundHeight(Owner.pController.Transform.Position, 10000)))
        {
            return;
        }

        VTDebug.LogError("Ground returned NegativeInfinity moved Avatar to previous");
        float lift = GrFPS.pFrameRate < 10 ? 5 : 1;
        float a = Util.GetGroundHeight(previous, 10000);
        VTDebug.LogError("UtUtil.GetGroundHeight Previous Position returned " + a);
        if (!float.IsInfinity(a))
        {
            Owner.SetPosition(new Vector3(previous.X, a + lift, previous.Z));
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

        Owner.SetPosition(new Vector3(previous.X, b + lift, previous.Z));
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
        if (!Owner.IsCurrentPlayer || mBelowWorldCheckTimer > 0 || Owner.IsFlyingOrGliding())
        {
            return;
        }

        mBelowWorldCheckTimer = BELOW_WORLD_CHECK_INTERVAL;
        // Tall columns of air and other triggers, and what moves, as a pet flying overhead, are no ground.
        Vector3 at = Owner.Transform.Position;
        var fromSky = new Ray(at.WithY(at.Y + 10000), -Vector3.UnitY);
        if (Physics.CastRay(fromSky, out RayHit hit, 10000 + BELOW_WORLD_DEPTH * 2, Util.GetGroundRayCheckLayers() & Physics.CastLayers)
            && hit.Point.Y - at.Y > BELOW_WORLD_DEPTH && !hit.Collider.IsTrigger && hit.Collider.GetComponentInParent<RigidBody>() == null
            && hit.Collider.GetComponentInParent<ZUVoriv.Pet.SanctuaryPet>() == null)
        {
            AvAvatar.SetPosition(at.WithY(hit.Point.Y + 0.1f));
            Owner.mVelocity = Vector3.Zero;
        }
    }

    private void CatchFallThrough()
    {
        if (Owner.IsCurrentPlayer && Owner.mVelocity.Y < 0 && Owner.IsValidLastPositionOnGround()
            && float.IsNegativeInfinity(Util.GetGroundHeight(Owner.pController.Transform.Position, 10000)))
        {
            GroundFallThroughCheck(Owner.mLastPositionOnGround);
        }
    }

    internal Vector3 FlatForward()
    {
        Vector3 forward = Owner.Transform.Forward.WithY(0);
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }

    private void FindMainRoot()
    {
        if (Owner._MainRoot == null && Owner._MainRootName.Length > 0)
        {
            Owner._MainRoot = Owner.Transform.Find(Owner._MainRootName);
        }
    }

    private void UpdateStats()
    {
        if (AvAvatar.pLevelState != AvatarLevelState.RACING && Owner.mCanRegenHealth)
        {
            Owner._Stats._CurrentHealth = MathF.Min(Owner._Stats._CurrentHealth + Owner._Stats._HealthRegenRate * Time.Delta, Owner._Stats._MaxHealth);
        }

        if (Owner.IsAirRefillingAllowed())
        {
            Owner._Stats._CurrentAir = MathF.Min(Owner._Stats._CurrentAir - Owner._Stats._AirUseRate * Time.Delta, Owner._Stats._MaxAir);
        }
    }

    private void ApplyGravity()
    {
        float g = (Owner.mCurrentStateData?._Gravity ?? 0) * Owner.mGravityMultiplier;
        if (Owner.IsCurrentPlayer && Owner.mSubState == AvatarSubState.GLIDING)
        {
            Owner.mVelocity.Y = g;
        }
        else if (Owner.mState != AvatarState.SPIN)
        {
            Owner.mVelocity.Y += g * Time.Delta;
        }
    }

    private void ReadInput()
    {
        if (Owner.IsCurrentPlayer && !AvAvatar.pInputEnabled)
        {
            FollowPathWithoutInput();
            return;
        }

        switch (Owner._ControlMode)
        {
            case AvatarControlMode.KEYBOARD:
                Owner.KeyboardUpdate();
                break;
            case AvatarControlMode.MOUSE:
                Owner.MouseUpdate();
                Owner.MouseModeActions();
                break;
            case AvatarControlMode.BOTH:
                ReadBoth();
                break;
            case AvatarControlMode.NONE when Owner.IsCurrentPlayer:
                VelocityUpdate(0);
                if (Owner.IsFlyingOrGliding())
                {
                    Owner.mFlight.UpdateFlying(0, 0);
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
        Owner.MouseUpdate();
        bool keys = VTInput.GetAxis("Horizontal") != 0 || VTInput.GetAxis("Vertical") != 0 || VTInput.GetButton("Jump");
        if (keys && Owner.mSpline != null)
        {
            Owner.ClearSpline();
        }

        if (Owner.mSpline == null)
        {
            Owner.KeyboardUpdate();
        }
    }

    private void FollowPathWithoutInput()
    {
        if (Owner.mSpline == null)
        {
            return;
        }

        Owner.FollowSpline();
        if (Owner.mEndReached)
        {
            Owner.mRides.TellSplineEnded();
            Owner.ClearSpline();
            AvAvatar.SetUIActive(true);
            AvAvatar.pInputEnabled = true;
            AvatarController.SetCameraIgnoresCollision(false);
        }
    }

    /// <summary>As soon as the keeper walks, the camera's free yaw becomes the keeper's heading.</summary>
    private void HandCameraYawToKeeper()
    {
        if (!Owner.IsCurrentPlayer || AvatarController.AvatarCameraOrNull() is not { } camera || camera.GetCurrentLayer().mode != AvatarCamera.CameraMode.MODE_RELATIVE)
        {
            return;
        }

        if (!Owner.IsFlyingOrGliding())
        {
            Vector3 v = Owner.OnGround() ? Owner.mVelocity.WithY(0) : Owner.mVelocity;
            if (v.Length() > YAW_HAND_OVER_SPEED && camera.GetOffset().X != 0)
            {
                // The keeper turns to where the camera looks from, which is its free yaw on top of its eased turn after
                // the keeper: a camera still swinging round behind the keeper stays where it is, rather than jump.
                CamInterpData layer = camera.GetCurrentLayer();
                Vector3 ahead = layer.lookQuat * Quaternion.Euler(0, layer.offset.X, 0) * Vector3.UnitZ;
                Owner.Transform.Rotate(Vector3.UnitY, Vector3.SignedAngle(Owner.Transform.Forward.WithY(0), ahead.WithY(0), Vector3.UnitY), Space.World);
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
        if (Owner.mTriggerJump && Owner.mCurrentStateData != null
            && ((Owner.OnGround() && Owner.mCanJump && !Owner.mIsBouncing && !Owner.mPlayerDragging) || Owner.mSubState == AvatarSubState.SWIMMING))
        {
            StartJump(Owner.mCurrentStateData);
        }

        Owner.mTriggerJump = false;
        Owner.mJumpSound = null;
    }

    private void StartJump(AvatarStateData data)
    {
        Owner.mCanJump = false;
        if (Owner.mPlayerMounted)
        {
            AvatarController.pCurrentMount()?.TriggerJumpEvent(true);
        }

        float factor = Owner.mPlayerCarrying ? 0.25f : 1;
        if (Owner.mSubState == AvatarSubState.SWIMMING)
        {
            Owner.pSubState = AvatarSubState.NORMAL;
            data = Owner.mCurrentStateData ?? data;
        }

        Owner.mVi = Owner.mVelocity.Y = GetJumpVelocity(factor * data._JumpValues._MinJumpHeight);
        Owner.pState = AvatarState.FALLING;
        if (Owner.GetRandomJumpAnimData() is { } anims)
        {
            (data._JumpValues._JumpAnim, data._JumpValues._FallAnim, data._JumpValues._LandAnim) =
                (anims._JumpAnim, anims._FallAnim, anims._LandAnim);
        }

        Owner.mCurrentAnim = data._JumpValues._JumpAnim;
        Owner.LevelMainRoot();
        Owner.mJumpSound?.Play(true);
    }

    private void DecayPush()
    {
        Owner.mPushVelocity = Owner.mPushTimer > float.Epsilon
            ? Vector3.Lerp(Owner.mPushVelocity, Vector3.Zero, Math.Clamp(Time.Delta / Owner.mPushTimer, 0, 1))
            : Vector3.Zero;
    }

    private MoveFlags Move(Vector3 motion)
    {
        if (!Owner.pController.SceneObject.ActiveInHierarchy)
        {
            VTDebug.LogError("ERROR: MOVE ON INACTIVE CONTROLLER: " + Owner.pController.SceneObject.Name);
            return Owner.collisionFlags;
        }

        Vector3 before = Owner.Transform.Position;
        RoundSide = Vector3.Zero;
        Asked = motion.WithY(0);
        Owner.mCollisions.KeepPetsOut();
        MoveFlags flags = Owner.pController.Move(motion);
        SlideRoundHeadOn(motion, Owner.Transform.Position - before);
        flags = SnapToGround(flags);
        Owner.collisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// A keeper on foot who has come deeper into the water she is in than she floats starts her swim on the step that
    /// took her there, once she has landed: the water's own word of her comes a frame or two later, and she would stand
    /// on the pond's floor under its surface till then.
    /// </summary>
    private void SwimOnceDeep()
    {
        if (Owner.mSubState == AvatarSubState.NORMAL && !Owner.mPlayerMounted && Owner.mWaterObject is { } water
            && water.GetComponent<Collider>() is { } surface)
        {
            Owner.mCollisions.CheckForSubStateChange(surface);
        }
    }

    /// <summary>
    /// A keeper walking square into something round, a post, a trunk or the grown owl, meets it head on and would stand
    /// pressed against it, for sliding along it goes nowhere: it steps round it instead, along the side that it leans to,
    /// or to its right. A flat wall walked into square is stood against, as a child pressing into a hedge expects.
    /// </summary>
    private void SlideRoundHeadOn(Vector3 motion, Vector3 moved)
    {
        Vector3 asked = motion.WithY(0);
        Vector3 normal = RoundSide.WithY(0);
        if (Owner.mSubState != AvatarSubState.NORMAL || asked.LengthSquared() < 1e-8f || normal.LengthSquared() < 1e-6f
            || moved.WithY(0).Length() > asked.Length() * HEAD_ON_SHARE)
        {
            return;
        }

        normal = Vector3.Normalize(normal);
        Vector3 along = asked - (normal * Vector3.Dot(asked, normal));
        if (along.Length() > asked.Length() * HEAD_ON_SHARE)
        {
            return;
        }

        Vector3 side = Vector3.Cross(Vector3.UnitY, normal);
        side *= Vector3.Dot(side, asked) < 0 ? -1 : 1;
        _ = Owner.pController.Move(side * (asked.Length() * SIDESTEP_SHARE));
    }

    /// <summary>
    /// A walking keeper keeps to the ground over small drops instead of taking off at every edge. A climber holds the
    /// wall, not the ground: pulled back to the ground it could never climb off it.
    /// </summary>
    private MoveFlags SnapToGround(MoveFlags flags)
    {
        if (Owner.mState == AvatarState.FALLING || (flags & MoveFlags.Below) != 0
            || Owner.mSubState is AvatarSubState.FLYING or AvatarSubState.GLIDING or AvatarSubState.UWSWIMMING or AvatarSubState.WALLCLIMB)
        {
            return flags;
        }

        Vector3 p = Owner.Transform.Position + Vector3.UnitY;
        float gap = p.Y - 1 - Util.GetGroundHeight(p, Owner._GroundSnapThreshold + 2);
        if (gap > Owner._GroundSnapThreshold)
        {
            return flags;
        }

        MoveFlags snapped = Owner.pController.Move(new Vector3(0, -(gap + 0.2f), 0));
        Owner.mVelocity.Y = 0;
        return snapped | MoveFlags.Below;
    }

    private void Land()
    {
        OrientToNormal(Vector3.Dot(Owner.mGroundCollisionNormal, Vector3.UnitY) > AvatarController.GROUND_NORMAL_DOT ? Owner.mGroundCollisionNormal : Vector3.UnitY);
        Owner.mLastTimeOnGround = Time.Now;
        if (Owner.mCurrentStateData is { _JumpValues._JumpAnim.Length: > 0 } && !Owner.mCanJump)
        {
            Owner.mCanJump = true;
            if (Owner.mPlayerMounted)
            {
                AvatarController.pCurrentMount()?.TriggerJumpEvent(false);
            }
        }

        switch (Owner.mSubState)
        {
            case AvatarSubState.SWIMMING:
                Owner.mSwimming.WadeOutOfWater();
                break;
            case AvatarSubState.FLYING or AvatarSubState.GLIDING when Owner.IsCurrentPlayer:
                Owner.mFlight.TryLandFlight();
                break;
            case AvatarSubState.WALLCLIMB:
                Owner.pSubState = AvatarSubState.NORMAL;
                break;
        }
    }

    private void LeaveGround()
    {
        if (Owner.Transform.Parent != null)
        {
            Owner.Unparent();
        }

        if (Owner.mSubState is not (AvatarSubState.FLYING or AvatarSubState.GLIDING or AvatarSubState.UWSWIMMING))
        {
            OrientToNormal(Vector3.UnitY);
        }
    }

    private void StateFromMotion()
    {
        AvatarStateData? data = Owner.mCurrentStateData;
        if (data == null)
        {
            return;
        }

        switch (Owner.mSubState)
        {
            case AvatarSubState.NORMAL or AvatarSubState.DIVESUIT or AvatarSubState.SKATING when !Owner.OnGround():
                StartFalling(data);
                break;
            case AvatarSubState.NORMAL or AvatarSubState.DIVESUIT or AvatarSubState.SKATING:
                if (Owner.mVelocity.Y < 0 && Owner.mForwardCollisionNormal == Vector3.Zero)
                {
                    Owner.mVelocity.Y = 0;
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

        SwimOnceDeep();
    }

    private void StartFalling(AvatarStateData data)
    {
        if (Owner.mState is AvatarState.JUMPBACK or AvatarState.TAKEHIT or AvatarState.SPIN or AvatarState.FALLING)
        {
            return;
        }

        if (data._JumpValues._JumpAnim != Owner.mCurrentAnim && Owner.GetRandomNoJumpAnimData() is { } anims)
        {
            (data._JumpValues._FallAnim, data._JumpValues._LandAnim) = (anims._FallAnim, anims._LandAnim);
        }

        Owner.pState = AvatarState.FALLING;
    }

    private void RestOrMove(AvatarStateData data)
    {
        if (Owner.mVelocity.WithY(0).Length() > data._RestThreshold || Owner.mRotation != 0)
        {
            if (Owner.mState != AvatarState.MOVING)
            {
                Owner.pState = AvatarState.MOVING;
            }
        }
        else if (Owner.mState != AvatarState.IDLE)
        {
            Owner.pState = AvatarState.IDLE;
        }
    }

    /// <summary>A swimmer deeper than its floating depth rises, at one unit a second at most.</summary>
    private void FloatUp(AvatarStateData data)
    {
        if (Owner.mWaterObject == null)
        {
            return;
        }

        float below = Owner.mWaterObject.Transform.Position.Y - (Owner.Transform.Position.Y + data._Height * Owner.Transform.WorldScale.Y);
        if (below > 0)
        {
            Owner.pController.Move(new Vector3(0, MathF.Min(below, Time.Delta), 0));
        }
    }
}
