namespace WQZoo;

/// <summary>The colours of the markers laid on cells.</summary>
public sealed class HexHighlightConfig
{
    public Color _ValidTileColor = Color.Green;
    public Color _InvalidTileColor = Color.Red;
}
