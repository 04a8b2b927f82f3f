using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>Names the fun-fact video that has been watched to its end.</summary>
public sealed record VideoRewardRequest(
    [property: JsonPropertyName("aId")] string animalId, [property: JsonPropertyName("l")] int videoLevel);
