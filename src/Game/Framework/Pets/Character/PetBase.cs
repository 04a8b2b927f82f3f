using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// A creature that keeps with the player's keeper: a follow spot on free ground beside, before or behind the keeper,
/// a speed for each band of distance eased from one band to the next, a teleport when it falls too far behind, the
/// ground under it, water that it swims in, and small spheres on its bones that the player strokes with the pointer.
/// </summary>
public partial class PetBase : Character, IWalker
{
    /// <summary>An angle that each new pet adds to its search for a follow spot, so that several pets spread out.</summary>
    public static float pAvatarOffSetOffSetNow
    {
        get => World.Current.Get<PetWorldState>().AvatarOffSetOffSetNow;
        set => World.Current.Get<PetWorldState>().AvatarOffSetOffSetNow = value;
    }

    public bool _FollowAvatar = true;

    /// <summary>The follow spot is in front of the keeper rather than behind.</summary>
    public bool _FollowFront;

    /// <summary>Degrees between two tries in the search for a free follow spot.</summary>
    public float _AvatarDistanceCheckInterval = 5;

    /// <summary>Read by nothing: the teleport distance is that of the last band.</summary>
    public float _TeleportToAvatarDistanceThreshold = 20;
    public float _MaxHeightDiffWithAvatar = 1.5f;
    public string _AnimNameIdle = "Idle";
    public string _AnimNameSwim = "Swim";
    public string _AnimNameRun = "Run";
    public string _AnimNameSleep = "Sleep";
    public string _AnimNameWalk = "Walk";

    /// <summary>The idle clip in use: the land one or the water one.</summary>
    public string _IdleAnimName = "";
    public float _IdleAnimSpeed = 1;
    public bool _MoveToDone;

    /// <summary>How fast a flying pet's height follows the ground below it.</summary>
    public float _HeightTweenSpeed = 1.5f;
    public float _StartOffsetFront;
    public float _StartOffsetRear = 100;
    public float _FollowFrontDistance = 2.5f;
    public float _FollowRearDistance = 1.5f;

    /// <summary>Seconds that a change of speed between bands takes.</summary>
    public float _TweenTime = 1;
    /// <summary>
    /// Bands of distance to the follow spot, each a share of the keeper's top speed, for a pet that moves itself there
    /// (the fox cub). A raised pet is walked by its tree at its age's walk and run, so these do not set its pace.
    /// </summary>
    public List<PetFollowArray> _PetFollowArray = [];
    public float _UpdateAvatarTargetPositionDelayRate = 0.2f;

    /// <summary>The squared distance that the keeper must move before the follow spot is found again.</summary>
    public float _AvatarTargetPositionDistanceOffset = 0.1f;

    /// <summary>Seconds of one stroke.</summary>
    public float _MinPettingTimer = 4;

    [Runtime] public bool pIsPetting;
    [Runtime] public Transform? mAvatar;
    [Runtime] public Transform? mAvatarTarget;
    [Runtime] public AvatarController? mAvatarController;
    [Runtime] public bool mMoveToAvatarPostponed;

    /// <summary>The point, in the keeper's space, that the follow spot faces: zero faces the keeper.</summary>
    [Runtime] public Vector3 mAvatarLookAt = Vector3.UnitZ;
    [Runtime] public float mAvatarOffsetSign = 1;
    [Runtime] public float mAvatarOffsetOffset;
    [Runtime] public SceneObject? mWaterObject;
    [Runtime] public float mPrevHeight;
    [Runtime] public bool mTweenTimeSet;
    [Runtime] public int mPathIndex = -1;
    [Runtime] public float mTweenTime;
    [Runtime] public Vector3 mCurrentGroundNormal = Vector3.UnitY;
    [Runtime] public Vector3 mAvatarPrevPos = new(-100, -100, -100);
    [Runtime] public float mNextUpdateAvatarTargetPostionTime;

    private const string FOLLOWER_NAME = "AvatarFollower";

    public SceneObject? pWaterObject
    {
        get => mWaterObject;
        set => mWaterObject = value;
    }

    public bool FollowingAvatar() => _FollowAvatar && mAvatar != null;

    public void SetGroundNormal(Vector3 norm) => mCurrentGroundNormal = norm;

    public Vector3 GetHeadPosition() => mHeadBonesLookAtData is [{ mHeadBone: { } head }, ..] ? head.Position : Transform.Position;

    /// <summary>The first band that reaches past the distance; -1 beyond the last.</summary>
    public int FindPathIndex(float dist) => _PetFollowArray.FindIndex(band => band.FarDistance > dist);

    public virtual void Initialize(Camera? cam, int numPettingBones)
    {
        Initialize(cam);
        mAvatarOffsetOffset = pAvatarOffSetOffSetNow;
        if (numPettingBones > 0)
        {
            mPettingBones = new SceneObject?[numPettingBones];
        }

        if (_PetFollowArray.Count == 0)
        {
            _PetFollowArray = [new() { Speed = 0.4f, FarDistance = 5 }, new() { Speed = 1, FarDistance = 12 }, new() { Speed = 1.5f, FarDistance = 20 }];
        }
    }

    public virtual void SetFollowAvatar(bool t)
    {
        _FollowAvatar = t;
        SetState(Character_State.idle);
    }

    public virtual void SetAvatar(Transform? av0, bool SpawnTeleportEffect, bool teleportPet)
    {
        mAvatar = av0;
        if (av0 == null)
        {
            return;
        }

        MakeFollowSpot();
        mAvatarController = av0.SceneObject.GetComponent<AvatarController>() ?? av0.SceneObject.GetComponentInChildren<AvatarController>();
        UpdateAvatarTargetPosition();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mCanBePetted && mState == Character_State.petting)
        {
            UpdatePetting();
        }
        else if (mCanBePetted && mState == Character_State.idle)
        {
            CheckPetting();
        }

        StepSpeedChange();
        RefreshFollowSpot();
    }

    /// <summary>Eases the speed toward the band's share of the keeper's top speed.</summary>
    private void StepSpeedChange()
    {
        if (mAvatar == null || !mTweenTimeSet || mPathIndex < 0 || mPathIndex >= _PetFollowArray.Count)
        {
            return;
        }

        float top = mAvatar.Root.SceneObject.GetComponent<AvatarController>() is { } controller ? controller.pMaxForwardSpeed : _RunSpeed;
        float wanted = _PetFollowArray[mPathIndex].Speed * top;
        mTweenTime += Time.Delta;
        if (mTweenTime > _TweenTime)
        {
            mTweenTime = 0;
            mTweenTimeSet = false;
            SetMoveSpeed(wanted);
        }
        else
        {
            SetMoveSpeed(float.Lerp(mMoveSpeed, wanted, mTweenTime / _TweenTime));
        }
    }

    private void RefreshFollowSpot()
    {
        if (mAvatar == null || mAvatarTarget == null || Time.Now < mNextUpdateAvatarTargetPostionTime)
        {
            return;
        }

        if (Vector3.DistanceSquared(mAvatar.Position, mAvatarPrevPos) > _AvatarTargetPositionDistanceOffset)
        {
            UpdateAvatarTargetPosition();
        }

        mAvatarPrevPos = mAvatar.Position;
        mNextUpdateAvatarTargetPostionTime = Time.Now + _UpdateAvatarTargetPositionDelayRate;
    }

    /// <summary>Free ground at the pet's distance round the keeper, near the keeper's height; the keeper's own place without.</summary>
    public virtual void UpdateAvatarTargetPosition()
    {
        if (mAvatar == null || mAvatarTarget == null)
        {
            return;
        }

        float distance = _FollowFront ? _FollowFrontDistance : _FollowRearDistance;
        float start = (_FollowFront ? _StartOffsetFront : _StartOffsetRear) + mAvatarOffsetOffset;
        mAvatarLookAt = _FollowFront ? Vector3.Zero : Vector3.UnitZ;
        if (Util.FindPosNextToObject(out Vector3 spot, mAvatar.SceneObject, distance, 4, ref start, _AvatarDistanceCheckInterval, _MaxHeightDiffWithAvatar, 0))
        {
            PlaceFollowSpot(spot);
        }
        else
        {
            mAvatarTarget.SetPose(mAvatar.Position, mAvatar.Rotation);
        }
    }

    /// <summary>The spot faces the keeper, or the point just ahead of the keeper, at the pet's own height.</summary>
    protected void PlaceFollowSpot(Vector3 spot)
    {
        mAvatarTarget!.Position = spot;
        Vector3 facing = (mAvatar!.Position + (mAvatar.Rotation * mAvatarLookAt)) with { Y = Transform.Position.Y };
        Vector3 look = (facing - spot) with { Y = 0 };
        mAvatarTarget.Rotation = look.LengthSquared() > 1e-6f ? Quaternion.LookRotation(look.Normalized) : mAvatar.Rotation;
    }

    public override bool DoMoveTo(Transform obj, bool endAlign, bool fly)
    {
        _MoveToDone = false;
        if (mAvatar != null)
        {
            float distance = Vector3.Distance(Transform.Position, obj.Position);
            AvatarController? controller = mAvatar.Root.SceneObject.GetComponent<AvatarController>();
            bool grounded = controller == null
                || ((controller.OnGround() || controller.pSubState == AvatarSubState.SWIMMING) && !fly && _FollowAvatar);
            if (_PetFollowArray.Count > 0 && distance > _PetFollowArray[^1].FarDistance && grounded)
            {
                TeleportToAvatar(true);
                return true;
            }

            StartSpeedChange(FindPathIndex(distance));
        }

        return base.DoMoveTo(obj, endAlign, fly);
    }

    public override bool CheckTargetMovedAway()
    {
        if (base.CheckTargetMovedAway())
        {
            return true;
        }

        if (mMoveToTransform != null)
        {
            StartSpeedChange(FindPathIndex(Vector3.Distance(Transform.Position, mMoveToTransform.Position)));
        }

        return false;
    }

    private void StartSpeedChange(int band)
    {
        if (band != -1 && band != mPathIndex)
        {
            mTweenTime = 0;
            mTweenTimeSet = true;
            mPathIndex = band;
        }
    }

    public override void MoveToDone(Transform? target)
    {
        mTweenTimeSet = false;
        mTweenTime = 0;
        mPathIndex = -1;
        _MoveToDone = true;
        base.MoveToDone(target);
        FallToGround();
        if (target != null && target == mAvatarTarget)
        {
            SetState(Character_State.idle);
        }
    }

    public override void SetState(Character_State newstate)
    {
        if (newstate != Character_State.petting && mLastAnimName.Length > 0 && !IsAnimIdle(mLastAnimName, out _))
        {
            mNumLoops = 0;
        }

        if (newstate == Character_State.idle)
        {
            EnablePetting(true);
        }
        else if (newstate is Character_State.move or Character_State.action)
        {
            EnablePetting(false);
        }

        base.SetState(newstate);
    }

    public override string GetIdleAnimationName() => _IdleAnimName;

    /// <summary>An idle pet does not stare at the camera.</summary>
    public override bool IsAnimIdle(string aname, out bool lookatcam)
    {
        lookatcam = false;
        return aname == GetIdleAnimationName();
    }

    public virtual void ApplySwim(bool apply) => _IdleAnimName = apply ? _AnimNameSwim : _AnimNameIdle;

    protected internal void MakeFollowSpot()
    {
        if (mAvatarTarget == null)
        {
            mAvatarTarget = new SceneObject(FOLLOWER_NAME).Transform;
        }
    }

    /// <summary>The follow spot goes with the pet; the next keeper it takes makes another.</summary>
    protected override void OnDisable()
    {
        if (mAvatarTarget != null)
        {
            Destroy(mAvatarTarget.SceneObject);
            mAvatarTarget = null;
        }
    }

    /// <summary>A band of distance from the target and the share of the keeper's top speed used within it.</summary>
    public sealed class PetFollowArray
    {
        public float Speed = 1;
        public float FarDistance = 5;
    }
}
