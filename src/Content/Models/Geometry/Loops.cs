namespace WildQuarters.Content.Models;

/// <summary>Skins a run of closed loops, as every round shape is made.</summary>
internal static class Loops
{
    /// <summary>Points on a unit circle, placed evenly either side of the Y axis.</summary>
    public static Vector2[] Circle(int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => new Vector2(float.SinPi(2f * i / sides), float.CosPi(2f * i / sides)))];

    public static IEnumerable<Face> Skin(IReadOnlyList<Corner[]> loops) =>
        Enumerable.Range(1, loops.Count - 1).SelectMany(i => Join(loops[i - 1], loops[i]));

    /// <summary>The band between two loops. A loop that has shrunk to a point gives triangles.</summary>
    public static IEnumerable<Face> Join(Corner[] from, Corner[] to)
    {
        bool fromIsPoint = from[0].Position == from[1].Position;
        bool toIsPoint = to[0].Position == to[1].Position;
        for (int i = 0; i < from.Length && !(fromIsPoint && toIsPoint); i++)
        {
            int next = (i + 1) % from.Length;
            yield return new Face(
                fromIsPoint ? [from[i], to[next], to[i]]
                : toIsPoint ? [from[i], from[next], to[i]]
                : [from[i], from[next], to[next], to[i]]);
        }
    }
}
