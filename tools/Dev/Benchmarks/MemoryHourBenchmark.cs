using WildQuarters.Dev.Benchmarks.Zoo;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Whether the game's memory stays level through an hour of play: the starter zoo played by pointer, every frame drawn,
/// weighed after five minutes and after the hour of the game's clock.
/// </summary>
internal sealed class MemoryHourBenchmark : IBenchmark
{
    private const int RoundsInAnHour = 40;

    public IEnumerable<Figure> Measure()
    {
        string folder = ZooFixture.Starter();
        Dictionary<string, double> hour;
        try
        {
            hour = ZooProcess.Run("hour", folder);
        }
        finally
        {
            ZooFixture.Discard(folder);
        }

        yield return new Figure("hour-rounds-played", hour["hour-rounds-played"], RoundsInAnHour, IsLeast: true);
        yield return new Figure(
            "memory-hour-growth", hour["resident-mb-after-hour"] / hour["resident-mb-after-5-minutes"], Limit: 1.2);
    }
}
