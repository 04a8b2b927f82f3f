using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>
/// Keeps the pet where the child can see it play: the camera frames the keeper, so a pet that stands, or is left by a
/// turn of the camera, at the edge of the view, under the hint and the buttons along its foot, or behind something,
/// hops to the keeper's side, to whichever side shows it and what it holds the more clearly. It goes on with what it
/// does there, the fish or the rope still in its beak. Sight counts what is drawn, not only what is solid: the
/// signpost's arm and the lodge's big owl hide a pet as a wall does.
/// </summary>
public static class PlayInView
{
    /// <summary>Shares of the view, from its foot and from either side, that the hint, the buttons and the edge take.</summary>
    private const float FOOT = 0.18f;
    private const float SIDE = 0.12f;
    private const float TOP = 0.85f;

    /// <summary>
    /// Where beside the keeper the pet may be brought, in the order tried: how far across the view, and how far nearer
    /// the camera (or, for a camera that has come in close, further from it), never straight before or behind the
    /// keeper; and how far off that its ground may be. The last lie well beyond the keeper: a camera pulled in low and
    /// close, in front of what stands behind the keeper, has the keeper's feet and all its side below the clear part
    /// of the view, and only ground further off shows higher up.
    /// </summary>
    private static readonly (float Beside, float Ahead)[] SPOTS =
        [(1.3f, 0), (1.2f, 1), (2, 0), (1.8f, 1.5f), (1.1f, -1.2f), (1.6f, -2.2f), (1.4f, -3.5f), (1.8f, -5)];
    private const float GROUND_REACH = 0.6f;

    /// <summary>How far up the pet the point lies that must be inside the clear part of the view.</summary>
    private const float MIDDLE = 0.35f;

    /// <summary>Heights up the pet, as shares of its drawn height, and shares of that height across the view, that are looked at.</summary>
    private static readonly float[] HEIGHTS = [0.2f, 0.5f, 0.8f];
    private static readonly float[] ACROSS = [-0.3f, 0, 0.3f];

    /// <summary>
    /// How many points of a held thing are looked at, how many must be seen for the child to make it out, and how far
    /// towards the corners of its box the outer ones lie.
    /// </summary>
    private const int HELD_POINTS = 9;
    private const int HELD_SEEN = 4;
    private const float CORNER = 0.7f;

    /// <summary>How far short of a point a line of sight stops, so that the pet's own ground and grass do not hide it.</summary>
    private const float SHORT = 0.15f;

    private static readonly List<RayHit> sHits = [];

    /// <summary>
    /// Brings the pet to the keeper's side unless the camera sees it and what it holds well where it stands: to the
    /// side that shows them the more clearly. Says whether it moved.
    /// </summary>
    public static bool Bring(SanctuaryPet pet, Transform? held = null)
    {
        if (Camera.Main is not { } camera || AvAvatar.pObject == null)
        {
            return false;
        }

        Vector3 here = pet.Transform.Position;
        Vector3 holding = held != null ? held.Position - here : Vector3.Zero;
        Sight best = Clearness(camera, pet, held, here, holding);
        if (best.IsGood)
        {
            return false;
        }

        Vector3 keeper = AvAvatar.GetPosition();
        Vector3 across = camera.Transform.Right with { Y = 0 };
        if (across.LengthSquared() < 1e-6f)
        {
            return false;
        }

        Vector3 toward = -camera.Transform.Forward with { Y = 0 };
        toward = toward.LengthSquared() < 1e-6f ? Vector3.Zero : toward.Normalized;
        Vector3? chosen = null;
        foreach ((float beside, float ahead) in SPOTS)
        {
            foreach (float side in (ReadOnlySpan<float>)[1, -1])
            {
                Vector3 spot = keeper + (across.Normalized * (beside * side)) + (toward * ahead);
                if (NavMap.Sample(spot, GROUND_REACH, NavMap.AllAreas, out Vector3 ground)
                    && Clearness(camera, pet, held, ground, holding) is var sight && sight.Score > best.Score)
                {
                    (chosen, best) = (ground, sight);
                }
            }

            if (best.IsGood)
            {
                break;
            }
        }

        if (chosen is not { } place)
        {
            return false;
        }

        pet.GetComponent<NavAgent>()?.Warp(place);
        pet.Transform.Position = place;
        PlayTurn.TowardTheViewer(pet.Transform);
        return true;
    }

    /// <summary>Whether the camera sees the pet standing at a place: inside the clear part of the view, nothing between.</summary>
    public static bool Shows(Camera camera, SanctuaryPet pet, Vector3 place) =>
        Clearness(camera, pet, null, place, Vector3.Zero).IsGood;

    /// <summary>
    /// What hides a thing that the pet holds from the main camera: the first thing drawn, or solid, before most of the
    /// points round it, with how many of them the camera sees; none when the camera sees enough of it. The solid parts
    /// of the pet do not count, its drawn body does.
    /// </summary>
    public static string? HiddenBy(Transform held, Transform? holder)
    {
        if (Camera.Main is not { } camera)
        {
            return "no camera";
        }

        if (!held.SceneObject.ActiveInHierarchy)
        {
            return "nothing, as it is not drawn";
        }

        Component? hider = null;
        int seen = 0;
        foreach (Vector3 point in PointsOf(held))
        {
            Component? before = Between(camera, point, held, null, holder);
            (seen, hider) = before == null ? (seen + 1, hider) : (seen, hider ?? before);
        }

        return seen >= HELD_SEEN ? null : $"{hider?.SceneObject.Name ?? "nothing"}, {seen} of {HELD_POINTS} points seen";
    }

    /// <summary>
    /// How many lines of sight from the camera reach the pet's body, and what it holds, were it standing at a place:
    /// none unless its middle lies in the clear part of the view.
    /// </summary>
    private static Sight Clearness(Camera camera, SanctuaryPet pet, Transform? held, Vector3 place, Vector3 holding)
    {
        Vector3 view = camera.WorldToViewport(place + (Vector3.UnitY * MIDDLE));
        if (view.Z <= 0 || view.X < SIDE || view.X > 1 - SIDE || view.Y < FOOT || view.Y > TOP)
        {
            return new Sight(0, 0, 0, held != null);
        }

        float height = DrawnHeight(pet);
        Vector3 right = camera.Transform.Right;
        var sight = new Sight(0, 0, 0, held != null);
        foreach (float across in ACROSS)
        {
            Vector3 aside = right * (across * height);
            foreach (float up in HEIGHTS)
            {
                Vector3 body = place + aside + (Vector3.UnitY * (up * height));
                if (Between(camera, body, pet.Transform, held, held) == null)
                {
                    (sight.Body, sight.Face) = (sight.Body + 1, sight.Face + (up == HEIGHTS[^1] ? 1 : 0));
                }
            }
        }

        if (held != null)
        {
            // The pet's own body hides what it holds as well as anything else does.
            Vector3 moved = place + holding - held.Position;
            foreach (Vector3 point in PointsOf(held))
            {
                sight.Held += Between(camera, point + moved, held, null, pet.Transform) == null ? 1 : 0;
            }
        }

        return sight;
    }

    /// <summary>The middle of a thing as it is drawn, and points towards the corners of the box round it.</summary>
    private static IEnumerable<Vector3> PointsOf(Transform thing)
    {
        Bounds? drawn = null;
        foreach (Renderer renderer in thing.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            drawn = drawn is { } box ? box.Including(renderer.Bounds) : renderer.Bounds;
        }

        Bounds bounds = drawn ?? new Bounds(thing.Position, Vector3.Zero);
        yield return bounds.Center;
        Vector3 reach = bounds.Size * (CORNER / 2);
        for (int corner = 0; corner < 8; corner++)
        {
            yield return bounds.Center + new Vector3(
                (corner & 1) == 0 ? -reach.X : reach.X, (corner & 2) == 0 ? -reach.Y : reach.Y, (corner & 4) == 0 ? -reach.Z : reach.Z);
        }
    }

    /// <summary>How tall the pet is drawn, above where it stands.</summary>
    private static float DrawnHeight(SanctuaryPet pet)
    {
        float top = 0;
        foreach (Renderer renderer in pet.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            top = MathF.Max(top, renderer.Bounds.Max.Y - pet.Transform.Position.Y);
        }

        return top > 0.1f ? MathF.Min(top, 3) : 0.6f;
    }

    /// <summary>
    /// The first collider that stops sight, or thing that the camera draws, between the camera and a point. What is
    /// drawn as part of either thing left out does not count, nor are the colliders of those or of a third.
    /// </summary>
    private static Component? Between(Camera camera, Vector3 point, Transform? leftOut, Transform? alsoLeftOut, Transform? passedSolid)
    {
        Vector3 from = camera.Transform.Position;
        float distance = Vector3.Distance(from, point) - SHORT;
        if (distance <= 0)
        {
            return null;
        }

        var ray = new Ray(from, point - from);
        Physics.CastRayAll(ray, sHits, distance);
        foreach (RayHit hit in sHits)
        {
            if (!hit.Collider.IsTrigger && !Within(hit.Transform, leftOut) && !Within(hit.Transform, alsoLeftOut)
                && !Within(hit.Transform, passedSolid))
            {
                return hit.Collider;
            }
        }

        foreach (Renderer renderer in RenderSystem.Current.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh } && renderer.IsActiveAndEnabled && camera.DrawsLayer(renderer.SceneObject.Layer)
                && !Within(renderer.Transform, leftOut) && !Within(renderer.Transform, alsoLeftOut)
                && Meets(ray, distance, renderer.Transform.LocalToWorld, mesh))
            {
                return renderer;
            }
        }

        return null;
    }

    private static bool Within(Transform part, Transform? whole) => whole != null && part.IsChildOf(whole);

    /// <summary>
    /// How many lines of sight reach the pet's body, its head among them, and what it holds. It is seen well when they
    /// reach all its head, most of its body and most of what it holds.
    /// </summary>
    private record struct Sight(int Body, int Face, int Held, bool Holds)
    {
        private static int Lines => HEIGHTS.Length * ACROSS.Length;

        public readonly bool IsGood => Face == ACROSS.Length && Body >= Lines - 2 && (!Holds || Held >= HELD_POINTS - 2);

        /// <summary>What it holds counts first, as that is what the child looks for, and then its head.</summary>
        public readonly int Score => (((Held * (ACROSS.Length + 1)) + Face) * (Lines + 1)) + Body;
    }

    /// <summary>Whether a ray meets a mesh, placed in the world by a matrix, within a distance.</summary>
    private static bool Meets(Ray ray, float distance, Matrix4x4 toWorld, Mesh mesh)
    {
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            return false;
        }

        Vector3 origin = Vector3.Transform(ray.Origin, toLocal);
        Vector3 way = Vector3.TransformNormal(ray.Direction * distance, toLocal);
        if (!CutsBox(origin, way, mesh.Bounds))
        {
            return false;
        }

        Vector3[] vertices = mesh.Vertices;
        int[] triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (Maths.CutTriangle(origin, way, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]) is >= 0 and <= 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the segment from a point along a way, its whole length, passes through a box.</summary>
    private static bool CutsBox(Vector3 origin, Vector3 way, Bounds box)
    {
        float enter = 0;
        float leave = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = origin[axis];
            float step = way[axis];
            float min = box.Min[axis];
            float max = box.Max[axis];
            if (MathF.Abs(step) < 1e-7f)
            {
                if (start < min || start > max)
                {
                    return false;
                }

                continue;
            }

            float a = (min - start) / step;
            float b = (max - start) / step;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
