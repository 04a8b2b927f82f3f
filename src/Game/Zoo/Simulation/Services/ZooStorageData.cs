using System.Text.Json.Serialization;

namespace WQZoo;

/// <summary>The title data of one type of storage.</summary>
public sealed class ZooStorageData
{
    public const string TitleDataKey = "ZooStorageConfig";

    [JsonPropertyName("type")]
    public ZooStorageType Type { get; set; }

    /// <summary>The room that each level adds.</summary>
    [JsonPropertyName("size")]
    public int SlotSize { get; set; }

    [JsonPropertyName("upg")]
    public List<ZooStorageUpgradeData> Upgrades { get; set; } = [];

    /// <summary>A record holds from its level until the next record's.</summary>
    public ZooStorageUpgradeData? UpgradeTo(int level) =>
        Upgrades.FindLast(upgrade => upgrade.Level <= level) ?? Upgrades.LastOrDefault();
}
