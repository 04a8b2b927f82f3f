/*
 * Splits a flat outline into triangles by cutting ears. Triangulate first turns the outline
 * counter-clockwise, because IsEar reads a positive cross product as a corner that bulges
 * outwards.
 */
namespace WildQuarters.Content.Models;

/// <summary>Flat outlines, which may have hollows but do not cross themselves.</summary>
internal static class Polygons
{
    /// <summary>
    /// The sum is twice the signed area, negative for a clockwise outline.
    /// </summary>
    public static Vector2[] CounterClockwise(Vector2[] outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum() >= 0
            ? outline
            : [.. outline.Reverse()];

    /// <summary>Cuts off one corner after another. The triangles run counter-clockwise.</summary>
    public static IEnumerable<Vector2[]> Triangulate(Vector2[] outline, Node place)
    {
        List<Vector2> left = [.. CounterClockwise(outline)];
        while (left.Count >= 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(left, i), left), -1);
            // Runs lazily, so the problem is thrown only while the triangles are being enumerated.
            yield return ear >= 0 ? CornerAt(left, ear) : throw place.Problem("The outline crosses itself.");
            left.RemoveAt(ear);
        }
    }

    private static Vector2[] CornerAt(List<Vector2> points, int i) =>
        [points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]];

    /// <summary>
    /// The small tolerance lets straight corners be cut. Except compares by value, so points equal
    /// to the corner's own do not block it, while others on its edge do.
    /// </summary>
    private static bool IsEar(Vector2[] corner, List<Vector2> points) =>
        Cross(corner[1] - corner[0], corner[2] - corner[1]) >= -1e-6f
        && !points.Except(corner)
            .Any(point => Enumerable.Range(0, 3).All(i => Cross(corner[(i + 1) % 3] - corner[i], point - corner[i]) >= 0));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
