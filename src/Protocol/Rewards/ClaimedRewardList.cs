using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>What the server granted. A pack's currencies are reported by the pack, among the items, and not again.</summary>
public sealed class ClaimedRewardList
{
    [JsonPropertyName("rewardedItems")]
    public List<ItemInstance> rewardedItemsList = [];

    [JsonPropertyName("rewardedNonItems")]
    public List<NonRewardedItems> nonRewardedItemList = [];
}
