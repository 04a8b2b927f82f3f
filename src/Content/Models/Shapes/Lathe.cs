namespace WildQuarters.Content.Models;

/// <summary>Shapes made by turning a profile of (radius, height) points about the Y axis.</summary>
internal static class Lathe
{
    private const float SharpestSmoothBend = 0.6f;

    /// <summary>Radius, height and, for a cut-off one, the radius at the top. It stands on its origin.</summary>
    public static IEnumerable<Face> Cone(float[] size, Fineness fineness) =>
        Turn([new(0, 0), new(size[0], 0), new(size.ElementAtOrDefault(2), size[1]), new(0, size[1])], fineness);

    public static IEnumerable<Face> Cylinder(Vector2 size, Fineness fineness) => Cone([size.X, size.Y, size.X], fineness);

    /// <summary>The radius of the hoop, and that of its rim.</summary>
    public static IEnumerable<Face> Hoop(Vector2 radii, Fineness fineness) => Turn(
        [.. Enumerable.Range(0, 9).Select(i => new Vector2(radii.X, 0) - OnCircle(i / 4f) * radii.Y)], fineness);

    /// <summary>The profile runs up the outside: the solid lies to its left.</summary>
    public static IEnumerable<Face> Turn(Vector2[] points, Fineness fineness)
    {
        Vector2[] profile = [.. points.Where((point, i) => i == 0 || point != points[i - 1])];
        Vector2[] circle = Loops.Circle(fineness.SidesFor(profile.Max(point => point.X)));
        Vector2[] normals =
            [.. profile.Zip(profile.Skip(1), (from, to) => Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)))];
        return Enumerable.Range(0, normals.Length).SelectMany(i => Loops.Join(LoopAt(i, i, i - 1), LoopAt(i + 1, i, i + 1)));

        Corner[] LoopAt(int point, int segment, int neighbour)
        {
            Vector2 beside = normals.ElementAtOrDefault(neighbour);
            Vector2 normal = normals[segment] + (Vector2.Dot(normals[segment], beside) > SharpestSmoothBend ? beside : default);
            return Array.ConvertAll(circle, around => new Corner(Swung(profile[point], around), Swung(normal, around), point));
        }
    }

    private static Vector2 OnCircle(float halfTurns) => new(float.CosPi(halfTurns), float.SinPi(halfTurns));

    private static Vector3 Swung(Vector2 profile, Vector2 around) => new(around.X * profile.X, profile.Y, around.Y * profile.X);
}
