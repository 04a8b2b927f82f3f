namespace HexTileMap;

/// <summary>A list of cells that a designer can keep apart from a grid.</summary>
public sealed class HexTileArray
{
    public List<HexCell> _HexTiles = [];
}
