using System.Globalization;

namespace ZUVoriv.Content.Util;

public static partial class DataIO
{
    /// <summary>Writes one resource in a single pass, going back to fill in each length once it is known.</summary>
    private sealed class ResourceWriteStream
    {
        private const int WORD = 4;
        private const int HEAD_SIZE = 4 * WORD;

        private readonly BinaryResourceWriter mResWriter;
        private readonly Endian mEndian;
        private int mDepth;

        public ResourceWriteStream(EntryListHeader header)
        {
            mResWriter = new BinaryResourceWriter { mVersion = header.mVersion, mAttributes = header.mAttributes };
            mEndian = header.mEndian;
            EntryListHeaderWrite(header);
        }

        public byte[] ToArray() => mResWriter.ToArray();

        private void EntryListHeaderWrite(EntryListHeader header)
        {
            WriteWords(header.mEntryCount, header.mRuntimeFlags);
            mResWriter.Write([header.mEndianFlags, header.mVersion, header.mAttributes, header.mReserved3]);
        }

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
                    mResWriter.Write(block);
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
                    TableNArrayResFillElements(list);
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
            int head = mResWriter.Position;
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

            int head = mResWriter.Position;
            TableArrayResEntryWrite(entry);
            if (!entry.pHasElementForm)
            {
                Log.Info("ERROR: TableArrayResFill - Unknown type " + entry.mType);
                return;
            }

            TableArrayResFillElements(entry, array);
            FillInLength(head, lengthWord: 2);
        }

        /// <summary>One record's list, written as a whole column of the list's element kind.</summary>
        private void TableNArrayResFillElements(Table.IArrayUntyped list) => TableArrayResFill(list);

        private void TableArrayResEntryWrite(TableArrayResEntry entry) =>
            WriteWords(entry.mFlags, (uint)entry.mType, entry.mLength, entry.mElementCount);

        /// <summary>The default, when the head says there is one, then every element; a list element is a whole column.</summary>
        private void TableArrayResFillElements(TableArrayResEntry entry, Table.IArrayUntyped array)
        {
            if (entry.pHasDefault)
                Write(entry.mType, array.pUntypedDefault);
            foreach (object? element in array)
                Write(entry.mType, element);
        }

        private void WriteUserData(object? userData)
        {
            if ((mResWriter.mAttributes & EntryListHeader.FLAG_USERDATA_AS_STRING) != 0)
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
            StringEncoding.GetTextEncoding(StringEncoding.UTF16, mEndian)!.GetBytes(text);

        private void WritePadded(byte[] bytes)
        {
            mResWriter.Write(bytes);
            mResWriter.Write(new byte[StringEncoding.PaddingAfter((uint)bytes.Length)]);
        }

        private void WriteWords<T>(params ReadOnlySpan<T> words) where T : unmanaged, INumber<T>
        {
            foreach (T word in words)
            {
                T swapped = word;
                mEndian.Swap(ref swapped);
                mResWriter.Write(swapped);
            }
        }

        /// <summary>Goes back to a head, writes the length of what followed it, and returns to the end.</summary>
        private void FillInLength(int head, int lengthWord)
        {
            int end = mResWriter.Position;
            mResWriter.Position = head + lengthWord * WORD;
            WriteWords((uint)(end - head - HEAD_SIZE));
            mResWriter.SeekEnd();
        }
    }
}
