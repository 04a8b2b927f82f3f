using System.Text.Json.Serialization;
using WQZoo.APIHandler;

namespace WQZoo.Reward;

/// <summary>The server's answer when a reward is claimed from the mailbox.</summary>
public sealed class ClaimRewardResponse : BaseResponse
{
    [JsonPropertyName("responseData")]
    public ClaimRewardResponseData? pResponseData { get; set; }
}
