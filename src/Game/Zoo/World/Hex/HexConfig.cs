namespace HexTileMap;

/// <summary>The size and layout of a grid's cells.</summary>
public sealed class HexConfig : Asset
{
    /// <summary>From one corner of a cell to the opposite one.</summary>
    public float _LongDiagonalLength;

    /// <summary>Corners point along Z; otherwise flat sides do.</summary>
    public bool _PointedSideUp;

    /// <summary>Tiles a designer may paint a grid with; the zoo's land is built from its segments instead.</summary>
    public SceneObject[] _TilePrefabs = [];
}
