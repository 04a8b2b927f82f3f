/*
 * Grows a box from the first point outwards, so the origin counts only when there are no points,
 * which gives an empty box there.
 */
namespace WildQuarters.Engine.Rendering;

/// <summary>Axis-aligned boxes around things.</summary>
public static class Boxes
{
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        Vector3 min = points.IsEmpty ? Vector3.Zero : points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return Bounds.FromMinMax(min, max);
    }
}
