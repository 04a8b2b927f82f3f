namespace WildQuarters.Content.Models;

/// <summary>Trims faces to a convex region.</summary>
internal static class Stencil
{
    /// <summary>Two directions square to a normal and to each other.</summary>
    public static (Vector3 Right, Vector3 Up) AxesAcross(Vector3 normal)
    {
        Vector3 right = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY, normal));
        return (right, Vector3.Cross(normal, right));
    }

    /// <summary>The wall that stands a distance from a point, facing away from it.</summary>
    public static Plane Wall(Vector3 point, Vector3 outwards, float distance) =>
        new(outwards, -Vector3.Dot(outwards, point) - distance);

    public static IEnumerable<Face> Trim(IEnumerable<Face> faces, IReadOnlyList<Plane> walls)
    {
        foreach (Face face in faces)
        {
            Face piece = face;
            for (int i = 0; i < walls.Count && !piece.IsEmpty; i++)
            {
                piece = piece.Behind(walls[i]);
            }

            if (!piece.IsEmpty)
            {
                yield return piece;
            }
        }
    }
}
