using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// What a save of an item's custom data sends: {"PlayerId", "ItemInstanceId", "Data", "KeysToRemove"}. It is written
/// straight into the request's bytes, from one value or from a map, so that the zoo's many saves of one value each make
/// no map, no list and no object of their parts. It is also the record of what was sent, which the answer confirms.
/// </summary>
[JsonConverter(typeof(Writer))]
internal sealed class CustomDataRequest
{
    private static readonly List<string> NoKeys = [];

    private CustomDataRequest(string playerId, string? itemInstanceId, List<string>? keysToRemove)
    {
        (PlayerId, ItemInstanceId, mKeysToRemove) = (playerId, itemInstanceId, keysToRemove);
    }

    public string PlayerId { get; }

    public string? ItemInstanceId { get; }

    /// <summary>The one value sent, when the data is that alone.</summary>
    public (string Key, string Value)? One { get; private init; }

    /// <summary>The values sent, when they are a map; null with <see cref="One"/> or with no data at all.</summary>
    public Dictionary<string, string>? Data { get; private init; }

    /// <summary>An empty map is sent when there is neither one value nor a map, unless the caller sent no data.</summary>
    private bool mNoData;

    private readonly List<string>? mKeysToRemove;

    /// <summary>Never changed by the request: a request made with no removals shares one empty list.</summary>
    public IReadOnlyList<string>? KeysToRemove => mKeysToRemove;

    /// <summary>The data given as they are, null included, as a caller of the service sends them.</summary>
    public static CustomDataRequest Of(
        string playerId, string? itemInstanceId, Dictionary<string, string>? data, List<string>? keysToRemove) =>
        new(playerId, itemInstanceId, keysToRemove) { Data = data, mNoData = data == null };

    /// <summary>One value, or none at all; the removals are copied, so that later ones stay pending.</summary>
    public static CustomDataRequest OfOne(string playerId, ItemInstance item, (string Key, string Value)? one) =>
        new(playerId, item.ItemInstanceId, CopyOf(item.RemovedAttributes)) { One = one };

    /// <summary>A copy of the values, so that later changes stay pending, and of the removals.</summary>
    public static CustomDataRequest OfAll(string playerId, ItemInstance item) =>
        new(playerId, item.ItemInstanceId, CopyOf(item.RemovedAttributes)) { Data = new(item.ModifiedAttributes) };

    private static List<string> CopyOf(List<string> keys) => keys.Count == 0 ? NoKeys : [.. keys];

    /// <summary>The members in the order and the form that writing them as an object of their own gives.</summary>
    private sealed class Writer : JsonConverter<CustomDataRequest>
    {
        public override CustomDataRequest Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("An item's save is only ever sent.");

        public override void Write(Utf8JsonWriter writer, CustomDataRequest value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(PlayerId), value.PlayerId);
            writer.WriteString(nameof(ItemInstanceId), value.ItemInstanceId);
            writer.WritePropertyName(nameof(Data));
            WriteData(writer, value);
            writer.WritePropertyName(nameof(KeysToRemove));
            if (value.mKeysToRemove is { } keys)
            {
                writer.WriteStartArray();
                foreach (string key in keys)
                {
                    writer.WriteStringValue(key);
                }

                writer.WriteEndArray();
            }
            else
            {
                writer.WriteNullValue();
            }

            writer.WriteEndObject();
        }

        private static void WriteData(Utf8JsonWriter writer, CustomDataRequest value)
        {
            if (value.mNoData)
            {
                writer.WriteNullValue();
                return;
            }

            writer.WriteStartObject();
            if (value.One is { } one)
            {
                writer.WriteString(one.Key, one.Value);
            }

            if (value.Data is { } data)
            {
                foreach (var (key, text) in data)
                {
                    writer.WriteString(key, text);
                }
            }

            writer.WriteEndObject();
        }
    }
}
