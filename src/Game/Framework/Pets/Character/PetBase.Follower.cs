/*
 * Lets code that holds the pet as IPetFollower read and set its keeper and follow fields directly,
 * with no copy kept here.
 */
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>The pet's base as the parts that keep it with its keeper see it.</summary>
public partial class PetBase : IPetFollower
{
    Transform? IPetFollower.Keeper { get => mAvatar; set => mAvatar = value; }

    AvatarController? IPetFollower.KeeperController => mAvatarController;

    Transform? IPetFollower.FollowSpot => mAvatarTarget;

    Vector3 IPetFollower.KeeperPrevPos { set => mAvatarPrevPos = value; }

    bool IPetFollower.FollowsKeeper { set => _FollowAvatar = value; }

    /// <summary>
    /// Built afresh at each read; a start offset of 30 with mAvatarOffsetOffset at 15 gives 45.
    /// </summary>
    FollowPlace IPetFollower.Place => new(
        _FollowFront,
        _FollowFront ? _FollowFrontDistance : _FollowRearDistance,
        (_FollowFront ? _StartOffsetFront : _StartOffsetRear) + mAvatarOffsetOffset,
        _AvatarDistanceCheckInterval,
        _MaxHeightDiffWithAvatar);

    Vector3 IPetFollower.LookAtOffset { set => mAvatarLookAt = value; }

    /// <summary>
    /// Reaches the class's own method, not itself, because explicit members need the interface.
    /// </summary>
    void IPetFollower.PlaceFollowSpot(Vector3 spot) => PlaceFollowSpot(spot);
}
