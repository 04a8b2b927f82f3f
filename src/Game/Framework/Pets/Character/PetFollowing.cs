using ZUVoriv.AI;

namespace ZUVoriv.Pet;

/// <summary>
/// One pet's keeping with its keeper: the follow spot on walking ground beside the keeper, and the short glide of its
/// height toward a wanted one. The pet makes one.
/// </summary>
internal sealed class PetFollowing(IPetFollower pet)
{
    /// <summary>How far from the wanted spot walking ground may be, up or across: a swimming keeper is below the pond's.</summary>
    private const float SPOT_REACH = 1;

    public float MoveToTimer { get; set; }

    public float MoveToHeight { get; set; }

    public float MoveFromHeight { get; set; }

    /// <summary>A pet that stops following lets go of its keeper; one that follows again swims or walks after it.</summary>
    public void FollowChanged(bool follows, AIActor_Pet? tree, bool swimming)
    {
        if (!follows)
        {
            pet.SetAvatar(null, false, false);
        }
        else if (tree is { _State: AISanctuaryPetFSM.NORMAL or AISanctuaryPetFSM.SWIMMING })
        {
            tree.SetState(swimming ? AISanctuaryPetFSM.SWIMMING : AISanctuaryPetFSM.NORMAL);
        }
    }

    /// <summary>A keeper taken is where the pet measures its moves from; with a teleport the pet goes to the spot at once.</summary>
    public void AvatarTaken(Transform? keeper, bool spawnTeleportEffect, bool teleportPet)
    {
        if (keeper == null)
        {
            return;
        }

        pet.KeeperPrevPos = keeper.Position;
        if (teleportPet)
        {
            pet.TeleportTo(pet.FollowSpot!.Position, pet.FollowSpot.Rotation, spawnTeleportEffect);
        }
    }

    /// <summary>The follow spot on the walking ground beside the keeper; with none near, the keeper's own place.</summary>
    public void UpdateAvatarTargetPosition()
    {
        Transform? keeper = pet.Keeper, spot = pet.FollowSpot;
        if (keeper == null || spot == null)
        {
            return;
        }

        if (FindFollowSpot(keeper) is { } ground)
        {
            pet.PlaceFollowSpot(ground);
            return;
        }

        spot.SetPose(keeper.Position, keeper.Rotation);
    }

    /// <summary>
    /// The spot on the walking ground at the pet's distance from the keeper, trying angles round the keeper, or none
    /// when no walking ground is near. A keeper gliding down on its own wings is followed to where it will come down.
    /// </summary>
    public Vector3? FindFollowSpot(Transform keeperTransform)
    {
        Vector3 keeper = keeperTransform.Position;
        if (pet.KeeperController is { pSubState: Avatar.AvatarSubState.GLIDING, mPlayerMounted: false }
            && Util.GetGroundHeight(keeper, float.PositiveInfinity) is var below && below > float.NegativeInfinity)
        {
            keeper.Y = below;
        }

        FollowPlace place = pet.Place;
        float distance = place.Distance;
        float start = place.StartAngle;
        float step = MathF.Max(1, place.AngleStep);
        pet.LookAtOffset = place.Front ? Vector3.Zero : Vector3.UnitZ;
        // The first spot on the ground is taken when every one has another pet on it.
        Vector3? first = null;
        for (float turned = 0; turned < 360; turned += step)
        {
            Quaternion around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (start + turned) * MathF.PI / 180);
            Vector3 wanted = keeper + (keeperTransform.Rotation * (around * (Vector3.UnitZ * distance)));
            if (NavMap.Sample(wanted, SPOT_REACH, NavMap.AllAreas, out Vector3 ground) && MathF.Abs(ground.Y - keeper.Y) <= place.MostHeightDiff)
            {
                if (ClearOfOtherWalkers(ground, keeperTransform))
                {
                    return ground;
                }

                first ??= ground;
            }
        }

        return first;
    }

    /// <summary>How far, in metres, a spot keeps from another pet: the owlet's head and the fox cub's stand apart.</summary>
    private const float WALKER_CLEARANCE = 0.8f;

    private readonly List<Collider> mNear = [];

    /// <summary>Whether no other pet, nor anything else that walks other than the keeper, stands at a spot.</summary>
    private bool ClearOfOtherWalkers(Vector3 spot, Transform keeper)
    {
        var room = new Bounds(spot + (Vector3.UnitY * 0.6f), new Vector3(WALKER_CLEARANCE * 2, 1, WALKER_CLEARANCE * 2));
        Physics.OverlapBox(room, mNear);
        foreach (Collider near in mNear)
        {
            if (near.SceneObject.Walks && !near.Transform.IsChildOf(pet.Transform) && !near.Transform.IsChildOf(keeper))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Glides the pet's height toward a height for half a second; 0 stops the glide.</summary>
    public void StartHeightGlide(float to)
    {
        MoveToTimer = to != 0 ? 0.5f : 0;
        MoveToHeight = to;
        MoveFromHeight = pet.Transform.Position.Y;
    }

    public void GlideHeight(float delta)
    {
        if (MoveToTimer <= 0)
        {
            return;
        }

        MoveToTimer -= delta;
        float step = delta * 0.5f;
        MoveFromHeight = MathF.Abs(MoveToHeight - MoveFromHeight) <= step ? MoveToHeight : MoveFromHeight + (MathF.Sign(MoveToHeight - MoveFromHeight) * step);
        pet.Transform.Position = pet.Transform.Position with { Y = MoveFromHeight };
    }
}
