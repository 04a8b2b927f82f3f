using System.Text.Json.Serialization;

namespace WQZoo;

/// <summary>What it takes to bring a storage to a level.</summary>
public sealed class ZooStorageUpgradeData
{
    [JsonPropertyName("lvl")]
    public int Level { get; set; }

    /// <summary>In seconds.</summary>
    [JsonPropertyName("time")]
    public int UpgradeDuration { get; set; }

    [JsonPropertyName("ucost")]
    public VirtualCurrency? UpgradeCost { get; set; }
}
