using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The currencies and rank points for releasing an animal of one level.</summary>
public sealed record ReleaseReward(
    [property: JsonPropertyName("l")] int Level,
    [property: JsonPropertyName("c")] List<VirtualCurrency>? Currencies,
    [property: JsonPropertyName("r")] List<StatisticValue>? RankRewards);
