namespace ZUVoriv.Content.Util;

public static partial class DataIO
{
    /// <summary>Reads the bodies of one resource. Damage that it cannot step over ends the read with an exception.</summary>
    private sealed class ResourceReadStream
    {
        /// <summary>Texts shorter than this are decoded from one buffer that the stream keeps; longer ones from their own block.</summary>
        private const int STRING_BUFFER_SIZE = 256;

        private readonly BinaryResourceReader mResReader;
        private readonly byte[] mStringBuffer = new byte[STRING_BUFFER_SIZE];
        private int mDepth;

        public ResourceReadStream(byte[] bytes)
        {
            mResReader = new BinaryResourceReader(bytes);
            pHeader = mResReader.EntryListHeaderAssign();
        }

        public EntryListHeader pHeader { get; }

        public void ReadCollection(uint count, IDictionary<string, Table> collection)
        {
            for (uint i = 0; i < count; i++)
                collection[ReadString() ?? throw new InvalidDataException("A table has no name.")] = ReadTable();
        }

        public Dict DictResAssignValues(uint count, Dict dict)
        {
            ReadEntries(count, dict, parent: null);
            return dict;
        }

        public Data DataResAssignValues(uint count, Data data)
        {
            ReadEntries(count, data, parent: data);
            return data.Resolve() == Status.ERROR_OUT_OF_RANGE
                ? throw new InvalidDataException("The schema names a column that the table lacks.")
                : data;
        }

        public Table TableResAssignValues(uint count, Table table)
        {
            table.Clear();
            if (count == 0)
                return table;

            Descend(ref mDepth);
            for (uint i = 0; i < count; i++)
                ReadField(table);
            mDepth--;

            if (table.GetFieldCount() != count)
                Log.Error("ERROR: Field count mismatch in Table resource!!");
            table.pRecordCount = table.pFieldList.FirstOrDefault()?.Count ?? 0;
            foreach (Table.IArrayUntyped _ in table.pFieldList.Where(column => column.Count != table.pRecordCount))
                Log.Error("ERROR: Record count mismatch in Table resource!!");
            return table;
        }

        private void ReadEntries(uint count, Dict dict, Data? parent)
        {
            Descend(ref mDepth);
            for (uint i = 0; i < count; i++)
            {
                DictResEntry entry = DictResEntryAssign();
                object? value = parent != null && IsSubContainer(entry) ? ReadSubContainer(parent) : ReadPayload(entry);
                if (value != null)
                    dict[entry.mKey] = value;
            }
            mDepth--;
        }

        private static bool IsSubContainer(DictResEntry entry) =>
            entry.mType == DataType.UTDATA
            || (entry.mType == DataType.UTDICT && entry.mKey != Data.mSchema && entry.mKey != Data.mStrings);

        private Data ReadSubContainer(Data parent)
        {
            Data child = ReadData();
            child[Container.mParent] = parent;
            return child;
        }

        private object? ReadPayload(DictResEntry entry)
        {
            switch (entry.mType)
            {
                case DataType.ULONG or DataType.SLONG or DataType.FLOAT:
                    Expect(4, entry.mLength, $"ERROR: Incorrect {entry.mType} resource length: ");
                    return Read(entry.mType);
                case DataType.VECTOR3D:
                    Expect(16, entry.mLength, "ERROR: Incorrect VECTOR3D resource length: ");
                    Expect(3, ReadUInt32(), "ERROR: Incorrect VECTOR3D resource element count: ");
                    return Read(entry.mType);
                case DataType.UTDICT or DataType.UTTABLE or DataType.UTDATA:
                    return Read(entry.mType);
                case DataType.STRING:
                    return ReadDictString(entry.mLength, entry.mTypeFlags);
                case DataType.VOIDPTR:
                    return mResReader.ReadBytes(entry.mLength).ToArray();
                default:
                    SkipUnknown(entry.mType, entry.mLength);
                    return null;
            }
        }

        private void ReadField(Table table)
        {
            TableArrayResEntry entry = TableArrayResEntryAssign();
            if (!entry.pHasElementForm)
            {
                SkipUnknown(entry.mType, entry.mLength);
                ReadUserData();
                return;
            }

            Table.IArrayUntyped column = TableArrayResAssignElements(entry, entry.mType);
            object? userData = ReadUserData();
            table.pFieldList.Add(column);
            table.pDataList.Add(userData);
        }

        private DictResEntry DictResEntryAssign() => new(ReadUInt32(), (DataType)ReadUInt32(), ReadUInt32(), ReadUInt32());

        private TableArrayResEntry TableArrayResEntryAssign() =>
            new(ReadUInt32(), (DataType)ReadUInt32(), ReadUInt32(), ReadUInt32());

        // The array grows by what is really there, never by the count that the head claims.
        private Table.IArrayUntyped TableArrayResAssignElements(TableArrayResEntry entry, DataType type)
        {
            Table.IArrayUntyped array = TypeConvert.NewColumn(type)!;
            if (entry.pHasDefault)
                array.pUntypedDefault = Read(type);
            for (uint i = 0; i < entry.mElementCount; i++)
                array.Add(Read(type));
            return array;
        }

        private object? Read(DataType type) => type switch
        {
            DataType.ULONG => ReadUInt32(),
            DataType.SLONG => ReadInt32(),
            DataType.FLOAT => ReadSingle(),
            DataType.VECTOR3D => ReadVector3(),
            DataType.STRING => ReadString(),
            DataType.UTDICT => DictResAssignValues(ReadUInt32(), new Dict()),
            DataType.UTTABLE => ReadTable(),
            DataType.UTDATA => ReadData(),
            _ => TableNArrayResAssignElements(type - 1),
        };

        /// <summary>One record's list: a whole column of the list's element kind.</summary>
        private Table.IArrayUntyped TableNArrayResAssignElements(DataType elementType) =>
            TableArrayResAssignElements(TableArrayResEntryAssign(), elementType);

        private object? ReadUserData() => Read(pHeader.pUserDataAsString ? DataType.STRING : DataType.ULONG);

        private Table ReadTable() => TableResAssignValues(ReadUInt32(), new Table());

        private Data ReadData() => DataResAssignValues(ReadUInt32(), new Data());

        private uint ReadUInt32() => mResReader.ReadWord<uint>(pHeader.mEndian);

        private int ReadInt32() => mResReader.ReadWord<int>(pHeader.mEndian);

        private float ReadSingle() => mResReader.ReadWord<float>(pHeader.mEndian);

        private Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

        private string ReadDictString(uint entryLength, uint encoding)
        {
            uint byteCount = ReadUInt32();
            ReadOnlySpan<byte> bytes = ReadTextBytes(byteCount);
            mResReader.Advance((long)entryLength - byteCount - sizeof(uint));
            return Decode(bytes, encoding);
        }

        private string? ReadString()
        {
            mResReader.Advance(sizeof(uint));
            uint byteCount = ReadUInt32();
            uint encoding = ReadUInt32();
            ReadOnlySpan<byte> bytes = ReadTextBytes(byteCount);
            mResReader.Advance(StringEncoding.PaddingAfter(byteCount));
            if (encoding != StringEncoding.INVALID)
                return Decode(bytes, encoding);
            if (byteCount != 0)
                Log.Error("ERROR: Null string entry is not empty!!");
            return null;
        }

        private ReadOnlySpan<byte> ReadTextBytes(uint byteCount)
        {
            ReadOnlySpan<byte> bytes = mResReader.ReadBytes(byteCount);
            if (byteCount >= STRING_BUFFER_SIZE)
                return bytes.ToArray();
            bytes.CopyTo(mStringBuffer);
            return mStringBuffer.AsSpan(0, (int)byteCount);
        }

        private string Decode(ReadOnlySpan<byte> bytes, uint encoding) =>
            StringEncoding.GetTextEncoding(encoding, pHeader.mEndian)?.GetString(bytes)
            ?? throw new InvalidDataException("A text cannot be decoded.");

        private void SkipUnknown(DataType type, uint length)
        {
            Log.Error("ERROR: Unknown resource type: " + type);
            mResReader.Advance(length);
        }

        private static void Expect(uint expected, uint actual, string complaint)
        {
            if (actual != expected)
                Log.Error(complaint + actual);
        }
    }
}
