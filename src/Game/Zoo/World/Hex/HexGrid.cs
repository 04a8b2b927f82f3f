using WQZoo;

namespace HexTileMap;

/// <summary>A patch of hexagonal cells, one for each child object.</summary>
public sealed class HexGrid : VTKinetBehaviour
{
    public HexConfig _Config = null!;

    /// <summary>
    /// Cells placed or removed while the game runs are kept in the list below as well.
    /// </summary>
    public bool _UseSerializedCellInfo = true;

    /// <summary>Further cells, which have no tile.</summary>
    public List<HexCoords> _CellList = [];

    public Material? _LineMaterial;

    /// <summary>The width of a cell's outline.</summary>
    public float _LineWidth = 0.4f;

    /// <summary>How far the outlines float above the ground, so as not to sink into it.</summary>
    public float _LineHeight = 0.2f;

    private SceneObject? mOutlines;

    public ZooSegment? pParentZooSegment { get; set; }

    public OrderedDictionary<HexCoords, HexCell> pCoordinatesToCellMap { get; } = [];

    public Vector3 pOrigin
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public bool pShowCellOutline
    {
        get => mOutlines != null && mOutlines.ActiveSelf;
        set => (mOutlines ??= BuildOutlines()).SetActive(value);
    }

    public int GetCellCount() => pCoordinatesToCellMap.Count;

    public HexCell? GetEmptyCell() => pCoordinatesToCellMap.Values.FirstOrDefault(cell => cell.pData == null);

    public HexCell? GetNearestCell(Vector3 position) => HexGridUtility.GetNearestCell([this], position, true, out _);

    public Vector3 GetCellPosition(HexCoords hexCoord, Vector3? referencePoint = null) =>
        HexUtility.GetWorldPosition(hexCoord, _Config._LongDiagonalLength, _Config._PointedSideUp) + (referencePoint ?? pOrigin);

    public HexCell? FindCellAt(Vector3 position) => FindCellAt(CoordinatesOf(position));

    public HexCell? FindCellAt(HexCoords hexCoord) => pCoordinatesToCellMap.GetValueOrDefault(hexCoord);

    /// <summary>Snaps to the middle of a hexagon, whether or not the grid has a cell there.</summary>
    public Vector3 GetNearestCellPosition(Vector3 position, Vector3? referencePoint = null) =>
        GetCellPosition(CoordinatesOf(position, referencePoint), referencePoint);

    /// <summary>Adds a cell without a tile. The first one sets the grid's origin.</summary>
    public void PlaceTile(Vector3 position)
    {
        if (GetCellCount() == 0)
        {
            pOrigin = position;
        }

        var coordinates = CoordinatesOf(position);
        AddCell(coordinates);
        if (_UseSerializedCellInfo)
        {
            _CellList.SafeAdd(coordinates);
        }
    }

    public bool RemoveAt(Vector3 position)
    {
        var coordinates = CoordinatesOf(position);
        if (_UseSerializedCellInfo)
        {
            _CellList.Remove(coordinates);
        }

        FindCellAt(coordinates)?.Destroy();
        return pCoordinatesToCellMap.Remove(coordinates);
    }

    public void ClearAllTiles()
    {
        foreach (var coordinates in pCoordinatesToCellMap.Keys.ToList())
        {
            RemoveAt(GetCellPosition(coordinates));
        }
    }

    protected override void OnCreate() => CacheCells();

    private void CacheCells()
    {
        foreach (var tile in Transform.Children)
        {
            AddCell(CoordinatesOf(tile.Position))?.SetObject(tile.SceneObject, destroyObject: true);
        }

        if (_UseSerializedCellInfo)
        {
            _CellList.ForEach(coordinates => AddCell(coordinates));
        }
    }

    /// <summary>Null when the cell is there already.</summary>
    private HexCell? AddCell(HexCoords coordinates)
    {
        var cell = new HexCell(coordinates, this);
        return pCoordinatesToCellMap.TryAdd(coordinates, cell) ? cell : null;
    }

    private HexCoords CoordinatesOf(Vector3 position, Vector3? referencePoint = null) =>
        HexUtility.GetHexPosition(position - (referencePoint ?? pOrigin), _Config._LongDiagonalLength, _Config._PointedSideUp);

    private SceneObject BuildOutlines()
    {
        var outlines = SceneObject.Create<Transform>("Outlines", Transform);
        foreach (var coordinates in pCoordinatesToCellMap.Keys)
        {
            var centre = GetCellPosition(coordinates) + (Vector3.Up * _LineHeight);
            var corners = HexUtility.GetVertices(centre, _Config._LongDiagonalLength, _Config._PointedSideUp);
            var line = SceneObject.Create<Transform>("LineRenderer", outlines.Transform).AddComponent<LineRenderer>();
            line.Points = [.. corners, corners[0]];
            line.StartWidth = line.EndWidth = _LineWidth;
            if (_LineMaterial != null)
            {
                line.SharedMaterial = _LineMaterial;
            }
        }

        return outlines;
    }
}
