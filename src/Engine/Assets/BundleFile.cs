using System.Buffers.Binary;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>A bundle's bytes: a mark, the hash of all that follows, the name and the entries.</summary>
public static class BundleFile
{
    private const int HeaderSize = 4 + BundleHash.Size;

    private static ReadOnlySpan<byte> Mark => "WQB1"u8;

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
            writer.Write(asset.Name);
            writer.Write(asset.Kind);
            writer.Write7BitEncodedInt(body.Length);
            writer.Write(body);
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
    internal static (string Name, List<PackedAsset> Assets) Read(byte[] bytes)
    {
        if (!Verify(bytes).IsValid)
        {
            throw new InvalidDataException("The bundle is damaged.");
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes) { Position = HeaderSize });
            string name = reader.ReadString();
            return (name, [.. Enumerable.Range(0, NodeCodec.ReadCount(reader)).Select(_ => ReadEntry(reader, bytes, name))]);
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException("The bundle is malformed.", error);
        }
    }

    private static PackedAsset ReadEntry(BinaryReader reader, byte[] bytes, string bundle)
    {
        (string name, string kind, int length) = (reader.ReadString(), reader.ReadString(), NodeCodec.ReadCount(reader));
        var body = new ArraySegment<byte>(bytes, (int)reader.BaseStream.Position, length);
        reader.BaseStream.Position += length;
        return new PackedAsset(name, kind, () => NodeCodec.Decode(body, new Source($"{bundle}/{name}")).AsMap());
    }
}
