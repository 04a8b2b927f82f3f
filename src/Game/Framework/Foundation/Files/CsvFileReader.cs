/*
 * Splits delimited text into columns, one row for each ReadRow call, over a cursor made of
 * CurrLine and CurrPos. ReadRow fetches a line and takes columns for as long as a delimiter
 * follows; the private readers all move the same cursor. A quoted column may itself fetch further
 * lines, so one row can span several lines of the file.
 */
using System.Text;

namespace ZUVoriv.Core.Util;

/// <summary>Reads a comma-separated file row by row.</summary>
public sealed class CsvFileReader(Stream stream, EmptyLineBehavior emptyLineBehavior = EmptyLineBehavior.NoColumns)
    : CsvFileCommon, IDisposable
{
    public TextReader Reader { get; } = new StreamReader(stream);

    /// <summary>The line being read, and where in it.</summary>
    public string? CurrLine { get; private set; }

    public int CurrPos { get; private set; }

    public EmptyLineBehavior EmptyLineBehavior { get; set; } = emptyLineBehavior;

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

        // Ignore skips empty lines here. For the rest, EndOfFile stops, NoColumns gives an empty
        // list, and EmptyColumn falls through to the loop, which adds one empty text.
        do
            NextLine();
        while (CurrLine == "" && EmptyLineBehavior == EmptyLineBehavior.Ignore);
        // Returns before the list is cleared, so the caller's last row stays in it.
        if (CurrLine == null || (CurrLine == "" && EmptyLineBehavior == EmptyLineBehavior.EndOfFile))
            return false;

        columns.Clear();
        if (CurrLine == "" && EmptyLineBehavior == EmptyLineBehavior.NoColumns)
            return true;
        // The row a,"b ""c""", gives three columns: a, then b "c", then an empty one, because the
        // last delimiter is taken and the loop runs once more.
        do
            columns.Add(TryTake(Quote) ? ReadQuotedColumn() : ReadUnquotedColumn());
        while (TryTake(Delimiter));
        return true;
    }

    public void Dispose() => Reader.Dispose();

    private void NextLine()
    {
        CurrLine = Reader.ReadLine();
        CurrPos = 0;
    }

    private bool TryTake(char expected)
    {
        // A null line or a position at its end compares as false, so callers need no bounds check.
        bool found = CurrPos < CurrLine?.Length && CurrLine[CurrPos] == expected;
        if (found)
            CurrPos++;
        return found;
    }

    private string ReadUnquotedColumn()
    {
        int start = CurrPos;
        int delimiter = CurrLine!.IndexOf(Delimiter, start);
        CurrPos = delimiter < 0 ? CurrLine.Length : delimiter;
        return CurrLine[start..CurrPos];
    }

    private string ReadQuotedColumn()
    {
        var value = new StringBuilder();
        while (CurrLine != null)
        {
            // The value goes on in the next line. The break is stored as "\r\n" whatever the file
            // used, and input that ends inside quotes returns what was gathered.
            if (CurrPos == CurrLine.Length)
            {
                NextLine();
                value.Append(CurrLine == null ? "" : "\r\n");
            }
            else if (!TryTake(Quote))
            {
                value.Append(CurrLine[CurrPos++]);
            }
            else if (TryTake(Quote))
            {
                value.Append(Quote);
            }
            else
            {
                // Text between the closing quote and the next delimiter is kept as part of the
                // value.
                return value + ReadUnquotedColumn();
            }
        }
        return value.ToString();
    }
}
