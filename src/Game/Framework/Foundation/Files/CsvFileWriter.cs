/*
 * Writes rows that CsvFileReader can read back, quoting only values that hold a special character.
 * WriteRow refreshes the quote texts before Escape uses them.
 */
namespace ZUVoriv.Core.Util;

/// <summary>Writes a comma-separated file row by row.</summary>
public sealed class CsvFileWriter(Stream stream) : CsvFileCommon, IDisposable
{
    public CsvFileWriter(string path) : this(File.Create(path))
    {
    }

    public TextWriter Writer { get; } = new StreamWriter(stream);

    /// <summary>The quote alone, doubled, and around a value; rebuilt whenever the quote changes.</summary>
    public string? OneQuote { get; private set; }

    public string? TwoQuotes { get; private set; }

    public string? QuotedFormat { get; private set; }

    public void WriteRow(IEnumerable<string?>? columns)
    {
        if (columns == null)
        {
            Log.Error("Cannot write a row from nothing: " + nameof(columns));
            return;
        }

        // OneQuote starts as null, so the first row builds all three texts.
        if (OneQuote != $"{Quote}")
        {
            OneQuote = $"{Quote}";
            TwoQuotes = OneQuote + OneQuote;
            QuotedFormat = OneQuote + "{0}" + OneQuote;
        }
        // A null value is written like an empty one.
        Writer.WriteLine(string.Join(Delimiter, columns.Select(value => Escape(value ?? ""))));
    }

    /// <summary>
    /// Flushes buffered rows and closes the stream; rows may not reach the file before this.
    /// </summary>
    public void Dispose() => Writer.Dispose();

    /// <summary>
    /// For example, say "hi" becomes "say ""hi""".
    /// </summary>
    private string Escape(string value) =>
        value.IndexOfAny(SpecialChars) < 0 ? value : string.Format(QuotedFormat!, value.Replace(OneQuote!, TwoQuotes));
}
