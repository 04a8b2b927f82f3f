namespace WQZoo;

// Spans and dates as the player reads them.
public static partial class Utility
{
    private const string DatePattern = "MMM dd, yyyy";
    private const string TimePattern = "h:mm tt";

    /// <summary>The two largest units; one that is 0 is left out.</summary>
    public static string FormatTime(TimeSpan timeSpan) =>
        timeSpan.Days > 0 ? FormatToDh(timeSpan) : timeSpan.Hours > 0 ? FormatToHm(timeSpan) : FormatToMs(timeSpan);

    public static string FormatToDh(TimeSpan timeSpan) => InUnits(timeSpan.Days, "Days", " ") + InUnits(timeSpan.Hours, "Hours");

    public static string FormatToHm(TimeSpan timeSpan) =>
        InUnits(timeSpan.Hours, "Hours", " ") + InUnits(timeSpan.Minutes, "Minutes");

    public static string FormatToMs(TimeSpan timeSpan) =>
        InUnits(timeSpan.Minutes, "Minutes", " ") + InUnits(timeSpan.Seconds, "Seconds");

    public static string GetDateTimeFromEpoch(long unixTime) => InLocalTime(unixTime, $"{TimePattern}, {DatePattern}");

    public static string GetDateFromEpoch(long unixTime) => InLocalTime(unixTime, DatePattern);

    public static string GetTimeFromEpoch(long unixTime) => InLocalTime(unixTime, TimePattern);

    public static string GetFormattedDate(DateTime dateTime) => dateTime.ToString(DatePattern);

    public static DateTime FromUnixTime(long unixTime) => DateTime.UnixEpoch.AddSeconds(unixTime);

    public static long ToUnixTime(DateTime date) => (long)Math.Round((date - DateTime.UnixEpoch).TotalSeconds);

    private static string InUnits(int count, string textId, string after = "") =>
        count == 0 ? "" : string.Format(ZooConfig.GetTextByID(textId), count) + after;

    private static string InLocalTime(long unixTime, string pattern) => FromUnixTime(unixTime).ToLocalTime().ToString(pattern);
}
