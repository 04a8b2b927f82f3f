using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>The end of a ride: the keeper steps down, the pet drops beside it and follows again.</summary>
public partial class SanctuaryPet
{
    /// <summary>How far above where it was carried the pet is let go, so that it falls clear of the rider.</summary>
    private const float DISMOUNT_LIFT = 3;
    private const string PROJECTILE_COLLIDER = "ProjCollider";

    /// <summary>Ends the ride, and tells the pet's listeners that it is over.</summary>
    public void OnFlyDismount(SceneObject avatar, bool falltoGround)
    {
        bool wasRidden = pIsMounted || mMountPending;
        OnFlyDismountImmediate(avatar, falltoGround);
        if (wasRidden && !pIsMounted && IsLocalAvatar(avatar))
        {
            TriggerMountEvent(false, mCurrentSkillType);
        }
    }

    /// <summary>Ends the ride at once; a pet that may not land stays in the air and only speeds the take-off.</summary>
    public void OnFlyDismountImmediate(SceneObject avatar, bool falltoGround)
    {
        AvatarController? controller = avatar.GetComponent<AvatarController>();
        if (_NoFlyingLanding && controller != null && controller.pSubState == AvatarSubState.FLYING)
        {
            controller.pFlyTakeOffTimer = 0.8f;
            return;
        }

        EndPowerUp(false);
        if (controller != null)
        {
            controller.UpdateDisplayName(false);
            controller.SetFlyingState(FlyingState.Grounded);
        }

        pIsMounted = false;
        pIsFlying = false;
        SetBehaviourAfterRide();
        mMountPending = false;
        mEventsTriggered = false;
        SetFollowAvatar(true);
        SetFidgetOnOff(true);
        SetAvatar(avatar.Transform, false, false);
        _FollowAvatar = true;
        SetRiddenBody(false);
        ResetMountBones();
        ReleaseRider(avatar, controller);
        SetState(Character_State.idle);
        LetGo(falltoGround);
    }

    private void SetBehaviourAfterRide()
    {
        if (AIActor == null)
        {
            return;
        }

        // A pet let go in water swims on, and follows from there.
        if (IsSwimming())
        {
            AIActor.SetState(AISanctuaryPetFSM.SWIMMING);
        }
        else if (AIActor._State != AISanctuaryPetFSM.CUSTOM)
        {
            AIActor.SetState(AISanctuaryPetFSM.NORMAL);
        }
    }

    private void ResetMountBones()
    {
        if (mAvatarRootBone == null)
        {
            CacheMountBones();
        }

        foreach (Transform? bone in (Transform?[])[mAvatarRootBone, mAvatarFlyBone, mDragonRootBone])
        {
            if (bone != null)
            {
                bone.LocalPosition = Vector3.Zero;
                bone.LocalRotation = Quaternion.Identity;
            }
        }
    }

    /// <summary>
    /// The keeper stands again. The message object that was put aside for the ride comes back first, so that it is the
    /// one that hears of the dismount.
    /// </summary>
    private void ReleaseRider(SceneObject avatar, AvatarController? controller)
    {
        if (controller == null)
        {
            return;
        }

        if (IsLocalAvatar(avatar))
        {
            controller.SetMounted(false);
            if (AvAvatar.pState != AvatarState.PAUSED && AvAvatar.pSubState != AvatarSubState.UWSWIMMING)
            {
                AvAvatar.pState = AvatarState.IDLE;
                AvAvatar.pSubState = AvatarSubState.NORMAL;
            }

            RestoreActionDone();
            if (_ActionDoneMessageObject != null)
            {
                _ActionDoneMessageObject.SendMessage("OnDismount", this);
            }
        }
        else
        {
            controller.pState = AvatarState.IDLE;
            controller.pSubState = AvatarSubState.NORMAL;
            controller.pVelocity = Vector3.Zero;
            controller.SetMounted(false);
        }
    }

    private void RestoreActionDone()
    {
        if (mOldActionDoneMessageObject != null)
        {
            _ActionDoneMessageObject = mOldActionDoneMessageObject;
            mOldActionDoneMessageObject = null;
        }
    }

    /// <summary>The pet leaves the fly bone a little above where it was and, when asked, drops to the ground.</summary>
    private void LetGo(bool falltoGround)
    {
        SetRiddenBody(true);
        SetRiddenBody(false);
        Vector3 at = Transform.Position;
        Vector3 flat = Transform.Forward with { Y = 0 };
        Quaternion facing = flat.LengthSquared() > 0 ? Quaternion.LookRotation(Vector3.Normalize(flat)) : Quaternion.Identity;
        LeaveTheRider();
        Transform.Position = at + (Vector3.UnitY * DISMOUNT_LIFT);
        Transform.Rotation = facing;
        ClearRoot(true);
        if (falltoGround)
        {
            FallBesideTheRider();
        }
    }

    /// <summary>
    /// The keeper's projectile sphere stands where the pet comes down, and a ground ray may take it for ground: it is
    /// set aside while the pet finds its feet.
    /// </summary>
    private void FallBesideTheRider()
    {
        Collider? sphere = mAvatar != null && mAvatar.Find(PROJECTILE_COLLIDER) is { } child ? child.SceneObject.GetComponent<Collider>() : null;
        bool wasOn = sphere != null && sphere.Enabled;
        if (sphere != null)
        {
            sphere.Enabled = false;
        }

        FallToGround();
        if (sphere != null)
        {
            sphere.Enabled = wasOn;
        }
    }

    /// <summary>
    /// Back to the level that the pet was ridden from; one that has gone since takes the pet with it, as it would have
    /// had the pet stayed on foot.
    /// </summary>
    private void LeaveTheRider()
    {
        Level? home = mRideLevel;
        mRideLevel = null;
        ResourceManager.LoadLevelStarted -= OnRideLevelUnloading;
        if (home == null)
        {
            // Never carried: a pet that only stood aside for another's ride stays where it is.
            return;
        }

        if (home.IsLoaded)
        {
            SceneObject.MoveTo(home);
        }
        else
        {
            Transform.SetParent(null);
            Destroy(SceneObject);
        }
    }
}
