namespace WQZoo;

/// <summary>How an area of influence is shown on the ground.</summary>
public sealed class HighlightConfig
{
    /// <summary>The area shows a label that says what it gives.</summary>
    public bool _ShowInfluenceText;

    public Font? _Font;

    /// <summary>The size of that label's text.</summary>
    public int _FontSize = 40;

    public Color _HighlightColor = Color.White;
}
