/*
 * Keeps the walkable polygons in a bounds tree and answers nearest-ground and path queries over
 * them. Adding or changing a part only marks it stale and raises Version; the next query does the
 * work. The order is fixed: obstacles mark the surfaces they touch, surfaces are laid again, and
 * links are then tied to the new polygons. Nearest refreshes the ground alone, while FindPath and
 * IsIntact refresh the links too.
 */
namespace WildQuarters.Engine.Navigation;

/// <summary>The walkable polygons and the ways between them, brought up to date when they are next asked about.</summary>
internal sealed class NavGraph : WorldSystem
{
    /// <summary>How far from the ground the ends of a path may be.</summary>
    private const float PathReach = 256;

    private readonly BoundsTree<NavPolygon> mPolygons = new();
    /// <summary>
    /// The result list of tree searches, shared by NearestWithin and Insert, so its contents last
    /// only until the next search.
    /// </summary>
    private readonly List<NavPolygon> mFound = [];
    private readonly PathFinder mFinder = new();
    private readonly List<NavSurface> mSurfaces = [];
    private readonly List<NavObstacle> mObstacles = [];
    private readonly List<NavLink> mLinks = [];
    /// <summary>
    /// The polygons that were given link portals, so that RefreshLinks need not go through all the
    /// ground. One with several links is listed more than once.
    /// </summary>
    private readonly List<NavPolygon> mLinked = [];
    private readonly HashSet<NavSurface> mStaleSurfaces = [];
    private readonly HashSet<NavObstacle> mStaleObstacles = [];
    private bool mLinksAreStale;

    public static NavGraph Current => World.Current.Get<NavGraph>();

    /// <summary>Goes up whenever the ground changes, so that walkers know to look at their paths again.</summary>
    public int Version { get; private set; }

    public void Add(NavSurface surface)
    {
        mSurfaces.Add(surface);
        Changed(surface);
    }

    public void Add(NavObstacle obstacle)
    {
        mObstacles.Add(obstacle);
        Changed(obstacle);
    }

    public void Add(NavLink link)
    {
        mLinks.Add(link);
        LinksChanged();
    }

    public void Remove(NavSurface surface)
    {
        mSurfaces.Remove(surface);
        // Left in the stale set, the surface would be laid again by the next refresh.
        mStaleSurfaces.Remove(surface);
        Lift(surface);
        LinksChanged();
    }

    public void Remove(NavObstacle obstacle)
    {
        mObstacles.Remove(obstacle);
        mStaleObstacles.Remove(obstacle);
        RelayGroundUnder(obstacle);
        LinksChanged();
    }

    public void Remove(NavLink link)
    {
        mLinks.Remove(link);
        LinksChanged();
    }

    public void Changed(NavSurface surface)
    {
        mStaleSurfaces.Add(surface);
        LinksChanged();
    }

    public void Changed(NavObstacle obstacle)
    {
        mStaleObstacles.Add(obstacle);
        LinksChanged();
    }

    /// <summary>
    /// Ground changes come through here too, because links hang on polygons that may be replaced.
    /// </summary>
    public void LinksChanged()
    {
        mLinksAreStale = true;
        Version++;
    }

    /// <summary>
    /// With a reach of 256 the radius goes 0.25, 1, 4, 16, 64, 256. The first hit is the nearest
    /// overall, since anything closer would lie within the same radius. With no hit the result is
    /// null and the position infinite.
    /// </summary>
    public NavPolygon? Nearest(Vector3 point, float reach, int areas, out Vector3 position)
    {
        RefreshGround();

        // Most points are on or beside the ground, so the search widens only while it finds nothing.
        for (float radius = MathF.Min(reach, 0.25f); ; radius = MathF.Min(radius * 4, reach))
        {
            NavPolygon? nearest = NearestWithin(point, radius, areas, out position);
            if (nearest is not null || !(radius < reach))
            {
                return nearest;
            }
        }
    }

    public void FindPath(Vector3 start, Vector3 goal, int areas, NavPath path)
    {
        path.Clear();
        // Comes before the ends are looked up, because Nearest alone would leave stale link
        // portals for the finder. The path stays empty when either end finds no ground.
        RefreshLinks();
        if (Nearest(start, PathReach, areas, out Vector3 from) is { } first
            && Nearest(goal, PathReach, areas, out Vector3 to) is { } last)
        {
            mFinder.Find(first, from, last, to, areas, path);
        }
    }

    /// <summary>Whether every polygon of a path is still there, and still leads to the next.</summary>
    public bool IsIntact(NavPath path)
    {
        RefreshLinks();
        // An empty corridor counts as intact.
        for (int i = 0; i < path.Corridor.Count; i++)
        {
            if (path.Corridor[i].IsRemoved || (i > 0 && !path.Corridor[i - 1].LeadsTo(path.Corridor[i])))
            {
                return false;
            }
        }

        return true;
    }

    private NavPolygon? NearestWithin(Vector3 point, float radius, int areas, out Vector3 position)
    {
        NavPolygon? nearest = null;
        position = new Vector3(float.PositiveInfinity);
        // The tree is searched by a box, so starting from the squared radius drops what lies only
        // in its corners. A polygon exactly at the radius still counts.
        float least = radius * radius;
        mPolygons.Find(Extent.Around(point, radius), mFound);
        foreach (NavPolygon polygon in mFound)
        {
            if ((polygon.AreaBit & areas) != 0)
            {
                Vector3 closest = polygon.ClosestPoint(point);
                float distance = Vector3.DistanceSquared(closest, point);
                (nearest, position, least) = distance <= least ? (polygon, closest, distance) : (nearest, position, least);
            }
        }

        return nearest;
    }

    private void RefreshGround()
    {
        foreach (NavObstacle obstacle in mStaleObstacles)
        {
            // Marks surfaces on both sides of Measure, so that the ground an obstacle has left is
            // laid again as well as the ground it now covers. The set keeps a surface touched by
            // several obstacles from being laid twice.
            RelayGroundUnder(obstacle);
            obstacle.Measure();
            RelayGroundUnder(obstacle);
        }

        foreach (NavSurface surface in mStaleSurfaces)
        {
            Lift(surface);
            surface.Lay(mObstacles);
            surface.Laid.ForEach(Insert);
        }

        mStaleObstacles.Clear();
        mStaleSurfaces.Clear();
    }

    private void RelayGroundUnder(NavObstacle obstacle) =>
        mStaleSurfaces.UnionWith(mSurfaces.Where(surface => surface.Extent.Touches(obstacle.Extent)));

    private void Insert(NavPolygon polygon)
    {
        // Searching before placing keeps the polygon from finding itself, and each pair meets
        // once, when the later one comes in. The box is grown so that ground a step higher or
        // lower is found too.
        mPolygons.Find(polygon.Extent.Grown(NavPolygon.StepHeight), mFound);
        mFound.ForEach(polygon.JoinTo);
        mPolygons.Place(polygon, polygon.Extent);
    }

    private void Lift(NavSurface surface)
    {
        foreach (NavPolygon polygon in surface.Laid)
        {
            mPolygons.Remove(polygon);
            // Paths may still hold the polygon in their corridors, so taking it out of the tree is
            // not enough.
            polygon.Remove();
        }

        surface.Laid.Clear();
    }

    private void RefreshLinks()
    {
        RefreshGround();
        if (mLinksAreStale)
        {
            mLinksAreStale = false;
            // Only portals with a landing go, so the joins between neighbouring polygons stay.
            mLinked.ForEach(polygon => polygon.Portals.RemoveAll(portal => portal.Landing is not null));
            mLinked.Clear();
            mLinks.ForEach(Connect);
        }
    }

    /// <summary>
    /// Adds one portal each way, and none unless both ends find ground within reach. A link left
    /// out is tried again after the next change.
    /// </summary>
    private void Connect(NavLink link)
    {
        if (Nearest(link.WorldStart, link.Reach, link.Areas, out Vector3 start) is { } first
            && Nearest(link.WorldEnd, link.Reach, link.Areas, out Vector3 end) is { } last)
        {
            first.Portals.Add(new Portal(last, start, start, end, link));
            last.Portals.Add(new Portal(first, end, end, start, link));
            mLinked.Add(first);
            mLinked.Add(last);
        }
    }
}
