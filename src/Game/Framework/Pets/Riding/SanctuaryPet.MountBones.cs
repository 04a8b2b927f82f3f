using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// Where the rider sits: after everything has moved in a frame, the keeper's model is put on the pet's seat, a second
/// rider behind it, and a flying pet turns about its middle rather than its feet.
/// </summary>
public partial class SanctuaryPet
{
    public Transform? mSeatBone;
    public Transform? mDragonRootBone;
    public Transform? mAvatarFlyBone;
    public Transform? mAvatarRootBone;
    public Vector3 mAvatarMountOffset;
    public Transform? mPillionRider;

    public void CacheMountBones()
    {
        mSeatBone = FindBone(_Bone_Seat);
        mDragonRootBone = Transform.Find(_RootBone);
        if (mAvatarController == null)
        {
            return;
        }

        mAvatarFlyBone = mAvatarController._FlyingBone;
        AvatarSettings settings = AvatarSettings.pInstance;
        Transform keeper = mAvatarController.Transform;
        mAvatarRootBone = keeper.Find(settings._AvatarName) ?? keeper.Find(settings._SpriteName);
        mAvatarMountOffset = Vector3.Zero;
    }

    public void MountPillion(Transform? inRiderObj) => mPillionRider = inRiderObj;

    public void UnMountPillion() => mPillionRider = null;

    public void TriggerMountEvent(bool isMount, PetSpecialSkillType skillType)
    {
        TellMount(isMount, skillType);
        SanctuaryManager.SetMountedState(isMount);
    }

    public void TriggerJumpEvent(bool isJump) => TellJump(isJump);

    /// <summary>The late step of the pet's frame, once the keeper has moved and been posed.</summary>
    private void UpdateMountBones()
    {
        if (mAvatar == null)
        {
            return;
        }

        if (mAvatarController != null && (mAvatarRootBone == null || !mAvatarRootBone.SceneObject.ActiveInHierarchy))
        {
            // The keeper's model may have been built again since the bones were found.
            CacheMountBones();
        }

        if (pIsMounted)
        {
            SeatTheRiders();
        }
        else if (mAvatarRootBone != null && mAvatarController is not { mIsPlayerGliding: true }
            && mAvatarController is not { pSubState: AvatarSubState.UWSWIMMING })
        {
            mAvatarRootBone.LocalPosition = Vector3.Zero;
            mAvatarRootBone.LocalRotation = Quaternion.Identity;
        }
    }

    private void SeatTheRiders()
    {
        if (mSeatBone == null || mAvatarFlyBone == null || mAvatarRootBone == null)
        {
            return;
        }

        SeatTheKeeper(mSeatBone, mAvatarFlyBone, mAvatarRootBone);
        if (mPillionRider != null)
        {
            mPillionRider.Position = mSeatBone.Position;
            mPillionRider.Rotation = mAvatarFlyBone.Rotation;
            mPillionRider.Position += mPillionRider.Rotation * _PillionOffset;
        }

        // A pet without a root bone turns about its feet.
        bool flying = mCurrentSkillType == PetSpecialSkillType.FLY && mDragonRootBone != null;
        if (mDragonRootBone != null)
        {
            mDragonRootBone.LocalPosition = flying ? mFlyPivot : Vector3.Zero;
        }

        mAvatarFlyBone.LocalPosition = flying ? -mFlyPivot : Vector3.Zero;
        if (!mEventsTriggered && IsLocalAvatar(mAvatar?.SceneObject))
        {
            mEventsTriggered = true;
            TriggerMountEvent(true, mCurrentSkillType);
        }
    }

    private void SeatTheKeeper(Transform seat, Transform flyBone, Transform keeperRoot)
    {
        if (mAvatarController is { mPlayerMounted: true })
        {
            if (Transform.Parent != flyBone)
            {
                Transform.SetParent(flyBone, keepWorldPose: false);
            }

            keeperRoot.Position = seat.Position + mAvatarMountOffset;
            keeperRoot.Rotation = seat.Rotation;
        }
        else
        {
            keeperRoot.LocalPosition = Vector3.Zero;
            keeperRoot.LocalRotation = Quaternion.Identity;
        }
    }
}
