namespace WildQuarters.Engine.Collision;

/// <summary>Questions about the enabled colliders, triggers included. A cast ignores a collider that it starts inside.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>What a cast hits unless it names its layers.</summary>
    public const int CastLayers = ~(1 << Layers.IgnoreRays);

    private const float Endless = float.PositiveInfinity;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>Finds the nearest collider along a ray.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float reach = Endless, int layers = CastLayers) =>
        CastSphere(ray, 0, out hit, reach, layers);

    /// <summary>Finds the first collider that a sphere moving along a ray touches.</summary>
    public static bool CastSphere(Ray ray, float radius, out RayHit hit, float reach = Endless, int layers = CastLayers)
    {
        hit = default;
        bool found = false;
        foreach (Collider collider in ColliderIndex.Current.Near(new SweepProbe(ray.Origin, ray.Direction, radius, reach)))
        {
            if (IsOn(collider, layers) && collider.Sweep(ray, radius, reach, out RayHit nearer))
            {
                (hit, reach, found) = (nearer, nearer.Distance, true);
            }
        }

        return found;
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static List<RayHit> CastRayAll(Ray ray, float reach = Endless, int layers = CastLayers)
    {
        List<RayHit> hits = [];
        CastRayAll(ray, hits, reach, layers);
        return hits;
    }

    /// <summary>Refills a list with every collider along a ray, nearest first.</summary>
    public static void CastRayAll(Ray ray, List<RayHit> hits, float reach = Endless, int layers = CastLayers)
    {
        hits.Clear();
        foreach (Collider collider in ColliderIndex.Current.Near(new SweepProbe(ray.Origin, ray.Direction, 0, reach)))
        {
            if (IsOn(collider, layers) && collider.Sweep(ray, 0, reach, out RayHit hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Refills a list with the colliders that reach into an axis-aligned box, and returns their number.</summary>
    public static int OverlapBox(Bounds box, List<Collider> found, int layers = AllLayers) =>
        Overlap(new Shape(ShapeKind.Box, box.Center, Quaternion.Identity, box.Size / 2), found, layers);

    /// <summary>The two points are the centres of the capsule's rounded ends.</summary>
    public static int OverlapCapsule(Vector3 start, Vector3 end, float radius, List<Collider> found, int layers = AllLayers) =>
        Overlap(Shape.Capsule(start, end, radius), found, layers);

    /// <summary>When two colliders overlap, gives the way and the distance that the first must move to be clear.</summary>
    public static bool Penetrates(Collider mover, Collider other, out Vector3 direction, out float depth)
    {
        depth = mover.Shape.Penetration(other.Shape, out direction);
        return depth > 0 && mover.Shape.Overlaps(other.Shape);
    }

    internal static int Overlap(in Shape shape, List<Collider> found, int layers)
    {
        found.Clear();
        foreach (Collider collider in ColliderIndex.Current.Near(shape.Extent))
        {
            if (IsOn(collider, layers) && shape.Overlaps(collider.Shape))
            {
                found.Add(collider);
            }
        }

        return found.Count;
    }

    private static bool IsOn(Collider collider, int layers) => (layers & (1 << collider.SceneObject.Layer)) != 0;
}
