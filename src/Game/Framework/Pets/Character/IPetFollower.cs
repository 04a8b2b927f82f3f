using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// What keeping with a keeper needs of a pet: the keeper and its controller, the follow spot and where beside the
/// keeper it goes, and the moves that take the pet there. A raised pet's following and its rides see the pet through
/// this, and through nothing else of its base.
/// </summary>
internal interface IPetFollower
{
    Transform Transform { get; }

    /// <summary>The keeper followed, or the one the pet carries.</summary>
    Transform? Keeper { get; set; }

    AvatarController? KeeperController { get; }

    /// <summary>The spot that the pet walks to, beside the keeper.</summary>
    Transform? FollowSpot { get; }

    /// <summary>Where the keeper was when the pet last measured its moves from it.</summary>
    Vector3 KeeperPrevPos { set; }

    /// <summary>Whether the pet goes after its keeper by itself.</summary>
    bool FollowsKeeper { set; }

    /// <summary>Before or behind the keeper, and how far: the spot's distance, the first angle tried and the angle between tries.</summary>
    FollowPlace Place { get; }

    /// <summary>Where on the keeper the spot faces: its middle, for a pet before it, or just ahead of it.</summary>
    Vector3 LookAtOffset { set; }

    void SetAvatar(Transform? av0, bool SpawnTeleportEffect, bool teleportPet);

    void SetFollowAvatar(bool t);

    void TeleportTo(Vector3 Pos, Quaternion Rot, bool SpawnTeleportEffect);

    void PlaceFollowSpot(Vector3 spot);
}

/// <summary>Where beside its keeper a pet keeps, as its designer set it.</summary>
internal readonly record struct FollowPlace(bool Front, float Distance, float StartAngle, float AngleStep, float MostHeightDiff);
