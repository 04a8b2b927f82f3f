/*
 * Converts between axial cell addresses and positions on the level XZ plane, and lists the cells
 * around a middle. GetWorldPosition and GetHexPosition undo each other, so both must change
 * together, for either orientation. Area selection runs from GetSelectedHexCells through
 * GetNeighbors to GetRing, whose order decides which cells a partly filled ring gets. Screen
 * lookups cast a ray and leave the choice of cell to the segment found.
 */
using WQZoo;

namespace HexTileMap;

/// <summary>The geometry of hexagonal cells.</summary>
public static class HexUtility
{
    private const float Root3 = 1.7320508f;
    private const float InverseRoot3 = 0.57735026f;
    private const float TwoThirds = 0.6666667f;

    /// <summary>
    /// GetRing walks these in turn, so their order matters as much as their values: each is the
    /// previous one turned by 60 degrees.
    /// </summary>
    public static readonly HexCoords[] AxialDirections = [new(0, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, 0), new(-1, 1)];

    /// <summary>The middle of a cell, from the grid's origin.</summary>
    public static Vector3 GetWorldPosition(HexCoords coords, float longDiagonalLength, bool pointedSideUp)
    {
        float size = longDiagonalLength / 2;
        return pointedSideUp
            ? new(size * Root3 * (coords.Q + (coords.R * 0.5f)), 0, size * 1.5f * coords.R)
            : new(size * 1.5f * coords.Q, 0, size * Root3 * (coords.R + (coords.Q * 0.5f)));
    }

    /// <summary>The cell that holds an offset from the grid's origin.</summary>
    public static HexCoords GetHexPosition(Vector3 position, float longDiagonalLength, bool pointedSideUp)
    {
        (float size, float x, float z) = (longDiagonalLength / 2, position.X, position.Z);
        // The fractions go to the HexCoords constructor for floats, which rounds them to the
        // nearest cell. With a diagonal of 2 and pointedSideUp false, cell (1, 0) has its middle
        // at x 1.5, z 0.866, which gives q = 1 and r = 0.5 - 0.5 = 0.
        return pointedSideUp
            ? new(((x * InverseRoot3) - (z / 3)) / size, z * TwoThirds / size)
            : new(x * TwoThirds / size, ((z * InverseRoot3) - (x / 3)) / size);
    }

    public static Vector3[] GetVertices(Vector3 position, float longDiagonalLength, bool pointedSideUp)
    {
        (float tip, float side, float width) = (longDiagonalLength / 2, longDiagonalLength / 4, longDiagonalLength / 4 * Root3);
        // Neighbouring entries share an edge, so a line drawn through them in order traces the
        // cell; HexGrid repeats the first to close it.
        Vector2[] corners = pointedSideUp
            ? [new(0, -tip), new(-width, -side), new(-width, side), new(0, tip), new(width, side), new(width, -side)]
            : [new(-side, -width), new(-tip, 0), new(-side, width), new(side, width), new(tip, 0), new(side, -width)];
        return Array.ConvertAll(corners, corner => position + new Vector3(corner.X, 0, corner.Y));
    }

    public static List<HexCoords> GetRing(HexCoords center, int radius)
    {
        List<HexCoords> ring = radius == 0 ? [center] : [];
        // Starts at a corner of the ring and takes radius steps along each of its six sides,
        // ending on that corner. Radius 1 around (0, 0) gives (-1, 1), (0, 1), (1, 0), (1, -1),
        // (0, -1), (-1, 0).
        var walker = center + (AxialDirections[4] * radius);
        foreach (var direction in AxialDirections)
        {
            for (int step = 0; step < radius; step++)
            {
                ring.Add(walker += direction);
            }
        }

        return ring;
    }

    /// <summary>The rings around a cell, innermost first. Each 60 degrees shift the outermost by one cell.</summary>
    public static List<HexCoords> GetNeighbors(HexCoords center, int radius, float rotation = 0)
    {
        var neighbors = new List<HexCoords>();
        for (int distance = 1; distance <= radius; distance++)
        {
            var ring = GetRing(center, distance);
            // Angles below 60 truncate to no shift.
            neighbors.AddRange(distance == radius && rotation > 0 ? ring.ListRotateLeft((int)(rotation / 60)) : ring);
        }

        return neighbors;
    }

    /// <summary>The middle itself is not in range.</summary>
    public static bool InRange(HexCoords center, HexCoords target, int radius) =>
        center != target && center.Distance(target) <= radius;

    /// <summary>A keeper's working area: up to <paramref name="range"/> cells of one grid, spiralling out.</summary>
    public static List<HexCell> GetSelectedHexCells(HexCell centerHexCell, int areaRotation, int range)
    {
        // Rounds range / 6 up; as each ring has at least six addresses, that many rings suffice on
        // a full grid. Addresses without a cell are skipped and later ones take their place, so
        // near an edge the result may be shorter than range.
        var around = GetNeighbors(centerHexCell._Position, (range + 5) / 6, areaRotation);
        return [centerHexCell, .. around.Select(centerHexCell.pParentHexGrid.FindCellAt).OfType<HexCell>().Take(range - 1)];
    }

    public static List<HexCoords> GetSelectedHexCoords(HexCell centerHexCell, int areaRotation, int range) =>
        GetSelectedHexCells(centerHexCell, areaRotation, range).ConvertAll(cell => cell._Position);

    /// <summary>The cell of whatever is seen at a screen point that counts from the bottom.</summary>
    public static void GetHexCellFromScreenPosition(
        Vector2 position, out ZooSegment? zooSegment, out HexCell? hexCell, out HexGrid? hexGrid)
    {
        (hexCell, hexGrid) = (null, null);
        // Takes all hits, because the first collider may belong to no segment.
        var hits = Physics.CastRayAll(Ground.RayThrough(position), Ground.Reach);
        zooSegment = hits.Select(SegmentOf).FirstOrDefault(segment => segment != null);
        if (zooSegment != null)
        {
            hexCell = zooSegment.FindHexCellAt(hits[0].Point, out hexGrid);
        }
    }

    private static ZooSegment? SegmentOf(RayHit hit) =>
        hit.Collider.GetComponentInParent<ZooSegment>() ?? hit.Collider.GetComponentInParent<ZooObject>()?.pZooSegment;
}
