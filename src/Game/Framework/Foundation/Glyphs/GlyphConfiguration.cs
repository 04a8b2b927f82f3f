namespace ZUVoriv.GlyphMapping;

/// <summary>A font's special glyphs.</summary>
public class GlyphConfiguration : Asset
{
    /// <summary>Applied in this order.</summary>
    public List<CharacterMapping> _CharacterMapping = [];
}
