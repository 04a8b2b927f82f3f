using System.Collections.Concurrent;
using System.Text;

namespace WQZoo;

// Spans and dates as the player reads them.
public static partial class Utility
{
    private const string DatePattern = "MMM dd, yyyy";
    private const string TimePattern = "h:mm tt";

    /// <summary>The units' texts read as formats once, by the text: they change only with the language.</summary>
    private static readonly ConcurrentDictionary<string, CompositeFormat> UnitFormats = new();

    /// <summary>The two largest units; one that is 0 is left out.</summary>
    public static string FormatTime(TimeSpan timeSpan) =>
        timeSpan.Days > 0 ? FormatToDh(timeSpan) : timeSpan.Hours > 0 ? FormatToHm(timeSpan) : FormatToMs(timeSpan);

    /// <summary>
    /// <see cref="FormatTime(TimeSpan)"/> between <paramref name="before"/> and <paramref name="after"/>, made as one text:
    /// a countdown's label is made anew every second.
    /// </summary>
    public static string FormatTime(TimeSpan timeSpan, string before, string after)
    {
        var (first, firstId, second, secondId) =
            timeSpan.Days > 0 ? (timeSpan.Days, "Days", timeSpan.Hours, "Hours")
            : timeSpan.Hours > 0 ? (timeSpan.Hours, "Hours", timeSpan.Minutes, "Minutes")
            : (timeSpan.Minutes, "Minutes", timeSpan.Seconds, "Seconds");
        Span<char> text = stackalloc char[256];
        int written = 0;
        bool fits = Put(text, ref written, before) && PutUnits(text, ref written, first, firstId, " ")
            && PutUnits(text, ref written, second, secondId, "") && Put(text, ref written, after);
        return fits ? new string(text[..written]) : before + FormatTime(timeSpan) + after;
    }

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

    /// <summary>What <see cref="InUnits"/> gives, written on at <paramref name="written"/>; false when it does not fit.</summary>
    private static bool PutUnits(Span<char> text, ref int written, int count, string textId, string after)
    {
        if (count == 0)
        {
            return true;
        }

        CompositeFormat format = UnitFormats.GetOrAdd(ZooConfig.GetTextByID(textId), CompositeFormat.Parse);
        if (!text[written..].TryWrite(null, format, out int length, count))
        {
            return false;
        }

        written += length;
        return Put(text, ref written, after);
    }

    private static bool Put(Span<char> text, ref int written, string part)
    {
        if (!part.AsSpan().TryCopyTo(text[written..]))
        {
            return false;
        }

        written += part.Length;
        return true;
    }

    private static string InLocalTime(long unixTime, string pattern) => FromUnixTime(unixTime).ToLocalTime().ToString(pattern);
}
