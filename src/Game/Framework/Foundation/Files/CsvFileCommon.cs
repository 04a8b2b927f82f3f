namespace ZUVoriv.Core.Util;

/// <summary>The format that the reader and the writer of comma-separated files share.</summary>
public abstract class CsvFileCommon
{
    private const int DelimiterIndex = 0;
    private const int QuoteIndex = 1;

    /// <summary>The characters that force a value into quotes.</summary>
    protected readonly char[] SpecialChars = [',', '"', '\r', '\n'];

    public char Delimiter
    {
        get => SpecialChars[DelimiterIndex];
        set => SpecialChars[DelimiterIndex] = value;
    }

    public char Quote
    {
        get => SpecialChars[QuoteIndex];
        set => SpecialChars[QuoteIndex] = value;
    }
}
