/*
 * Holds one TypedArray per field, with pFieldList and pDataList in parallel: the same position
 * gives a field's column and its identifier. Columns are meant to hold pRecordCount elements each;
 * AddColumn pads a new column and GrowToHold pads them all, while RemoveRecord and ClearRecords
 * shorten columns and count together. Typed reads and writes find the column, check that its
 * element type is exactly T, and only then touch a record. Record objects are cursors into this
 * storage, not copies of it.
 */
using System.Collections;

namespace ZUVoriv.Content.Util;

/// <summary>Records of typed fields, stored column by column.</summary>
/// <remarks>A read outside the table, or of the wrong kind, gives the zero value; a write past the end adds records.</remarks>
public partial class Table : ICloneable, IEnumerable<Table.Record>
{
    public Table()
    {
    }

    public Table(Table inTable)
    {
        // The identifiers themselves are shared between the two tables, whereas the columns are
        // cloned.
        pDataList.AddRange(inTable.pDataList);
        pFieldList.AddRange(inTable.pFieldList.Select(column => (IArrayUntyped)column.Clone()));
        pRecordCount = inTable.pRecordCount;
    }

    /// <summary>What identifies each field: its name or its key.</summary>
    public List<object?> pDataList { get; } = [];

    public List<IArrayUntyped> pFieldList { get; } = [];

    /// <summary>
    /// Setting this directly does not resize the columns; they are padded by the next growing
    /// write, and never shortened by it.
    /// </summary>
    public int pRecordCount { get; set; }

    public Record this[int inRecordIdx]
    {
        get => GetRecord(inRecordIdx);
        // Copies the values of the record into this position; the status is dropped, so a refused
        // copy goes unnoticed here.
        set => CopyRecord(value, inRecordIdx);
    }

    public object Clone() => new Table(this);

    /// <summary>Copies nothing: a table is copied whole by its copy constructor or <see cref="Clone"/>.</summary>
    public Table? Assign(Table inTable) => null;

    public int GetFieldCount() => pFieldList.Count;

    public int AddField<T>(T? inDefault = default) => AddColumn(new TypedArray<T>(inDefault), null);

    /// <summary>
    /// The empty list is the column's default, which is cloned for each record.
    /// </summary>
    public int AddArrayField<T>() => AddField(new TypedArray<T>());

    public DataType GetFieldType(int inFieldIdx) => Column(inFieldIdx)?.ElementType() ?? DataType.NONE;

    /// <summary>
    /// Compares the runtime column types, and so the element types; a field missing from either
    /// table does not match.
    /// </summary>
    public bool GetFieldTypeMatch(Table inTable, int inFieldIdx) =>
        Column(inFieldIdx) is { } column && column.GetType() == inTable.Column(inFieldIdx)?.GetType();

    /// <summary>
    /// Fields are compared by position and their identifiers are ignored; two tables without fields
    /// match.
    /// </summary>
    public bool GetRecordTypeMatch(Table inTable) =>
        GetFieldCount() == inTable.GetFieldCount()
        && Enumerable.Range(0, GetFieldCount()).All(field => GetFieldTypeMatch(inTable, field));

    /// <summary>
    /// Gives the first field with an equal identifier, or -1. Null finds the first unnamed field.
    /// </summary>
    public int GetFieldIndex(object? inFieldUserData) => pDataList.IndexOf(inFieldUserData);

    public object? GetFieldUserData(int inFieldIdx) => pDataList.ElementAtOrDefault(inFieldIdx);

    public Status SetFieldUserData(int inFieldIdx, object? inUserData)
    {
        if (!IsInside(inFieldIdx, pDataList.Count))
            return Status.ERROR_OUT_OF_RANGE;
        pDataList[inFieldIdx] = inUserData;
        return Status.NO_ERROR;
    }

    public Status SetFieldDefaultValue<T>(int inFieldIdx, T inDefault)
    {
        // The type must match exactly. Records that already exist keep their values.
        if (Column(inFieldIdx) is not TypedArray<T> column)
            return Refusal(inFieldIdx, 0);
        column.pDefault = inDefault;
        return Status.NO_ERROR;
    }

    /// <summary>Adds the other table's fields that this one lacks, without their values.</summary>
    public void AppendFields(Table inTable)
    {
        foreach ((IArrayUntyped column, object? userData) in inTable.pFieldList.Zip(inTable.pDataList))
        {
            // Null counts as an identifier too, so of several unnamed fields at most one is added,
            // and none if this table already has one.
            if (!pDataList.Contains(userData))
                AddColumn(column.CloneEmpty(), userData);
        }
    }

    /// <summary>Removes the fields but leaves the record count.</summary>
    public Status Clear()
    {
        // Both lists must be emptied together to stay parallel. As the count remains, a field
        // added after clearing a table of 3 records starts with 3 default values.
        pFieldList.Clear();
        pDataList.Clear();
        return Status.NO_ERROR;
    }

    public int GetRecordCount() => pRecordCount;

    public Record GetRecord(int inRecIdx) => new(this, inRecIdx);

    public int AddRecord()
    {
        // The count is one past the last index, so growing to hold it adds exactly one record:
        // with 4 records, index 4 is added and returned.
        GrowToHold(pRecordCount);
        return pRecordCount - 1;
    }

    /// <summary>
    /// The count is read again after the copy, so it includes the new record. Only a source cursor
    /// that stands on no record makes this fail.
    /// </summary>
    public int AddRecord(Record inRecord) =>
        CopyRecord(inRecord, pRecordCount) == Status.NO_ERROR ? pRecordCount - 1 : Invalid.INDEX;

    /// <summary>Fields are paired by position; a pair of different kinds is left out.</summary>
    public Status CopyRecord(Record inRecord, int inRecordIdx)
    {
        // Checked before growing, so a refused copy adds no records.
        if (!inRecord.Exists() || inRecordIdx < 0)
            return Status.ERROR_OUT_OF_RANGE;
        GrowToHold(inRecordIdx);
        // Zip stops at the shorter field list; destination fields without a partner keep their
        // value, which in a new record is the default.
        foreach ((IArrayUntyped destination, IArrayUntyped source) in pFieldList.Zip(inRecord.pTable.pFieldList))
            destination.CopyElement(source, inRecord.pIndex, inRecordIdx);
        return Status.NO_ERROR;
    }

    public Status RemoveRecord(int inRecordIdx)
    {
        if (!IsInside(inRecordIdx, pRecordCount))
            return Status.ERROR_OUT_OF_RANGE;
        // Every column must drop the same index, or later records would mix values from different
        // rows. Records after it move down by one, so indices kept elsewhere change meaning.
        pFieldList.ForEach(column => column.RemoveElementAt(inRecordIdx));
        pRecordCount--;
        return Status.NO_ERROR;
    }

    public Status ClearRecords()
    {
        pFieldList.ForEach(column => column.Clear());
        pRecordCount = 0;
        return Status.NO_ERROR;
    }

    /// <summary>
    /// Searches forward from the start index, inclusive, so pass the last hit plus one to find the
    /// next; a start past the end gives -1. Lists are compared by reference, not by content.
    /// </summary>
    public int FindRecord<T>(int inStartRecIdx, int inFieldIdx, T inMatchValue) =>
        Column(inFieldIdx) is TypedArray<T> column && IsInside(inStartRecIdx, column.Count)
            ? column.IndexOf(inMatchValue, inStartRecIdx)
            : Invalid.INDEX;

    /// <summary>
    /// No conversion takes place: reading a uint column as int gives 0, just as an index outside
    /// does.
    /// </summary>
    public T? GetValue<T>(int inFieldIdx, int inRecordIdx) =>
        Column(inFieldIdx) is TypedArray<T> column && IsInside(inRecordIdx, column.Count) ? column[inRecordIdx] : default;

    public Status SetValue<T>(int inFieldIdx, int inRecordIdx, T inValue)
    {
        // Type and index are checked before growing, so a refused write leaves the table as it
        // was.
        if (Column(inFieldIdx) is not TypedArray<T> column || inRecordIdx < 0)
            return Refusal(inFieldIdx, inRecordIdx);
        // Writing at index 5 of a table with 2 records makes 6, with records 2 to 4 holding
        // defaults in every field.
        GrowToHold(inRecordIdx);
        column[inRecordIdx] = inValue;
        return Status.NO_ERROR;
    }

    public IEnumerator<Record> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() =>
        "Schema:" + Bracket(pDataList.Select((userData, field) => $"{userData ?? "null"}:{GetFieldType(field)}"));

    internal int AddColumn(IArrayUntyped column, object? userData)
    {
        // Padding comes first so that the new field already has a value for each existing record.
        Pad(column, pRecordCount);
        pFieldList.Add(column);
        pDataList.Add(userData);
        return pFieldList.Count - 1;
    }

    internal void GrowToHold(int recordIdx)
    {
        // Never lowers the count: an index already inside leaves it unchanged, though any column
        // that is too short is still padded.
        pRecordCount = Math.Max(pRecordCount, recordIdx + 1);
        pFieldList.ForEach(column => Pad(column, pRecordCount));
    }

    private static void Pad(IArrayUntyped array, int size)
    {
        // Serves both columns and a single record's list, as each adds its own default.
        while (array.SizeOf() < size)
            array.AddElement();
    }

    private static bool IsInside(int index, int count) => index >= 0 && index < count;

    private static string Bracket(IEnumerable<object?> items) => $"[{string.Join(',', items.Select(item => item ?? "null"))}]";

    /// <summary>
    /// A negative index or one past the end gives null, which callers turn into a default value or
    /// a refusal.
    /// </summary>
    private IArrayUntyped? Column(int fieldIdx) => pFieldList.ElementAtOrDefault(fieldIdx);

    /// <summary>Why a write could not be made.</summary>
    private Status Refusal(int fieldIdx, int lowestIdx) =>
        Column(fieldIdx) == null || lowestIdx < 0 ? Status.ERROR_OUT_OF_RANGE : Status.ERROR_TYPE_MISMATCH;
}
