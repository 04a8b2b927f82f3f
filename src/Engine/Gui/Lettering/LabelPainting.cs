/*
 * Draws in layers from back to front: the mark, a lowered copy of the letters, their rims, then
 * the letters themselves. The last three all go through DrawLetters, which differs only in colour,
 * rim width and drop. Places come from the label's block and LineOrigin, so reading the block here
 * may first break the text anew if the rectangle has changed size.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Draws a label: its selection or caret, the rims of its letters, then the letters.</summary>
internal static class LabelPainting
{
    private const float CaretWidth = 2;

    public static void Draw(Label label, Painter painter)
    {
        if (label.Mark is { } mark)
        {
            DrawMark(label, mark, painter);
        }

        // The label's alpha multiplies the rim's, so a fading label takes its rims along: 0.5 of a
        // rim at 0.8 leaves 0.4.
        Color rim = label.OutlineColor with { A = label.OutlineColor.A * label.Color.A };
        if (label.Drop > 0)
        {
            DrawLetters(label, painter, rim, label.Outline, label.Drop);
        }

        if (label.Outline > 0)
        {
            DrawLetters(label, painter, rim, label.Outline, 0);
        }

        DrawLetters(label, painter, null, 0, 0);
    }

    /// <summary>
    /// A null rim colour asks for the letters' own colours, with the label's as the fallback.
    /// </summary>
    private static void DrawLetters(Label label, Painter painter, Color? rimColor, float rim, float drop)
    {
        TextBlock block = label.Block;
        foreach (TextLine line in block.Lines)
        {
            Vector2 origin = label.LineOrigin(line) - new Vector2(0, drop);
            // Adding the drop back undoes the shift, so the lowered copy stops at the same line as
            // the letters. A line is left out once its baseline is below the rectangle.
            if (label.Truncate && line.First > 0 && origin.Y + drop < label.RectTransform.Rect.Min.Y)
            {
                return;
            }

            for (int i = line.First; i < line.End; i++)
            {
                Letter letter = block.Letters[i];
                Color color = rimColor ?? (letter.Style.Color is { } own ? own with { A = own.A * label.Color.A } : label.Color);
                DrawLetter(painter, letter, origin + new Vector2(letter.X, 0), block.Scale, rim, color);
            }
        }
    }

    private static void DrawLetter(Painter painter, in Letter letter, Vector2 origin, float scale, float rim, Color color)
    {
        float size = letter.Style.Size * scale;
        if (!letter.IsBlank)
        {
            painter.DrawGlyph(letter.Glyph, origin, size, letter.Style.Italic, rim, color);
        }

        // Blanks get their bar too, which keeps an underline unbroken between words. At size 20 it
        // is 1.6 thick and starts 3.6 below the baseline.
        if (letter.Style.Underline)
        {
            painter.Draw(new Rect(origin.X, origin.Y - size * 0.18f, letter.Advance(scale), size * 0.08f), painter.Blank, color);
        }
    }

    private static void DrawMark(Label label, TextMark mark, Painter painter)
    {
        (int firstRow, float startX) = label.Locate(mark.Start);
        (int lastRow, float endX) = label.Locate(mark.End);
        for (int row = firstRow; row <= lastRow; row++)
        {
            TextLine line = label.Block.Lines[row];
            Vector2 origin = label.LineOrigin(line);
            float left = row == firstRow ? startX : origin.X;
            float right = row == lastRow ? endX : origin.X + line.Width;
            // Line measures run downwards but the rectangle's y runs upwards. For a first line of
            // size 20 the baseline is at 19 and the bottom at 24, so the box starts 5 below the
            // origin.
            float bottom = origin.Y + line.Baseline - line.Bottom;
            var box = new Rect(left, bottom, MathF.Max(CaretWidth, right - left), line.Bottom - line.Top);
            painter.Draw(box, painter.Blank, mark.Color);
        }
    }
}
