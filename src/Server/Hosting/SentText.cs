namespace WildQuarters.Server;

/// <summary>Checks on the text that a client sent, before anything stores or compares it.</summary>
public static class SentText
{
    /// <summary>False for a lone UTF-16 surrogate, which is no character and cannot be written as UTF-8.</summary>
    public static bool IsWellFormed(string text) => IsWellFormed(text.AsSpan());

    public static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }
}
