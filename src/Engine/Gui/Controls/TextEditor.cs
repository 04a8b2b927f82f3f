using System.Globalization;

namespace WildQuarters.Engine.Gui;

/// <summary>A text with a caret and a selection.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);
    public int End => Math.Max(Caret, Anchor);
    public string Selection => Text[Start..End];

    /// <summary>The gap after the character at the caret, which may be several code units on.</summary>
    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Anchor = select ? Anchor : Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Selects the word that the index touches, or the run of spaces and marks between two words.</summary>
    public void SelectWordAt(int index)
    {
        index = Math.Clamp(index, 0, Text.Length);
        int probe = index < Text.Length ? index : index - 1;
        if (probe < 0)
        {
            return;
        }

        bool word = IsWordPart(Text[probe]);
        int start = probe;
        while (start > 0 && IsWordPart(Text[start - 1]) == word)
        {
            start--;
        }

        int end = probe + 1;
        while (end < Text.Length && IsWordPart(Text[end]) == word)
        {
            end++;
        }

        (Anchor, Caret) = (start, end);
    }

    public void ReplaceSelection(string text)
    {
        int start = Start;
        Text = Text[..start] + text + Text[End..];
        MoveTo(start + text.Length, select: false);
    }

    private static bool IsWordPart(char character) => char.IsLetterOrDigit(character) || character is '\'' or '-' or '_';

    /// <summary>Erases the selection or, with none, from the caret to that index.</summary>
    public void EraseTo(int index)
    {
        MoveTo(Start == End ? index : Caret, select: true);
        ReplaceSelection("");
    }
}
