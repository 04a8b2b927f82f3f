/*
 * Holds a colour as four floats and converts it to and from vectors, bytes, hex text and HSV.
 * Arithmetic goes through Vector4 and does not clamp, so results may leave the range from 0 to 1
 * until ToByte brings them back.
 */
using System.Globalization;

namespace WildQuarters.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.02f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    /// <summary>
    /// The default value skips the constructor, so opacity is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales opacity along with the other channels; use WithAlpha afterwards to keep it.
    /// </summary>
    public static Color operator *(Color a, float factor) => FromVector(a.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// The bytes first become floats up to 255, and the product brings all four down to 1.
    /// </summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new Color(r, g, b, a) * (1 / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>Hue, saturation and value each go from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Each channel is the same curve, shifted by its offset. At hue 0 and full saturation,
            // red has k = 5 and gets the full value, while green (3) and blue (1) get 0.
            float k = Maths.Repeat(offset + (hue * 6), 6);
            return value * (1 - (saturation * Maths.Clamp01(Math.Min(k, 4 - k))));
        }
    }

    /// <summary>Reads #rgb, #rgba, #rrggbb or #rrggbbaa; the "#" may be left out.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        // At most eight hex digits pass, which always fit the 32 bits. Signs, spaces and "0x" are
        // refused.
        if (text.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        int width = text.Length <= 4 ? 4 : 8;
        uint full = (1u << width) - 1;
        // Without opacity digits, a full one is appended: "f80" becomes F80F, which reads as 1,
        // 8/15, 0 and 1.
        bits = text.Length is 3 or 6 ? (bits << width) | full : bits;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => ((bits >> (place * width)) & full) / (float)full;
    }

    public static Color Parse(string text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"{text} is no colour.");

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = Math.Max(R, Math.Max(G, B));
        float range = max - Math.Min(R, Math.Min(G, B));
        // Hue in sixths of the circle, counted from the strongest channel: yellow gives 1. It is
        // negative for reds that lean to blue, hence the Repeat below. Greys have no range and get
        // hue 0, which avoids dividing by zero.
        float sixths = range == 0 ? 0 : max == R ? (G - B) / range : max == G ? 2 + ((B - R) / range) : 4 + ((R - G) / range);
        return (Maths.Repeat(sixths / 6, 1), max == 0 ? 0 : range / max, max);
    }

    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>RRGGBBAA, without a "#".</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 128, and 1 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Maths.Clamp01(channel) * 255) + 0.5f);
}
