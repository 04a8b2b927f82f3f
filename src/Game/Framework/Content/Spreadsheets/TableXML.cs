/*
 * Turns the cells and rows that the document walk closes into a sequence of tables. EndCell acts
 * on a cell according to the current mode; EndRow then drops back to NONE, except that RECORDS
 * lasts until another marker. Rows must come in the order field names, field types, table id,
 * records, since each step relies on the schema or table left by the one before. Subclasses
 * receive the results through the On methods.
 */
namespace ZUVoriv.Content.Util;

/// <summary>Reads the tables that marker words lay out in a spreadsheet, and reports them to a subclass (0 accepts).</summary>
public partial class TableXML
{
    private const string commentMark = "//";
    private const string propTag = "//-Prop";

    private static readonly Dictionary<string, ParseMode> modeMap = new()
    {
        ["EndRecords"] = ParseMode.NONE,
        ["Schema ID"] = ParseMode.SCHEMA_ID,
        ["Field ID"] = ParseMode.FIELD_ID,
        ["Field Type"] = ParseMode.FIELD_TYPE,
        ["Table ID"] = ParseMode.TABLE_ID,
        [propTag] = ParseMode.TABLE_PROP,
        ["Records"] = ParseMode.RECORDS,
    };

    private static readonly Dictionary<string, DataType> typeMap = new()
    {
        ["int"] = DataType.SLONG,
        ["uint"] = DataType.ULONG,
        ["float"] = DataType.FLOAT,
        ["vector"] = DataType.VECTOR3D,
        ["string"] = DataType.STRING,
        ["idstring"] = DataType.IDSTRING,
        ["key"] = DataType.KEYSTRING,
        ["[int]"] = DataType.SLONG_ARRAY,
        ["[uint]"] = DataType.ULONG_ARRAY,
        ["[float]"] = DataType.FLOAT_ARRAY,
        ["[vector]"] = DataType.VECTOR3D_ARRAY,
        ["[string]"] = DataType.STRING_ARRAY,
        ["[idstring]"] = DataType.IDSTRING_ARRAY,
        ["[key]"] = DataType.KEYSTRING_ARRAY,
    };

    private readonly List<Field> mSchema = [];
    private ParseMode mMode;
    private bool tableValid;

    /// <summary>
    /// "[1,2,3]" gives "1", "2" and "3"; the pieces remain text, with any spaces kept.
    /// </summary>
    public static string[] ParseVector(string inValue) => inValue.TrimStart('[').TrimEnd(']').Split(',');

    /// <summary>
    /// Gives -1 when no field owns the column; if several do, the first declared wins.
    /// </summary>
    public int FindField(int cellIndex) => mSchema.FindIndex(field => field.Owns(cellIndex));

    protected virtual int OnTableBegin(string id, IReadOnlyList<Field> schema) => 0;

    protected virtual int OnPropertyValue(string key, string value) => 0;

    protected virtual int OnRecordBegin() => 0;

    protected virtual int OnFieldValue(Field field, string value) => 0;

    protected virtual int OnTableEnd() => 0;

    private void EndCell(Row row, Cell cell)
    {
        string text = cell.data;
        // The flag lasts until the row ends, so a comment hides its own cell and those after it,
        // while values gathered earlier still count. The property marker starts with the same
        // characters and has to be exempted.
        row.commentFound |= text.StartsWith(commentMark, StringComparison.Ordinal) && text != propTag;
        if (row.commentFound)
            return;

        (int column, int field) = (cell.index, cell.field);
        switch (mMode)
        {
            // This case comes before the marker case, so a cell under a field is always a value.
            // Column 1 must therefore belong to no field if a marker there is to end the records.
            case ParseMode.RECORDS when tableValid && field >= 0:
                row.recValues?.Add(new RecordValue(field, mSchema[field].isArray ? column - mSchema[field].index : -1, text));
                break;
            case ParseMode.NONE or ParseMode.RECORDS when column == 1 && modeMap.TryGetValue(text, out ParseMode marked):
                ChangeMode(marked);
                break;
            case ParseMode.FIELD_ID when text != "":
                mSchema.Add(new Field(column, text));
                break;
            case ParseMode.FIELD_TYPE when field >= 0 && typeMap.TryGetValue(text, out DataType type):
                DeclareType(field, type);
                break;
            case ParseMode.TABLE_ID when column == 2:
                // The subclass is handed the live schema list, which a later Schema ID row
                // empties, so it must take what it needs during the call. A non-zero answer makes
                // the table's properties and records be ignored.
                tableValid = OnTableBegin(text, mSchema) == 0;
                break;
            case ParseMode.TABLE_PROP when tableValid && column == 2:
                row.propKey = text.ToUpperInvariant();
                break;
            case ParseMode.TABLE_PROP when tableValid && column == 3:
                OnPropertyValue(row.propKey, text);
                break;
        }
    }

    private void ChangeMode(ParseMode mode)
    {
        // Any marker met while an accepted table's records are being read ends that table, not
        // just EndRecords.
        if (mMode == ParseMode.RECORDS && tableValid)
        {
            OnTableEnd();
            tableValid = false;
        }
        mMode = mode;
    }

    private void DeclareType(int position, DataType type)
    {
        Field field = mSchema[position];
        field.type = type;
        // A list runs up to the next field: starting at column 3 with the next field at 6, it
        // spans 3 columns. The last field gets -1, the rest of the row. The names must all be
        // known by now for this to hold.
        if (field.isArray)
            field.arraySize = position + 1 < mSchema.Count ? mSchema[position + 1].index - field.index : -1;
    }

    private void EndRow(Row row)
    {
        if (mMode == ParseMode.SCHEMA_ID)
            mSchema.Clear();

        if (mMode != ParseMode.RECORDS)
        {
            mMode = ParseMode.NONE;
        }
        else if (tableValid && row.recValues is { Count: > 0 })
        {
            // Values are reported only now, so a row without any, such as a blank or fully
            // commented one, adds no record.
            OnRecordBegin();
            row.recValues.ForEach(value => OnFieldValue(mSchema[value.field], value.value));
        }
    }
}
