using SkiaSharp;

namespace WildQuarters.Engine.Gui;

/// <summary>A character's shape in some typeface. The advance is for a size of 1.</summary>
internal sealed class Glyph(SKTypeface face, ushort id, float advance)
{
    public float Advance => advance;

    /// <summary>The outline with its origin on the baseline and y downwards; none for a blank.</summary>
    public SKPath? Outline(float size)
    {
        using SKFont font = Typeface.OpenFont(face, size);
        return font.GetGlyphPath(id);
    }
}
