using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>What the keeper meets: platforms, walls, crates, jump pads, bouncy things, pushes and water.</summary>
internal sealed class AvatarCollisions(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    /// <summary>A touch whose normal rises more than this is the top of a round thing, not its side.</summary>
    private const float ROUND_SIDE_MOST_UP = 0.7f;

    public void OnMoverHit(MoverHit hit)
    {
        SceneObject other = hit.SceneObject;
        Owner.OnAvatarCollision?.Invoke(Owner.SceneObject, other);
        Owner.mFlight.BrakeFlightOnHit(hit);
        RideOrLeavePlatform(other);
        GatherNormal(hit.Normal, other);
        PushBody(hit);
        MakeRoom(hit);
        NoteRoundSide(hit);
        Owner.mClickPath.NoteBlocker(hit);
        if (other.Tag == "JumpTrigger" && Owner.mState == AvatarState.FALLING && !Owner.mTriggerJump)
        {
            Owner.mTriggerJump = true;
            Owner.mJumpSound = Owner._JumpTriggerSound;
        }

        if (other.Tag == "Bounceable" && Owner.IsAllowedToBounce() && !Owner.mIsBouncing
            && MathF.Abs(Vector3.Dot(Owner.mVelocity, hit.Normal)) > Owner._AvatarBounceParams._BounceStartThreshold)
        {
            Owner.StartBouncing();
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (Owner.mState != AvatarState.NONE)
        {
            CheckForSubStateChange(other);
        }
    }

    public void OnTriggerStayed(Collider other) => OnTriggerEntered(other);

    public void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject != Owner.mWaterObject)
        {
            return;
        }

        if (Owner.IsFlyingOrGliding())
        {
            Owner.SetFlyingState(FlyingState.Normal);
        }

        Owner.ApplySwimAnim(SwimAnimState.NONE);
        Owner.mWaterObject = null;
    }

    /// <summary>The side of a post, a trunk or a body that the move pressed against, for the step to go round it.</summary>
    private void NoteRoundSide(MoverHit hit)
    {
        if (hit.Collider is CapsuleCollider or SphereCollider && MathF.Abs(hit.Normal.Y) < ROUND_SIDE_MOST_UP)
        {
            Owner.mStep.RoundSide += hit.Normal;
        }
    }

    /// <summary>
    /// A pet that the keeper walks into steps out of its way, so that the keeper walks on rather than stand pressed
    /// against it. The way is the keeper's own walk, not the touch's: a touch that pushed the keeper out of a pet points
    /// from the pet to the keeper, and a pet that stepped along it would chase the keeper across the yard.
    /// </summary>
    private void MakeRoom(MoverHit hit)
    {
        if (hit.SceneObject.GetComponentInParent<ZUVoriv.Pet.PetBase>() is { } pet && pet != null)
        {
            pet.MakeRoom(Owner.Transform.Position, Owner.mStep.Asked);
        }
    }

    /// <summary>
    /// The pets that walk with the keeper are put out of its body before it moves, so that the move never pushes a keeper
    /// out of a pet that walked into it. A rider is carried and keeps its pet under it.
    /// </summary>
    public void KeepPetsOut()
    {
        if (Owner.mPlayerMounted || Owner.pController is not { } mover || mover == null)
        {
            return;
        }

        if (ZUVoriv.Pet.SanctuaryManager.pCurPetInstance is { } pet && pet != null)
        {
            pet.KeepOutOf(mover);
        }

        if (Owner.mPetObject is { } companion && companion != null)
        {
            companion.KeepOutOf(mover);
        }
    }

    /// <summary>Water deep enough starts a swim; a climbing wall faced squarely starts a climb.</summary>
    public void CheckForSubStateChange(Collider c)
    {
        if (c.SceneObject.Layer == Layers.FromName("Water"))
        {
            Owner.mSwimming.EnterWater(c);
        }
        else if (c.SceneObject.Tag == "WallClimb" && Owner.mSubState != AvatarSubState.WALLCLIMB)
        {
            Owner.mClimbing.TryAttachToWall();
        }
    }

    /// <summary>A push throws a flyer along it; one on foot hops away from it.</summary>
    public void OnEffectPush(Vector3 direction, float strength, float time)
    {
        if (Owner.IsFlyingOrGliding())
        {
            Owner.mPushVelocity = direction * strength;
        }
        else
        {
            Owner.mTriggerJump = true;
            Owner.mPushVelocity = Vector3.Reflect(direction, Vector3.UnitY).WithY(0) * strength * 0.5f;
        }

        Owner.mPushTimer = time;
    }

    /// <summary>A platform carries the keeper by holding it as a child; anything else under it lets go.</summary>
    private void RideOrLeavePlatform(SceneObject other)
    {
        if (other.Tag == "Platform")
        {
            if (Owner.Transform.Parent != other.Transform)
            {
                if (Owner.IsCurrentPlayer)
                {
                    AvAvatar.SetParentTransform(other.Transform);
                }
                else
                {
                    Owner.Transform.SetParent(other.Transform);
                }
            }

            Owner.mPlatformHitTime = Time.Now;
        }
        else if (Owner.Transform.Parent != null && Owner.mPlatformHitTime != Time.Now)
        {
            Owner.Unparent();
        }
    }

    private void GatherNormal(Vector3 normal, SceneObject other)
    {
        if (normal.Y <= 0)
        {
            return;
        }

        if (normal.Y < AvatarController.WALL_NORMAL_Y)
        {
            Owner.mForwardCollisionNormal = Vector3.Normalize(Owner.mForwardCollisionNormal + normal);
        }
        else
        {
            Owner.mGroundCollisionNormal = Vector3.Normalize(Owner.mGroundCollisionNormal + (other.Tag == "NoOrient" ? Vector3.UnitY : normal));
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

        body.Velocity = new Vector3(hit.MoveDirection.X, 0, hit.MoveDirection.Z) * (Owner.mCurrentStateData?._PushPower ?? 0);
        hit.SceneObject.SendMessage("OnPushed", Owner.SceneObject);
    }
}
