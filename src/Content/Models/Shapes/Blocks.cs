/*
 * Builds boxes, prisms and sheets as faces about their own origin. Box makes its six sides through
 * BoxSide, which bends the margins when there is rounding; Prism caps a triangulated outline and
 * walls its edges. Corners are not shared between faces, so an edge stays sharp where the normals
 * differ. Shape.Place later evens out the normals' length and the winding.
 */
namespace WildQuarters.Content.Models;

/// <summary>Shapes with flat sides.</summary>
internal static class Blocks
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    /// <summary>Centred on its origin.</summary>
    public static IEnumerable<Face> Box(Vector3 size, float rounding)
    {
        Vector3 half = size / 2;
        // More rounding than half the thinnest side would turn the core inside out.
        rounding = MathF.Min(rounding, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return from axis in Enumerable.Range(0, 3)
               from sign in new[] { -1, 1 }
               from face in BoxSide(Axes[axis] * sign, Axes[(axis + 1) % 3], Axes[(axis + 2) % 3], half, rounding)
               select face;
    }

    /// <summary>An outline in the XY plane, given depth either side of it.</summary>
    public static IEnumerable<Face> Prism(Node points, float depth)
    {
        Vector2[] outline = Polygons.CounterClockwise(points.AsPoints(atLeast: 3));
        foreach (Vector2[] triangle in Polygons.Triangulate(outline, points))
        {
            yield return new Face(Array.ConvertAll(triangle, point => At(point, 1, Vector3.UnitZ)));
            yield return new Face(Array.ConvertAll(triangle, point => At(point, -1, -Vector3.UnitZ)));
        }

        for (int i = 0; i < outline.Length; i++)
        {
            (Vector2 from, Vector2 to) = (outline[i], outline[(i + 1) % outline.Length]);
            // The outline runs counter-clockwise, so this points outwards: an edge from (0, 0) to
            // (1, 0) along the bottom gives (0, -1).
            var normal = new Vector3(to.Y - from.Y, from.X - to.X, 0);
            yield return new Face([At(from, 1, normal), At(to, 1, normal), At(to, -1, normal), At(from, -1, normal)]);
        }

        Corner At(Vector2 point, int side, Vector3 normal) => new(new Vector3(point, side * depth / 2), normal);
    }

    /// <summary>A rectangle lying on the ground, with texture coordinates.</summary>
    public static IEnumerable<Face> Sheet(Vector2 size)
    {
        // Size (4, 2) puts texture corner (1, 0) at x = 2, z = -1.
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        yield return new Face(Array.ConvertAll(
            corners, uv => new Corner(new Vector3((uv.X - 0.5f) * size.X, 0, (uv.Y - 0.5f) * size.Y), Vector3.UnitY, Uv: uv)));
    }

    private static IEnumerable<Face> BoxSide(Vector3 outwards, Vector3 across, Vector3 along, Vector3 half, float rounding)
    {
        Vector3 core = half - new Vector3(rounding);
        // Rounding cuts the side into 3 by 3 faces, a flat middle with a margin round it; without
        // it one face is enough.
        Vector3[] lines = rounding > 0 ? [-half, -core, core, half] : [-half, half];
        return from u in Enumerable.Range(0, lines.Length - 1)
               from v in Enumerable.Range(0, lines.Length - 1)
               select new Face([At(u, v), At(u + 1, v), At(u + 1, v + 1), At(u, v + 1)]);

        Corner At(int u, int v)
        {
            Vector3 sharp = outwards * half + across * lines[u] + along * lines[v];
            // The nearest point of the core is the centre of the rounding. For half sizes of 1 and
            // rounding 0.2, the corner (1, 1, 1) is drawn in from 0.8 along the diagonal to about
            // 0.92 on each axis.
            Vector3 inside = Vector3.Clamp(sharp, -core, core);
            Vector3 normal = rounding > 0 ? Vector3.Normalize(sharp - inside) : outwards;
            return new Corner(inside + normal * rounding, normal);
        }
    }
}
