/*
 * Walks the text once, and each step consumes either a whole tag or one character. The running
 * style is stamped on every letter, while a stack keeps the styles to return to when tags close.
 * Tags yield no letters, but each letter keeps its index in the source text, so carets can still
 * be mapped back to it.
 */
using System.Globalization;
using System.Text;

namespace WildQuarters.Engine.Gui;

/// <summary>Reads a text into letters, obeying the tags b, i, u, size=N and color=#RRGGBBAA. Other tags are text.</summary>
internal static class RichText
{
    public static void Read(string text, bool obeyTags, string family, TextStyle plain, List<Letter> letters)
    {
        letters.Clear();
        // A null stack doubles as the sign that no tags need reading.
        Stack<TextStyle>? outer = obeyTags && text.Contains('<') ? [] : null;
        TextStyle style = plain;
        for (int index = 0; index < text.Length;)
        {
            int length = outer is null ? 0 : ReadTag(text.AsSpan(index), outer, ref style);
            if (length == 0)
            {
                // Half a surrogate pair decodes to the replacement character with a length of 1,
                // so the loop still moves on.
                Rune.DecodeFromUtf16(text.AsSpan(index), out Rune rune, out length);
                if (rune.Value != '\r')
                {
                    // Control characters borrow the space's glyph, but a newline keeps its code
                    // point, by which TextBlock ends the line.
                    Glyph glyph = Typeface.Get(family, style.Weight).GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value);
                    letters.Add(new Letter { CodePoint = rune.Value, Index = index, Glyph = glyph, Style = style });
                }
            }

            index += length;
        }
    }

    /// <summary>The length of the tag that starts the text, or 0.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, Stack<TextStyle> outer, ref TextStyle style)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
        {
            return 0;
        }

        ReadOnlySpan<char> tag = text[1..end];
        // With nothing open, a closing tag falls through to Open, which knows no such name, and so
        // it shows as text.
        if (tag is "/b" or "/i" or "/u" or "/size" or "/color" && outer.Count > 0)
        {
            style = outer.Pop();
            return end + 1;
        }

        if (Open(tag, style) is not { } inner)
        {
            return 0;
        }

        outer.Push(style);
        style = inner;
        return end + 1;
    }

    private static TextStyle? Open(ReadOnlySpan<char> tag, TextStyle style)
    {
        // Without an equals sign IndexOf gives -1, and the slice starts at 0. Quotes are optional:
        // size="30" reads like size=30. Parsing as a byte limits sizes to 1 to 255, so size=300
        // stays text.
        ReadOnlySpan<char> value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        return tag switch
        {
            "b" => style with { Weight = FontWeight.Bold },
            "i" => style with { Italic = true },
            "u" => style with { Underline = true },
            _ when tag.StartsWith("size=") && byte.TryParse(value, CultureInfo.InvariantCulture, out byte size) && size > 0 =>
                style with { Size = size },
            _ when tag.StartsWith("color=") && Color.TryParse(value, out Color color) => style with { Color = color },
            _ => null,
        };
    }
}
