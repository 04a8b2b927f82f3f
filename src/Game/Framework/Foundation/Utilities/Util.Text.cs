/*
 * Converts between text and values: file names, timers, vectors, colours and e-mail checks.
 * GetVector3FromString and GetColorFromString split and parse through ParseFloats, whose null for
 * a bad number becomes their false result. Vector3FromString parses by itself, so a bad number
 * there throws instead.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ZUVoriv.Core.Util;

public static partial class Util
{
    public static CultureInfo GetCultureInfo(string locale) => StringUtil.GetCultureInfo(locale);

    public static bool IsValidEmail(string inEmailId) => EmailPattern().IsMatch(inEmailId.Trim());

    public static string RemoveCharFromStr(string inStr, params char[] inBadChars) =>
        string.Concat(inStr.Where(character => !inBadChars.Contains(character)));

    /// <summary>Also lower-cases the name, so that results can be compared.</summary>
    public static string RemoveFileExtension(string filename)
    {
        // Cuts at the last dot alone, so "Map.Tar.gz" becomes "map.tar".
        int dot = filename.LastIndexOf('.');
        return (dot < 0 ? filename : filename[..dot]).ToLowerInvariant();
    }

    /// <summary>
    /// Minutes are not carried into hours and just the seconds are padded: 3725 gives "62:05".
    /// </summary>
    public static string GetTimerString(int tn) => $"{tn / 60}:{tn % 60:d2}";

    /// <summary>Reads "(x, y, z)"; components that the text lacks keep their values.</summary>
    public static void Vector3FromString(string inString, ref Vector3 inDefaultPos)
    {
        string[] pieces = RemoveCharFromStr(inString, '(', ')').Split(',');
        // Each component is written as soon as it is parsed, so "(4, 5)" sets X and Y and leaves Z
        // as it came in.
        for (int i = 0; i < Math.Min(pieces.Length, 3); i++)
            inDefaultPos[i] = float.Parse(pieces[i], CultureInfo.InvariantCulture);
    }

    public static bool GetVector3FromString(string inVector, out Vector3 vOut)
    {
        float[]? numbers = ParseFloats(inVector, most: 3);
        // "1,2" yields two numbers, fails the three-element pattern and gives zero and false.
        vOut = numbers is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.Zero;
        return numbers?.Length == 3;
    }

    /// <summary>The colour tag of the text markup, such as "[FF8000]".</summary>
    public static string GetOBUIColorString(Color c)
    {
        // Channels are held to 0..1 before conversion, so a red of 1.5 is written like 1.
        var clamped = new Color(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), 1);
        return "[" + HexUtil.ColorToHexNoAlpha(clamped) + "]";
    }

    public static string GetStringRepresentation(Color c) => FormattableString.Invariant($"{c.R},{c.G},{c.B},{c.A}");

    public static bool GetColorFromString(string s, out Color cOut)
    {
        float[]? numbers = ParseFloats(s, most: 4);
        cOut = numbers switch
        {
            [var r, var g, var b, var a] => new Color(r, g, b, a),
            [var r, var g, var b] => new Color(r, g, b, 1),
            _ => Color.Black,
        };
        return numbers?.Length >= 3;
    }

    /// <summary>The first numbers of a comma-separated text, or null when one of them does not parse.</summary>
    private static float[]? ParseFloats(string text, int most)
    {
        string[] pieces = text.Split(',');
        // Pieces beyond the limit are never parsed: with a limit of 3, "1,2,3,x" still succeeds.
        float[] numbers = new float[Math.Min(pieces.Length, most)];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (!StringUtil.TryParseFloat(pieces[i], out numbers[i]))
                return null;
        }
        return numbers;
    }

    [GeneratedRegex(@"\b\w+(?:[-+.']\w+)*@\w+(?:[-.]\w+)*\.\w{2,4}(?:[-.]\w{2,4})*\b")]
    private static partial Regex EmailPattern();
}
