using System.Globalization;
using System.Runtime.InteropServices;

namespace ZUVoriv.Content.Util;

public static partial class DataIO
{
    /// <summary>Writes one resource in a single pass, going back to fill in each length once it is known.</summary>
    private sealed class ResourceWriteStream
    {
        private const int WORD = 4;
        private const int HEAD_SIZE = 4 * WORD;

        private readonly List<byte> mBytes = [];
        private readonly EntryListHeader mHeader;
        private int mDepth;

        public ResourceWriteStream(EntryListHeader header)
        {
            mHeader = header;
            WriteWords(header.mEntryCount, 0u);
            mBytes.AddRange([header.mEndian.pOrder, 0, header.mAttributes, 0]);
        }

        public byte[] ToArray() => [.. mBytes];

        public void DictResFill(Dict dict)
        {
            Descend(ref mDepth);
            foreach (Dict.Entry entry in OwnEntries(dict))
            {
                DataType type = TypeOf(entry);
                if (HasEntryForm(type))
                    DictResEntryWrite(entry.Key, type, entry.Value);
                else
                    Log.Info("WARNING: DictResFill, skipping unsupported type " + (entry.Value?.GetType().Name ?? "null"));
            }
            mDepth--;
        }

        public void TableResFill(Table table)
        {
            Descend(ref mDepth);
            for (int field = 0, count = (int)TableGetResFieldCount(table); field < count; field++)
            {
                TableArrayResFill(table.pFieldList[field]);
                WriteUserData(table.GetFieldUserData(field));
            }
            mDepth--;
        }

        /// <summary>Writes a value as a column holds it. Only a text can be absent; other gaps are written empty.</summary>
        public void Write(DataType type, object? value)
        {
            switch (value ?? Empty(type))
            {
                case uint number:
                    WriteWords(number);
                    break;
                case int number:
                    WriteWords(number);
                    break;
                case float number:
                    WriteWords(number);
                    break;
                case Vector3 vector:
                    WriteWords(vector.X, vector.Y, vector.Z);
                    break;
                case byte[] block:
                    mBytes.AddRange(block);
                    break;
                case Dict dict:
                    WriteWords(DictGetResEntryCount(dict));
                    DictResFill(dict);
                    break;
                case Table table:
                    WriteWords(TableGetResFieldCount(table));
                    TableResFill(table);
                    break;
                case Table.IArrayUntyped list:
                    TableArrayResFill(list);
                    break;
                default:
                    WriteStringRecord((string?)value);
                    break;
            }
        }

        private static object? Empty(DataType type) => type switch
        {
            DataType.UTDICT or DataType.UTDATA => new Dict(),
            DataType.UTTABLE => new Table(),
            _ => TypeConvert.IsList(type) ? TypeConvert.NewColumn(type - 1) : null,
        };

        private void DictResEntryWrite(uint key, DataType type, object? value)
        {
            int head = mBytes.Count;
            WriteWords(key, (uint)type, value is string ? StringEncoding.UTF16 : 0, 0u);
            if (value is string text)
            {
                byte[] bytes = Encode(text);
                WriteWords(bytes.Length);
                WritePadded(bytes);
            }
            else
            {
                if (value is Vector3)
                    WriteWords(3);
                Write(type, value);
            }
            FillInLength(head, lengthWord: 3);
        }

        private void TableArrayResFill(Table.IArrayUntyped array)
        {
            var entry = new TableArrayResEntry(
                TableArrayResEntry.FLAG_TABLE_ARRAY_DEFAULT, array.ElementType(), 0, (uint)array.Count);
            if (entry.pHasElementForm && array.pUntypedDefault == null)
                entry = entry with { mFlags = TableArrayResEntry.FLAG_TABLE_ARRAY_NONE };

            int head = mBytes.Count;
            WriteWords(entry.mFlags, (uint)entry.mType, entry.mLength, entry.mElementCount);
            if (!entry.pHasElementForm)
            {
                Log.Info("ERROR: TableArrayResFill - Unknown type " + entry.mType);
                return;
            }

            if (entry.pHasDefault)
                Write(entry.mType, array.pUntypedDefault);
            foreach (object? element in array)
                Write(entry.mType, element);
            FillInLength(head, lengthWord: 2);
        }

        private void WriteUserData(object? userData)
        {
            if (mHeader.pUserDataAsString)
            {
                bool hasText = userData is string or uint or int;
                WriteStringRecord(hasText ? Convert.ToString(userData, CultureInfo.InvariantCulture) : "");
                return;
            }
            WriteWords(userData switch
            {
                uint key => key,
                int number => unchecked((uint)number),
                string name => KeyUtil.Get(name),
                _ => 0u,
            });
        }

        private void WriteStringRecord(string? text)
        {
            if (text == null)
                Log.Info("NOTE: NULL STRING WRITTEN AS EMPTY WITH INVALID ENCODING.");
            byte[] bytes = Encode(text ?? "");
            uint count = (uint)bytes.Length;
            uint encoding = text == null ? StringEncoding.INVALID : StringEncoding.UTF16;
            WriteWords(2 * WORD + count + StringEncoding.PaddingAfter(count), count, encoding);
            WritePadded(bytes);
        }

        private byte[] Encode(string text) =>
            StringEncoding.GetTextEncoding(StringEncoding.UTF16, mHeader.mEndian)!.GetBytes(text);

        private void WritePadded(byte[] bytes)
        {
            mBytes.AddRange(bytes);
            mBytes.AddRange(new byte[StringEncoding.PaddingAfter((uint)bytes.Length)]);
        }

        private void WriteWords<T>(params ReadOnlySpan<T> words) where T : unmanaged, INumber<T>
        {
            foreach (T word in words)
            {
                CollectionsMarshal.SetCount(mBytes, mBytes.Count + WORD);
                Put(mBytes.Count - WORD, word);
            }
        }

        private void FillInLength(int head, int lengthWord) => Put(head + lengthWord * WORD, mBytes.Count - head - HEAD_SIZE);

        private void Put<T>(int position, T word) where T : unmanaged, INumber<T>
        {
            mHeader.mEndian.Swap(ref word);
            MemoryMarshal.Write(CollectionsMarshal.AsSpan(mBytes)[position..], word);
        }
    }
}
