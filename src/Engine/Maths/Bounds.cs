/*
 * Keeps a box as centre and size, and works out its corners whenever a test or a union needs them.
 * The methods return new boxes and leave this one as it is.
 */
namespace WildQuarters.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// Clamping leaves a point unchanged only if it is inside or on a face, so faces count as
    /// inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>
    /// A default Bounds is a point at the origin, so a box grown from it will include the origin.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest box around this one once it has been moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        ((Vector4.Abs(matrix.X) * Size.X) + (Vector4.Abs(matrix.Y) * Size.Y) + (Vector4.Abs(matrix.Z) * Size.Z)).AsVector3());

    /// <summary>The distance is 0 for a ray that starts inside.</summary>
    public readonly bool Intersects(Ray ray, out float distance)
    {
        // Distances to the two planes of each axis, in lengths of ray.Direction. A zero component
        // gives infinities, which leave that axis open if the origin lies between its planes.
        Vector3 toMin = (Min - ray.Origin) / ray.Direction;
        Vector3 toMax = (Max - ray.Origin) / ray.Direction;
        Vector3 enter = Vector3.MinNumber(toMin, toMax);
        Vector3 leave = Vector3.MaxNumber(toMin, toMax);
        distance = Math.Max(Math.Max(enter.X, enter.Y), Math.Max(enter.Z, 0));
        // The ray hits if it has entered on all axes before leaving on any. For a box from 1 to 3
        // straight ahead, distance is 1; starting at 2 it is 0. After a miss, distance means
        // nothing.
        return distance <= Math.Min(leave.X, Math.Min(leave.Y, leave.Z));
    }

    public override readonly string ToString() => $"{Size} around {Center}";
}
