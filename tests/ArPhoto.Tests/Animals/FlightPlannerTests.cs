namespace WildQuarters.ArPhoto.Tests;

/// <summary>The arcs a bird flies along: one leg's control points, and the legs of a track run together.</summary>
public sealed class FlightPlannerTests
{
    private readonly FlightPlanner mPlanner = new(new TrivalPathFinding(), groundHeight: 0, searchRange: 10);

    /// <summary>Straight ahead the arc climbs to 3 m halfway and has no swing; a target to the side swings it wide
    /// towards the side the bird turns to.</summary>
    [Theory]
    [InlineData(0, 10, "0,0,0 0,0,2.5 0,1.5,3.75 0,3,5 0,0,7.5 0,0,10")]
    [InlineData(10, 0, "0,0,0 0,0,7.5 6.447,1.5,6.382 5,3,0 7.5,0,0 10,0,0")]
    [InlineData(0, 0.005f, "")]
    public void OneLegRunsFromItsStartToItsEnd(float x, float z, string points)
    {
        Vector3[] leg = mPlanner.EvaluateBezierCurve(Vector3.Zero, Vector3.UnitZ, new Vector3(x, 0, z));

        Assert.Equal(points, string.Join(" ", leg.Select(Text)));
    }

    [Fact]
    public void ATracksLegsShareTheirMeetingPointOnce()
    {
        Vector3[] track = [Vector3.Zero, new(0, 0, 10), new(0, 0, 10.005f), new(10, 0, 10)];

        Vector3[] points = [.. mPlanner.ControlPoints(track, Vector3.UnitZ)];

        Assert.Equal(11, points.Length);
        Assert.Equal(mPlanner.EvaluateBezierCurve(track[0], Vector3.UnitZ, track[1])[..5], points[..5]);
        Assert.Equal((track[2], track[3]), (points[5], points[^1]));
    }

    private static string Text(Vector3 p) =>
        string.Join(",", new[] { p.X, p.Y, p.Z }.Select(v => Math.Round(v, 3).ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
