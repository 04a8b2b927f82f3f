/*
 * Strews points over a shape's uncut faces and lays a flat-sided spot or cell round each as an
 * overlay. Strew chooses the points, the limits drop some, and Cut trims nearby faces to walls
 * from Disc or Cell. One Scatter supplies the random numbers, so their order of use matters:
 * adding or moving a draw changes the pattern for the same seed.
 */
namespace WildQuarters.Content.Models;

/// <summary>Evenly strewn paint: round spots, perhaps with a middle of another colour, or cells that pave the surface.</summary>
internal sealed class SpotPaint(MapNode node, Frame frame) : Paint(node, frame)
{
    private const int TriesPerSpot = 12;

    private readonly bool mPaves = node["cells"] is not null;
    private readonly float mSpacing = (node["cells"] ?? node["spots"]!).AsFloat() * frame.Scale;

    // The share of the spacing that a spot or cell fills.
    private readonly float mSize = node.Number("size", node["cells"] is null ? 0.55f : 0.85f);

    public override void Apply(Coat coat)
    {
        var random = new Scatter(Settings.Get("seed", 1));
        List<Corner> middles = Strew(coat.Uncut, random);
        List<Func<Corner, float>> limits = Limits();
        // Limits test the middle alone, so a spot may reach across one. The list fixes each radius
        // for both discs below: spacing 1 and size 0.55 give 0.22 to about 0.316.
        List<(Corner Middle, float Radius)> spots = [.. middles
            .Where(middle => limits.TrueForAll(limit => limit(middle) <= 0))
            .Select(middle => (middle, mSpacing * mSize / 2 * random.Between(0.8f, 1.15f)))];
        Vector2[] circle = Loops.Circle(coat.Detail < 1 ? 4 : 7);
        // Cells are shaped by every strewn point, including those outside the limits, so that
        // cells at the edge keep their form.
        coat.Overlay(
            spots.SelectMany(spot => Cut(coat, spot.Middle, mPaves ? Cell(spot.Middle, middles) : Disc(spot, 1))), Color);
        if (Settings["middle"] is { } middleColor && coat.Detail >= 1)
        {
            // Laid after the spots, which it overlaps, so Coat puts it on a higher layer.
            coat.Overlay(spots.SelectMany(spot => Cut(coat, spot.Middle, Disc(spot, 0.55f))), middleColor.AsColor());
        }

        IEnumerable<Plane> Disc((Corner Middle, float Radius) spot, float share)
        {
            (Vector3 right, Vector3 up) = Stencil.AxesAcross(spot.Middle.Normal);
            return circle.Select(
                point => Stencil.Wall(spot.Middle.Position, right * point.X + up * point.Y, spot.Radius * share));
        }
    }

    private static Corner PointOn(Face face, Scatter random)
    {
        Corner[] corners = face.Corners;
        // One point on the first edge and one between the third and last corners, joined at
        // random. In a triangle the latter two are the same corner.
        Corner near = Corner.Between(corners[0], corners[1], random.Next());
        Corner far = Corner.Between(corners[2], corners[^1], random.Next());
        Corner point = Corner.Between(near, far, random.Next());
        return point with { Normal = Vector3.Normalize(point.Normal) };
    }

    /// <summary>
    /// The walls alone reach endlessly along the normal. The two caps, one spacing either way, keep
    /// paint off distant surfaces, and round spots also skip faces turned away from them, as on the
    /// back of a thin part.
    /// </summary>
    private IEnumerable<Face> Cut(Coat coat, Corner middle, IEnumerable<Plane> walls) => Stencil.Trim(
        coat.Uncut.Where(face => mPaves || Vector3.Dot(face.Corners[0].Normal, middle.Normal) > -0.2f),
        [
            .. walls,
            Stencil.Wall(middle.Position, -middle.Normal, mSpacing),
            Stencil.Wall(middle.Position, middle.Normal, mSpacing),
        ]);

    /// <summary>
    /// Each wall stands halfway to a neighbour, less half the gap: at spacing 1 and size 0.85, a
    /// neighbour 2 away puts it at 0.925, leaving 0.15 between the cells.
    /// </summary>
    private IEnumerable<Plane> Cell(Corner middle, List<Corner> all) => all
        .Select(other => other.Position - middle.Position)
        .Where(offset => offset != Vector3.Zero)
        .OrderBy(offset => offset.LengthSquared())
        .Take(14)
        .Select(
            offset => Stencil.Wall(middle.Position, Vector3.Normalize(offset), (offset.Length() - mSpacing * (1 - mSize)) / 2));

    /// <summary>Throws points at the surface and keeps those that land clear of the others.</summary>
    private List<Corner> Strew(IReadOnlyList<Face> faces, Scatter random)
    {
        List<(float Turn, Corner Point)> thrown = [];
        foreach (Face face in faces)
        {
            // The random fraction rounds fairly: 3.4 gives 4 throws in about 40% of cases, so
            // small faces still get their share.
            int count = (int)(face.AreaVector.Length() / (mSpacing * mSpacing) * TriesPerSpot + random.Next());
            thrown.AddRange(Enumerable.Range(0, count).Select(_ => (random.Next(), PointOn(face, random))));
        }

        List<Corner> kept = [];
        // Sorting by a random turn mixes the faces, so that earlier ones do not claim the space
        // first.
        foreach ((_, Corner point) in thrown.OrderBy(each => each.Turn))
        {
            // Kept points lie more than about 0.84 of the spacing apart.
            if (kept.TrueForAll(other => Vector3.DistanceSquared(other.Position, point.Position) > mSpacing * mSpacing * 0.7f))
            {
                kept.Add(point);
            }
        }

        return kept;
    }
}
