/*
 * Carries the rewards the server granted for a made-up day.
 */
using WQZoo.APIHandler;

namespace WQZoo.Calendar;

public sealed class RecoverRewardResponse : BaseResponse
{
    public RecoverRewardData? responseData;
}
