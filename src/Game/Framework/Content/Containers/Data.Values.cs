/*
 * Reads and writes a container's values on two levels: properties are entries of the container
 * itself, and fields are columns of its table with one value per record. A field write first
 * checks the read-only flag, then FindOrAddField finds the column or adds it and enters it in the
 * schema. A field read goes through ReadField, which fails if the field or record is missing.
 * Fields are matched by text or by key, as mUseStringTable decides for the whole Data. Failures
 * are reported through pLastStatus.
 */
namespace ZUVoriv.Content.Util;

// A container's properties, fields and records.
public partial class Data
{
    private const string DEFAULT_NAME = "Root";

    public Status SetValue<T>(Container? inContainer, string inKey, T inValue)
    {
        if (RefusesWrites())
            return pLastStatus;
        ResolveContainer(inContainer)[KeyUtil.Get(inKey)] = inValue;
        return pLastStatus = Status.NO_ERROR;
    }

    /// <summary>Record -1 is the container's property of that name.</summary>
    public Status SetValue<T>(Container? inContainer, string inKey, T inValue, int inRecordIdx)
    {
        if (inRecordIdx == Invalid.INDEX)
            return SetValue(inContainer, inKey, inValue);
        if (RefusesWrites())
            return pLastStatus;
        (Table table, int field) = FindOrAddField(inContainer, inKey, new Table.TypedArray<T>());
        return pLastStatus = table.SetValue(field, inRecordIdx, inValue);
    }

    /// <summary>
    /// A field that does not exist yet is added as a column of arrays, with an empty array as the
    /// default for its records.
    /// </summary>
    public Status SetArrayElementValue<T>(Container? inContainer, string inKey, T inValue, int inRecordIdx, int inArrayIdx)
    {
        if (RefusesWrites())
            return pLastStatus;
        (Table table, int field) = FindOrAddField(inContainer, inKey, new Table.TypedArray<Table.TypedArray<T>>(inDefault: []));
        return pLastStatus = table.SetArrayElementValue(field, inRecordIdx, inArrayIdx, inValue);
    }

    /// <summary>
    /// Numbers are not converted: a stored int 5 read as uint gives 0 and ERROR_TYPE_MISMATCH. A
    /// stored null gives the default without a failure, and a successful read leaves pLastStatus as
    /// it was.
    /// </summary>
    public T? GetValue<T>(Container? inContainer, string inKey) =>
        ResolveContainer(inContainer).FindEntry(KeyUtil.Get(inKey)) switch
        {
            null => Fail(Status.ERROR_NOT_FOUND, default(T)),
            { Value: T value } => value,
            { Value: null } => default,
            _ => Fail(Status.ERROR_TYPE_MISMATCH, default(T)),
        };

    public T? GetValue<T>(Container? inContainer, string inKey, int inRecordIdx) => inRecordIdx == Invalid.INDEX
        ? GetValue<T>(inContainer, inKey)
        : ReadField(inContainer, inKey, inRecordIdx, (table, field) => table.GetValue<T>(field, inRecordIdx));

    /// <summary>
    /// Unlike the typed overload, this one does not fall back to the container's property for
    /// record -1.
    /// </summary>
    public object? GetValue(Container? inContainer, string inKey, int inRecordIdx) => inRecordIdx == Invalid.INDEX
        ? Fail<object?>(Status.ERROR_OUT_OF_RANGE, null)
        : ReadField(inContainer, inKey, inRecordIdx, (table, field) => table[inRecordIdx][field]);

    public T? GetArrayElementValue<T>(Container? inContainer, string inKey, int inRecordIdx, int inArrayIdx) =>
        ReadField(
            inContainer, inKey, inRecordIdx, (table, field) => table.GetArrayElementValue<T>(field, inRecordIdx, inArrayIdx));

    public int GetArrayElementCount(Container? inContainer, string inKey, int recordIdx) =>
        ReadField(inContainer, inKey, recordIdx, (table, field) => table.GetArraySize(field, recordIdx));

    public bool HasKey(Container? inContainer, string inKey)
    {
        pLastStatus = Status.NO_ERROR;
        Container container = ResolveContainer(inContainer);
        return container.ContainsKey(KeyUtil.Get(inKey)) || ResolveKeyNameToField(container.pTable, inKey) >= 0;
    }

    public DataType GetKeyType(Container? inContainer, string inKey)
    {
        Container container = ResolveContainer(inContainer);
        // A property is looked up before a field, so it hides a field of the same name.
        if (container.TryGetValue(KeyUtil.Get(inKey), out object? value))
            return TypeConvert.GetType(value?.GetType());
        int field = ResolveKeyNameToField(container.pTable, inKey);
        return field >= 0 ? container.pTable!.GetFieldType(field) : Fail(Status.ERROR_NOT_FOUND, DataType.NONE);
    }

    public int GetRecordCount(Container? inContainer) =>
        ResolveContainer(inContainer).pTable?.pRecordCount ?? Fail(Status.ERROR_NOT_FOUND, 0);

    public int AddRecord(Container? inContainer) => RefusesWrites()
        ? Invalid.INDEX
        : ResolveContainer(inContainer).pTable?.AddRecord() ?? Fail(Status.ERROR_NOT_FOUND, Invalid.INDEX);

    public int FindRecord<T>(Container? inContainer, int inStartRecIdx, string inKey, T inValue)
    {
        Table? table = ResolveContainer(inContainer).pTable;
        // A missing table and a search without a match both end as a negative index, which becomes
        // ERROR_NOT_FOUND.
        int found = table?.FindRecord(inStartRecIdx, ResolveKeyNameToField(table, inKey), inValue) ?? Invalid.INDEX;
        pLastStatus = found < 0 ? Status.ERROR_NOT_FOUND : Status.NO_ERROR;
        return found;
    }

    public Status RemoveRecord(Container? inContainer, int inRecordIdx) => pLastStatus = mReadOnly
        ? Status.ERROR_INVALID_OPERATION
        : ResolveContainer(inContainer).pTable?.RemoveRecord(inRecordIdx) ?? Status.ERROR_NOT_FOUND;

    /// <summary>Copies a record into another container, pairing fields by name and adding those that it lacks.</summary>
    public Status CopyRecord(
        Container? inSrcContainer, int inSrcRecordIdx, Data inDstData, Container? inDstContainer, int inDstRecordIdx) =>
        pLastStatus = inDstData.mReadOnly
            ? Status.ERROR_INVALID_OPERATION
            : CopyFields(ResolveContainer(inSrcContainer), inSrcRecordIdx, inDstContainer ?? inDstData, inDstRecordIdx);

    private static Status CopyFields(Container source, int sourceIdx, Container destination, int destinationIdx)
    {
        if (source.pTable is not { } from)
            return Status.ERROR_NOT_FOUND;
        // A destination without a table gets one here, with an empty schema and the name Root, and
        // keeps it even if the range check that follows fails.
        Table to = destination.pTable ?? InitContainer(null, destination, DEFAULT_NAME);
        if (!from[sourceIdx].Exists() || destinationIdx < 0)
            return Status.ERROR_OUT_OF_RANGE;

        bool keepsNames = destination[mStrings] != null;
        // A destination with a string table needs its fields' names. A source without one has only
        // keys, from which no name can be had, so the copy is refused.
        if (keepsNames && source[mStrings] == null)
            return Status.ERROR_PARAMS;

        // Has to come before the loop, because CopyElement writes at destinationIdx in the
        // destination's columns.
        to.GrowToHold(destinationIdx);
        foreach ((Table.IArrayUntyped column, object? userData) in from.pFieldList.Zip(from.pDataList))
        {
            // Brings the user data into the destination's form: a source field known by the text
            // hp is looked up under KeyUtil.Get of hp when the destination keeps no names. Keys
            // pass unchanged.
            object? wanted = userData is string name && !keepsNames ? KeyUtil.Get(name) : userData;
            int field = to.GetFieldIndex(wanted);
            if (field < 0)
                field = AddFieldToTable(destination, to, wanted, column.CloneEmpty());
            to.pFieldList[field].CopyElement(column, sourceIdx, destinationIdx);
        }
        return Status.NO_ERROR;
    }

    /// <summary>Adds a column that is known by a name or a key, and enters it in the schema.</summary>
    private static int AddFieldToTable(Container container, Table table, object? nameOrKey, Table.IArrayUntyped column)
    {
        // The schema must hold the index that AddColumn returns, because NameFields later finds
        // the column by it. If hp is added at index 2, __schema maps its key to 2 and __strings
        // maps the same key to the text.
        int field = table.AddColumn(column, nameOrKey);
        // User data that is neither a text nor a key is entered under Invalid.ID.
        uint key = nameOrKey is string name ? KeyUtil.Get(name) : nameOrKey as uint? ?? Invalid.ID;
        if (nameOrKey is string)
            Reserved(container, mStrings)[key] = nameOrKey;
        Reserved(container, mSchema)[key] = field;
        return field;
    }

    /// <summary>
    /// A missing value, or one that is not a Dict, is replaced by a new dictionary that is stored
    /// at once, so what the caller adds to it reaches the container.
    /// </summary>
    private static Dict Reserved(Container container, uint key) => (Dict)(container[key] = container[key] as Dict ?? new Dict());

    /// <summary>
    /// Has to give the same form that NameFields put on the columns, or lookups by name would find
    /// nothing.
    /// </summary>
    private object FieldUserData(string name) => mUseStringTable ? name : KeyUtil.Get(name);

    /// <summary>
    /// A missing table gives -1, so an index of 0 or more also proves that the table is there;
    /// GetKeyType and ReadField rely on that.
    /// </summary>
    private int ResolveKeyNameToField(Table? table, string name) => table?.GetFieldIndex(FieldUserData(name)) ?? Invalid.INDEX;

    /// <summary>
    /// The new column is used only if the field is missing. An existing field keeps its column,
    /// whatever type the caller asked for.
    /// </summary>
    private (Table Table, int Field) FindOrAddField(Container? container, string name, Table.IArrayUntyped newColumn)
    {
        container = ResolveContainer(container);
        Table table = container.pTable ?? InitContainer(null, container, DEFAULT_NAME);
        int field = ResolveKeyNameToField(table, name);
        return (table, field >= 0 ? field : AddFieldToTable(container, table, FieldUserData(name), newColumn));
    }

    private T? ReadField<T>(Container? container, string name, int recordIdx, Func<Table, int, T> read)
    {
        Table? table = ResolveContainer(container).pTable;
        int field = ResolveKeyNameToField(table, name);
        // With three records, index 2 is read and index 3 gives ERROR_NOT_FOUND. Both GetValue
        // overloads deal with -1 before they get here.
        return field >= 0 && recordIdx < table!.pRecordCount ? read(table, field) : Fail(Status.ERROR_NOT_FOUND, default(T));
    }
}
