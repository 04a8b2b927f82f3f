/*
 * Collects each table announced by the base parser under its id. OnTableBegin turns the schema
 * into columns and appends the table; OnRecordBegin and OnFieldValue then work on the last table
 * in the list and its last record, so they depend on being called in that order. Tables from
 * successive loads accumulate in the same list. Text that is not a valid number throws, which
 * makes the base class's load stop and return false with the earlier tables kept.
 */
using System.Collections;
using System.Globalization;

using ContentTable = ZUVoriv.Content.Util.Table;

namespace ZUVoriv.Content.Util;

/// <summary>Builds named tables from spreadsheet documents. Numbers read alike in every culture.</summary>
public class TableXMLReader : TableXML, IEnumerable<KeyValuePair<string, ContentTable>>
{
    private const int REFUSED = -1;

    private readonly List<KeyValuePair<string, ContentTable>> mTableList = [];

    /// <summary>
    /// Gives null for an unknown name, because the default pair has a null value; of tables with
    /// the same name, the first is found.
    /// </summary>
    public ContentTable? this[string name] => mTableList.Find(pair => pair.Key == name).Value;

    public static Vector3 ParseVector3(string inValue)
    {
        Vector3 vector = Vector3.Zero;
        // Missing axes stay zero and pieces after the third are ignored: "[1,2]" gives (1, 2, 0).
        foreach ((int axis, string piece) in ParseVector(inValue).Take(3).Index())
            vector[axis] = ParseNumber<float>(piece);
        return vector;
    }

    public virtual IEnumerator<KeyValuePair<string, ContentTable>> GetEnumerator() => mTableList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => "XML contains {" + string.Concat(mTableList.Select(pair => $"[{pair.Key}],")) + "}";

    protected override int OnTableBegin(string id, IReadOnlyList<Field> schema)
    {
        var table = new ContentTable();
        foreach (Field field in schema)
        {
            // A type without a column is logged and left out, but the table is still accepted;
            // values for that field are later refused because its name is not found.
            if (TypeConvert.NewColumn(StoredType(field.type)) is { } column)
                table.AddColumn(column, field.name);
            else
                Log.Info($"ERROR: Field {field.name} type ={field.type} to table {id}!");
        }
        mTableList.Add(new(id, table));
        return 0;
    }

    protected override int OnRecordBegin() => mTableList.LastOrDefault().Value?.AddRecord() == null ? REFUSED : 0;

    protected override int OnFieldValue(Field field, string value)
    {
        ContentTable? table = mTableList.LastOrDefault().Value;
        int column = table?.GetFieldIndex(field.name) ?? Invalid.INDEX;
        if (table == null || table.pRecordCount == 0 || column < 0)
            return REFUSED;

        int record = table.pRecordCount - 1;
        // A list's type is its element's plus one, so subtracting one gives the element:
        // KEYSTRING_ARRAY 23 becomes KEYSTRING 22, which is stored as STRING.
        bool stored = StoredType(field.isArray ? field.type - 1 : field.type) switch
        {
            DataType.ULONG => Store(ParseNumber<uint>(value)),
            DataType.SLONG => Store(ParseNumber<int>(value)),
            DataType.FLOAT => Store(ParseNumber<float>(value)),
            DataType.VECTOR3D => Store(ParseVector3(value)),
            DataType.STRING => Store(value),
            _ => false,
        };
        return stored ? 0 : REFUSED;

        // The inferred T must be exactly the column's element type, or the table refuses the
        // value. List elements are appended in the order of their cells.
        bool Store<T>(T element) => field.isArray
            ? table.AddArrayElement(column, record, element) >= 0
            : table.SetValue(column, record, element) == Status.NO_ERROR;
    }

    private static DataType StoredType(DataType declared) => declared switch
    {
        DataType.IDSTRING or DataType.KEYSTRING => DataType.STRING,
        DataType.IDSTRING_ARRAY or DataType.KEYSTRING_ARRAY => DataType.STRING_ARRAY,
        _ => declared,
    };

    /// <summary>
    /// Signs, surrounding spaces, thousands separators and a decimal point are accepted, exponents
    /// are not: "1,000" reads as 1000, while "1e3" throws. A value out of range, such as -1 for
    /// uint, throws as well.
    /// </summary>
    private static T ParseNumber<T>(string text) where T : INumberBase<T> =>
        T.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
}
