using ZUVoriv.AI;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// Riding. The work is the pet's <see cref="PetRide"/>; these are the names that the keeper's controller, the pet
/// manager and the lodge call, and the designer's settings of a ride.
/// </summary>
public partial class SanctuaryPet : IRiddenPet
{
    public const string MOUNT_BUTTON = "DragonMount";

    /// <summary>Set by the pet manager where pets may not be ridden; a copy of the pet starts with the same.</summary>
    [Designer]
    public bool mMountDisabled { get => Ride.MountDisabled; set => Ride.MountDisabled = value; }

    /// <summary>The pet keeps to the air once it flies: a dismount in flight only hurries the keeper's take-off.</summary>
    public bool _NoFlyingLanding;

    /// <summary>How this pet flies with the keeper on its back: handed to the keeper's controller when the ride begins.</summary>
    public AvatarFlyingData _FlyingData = new();

    private PetRide? mRide;

    internal PetRide Ride => mRide ??= new PetRide(this);

    // What a ride holds, by the names it has always had; a copy of the pet starts with the same.
    [Designer]
    public bool mMountPending { get => Ride.MountPending; set => Ride.MountPending = value; }

    [Designer]
    public PetSpecialSkillType mMountSkill { get => Ride.MountSkill; set => Ride.MountSkill = value; }

    /// <summary>The mount event has been raised for this ride.</summary>
    [Designer]
    public bool mEventsTriggered { get => Ride.EventsTriggered; set => Ride.EventsTriggered = value; }

    /// <summary>Where the message object that hears the end of an action waits while the pet is ridden.</summary>
    [Designer]
    public SceneObject? mOldActionDoneMessageObject { get => Ride.OldActionDoneMessageObject; set => Ride.OldActionDoneMessageObject = value; }

    [Designer]
    public Transform? mSeatBone { get => Ride.SeatBone; set => Ride.SeatBone = value; }

    [Designer]
    public Transform? mDragonRootBone { get => Ride.DragonRootBone; set => Ride.DragonRootBone = value; }

    [Designer]
    public Transform? mAvatarFlyBone { get => Ride.AvatarFlyBone; set => Ride.AvatarFlyBone = value; }

    [Designer]
    public Transform? mAvatarRootBone { get => Ride.AvatarRootBone; set => Ride.AvatarRootBone = value; }

    [Designer]
    public Vector3 mAvatarMountOffset { get => Ride.AvatarMountOffset; set => Ride.AvatarMountOffset = value; }

    [Designer]
    public Transform? mPillionRider { get => Ride.PillionRider; set => Ride.PillionRider = value; }

    public bool pIsMounted { get => Ride.IsMounted; set => Ride.IsMounted = value; }

    public bool pIsFlying { get => Ride.IsFlying; set => Ride.IsFlying = value; }

    public bool pMountPending => mMountPending;

    /// <summary>
    /// The local keeper's controller, found among the keeper's objects on first need and kept while it lives and
    /// belongs to the keeper of the moment.
    /// </summary>
    public static AvatarController? mLocalController
    {
        get => Shared.LocalController;
        set => Shared.LocalController = value;
    }

    /// <summary>The local keeper's controller, when the keeper is in the level.</summary>
    public static AvatarController? pLocalController => Shared.FindLocalController();

    /// <summary>Whether this pet may carry the keeper now: old enough, not barred, and able to fly if the keeper does.</summary>
    public bool IsMountAllowed() => Ride.IsMountAllowed();

    /// <summary>Asks for a ride; the next frame completes it.</summary>
    public void Mount(SceneObject? avatar, PetSpecialSkillType inSkill) => Ride.Mount(avatar, inSkill);

    /// <summary>Completes a ride: the pet goes under the keeper's fly bone and the keeper takes the reins.</summary>
    public void StartMount(SceneObject avatar, PetSpecialSkillType inSkill) => Ride.StartMount(avatar, inSkill);

    /// <summary>A flight ended on the ground with the rider still on: the pet walks on with the keeper on its back.</summary>
    public void OnFlyLanding(SceneObject avatar) => Ride.OnFlyLanding(avatar);

    /// <summary>The keeper jumped or flapped in the air or in water on a pet that flies: the ride takes to the air.</summary>
    public void StartGliding() => Ride.StartGliding();

    /// <summary>A keeper sent elsewhere in flight is set down there, since the flight it was on is over.</summary>
    public void OnTelportedToPlayer() => Ride.OnTelportedToPlayer();

    /// <summary>Ends the ride, and tells the pet's listeners that it is over.</summary>
    public void OnFlyDismount(SceneObject avatar, bool falltoGround) => Ride.OnFlyDismount(avatar, falltoGround);

    /// <summary>Ends the ride at once; a pet that may not land stays in the air and only speeds the take-off.</summary>
    public void OnFlyDismountImmediate(SceneObject avatar, bool falltoGround) => Ride.OnFlyDismountImmediate(avatar, falltoGround);

    public void CacheMountBones() => Ride.CacheMountBones();

    public void MountPillion(Transform? inRiderObj) => mPillionRider = inRiderObj;

    public void UnMountPillion() => mPillionRider = null;

    public void TriggerMountEvent(bool isMount, PetSpecialSkillType skillType)
    {
        TellMount(isMount, skillType);
        SanctuaryManager.SetMountedState(isMount);
    }

    public void TriggerJumpEvent(bool isJump) => TellJump(isJump);

    /// <summary>A pet that is gone, a grown one replaced by its new model, bears no more of the keeper's hits.</summary>
    protected override void OnDestroy()
    {
        Ride.Forget();
        UnregisterAvatarDamage();
        base.OnDestroy();
    }

    int IRiddenPet.pAge => pAge;

    bool IRiddenPet.IsCurrentPet => IsCurrentPet;

    AIActor_Pet? IRiddenPet.Tree => AIActor;

    PetSpecialSkillType IRiddenPet.SkillType { get => mCurrentSkillType; set => mCurrentSkillType = value; }

    float IRiddenPet.RidePace { set => (_RunSpeed, _FlySpeed) = (value, value); }

    PetRideSettings IRiddenPet.RideSettings => new(_Bone_Seat, _RootBone, _PillionOffset, _FlyingData, _NoFlyingLanding);

    SceneObject? IRiddenPet.ActionDoneListener { get => _ActionDoneMessageObject; set => _ActionDoneMessageObject = value; }
}
