/*
 * Lets the game show the login calendar, price missed days and make them up for gems or a video.
 * Each call builds a LoginCalendar, which loads the player's record and does the granting and
 * saving itself. Recovery takes its payment before it asks the calendar for the day.
 */
namespace WildQuarters.Server;

internal static class CalendarFunctions
{
    /// <summary>
    /// Listing also counts as today's visit, so the first call of a day grants its reward.
    /// </summary>
    [ServerFunction("getLongTermLoginRewardList", AnswerForm.Coded)]
    private static CalendarData List(Call call) => new LoginCalendar(call).Visit();

    [ServerFunction("getRecoverGemCount", AnswerForm.Coded)]
    private static GemsRecoverData Price(Call call, int days) => new(new LoginCalendar(call).PriceOf(days));

    [ServerFunction("recoverMissedLongTermReward", AnswerForm.Coded)]
    private static RecoverRewardData Recover(Call call, Recover_Type recoveryType, int day, int value)
    {
        var calendar = new LoginCalendar(call);
        // Recovery grants the whole gap, so the price covers it too: from day 5 reached to day 8
        // is three days.
        int days = day - calendar.DayReached;
        if (recoveryType == Recover_Type.GEMS)
        {
            Refusal.Unless(value == calendar.PriceOf(days), "The price has changed.");
            call.Player.Wallet.Spend(Currency.Types.Gems, value);
        }
        else
        {
            Refusal.Unless(recoveryType == Recover_Type.ADVERTISEMENT && days == 1, "A video makes up the next day only.");
            AdvertLedger.Enter(call, AdEventType.DAILY_LOGIN);
        }

        return new RecoverRewardData(calendar.Recover(day));
    }

    /// <summary>
    /// Grants the given day as if it were today's, or with "isPreview" only shows the calendar as it would stand.
    /// </summary>
    [ServerFunction("debugLongTerm", AnswerForm.Coded, DevOnly = true)]
    private static CalendarData Jump(Call call, int day, bool isPreview = false)
    {
        Refusal.Unless(day >= 1 && day <= call.Now.Day, "That day has not come yet.");
        var calendar = new LoginCalendar(call);
        // Visit moves on by one, so for day 10 the record is set to 9. A preview sets 10 itself
        // and saves nothing.
        calendar.JumpTo(isPreview ? day : day - 1);
        return isPreview ? calendar.Describe(new()) : calendar.Visit();
    }

    [ServerFunction("debugRecoverMissedLongTermReward", AnswerForm.Coded, DevOnly = true)]
    private static RecoverRewardData RecoverFree(Call call, int day) => new(new LoginCalendar(call).Recover(day));
}
