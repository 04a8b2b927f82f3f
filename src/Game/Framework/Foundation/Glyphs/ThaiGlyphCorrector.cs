using WildQuarters.Platform.Text;

namespace ZUVoriv.GlyphMapping;

/// <summary>Hands Thai text to the platform's mark adjuster.</summary>
public class ThaiGlyphCorrector : GlyphCorrector
{
    public override string GetCharMapping(string text) => ThaiMarks.Adjust(text);
}
