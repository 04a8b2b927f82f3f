namespace ZUVoriv.Pet;

/// <summary>
/// Keeping room: a pet stands clear of the other pet that walks with the keeper, and steps aside when the keeper walks
/// into it, rather than stand in the keeper's way or inside the other pet.
/// </summary>
public partial class PetBase
{
    /// <summary>How far the pet steps aside each time the keeper walks into it, in metres.</summary>
    private const float STEP_ASIDE = 0.12f;

    /// <summary>
    /// The space kept between two pets' bodies, in metres: their bodies are measured upright, and a fox cub's snout and
    /// an owlet's face reach well past them, so that less has the cub's head in the owlet's face.
    /// </summary>
    private const float ROOM_BETWEEN = 0.7f;

    /// <summary>How far from the wanted place walking ground may be for the pet to step there.</summary>
    private const float STEP_REACH = 0.5f;

    /// <summary>The space a pet keeps between its body and its keeper's, in metres.</summary>
    private const float ROOM_FROM_KEEPER = 0.05f;

    /// <summary>
    /// The keeper walked into the pet: the pet steps out of its way, to the side of the keeper's path that it already
    /// stands on, and a little along it, onto walking ground. The heading is the keeper's own walk: a keeper that stands
    /// still, or walks away from the pet, asks for no room, and a pet that stepped along a push out of the keeper would
    /// step into the keeper again and shove it on, frame after frame. A pet that the keeper rides is carried, not walked into.
    /// </summary>
    public void MakeRoom(Vector3 keeper, Vector3 heading)
    {
        Vector3 ahead = heading.WithY(0);
        if (ahead.LengthSquared() < 1e-6f || IsCarriedBy(mAvatar) || Vector3.Dot(Transform.Position - keeper, ahead) <= 0)
        {
            return;
        }

        ahead = Vector3.Normalize(ahead);
        Vector3 side = Vector3.Cross(Vector3.UnitY, ahead);
        float sign = Vector3.Dot(Transform.Position - keeper, side) >= 0 ? 1 : -1;
        Vector3 wanted = Transform.Position + (side * (sign * STEP_ASIDE)) + (ahead * (STEP_ASIDE * 0.5f));
        if (NavMap.Sample(wanted, STEP_REACH, NavMap.AllAreas, out Vector3 ground))
        {
            Transform.Position = ground with { Y = Transform.Position.Y };
        }
    }

    /// <summary>
    /// The pet stands out of its keeper's body: one that its walk has brought into the keeper is put just outside it,
    /// on walking ground, before the keeper moves, so that the keeper's move does not push the keeper out of the pet
    /// instead. A pet that walks into its keeper thus goes round it, and a keeper standing still stays where it is.
    /// </summary>
    public void KeepOutOf(CharacterMover keeper)
    {
        Transform body = keeper.Transform;
        if (mAvatar != body || IsCarriedBy(body) || GetComponent<CapsuleCollider>() is not { Enabled: true } capsule)
        {
            return;
        }

        Vector3 from = body.Position.WithY(0), at = Transform.Position.WithY(0);
        float keeperRadius = keeper.Radius * MathF.Max(body.WorldScale.X, body.WorldScale.Z);
        float room = keeperRadius + BodyRadius(this) + ROOM_FROM_KEEPER;
        if (Vector3.Distance(at, from) >= room || !Overlaps(body.Position.Y, keeper.Height * body.WorldScale.Y, capsule))
        {
            return;
        }

        // Straight on top of the keeper the pet goes out behind itself.
        Vector3 away = at - from;
        away = away.LengthSquared() > 1e-6f ? away.Normalized : -Transform.Forward.WithY(0).Normalized;
        if (NavMap.Sample(body.Position + (away * room), STEP_REACH, NavMap.AllAreas, out Vector3 ground)
            && Vector3.Distance(ground.WithY(0), from) >= room - ROOM_FROM_KEEPER)
        {
            Transform.Position = ground with { Y = Transform.Position.Y };
        }
    }

    private bool IsCarriedBy(Transform? keeper) => keeper != null && Transform.IsChildOf(keeper);

    /// <summary>Whether the pet's body and the keeper's, of the height given from its feet, share some height.</summary>
    private bool Overlaps(float keeperFeet, float keeperHeight, CapsuleCollider capsule)
    {
        float scale = Transform.WorldScale.Y, feet = Transform.Position.Y + ((capsule.Center.Y - (capsule.Height / 2)) * scale);
        return feet < keeperFeet + keeperHeight && feet + (capsule.Height * scale) > keeperFeet;
    }

    /// <summary>Whether a spot leaves room for this pet beside the other pet that walks with the keeper, where it stands and where it is going.</summary>
    protected bool LeavesRoomAt(Vector3 spot)
    {
        if (SanctuaryManager.pCurPetInstance is not { } other || other == null || other == this)
        {
            return true;
        }

        float room = BodyRadius(this) + BodyRadius(other) + ROOM_BETWEEN;
        return Apart(spot, other.Transform.Position, room) && (other.mAvatarTarget == null || Apart(spot, other.mAvatarTarget.Position, room));
    }

    private static bool Apart(Vector3 a, Vector3 b, float room) => Vector3.Distance(a.WithY(0), b.WithY(0)) >= room;

    private static float BodyRadius(PetBase pet) =>
        pet.GetComponent<CapsuleCollider>() is { } body ? body.Radius * MathF.Max(pet.Transform.WorldScale.X, pet.Transform.WorldScale.Z) : 0.5f;
}
