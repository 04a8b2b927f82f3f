/*
 * Steps through the records of one container's table and reads fields at the current position. The
 * cursor copies no values: its reads go to the Data with the current index, and failures show in
 * that Data's pLastStatus.
 */
namespace ZUVoriv.Content.Util;

public partial class Data
{
    /// <summary>A cursor on one record of a container; it starts before the first.</summary>
    public class Record(Data inData, Container? inContainer, int inRecordIdx = Invalid.INDEX) : RecordCursor(inRecordIdx)
    {
        public Record(Record inRecord) : this(inRecord.pData, inRecord.pContainer, inRecord.pIndex)
        {
        }

        public Data pData { get; } = inData;
        public Container? pContainer { get; } = inContainer;

        public object? this[string key] => GetValue(key);

        /// <summary>
        /// Moves the given object and returns it, so after b = a++ both variables hold the same
        /// advanced cursor. The copy constructor gives an independent one.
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

        protected override int RecordCount => pData.GetRecordCount(pContainer);

        public bool HasKey(string key) => pData.HasKey(pContainer, key);

        /// <summary>
        /// Before the first record this fails with ERROR_OUT_OF_RANGE, whereas the typed overload
        /// reads the container's property.
        /// </summary>
        public object? GetValue(string key) => pData.GetValue(pContainer, key, pIndex);

        public T? GetValue<T>(string key) => pData.GetValue<T>(pContainer, key, pIndex);

        public int GetArraySize(string key) => pData.GetArrayElementCount(pContainer, key, pIndex);

        public T? GetArrayElementValue<T>(string key, int arrayIdx) =>
            pData.GetArrayElementValue<T>(pContainer, key, pIndex, arrayIdx);
    }
}
