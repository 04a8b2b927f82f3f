/*
 * Works in two stages on buffers that are reused from call to call. Search spreads from the first
 * polygon by lowest estimated total and leaves its trail in the polygons' marks; Find follows that
 * trail back, ListGates turns it into gates, and PullString places the corners. The marks must
 * stay untouched until ListGates has read them, so two searches may not overlap on the same
 * polygons.
 */
namespace WildQuarters.Engine.Navigation;

/// <summary>Finds the cheapest chain of polygons between two points, then pulls a string tight through it.</summary>
internal sealed class PathFinder
{
    /// <summary>
    /// Squared, so points within 0.0001 of each other count as one.
    /// </summary>
    private const float SamePointSquared = 1e-8f;

    private readonly PriorityQueue<NavPolygon, float> mOpen = new();
    private readonly List<(Vector3 Left, Vector3 Right)> mGates = [];
    /// <summary>
    /// Counts from 1, so a mark from an earlier search, or an unused one at 0, is recognised as
    /// stale without clearing the polygons.
    /// </summary>
    private int mSearch;

    /// <summary>
    /// Results are appended, so the path must come in empty. If the goal's polygon is out of reach,
    /// the route ends at the closest point of the polygon that Search settled for.
    /// </summary>
    public void Find(NavPolygon first, Vector3 start, NavPolygon last, Vector3 goal, int areas, NavPath path)
    {
        NavPolygon reached = Search(first, start, last, goal, areas);
        path.Status = reached == last ? PathStatus.Complete : PathStatus.Partial;
        for (NavPolygon? polygon = reached; polygon is not null; polygon = polygon.Mark.From)
        {
            path.Corridor.Add(polygon);
        }

        path.Corridor.Reverse();
        ListGates(path.Corridor, reached == last ? goal : reached.ClosestPoint(goal), path);
        PullString(start, path.Points);
    }

    /// <summary>Returns the goal's polygon, or else the reachable one nearest to the goal.</summary>
    private NavPolygon Search(NavPolygon first, Vector3 start, NavPolygon last, Vector3 goal, int areas)
    {
        first.Mark = new SearchMark { Search = ++mSearch, Entry = start };
        // A search that ended at its goal can leave entries behind.
        mOpen.Clear();
        mOpen.Enqueue(first, 0);
        (NavPolygon Polygon, float Distance) nearest = (first, float.MaxValue);
        while (mOpen.TryDequeue(out NavPolygon? polygon, out _))
        {
            if (polygon == last)
            {
                return last;
            }

            // A polygon reached again by a better way is queued a second time, not moved up, so
            // its leftover entry is dropped here.
            if (!polygon.Mark.IsSettled)
            {
                polygon.Mark.IsSettled = true;
                float distance = Vector3.DistanceSquared(polygon.ClosestPoint(goal), goal);
                nearest = distance < nearest.Distance ? (polygon, distance) : nearest;
                OpenNeighbours(polygon, goal, areas);
            }
        }

        return nearest.Polygon;
    }

    private void OpenNeighbours(NavPolygon polygon, Vector3 goal, int areas)
    {
        foreach (Portal portal in polygon.Portals)
        {
            ref SearchMark mark = ref portal.To.Mark;
            if ((portal.To.AreaBit & areas) == 0 || (mark.Search == mSearch && mark.IsSettled))
            {
                continue;
            }

            Vector3 exit = Crossing(portal, polygon.Mark.Entry, goal);
            Vector3 entry = portal.Landing ?? exit;
            float cost = polygon.Mark.Cost + Vector3.Distance(polygon.Mark.Entry, exit) + Vector3.Distance(exit, entry);
            float estimate = cost + Vector3.Distance(entry, goal);
            // Totals are compared, not costs, because two ways may enter the polygon at different
            // points: cost 7 with 4 to go (11) beats cost 5 with 9 to go (14).
            if (mark.Search != mSearch || estimate < mark.Cost + Vector3.Distance(mark.Entry, goal))
            {
                mark = new SearchMark { Search = mSearch, Cost = cost, Entry = entry, From = polygon, Through = portal };
                mOpen.Enqueue(portal.To, estimate);
            }
        }
    }

    /// <summary>Where the shortest way between two points meets the portal, so that open ground is crossed straight.</summary>
    private static Vector3 Crossing(Portal portal, Vector3 from, Vector3 goal)
    {
        // Side is the distance from the portal's line times the portal's length, which cancels in
        // the fraction: 1 before and 3 beyond aims a quarter of the way along. If Left and Right
        // are one point, both values are 0 and that point is the answer whatever the aim.
        float before = MathF.Abs(NavPolygon.Side(portal.Left, portal.Right, from));
        float beyond = MathF.Abs(NavPolygon.Side(portal.Left, portal.Right, goal));
        Vector3 aim = before + beyond > 0 ? Vector3.Lerp(from, goal, before / (before + beyond)) : from;
        return NavPolygon.ClosestOnSegment(portal.Left, portal.Right, aim);
    }

    private void ListGates(List<NavPolygon> corridor, Vector3 end, NavPath path)
    {
        mGates.Clear();
        // The first polygon was entered through no portal, so the gates begin with the second. A
        // link adds its landing as a further gate without width, which holds the string to that
        // point.
        for (int i = 1; i < corridor.Count; i++)
        {
            Portal portal = corridor[i].Mark.Through;
            mGates.Add((portal.Left, portal.Right));
            if (portal.Landing is { } landing)
            {
                mGates.Add((landing, landing));
                path.Crossings.Add(new NavLinkCrossing(portal.Link!, portal.Left, landing));
            }
        }

        mGates.Add((end, end));
    }

    private void PullString(Vector3 start, List<Vector3> corners)
    {
        corners.Add(start);
        for (int gate = 0; gate < mGates.Count;)
        {
            // The gate returned is never before the one passed in, so each round advances. The
            // last gate is the end itself, which closes the route.
            gate = NextCorner(corners[^1], gate, out Vector3 corner) + 1;
            if (Vector3.DistanceSquared(corner, corners[^1]) > SamePointSquared)
            {
                corners.Add(corner);
            }
        }
    }

    /// <summary>Narrows a funnel from the apex through the gates until one side crosses the other; returns that gate.</summary>
    private int NextCorner(Vector3 apex, int first, out Vector3 corner)
    {
        (Vector3 left, Vector3 right) = mGates[first];
        // An apex already on the gate needs no turn to get through it; PullString then skips the
        // repeated corner.
        if (Vector3.DistanceSquared(NavPolygon.ClosestOnSegment(left, right, apex), apex) <= SamePointSquared)
        {
            corner = apex;
            return first;
        }

        (int leftGate, int rightGate) = (first, first);
        for (int i = first + 1; i < mGates.Count && left != right; i++)
        {
            (Vector3 nextLeft, Vector3 nextRight) = mGates[i];
            // The next gate lies wholly to the left of the funnel, so the way bends at the left
            // corner.
            if (NavPolygon.Side(apex, left, nextRight) > 0)
            {
                break;
            }

            // The mirror case. From apex (0, 0) with right (1, 1) and next left (3, 2) in (x, z),
            // Side is 1 * 2 - 1 * 3 = -1, so the way bends at (1, 1). The scan resumes after that
            // corner's own gate, not after gate i, since the gates between must be judged from the
            // new apex.
            if (NavPolygon.Side(apex, right, nextLeft) < 0)
            {
                corner = right;
                return rightGate;
            }

            // A side moves only inwards, and otherwise keeps its corner and gate. A point that
            // passed both tests lies inside the funnel, so both sides close on it and the loop
            // stops.
            bool isPoint = nextLeft == nextRight;
            (left, leftGate) = isPoint || NavPolygon.Side(apex, left, nextLeft) <= 0 ? (nextLeft, i) : (left, leftGate);
            (right, rightGate) = isPoint || NavPolygon.Side(apex, right, nextRight) >= 0 ? (nextRight, i) : (right, rightGate);
        }

        // Reached on a left bend, or when the funnel has closed on a point, where left and right
        // are the same.
        corner = left;
        return leftGate;
    }
}
