using System.Diagnostics;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>Takes medians, since a shared machine is noisy. The work is run first until it has been compiled for speed.</summary>
internal static class Meter
{
    public static double Seconds(Action work, int runs = 51) => Median(work, runs, Stopwatch.GetTimestamp) / Stopwatch.Frequency;

    public static double BytesAllocated(Action work, int runs = 51) => Median(work, runs, GC.GetAllocatedBytesForCurrentThread);

    /// <summary>
    /// The time of the work over the time of the reference, each timed in turns with the other and which comes first taking
    /// turns, so that a busy spell on the machine slows both of a pair alike; the median of the pairs' ratios.
    /// </summary>
    public static double InTurns(Action work, Action reference, int pairs = 31)
    {
        (work, reference) = (Warmed(work), Warmed(reference));
        double[] ratios = new double[pairs];
        for (int pair = 0; pair < pairs; pair++)
        {
            (double first, double second) = pair % 2 == 0 ? (Time(work), Time(reference)) : (Time(reference), Time(work));
            ratios[pair] = pair % 2 == 0 ? first / second : second / first;
        }

        return ratios.Order().ElementAt(pairs / 2);

        static double Time(Action work)
        {
            long before = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetTimestamp() - before;
        }
    }

    private static Action Warmed(Action work)
    {
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < 500;)
        {
            work();
        }

        return work;
    }

    private static double Median(Action work, int runs, Func<long> read)
    {
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < 500;)
        {
            work();
        }

        long[] samples = new long[runs];
        for (int i = 0; i < runs; i++)
        {
            long before = read();
            work();
            samples[i] = read() - before;
        }

        return samples.Order().ElementAt(runs / 2);
    }
}
