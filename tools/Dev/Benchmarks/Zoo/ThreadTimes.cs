using System.Globalization;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// How long the process's threads ran and how long they stood ready to run while every processor was taken, as the kernel
/// counts them, in three groups: the game's own thread (which also sends everything to the graphics driver), the
/// rasteriser's threads. The rest (the runtime's, the server's, the sound's) ran for under a tenth of a millisecond a
/// frame. A busy machine adds to the waiting, not to the running.
/// </summary>
internal readonly record struct ThreadTimes(double GameRunMs, double GameWaitMs, double RasteriserRunMs, double RasteriserWaitMs)
{
    private const string RasteriserThread = "llvmpipe";

    /// <summary>What the threads have had so far.</summary>
    public static ThreadTimes Now()
    {
        int game = Environment.ProcessId;
        double gameRun = 0, gameWait = 0, rasteriserRun = 0, rasteriserWait = 0;
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string[] counts;
            string name;
            try
            {
                counts = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                name = File.ReadAllText(Path.Combine(task, "comm"));
            }
            catch (IOException)
            {
                // The thread ended between the listing and the reading.
                continue;
            }

            double run = double.Parse(counts[0], CultureInfo.InvariantCulture) / 1e6;
            double wait = double.Parse(counts[1], CultureInfo.InvariantCulture) / 1e6;
            if (Path.GetFileName(task) == $"{game}")
            {
                (gameRun, gameWait) = (run, wait);
            }
            else if (name.StartsWith(RasteriserThread, StringComparison.Ordinal))
            {
                (rasteriserRun, rasteriserWait) = (rasteriserRun + run, rasteriserWait + wait);
            }
        }

        return new ThreadTimes(gameRun, gameWait, rasteriserRun, rasteriserWait);
    }

    public static ThreadTimes operator -(ThreadTimes later, ThreadTimes earlier) => new(
        later.GameRunMs - earlier.GameRunMs, later.GameWaitMs - earlier.GameWaitMs,
        later.RasteriserRunMs - earlier.RasteriserRunMs, later.RasteriserWaitMs - earlier.RasteriserWaitMs);

    public static ThreadTimes operator +(ThreadTimes first, ThreadTimes second) => new(
        first.GameRunMs + second.GameRunMs, first.GameWaitMs + second.GameWaitMs,
        first.RasteriserRunMs + second.RasteriserRunMs, first.RasteriserWaitMs + second.RasteriserWaitMs);

    public ThreadTimes Over(double frames) => new(
        GameRunMs / frames, GameWaitMs / frames, RasteriserRunMs / frames, RasteriserWaitMs / frames);

    /// <summary>The times as figures, each named after the kind of frame they were taken over, in milliseconds a frame.</summary>
    public IEnumerable<(string, double)> Figures(string frames) =>
    [
        ($"{frames}-game-thread-ms", GameRunMs), ($"{frames}-game-thread-waiting-ms", GameWaitMs),
        ($"{frames}-rasteriser-ms", RasteriserRunMs), ($"{frames}-rasteriser-waiting-ms", RasteriserWaitMs),
    ];
}
