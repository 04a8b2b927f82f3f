using System.Runtime.InteropServices;

namespace ZUVoriv.Content.Util;

public static partial class DataIO
{
    /// <summary>A growing block of memory written in order, which can go back to a place and return to its end.</summary>
    private sealed class BinaryResourceWriter
    {
        private readonly List<byte> mBytes = [];

        public byte mVersion { get; init; }

        public byte mAttributes { get; init; }

        public int Position { get; set; }

        public void SeekEnd() => Position = mBytes.Count;

        public void Write(byte value) => Write([value]);

        /// <summary>Writes over what lies at the position and grows the block past its end.</summary>
        public void Write(ReadOnlySpan<byte> bytes)
        {
            if (Position + bytes.Length > mBytes.Count)
                CollectionsMarshal.SetCount(mBytes, Position + bytes.Length);
            bytes.CopyTo(CollectionsMarshal.AsSpan(mBytes)[Position..]);
            Position += bytes.Length;
        }

        /// <summary>A 32-bit word in this machine's order.</summary>
        public void Write<T>(T word) where T : unmanaged, INumber<T> => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in word)));

        public byte[] ToArray() => [.. mBytes];
    }
}
