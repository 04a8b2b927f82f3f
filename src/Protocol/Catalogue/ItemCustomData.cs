using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The members of a catalogue item's custom data that every item may have.</summary>
public sealed class ItemCustomData
{
    [JsonPropertyName("an")]
    public string? AssetName { get; set; }

    [JsonPropertyName("itnp")]
    public string? ItemNamePlural { get; set; }

    [JsonPropertyName("ro")]
    public string? Rollover { get; set; }

    [JsonPropertyName("rid")]
    public int RankId { get; set; }
}
