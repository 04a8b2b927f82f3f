/*
 * Formats a time span with two neighbouring units and drops the smaller ones without rounding.
 */
namespace WQZoo;

public static partial class Utility
{
    /// <summary>
    /// 26 hours and 5 minutes give "1d 2h", 90 minutes "1h 30m" and 45 seconds "0m 45s".
    /// </summary>
    public static string FormatTime(TimeSpan timeSpan) =>
        timeSpan.Days > 0 ? $"{timeSpan.Days}d {timeSpan.Hours}h"
        : timeSpan.Hours > 0 ? $"{timeSpan.Hours}h {timeSpan.Minutes}m"
        : $"{timeSpan.Minutes}m {timeSpan.Seconds}s";
}
