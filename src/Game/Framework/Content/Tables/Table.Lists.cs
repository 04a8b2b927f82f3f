/*
 * Reads and changes the lists held in list columns, where each record's element is itself a
 * TypedArray. Typed methods match the element type exactly, while the untyped ones go through
 * ListAt and work for whatever the list holds. Writes and additions first grow the table to
 * include the record, then change that record's list in place.
 */
namespace ZUVoriv.Content.Util;

// The operations on fields that hold a list in every record.
public partial class Table
{
    /// <summary>
    /// An empty list gives 0; -1 means that there is no list at that place.
    /// </summary>
    public int GetArraySize(int inFieldIdx, int inRecordIdx) => ListAt(inFieldIdx, inRecordIdx)?.SizeOf() ?? Invalid.INDEX;

    /// <summary>
    /// The array is a new one, so replacing its elements does not alter the table.
    /// </summary>
    public T?[]? GetArray<T>(int inFieldIdx, int inRecordIdx) => GetValue<TypedArray<T>>(inFieldIdx, inRecordIdx)?.ToArray();

    public T? GetArrayElementValue<T>(int inFieldIdx, int inRecordIdx, int inArrayIdx) =>
        GetValue<TypedArray<T>>(inFieldIdx, inRecordIdx) is { } list ? list.ElementAtOrDefault(inArrayIdx) : default;

    public Status SetArrayElementValue<T>(int inFieldIdx, int inRecordIdx, int inArrayIdx, T inValue)
    {
        // The lower index stands for both checks: if either is negative, the write is refused
        // before anything grows.
        int lowestIdx = Math.Min(inRecordIdx, inArrayIdx);
        if (Column(inFieldIdx) is not TypedArray<TypedArray<T>> column || lowestIdx < 0)
            return Refusal(inFieldIdx, lowestIdx);
        GrowToHold(inRecordIdx);
        // An element may be null, when the column's default is null, so the list is created on
        // first use.
        TypedArray<T> list = column[inRecordIdx] ??= [];
        // Writing at index 4 of a list of 2 makes it 5 long, with indices 2 and 3 holding the
        // list's default.
        Pad(list, inArrayIdx + 1);
        list[inArrayIdx] = inValue;
        return Status.NO_ERROR;
    }

    public int AddArrayElement(int inFieldIdx, int inRecordIdx)
    {
        if (!TypeConvert.IsList(GetFieldType(inFieldIdx)) || inRecordIdx < 0)
            return Invalid.INDEX;
        GrowToHold(inRecordIdx);
        return ListAt(inFieldIdx, inRecordIdx)?.AddElement() ?? Invalid.INDEX;
    }

    public int AddArrayElement<T>(int inFieldIdx, int inRecordIdx, T inValue)
    {
        if (Column(inFieldIdx) is not TypedArray<TypedArray<T>> column || inRecordIdx < 0)
            return Invalid.INDEX;
        GrowToHold(inRecordIdx);
        TypedArray<T> list = column[inRecordIdx] ??= [];
        list.Add(inValue);
        return list.Count - 1;
    }

    public Status RemoveArrayElement(int inFieldIdx, int inRecordIdx, int inArrayIdx)
    {
        // A field that is not a list also ends here, as ListAt gives null for it.
        if (ListAt(inFieldIdx, inRecordIdx) is not { } list || !IsInside(inArrayIdx, list.SizeOf()))
            return Status.ERROR_OUT_OF_RANGE;
        list.RemoveElementAt(inArrayIdx);
        return Status.NO_ERROR;
    }

    public Status ClearArray(int inFieldIdx, int inRecordIdx)
    {
        if (ListAt(inFieldIdx, inRecordIdx) is not { } list)
            return Status.ERROR_OUT_OF_RANGE;
        list.Clear();
        return Status.NO_ERROR;
    }

    /// <summary>
    /// The list returned is the stored one, so changes made through it reach the table.
    /// </summary>
    private IArrayUntyped? ListAt(int fieldIdx, int recordIdx) => Column(fieldIdx)?.GetElementAt(recordIdx) as IArrayUntyped;
}
