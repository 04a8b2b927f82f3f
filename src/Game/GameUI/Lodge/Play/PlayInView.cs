using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>
/// Keeps the pet where the child can see it play: the camera frames the keeper, so a pet that stands, or is left by a
/// turn of the camera, at the edge of the view, under the hint and the buttons along its foot, or behind something,
/// hops to the keeper's side. It goes on with what it does there, the fish or the rope still in its beak.
/// </summary>
public static class PlayInView
{
    /// <summary>Shares of the view, from its foot and from either side, that the hint, the buttons and the edge take.</summary>
    private const float FOOT = 0.18f;
    private const float SIDE = 0.12f;
    private const float TOP = 0.85f;

    /// <summary>How far beside the keeper, across the view, the pet is brought, and how far off that its ground may be.</summary>
    private const float BESIDE = 1.3f;
    private const float GROUND_REACH = 0.6f;

    /// <summary>How far up the pet the point lies that the camera must see.</summary>
    private const float MIDDLE = 0.35f;

    public static void Bring(SanctuaryPet pet)
    {
        if (Camera.Main is not { } camera || AvAvatar.pObject == null || Shows(camera, pet.Transform, pet.Transform.Position))
        {
            return;
        }

        Vector3 keeper = AvAvatar.GetPosition();
        Vector3 across = camera.Transform.Right with { Y = 0 };
        if (across.LengthSquared() < 1e-6f)
        {
            return;
        }

        foreach (float side in (ReadOnlySpan<float>)[1, -1])
        {
            Vector3 spot = keeper + (across.Normalized * (BESIDE * side));
            if (NavMap.Sample(spot, GROUND_REACH, NavMap.AllAreas, out Vector3 ground) && Shows(camera, pet.Transform, ground))
            {
                pet.GetComponent<NavAgent>()?.Warp(ground);
                pet.Transform.Position = ground;
                PlayTurn.TowardTheViewer(pet.Transform);
                return;
            }
        }
    }

    /// <summary>Whether the camera sees the pet standing at a place: inside the clear part of the view, nothing solid between.</summary>
    public static bool Shows(Camera camera, Transform pet, Vector3 place)
    {
        Vector3 middle = place + (Vector3.UnitY * MIDDLE);
        Vector3 view = camera.WorldToViewport(middle);
        if (view.Z <= 0 || view.X < SIDE || view.X > 1 - SIDE || view.Y < FOOT || view.Y > TOP)
        {
            return false;
        }

        Vector3 from = camera.Transform.Position;
        float distance = Vector3.Distance(from, middle);
        foreach (RayHit hit in Physics.CastRayAll(new Ray(from, (middle - from) / distance), distance))
        {
            if (!hit.Collider.IsTrigger && !hit.Transform.IsChildOf(pet))
            {
                return false;
            }
        }

        return true;
    }
}
