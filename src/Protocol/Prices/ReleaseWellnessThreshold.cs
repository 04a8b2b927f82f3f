using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The factor on the release reward of an animal whose wellness is at most the threshold.</summary>
public sealed record ReleaseWellnessThreshold(
    [property: JsonPropertyName("t")] int Threshold, [property: JsonPropertyName("v")] float Value);
