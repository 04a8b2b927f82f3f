/*
 * Carries the items and remaining time returned for a claimed chest.
 */
using WQZoo.APIHandler;

namespace WQZoo.ShortTermBonus;

public sealed class ClaimedRewardResponse : BaseResponse
{
    public ClaimedRewardResponseData? responseData;
}
