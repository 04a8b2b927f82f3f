using System.Text.RegularExpressions;

namespace WildQuarters.Platform.Text;

/// <summary>Orders Thai marks so that they stack properly when drawn one after another, in any font.</summary>
public static partial class ThaiMarks
{
    private const string Nikhahit = "\u0E4D";
    private const string SaraAa = "\u0E32";

    /// <summary>The ring of SARA AM belongs under a tone mark typed before it, so the vowel is split around it.</summary>
    public static string Adjust(string text) => ToneThenSaraAm().Replace(text, Nikhahit + "$1" + SaraAa);

    [GeneratedRegex("([\u0E48-\u0E4C])\u0E33")]
    private static partial Regex ToneThenSaraAm();
}
