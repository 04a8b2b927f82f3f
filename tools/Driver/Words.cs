using System.Text.RegularExpressions;

namespace WildQuarters.Driver;

/// <summary>A step as a line: words apart, and double quotes around one that holds spaces.</summary>
public static partial class Words
{
    public static string[] Split(string line) => [.. Word().Matches(line).Select(match => match.Groups["word"].Value)];

    public static string Join(params object[] words) =>
        string.Join(' ', words.Select(word => FormattableString.Invariant($"\"{word}\"")));

    [GeneratedRegex("\"(?<word>[^\"]*)\"|(?<word>(?:'[^']*'|\\S)+)")]
    private static partial Regex Word();
}
