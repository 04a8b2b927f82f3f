using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace WildQuarters.Server;

/// <summary>The tuning values that the game and the server share.</summary>
public sealed class TitleData
{
    private readonly ConcurrentDictionary<(string, Type), object?> mParsed = new();

    internal TitleData(JsonObject values, Catalogue catalogue)
    {
        Texts = values.ToDictionary(entry => entry.Key, entry => entry.Value == null ? "" : WireJson.TextOf(entry.Value));
        Texts[ItemStatesItemMap.TitleDataKey] = WireJson.Write(
            from item in catalogue.Items
            where item.ItemStates != null
            select new ItemStatesItemMap(item.ItemId, item.ItemStates!));
    }

    /// <summary>As the game receives them: structured values are JSON text.</summary>
    public Dictionary<string, string> Texts { get; }

    /// <summary>The value, or the type's default when there is none. A record is shared: do not change it.</summary>
    public T? Find<T>(string key) => Texts.TryGetValue(key, out string? text)
        ? (T?)mParsed.GetOrAdd((key, typeof(T)), _ => typeof(T) == typeof(string) ? text : WireJson.Read<T>(text))
        : default;

    public T Get<T>(string key) =>
        Texts.ContainsKey(key) ? Find<T>(key)! : throw new InvalidDataException($"The title data has no {key}.");
}
