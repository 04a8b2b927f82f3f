using ZUVoriv.AI;

namespace ZUVoriv.Pet;

/// <summary>How the simple pet keeps with its keeper: a spot at arm's length round the keeper, and the ground under it.</summary>
public sealed partial class PsPet
{
    private const float GROUND_RAY_INTERVAL = 0.1f;
    private const float FOLLOW_DISTANCE = 1.5f;
    private const float FOLLOW_SEARCH_HEIGHT = 4;
    private const float FOLLOW_SEARCH_STEP = 30;

    /// <summary>The height above the ground, in metres, at which the way from the keeper to a spot must be clear.</summary>
    private const float SIGHT_HEIGHT = 0.3f;

    /// <summary>How far from a spot the walking ground may be, in metres.</summary>
    private const float WALKING_GROUND_REACH = 0.25f;

    private readonly List<RayHit> mSightHits = [];

    /// <summary>How far the keeper may get from the pet's spot before the pet sets off after it.</summary>
    public float _FollowStartDistance = 2.5f;

    [Runtime] public bool mAvatarAirborne;
    [Runtime] public float mLastTimeFallToGroundTest = float.NegativeInfinity;
    [Runtime] public float mLastGroundHeight;
    [Runtime] public Collider? mLastCollider;

    public override void UpdateAvatarTargetPosition()
    {
        if (mAvatar == null || mAvatarTarget == null)
        {
            return;
        }

        float start = _FollowFront ? _StartOffsetFront : _StartOffsetRear;
        mAvatarLookAt = _FollowFront ? Vector3.Zero : Vector3.UnitZ;
        float tolerance = mAvatarAirborne ? _MaxHeightDiffWithAvatarGliding : _MaxHeightDiffWithAvatar;
        for (float tried = 0; tried < 360; tried += FOLLOW_SEARCH_STEP, start += FOLLOW_SEARCH_STEP)
        {
            if (!Util.FindPosNextToObject(out Vector3 spot, mAvatar.SceneObject, FOLLOW_DISTANCE, FOLLOW_SEARCH_HEIGHT, ref start, FOLLOW_SEARCH_STEP, tolerance, 0))
            {
                return;
            }

            // A spot on the keeper's own pet, or where it is going, would have the two stand in each other; one beyond a
            // hedge or a wall, or off the walking ground, is one that the pet would stand at where the keeper cannot go.
            if (LeavesRoomAt(spot) && OnKeepersSide(spot) && OnWalkingGround(spot))
            {
                PlaceFollowSpot(spot);
                return;
            }
        }
    }

    /// <summary>Whether nothing solid stands between the keeper and a spot, low down where the pet walks: no hedge, wall or house.</summary>
    private bool OnKeepersSide(Vector3 spot)
    {
        Vector3 from = mAvatar!.Position + (Vector3.UnitY * SIGHT_HEIGHT);
        Vector3 along = spot + (Vector3.UnitY * SIGHT_HEIGHT) - from;
        float length = along.Length();
        if (length < 1e-4f)
        {
            return true;
        }

        Physics.CastRayAll(new Ray(from, along / length), mSightHits, length, Physics.CastLayers);
        return !mSightHits.Exists(hit => !hit.Collider.IsTrigger && !hit.SceneObject.Walks);
    }

    /// <summary>
    /// Whether a spot lies on the ground that walkers go on, as the yard lays it out round what stands in their way; any
    /// spot does where no ground is laid out at all.
    /// </summary>
    private static bool OnWalkingGround(Vector3 spot) =>
        NavMap.Sample(spot, WALKING_GROUND_REACH, NavMap.AllAreas, out _) || !NavMap.Sample(spot, float.PositiveInfinity, NavMap.AllAreas, out _);

    /// <summary>Takes the keeper, and tells the keeper's controller that this is the pet that walks with it.</summary>
    public override void SetAvatar(Transform? av0, bool SpawnTeleportEffect, bool teleportPet)
    {
        RemoveCurrentAvatarObserver();
        base.SetAvatar(av0, false, false);
        AttachAvatarObserver();
    }

    public void RemoveCurrentAvatarObserver()
    {
        if (mAvatarController != null && mAvatarController.mPetObject == this)
        {
            mAvatarController.SetPet(null);
        }
    }

    public void AttachAvatarObserver()
    {
        if (mAvatarController != null)
        {
            mAvatarController.SetPet(this);
        }
    }

    /// <summary>
    /// The ground is looked for at most every tenth of a second, in real time; the last answer stands in between. With no
    /// ground below, the pet goes to the world's origin.
    /// </summary>
    public override void FallToGround()
    {
        if (Time.RealNow - mLastTimeFallToGroundTest >= GROUND_RAY_INTERVAL)
        {
            mLastTimeFallToGroundTest = Time.RealNow;
            Vector3 start = Transform.Position + (Vector3.UnitY * GroundCheckStartHeight);
            mLastCollider = GroundBelow.Find(Transform, start, GroundCheckDist, out mLastGroundHeight);
        }

        if (mLastCollider == null)
        {
            Transform.Position = Vector3.Zero;
            return;
        }

        CheckSwim(mLastCollider);
        Transform.Position = Transform.Position with { Y = mLastGroundHeight };
    }

    /// <summary>A path step keeps the height it had unless the pet rides a slide or a springboard, then finds the ground.</summary>
    public override void SetPosOnSpline(float p)
    {
        float before = Transform.Position.Y;
        base.SetPosOnSpline(p);
        if (!mOnSpringBoardSpline && !mOnSlide)
        {
            Transform.Position = Transform.Position with { Y = before };
            FallToGround();
        }
    }

    /// <summary>
    /// The pet walks the base's path to its spot, and the next path goes round the keeper's other side. A pet given no
    /// path at all would stand in its walk for ever.
    /// </summary>
    public override void GenerateMoveToPath()
    {
        base.GenerateMoveToPath();
        mAvatarOffsetSign = -mAvatarOffsetSign;
    }

    public override void MoveToDone(Transform? target)
    {
        base.MoveToDone(target);
        FallToGround();
        if (target != null && target == mAvatarTarget)
        {
            SetState(Character_State.idle);
        }
    }

    /// <summary>An idle pet whose keeper has walked off from its spot goes after it.</summary>
    public override void UpdateAI()
    {
        if (FollowingAvatar() && mAvatarTarget != null && !mTrickAnimPlaying
            && Vector3.Distance(Transform.Position, mAvatarTarget.Position) > _FollowStartDistance)
        {
            DoMoveTo(mAvatarTarget, true, false);
        }
    }
}
