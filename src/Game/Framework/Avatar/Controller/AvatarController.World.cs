using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>What the keeper meets: platforms, walls, crates, jump pads, bouncy things and water.</summary>
public partial class AvatarController
{
    public void OnMoverHit(MoverHit hit)
    {
        SceneObject other = hit.SceneObject;
        OnAvatarCollision?.Invoke(SceneObject, other);
        mFlight.BrakeFlightOnHit(hit);
        RideOrLeavePlatform(other);
        GatherNormal(hit.Normal, other);
        PushBody(hit);
        mClickPath.NoteBlocker(hit);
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
            mSwimming.EnterWater(c);
        }
        else if (c.SceneObject.Tag == "WallClimb" && mSubState != AvatarSubState.WALLCLIMB)
        {
            mClimbing.TryAttachToWall();
        }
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
}
