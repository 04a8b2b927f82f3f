/*
 * Binds the JSON name claimedRewardList to a list object that exists from construction.
 */
using System.Text.Json.Serialization;

namespace WQZoo.Reward;

/// <summary>What a claim granted.</summary>
public sealed class ClaimRewardResponseData
{
    [JsonPropertyName("claimedRewardList")]
    public ClaimedRewardList claimRewardList = new();
}
