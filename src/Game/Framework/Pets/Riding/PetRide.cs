using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Input;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// One pet's rides. A request to mount is completed in the pet's next frame, when the pet is handed to the keeper's fly
/// bone and the keeper's controller moves the pair; taking off and landing go through the same steps with another
/// skill. After everything has moved in a frame the keeper's model is put on the pet's seat, a second rider behind it,
/// and a flying pet turns about its middle. At the end the keeper steps down, and the pet drops beside it and follows
/// again. The pet makes one and answers for it to the keeper's controller.
/// </summary>
internal sealed class PetRide(IRiddenPet pet)
{
    private const float RIDE_SPEED = 6;

    /// <summary>How far above where it was carried the pet is let go, so that it falls clear of the rider.</summary>
    private const float DISMOUNT_LIFT = 3;
    private const string PROJECTILE_COLLIDER = "ProjCollider";

    /// <summary>The level the pet lived in before it was carried by the keeper, who is kept across levels.</summary>
    private Level? mRideLevel;

    /// <summary>Set by the pet manager where pets may not be ridden.</summary>
    public bool MountDisabled { get; set; }

    /// <summary>The middle of the pet's body below its root, which a flying pet turns about.</summary>
    public Vector3 FlyPivot { get; set; }

    public bool IsMounted { get; set; }

    public bool IsFlying { get; set; }

    public bool MountPending { get; set; }

    public PetSpecialSkillType MountSkill { get; set; }

    /// <summary>The mount event has been raised for this ride.</summary>
    public bool EventsTriggered { get; set; }

    /// <summary>Where the message object that hears the end of an action waits while the pet is ridden.</summary>
    public SceneObject? OldActionDoneMessageObject { get; set; }

    public Transform? SeatBone { get; set; }

    public Transform? DragonRootBone { get; set; }

    public Transform? AvatarFlyBone { get; set; }

    public Transform? AvatarRootBone { get; set; }

    public Vector3 AvatarMountOffset { get; set; }

    public Transform? PillionRider { get; set; }

    private static bool IsLocalAvatar(SceneObject? avatar) => avatar != null && avatar == AvAvatar.pObject;

    /// <summary>Asks for a ride; the next frame completes it.</summary>
    public void Mount(SceneObject? avatar, PetSpecialSkillType inSkill)
    {
        if (avatar == null || MountPending)
        {
            return;
        }

        if (inSkill == PetSpecialSkillType.FLY && pet.pTypeInfo is { _Flightless: true })
        {
            inSkill = PetSpecialSkillType.RUN;
        }

        bool local = IsLocalAvatar(avatar);
        if (inSkill == PetSpecialSkillType.FLY && local)
        {
            pet.mFlyGlideTime = 0;
        }

        pet.SetAvatar(avatar.Transform, false, true);
        pet.RidePace = RIDE_SPEED;
        avatar.GetComponent<AvatarController>()?.SetMounted(true);
        MountSkill = inSkill;
        MountPending = true;
        pet.FollowsKeeper = false;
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
            IsFlying = true;
            inSkill = PetSpecialSkillType.FLY;
        }
        else if (inSkill == PetSpecialSkillType.FLY)
        {
            IsFlying = true;
        }

        pet.SkillType = inSkill;
        if (controller._BaseFlyingData != pet.RideSettings.FlyingData)
        {
            controller.pFlyingData = pet.RideSettings.FlyingData;
        }

        SetActionDoneAside();
        pet.SetFollowAvatar(false);
        HoldOnTheFlyBone(avatar.Transform);
        bool local = IsLocalAvatar(avatar);
        if (local)
        {
            AvatarData.RemovePartScale();
        }

        SetRiderState(controller, local, inSkill != PetSpecialSkillType.RUN);
        controller.UpdateDisplayName(true);
    }

    /// <summary>A flight ended on the ground with the rider still on: the pet walks on with the keeper on its back.</summary>
    public void OnFlyLanding(SceneObject avatar)
    {
        if (pet.KeeperController == null)
        {
            return;
        }

        pet.SkillType = PetSpecialSkillType.RUN;
        IsFlying = false;
        pet.SetFollowAvatar(false);
        HoldOnTheFlyBone(avatar.Transform);
        if (AvatarFlyBone != null)
        {
            AvatarFlyBone.LocalPosition = Vector3.Zero;
            AvatarFlyBone.LocalRotation = Quaternion.Identity;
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
        if (pet.Keeper == null || !IsLocalAvatar(pet.Keeper.SceneObject) || SanctuaryPet.pLocalController is not { } controller)
        {
            return;
        }

        Mount(AvAvatar.pObject, PetSpecialSkillType.FLY);
        controller.UpdateGliding();
    }

    /// <summary>A keeper sent elsewhere in flight is set down there, since the flight it was on is over.</summary>
    public void OnTelportedToPlayer()
    {
        if (pet.IsCurrentPet && IsMounted && pet.SkillType == PetSpecialSkillType.FLY && AvAvatar.pObject != null)
        {
            OnFlyDismount(AvAvatar.pObject, true);
        }
    }

    /// <summary>A pet that is gone no longer hears of levels that load.</summary>
    /// <summary>Whether this pet may carry the keeper now: old enough, not barred, and able to fly if the keeper does.</summary>
    public bool IsMountAllowed()
    {
        if (MountDisabled || pet.pTypeInfo == null || pet.pAge < pet.pTypeInfo._MinAgeToMount)
        {
            return false;
        }

        return !(pet.IsCurrentPet && pet.pTypeInfo._Flightless && AvAvatar.pSubState == AvatarSubState.FLYING);
    }

    public void Forget() => ResourceManager.LoadLevelStarted -= OnRideLevelUnloading;

    /// <summary>The riding step of the pet's frame: completes requests, and hears the ride button.</summary>
    public void Update()
    {
        if (!IsMounted)
        {
            UpdateOnFoot();
            return;
        }

        if (mRideLevel is { IsLoaded: false } && pet.Keeper != null)
        {
            OnFlyDismount(pet.Keeper.SceneObject, false);
            return;
        }

        pet.Transform.LocalPosition = Vector3.Zero;
        pet.Transform.LocalRotation = Quaternion.Identity;
        pet.CheckRiddenSwimEnd();
        if (RideButtonReleased() && pet.SkillType == PetSpecialSkillType.RUN && AvAvatar.pObject != null && RiderOnTheGround())
        {
            OnFlyDismount(AvAvatar.pObject, true);
        }
        else if (MountPending && pet.Keeper != null)
        {
            CompletePendingMount(pet.Keeper.SceneObject);
        }
    }

    /// <summary>Ends the ride, and tells the pet's listeners that it is over.</summary>
    public void OnFlyDismount(SceneObject avatar, bool falltoGround)
    {
        bool wasRidden = IsMounted || MountPending;
        OnFlyDismountImmediate(avatar, falltoGround);
        if (wasRidden && !IsMounted && IsLocalAvatar(avatar))
        {
            pet.TriggerMountEvent(false, pet.SkillType);
        }
    }

    /// <summary>Ends the ride at once; a pet that may not land stays in the air and only speeds the take-off.</summary>
    public void OnFlyDismountImmediate(SceneObject avatar, bool falltoGround)
    {
        AvatarController? controller = avatar.GetComponent<AvatarController>();
        if (pet.RideSettings.NoFlyingLanding && controller != null && controller.pSubState == AvatarSubState.FLYING)
        {
            controller.pFlyTakeOffTimer = 0.8f;
            return;
        }

        pet.EndPowerUp(false);
        if (controller != null)
        {
            controller.UpdateDisplayName(false);
            controller.SetFlyingState(FlyingState.Grounded);
        }

        IsMounted = false;
        IsFlying = false;
        SetBehaviourAfterRide();
        MountPending = false;
        EventsTriggered = false;
        pet.SetFollowAvatar(true);
        pet.SetFidgetOnOff(true);
        pet.SetAvatar(avatar.Transform, false, false);
        pet.FollowsKeeper = true;
        SetRiddenBody(false);
        ResetMountBones();
        ReleaseRider(avatar, controller);
        pet.SetState(Character_State.idle);
        LetGo(falltoGround);
    }

    public void CacheMountBones()
    {
        SeatBone = pet.FindBone(pet.RideSettings.SeatBone);
        DragonRootBone = pet.Transform.Find(pet.RideSettings.RootBone);
        if (pet.KeeperController == null)
        {
            return;
        }

        AvatarFlyBone = pet.KeeperController._FlyingBone;
        AvatarSettings settings = AvatarSettings.pInstance;
        Transform keeper = pet.KeeperController.Transform;
        AvatarRootBone = keeper.Find(settings._AvatarName) ?? keeper.Find(settings._SpriteName);
        AvatarMountOffset = Vector3.Zero;
    }

    /// <summary>The late step of the pet's frame, once the keeper has moved and been posed.</summary>
    public void UpdateMountBones()
    {
        if (pet.Keeper == null)
        {
            return;
        }

        AvatarController? controller = pet.KeeperController;
        if (controller != null && (AvatarRootBone == null || !AvatarRootBone.SceneObject.ActiveInHierarchy))
        {
            // The keeper's model may have been built again since the bones were found.
            CacheMountBones();
        }

        if (IsMounted)
        {
            SeatTheRiders();
        }
        else if (AvatarRootBone != null && controller is not { mIsPlayerGliding: true }
            && controller is not { pSubState: AvatarSubState.UWSWIMMING })
        {
            AvatarRootBone.LocalPosition = Vector3.Zero;
            AvatarRootBone.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// The message object waits aside for as long as the pet is ridden. A take-off or a landing mounts the pet again,
    /// and must not put aside the empty one that the first mount left.
    /// </summary>
    private void SetActionDoneAside()
    {
        if (IsMounted)
        {
            return;
        }

        OldActionDoneMessageObject = pet.ActionDoneListener;
        pet.ActionDoneListener = null;
    }

    /// <summary>The steps that every kind of ride shares: the pet stops being a walker and sits on the fly bone.</summary>
    private void HoldOnTheFlyBone(Transform avatar)
    {
        pet.SetFidgetOnOff(false);
        pet.SetState(Character_State.attached);
        SetRiddenBody(true);
        pet.ClearRoot(true);
        pet.Tree?.SetState(AISanctuaryPetFSM.MOUNTED);
        pet.Keeper = avatar;
        if (mRideLevel == null)
        {
            mRideLevel = pet.SceneObject.Level;
            ResourceManager.LoadLevelStarted += OnRideLevelUnloading;
        }

        IsMounted = true;
        CacheMountBones();
        if (AvatarFlyBone != null)
        {
            pet.Transform.SetParent(AvatarFlyBone, keepWorldPose: false);
        }

        pet.Transform.LocalPosition = Vector3.Zero;
        pet.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// A ridden pet is carried: its collider, its walking agent and its clicks are off, so that nothing but the fly
    /// bone moves it.
    /// </summary>
    private void SetRiddenBody(bool ridden)
    {
        if (pet.GetComponent<Collider>() is { } body)
        {
            body.Enabled = !ridden;
        }

        if (pet.GetComponent<NavAgent>() is { } agent)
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
            controller.mFlyingRotationPivot = pet.Transform.Find("RotationPivot") ?? pet.Transform;
        }
        else
        {
            controller.pState = moving;
            controller.pSubState = medium;
        }
    }

    /// <summary>A keeper who leaves the level on its pet gets off first; the pet stays with the level it belongs to.</summary>
    private void OnRideLevelUnloading(string inLevelName)
    {
        if (IsMounted && pet.Keeper != null)
        {
            OnFlyDismount(pet.Keeper.SceneObject, false);
        }
    }

    private void UpdateOnFoot()
    {
        if (MountPending && pet.Keeper != null)
        {
            if (IsMountAllowed())
            {
                CompletePendingMount(pet.Keeper.SceneObject);
            }
            else
            {
                RestoreCursor(pet.Keeper.SceneObject);
                if (AvAvatar.pObject != null)
                {
                    OnFlyDismount(AvAvatar.pObject, true);
                }
            }
        }
        else if (!MountPending && IsMountAllowed() && RideButtonReleased())
        {
            Mount(AvAvatar.pObject, PetSpecialSkillType.RUN);
        }
    }

    private void CompletePendingMount(SceneObject avatar)
    {
        RestoreCursor(avatar);
        pet.RemovePowerUpScale();
        StartMount(avatar, MountSkill);
        MountPending = false;
    }

    /// <summary>
    /// Whether a pet that walks carries its rider on the ground. Carried up by rising air or a jump, the two stay
    /// together until they land: parting there would leave the keeper in the air and the pet nowhere to stand.
    /// </summary>
    public static bool RiderOnTheGround() => AvAvatar.pState != AvatarState.FALLING;

    /// <summary>The ride button counts for the current pet alone, and only while the keeper can be steered.</summary>
    private bool RideButtonReleased() =>
        pet.IsCurrentPet
        && AvAvatar.pObject is { ActiveInHierarchy: true }
        && AvAvatar.pInputEnabled
        && AvAvatar.pState is not (AvatarState.NONE or AvatarState.PAUSED)
        && VTInput.GetButtonUp(SanctuaryPet.MOUNT_BUTTON);

    private static void RestoreCursor(SceneObject avatar)
    {
        if (IsLocalAvatar(avatar))
        {
            UICursorManager.SetCursor("Arrow");
        }
    }

    private void SetBehaviourAfterRide()
    {
        if (pet.Tree == null)
        {
            return;
        }

        // A pet let go in water swims on, and follows from there.
        if (pet.IsSwimming())
        {
            pet.Tree.SetState(AISanctuaryPetFSM.SWIMMING);
        }
        else if (pet.Tree._State != AISanctuaryPetFSM.CUSTOM)
        {
            pet.Tree.SetState(AISanctuaryPetFSM.NORMAL);
        }
    }

    private void ResetMountBones()
    {
        if (AvatarRootBone == null)
        {
            CacheMountBones();
        }

        foreach (Transform? bone in (Transform?[])[AvatarRootBone, AvatarFlyBone, DragonRootBone])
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
            if (pet.ActionDoneListener != null)
            {
                pet.ActionDoneListener.SendMessage("OnDismount", pet);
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
        if (OldActionDoneMessageObject != null)
        {
            pet.ActionDoneListener = OldActionDoneMessageObject;
            OldActionDoneMessageObject = null;
        }
    }

    /// <summary>The pet leaves the fly bone a little above where it was and, when asked, drops to the ground.</summary>
    private void LetGo(bool falltoGround)
    {
        SetRiddenBody(true);
        SetRiddenBody(false);
        Transform body = pet.Transform;
        Vector3 at = body.Position;
        Vector3 flat = body.Forward with { Y = 0 };
        Quaternion facing = flat.LengthSquared() > 0 ? Quaternion.LookRotation(Vector3.Normalize(flat)) : Quaternion.Identity;
        LeaveTheRider();
        body.Position = at + (Vector3.UnitY * DISMOUNT_LIFT);
        body.Rotation = facing;
        pet.ClearRoot(true);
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
        Transform? keeper = pet.Keeper;
        Collider? sphere = keeper != null && keeper.Find(PROJECTILE_COLLIDER) is { } child ? child.SceneObject.GetComponent<Collider>() : null;
        bool wasOn = sphere != null && sphere.Enabled;
        if (sphere != null)
        {
            sphere.Enabled = false;
        }

        pet.FallToGround();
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
            pet.SceneObject.MoveTo(home);
        }
        else
        {
            pet.Transform.SetParent(null);
            EngineObject.Destroy(pet.SceneObject);
        }
    }

    private void SeatTheRiders()
    {
        if (SeatBone == null || AvatarFlyBone == null || AvatarRootBone == null)
        {
            return;
        }

        SeatTheKeeper(SeatBone, AvatarFlyBone, AvatarRootBone);
        if (PillionRider != null)
        {
            PillionRider.Position = SeatBone.Position;
            PillionRider.Rotation = AvatarFlyBone.Rotation;
            PillionRider.Position += PillionRider.Rotation * pet.RideSettings.PillionOffset;
        }

        // A pet without a root bone turns about its feet.
        bool flying = pet.SkillType == PetSpecialSkillType.FLY && DragonRootBone != null;
        if (DragonRootBone != null)
        {
            DragonRootBone.LocalPosition = flying ? FlyPivot : Vector3.Zero;
        }

        AvatarFlyBone.LocalPosition = flying ? -FlyPivot : Vector3.Zero;
        if (!EventsTriggered && IsLocalAvatar(pet.Keeper?.SceneObject))
        {
            EventsTriggered = true;
            pet.TriggerMountEvent(true, pet.SkillType);
        }
    }

    private void SeatTheKeeper(Transform seat, Transform flyBone, Transform keeperRoot)
    {
        if (pet.KeeperController is { mPlayerMounted: true })
        {
            if (pet.Transform.Parent != flyBone)
            {
                pet.Transform.SetParent(flyBone, keepWorldPose: false);
            }

            keeperRoot.Position = seat.Position + AvatarMountOffset;
            keeperRoot.Rotation = seat.Rotation;
        }
        else
        {
            keeperRoot.LocalPosition = Vector3.Zero;
            keeperRoot.LocalRotation = Quaternion.Identity;
        }
    }
}
