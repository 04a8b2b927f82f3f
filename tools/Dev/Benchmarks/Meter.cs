using System.Diagnostics;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>Takes medians, since a shared machine is noisy. The work is run first until it has been compiled for speed.</summary>
internal static class Meter
{
    public static double Seconds(Action work, int runs = 51) => Median(work, runs, Stopwatch.GetTimestamp) / Stopwatch.Frequency;

    public static double BytesAllocated(Action work, int runs = 51) => Median(work, runs, GC.GetAllocatedBytesForCurrentThread);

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
