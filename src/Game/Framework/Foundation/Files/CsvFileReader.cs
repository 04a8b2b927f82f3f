using System.Text;

namespace ZUVoriv.Core.Util;

/// <summary>Reads a comma-separated file row by row.</summary>
public sealed class CsvFileReader(Stream stream, EmptyLineBehavior emptyLineBehavior = EmptyLineBehavior.NoColumns)
    : CsvFileCommon, IDisposable
{
    private readonly StreamReader mReader = new(stream);
    private string? mLine;
    private int mPosition;

    public CsvFileReader(string path, EmptyLineBehavior emptyLineBehavior = EmptyLineBehavior.NoColumns)
        : this(File.OpenRead(path), emptyLineBehavior)
    {
    }

    /// <summary>Replaces the list's contents with the next row; false at the end of the input.</summary>
    public bool ReadRow(List<string>? columns)
    {
        if (columns == null)
        {
            Log.Error("Cannot read a row into nothing: " + nameof(columns));
            return false;
        }

        do
            NextLine();
        while (mLine == "" && emptyLineBehavior == EmptyLineBehavior.Ignore);
        if (mLine == null || (mLine == "" && emptyLineBehavior == EmptyLineBehavior.EndOfFile))
            return false;

        columns.Clear();
        if (mLine == "" && emptyLineBehavior == EmptyLineBehavior.NoColumns)
            return true;
        do
            columns.Add(TryTake(Quote) ? ReadQuotedColumn() : ReadUnquotedColumn());
        while (TryTake(Delimiter));
        return true;
    }

    public void Dispose() => mReader.Dispose();

    private void NextLine()
    {
        mLine = mReader.ReadLine();
        mPosition = 0;
    }

    private bool TryTake(char expected)
    {
        bool found = mPosition < mLine?.Length && mLine[mPosition] == expected;
        if (found)
            mPosition++;
        return found;
    }

    private string ReadUnquotedColumn()
    {
        int start = mPosition;
        int delimiter = mLine!.IndexOf(Delimiter, start);
        mPosition = delimiter < 0 ? mLine.Length : delimiter;
        return mLine[start..mPosition];
    }

    private string ReadQuotedColumn()
    {
        var value = new StringBuilder();
        while (mLine != null)
        {
            if (mPosition == mLine.Length)
            {
                NextLine();
                value.Append(mLine == null ? "" : "\r\n");
            }
            else if (!TryTake(Quote))
            {
                value.Append(mLine[mPosition++]);
            }
            else if (TryTake(Quote))
            {
                value.Append(Quote);
            }
            else
            {
                return value + ReadUnquotedColumn();
            }
        }
        return value.ToString();
    }
}
