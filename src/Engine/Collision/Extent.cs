/*
 * Holds the box arithmetic that BoundsTree builds and searches with, and serves as a probe itself,
 * as when ContactSolver looks around a body.
 */
namespace WildQuarters.Engine.Collision;

/// <summary>An axis-aligned box kept as its two corners, which is the form the spatial index compares.</summary>
internal readonly struct Extent(Vector3 min, Vector3 max) : IProbe
{
    public readonly Vector3 Min = min;
    public readonly Vector3 Max = max;

    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>
    /// A reach of 0 gives a box of no size, which BoundsTree uses to enclose centres.
    /// </summary>
    public static Extent Around(Vector3 point, float reach) => new(point - new Vector3(reach), point + new Vector3(reach));

    public Extent Joined(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Boxes that only share a face count as touching.
    /// </summary>
    public bool Touches(in Extent extent) =>
        Min.X <= extent.Max.X && Max.X >= extent.Min.X
        && Min.Z <= extent.Max.Z && Max.Z >= extent.Min.Z
        && Min.Y <= extent.Max.Y && Max.Y >= extent.Min.Y;
}
