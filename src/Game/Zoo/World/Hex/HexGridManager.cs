/*
 * Takes a snapshot of the level's grids at start and answers questions about cells across them
 * through HexGridUtility; before OnStart the array is empty, so the count is zero and searches
 * return null.
 */
namespace HexTileMap;

/// <summary>Knows every grid of the level.</summary>
public sealed class HexGridManager : Component
{
    public HexGrid[] pGrids { get; private set; } = [];

    public int GetTotalUnOccupiedCellCount() => HexGridUtility.GetCells(pGrids).Count(cell => cell.pData == null);

    /// <summary>The cell nearest to the middle of the screen.</summary>
    public HexCell? GetClosestCell(bool includeOccupied, out Vector3 cellPosition)
    {
        // Stays zero when the middle of the screen shows no ground.
        cellPosition = Vector3.Zero;
        return HexGridUtility.ScreenToWorldPoint(Screen.Size / 2) is { } middle
            ? GetClosestCell(middle, includeOccupied, out cellPosition)
            : null;
    }

    public HexCell? GetClosestCell(Vector3 position, bool includeOccupied, out Vector3 cellPosition) =>
        HexGridUtility.GetNearestCell(pGrids, position, includeOccupied, out cellPosition);

    protected override void OnStart() => pGrids = SceneObject.FindComponents<HexGrid>();
}
