using WQZoo;

namespace HexTileMap;

/// <summary>Looks cells up across several grids; the first grid that has the cell answers.</summary>
public static class HexGridUtility
{
    /// <summary>
    /// The ground under a screen point that counts from the bottom; null when the point shows the sky. The ground is
    /// always the plane through the origin, whatever reference point is given.
    /// </summary>
    public static Vector3? ScreenToWorldPoint(Vector2 screenPoint, Vector3? referenceWorldPoint = null) =>
        Ground.PointUnder(Ground.RayThrough(screenPoint));

    public static Vector3? ScreenToWorldPoint(HexGrid[] grids, Vector2 screenPoint, out HexGrid? hexGrid)
    {
        var point = grids.Length > 0 ? ScreenToWorldPoint(screenPoint) : null;
        hexGrid = point != null ? grids[0] : null;
        return point;
    }

    /// <summary>The cell under a finger, whose position counts from the top.</summary>
    public static HexCell? GetCell(HexGrid[] grids, Vector2 position) =>
        FindCellAtScreenPoint(grids, Ground.ScreenPointOf(position), out _, out _);

    public static HexCell? GetCell(HexGrid[] grids, HexCoords hexCoords) =>
        grids.Select(grid => grid.FindCellAt(hexCoords)).FirstOrDefault(cell => cell != null);

    public static HexCell? FindCellAtScreenPoint(
        HexGrid[] grids, Vector2 screenPosition, out HexGrid? hexGrid, out Vector3 hitPosition)
    {
        (hexGrid, hitPosition) = (null, Vector3.Zero);
        if (ScreenToWorldPoint(screenPosition) is not { } point
            || FindCellAtWorldPoint(grids, point, out hexGrid) is not { } cell)
        {
            return null;
        }

        hitPosition = point;
        return cell;
    }

    public static HexCell? FindCellAtWorldPoint(HexGrid[] grids, Vector3 worldPosition, out HexGrid? hexGrid)
    {
        foreach (var grid in grids)
        {
            if (grid.FindCellAt(worldPosition) is { } cell)
            {
                hexGrid = grid;
                return cell;
            }
        }

        hexGrid = null;
        return null;
    }

    public static IEnumerable<HexCell> GetCells(HexGrid[] grids) => grids.SelectMany(grid => grid.pCoordinatesToCellMap.Values);

    /// <summary>Of equally near cells, the first.</summary>
    public static HexCell? GetNearestCell(HexGrid[] grids, Vector3 position, bool includeOccupied, out Vector3 cellPosition)
    {
        var nearest = GetCells(grids)
            .Where(cell => includeOccupied || cell.pData == null)
            .MinBy(cell => Vector3.Distance(CentreOf(cell), position));
        cellPosition = nearest != null ? CentreOf(nearest) : Vector3.Zero;
        return nearest;

        static Vector3 CentreOf(HexCell cell) => cell.pParentHexGrid.GetCellPosition(cell._Position);
    }
}
