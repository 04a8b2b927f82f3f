/*
 * Sends the calendar's three calls through BaseAPIHandler's Post and keeps the latest list answer
 * for the current world.
 */
using WQZoo.APIHandler;

namespace WQZoo.Calendar;

/// <summary>The calendar's calls. Asking for the list is also what grants the day's reward.</summary>
public sealed class CalendarAPIHandler : BaseAPIHandler
{
    private static CalendarAPIHandlerState Own => World.Current.Get<CalendarAPIHandlerState>();

    public static CalendarAPIHandler pInstance => Own.Instance ??= new();

    public CalendarResponse? pCalendarResponse { get; private set; }

    public void GetCalendarDatafromServer(Action<CalendarResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post<CalendarResponse>("getLongTermLoginRewardList", null, answer =>
        {
            // Kept before the caller's callback runs, so the callback can already read it here. It
            // is stored unchecked; the panel applies Answers.Accept only afterwards.
            pCalendarResponse = answer;
            onSuccess?.Invoke(answer);
        }, onFailure);

    public void GetRecoverGemsCount(int days, Action<GemsRecoverCountResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post("getRecoverGemCount", new { days }, onSuccess, onFailure);

    /// <summary>
    /// The payment kind travels as its number and the gems under the name value, which stays 0
    /// unless the caller passes a price.
    /// </summary>
    public void RecoverMissedReward(
        Recover_Type recoveryType, int day, Action<RecoverRewardResponse>? onSuccess, Action<BackendError>? onFailure, int gems = 0) =>
        Post("recoverMissedLongTermReward", new { recoveryType = (int)recoveryType, day, value = gems }, onSuccess, onFailure);
}
