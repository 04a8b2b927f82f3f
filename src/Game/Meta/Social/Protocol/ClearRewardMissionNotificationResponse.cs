using WQZoo.APIHandler;

namespace WQZoo.Social;

/// <summary>The answer when the notice of a mission's chest is confirmed; only its code matters.</summary>
public sealed class ClearRewardMissionNotificationResponse : CodedResponse<object>
{
    public override string ToString() => $"ResponseCode :{responseCode}\nResponseData:{responseData}";
}
