/*
 * Adds the seconds to a fixed start of 1970 and prints the result in the current culture.
 */
namespace VT.Extensions;

/// <summary>Writes seconds since 1970 as UTC wall time.</summary>
public static class LongExtensions
{
    /// <summary>
    /// AddSeconds and these formats apply no zone shift, so 90000 prints as 1:00 on January 2
    /// everywhere.
    /// </summary>
    private static readonly DateTime mEpochStamp = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static string GetDateTimeFromEpoch(this long seconds) => Format(seconds, "h:mm tt, MMM dd, yyyy");

    public static string GetDateFromEpoch(this long seconds) => Format(seconds, "MMM dd, yyyy");

    public static string GetTimeFromEpoch(this long seconds) => Format(seconds, "h:mm tt");

    private static string Format(long seconds, string format) => mEpochStamp.AddSeconds(seconds).ToString(format);
}
