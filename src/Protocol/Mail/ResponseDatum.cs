using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>A reward that a developer had the server grant.</summary>
public sealed class ResponseDatum
{
    [JsonPropertyName("rewardType")]
    public long RewardType;

    [JsonPropertyName("rewardCount")]
    public long RewardCount;

    [JsonPropertyName("rewardContentId")]
    public string? RewardContentId;
}
