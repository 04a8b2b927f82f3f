using System.Collections.Concurrent;
using SkiaSharp;

namespace WildQuarters.Engine.Gui;

/// <summary>One weight of one family. Measures are for a size of 1 and unhinted, so layout is the same at every scale.</summary>
internal sealed class Typeface
{
    // The same for every family, so that a stand-in font moves no line. Capitals sit in the middle of the line.
    public const float Ascent = 0.95f;
    public const float LineHeight = 1.2f;

    private const float MeasuringSize = 256;

    private static readonly ConcurrentDictionary<(string, FontWeight), Typeface> mLoaded = new();

    private readonly ConcurrentDictionary<int, Glyph> mGlyphs = new();
    private readonly SKTypeface mFace;

    private Typeface(string family, FontWeight weight) =>
        mFace = SKTypeface.FromFamilyName(family, (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    public static Typeface Get(string family, FontWeight weight) =>
        mLoaded.GetOrAdd((family, weight), static key => new Typeface(key.Item1, key.Item2));

    public static SKFont OpenFont(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public Glyph GlyphOf(int codePoint) => mGlyphs.GetOrAdd(codePoint, static (code, self) => self.Load(code), this);

    private Glyph Load(int codePoint)
    {
        using SKFont own = OpenFont(mFace, MeasuringSize);
        SKTypeface face = own.ContainsGlyph(codePoint) ? mFace : SKFontManager.Default.MatchCharacter(codePoint) ?? mFace;
        using SKFont font = OpenFont(face, MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
