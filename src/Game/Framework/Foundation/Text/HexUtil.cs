using System.Globalization;

namespace ZUVoriv.Core.Util;

/// <summary>Converts between numbers, colours and hexadecimal texts.</summary>
public static class HexUtil
{
    /// <summary>0 for a text that does not parse.</summary>
    public static int HexToInt(string? value) =>
        int.TryParse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int number) ? number : 0;

    public static string IntToHex(int value) => value.ToString("X2");

    public static string FloatToHex(float value) => IntToHex((int)MathF.Round(value));

    /// <summary>From "red, green, blue" and an optional alpha, each a decimal number.</summary>
    public static string ColorStringToHex(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string[] parts = value.Split(',');
        if (parts.Length is not (3 or 4))
            return "";
        string hex = string.Concat(parts.Select(part => IntToHex(int.Parse(part, CultureInfo.InvariantCulture))));
        return parts.Length == 3 ? hex + "FF" : hex;
    }

    /// <summary>From RRGGBBAA; any other length gives white and false.</summary>
    public static bool HexToColor(string value, out Color color)
    {
        ArgumentNullException.ThrowIfNull(value);
        bool valid = value.Length == 8;
        color = valid ? new Color(Channel(0), Channel(1), Channel(2), Channel(3)) : Color.White;
        return valid;

        float Channel(int index) => HexToInt(value.Substring(index * 2, 2)) / 255f;
    }

    public static string ColorToHex(Color color) => ColorToHexNoAlpha(color) + FloatToHex(color.A * 255);

    public static string ColorToHexNoAlpha(Color color) =>
        FloatToHex(color.R * 255) + FloatToHex(color.G * 255) + FloatToHex(color.B * 255);

    /// <summary>The character with the given code point.</summary>
    public static string HexToString(string hex) =>
        int.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int codePoint)
            ? char.ConvertFromUtf32(codePoint)
            : throw new ArgumentException($"\"{hex}\" is not a hexadecimal number.", nameof(hex));
}
