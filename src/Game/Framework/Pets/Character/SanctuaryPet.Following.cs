using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// How the pet keeps with its keeper: a follow spot beside the keeper that its behaviours walk to, refreshed while the
/// keeper moves, and the ground below.
/// </summary>
public sealed partial class SanctuaryPet
{
    private const string FOLLOWER_NAME = "AvatarFollower";

    /// <summary>The pet's behaviour tree, when its template carries one.</summary>
    public AIActor_Pet? AIActor;

    public Transform? mAvatar;
    public Transform? mAvatarTarget;
    public Camera? mCamera;
    public AvatarController? mAvatarController;

    public bool _FollowFront = true;
    public float _FollowFrontDistance = 2.5f;
    public float _FollowRearDistance = 2;
    public float _StartOffsetFront = 60;
    public float _StartOffsetRear = 180;
    public float _AvatarDistanceCheckInterval = 30;
    public float _MaxHeightDiffWithAvatar = 2;
    public float _UpdateAvatarTargetPositionDelayRate = 0.2f;
    public float _AvatarTargetPositionDistanceOffset = 0.25f;
    public float _GroundCheckStartHeight = 2;
    public float _GroundCheckDist = 20;

    /// <summary>Whether the pet takes the player's keeper as its own when it has none.</summary>
    public bool mFollowAvatar = true;

    private Vector3 mAvatarPrevPos;
    private float mNextUpdateAvatarTargetPostionTime;
    private float mMoveToTimer;
    private float mMoveToHeight;
    private float mMoveFromHeight;

    public string GetHeadBoneName() => string.IsNullOrEmpty(_Bone_Nose) ? "Head" : _Bone_Nose;

    public void SetFollowAvatar(bool follow)
    {
        mFollowAvatar = follow;
        if (!follow)
        {
            SetAvatar(null, false, false);
        }
    }

    /// <summary>Takes a keeper to follow, with the follow spot beside it; with <paramref name="teleportPet"/> the pet goes there at once.</summary>
    public void SetAvatar(Transform? av0, bool SpawnTeleportEffect, bool teleportPet)
    {
        mAvatar = av0;
        mCamera ??= Camera.Main;
        if (av0 == null)
        {
            return;
        }

        mAvatarController = av0.SceneObject.GetComponent<AvatarController>() ?? av0.SceneObject.GetComponentInChildren<AvatarController>();
        MakeFollowSpot();
        UpdateAvatarTargetPosition();
        mAvatarPrevPos = av0.Position;
        if (teleportPet)
        {
            TeleportTo(mAvatarTarget!.Position, mAvatarTarget.Rotation, SpawnTeleportEffect);
        }
    }

    /// <summary>
    /// Puts the follow spot on walkable ground at the pet's distance from the keeper, trying angles round the keeper;
    /// with none near, the spot is the keeper's own place.
    /// </summary>
    public void UpdateAvatarTargetPosition()
    {
        if (mAvatar == null || mAvatarTarget == null)
        {
            return;
        }

        float distance = _FollowFront ? _FollowFrontDistance : _FollowRearDistance;
        float start = _FollowFront ? _StartOffsetFront : _StartOffsetRear;
        float step = MathF.Max(1, _AvatarDistanceCheckInterval);
        for (float turned = 0; turned < 360; turned += step)
        {
            Quaternion around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (start + turned) * MathF.PI / 180);
            Vector3 wanted = mAvatar.Position + (mAvatar.Rotation * (around * (Vector3.UnitZ * distance)));
            if (NavMap.Sample(wanted, 0.5f, NavMap.AllAreas, out Vector3 ground) && MathF.Abs(ground.Y - mAvatar.Position.Y) <= _MaxHeightDiffWithAvatar)
            {
                mAvatarTarget.Position = ground;
                Vector3 look = (mAvatar.Position - ground) with { Y = 0 };
                mAvatarTarget.Rotation = look.LengthSquared() > 0 ? Quaternion.LookRotation(Vector3.Normalize(look)) : mAvatar.Rotation;
                return;
            }
        }

        mAvatarTarget.Position = mAvatar.Position;
        mAvatarTarget.Rotation = mAvatar.Rotation;
    }

    public void TeleportTo(Vector3 Pos, Quaternion Rot, bool SpawnTeleportEffect)
    {
        if (GetComponent<NavAgent>() is { } agent)
        {
            agent.Warp(Pos);
        }
        else
        {
            Transform.Position = Pos;
        }

        FallToGround();
        Transform.Rotation = Rot;
    }

    /// <summary>Sets the pet on the ground below it; with none below it drops by the search's length.</summary>
    public void FallToGround()
    {
        Vector3 position = Transform.Position;
        Vector3 start = position + (Vector3.UnitY * _GroundCheckStartHeight);
        bool found = GroundBelow.Find(Transform, start, _GroundCheckDist, out float ground) != null;
        Transform.Position = position with { Y = found ? ground : position.Y - _GroundCheckDist };
    }

    /// <summary>Glides the pet's height toward a height for half a second; 0 stops the glide.</summary>
    public void MoveToHeight(float to)
    {
        mMoveToTimer = to != 0 ? 0.5f : 0;
        mMoveToHeight = to;
        mMoveFromHeight = Transform.Position.Y;
    }

    private void GlideHeight(float delta)
    {
        if (mMoveToTimer <= 0)
        {
            return;
        }

        mMoveToTimer -= delta;
        float step = delta * 0.5f;
        mMoveFromHeight = MathF.Abs(mMoveToHeight - mMoveFromHeight) <= step ? mMoveToHeight : mMoveFromHeight + (MathF.Sign(mMoveToHeight - mMoveFromHeight) * step);
        Transform.Position = Transform.Position with { Y = mMoveFromHeight };
    }

    private void UpdateFollowing()
    {
        if (mFollowAvatar && mAvatar == null && AvAvatar.mTransform is { } keeper && keeper != null)
        {
            SetAvatar(keeper, false, false);
        }

        if (mAvatar == null || Time.Now < mNextUpdateAvatarTargetPostionTime)
        {
            return;
        }

        MakeFollowSpot();

        mNextUpdateAvatarTargetPostionTime = Time.Now + _UpdateAvatarTargetPositionDelayRate;
        if (Vector3.DistanceSquared(mAvatar.Position, mAvatarPrevPos) > _AvatarTargetPositionDistanceOffset)
        {
            UpdateAvatarTargetPosition();
        }

        mAvatarPrevPos = mAvatar.Position;
    }

    /// <summary>
    /// The model's clips go to the pet's clip player, which its behaviours fade, queue and wrap; the model's own
    /// animator gives way so that the two never pose the bones at once.
    /// </summary>
    protected override void OnCreate()
    {
        if (GetComponent<ClipPlayer>() is not { } player || GetComponent<Animator>() is not { } animator)
        {
            return;
        }

        foreach (AnimationClip clip in animator.Clips.Where(clip => !player.HasClip(ClipName(clip))))
        {
            player.AddClip(clip, ClipName(clip));
        }

        animator.Enabled = false;
        player.Play("IdleStand");
    }

    private static string ClipName(AnimationClip clip) => clip.Name[(clip.Name.LastIndexOf('.') + 1)..];

    /// <summary>The spot goes with the level it was made in; a pet that outlives the level makes another.</summary>
    private void MakeFollowSpot()
    {
        if (mAvatarTarget == null)
        {
            mAvatarTarget = new SceneObject(FOLLOWER_NAME).Transform;
            UpdateAvatarTargetPosition();
        }
    }

    protected override void OnDisable()
    {
        if (mAvatarTarget != null)
        {
            Destroy(mAvatarTarget.SceneObject);
            mAvatarTarget = null;
        }
    }
}
