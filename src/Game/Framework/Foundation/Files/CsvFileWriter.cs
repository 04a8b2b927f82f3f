namespace ZUVoriv.Core.Util;

/// <summary>Writes a comma-separated file row by row.</summary>
public sealed class CsvFileWriter(Stream stream) : CsvFileCommon, IDisposable
{
    private readonly StreamWriter mWriter = new(stream);

    public CsvFileWriter(string path) : this(File.Create(path))
    {
    }

    public void WriteRow(IEnumerable<string?>? columns)
    {
        if (columns == null)
            Log.Error("Cannot write a row from nothing: " + nameof(columns));
        else
            mWriter.WriteLine(string.Join(Delimiter, columns.Select(value => Escape(value ?? ""))));
    }

    public void Dispose() => mWriter.Dispose();

    private string Escape(string value) =>
        value.IndexOfAny(SpecialChars) < 0 ? value : Quote + value.Replace($"{Quote}", $"{Quote}{Quote}") + Quote;
}
