namespace ZUVoriv.Content.Util;

/// <summary>Steps through the records of a list, one at a time; it may stand one place before the first or after the last.</summary>
public abstract class RecordCursor(int inRecordIdx)
{
    public int pIndex { get; private set; } = inRecordIdx;

    /// <summary>How many records there are to step through.</summary>
    protected abstract int RecordCount { get; }

    public bool Exists() => pIndex >= 0 && pIndex < RecordCount;

    public bool Next()
    {
        if (pIndex < RecordCount)
            pIndex++;
        return Exists();
    }

    public bool Previous()
    {
        if (pIndex >= 0)
            pIndex--;
        return Exists();
    }
}
