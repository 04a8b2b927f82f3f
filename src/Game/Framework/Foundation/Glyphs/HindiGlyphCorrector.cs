/*
 * Reorders Hindi text into the order in which a simple left-to-right font draws it, then swaps
 * characters for those that the configuration names. GetCharMapping moves the vowel signs first,
 * because that step walks back over viramas that the reph step takes away. The mapping comes last,
 * since both moves search for the plain Unicode characters.
 */
using System.Text;

namespace ZUVoriv.GlyphMapping;

/// <summary>Puts the Devanagari vowel sign I before its consonants, and a reph after them.</summary>
public class HindiGlyphCorrector : GlyphCorrector
{
    private const char VOWEL_SIGN_I = '\u093F';
    private const char VIRAMA = '\u094D';
    private const string REPH = "\u0930\u094D";
    private const string REPH_GLYPH = "\uA8F7";
    private const string CLUSTER_MARKS = "\u093E\u093F\u0940\u0941\u0942\u0943\u0947\u0948\u094B\u094C\u0902:\u0901\u0945";

    public override string pGlyphConfigBundlePath => "RS_DATA/HindiFontsRQ.kinet3d/HindiGlyphConfiguration";

    public override string GetCharMapping(string text)
    {
        text = MoveRephs(MoveVowelSigns(text));
        if (mGlyphConfiguration == null)
            return text;
        // Each mapping works on the result of the ones before it, so their order in the
        // configuration matters.
        return mGlyphConfiguration._CharacterMapping.Aggregate(
            text, (mapped, mapping) => mapped.Replace(mapping._Char, HexUtil.HexToString(mapping._UnicodeHex)));
    }

    private static string MoveVowelSigns(string text)
    {
        var moved = new StringBuilder(text);
        for (int sign = 1; sign < text.Length; sign++)
        {
            if (text[sign] != VOWEL_SIGN_I || moved[sign - 1] == ' ')
                continue;
            int target = sign - 1;
            // A virama before the target joins one more consonant: for consonant, virama,
            // consonant, sign at 0 to 3, the target goes from 2 to 0.
            while (target >= 2 && moved[target - 1] == VIRAMA)
                target -= 2;
            // The sign only moves backwards, so the length and all later positions still agree
            // with text, which the loop indexes.
            moved.Remove(sign, 1).Insert(target, VOWEL_SIGN_I);
        }
        return moved.ToString();
    }

    private static string MoveRephs(string text)
    {
        while (text.IndexOf(REPH, StringComparison.Ordinal) is > 0 and int reph && reph + REPH.Length < text.Length)
        {
            int start = reph + REPH.Length;
            int marks = text.Skip(start + 1).TakeWhile(CLUSTER_MARKS.Contains).Count();
            string cluster = text.Substring(start, 1 + marks);
            // For ka, ra, virama, ma the reph is at 1 and the cluster is ma, which gives ka, ma,
            // glyph. Equal sequences elsewhere change in the same pass.
            text = text.Replace(REPH + cluster, cluster + REPH_GLYPH);
        }
        return text;
    }
}
