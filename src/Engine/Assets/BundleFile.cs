using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Microsoft.Win32.SafeHandles;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>
/// A bundle's bytes: a mark, the hash of all that follows, the name and the entries. Each entry's body is deflated, so
/// that a loaded bundle holds its bodies small until they are asked for.
/// </summary>
public static class BundleFile
{
    /// <summary>The mark that opens a bundle; it changes with the layout, so that a compiled folder knows it is stale.</summary>
    public const string Format = "WQB2";

    private const int HeaderSize = 4 + BundleHash.Size;

    // No body of the game's content comes near this; a claim beyond it is a damaged or hostile bundle.
    private const int LargestBody = 256 << 20;

    private static readonly byte[] MarkBytes = Encoding.ASCII.GetBytes(Format);

    private static ReadOnlySpan<byte> Mark => MarkBytes;

    public static byte[] Write(string name, IReadOnlyCollection<PackedAsset> assets)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(new byte[HeaderSize]);
        writer.Write(name);
        writer.Write7BitEncodedInt(assets.Count);
        foreach (PackedAsset asset in assets)
        {
            byte[] body = NodeCodec.Encode(asset.ReadBody());
            byte[] deflated = Deflate(body);
            writer.Write(asset.Name);
            writer.Write(asset.Kind);
            writer.Write7BitEncodedInt(body.Length);
            writer.Write7BitEncodedInt(deflated.Length);
            writer.Write(deflated);
        }

        byte[] bytes = stream.ToArray();
        Mark.CopyTo(bytes);
        BinaryPrimitives.WriteUInt128BigEndian(bytes.AsSpan(Mark.Length), BundleHash.Of(bytes.AsSpan(HeaderSize)).Value);
        return bytes;
    }

    /// <summary>The hash of an intact bundle; the invalid hash for anything else.</summary>
    public static BundleHash Verify(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderSize || !bytes.StartsWith(Mark))
        {
            return default;
        }

        var hash = BundleHash.Of(bytes[HeaderSize..]);
        return hash.Value == BinaryPrimitives.ReadUInt128BigEndian(bytes[Mark.Length..]) ? hash : default;
    }

    /// <summary>Reads the table of entries. A body is decoded only when it is asked for.</summary>
    internal static (string Name, List<PackedAsset> Assets) Read(byte[] bytes) =>
        Read(bytes, (offset, count) => new ArraySegment<byte>(bytes, offset, count));

    /// <summary>
    /// Reads the table of entries of a bundle's file. A body is read from the file again when it is asked for, so the
    /// entries hold on to none of its bytes.
    /// </summary>
    internal static (string Name, List<PackedAsset> Assets) Read(SafeFileHandle file)
    {
        long length = RandomAccess.GetLength(file);
        return length <= Array.MaxLength
            ? Read(ReadAt(file, 0, (int)length).Array!, (offset, count) => ReadAt(file, offset, count))
            : throw new InvalidDataException("The bundle's file is larger than any.");
    }

    private static (string Name, List<PackedAsset> Assets) Read(byte[] bytes, Func<int, int, ArraySegment<byte>> deflatedAt)
    {
        if (!Verify(bytes).IsValid)
        {
            throw new InvalidDataException("The bundle is damaged.");
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes) { Position = HeaderSize });
            string name = reader.ReadString();
            return (name, [.. Enumerable.Range(0, NodeCodec.ReadCount(reader)).Select(_ => ReadEntry(reader, name, deflatedAt))]);
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException("The bundle is malformed.", error);
        }
    }

    private static PackedAsset ReadEntry(BinaryReader reader, string bundle, Func<int, int, ArraySegment<byte>> deflatedAt)
    {
        (string name, string kind) = (reader.ReadString(), reader.ReadString());
        int length = reader.Read7BitEncodedInt();
        if (length is < 0 or > LargestBody)
        {
            throw new InvalidDataException("The bundle claims a body larger than any.");
        }

        int deflatedLength = NodeCodec.ReadCount(reader);
        int offset = (int)reader.BaseStream.Position;
        reader.BaseStream.Position += deflatedLength;
        return new PackedAsset(
            name,
            kind,
            () => NodeCodec.Decode(Inflate(deflatedAt(offset, deflatedLength), length), new Source($"{bundle}/{name}")).AsMap());
    }

    private static ArraySegment<byte> ReadAt(SafeFileHandle file, int offset, int count)
    {
        var deflated = new byte[count];
        for (int read = 0; read < count;)
        {
            int more = RandomAccess.Read(file, deflated.AsSpan(read), offset + read);
            read += more > 0 ? more : throw new InvalidDataException("The bundle's file is shorter than when it was read.");
        }

        return deflated;
    }

    private static byte[] Deflate(byte[] body)
    {
        using var stream = new MemoryStream();
        using (var deflater = new DeflateStream(stream, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflater.Write(body);
        }

        return stream.ToArray();
    }

    /// <summary>Exactly the length that the entry claims, or the bundle is damaged.</summary>
    private static byte[] Inflate(ArraySegment<byte> deflated, int length)
    {
        var body = new byte[length];
        try
        {
            using var inflater = new DeflateStream(new MemoryStream(deflated.Array!, deflated.Offset, deflated.Count), CompressionMode.Decompress);
            inflater.ReadExactly(body);
            if (inflater.ReadByte() != -1)
            {
                throw new InvalidDataException("A body of the bundle is longer than it claims.");
            }
        }
        catch (EndOfStreamException error)
        {
            throw new InvalidDataException("A body of the bundle is shorter than it claims.", error);
        }

        return body;
    }
}
