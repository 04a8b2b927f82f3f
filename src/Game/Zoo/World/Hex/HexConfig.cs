namespace HexTileMap;

/// <summary>The size and layout of a grid's cells.</summary>
public sealed class HexConfig : Asset
{
    /// <summary>From one corner of a cell to the opposite one.</summary>
    public float _LongDiagonalLength;

    /// <summary>Corners point along Z; otherwise flat sides do.</summary>
    public bool _PointedSideUp;
}
