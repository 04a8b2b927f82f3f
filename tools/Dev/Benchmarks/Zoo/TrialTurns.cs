using System.Diagnostics;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// Times the zoo's frames with <see cref="DrawingTrial.On"/> off and on in turns, in blocks of frames, in one process: a busy
/// spell on the machine slows both blocks of a pair alike. Which block comes first takes turns too.
/// </summary>
internal static class TrialTurns
{
    private const int TurnFrames = 10;

    /// <summary>The median pair's frame with the trial on over the frame with it off, and the same for processor time.</summary>
    public static IEnumerable<(string, double)> Measure(Action frame, int pairs)
    {
        var frames = new double[pairs];
        var processor = new double[pairs];
        var offMs = new double[pairs];
        for (int pair = -3; pair < pairs; pair++)
        {
            bool onFirst = pair % 2 != 0;
            var first = Block(onFirst, frame);
            var second = Block(!onFirst, frame);
            var (on, off) = onFirst ? (first, second) : (second, first);
            if (pair >= 0)
            {
                (frames[pair], processor[pair], offMs[pair]) = (on.Ms / off.Ms, on.Cpu / off.Cpu, off.Ms);
            }
        }

        DrawingTrial.On = false;
        yield return ("trial-frame-on-over-off", Median(frames));
        yield return ("trial-processor-on-over-off", Median(processor));
        yield return ("trial-frame-ms-off", Median(offMs));
    }

    private static (double Ms, double Cpu) Block(bool on, Action frame)
    {
        DrawingTrial.On = on;
        frame();
        frame();
        var seconds = new double[TurnFrames];
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < TurnFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / TurnFrames;
        return (Median(seconds) * 1000, cpu);
    }

    private static double Median(double[] samples) => samples.Order().ElementAt(samples.Length / 2);
}
