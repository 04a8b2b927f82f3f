namespace ZUVoriv.Pet;

/// <summary>
/// Moves to a target along a path made from the creature's heading to the target: walking or running on the ground,
/// or in the air by a hop, a flutter up to flying height, the flight along the path and a landing. A target that
/// moves away gets a new path.
/// </summary>
public partial class Character
{
    [Runtime] public Transform? mMoveToTransform;

    /// <summary>The start of the move; for a flight from the ground its height is the ground's.</summary>
    [Runtime] public Vector3 mMoveFromPosition;
    [Runtime] public Vector3 mMoveToPosition;
    [Runtime] public float mMovePathUpdateTimer = 0.5f;
    [Runtime] public bool mEndAlign = true;
    [Runtime] public bool mIsFlying;
    [Runtime] public Character_FlyStage mFlyStage = Character_FlyStage.jump;

    /// <summary>Height above the start while hopping and fluttering; height kept above the ground while flying.</summary>
    [Runtime] public float mCurHeightOff;
    [Runtime] public float mOldSpeed;
    [Runtime] public float mMoveSpeed;

    /// <summary>True when the creature was already there.</summary>
    public virtual bool DoMoveTo(Transform obj, bool endAlign, bool fly)
    {
        SetLookAtObject(null, true, Vector3.Zero);
        mMoveToTransform = obj;
        mEndAlign = endAlign;
        if (ObjectWithinRange(obj, 0, true))
        {
            MoveToDone(obj);
            return true;
        }

        bool wasFlying = mIsFlying;
        mIsFlying = fly;
        GenerateMoveToPath();
        mMovePathUpdateTimer = _MovePathUpdateTimerInt;
        mMoveToPosition = obj.Position + (fly && _Hover ? Vector3.UnitY * _HoverHeight : Vector3.Zero);
        mMoveFromPosition = Transform.Position;
        if (mSpline != null)
        {
            Looping = false;
            CurrentPos = 0;
            AlignTangent = false;
        }

        if (fly && StartFlight(wasFlying))
        {
            return false;
        }

        Speed = 0;
        SetState(Character_State.move);
        return false;
    }

    /// <summary>True when the flight goes on at once, in the air; otherwise it starts with a hop from the ground.</summary>
    private bool StartFlight(bool wasFlying)
    {
        float ground = GetGroundHeight();
        if (wasFlying && mFlyStage == Character_FlyStage.fly)
        {
            return true;
        }

        if (Transform.Position.Y > ground + _FlyHeight || _Hover)
        {
            mFlyStage = Character_FlyStage.fly;
            Speed = _FlySpeed;
            mCurHeightOff = _FlyHeight;
            SetState(Character_State.move);
            return true;
        }

        mFlyStage = Character_FlyStage.jump;
        mMoveFromPosition = mMoveFromPosition with { Y = ground };
        mCurHeightOff = 0;
        return false;
    }

    public virtual void GenerateMoveToPath()
    {
        if (mMoveToTransform == null)
        {
            return;
        }

        mSpline ??= new Spline(10, false, true, true, false);
        mSpline.GeneratePath(Transform, mMoveToTransform, 0.5f, mEndAlign, Transform.Position.Y);
        mSpline.GenerateTangents();
        SetSpline(mSpline);
    }

    public virtual float GetGroundHeight() => 0;

    public virtual void UpdateMoveToPosition()
    {
        if (mMoveToTransform == null)
        {
            return;
        }

        if (mIsFlying)
        {
            UpdateFlight(mMoveToTransform);
            return;
        }

        float distance = Vector3.Distance(Transform.Position, mMoveToTransform.Position);
        Speed = _VarSpeed ? MathF.Min(_MaxRunSpeed, distance > _VarMinDist ? _RunSpeed + (2 * (distance - _VarMinDist)) : _RunSpeed) : mMoveSpeed;
        CheckTargetMovedAway();
        CheckMoveToDone();
    }

    private void UpdateFlight(Transform target)
    {
        switch (mFlyStage)
        {
            case Character_FlyStage.jump:
                Climb(_JumpHeight, Character_FlyStage.flutter);
                break;
            case Character_FlyStage.flutter:
                Climb(_FlyHeight, Character_FlyStage.fly);
                break;
            case Character_FlyStage.fly:
                Fly(target);
                break;
            case Character_FlyStage.landing:
                Land(target);
                break;
        }
    }

    private void Climb(float height, Character_FlyStage next)
    {
        mCurHeightOff += Time.Delta * _TakeOffSpeed;
        if (mCurHeightOff >= height)
        {
            mCurHeightOff = height;
            mFlyStage = next;
            PlayFlyAnimation(next);
            if (next == Character_FlyStage.fly)
            {
                Speed = _FlySpeed;
            }
        }

        Transform.Position = mMoveFromPosition + (Vector3.UnitY * mCurHeightOff);
    }

    private void Fly(Transform target)
    {
        if (ObjectWithinRange2D(target, 0))
        {
            Speed = 0;
            mFlyStage = Character_FlyStage.landing;
            PlayFlyAnimation(Character_FlyStage.landing);
            mCurHeightOff = 0;
            return;
        }

        if (_VarSpeed)
        {
            float distance = Vector3.Distance(Transform.Position, mMoveToPosition);
            Speed = MathF.Min(_MaxFlySpeed, distance > _VarMinDist ? _FlySpeed + (2 * (distance - _VarMinDist)) : _FlySpeed);
        }

        CheckTargetMovedAway();
    }

    /// <summary>Straight down to the planned spot, faster from far off; a target that moved meanwhile gets a new flight.</summary>
    private void Land(Transform target)
    {
        float left = Vector3.Distance(Transform.Position, mMoveToPosition);
        if (left >= _MoveEndRange)
        {
            float boost = left <= 5 ? 1 : ((left - 5) * 2) + 1;
            Transform.Position = Vector3.MoveTowards(Transform.Position, mMoveToPosition, MathF.Min(left, Time.Delta * _TakeOffSpeed * boost));
            return;
        }

        Transform.Position = mMoveToPosition;
        if (!CheckMoveToDone())
        {
            DoMoveTo(target, mEndAlign, true);
        }
    }

    /// <summary>True when a new path was planned because the target has moved on.</summary>
    public virtual bool CheckTargetMovedAway()
    {
        mMovePathUpdateTimer -= Time.Delta;
        if (mMovePathUpdateTimer > 0 || mMoveToTransform == null)
        {
            return false;
        }

        mMovePathUpdateTimer = _MovePathUpdateTimerInt;
        Vector3 planned = mMoveToPosition - (mIsFlying && _Hover ? Vector3.UnitY * _HoverHeight : Vector3.Zero);
        if (Vector3.Distance(mMoveToTransform.Position, planned) > _MoveEndRange)
        {
            DoMoveTo(mMoveToTransform, mEndAlign, mIsFlying);
            return true;
        }

        return false;
    }

    public bool CheckMoveToDone()
    {
        if (mMoveToTransform != null && ObjectWithinRange(mMoveToTransform, 0, false))
        {
            MoveToDone(mMoveToTransform);
            return true;
        }

        return false;
    }

    public virtual bool ObjectWithinRange2D(Transform tform, float rangeModifier)
    {
        Vector3 apart = tform.Position - Transform.Position;
        return new Vector2(apart.X, apart.Z).Length() < _MoveEndRange + rangeModifier;
    }

    public virtual bool ObjectWithinRange(Transform tform, float rangeModifier, bool infront)
    {
        if (!mIsFlying && _Move2D)
        {
            return ObjectWithinRange2D(tform, rangeModifier);
        }

        Vector3 goal = tform.Position + (_CanFly && _Hover ? Vector3.UnitY * _HoverHeight : Vector3.Zero);
        return Vector3.Distance(goal, Transform.Position) < _MoveEndRange + rangeModifier;
    }

    /// <summary>Ends a move; a move that aligns takes the target's place. What follows is the subclass's choice.</summary>
    public virtual void MoveToDone(Transform? target)
    {
        mIsFlying = false;
        mMoveSpeed = 0;
        mOldSpeed = 0;
        Speed = 0;
        mEndReached = false;
        mMoveToTransform = null;
        SetLookAtObject(null, true, Vector3.Zero);
        if (mEndAlign && target != null)
        {
            Transform.SetPose(target.Position, target.Rotation);
        }
    }

    private void EnterMove(bool wasMoving)
    {
        if (!wasMoving && mIsFlying)
        {
            PlayFlyAnimation(mFlyStage);
        }
        else
        {
            PlayMoveAnimation();
        }
    }
}
