namespace ZUVoriv.Pet;

/// <summary>
/// Keeping room: a pet stands clear of the other pet that walks with the keeper, and steps aside when the keeper walks
/// into it, rather than stand in the keeper's way or inside the other pet.
/// </summary>
public partial class PetBase
{
    /// <summary>How far the pet steps aside each time the keeper walks into it, in metres.</summary>
    private const float STEP_ASIDE = 0.12f;

    /// <summary>The space kept between two pets' bodies, in metres.</summary>
    private const float ROOM_BETWEEN = 0.25f;

    /// <summary>How far from the wanted place walking ground may be for the pet to step there.</summary>
    private const float STEP_REACH = 0.5f;

    /// <summary>
    /// The keeper walked into the pet: the pet steps out of its way, to the side of the keeper's path that it already
    /// stands on, and a little along it, onto walking ground. A pet that the keeper rides is carried, not walked into.
    /// </summary>
    public void MakeRoom(Vector3 keeper, Vector3 heading)
    {
        Vector3 ahead = heading.WithY(0);
        if (ahead.LengthSquared() < 1e-6f || (mAvatar != null && Transform.IsChildOf(mAvatar)))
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
