/*
 * Breaks the letters that RichText.Read has filled in into lines and writes each one's place back
 * into it. Break asks FindLineEnd for a range and AddLine places it, extending Size, until no
 * letters are left. Nothing in the letters' styles changes, so Label can call Break again at
 * smaller scales until FitsIn agrees.
 */
using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Gui;

/// <summary>Letters broken into lines.</summary>
internal sealed class TextBlock
{
    // A rectangle fitted to its text must not wrap it over a rounding error.
    private const float Slack = 0.05f;

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>What best fit has multiplied every size by.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Some word was longer than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public bool FitsIn(Vector2 room) => !SplitsWord && Size.X <= room.X + Slack && Size.Y <= room.Y + Slack;

    public void Break(float width, float plainSize, float scale, float lineSpacing)
    {
        Lines.Clear();
        Size = Vector2.Zero;
        Scale = scale;
        SplitsWord = false;
        int first = 0;
        // Runs at least once, so an empty text still has a line for the caret to stand on.
        do
        {
            int end = FindLineEnd(first, width + Slack);
            AddLine(first, end, plainSize, lineSpacing);
            first = end;
        }
        while (first < Letters.Count);

        // A closing newline belongs to the line that it ends, so "a\n" needs an empty second line
        // after it.
        if (Letters is [.., { CodePoint: '\n' }])
        {
            AddLine(first, first, plainSize, lineSpacing);
        }
    }

    private int FindLineEnd(int first, float width)
    {
        float x = 0;
        int wordStart = first;
        for (int i = first; i < Letters.Count; i++)
        {
            Letter letter = Letters[i];
            x += letter.Advance(Scale);
            if (letter.CodePoint == '\n')
            {
                return i + 1;
            }

            // Blanks may run past the width. The first letter is always accepted, or a very narrow
            // rectangle would never let Break advance.
            if (x > width && !letter.IsBlank && i > first)
            {
                // With advances of 10 and a width of 35, "ab cd" breaks before the c, at 3.
                // "abcdef" has no earlier word start, so it is cut at 3 and counts as split.
                SplitsWord |= wordStart == first;
                return wordStart == first ? i : wordStart;
            }

            // A hyphen that opens a word is no place to break, so "-5" stays together.
            wordStart = letter.IsBlank || (letter.CodePoint == '-' && i > wordStart) ? i + 1 : wordStart;
        }

        return Letters.Count;
    }

    private void AddLine(int first, int end, float plainSize, float lineSpacing)
    {
        float x = 0;
        float width = 0;
        float size = first == end ? plainSize : 0;
        // Letter is a struct, so it is changed by reference; a copy taken from the list would lose
        // its place.
        foreach (ref Letter letter in CollectionsMarshal.AsSpan(Letters)[first..end])
        {
            letter.X = x;
            letter.Line = Lines.Count;
            x += letter.Advance(Scale);
            width = letter.IsBlank ? width : x;
            size = MathF.Max(size, letter.Style.Size);
        }

        // For a line of size 20 above, 24 high, a spacing of 1 starts this one at 24, and 1.5 at
        // 36.
        float top = Lines is [.., var above] ? float.Lerp(above.Top, above.Bottom, lineSpacing) : 0;
        Lines.Add(new TextLine(first, end, width, top, size * Scale));
        Size = new Vector2(MathF.Max(Size.X, width), Lines[^1].Bottom);
    }
}
