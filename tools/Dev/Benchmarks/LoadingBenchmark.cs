using WildQuarters.Dev.Benchmarks.Zoo;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// How long the game takes to become playable: a starter zoo from a cold process, and a full zoo after a month away.
/// </summary>
internal sealed class LoadingBenchmark : IBenchmark
{
    private const int DaysAway = 30;
    private const int StartPairs = 5;

    private static double Middle(List<double> values) => values.Order().ElementAt(values.Count / 2);

    public IEnumerable<Figure> Measure()
    {
        var starts = new List<double>();
        var ratios = new List<double>();
        for (int pair = 0; pair < StartPairs; pair++)
        {
            double bare = Once("bare", ZooFixture.Starter())["wall-seconds"];
            starts.Add(Once("start", ZooFixture.Starter())["wall-seconds"]);
            ratios.Add(starts[^1] / bare);
        }

        yield return new Figure("start-seconds", Middle(starts), Limit: 4) { IsTold = true };

        // The start over a process of the same program that opens the same window and ends, the two taking turns: the
        // runtime's and the window's own start, which a busy machine stretches as it stretches the game's. Such a process
        // takes a quarter of a second, against which the limit is the start's 4 s.
        yield return new Figure("start-over-bare", Middle(ratios), Limit: 16);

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
