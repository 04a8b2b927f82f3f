/*
 * Builds the pieces of the walking graph and the ways between them. The constructor settles the
 * winding, JoinTo matches edges and records portals on both polygons, and Remove takes the
 * neighbours' portals back out. ClosestPoint and TryShare rely on that winding, in which the
 * inside of an edge has a Side of zero or more. A path search walks Portals and writes Mark, so
 * neither may be changed elsewhere while one runs.
 */
namespace WildQuarters.Engine.Navigation;

/// <summary>A convex piece of walkable ground in world space, wound anticlockwise seen from above.</summary>
internal sealed class NavPolygon
{
    /// <summary>Edges this close together, sideways, join their polygons.</summary>
    public const float JoinGap = 0.05f;

    /// <summary>The greatest difference in height at which edges still join.</summary>
    public const float StepHeight = 0.5f;

    private readonly Vector3[] mCorners;
    private readonly Vector3 mNormal;

    /// <summary>
    /// Takes over the array and may reverse it in place. At least one corner is needed, and an area
    /// from 0 to 31: the shift wraps, so 32 would share the bit of area 0.
    /// </summary>
    public NavPolygon(Vector3[] corners, int area)
    {
        mCorners = corners;
        AreaBit = 1 << area;
        Extent = Extent.Around(corners[0], 0);
        for (int i = 1; i < corners.Length; i++)
        {
            Extent = Extent.Joined(Extent.Around(corners[i], 0));
            mNormal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        // The summed cross products point down for anticlockwise corners: (0, 0), (1, 0), (0, 1)
        // in (x, z) give Y = -1 and stay as they are. The normal is not flipped along with the
        // corners, because HeightAt uses only ratios of its parts, where the sign cancels.
        if (mNormal.Y > 0)
        {
            Array.Reverse(mCorners);
        }
    }

    public int AreaBit { get; }
    public Extent Extent { get; }
    public List<Portal> Portals { get; } = [];
    public bool IsRemoved { get; private set; }

    /// <summary>The path finder's notes, kept here to spare it a look-up for each polygon.</summary>
    public SearchMark Mark;

    /// <summary>Positive when <paramref name="point"/> is to the left of the line, seen from above.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

    public static Vector3 ClosestOnSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        Vector3 edge = end - start;
        float lengthSquared = edge.LengthSquared();
        return lengthSquared > 0 ? start + edge * Math.Clamp(Vector3.Dot(point - start, edge) / lengthSquared, 0, 1) : start;
    }

    /// <summary>
    /// A point outside no edge is above or below the polygon, and only its height changes.
    /// Otherwise the nearest spot on the edges that it is outside of wins, with height counted in
    /// the distance.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 closest = point with { Y = HeightAt(point) };
        float least = float.MaxValue;
        Vector3 start = mCorners[^1];
        foreach (Vector3 end in mCorners)
        {
            if (Side(start, end, point) < 0)
            {
                Vector3 onEdge = ClosestOnSegment(start, end, point);
                float distance = Vector3.DistanceSquared(onEdge, point);
                (closest, least) = distance < least ? (onEdge, distance) : (closest, least);
            }

            start = end;
        }

        return closest;
    }

    /// <summary>Opens a way, in both directions, wherever an edge of the other polygon runs along one of this.</summary>
    public void JoinTo(NavPolygon other)
    {
        for (int i = 0; i < mCorners.Length; i++)
        {
            for (int j = 0; j < other.mCorners.Length; j++)
            {
                if (TryShare(Edge(i), other.Edge(j), out Vector3 right, out Vector3 left))
                {
                    // Walking out over an anticlockwise edge, its start is on the right and its
                    // end on the left; the way back swaps them.
                    Portals.Add(new Portal(other, left, right, null));
                    other.Portals.Add(new Portal(this, right, left, null));
                    return;
                }
            }
        }
    }

    public bool LeadsTo(NavPolygon other) => Portals.Exists(portal => portal.To == other);

    public void Remove()
    {
        IsRemoved = true;
        // A portal back to this polygon is passed over, as removing from the list being walked
        // would throw.
        foreach (Portal portal in Portals.Where(portal => portal.To != this))
        {
            portal.To.Portals.RemoveAll(back => back.To == this);
        }
    }

    private (Vector3 Start, Vector3 End) Edge(int index) => (mCorners[index], mCorners[(index + 1) % mCorners.Length]);

    /// <summary>
    /// Solves the plane for Y. An upright or flattened polygon has no Y in its normal, so the first
    /// corner's height stands in for a division by zero.
    /// </summary>
    private float HeightAt(Vector3 point) => mNormal.Y == 0
        ? mCorners[0].Y
        : mCorners[0].Y - (mNormal.X * (point.X - mCorners[0].X) + mNormal.Z * (point.Z - mCorners[0].Z)) / mNormal.Y;

    /// <summary>
    /// Lays their ends on our edge: ours from x = 0 to 4 and theirs from 6 to 1 give 1 and 4, an
    /// overlap of 3. It must exceed 0.1, which rules out touching corners and edges that run the
    /// same way, whose overlap is not positive.
    /// </summary>
    private static bool TryShare(
        (Vector3 Start, Vector3 End) ours, (Vector3 Start, Vector3 End) theirs, out Vector3 first, out Vector3 last)
    {
        first = ClosestOnSegment(ours.Start, ours.End, theirs.End);
        last = ClosestOnSegment(ours.Start, ours.End, theirs.Start);
        Vector3 along = Vector3.Normalize(ours.End - ours.Start);
        return Vector3.Dot(last - first, along) > 2 * JoinGap && Meets(first, theirs) && Meets(last, theirs);
    }

    private static bool Meets(Vector3 point, (Vector3 Start, Vector3 End) edge)
    {
        Vector3 gap = ClosestOnSegment(edge.Start, edge.End, point) - point;
        return MathF.Abs(gap.Y) <= StepHeight && (gap with { Y = 0 }).Length() <= JoinGap;
    }
}
