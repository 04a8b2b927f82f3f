namespace WildQuarters.Engine.Gui;

/// <summary>One character of a text, styled and, after layout, placed.</summary>
internal struct Letter
{
    public int CodePoint;

    /// <summary>Where it starts in the text.</summary>
    public int Index;

    public Glyph Glyph;
    public TextStyle Style;
    public int Line;

    /// <summary>From the start of its line.</summary>
    public float X;

    public readonly bool IsBlank => CodePoint is ' ' or '\n' or '\t';

    public readonly float Advance(float scale) => CodePoint == '\n' ? 0 : Glyph.Advance * Style.Size * scale;
}
