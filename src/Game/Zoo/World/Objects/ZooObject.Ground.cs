using HexTileMap;

namespace WQZoo;

// Finding the segment, cell and ground at a place.
public partial class ZooObject
{
    private const int FloorOnly = 1 << 8;
    private const float AboveEverything = 100;

    /// <summary>The layers of the segments' colliders.</summary>
    public LayerMask m_ZooSegmentLayerMasks = FloorOnly;

    /// <summary>The layers of the ground that this object can be put on.</summary>
    public LayerMask m_PlacementLayerMasks = FloorOnly;

    private static readonly List<RayHit> mHits = [];

    /// <summary>Looks straight down, so that it holds for places behind the camera too.</summary>
    public virtual ZooSegment? GetZooSegmentAtWorldPoint(
        Vector3 worldPoint, out HexGrid? hexGrid, out HexCell? hexCell, bool checkBuildingData = false) =>
        GetZooSegmentAlong(
            new Ray(worldPoint.WithY(AboveEverything), Vector3.Down), out hexGrid, out hexCell, out _, checkBuildingData);

    /// <summary>The screen point counts from the bottom. Where there is no ground, the position is on the level plane.</summary>
    public virtual ZooSegment? GetZooSegmentAtScreenPoint(
        Vector2 screenPoint, out HexGrid? hexGrid, out HexCell? hexCell, out Vector3? worldPosition,
        bool checkBuildingData = false) =>
        GetZooSegmentAlong(Ground.RayThrough(screenPoint), out hexGrid, out hexCell, out worldPosition, checkBuildingData);

    /// <summary>Whether a move towards the position would take the object into the edge of the map.</summary>
    public bool IsTouchingBoundryAtPosition(Vector3 position)
    {
        var way = new Ray(Transform.Position + mBoundCenterOffset, position - Transform.Position);
        return way.Direction != Vector3.Zero && Physics.CastRay(way, out _, mBounds.Extents.Length(), Ground.BoundaryLayer);
    }

    private ZooSegment? GetZooSegmentAlong(
        Ray ray, out HexGrid? hexGrid, out HexCell? hexCell, out Vector3? worldPosition, bool checkBuildingData)
    {
        (hexGrid, hexCell) = (null, null);
        Physics.CastRayAll(ray, mHits, Ground.Reach, m_PlacementLayerMasks | m_ZooSegmentLayerMasks);
        var segment = FirstHit<ZooSegment>();
        if (segment == null && checkBuildingData && FirstHit<Building>() is { } building)
        {
            segment = building.pZooSegment;
        }

        worldPosition = FirstGroundHit();
        if (segment != null && worldPosition is { } point)
        {
            hexCell = segment.FindHexCellAt(point, out hexGrid);
        }

        worldPosition ??= Ground.PointUnder(ray);
        return segment;
    }

    private T? FirstHit<T>() where T : Component
    {
        foreach (var hit in mHits)
        {
            if (m_ZooSegmentLayerMasks.Contains(hit.SceneObject.Layer) && hit.Collider.GetComponentInParent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private Vector3? FirstGroundHit()
    {
        foreach (var hit in mHits)
        {
            if (m_PlacementLayerMasks.Contains(hit.SceneObject.Layer) && Array.IndexOf(mColliders, hit.Collider) < 0)
            {
                return hit.Point;
            }
        }

        return null;
    }
}
