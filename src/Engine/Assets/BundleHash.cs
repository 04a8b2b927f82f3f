using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace WildQuarters.Engine;

/// <summary>The 128 bits that tell one version of a bundle from another. All zero means no version.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    internal const int Size = 16;

    public bool IsValid => Value != 0;

    public static BundleHash Parse(string text) => new(UInt128.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    public static BundleHash Of(ReadOnlySpan<byte> content) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(content)));

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
