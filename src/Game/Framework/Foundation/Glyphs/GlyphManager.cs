namespace ZUVoriv.GlyphMapping;

/// <summary>Picks the glyph corrector for a language; most languages need none.</summary>
public static class GlyphManager
{
    public static GlyphCorrector? GetGlyphCorrector() => GetGlyphCorrector(Util.GetLocaleLanguage());

    public static GlyphCorrector? GetGlyphCorrector(string languageCode) => languageCode switch
    {
        "hi-IN" => new HindiGlyphCorrector(),
        "th-TH" => new ThaiGlyphCorrector(),
        _ => null,
    };
}
