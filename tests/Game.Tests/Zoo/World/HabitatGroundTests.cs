namespace WildQuarters.Game.Tests.Zoo;

/// <summary>The walkable ground that a habitat lays: visitors, animals and keepers each keep clear of the fence's rails.</summary>
public sealed class HabitatGroundTests : GameTest
{
    private const int Walk = 0;
    private const int Yard = 1;
    private const int Gate = 2;
    private const float Stride = 0.2f;

    public HabitatGroundTests()
        : base(options => options with { ContentFolder = GameContent })
    {
    }

    // The fence runs between the visitors' walk and the animals' yard: with a body's width clear on each side of its rails,
    // the two are far apart everywhere, and only the keepers' gate joins them.
    [Theory]
    [InlineData("PfPenSmall")]
    [InlineData("PfPenMedium")]
    [InlineData("PfPenLarge")]
    [InlineData("PfHouseSmall")]
    [InlineData("PfHouseLarge")]
    public void VisitorsAndAnimalsKeepApartAcrossTheFenceAndTheGateJoinsThem(string habitat)
    {
        Dictionary<int, List<Vector2[]>> ground = GroundOf(LoadGameBundle("data/buildings").Get<SceneObject>(habitat)!);

        Assert.True(Gap(ground[Walk], ground[Yard]) > 3.3f, $"The walk comes within {Gap(ground[Walk], ground[Yard]):0.00} of the yard.");
        Assert.True(Gap(ground[Gate], ground[Walk]) < 0.05f && Gap(ground[Gate], ground[Yard]) < 0.05f);
        Assert.InRange(ground[Gate].Single().Max(corner => corner.Y), ground[Yard].Max(piece => piece.Max(corner => corner.Y)), 30);
    }

    private static Dictionary<int, List<Vector2[]>> GroundOf(SceneObject template) => template
        .GetComponentsInChildren<NavSurface>(includeInactive: true)
        .GroupBy(surface => surface.Area)
        .ToDictionary(group => group.Key, group => group.SelectMany(surface => surface.Polygons).ToList());

    /// <summary>How near the edges of one set of pieces come to another, found a short step at a time.</summary>
    private static float Gap(List<Vector2[]> these, List<Vector2[]> those) => these
        .SelectMany(Edges)
        .SelectMany(edge => Enumerable.Range(0, (int)(Vector2.Distance(edge.A, edge.B) / Stride) + 1)
            .Select(i => Vector2.Lerp(edge.A, edge.B, MathF.Min(1, i * Stride / Vector2.Distance(edge.A, edge.B)))))
        .Min(point => those.Min(piece => Inside(piece, point) ? 0 : Edges(piece).Min(edge => ToSegment(point, edge))));

    private static IEnumerable<(Vector2 A, Vector2 B)> Edges(Vector2[] piece) =>
        piece.Select((corner, i) => (corner, piece[(i + 1) % piece.Length]));

    private static bool Inside(Vector2[] piece, Vector2 point)
    {
        float[] sides = [.. Edges(piece).Select(edge => Cross(edge.B - edge.A, point - edge.A))];
        return sides.All(side => side > 1e-3f) || sides.All(side => side < -1e-3f);
    }

    private static float ToSegment(Vector2 point, (Vector2 A, Vector2 B) edge)
    {
        Vector2 along = edge.B - edge.A;
        float share = Math.Clamp(Vector2.Dot(point - edge.A, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, edge.A + along * share);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
