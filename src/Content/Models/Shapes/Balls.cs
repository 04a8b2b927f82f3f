/*
 * Makes the faces of rounded solids about their own origin, by two separate routes. Ball lays
 * rings of points from the front pole backwards, shapes them with OnBall and has Loops.Skin join
 * them. Blob splits an icosahedron into smaller triangles and moves each corner in or out at
 * random. Normals are left at any length and windings may differ, since Shape.Place settles both.
 */
namespace WildQuarters.Content.Models;

/// <summary>Ellipsoids: smooth, halved, or lumpy and faceted.</summary>
internal static class Balls
{
    /// <summary>The poles lie on Z; a half ball is the front half. A boxy ball swells towards the corners of its box.</summary>
    public static IEnumerable<Face> Ball(Vector3 radii, float boxy, Fineness fineness, bool whole)
    {
        int sides = fineness.SidesFor(MathF.Max((radii.X + radii.Y) / 2, (radii.X + radii.Y + radii.Z) / 3));
        // 16 sides give 10 bands to a whole ball and 3 to a half one.
        int bands = whole ? Math.Max(3, sides * 5 / 8) : Math.Max(2, sides / 5);
        Vector2[] circle = Loops.Circle(sides);
        return Loops.Skin([.. Enumerable.Range(0, bands + 1).Select(band =>
        {
            (float radius, float z) = float.SinCosPi((whole ? 1 : 0.5f) * band / bands);
            return Array.ConvertAll(circle, point => OnBall(new Vector3(point * radius, z), radii, 2 + boxy * 3));
        })]);
    }

    public static IEnumerable<Face> Blob(Vector3 radii, float roughness, int seed, float detail)
    {
        var scatter = new Scatter(seed);
        var lumps = new Dictionary<Vector3, Corner>();
        IEnumerable<Vector3[]> triangles = Icosahedron();
        // Each pass makes four triangles of one: detail 0.5 leaves 20, 1 gives 80 and 1.5 gives
        // 320.
        for (float step = 0.7f; step <= detail; step *= 2)
        {
            triangles = triangles.SelectMany(Quarter);
        }

        return triangles.Select(triangle => new Face(Array.ConvertAll(triangle, Lump)));

        // Triangles that meet must get the same random reach or the surface would crack, so a
        // corner is kept by its exact direction. Quarter adds the same two ends for either
        // neighbour, so their middles match to the bit.
        Corner Lump(Vector3 direction) => lumps.TryGetValue(direction, out Corner known)
            ? known
            : lumps[direction] =
                new Corner(direction * radii * scatter.Between(1 - roughness, 1 + roughness), direction / radii);
    }

    private static Corner OnBall(Vector3 direction, Vector3 radii, float power)
    {
        if (power == 2)
        {
            return new Corner(direction * radii, direction / radii);
        }

        Vector3 size = Vector3.Abs(direction);
        var slope = new Vector3(MathF.Pow(size.X, power - 1), MathF.Pow(size.Y, power - 1), MathF.Pow(size.Z, power - 1));
        // Brings the point to where the powers of its coordinates add up to 1. With power 5, a
        // direction of (0.71, 0.71, 0) reaches 0.87 on both axes.
        float reach = MathF.Pow(Vector3.Dot(slope, size), -1 / power);
        return new Corner(direction * reach * radii, Vector3.CopySign(slope, direction) / radii);
    }

    private static IEnumerable<Vector3[]> Icosahedron()
    {
        for (int i = 0; i < 10; i++)
        {
            yield return [Belt(i), Belt(i + 1), Belt(i + 2)];
            // Even belt points lie above the middle and odd ones below, so i and i + 2 share a
            // ring and close on its own pole.
            yield return [Belt(i), Belt(i + 2), i % 2 == 0 ? Vector3.UnitY : -Vector3.UnitY];
        }

        static Vector3 Belt(int i) =>
            Vector3.Normalize(new Vector3(float.SinPi(i % 10 / 5f), i % 2 == 0 ? 0.5f : -0.5f, float.CosPi(i % 10 / 5f)));
    }

    private static IEnumerable<Vector3[]> Quarter(Vector3[] corners)
    {
        Vector3[] middles = [.. Enumerable.Range(0, 3).Select(i => Vector3.Normalize(corners[i] + corners[(i + 1) % 3]))];
        return Enumerable.Range(0, 3).Select(i => new[] { corners[i], middles[i], middles[(i + 2) % 3] }).Append(middles);
    }
}
