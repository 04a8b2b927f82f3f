/*
 * Pairs a table with a moving index and forwards each access to the table at that index. It holds
 * no field values, so it shows the table's current contents, and its meaning shifts when records
 * before it are removed.
 */
namespace ZUVoriv.Content.Util;

public partial class Table
{
    /// <summary>A cursor on one record; it starts before the first.</summary>
    public class Record(Table inTable, int inRecordIdx = Invalid.INDEX) : RecordCursor(inRecordIdx)
    {
        public Record(Record inRecord) : this(inRecord.pTable, inRecord.pIndex)
        {
        }

        public Table pTable { get; } = inTable;

        public object? this[string inFieldName] => this[pTable.GetFieldIndex(inFieldName)];
        public object? this[int inFieldIdx] => pTable.Column(inFieldIdx)?.GetElementAt(pIndex);

        /// <summary>
        /// Moves and returns the same object, so with b = a++ both names refer to the one cursor,
        /// already advanced. Use the copy constructor to keep the old position.
        /// </summary>
        public static Record operator ++(Record inRecord)
        {
            inRecord.Next();
            return inRecord;
        }

        public static Record operator --(Record inRecord)
        {
            inRecord.Previous();
            return inRecord;
        }

        /// <summary>
        /// Read from the table on each call, so records added during a walk are visited too.
        /// </summary>
        protected override int RecordCount => pTable.pRecordCount;

        public int GetFieldCount() => pTable.GetFieldCount();

        public DataType GetFieldType(int inFieldIdx) => pTable.GetFieldType(inFieldIdx);

        public int GetArraySize(int inFieldIdx) => pTable.GetArraySize(inFieldIdx, pIndex);

        public T? GetValue<T>(int inFieldIdx) => pTable.GetValue<T>(inFieldIdx, pIndex);

        /// <summary>
        /// Before the first record this is refused as out of range; one place after the last it
        /// adds a record.
        /// </summary>
        public Status SetValue<T>(int inFieldIdx, T inValue) => pTable.SetValue(inFieldIdx, pIndex, inValue);

        public T?[]? GetArray<T>(int inFieldIdx) => pTable.GetArray<T>(inFieldIdx, pIndex);

        public T? GetArrayElementValue<T>(int inFieldIdx, int inArrayIdx) =>
            pTable.GetArrayElementValue<T>(inFieldIdx, pIndex, inArrayIdx);

        public Status SetArrayElementValue<T>(int inFieldIdx, int inArrayIdx, T inValue) =>
            pTable.SetArrayElementValue(inFieldIdx, pIndex, inArrayIdx, inValue);

        /// <summary>
        /// The index stays, so the cursor now stands on the record that followed: after removing 2,
        /// the former 3 is at 2, and calling Next would pass over it.
        /// </summary>
        public Status Remove() => pTable.RemoveRecord(pIndex);

        /// <summary>
        /// Copies from the given record into this one.
        /// </summary>
        public Status Copy(Record inRecord) => pTable.CopyRecord(inRecord, pIndex);

        public override string ToString() =>
            "rec:" + pIndex + Bracket(pTable.pFieldList.Select(column => column.GetElementAt(pIndex)));
    }
}
