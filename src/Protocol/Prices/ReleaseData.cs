using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>What releasing an animal of one species to the wild earns, by level.</summary>
public sealed record ReleaseData(
    [property: JsonPropertyName("n")] string Name, [property: JsonPropertyName("r")] List<ReleaseReward>? ReleaseRewards);
