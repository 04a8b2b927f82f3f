using HexTileMap;

namespace WQZoo;

/// <summary>A marker laid on one hexagon, coloured by whether the grid has a cell there.</summary>
public sealed class HexHighlight : Component
{
    private const float Lift = 0.1f;

    public MeshRenderer m_MeshRenderer = null!;

    public void Highlight(HexHighlightConfig highlightConfig, HexCoords hexCoords, HexGrid hexGrid)
    {
        Transform.Position = hexGrid.GetCellPosition(hexCoords) + (Vector3.Up * Lift);
        m_MeshRenderer.Enabled = true;
        m_MeshRenderer.Material.Color =
            hexGrid.FindCellAt(hexCoords) != null ? highlightConfig._ValidTileColor : highlightConfig._InvalidTileColor;
    }

    public void Unhighlight() => m_MeshRenderer.Enabled = false;
}
