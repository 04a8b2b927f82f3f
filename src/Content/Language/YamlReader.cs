/*
 * Reads the parser's events by recursive descent: ReadNode takes one event and hands lists and
 * maps to ReadList and ReadMap, which call it again until their end event. The parser only moves
 * forward, so an instance can Read once. Only the first document is read, and text without one
 * gives an empty map.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace WildQuarters.Content;

/// <summary>Turns YAML text into nodes that remember their line.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser mParser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, Node> mAnchors = [];

    public MapNode Read()
    {
        try
        {
            mParser.Consume<StreamStart>();
            return mParser.TryConsume<DocumentStart>(out _) ? ReadNode().AsMap() : [];
        }
        catch (YamlException error)
        {
            throw new ContentException(error.Message, new Source(file, (int)error.Start.Line));
        }
    }

    private Node ReadNode()
    {
        ParsingEvent start = mParser.Consume<ParsingEvent>();
        var source = new Source(file, (int)start.Start.Line);
        // Only unquoted empty, "~" and "null" become null; in quotes they stay text. An alias
        // yields the anchored node itself.
        Node node = start switch
        {
            AnchorAlias alias => mAnchors.GetValueOrDefault(alias.Value) ?? throw new ContentException("Unknown anchor.", source),
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new ScalarNode(null),
            Scalar scalar => new ScalarNode(scalar.Value, isQuoted: scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(),
            _ => ReadMap(),
        };
        // The anchor is stored after its content has been read, so an alias cannot refer to the
        // node that encloses it.
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
        {
            mAnchors[named.Anchor] = node;
        }

        return node.At(node.Source ?? source);
    }

    private ListNode ReadList()
    {
        var list = new ListNode([]);
        while (!mParser.TryConsume<SequenceEnd>(out _))
        {
            list.Items.Add(ReadNode());
        }

        return list;
    }

    private MapNode ReadMap()
    {
        var map = new MapNode();
        while (!mParser.TryConsume<MappingEnd>(out _))
        {
            Scalar key = mParser.Consume<Scalar>();
            // A key written with no value still holds a node, so repeating it is caught too.
            if (map[key.Value] is not null)
            {
                throw new ContentException($"\"{key.Value}\" is written twice.", new Source(file, (int)key.Start.Line));
            }

            map.Add(key.Value, ReadNode());
        }

        return map;
    }
}
