using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>What a fun-fact video paid, and the items among it as they entered the inventory.</summary>
public sealed class VideoRewardResponse
{
    [JsonPropertyName("rewards")]
    public List<RewardedItem> RewardedItems { get; set; } = [];

    [JsonPropertyName("items")]
    public List<ItemInstance> RewardedItemInstanceDataList { get; set; } = [];
}
