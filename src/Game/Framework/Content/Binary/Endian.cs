using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZUVoriv.Content.Util;

/// <summary>Converts numbers between this machine's byte order and a resource's.</summary>
public sealed class Endian
{
    public const byte NATIVE = 0;
    public const byte BIG = 1;
    public const byte LITTLE = 2;

    private static readonly Endian[] mEndianList = [new(NATIVE), new(BIG), new(LITTLE)];

    private Endian(byte target) => pEndian = target == pNative ? NATIVE : target;

    public static byte pNative => BitConverter.IsLittleEndian ? LITTLE : BIG;

    /// <summary>The resource's order when it differs from the machine's, else <see cref="NATIVE"/>.</summary>
    public byte pEndian { get; }

    public bool pSwap => pEndian != NATIVE;

    /// <summary>The resource's order by name: <see cref="BIG"/> or <see cref="LITTLE"/>.</summary>
    internal byte pOrder => pSwap ? pEndian : pNative;

    public static Endian? Get(byte inTarget) => mEndianList.ElementAtOrDefault(inTarget);

    public static void ReverseBytes(Span<byte> ioBuffer, int inCount) => ioBuffer[..inCount].Reverse();

    public void Swap<T>(ref T ioValue) where T : unmanaged, INumber<T> =>
        Swap(MemoryMarshal.AsBytes(new Span<T>(ref ioValue)), out ioValue);

    public void Swap<T>(Span<byte> inBuffer, out T outValue) where T : unmanaged, INumber<T>
    {
        if (pSwap)
            ReverseBytes(inBuffer, Unsafe.SizeOf<T>());
        outValue = MemoryMarshal.Read<T>(inBuffer);
    }
}
