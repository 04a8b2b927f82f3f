using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>What the keeper meets: platforms, walls, crates, jump pads, bouncy things and water.</summary>
public partial class AvatarController
{
    public void OnMoverHit(MoverHit hit)
    {
        SceneObject other = hit.SceneObject;
        OnAvatarCollision?.Invoke(SceneObject, other);
        BrakeFlightOnHit(hit);
        RideOrLeavePlatform(other);
        GatherNormal(hit.Normal, other);
        PushBody(hit);
        NoteBlocker(hit);
        if (other.Tag == "JumpTrigger" && mState == AvatarState.FALLING && !mTriggerJump)
        {
            mTriggerJump = true;
            mJumpSound = _JumpTriggerSound;
        }

        if (other.Tag == "Bounceable" && IsAllowedToBounce() && !mIsBouncing
            && MathF.Abs(Vector3.Dot(mVelocity, hit.Normal)) > _AvatarBounceParams._BounceStartThreshold)
        {
            StartBouncing();
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (mState != AvatarState.NONE)
        {
            CheckForSubStateChange(other);
        }
    }

    public void OnTriggerStayed(Collider other) => OnTriggerEntered(other);

    public void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject != mWaterObject)
        {
            return;
        }

        if (IsFlyingOrGliding())
        {
            SetFlyingState(FlyingState.Normal);
        }

        ApplySwimAnim(SwimAnimState.NONE);
        mWaterObject = null;
    }

    /// <summary>Water deep enough starts a swim; a climbing wall faced squarely starts a climb.</summary>
    public void CheckForSubStateChange(Collider c)
    {
        if (c.SceneObject.Layer == Layers.FromName("Water"))
        {
            EnterWater(c);
        }
        else if (c.SceneObject.Tag == "WallClimb" && mSubState != AvatarSubState.WALLCLIMB)
        {
            TryAttachToWall();
        }
    }

    public bool IsAllowedToBounce() =>
        IsCurrentPlayer && Array.IndexOf(_AvatarBounceParams._BouncingAreas, ResourceManager.pCurrentLevel) >= 0;

    public void StartBouncing()
    {
        if (mBouncingObject == null && _AvatarBounceParams._BouncingObject != null)
        {
            mBouncingObject = EngineObject.Instantiate(_AvatarBounceParams._BouncingObject);
            mBouncingObject.SendMessage("SetBounceStopThreshold", _AvatarBounceParams._BounceStopThreshold);
        }

        mIsBouncing = true;
        mBounceVelocity = GetJumpVelocity(mCurrentStateData?._JumpValues._MinJumpHeight ?? 0);
        if (mBouncingObject == null)
        {
            return;
        }

        if (mBouncingObject.GetComponent<RigidBody>() is { } body)
        {
            body.Transform.Position = Transform.Position;
            body.Velocity = new Vector3(mVelocity.X, mBounceVelocity * _AvatarBounceParams._BouncingFactor, mVelocity.Z);
        }

        mBouncingObject.SendMessage("StartBouncing", this);
    }

    public void StopBouncing()
    {
        mIsBouncing = false;
        pState = AvatarState.FALLING;
        pSubState = AvatarSubState.NORMAL;
    }

    public void StopBouncingObject()
    {
        if (mBouncingObject != null)
        {
            mBouncingObject.SendMessage("StopBouncing");
        }
    }

    public void PlayBounceSound(bool withAnimation)
    {
        _AvatarBounceParams._BounceSound?.Play(true);
        if (!withAnimation || mCurrentStateData == null)
        {
            return;
        }

        AvatarJump jump = mCurrentStateData._JumpValues;
        if (GetRandomJumpAnimData() is { } anims)
        {
            (jump._JumpAnim, jump._FallAnim, jump._LandAnim) = (anims._JumpAnim, anims._FallAnim, anims._LandAnim);
        }

        mCurrentAnim = jump._JumpAnim;
        AvAvatar.PlayAnim(mCurrentAnim, ClipWrap.Hold);
    }

    /// <summary>A hit costs health; a keeper out of health starts again at one of the level's respawn stones.</summary>
    public void TakeHit(float damage, SceneObject? hitBy)
    {
        if (!IsCurrentPlayer || damage == 0 || mImmuneTimer > 0 || mState is AvatarState.NONE or AvatarState.PAUSED)
        {
            return;
        }

        OnTakeDamage?.Invoke(hitBy, ref damage);
        IAvatarMount? pet = pCurrentMount();
        if (pet == null)
        {
            _Stats._CurrentHealth = MathF.Max(0, _Stats._CurrentHealth - damage);
        }

        bool defeated = pet == null ? _Stats._CurrentHealth == 0 : pet.GetHealthMeterValue() <= pet._MinPetMeterValue;
        if (defeated)
        {
            Respawn();
        }

        OnAvatarHealth?.Invoke(_Stats._CurrentHealth);
        mImmuneTimer = _FireballImmuneTime;
    }

    public void TakeHit(int damage, Vector3 force, Transform? from)
    {
    }

    public void SetImmune(bool immune, float time) =>
        mImmuneTimer = !immune ? -1 : time == -1 ? _FireballImmuneTime : time;

    public void SetFlashInterval(float interval) => mFlashingInterval = interval;

    public void StartFlashing(float interval)
    {
        mFlashingTimer = mFlashingInterval = interval;
        if (_MainRoot != null)
        {
            mActiveRenderers.AddRange(_MainRoot.SceneObject.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled));
        }
    }

    public void UpdateFlashing()
    {
        if (mFlashingTimer <= 0)
        {
            return;
        }

        mFlashingTimer -= Time.Delta;
        if (mFlashingTimer > 0)
        {
            return;
        }

        if (_MainRoot != null)
        {
            mActiveRenderers.ForEach(renderer => renderer.Enabled = !renderer.Enabled);
        }

        mFlashingTimer = mFlashingInterval;
    }

    public void StopFlashing()
    {
        mFlashingTimer = 0;
        if (_MainRoot != null && mActiveRenderers.Count > 0)
        {
            mActiveRenderers.ForEach(renderer => renderer.Enabled = true);
            mActiveRenderers.Clear();
        }
    }

    /// <summary>The keeper takes hold of the thing and pulls it along behind it, wherever it walks.</summary>
    public void StartDrag(SceneObject dragged)
    {
        if (mSubState != AvatarSubState.NORMAL || mPlayerMounted)
        {
            return;
        }

        mDragObject = dragged;
        mPlayerDragging = true;
        mDragOffset = Transform.InverseTransformPoint(dragged.Transform.Position);
    }

    /// <summary>A dragged thing keeps its place behind the keeper, on the ground, turned with the keeper.</summary>
    private void FollowDrag()
    {
        if (!mPlayerDragging || mDragObject == null)
        {
            return;
        }

        if (mSubState != AvatarSubState.NORMAL)
        {
            StopDrag(true);
            return;
        }

        Vector3 behind = Transform.TransformPoint(mDragOffset);
        mDragObject.Transform.Position = behind.WithY(mDragObject.Transform.Position.Y);
        mDragObject.Transform.Rotation = Quaternion.Euler(0, Transform.EulerAngles.Y, 0);
    }

    public void StopDrag(bool drop)
    {
        if (drop && mDragObject != null)
        {
            mDragObject.SendMessage("DropObject");
        }

        mDragObject = null;
        mPlayerDragging = false;
    }

    public void Collect(SceneObject collected)
    {
    }

    /// <summary>
    /// The keeper drops what it held and takes the thing up in its arms, where it rides until it is put down. Only a
    /// keeper on foot carries: carrying slows its walk and its jump.
    /// </summary>
    public void CarryObject(SceneObject carried, bool duplicate)
    {
        mCarriedObject?.Delete(false);
        mCarriedObject = null;
        if (mSubState != AvatarSubState.NORMAL || mPlayerMounted)
        {
            mPlayerCarrying = false;
            return;
        }

        mCarriedObject = new CarriedObject(carried, duplicate);
        SceneObject held = mCarriedObject._CarriedObject!;
        held.Transform.SetParent(Transform, keepWorldPose: false);
        held.Transform.LocalPosition = _CarryOffset;
        held.Transform.LocalRotation = Quaternion.Identity;
        mPlayerCarrying = true;
    }

    public void RemoveCarriedObject(bool forceDestroy)
    {
        if (mCarriedObject != null)
        {
            mCarriedObject.Delete(forceDestroy);
            mCarriedObject = null;
            if (GetComponentInChildren<AvatarAnim>(includeInactive: true) is { } anim)
            {
                anim.Enabled = true;
            }
        }

        mPlayerCarrying = false;
    }

    /// <summary>A push throws a flyer along it; one on foot hops away from it.</summary>
    public void OnEffectPush(Vector3 direction, float strength, float time)
    {
        if (IsFlyingOrGliding())
        {
            mPushVelocity = direction * strength;
        }
        else
        {
            mTriggerJump = true;
            mPushVelocity = Vector3.Reflect(direction, Vector3.UnitY).WithY(0) * strength * 0.5f;
        }

        mPushTimer = time;
    }

    public void OnEffectSlow(float strength, float time)
    {
        mSlowPenaltyStrength = strength;
        mSlowPenaltyStep = strength / time;
    }

    public void UpdateEffectModifiers() => mSlowPenaltyStrength = MathF.Max(0, mSlowPenaltyStrength - mSlowPenaltyStep * Time.Delta);

    public void SetPushSpeed(float speed)
    {
        if (mPlayerMounted)
        {
            mFlightSpeed = speed;
        }
    }

    /// <summary>Sends the keeper to one of the level's respawn stones; with none, the keeper stays.</summary>
    public void Respawn()
    {
        SceneObject[] stones = SceneObject.FindAllWithTag("Respawn");
        if (stones.Length > 0)
        {
            AvAvatar.TeleportToObject(Rand.Pick(stones), 0, true, 0);
        }
    }

    private void BrakeFlightOnHit(MoverHit hit)
    {
        if (!IsFlyingOrGliding() || mFlyingGlidingMode || _MainRoot == null)
        {
            return;
        }

        float k = Math.Clamp(-Vector3.Dot(_MainRoot.Forward, hit.Normal), 0, 1);
        bool water = hit.SceneObject.Tag == "Water";
        if (!water && mFlyingData != null)
        {
            // A wall slows a flight down to the slowest pace; it never speeds up one that brakes against it to a hover.
            mFlightSpeed = MathF.Min(mFlightSpeed, Maths.Lerp(mFlightSpeed, mFlyingData._Speed.Min, k * Time.Delta * 5));
        }

        if (hit.Normal.Y > GROUND_NORMAL_DOT && mPitch > 0)
        {
            if (AvAvatar.pLevelState == AvatarLevelState.NORMAL && !water)
            {
                mFlightSpeed = Maths.Lerp(mFlightSpeed, 0, k * Time.Delta * 5);
            }

            mPitch = Maths.Lerp(mPitch, 0, Time.Delta * 5);
        }
    }

    /// <summary>A platform carries the keeper by holding it as a child; anything else under it lets go.</summary>
    private void RideOrLeavePlatform(SceneObject other)
    {
        if (other.Tag == "Platform")
        {
            if (Transform.Parent != other.Transform)
            {
                if (IsCurrentPlayer)
                {
                    AvAvatar.SetParentTransform(other.Transform);
                }
                else
                {
                    Transform.SetParent(other.Transform);
                }
            }

            mPlatformHitTime = Time.Now;
        }
        else if (Transform.Parent != null && mPlatformHitTime != Time.Now)
        {
            Unparent();
        }
    }

    private void GatherNormal(Vector3 normal, SceneObject other)
    {
        if (normal.Y <= 0)
        {
            return;
        }

        if (normal.Y < WALL_NORMAL_Y)
        {
            mForwardCollisionNormal = Vector3.Normalize(mForwardCollisionNormal + normal);
        }
        else
        {
            mGroundCollisionNormal = Vector3.Normalize(mGroundCollisionNormal + (other.Tag == "NoOrient" ? Vector3.UnitY : normal));
        }
    }

    private void PushBody(MoverHit hit)
    {
        string tag = hit.SceneObject.Tag;
        if (hit.Body is not { IsKinematic: false } body || hit.MoveDirection.Y < -0.3f || tag == "Projectile"
            || tag.StartsWith("PowerBall", StringComparison.Ordinal) || tag.StartsWith("Draggable", StringComparison.Ordinal))
        {
            return;
        }

        body.Velocity = new Vector3(hit.MoveDirection.X, 0, hit.MoveDirection.Z) * (mCurrentStateData?._PushPower ?? 0);
        hit.SceneObject.SendMessage("OnPushed", SceneObject);
    }

    private void EnterWater(Collider c)
    {
        AvatarSubState entry = mSubState;
        bool flying = entry is AvatarSubState.FLYING or AvatarSubState.GLIDING;
        IAvatarMount? pet = pCurrentMount();
        if (!flying && mPlayerMounted && IsCurrentPlayer && pet != null && !pet.IsSwimming())
        {
            pet.CheckSwim(c);
            SetFlyingState(FlyingState.SkimOverWater);
        }

        if (mSubState is AvatarSubState.SWIMMING or AvatarSubState.UWSWIMMING)
        {
            mWaterObject = c.SceneObject;
            return;
        }

        float surface = c.Transform.Position.Y;
        if (!flying)
        {
            if (surface - Transform.Position.Y <= _Height * Transform.WorldScale.Y)
            {
                mWaterObject = c.SceneObject;
                return;
            }
        }
        else if (mSubState == AvatarSubState.GLIDING && mFlightSpeed < _FlySpeedLimitToSwim)
        {
            OnGlideLanding();
        }
        else
        {
            if (pet is { pAge: 2 } && mFlightSpeed < _FlySpeedLimitToSwim)
            {
                pet.OnFlyLanding(SceneObject);
            }

            SetFlyingState(FlyingState.SkimOverWater);
            mWaterObject = c.SceneObject;
            return;
        }

        StartSwimming(c.SceneObject, surface);
    }

    private void StartSwimming(SceneObject water, float surface)
    {
        if (IsCurrentPlayer && mState is AvatarState.ATTACK or AvatarState.JUMPBACK or AvatarState.TAKEHIT)
        {
            AvAvatar.pInputEnabled = true;
        }

        Transform.Position = Transform.Position.WithY(surface - _Height * Transform.WorldScale.Y);
        pState = AvatarState.IDLE;
        pSubState = AvatarSubState.SWIMMING;
        mCurrentAnim = "none";
        if (mPlayerMounted)
        {
            ApplySwimAnim(SwimAnimState.NONE);
        }

        mWaterObject = water;
    }

    private void TryAttachToWall()
    {
        AvatarStateData? data = mCurrentStateData;
        if (data == null || Transform.InverseTransformDirection(mVelocity).Z <= data._RestThreshold)
        {
            return;
        }

        var ray = new Ray(Transform.Position + Vector3.UnitY * _Height, Transform.Forward);
        if (!Physics.CastRay(ray, out RayHit hit, float.PositiveInfinity, LayerMask.Of("Wall")))
        {
            return;
        }

        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(hit.Normal), Transform.Forward), -1, 1)) * 180 / MathF.PI;
        if (_WallClimbParams._AttachAngle < 180 - angle)
        {
            return;
        }

        Transform.Position = hit.Point + hit.Normal * _WallClimbParams._AttachOffset - Vector3.UnitY * _Height;
        Transform.Forward = -hit.Normal.WithY(0);
        pSubState = AvatarSubState.WALLCLIMB;
    }
}
