using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The state that one owned item is in, and the change that it may be going through.</summary>
public sealed class UserItemState
{
    [JsonPropertyName("n")]
    public string Name { get; set; } = "";

    /// <summary>The state being moved into; empty while no change runs.</summary>
    [JsonPropertyName("USN")]
    public string UpgradeStateName { get; set; } = "";

    /// <summary>The length of the running change, in seconds.</summary>
    [JsonPropertyName("ud")]
    public float UpgradeDuration { get; set; }

    /// <summary>When the running change started.</summary>
    [JsonPropertyName("SCD")]
    public DateTime StateChangeDate { get; set; }

    public float SecondsLeft(DateTime now) => (float)Math.Max(0, UpgradeDuration - (now - StateChangeDate).TotalSeconds);
}
