/*
 * Ties a building to the cells of the hexagonal grid that it stands on. FootprintAt turns the
 * building's pieces into world positions, and the cell lookups, the placement test and the
 * occupation start from those. A cell's pData names its occupant: OccupyCell sets and clears it,
 * and the neighbour searches read it back. A separate list remembers the cells whose ground tiles
 * are hidden, so that they can be shown again when the building moves on.
 */
using HexTileMap;

namespace WQZoo;

public partial class Building
{
    /// <summary>
    /// Half the width of a cell along X, and below it half the distance from the centre to the
    /// foremost corner along Z: a cell is 24 wide and 20 deep.
    /// </summary>
    private const float HorizontalRadius = 12;
    private const float VerticalHalfRadius = 5;

    /// <summary>A child on the centre of each covered cell. Without any, the building covers the cell under it.</summary>
    public List<SceneObject> _HexPieces = [];

    private List<HexCell?> mDraggedHexCells = [];

    public HexCell? pHexCell { get; private set; }
    public HexCell? pPreviousHexCell { get; private set; }

    /// <summary>How many of this building's cells the last storehouse to supply it reaches.</summary>
    public int pInfluencingHexes { get; set; } = 1;

    [Runtime]
    protected HexCell? mDraggedHexCell;

    /// <summary>The positions of the covered cells, as the building stands now.</summary>
    public IEnumerable<Vector3> pFootprint => FootprintAt(Transform.Position, Transform.Rotation);

    public static bool IsInsideHexagon(Vector3 position, Vector3 center)
    {
        float dx = MathF.Abs(position.X - center.X);
        float dz = MathF.Abs(position.Z - center.Z);
        // Symmetry leaves one quarter to test, and the last term is its slanted edge. At 12 across
        // and 5 deep it gives 120 - 60 - 60 = 0, a corner that still counts as inside; at 6 and 8
        // it gives 120 - 30 - 96 = -6, outside.
        return dx <= HorizontalRadius && dz <= 2 * VerticalHalfRadius
            && (2 * VerticalHalfRadius * HorizontalRadius) - (VerticalHalfRadius * dx) - (HorizontalRadius * dz) >= 0;
    }

    public override bool IsPointInside(Vector3 worldPosition) =>
        pFootprint.Any(centre => IsInsideHexagon(worldPosition, centre));

    /// <summary>A place that the grid has no cell for is listed as null.</summary>
    public List<HexCell?> GetAllHexCells(HexGrid? hexGrid) =>
        hexGrid == null ? [] : [.. pFootprint.Select(place => hexGrid.FindCellAt(place))];

    public List<HexCell> GetOccupiedCells() => [.. GetAllHexCells(pGrid).OfType<HexCell>()];

    public virtual void OccupyCells(bool occupy)
    {
        // The cells are found from where the building stands now, so it must free them before it
        // is moved. Where there is no grid, nothing changes and pHexCell keeps its old value.
        GetZooSegmentAtWorldPoint(Transform.Position, out var grid, out var cell, false);
        if (grid != null)
        {
            pHexCell = cell;
            GetAllHexCells(grid).ForEach(covered => OccupyCell(covered, occupy));
        }
    }

    public virtual void OccupyCell(HexCell? hexCell, bool occupy)
    {
        if (hexCell == null)
        {
            return;
        }

        EnableFillerOffmeshLink(hexCell, !occupy);
        // A cell is taken only when empty and freed only by its own occupant, so overlapping
        // buildings cannot wipe out each other's claim.
        if (occupy ? hexCell.pData == null : ReferenceEquals(hexCell.pData, this))
        {
            hexCell.pData = occupy ? this : null;
            hexCell.EnableForPlacement(!occupy);
        }
    }

    public virtual void ShowBaseObject(List<HexCell?> hexCells, bool show, bool updateOccupiedCells)
    {
        foreach (var cell in hexCells)
        {
            if (cell != null && (updateOccupiedCells || cell.pData == null))
            {
                cell.ShowBaseObject(show);
            }
        }
    }

    public override bool CanPlace() => CanPlace(Transform.Position, Transform.Rotation);

    public virtual bool CanPlace(Vector3 position, Quaternion rotation)
    {
        var segment = GetZooSegmentAtWorldPoint(position, out var grid, out _, false);
        // An empty cell is needed under every piece, and the building's own claim counts as taken,
        // so it must have freed its cells first. Without a dragged grid the answer is no.
        return grid != null && mDraggedGrid != null && segment != null && segment.pIsUnLocked
            && FootprintAt(position, rotation).All(place => grid.FindCellAt(place) is { pData: null });
    }

    /// <summary>Hides the ground tiles under the building, and shows again those that it has left.</summary>
    public void CacheAllDraggedHexCells(bool cache, HexGrid? hexGrid = null)
    {
        if (hexGrid == null)
        {
            GetZooSegmentAtWorldPoint(Transform.Position, out hexGrid, out _, false);
        }

        // The old tiles are shown before the new ones are hidden, so a free cell in both lists
        // ends up hidden. Occupied cells are left as they are.
        ShowBaseObject(mDraggedHexCells, true, false);
        mDraggedHexCells = cache ? GetAllHexCells(hexGrid) : [];
        ShowBaseObject(mDraggedHexCells, false, false);
    }

    public void UpdateNavMeshLinks()
    {
        foreach (var link in GetComponentsInChildren<NavLink>())
        {
            link.Rebuild();
        }

        // After a move, the segment left behind needs its links updated as well as the new one.
        foreach (var segment in new[] { pZooSegment, pPreviousZooSegment })
        {
            if (segment != null)
            {
                segment.UpdateOffMeshLinks();
            }
        }
    }

    /// <summary>The occupants of the cells around a cell, once for each of their cells in range.</summary>
    public List<T> GetNeighborItems<T>(HexCell? hexCell, Predicate<T>? predicate, int radius) where T : class =>
        [.. CellsAround(hexCell, pGrid, radius).Select(cell => cell.pData).OfType<T>()
            .Where(item => predicate?.Invoke(item) ?? true)];

    /// <summary>The distinct occupants within reach of any of the building's cells.</summary>
    public List<T> GetNeighborItems<T>(Predicate<T>? predicate, int radius) where T : class =>
    [
        .. GetOccupiedCells().Where(cell => cell.pData != null).Prepend(pHexCell)
            .SelectMany(cell => GetNeighborItems(cell, predicate, radius)).Distinct(),
    ];

    /// <summary>How many cells of another building lie within the radius of this one's cell.</summary>
    public int GetNumberOfInfluencingHexes(Building building, int hexRadius) => pHexCell is { } centre
        ? building.GetAllHexCells(pGrid)
            .Count(cell => cell != null && HexUtility.InRange(centre._Position, cell._Position, hexRadius))
        : 0;

    public List<Highlight> GetInfluencingHighlights(int radius)
    {
        List<Highlight> highlights = [];
        // The dragged cell and grid take precedence, so during a drag the range can be drawn round
        // the new place and not the old one.
        foreach (var cell in CellsAround(mDraggedHexCell ?? pHexCell, mDraggedGrid != null ? mDraggedGrid : pGrid, radius))
        {
            if (cell.pObject != null && cell.pObject.GetComponent<Highlight>() is { } highlight)
            {
                highlight.pHexCell = cell.pData is Building ? cell : null;
                highlights.Add(highlight);
            }
        }

        return highlights;
    }

    /// <summary>The links that let walkers cross a free cell.</summary>
    private static void EnableFillerOffmeshLink(HexCell cell, bool enable)
    {
        if (cell.pObject != null)
        {
            foreach (var link in cell.pObject.GetComponentsInChildren<NavLink>())
            {
                link.Enabled = enable;
            }
        }
    }

    private static IEnumerable<HexCell> CellsAround(HexCell? centre, HexGrid? grid, int radius) => centre == null || grid == null
        ? []
        : HexUtility.GetNeighbors(centre._Position, radius).Select(place => grid.FindCellAt(place)).OfType<HexCell>();

    /// <summary>
    /// A piece at (24, 0, 0) of a building at (100, 0, 0) that is turned half round covers (76, 0,
    /// 0). The building's scale plays no part.
    /// </summary>
    private IEnumerable<Vector3> FootprintAt(Vector3 position, Quaternion rotation) => _HexPieces.Count == 0
        ? [position]
        : _HexPieces.Select(piece => position + (rotation * piece.Transform.LocalPosition));

    private void FindOwnCell()
    {
        // Does nothing once a cell is known. The dragged, current and previous cells start out the
        // same.
        if (pHexCell == null && pGrid != null && pGrid.FindCellAt(Transform.Position) is { } cell)
        {
            mDraggedHexCell = pHexCell = pPreviousHexCell = cell;
            CacheAllDraggedHexCells(true);
        }
    }
}
