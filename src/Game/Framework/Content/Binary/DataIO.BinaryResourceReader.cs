namespace ZUVoriv.Content.Util;

public static partial class DataIO
{
    /// <summary>Hands out a resource's bytes in order. A length is checked before anything of that size is made.</summary>
    private sealed class BinaryResourceReader(byte[] bytes)
    {
        /// <summary>Every number goes through this many bytes, so reading one makes nothing new.</summary>
        private const int READ_BUFFER_SIZE = 4;

        private readonly byte[] mReadBuffer = new byte[READ_BUFFER_SIZE];
        private int mPosition;

        public ReadOnlySpan<byte> ReadBytes(long count)
        {
            if (count < 0 || count > bytes.Length - mPosition)
                throw new InvalidDataException($"{count} bytes cannot be read at offset {mPosition} of {bytes.Length}.");
            mPosition += (int)count;
            return bytes.AsSpan(mPosition - (int)count, (int)count);
        }

        public void Advance(long count) => ReadBytes(count);

        public T ReadWord<T>(Endian endian) where T : unmanaged, INumber<T>
        {
            ReadBytes(READ_BUFFER_SIZE).CopyTo(mReadBuffer);
            endian.Swap(mReadBuffer, out T value);
            return value;
        }

        public EntryListHeader EntryListHeaderAssign()
        {
            Span<byte> header = stackalloc byte[EntryListHeader.SIZE];
            ReadBytes(header.Length).CopyTo(header);
            byte order = header[EntryListHeader.ENDIAN_OFFSET];
            Endian endian = Endian.Get(order) ?? throw new InvalidDataException($"{order} is no byte order.");
            endian.Swap(header, out uint entryCount);
            endian.Swap(header[sizeof(uint)..], out uint runtimeFlags);
            return new EntryListHeader(entryCount, endian, header[EntryListHeader.ATTRIBUTES_OFFSET])
            {
                mRuntimeFlags = runtimeFlags,
                mVersion = header[EntryListHeader.ENDIAN_OFFSET + 1],
                mReserved3 = header[EntryListHeader.ATTRIBUTES_OFFSET + 1],
            };
        }
    }
}
