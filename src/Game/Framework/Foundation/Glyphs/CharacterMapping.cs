namespace ZUVoriv.GlyphMapping;

/// <summary>Replaces a run of characters with one of the font's special glyphs.</summary>
public class CharacterMapping
{
    public string _Char = "";

    /// <summary>The glyph's code point.</summary>
    public string _UnicodeHex = "";
}
