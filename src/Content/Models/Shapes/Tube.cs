/*
 * Sweeps a ring of points along a curve and joins the rings into a skin. Stations picks places on
 * the curve and gives each a heading, a sideways direction and a lean; LoopAt turns each into a
 * ring, and Cap adds rings to close the ends. A corner also keeps how far along it lies, counted
 * in points, so 1.5 is midway between the second and third. Shape.Joints is numbered by the same
 * points.
 */
namespace WildQuarters.Content.Models;

/// <summary>A limb, neck, horn or rail: a smooth curve through [x, y, z, radius] points, with round or flat ends.</summary>
internal sealed class Tube(MapNode node)
{
    private readonly Vector4[] mPoints = PointsOf(node);
    private readonly bool mStraight = node.Get("straight", false);
    private readonly bool mRoundEnds = node.Get("ends", TubeEnds.Round) == TubeEnds.Round;

    // How much wider than thick it is, from side to side.
    private readonly float mSquash = node.Number("squash", 1);

    /// <summary>
    /// Model calls this too, to pair joints with points, so both see the same list.
    /// </summary>
    public static Vector4[] PointsOf(MapNode node) => node["tube"]!.AsList() is { Count: >= 2 } points
        ? [.. points.Select(point => new Vector4(point.AsNumbers(4, 4)))]
        : throw node.Problem("A tube needs two points or more.");

    public IEnumerable<Face> Faces(Fineness fineness)
    {
        // The widest point counts by the mean of its width and thickness: radius 0.1 with squash 3
        // counts as 0.2.
        int sides = fineness.SidesFor(mPoints.Max(point => point.W) * (1 + mSquash) / 2);
        List<Station> stations = Stations(fineness.Detail, sides);
        Vector2[] circle = Loops.Circle(sides);
        int capBands = Math.Max(2, sides / 4);
        // Cap works from the rim outwards, so the first one is reversed to keep the rings in order
        // from end to end. Rings that coincide or shrink to a point leave faces without area,
        // which are dropped.
        return Loops.Skin(
        [
            .. Cap(stations[0], -1, capBands, circle).Reverse(),
            .. stations.Select(station => LoopAt(station, circle, station.Radius, 0, station.Lean)),
            .. Cap(stations[^1], 1, capBands, circle),
        ]).Where(face => face.AreaVector != Vector3.Zero);
    }

    private List<Station> Stations(float detail, int sides)
    {
        List<Station> stations = [];
        Vector3 side = Vector3.UnitX;
        foreach (float along in Enumerable.Range(0, mPoints.Length - 1).SelectMany(Steps).Append(mPoints.Length - 1))
        {
            // At stops at the ends of the tube, so there the change is taken from one side only.
            Vector4 change = At(along + 0.01f) - At(along - 0.01f);
            Vector3 forward = change.AsVector3() != Vector3.Zero
                ? Vector3.Normalize(change.AsVector3())
                : throw node.Problem("Two points of the tube are in one place.");
            // The side is carried on from the last station so that the rings don't twist. One
            // within about 18 degrees of the heading leaves too little to square up, so Z takes
            // over.
            side = MathF.Abs(Vector3.Dot(side, forward)) > 0.95f ? Vector3.UnitZ : side;
            side = Vector3.Normalize(side - forward * Vector3.Dot(side, forward));
            // A narrowing tube leans forward: losing as much radius as it gains in length gives 45
            // degrees.
            float lean = MathF.Atan2(-change.W, change.AsVector3().Length());
            // The curve may swing below zero between two small radii.
            stations.Add(new Station(At(along).AsVector3(), MathF.Max(At(along).W, 0), along, forward, side, lean));
        }

        return stations;

        IEnumerable<float> Steps(int span)
        {
            // Two points make a straight line, which needs no steps between. Otherwise a bend of
            // 0.5 at detail 1 with 12 sides gives 1.8, so 2 steps.
            int count = mStraight || mPoints.Length == 2
                ? 1
                : Math.Clamp((int)MathF.Ceiling(Bend(span) * detail * MathF.Min(sides, 9) / 2.5f), 1, 5);
            count = Math.Max(count, sides >= 12 && mPoints.Length > 2 && !mStraight ? 2 : 1);
            // The span's end is left out because the next span starts there; the last point is
            // appended by the loop above.
            return Enumerable.Range(0, count).Select(step => span + (float)step / count);
        }
    }

    /// <summary>Roughly the radians through which the curve turns between two points.</summary>
    private float Bend(int span)
    {
        Vector3 chord = (mPoints[span + 1] - mPoints[span]).AsVector3().Normalized;
        // The distance between two directions is close to their angle: 0.495 for 0.5 radians.
        return Vector3.Distance(Slope(span).AsVector3().Normalized, chord)
            + Vector3.Distance(Slope(span + 1).AsVector3().Normalized, chord);
    }

    private Vector4 Slope(int point)
    {
        (int before, int after) = (Math.Max(point - 1, 0), Math.Min(point + 1, mPoints.Length - 1));
        // The ends have one neighbour, so they take the slope of their only span; inner points
        // divide by 2.
        return (mPoints[after] - mPoints[before]) / (after - before);
    }

    private Vector4 At(float along)
    {
        int span = Math.Clamp((int)along, 0, mPoints.Length - 2);
        float t = Math.Clamp(along - span, 0, 1);
        Vector4 chord = mPoints[span + 1] - mPoints[span];
        Vector4 straight = t == 1 ? mPoints[span + 1] : mPoints[span] + chord * t;
        // The added term is zero at both ends, so the curve meets its points, and gives it their
        // slopes there. Heights 0, 1, 1 have slopes 1 and 0.5 over the first span, so halfway is
        // 0.5 + 0.0625.
        return mStraight ? straight : straight + ((Slope(span) - chord) * (1 - t) - (Slope(span + 1) - chord) * t) * t * (1 - t);
    }

    private IEnumerable<Corner[]> Cap(Station end, int outwards, int bands, Vector2[] circle)
    {
        if (!mRoundEnds)
        {
            // A flat end repeats the rim with normals along the tube, which keeps its edge sharp,
            // then closes to the centre.
            float square = outwards * MathF.PI / 2;
            return [LoopAt(end, circle, end.Radius, 0, square), LoopAt(end, circle, 0, 0, square)];
        }

        // Band 0 would repeat the station's own ring, so it is skipped. With 2 bands the first
        // ring has 0.71 of the radius and lies 0.71 of it ahead; the second is the tip.
        return Enumerable.Range(1, bands).Select(band => 0.5f * band / bands).Select(turn => LoopAt(
            end, circle, end.Radius * float.CosPi(turn), outwards * end.Radius * float.SinPi(turn), outwards * turn * MathF.PI));
    }

    private Corner[] LoopAt(Station station, Vector2[] circle, float radius, float ahead, float lean)
    {
        Vector3 up = Vector3.Cross(station.Forward, station.Side);
        Vector3 middle = station.Middle + station.Forward * ahead;
        // The normal divides by the squash where the position multiplies, since a flattened ring
        // faces more towards its broad sides.
        return Array.ConvertAll(circle, point => new Corner(
            middle + (station.Side * point.X * mSquash + up * point.Y) * radius,
            (station.Side * point.X / mSquash + up * point.Y) * MathF.Cos(lean) + station.Forward * MathF.Sin(lean),
            station.Along));
    }

    /// <summary>A place on the curve. The lean is the angle by which the surface there tips forward.</summary>
    private readonly record struct Station(Vector3 Middle, float Radius, float Along, Vector3 Forward, Vector3 Side, float Lean);
}
