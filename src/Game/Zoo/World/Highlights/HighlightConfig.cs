namespace WQZoo;

/// <summary>How an area of influence is shown on the ground.</summary>
public sealed class HighlightConfig
{
    public bool _ShowInfluenceText;
    public Font? _Font;
    public int _FontSize = 40;
    public Color _HighlightColor = Color.White;
}
