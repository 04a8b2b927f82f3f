/*
 * Carries the server's calendar answer; responseData starts as an empty CalendarData, not null.
 */
using WQZoo.APIHandler;

namespace WQZoo.Calendar;

public sealed class CalendarResponse : BaseResponse
{
    public CalendarData responseData = new();
}
