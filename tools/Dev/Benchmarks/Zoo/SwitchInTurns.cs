using System.Diagnostics;
using System.Globalization;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// Times the zoo's frames with one way of drawing the overlay and another, in turns in one process: blocks of ten frames,
/// each pair's figure the block switched on over the block switched off, and which comes first taking turns. Chosen by
/// WQ_SWITCH_IN_TURNS, which names the switch; the processor time of the whole process is compared in the same way.
/// </summary>
internal static class SwitchInTurns
{
    private const int Frames = 10;

    // bubbles: the bubbles over the animals and pens shown or hidden; paint-twice and draw-twice: the overlay's quads made,
    // or sent to the device, twice a frame or once.
    private static readonly Dictionary<string, Action<bool>> mSwitches = new()
    {
        ["bubbles"] = SetBubblesShown,
        ["paint-twice"] = on => OverlayTrials.PaintsTwice = on,
        ["draw-twice"] = on => OverlayTrials.DrawsTwice = on,
    };

    private static string? Chosen => Environment.GetEnvironmentVariable("WQ_SWITCH_IN_TURNS");

    /// <summary>Whether a run is to compare the two ways of drawing rather than measure the zoo.</summary>
    public static bool IsChosen => Chosen is not null;

    public static IEnumerable<(string, double)> Measure(Action frame, int pairs)
    {
        string name = Chosen!;
        Action<bool> flip = mSwitches.TryGetValue(name, out Action<bool>? known)
            ? known
            : throw new ArgumentException($"No switch is named {name}: {string.Join(", ", mSwitches.Keys)}.");

        var frameRatios = new double[pairs];
        var processorRatios = new double[pairs];
        for (int pair = 0; pair < pairs; pair++)
        {
            (double Ms, double Cpu) on = default, off = default;
            foreach (bool state in pair % 2 == 0 ? [true, false] : new[] { false, true })
            {
                flip(state);
                frame();
                frame();
                (double, double) block = Block(frame);
                (on, off) = state ? (block, off) : (on, block);
            }

            (frameRatios[pair], processorRatios[pair]) = (on.Ms / off.Ms, on.Cpu / off.Cpu);
        }

        yield return ($"{name}-on-over-off-frame", Median(frameRatios));
        yield return ($"{name}-on-over-off-processor", Median(processorRatios));
        yield return ("load-average", double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture));
    }

    private static (double Ms, double Cpu) Block(Action frame)
    {
        var seconds = new double[Frames];
        TimeSpan processor = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return (Median(seconds), (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / Frames);
    }

    private static double Median(double[] samples) => samples.Order().ElementAt(samples.Length / 2);

    private static void SetBubblesShown(bool on)
    {
        foreach (WQZoo.UIZooObjectBubble layer in SceneObject.FindComponents<WQZoo.UIZooObjectBubble>())
        {
            layer.pVisible = on;
        }
    }
}
