using System.Globalization;
using WildQuarters.Dev.Benchmarks.Zoo;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Whether the game's memory stays level through an hour of real play: the full zoo, the lodge, the wardrobe and the den
/// played by pointer, every frame drawn, weighed after five minutes and every five minutes after. `./dev bench MemoryHour
/// --minutes 10` plays a shorter spell, to try it.
/// </summary>
internal sealed class MemoryHourBenchmark : IBenchmark
{
    private const double Limit = 1.2;

    /// <summary>How long to play, in real minutes: an hour unless the bench command is given another length.</summary>
    public static double Minutes { get; set; } = 60;

    public IEnumerable<Figure> Measure()
    {
        string folder = ZooFixture.Full(ZooFixture.AnimalsPerPen);
        Dictionary<string, double> hour;
        try
        {
            hour = ZooProcess.RunWith(
                ["hour", folder, "--minutes", Minutes.ToString(CultureInfo.InvariantCulture)], showsProgress: true);
        }
        finally
        {
            ZooFixture.Discard(folder);
        }

        // The weights themselves, beside the ratios that have limits: where the memory is, and after what it peaked.
        string Mb(string name) => FormattableString.Invariant($"{hour[name]:0} MB");
        Console.WriteLine($"  after five minutes and at the end: resident {Mb("resident-mb-after-5-minutes")} and "
            + $"{Mb("resident-mb-after-hour")}, managed {Mb("managed-mb-after-5-minutes")} and {Mb("managed-mb-after-hour")}, "
            + $"native {Mb("native-mb-after-5-minutes")} and {Mb("native-mb-after-hour")}");
        Console.WriteLine($"  the peak, {Mb("resident-mb-peak")}, came after {HourOfPlay.RoundNames[(int)hour["peak-after-round"]]}: "
            + $"{Mb("managed-mb-at-peak")} managed, {Mb("native-mb-at-peak")} native");
        yield return new Figure("hour-minutes-played", hour["hour-minutes-played"], Minutes, IsLeast: true);
        yield return new Figure("hour-rounds-played", hour["hour-rounds-played"], Minutes, IsLeast: true);
        yield return new Figure(
            "memory-hour-growth", hour["resident-mb-after-hour"] / hour["resident-mb-after-5-minutes"], Limit);
        yield return new Figure(
            "managed-hour-growth", hour["managed-mb-after-hour"] / hour["managed-mb-after-5-minutes"], Limit);
        yield return new Figure(
            "native-hour-growth", hour["native-mb-after-hour"] / hour["native-mb-after-5-minutes"], Limit);

        // Resident memory's slope over the samples, a share of the first sample an hour: a fifth over the hour at most.
        yield return new Figure(
            "memory-hour-slope", hour["resident-mb-slope-per-hour"] / hour["resident-mb-after-5-minutes"], Limit - 1);
        yield return new Figure("resident-mb-hour-peak", hour["resident-mb-peak"], Limit: 550);
    }
}
