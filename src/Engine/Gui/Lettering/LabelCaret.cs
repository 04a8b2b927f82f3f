namespace WildQuarters.Engine.Gui;

/// <summary>Converts between places in a label's text and places in its rectangle.</summary>
internal static class LabelCaret
{
    /// <summary>The line and the x of the gap before the character at that index.</summary>
    public static (int Line, float X) Locate(this Label label, int index)
    {
        TextBlock block = label.Block;
        foreach (Letter letter in block.Letters)
        {
            if (letter.Index >= index)
            {
                return (letter.Line, label.LineOrigin(block.Lines[letter.Line]).X + letter.X);
            }
        }

        TextLine last = block.Lines[^1];
        float end = last.End > last.First ? block.Letters[^1].X + block.Letters[^1].Advance(block.Scale) : 0;
        return (block.Lines.Count - 1, label.LineOrigin(last).X + end);
    }

    /// <summary>The index of the gap nearest to a point.</summary>
    public static int IndexAt(this Label label, Vector2 point)
    {
        TextBlock block = label.Block;
        int row = 0;
        while (row < block.Lines.Count - 1 && point.Y < label.LineOrigin(block.Lines[row]).Y - block.Lines[row].Size / 4)
        {
            row++;
        }

        TextLine line = block.Lines[row];
        float x = point.X - label.LineOrigin(line).X;
        for (int i = line.First; i < line.End; i++)
        {
            Letter letter = block.Letters[i];
            bool endsInnerLine = i == line.End - 1 && row < block.Lines.Count - 1;
            if (endsInnerLine || x < letter.X + letter.Advance(block.Scale) / 2)
            {
                return letter.Index;
            }
        }

        return label.Text.Length;
    }
}
