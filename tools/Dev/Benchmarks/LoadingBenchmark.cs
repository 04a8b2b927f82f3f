using WildQuarters.Dev.Benchmarks.Zoo;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// How long the game takes to become playable: a starter zoo from a cold process, and a full zoo after a month away.
/// </summary>
internal sealed class LoadingBenchmark : IBenchmark
{
    private const int DaysAway = 30;

    public IEnumerable<Figure> Measure()
    {
        var start = Once("start", ZooFixture.Starter());
        yield return new Figure("start-seconds", start["wall-seconds"], Limit: 4);

        var present = Once("load", ZooFixture.Full(ZooFixture.AnimalsPerPen));
        var away = Once("load", ZooFixture.Full(ZooFixture.AnimalsPerPen), DaysAway);
        yield return new Figure("catch-up-over-load", away["load-seconds"] / present["load-seconds"], Limit: 1.5);
    }

    private static Dictionary<string, double> Once(string what, string folder, int daysAway = 0)
    {
        try
        {
            return ZooProcess.Run(what, folder, daysAway);
        }
        finally
        {
            ZooFixture.Discard(folder);
        }
    }
}
