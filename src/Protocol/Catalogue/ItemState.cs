using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>One link in a catalogue item's chain of states.</summary>
public sealed class ItemState
{
    [JsonPropertyName("n")]
    public string Name { get; set; } = "";

    [JsonPropertyName("dp")]
    public string DisplayName { get; set; } = "";

    /// <summary>The rank needed to move into this state.</summary>
    [JsonPropertyName("r")]
    public int RankRequired { get; set; }

    [JsonPropertyName("a")]
    public string? Asset { get; set; }

    /// <summary>The seconds that it takes to get into this state. Only the server reads it.</summary>
    [JsonPropertyName("st")]
    public float SummonTime { get; set; }

    [JsonPropertyName("rt")]
    public float RestoreTime { get; set; }

    /// <summary>The name of the state that follows; empty for the last.</summary>
    [JsonPropertyName("es")]
    public string Endstate { get; set; } = "";

    [JsonPropertyName("upc")]
    public VirtualCurrency? UpgradeCost { get; set; }

    [JsonPropertyName("c")]
    public Dictionary<string, string>? CustomData { get; set; }

    public T GetAttribute<T>(string key, T defaultValue) => AttributeText.Read(CustomData?.GetValueOrDefault(key), defaultValue);
}
