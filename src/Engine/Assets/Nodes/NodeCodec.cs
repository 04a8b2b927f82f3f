/*
 * Turns a tree of nodes into bytes and back, with a tag byte in front of each value. Encode and
 * Decode set up the streams, and the recursive Write and Read do the work, so both must agree on
 * the layout behind each tag. Nothing is indexed: a value is reached by reading those before it.
 * Sources are not stored.
 */
namespace WildQuarters.Engine.Nodes;

/// <summary>The binary form of nodes.</summary>
public static class NodeCodec
{
    /// <summary>
    /// The numbers of these members are the stored bytes, so moving one changes how existing
    /// content is read.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        Plain,
        Quoted,
        List,
        Map,
        Blob,
        AssetLink,
        ObjectLink,
    }

    public static byte[] Encode(Node node)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        Write(writer, node);
        return stream.ToArray();
    }

    /// <summary>Every node gets the one source given.</summary>
    public static Node Decode(ArraySegment<byte> bytes, Source source)
    {
        // The stream spans only the segment, so ReadCount measures against the segment's end and
        // not the array's.
        using var reader = new BinaryReader(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count));
        return Read(reader, source);
    }

    /// <summary>Reads a count, which cannot be greater than the bytes that are left.</summary>
    internal static int ReadCount(BinaryReader reader)
    {
        int count = reader.Read7BitEncodedInt();
        // An item takes at least one byte, so with 3 bytes left a count of 4 fails here, before a
        // list or an array is made for it.
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new InvalidDataException("The content claims more than it holds.");
    }

    private static void Write(BinaryWriter writer, Node node)
    {
        switch (node)
        {
            // Comes before the general scalar case, because a null text cannot be written as a
            // string.
            case ScalarNode { Text: null }:
                writer.Write((byte)Tag.Null);
                break;
            case ScalarNode scalar:
                WriteText(writer, scalar.IsQuoted ? Tag.Quoted : Tag.Plain, scalar.Text);
                break;
            case ListNode list:
                WriteCount(writer, Tag.List, list.Items.Count);
                list.Items.ForEach(item => Write(writer, item));
                break;
            case MapNode map:
                WriteMap(writer, map);
                break;
            case BlobNode blob:
                WriteCount(writer, Tag.Blob, blob.Bytes.Length);
                writer.Write(blob.Bytes);
                break;
            case AssetLinkNode link:
                WriteText(writer, Tag.AssetLink, link.Name);
                break;
            case ObjectLinkNode link:
                WriteCount(writer, Tag.ObjectLink, link.Index);
                writer.Write(link.ComponentType);
                break;
            default:
                throw node.Problem("Only a template or a level can refer to an object with $.");
        }
    }

    private static void WriteMap(BinaryWriter writer, MapNode map)
    {
        WriteCount(writer, Tag.Map, map.Count);
        foreach ((string key, Node value) in map)
        {
            writer.Write(key);
            Write(writer, value);
        }
    }

    private static void WriteText(BinaryWriter writer, Tag tag, string text)
    {
        writer.Write((byte)tag);
        writer.Write(text);
    }

    private static void WriteCount(BinaryWriter writer, Tag tag, int count)
    {
        writer.Write((byte)tag);
        // Seven bits go in each byte, lowest first: 5 takes one byte, 300 takes two, AC 02.
        writer.Write7BitEncodedInt(count);
    }

    private static Node Read(BinaryReader reader, Source source)
    {
        // ListNode draws its items at once, which keeps the reads in the order written. An object
        // link's index bypasses ReadCount, since it is no amount of bytes or items to come.
        Node node = (Tag)reader.ReadByte() switch
        {
            Tag.Null => new ScalarNode(null),
            Tag.Plain => new ScalarNode(reader.ReadString()),
            Tag.Quoted => new ScalarNode(reader.ReadString(), isQuoted: true),
            Tag.List => new ListNode(Enumerable.Range(0, ReadCount(reader)).Select(_ => Read(reader, source))),
            Tag.Map => ReadMap(reader, source),
            Tag.Blob => new BlobNode(reader.ReadBytes(ReadCount(reader))),
            Tag.AssetLink => new AssetLinkNode(reader.ReadString()),
            Tag.ObjectLink => new ObjectLinkNode(reader.Read7BitEncodedInt(), reader.ReadString()),
            _ => throw new InvalidDataException("The content holds a value of no known kind."),
        };
        node.Source = source;
        return node;
    }

    private static MapNode ReadMap(BinaryReader reader, Source source)
    {
        var map = new MapNode();
        for (int left = ReadCount(reader); left > 0; left--)
        {
            // The key is read before its value, as WriteMap wrote them. If a key repeats, the
            // later value takes the earlier one's place.
            map.Add(reader.ReadString(), Read(reader, source));
        }

        return map;
    }
}
