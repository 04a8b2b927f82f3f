using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZUVoriv.PlayFabServices;

/// <summary>
/// What a save of an item's custom data sends: {"PlayerId", "ItemInstanceId", "Data", "KeysToRemove"}. It is written
/// straight into the request's bytes, from one value or from a map, so that the zoo's many saves of one value each make
/// no map, no list and no object of their parts.
/// </summary>
[JsonConverter(typeof(Writer<CustomDataRequest>))]
internal class CustomDataRequest
{
    private static readonly List<string> NoKeys = [];

    /// <summary>An empty map is sent when there is neither one value nor a map, unless the caller sent no data.</summary>
    private bool mNoData;

    private List<string>? mKeysToRemove;

    public string PlayerId { get; private set; } = "";

    public string? ItemInstanceId { get; private set; }

    /// <summary>The one value sent, when the data is that alone.</summary>
    public (string Key, string Value)? One { get; private set; }

    /// <summary>The values sent, when they are a map; null with <see cref="One"/> or with no data at all.</summary>
    public Dictionary<string, string>? Data { get; private set; }

    /// <summary>Never changed by the request: a request made with no removals shares one empty list.</summary>
    public IReadOnlyList<string>? KeysToRemove => mKeysToRemove;

    /// <summary>The data given as they are, null included, as a caller of the service sends them.</summary>
    public static CustomDataRequest Of(
        string playerId, string? itemInstanceId, Dictionary<string, string>? data, List<string>? keysToRemove) =>
        new()
        {
            PlayerId = playerId,
            ItemInstanceId = itemInstanceId,
            Data = data,
            mNoData = data == null,
            mKeysToRemove = keysToRemove,
        };

    /// <summary>
    /// Takes what an item sends: one value, all its pending values, or none, and its pending removals. What it takes is
    /// copied, so that changes made after it leaves stay pending.
    /// </summary>
    protected void Take(string playerId, ItemInstance item, (string Key, string Value)? one, bool all)
    {
        (PlayerId, ItemInstanceId, One) = (playerId, item.ItemInstanceId, one);
        Data = all ? new(item.ModifiedAttributes) : null;
        mKeysToRemove = item.RemovedAttributes.Count == 0 ? NoKeys : [.. item.RemovedAttributes];
    }

    private static void Write(Utf8JsonWriter writer, CustomDataRequest value)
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

    /// <summary>The members in the order and the form that writing them as an object of their own gives.</summary>
    internal sealed class Writer<T> : JsonConverter<T>
        where T : CustomDataRequest
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("An item's save is only ever sent.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            CustomDataRequest.Write(writer, value);
    }
}
