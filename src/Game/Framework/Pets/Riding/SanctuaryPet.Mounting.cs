using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Input;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// Riding: a request to mount is completed in the pet's next frame, when the pet is handed to the keeper's fly bone and
/// the keeper's controller moves the pair. Taking off and landing go through the same steps with another skill.
/// </summary>
public partial class SanctuaryPet
{
    public const string MOUNT_BUTTON = "DragonMount";
    private const float RIDE_SPEED = 6;

    public bool mMountPending;
    public PetSpecialSkillType mMountSkill;

    /// <summary>The mount event has been raised for this ride.</summary>
    public bool mEventsTriggered;

    /// <summary>Set by the pet manager where pets may not be ridden.</summary>
    public bool mMountDisabled;

    /// <summary>The pet keeps to the air once it flies: a dismount in flight only hurries the keeper's take-off.</summary>
    public bool _NoFlyingLanding;

    /// <summary>How this pet flies with the keeper on its back: handed to the keeper's controller when the ride begins.</summary>
    public AvatarFlyingData _FlyingData = new();

    /// <summary>Where the message object that hears the end of an action waits while the pet is ridden.</summary>
    public SceneObject? mOldActionDoneMessageObject;

    /// <summary>The level the pet lived in before it was carried by the keeper, who is kept across levels.</summary>
    private Level? mRideLevel;

    public bool pIsMounted { get; set; }

    public bool pIsFlying { get; set; }

    public bool pMountPending => mMountPending;

    /// <summary>
    /// The local keeper's controller, found among the keeper's objects on first need and kept while it lives and
    /// belongs to the keeper of the moment.
    /// </summary>
    public static AvatarController? mLocalController;

    /// <summary>The local keeper's controller, when the keeper is in the level.</summary>
    public static AvatarController? pLocalController
    {
        get
        {
            SceneObject? keeper = AvAvatar.pObject;
            if (keeper == null)
            {
                return null;
            }

            if (mLocalController == null || !mLocalController.Transform.IsChildOf(keeper.Transform))
            {
                mLocalController = keeper.GetComponentInChildren<AvatarController>();
            }

            return mLocalController;
        }
    }

    private bool IsLocalAvatar(SceneObject? avatar) => avatar != null && avatar == AvAvatar.pObject;

    /// <summary>Whether this pet may carry the keeper now: old enough, not barred, and able to fly if the keeper does.</summary>
    public bool IsMountAllowed()
    {
        if (mMountDisabled || mTypeInfo == null || pAge < mTypeInfo._MinAgeToMount)
        {
            return false;
        }

        return !(IsCurrentPet && mTypeInfo._Flightless && AvAvatar.pSubState == AvatarSubState.FLYING);
    }

    /// <summary>Asks for a ride; the next frame completes it.</summary>
    public void Mount(SceneObject? avatar, PetSpecialSkillType inSkill)
    {
        if (avatar == null || mMountPending)
        {
            return;
        }

        if (inSkill == PetSpecialSkillType.FLY && mTypeInfo is { _Flightless: true })
        {
            inSkill = PetSpecialSkillType.RUN;
        }

        bool local = IsLocalAvatar(avatar);
        if (inSkill == PetSpecialSkillType.FLY && local)
        {
            mFlyGlideTime = 0;
        }

        SetAvatar(avatar.Transform, false, true);
        (_RunSpeed, _FlySpeed) = (RIDE_SPEED, RIDE_SPEED);
        avatar.GetComponent<AvatarController>()?.SetMounted(true);
        mMountSkill = inSkill;
        mMountPending = true;
        _FollowAvatar = false;
        if (local)
        {
            UICursorManager.SetCursor("Loading");
        }
    }

    /// <summary>Completes a ride: the pet goes under the keeper's fly bone and the keeper takes the reins.</summary>
    public void StartMount(SceneObject avatar, PetSpecialSkillType inSkill)
    {
        if (avatar.GetComponent<AvatarController>() is not { } controller)
        {
            VTDebug.LogError("Cannot mount!!. Unable to find the controller script.");
            return;
        }

        if (controller.mIsPlayerGliding)
        {
            controller.mIsPlayerGliding = false;
            controller.OnGlideEnd();
            controller.UpdateGliding();
            pIsFlying = true;
            inSkill = PetSpecialSkillType.FLY;
        }
        else if (inSkill == PetSpecialSkillType.FLY)
        {
            pIsFlying = true;
        }

        mCurrentSkillType = inSkill;
        if (controller._BaseFlyingData != _FlyingData)
        {
            controller.pFlyingData = _FlyingData;
        }

        SetActionDoneAside();
        SetFollowAvatar(false);
        HoldOnTheFlyBone(avatar.Transform);
        bool local = IsLocalAvatar(avatar);
        if (local)
        {
            AvatarData.RemovePartScale();
        }

        SetRiderState(controller, local, inSkill != PetSpecialSkillType.RUN);
        controller.UpdateDisplayName(true);
    }

    /// <summary>
    /// The message object waits aside for as long as the pet is ridden. A take-off or a landing mounts the pet again,
    /// and must not put aside the empty one that the first mount left.
    /// </summary>
    private void SetActionDoneAside()
    {
        if (pIsMounted)
        {
            return;
        }

        mOldActionDoneMessageObject = _ActionDoneMessageObject;
        _ActionDoneMessageObject = null;
    }

    /// <summary>The steps that every kind of ride shares: the pet stops being a walker and sits on the fly bone.</summary>
    private void HoldOnTheFlyBone(Transform avatar)
    {
        SetFidgetOnOff(false);
        SetState(Character_State.attached);
        SetRiddenBody(true);
        ClearRoot(true);
        AIActor?.SetState(AISanctuaryPetFSM.MOUNTED);
        mAvatar = avatar;
        if (mRideLevel == null)
        {
            mRideLevel = SceneObject.Level;
            ResourceManager.LoadLevelStarted += OnRideLevelUnloading;
        }

        pIsMounted = true;
        CacheMountBones();
        if (mAvatarFlyBone != null)
        {
            Transform.SetParent(mAvatarFlyBone, keepWorldPose: false);
        }

        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// A ridden pet is carried: its collider, its walking agent and its clicks are off, so that nothing but the fly
    /// bone moves it.
    /// </summary>
    private void SetRiddenBody(bool ridden)
    {
        if (GetComponent<Collider>() is { } body)
        {
            body.Enabled = !ridden;
        }

        if (GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = !ridden;
        }
    }

    private void SetRiderState(AvatarController controller, bool local, bool flying)
    {
        AvatarState moving = flying ? AvatarState.MOVING : AvatarState.IDLE;
        AvatarSubState medium = flying ? AvatarSubState.FLYING : AvatarSubState.NORMAL;
        if (local)
        {
            if (AvAvatar.pState is not (AvatarState.NONE or AvatarState.PAUSED))
            {
                AvAvatar.pState = moving;
            }

            AvAvatar.pSubState = medium;
            controller.mFlyingRotationPivot = Transform.Find("RotationPivot") ?? Transform;
        }
        else
        {
            controller.pState = moving;
            controller.pSubState = medium;
        }
    }

    /// <summary>A flight ended on the ground with the rider still on: the pet walks on with the keeper on its back.</summary>
    public void OnFlyLanding(SceneObject avatar)
    {
        if (mAvatarController == null)
        {
            return;
        }

        mCurrentSkillType = PetSpecialSkillType.RUN;
        pIsFlying = false;
        SetFollowAvatar(false);
        HoldOnTheFlyBone(avatar.Transform);
        if (mAvatarFlyBone != null)
        {
            mAvatarFlyBone.LocalPosition = Vector3.Zero;
            mAvatarFlyBone.LocalRotation = Quaternion.Identity;
        }

        if (avatar.GetComponent<AvatarController>() is not { } controller)
        {
            return;
        }

        if (IsLocalAvatar(avatar))
        {
            AvAvatar.pState = AvatarState.IDLE;
            AvAvatar.pSubState = AvatarSubState.NORMAL;
            controller.SetFlyingState(FlyingState.Grounded);
        }
        else
        {
            controller.pState = AvatarState.IDLE;
            controller.pSubState = AvatarSubState.NORMAL;
        }
    }

    /// <summary>The keeper jumped or flapped in the air or in water on a pet that flies: the ride takes to the air.</summary>
    public void StartGliding()
    {
        if (mAvatar == null || !IsLocalAvatar(mAvatar.SceneObject) || pLocalController is not { } controller)
        {
            return;
        }

        Mount(AvAvatar.pObject, PetSpecialSkillType.FLY);
        controller.UpdateGliding();
    }

    /// <summary>A keeper sent elsewhere in flight is set down there, since the flight it was on is over.</summary>
    public void OnTelportedToPlayer()
    {
        if (IsCurrentPet && pIsMounted && mCurrentSkillType == PetSpecialSkillType.FLY && AvAvatar.pObject != null)
        {
            OnFlyDismount(AvAvatar.pObject, true);
        }
    }

    /// <summary>A keeper who leaves the level on its pet gets off first; the pet stays with the level it belongs to.</summary>
    private void OnRideLevelUnloading(string inLevelName)
    {
        if (pIsMounted && mAvatar != null)
        {
            OnFlyDismount(mAvatar.SceneObject, false);
        }
    }

    /// <summary>A pet that is gone, a grown one replaced by its new model, bears no more of the keeper's hits.</summary>
    protected override void OnDestroy()
    {
        ResourceManager.LoadLevelStarted -= OnRideLevelUnloading;
        UnregisterAvatarDamage();
        base.OnDestroy();
    }

    /// <summary>The riding step of the pet's frame: completes requests, and hears the ride button.</summary>
    private void UpdateRiding()
    {
        ConnectToTheController();
        if (!pIsMounted)
        {
            UpdateOnFoot();
            return;
        }

        if (mRideLevel is { IsLoaded: false } && mAvatar != null)
        {
            OnFlyDismount(mAvatar.SceneObject, false);
            return;
        }

        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        CheckRiddenSwimEnd();
        if (RideButtonReleased() && mCurrentSkillType == PetSpecialSkillType.RUN && AvAvatar.pObject != null)
        {
            OnFlyDismount(AvAvatar.pObject, true);
        }
        else if (mMountPending && mAvatar != null)
        {
            CompletePendingMount(mAvatar.SceneObject);
        }
    }

    private void UpdateOnFoot()
    {
        if (mMountPending && mAvatar != null)
        {
            if (IsMountAllowed())
            {
                CompletePendingMount(mAvatar.SceneObject);
            }
            else
            {
                RestoreCursor(mAvatar.SceneObject);
                if (AvAvatar.pObject != null)
                {
                    OnFlyDismount(AvAvatar.pObject, true);
                }
            }
        }
        else if (!mMountPending && IsMountAllowed() && RideButtonReleased())
        {
            Mount(AvAvatar.pObject, PetSpecialSkillType.RUN);
        }
    }

    private void CompletePendingMount(SceneObject avatar)
    {
        RestoreCursor(avatar);
        EndShrimp();
        StartMount(avatar, mMountSkill);
        mMountPending = false;
    }

    /// <summary>The ride button counts for the current pet alone, and only while the keeper can be steered.</summary>
    private bool RideButtonReleased() =>
        IsCurrentPet
        && AvAvatar.pObject is { ActiveInHierarchy: true }
        && AvAvatar.pInputEnabled
        && AvAvatar.pState is not (AvatarState.NONE or AvatarState.PAUSED)
        && VTInput.GetButtonUp(MOUNT_BUTTON);

    /// <summary>A pet that rides cannot be shrunk by a shrimp.</summary>
    private void EndShrimp()
    {
        if (mPowerUpType == SanctuaryPowerUpType.SHRIMP)
        {
            mPowerUpTimer = 0;
            mPowerUpType = SanctuaryPowerUpType.NONE;
        }
    }

    private void RestoreCursor(SceneObject avatar)
    {
        if (IsLocalAvatar(avatar))
        {
            UICursorManager.SetCursor("Arrow");
        }
    }
}
