namespace WildQuarters.Engine.Gui;

/// <summary>A laid-out line. Its top is measured down from the top of the text.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Top, float Size)
{
    public float Baseline => Top + Size * Typeface.Ascent;

    public float Bottom => Top + Size * Typeface.LineHeight;
}
