using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// Where the pet stands: on the ground found below it (or at a height that eases after the ground while it flies),
/// beside the keeper when it is brought or teleported there, hidden and shown again, and in water that it swims in.
/// </summary>
public partial class PetBase : ITriggerHandler
{
    /// <summary>Keeps the height from before the step, then lets the ground below decide it.</summary>
    public override void SetPosOnSpline(float p)
    {
        float before = Transform.Position.Y;
        mPrevHeight = before;
        base.SetPosOnSpline(p);
        Transform.Position = Transform.Position with { Y = before };
        FallToGround();
    }

    public override float GetGroundHeight() =>
        GroundBelow.Find(Transform, Transform.Position + (Vector3.UnitY * GroundCheckStartHeight), GroundCheckDist, out float height) != null ? height : 0;

    /// <summary>
    /// Stands the pet on the ground below it; a flying pet eases toward its height above the ground. With no ground
    /// in reach the pet keeps to its target's height, or drops by the search's length when it has none.
    /// </summary>
    public virtual void FallToGround()
    {
        Vector3 position = Transform.Position;
        Vector3 start = position + (Vector3.UnitY * GroundCheckStartHeight);
        if (mIsFlying && mMoveToTransform != null && mMoveToTransform.Position.Y > start.Y + GroundCheckStartHeight)
        {
            start = position with { Y = mMoveToTransform.Position.Y + GroundCheckStartHeight };
        }

        if (GroundBelow.Find(Transform, start, GroundCheckDist, out RayHit ground))
        {
            float height = mIsFlying ? TweenY(ground.Point.Y + mCurHeightOff, 0) : ground.Point.Y + (_CanFly && _Hover ? _HoverHeight : 0);
            Transform.Position = position with { Y = height };
            mCurrentGroundNormal = ground.SceneObject.Tag == "NoOrient" ? Vector3.UnitY : ground.Normal;
            CheckSwim(ground.Collider);
            return;
        }

        mCurrentGroundNormal = Vector3.UnitY;
        Transform.Position = position with
        {
            Y = mMoveToTransform != null ? TweenY(mMoveToTransform.Position.Y + mCurHeightOff, 0) : position.Y - GroundCheckDist,
        };
    }

    /// <summary>From the height before the step toward a height, faster when far off, never past it.</summary>
    public float TweenY(float targetY, float tweenspeed)
    {
        float difference = targetY - mPrevHeight;
        float boost = MathF.Abs(difference) > 5 ? (MathF.Abs(difference) / 10) + 1 : 1;
        float step = _HeightTweenSpeed * boost * Time.Delta;
        return MathF.Abs(difference) <= step ? targetY : mPrevHeight + (MathF.Sign(difference) * step);
    }

    public virtual void TeleportTo(Vector3 Pos, Quaternion Rot, bool SpawnTeleportEffect)
    {
        SetPosition(Pos);
        FallToGround();
        Transform.Rotation = Rot;
        SetState(Character_State.idle);
        ResetOrientationToHorizontal();
    }

    public void TeleportToAvatar(bool SpawnTeleportEffect)
    {
        if (mAvatarTarget != null)
        {
            TeleportTo(mAvatarTarget.Position, mAvatarTarget.Rotation, false);
        }
    }

    /// <summary>Looks level along its own heading, without pitch or roll.</summary>
    public void ResetOrientationToHorizontal()
    {
        Vector3 ahead = Transform.Forward with { Y = 0 };
        if (ahead.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quaternion.LookRotation(ahead.Normalized);
        }
    }

    public void MoveToAvatar() => MoveToAvatar(false);

    /// <summary>Puts the pet at its follow spot; before the keeper's camera is there, only remembers to.</summary>
    public void MoveToAvatar(bool postponed)
    {
        if (postponed)
        {
            mMoveToAvatarPostponed = true;
            return;
        }

        UpdateAvatarTargetPosition();
        if (AvAvatar.pAvatarCamTransform == null)
        {
            mMoveToAvatarPostponed = true;
            return;
        }

        mMoveToAvatarPostponed = false;
        if (mAvatarTarget == null)
        {
            MakeFollowSpot();
            UpdateAvatarTargetPosition();
        }

        SetPosition(mAvatarTarget!.Position + (_CanFly && _Hover ? Vector3.UnitY * _HoverHeight : Vector3.Zero));
        FallToGround();
        if (mAvatar != null)
        {
            Transform.LookAt(Transform.Position + (mAvatar.Rotation * mAvatarLookAt));
        }
    }

    public void HideCurrentPet(bool t)
    {
        SceneObject.SetActive(!t);
        foreach (Renderer shown in SceneObject.GetComponentsInChildren<Renderer>(true))
        {
            shown.Enabled = !t;
        }

        if (!t)
        {
            MoveToAvatar();
            SetState(Character_State.idle);
        }
    }

    public void HideCurrentPet(bool t, Vector3 pos)
    {
        SetPosition(pos);
        HideCurrentPet(t);
    }

    public void OnTriggerEntered(Collider other) => CheckSwim(other);

    public void OnTriggerStayed(Collider other) => CheckSwim(other);

    /// <summary>Out of the water's trigger is out of the water.</summary>
    public void OnTriggerLeft(Collider other)
    {
        if (mWaterObject != null && other.SceneObject == mWaterObject)
        {
            LeaveWater();
        }
    }

    /// <summary>
    /// A pet at or below a water trigger's surface swims. Ground or another trigger takes it out only when it stands
    /// above the water: the floor of a pond, found below a swimming pet, leaves it swimming.
    /// </summary>
    public virtual void CheckSwim(Collider c)
    {
        bool water = c.SceneObject.Layer == Layers.FromName("Water");
        if (water && mWaterObject == null && Transform.Position.Y - c.Transform.Position.Y <= 0.001f)
        {
            mWaterObject = c.SceneObject;
            ReplayStateClip();
            ApplySwim(true);
        }
        else if (!water && mWaterObject != null && Transform.Position.Y - mWaterObject.Transform.Position.Y > 0.001f)
        {
            LeaveWater();
        }
    }

    private void LeaveWater()
    {
        mWaterObject = null;
        ReplayStateClip();
        ApplySwim(false);
    }

    private void ReplayStateClip()
    {
        if (mState == Character_State.idle)
        {
            PlayIdleAnimation();
        }
        else if (mState == Character_State.move)
        {
            PlayMoveAnimation();
        }
    }
}
