/*
 * Turns text into typed values and formats times, ranks and wrapped lines. Parse picks a reader by
 * the type code of T, with TryParseFloat, ParseBool and GetCultureInfo doing part of the work, and
 * falls back to the caller's default. Nothing is kept between calls, so they can come in any
 * order.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ZUVoriv.Core.Util;

/// <summary>Parses and formats small texts.</summary>
public static class StringUtil
{
    /// <summary>Reads an int, float, bool, text or date, alike in every culture. Anything else gives the default.</summary>
    public static T Parse<T>(string? str, T defaultValue)
    {
        object? value = Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.Int32 when int.TryParse(str, CultureInfo.InvariantCulture, out int number) => number,
            TypeCode.Single when TryParseFloat(str, out float number) => number,
            TypeCode.Boolean => ParseBool(str),
            TypeCode.String => str,
            TypeCode.DateTime when DateTime.TryParse(str, GetCultureInfo("en-US"), out DateTime date) => date,
            _ => null,
        };
        // A failed reader leaves null, which is no T, so the default is returned. A nullable
        // number type has the type code Object and gets the default too.
        return value is T parsed ? parsed : defaultValue;
    }

    public static string FormatTimeMMSS(int seconds, string delemeter) => $"{seconds / 60:00}{delemeter}{seconds % 60:00}";

    /// <summary>
    /// Hours and the minutes left over: 3725 seconds give 01 and 02, where FormatTimeMMSS gives 62
    /// and 05 because its minutes run on past the hour.
    /// </summary>
    public static string FormatTimeHHMM(int seconds, string delemeter) =>
        $"{seconds / 3600:d2}{delemeter}{seconds / 60 % 60:d2}";

    /// <summary>Minutes, seconds and hundredths, none of them rounded.</summary>
    public static string FormatTime(float time)
    {
        int seconds = (int)time;
        return $"{seconds / 60:d2}:{seconds % 60:d2}:{(int)((time - seconds) * 100):d2}";
    }

    /// <summary>
    /// The last two digits are tested before the last one, so 11 and 111 get "th" while 21 gets
    /// "st".
    /// </summary>
    public static string FormatPosition(int position) => position + (position % 100, position % 10) switch
    {
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    /// <summary>Breaks at blanks where it can. A text that needed breaking ends in a line feed.</summary>
    public static string Wordwrap(string str, int lineLength)
    {
        if (str.Length <= lineLength)
            return str;
        // A length of zero would cut nothing from a text without blanks, and the loop would never
        // end.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lineLength);

        var wrapped = new StringBuilder();
        ReadOnlySpan<char> rest = str;
        while (rest.Length > lineLength)
        {
            // The window is one character longer than the line, so a blank right behind a full
            // line counts: "aaa bbb" at 3 breaks into "aaa" and "bbb".
            int blank = rest[..(lineLength + 1)].LastIndexOf(' ');
            wrapped.Append(rest[..(blank < 0 ? lineLength : blank)].TrimStart(' ')).Append('\n');
            rest = rest[(blank < 0 ? lineLength : blank + 1)..];
        }
        return wrapped.Append(rest.TrimStart(' ')).Append('\n').ToString();
    }

    public static int CountLines(string str) => str.AsSpan().Count('\n') + 1;

    public static bool ValidateUsingRegex(string inputString, string regex) => Regex.IsMatch(inputString, regex);

    public static string TrimUsingRegex(string inputString, string regex) => Regex.Replace(inputString, regex, "");

    public static void SortByName<T>(ref T[] t) where T : Component =>
        Array.Sort(t, (a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));

    public static CultureInfo GetCultureInfo(string locale) => CultureInfo.GetCultureInfo(locale, predefinedOnly: true);

    internal static bool TryParseFloat(string? text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    /// <summary>
    /// Null, not false, for an unknown word lets Parse use the default.
    /// </summary>
    private static bool? ParseBool(string? text) => text?.ToLowerInvariant() switch
    {
        "t" or "1" or "true" => true,
        "f" or "0" or "false" => false,
        _ => null,
    };
}
