using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace WildQuarters.Content;

/// <summary>Writes nodes as JSON. An unquoted number or flag stays one; all else is text.</summary>
public static partial class JsonForm
{
    /// <summary>A map with the one key "value" stands for that value, which is how a list is defined.</summary>
    public static string Write(Node node) =>
        Convert(node is MapNode { Count: 1 } map && map["value"] is { } value ? value : node)?.ToJsonString() ?? "null";

    [GeneratedRegex(@"^(true|false|-?(0|[1-9]\d*)(\.\d+)?)$")]
    private static partial Regex Literal();

    private static JsonNode? Convert(Node node) => node switch
    {
        { IsNull: true } => null,
        ScalarNode { IsQuoted: false } plain when Literal().IsMatch(plain.AsText()) => JsonNode.Parse(plain.AsText()),
        ScalarNode text => text.AsText(),
        ListNode list => new JsonArray([.. list.Items.Select(Convert)]),

        // The backend keeps many records as JSON text inside other JSON.
        MapNode { Count: 1 } map when map["json"] is { } inner => Convert(inner)?.ToJsonString(),
        MapNode map => new JsonObject(map.Select(entry => KeyValuePair.Create(entry.Key, Convert(entry.Value)))),
        _ => throw node.Problem("Data cannot refer to an asset or an object."),
    };
}
