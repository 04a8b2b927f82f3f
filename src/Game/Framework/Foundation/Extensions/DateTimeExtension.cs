namespace ZUVoriv.Core;

/// <summary>Turns calendar durations (years, months, days, hours, minutes, seconds) into seconds.</summary>
public static class DateTimeExtension
{
    /// <summary>A piece that is no whole number moves nothing but keeps its place.</summary>
    public static double GetOffsetTime(this DateTime time, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;
        string[] pieces = text.Split(' ', ',', '.', ':', '\t');
        return time.GetOffsetTime(Array.ConvertAll(pieces, piece => StringUtil.Parse(piece, 0)));
    }

    public static double GetOffsetTime(this DateTime time, params int[] numbers)
    {
        DateTime moved = time
            .AddYears(numbers.ElementAtOrDefault(0))
            .AddMonths(numbers.ElementAtOrDefault(1))
            .AddDays(numbers.ElementAtOrDefault(2))
            .AddHours(numbers.ElementAtOrDefault(3))
            .AddMinutes(numbers.ElementAtOrDefault(4))
            .AddSeconds(numbers.ElementAtOrDefault(5));
        return (moved - time).TotalSeconds;
    }
}
