using System.Diagnostics;
using System.Globalization;
using WildQuarters.Engine.Desktop;
using WildQuarters.Engine.Desktop.Drawing;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// Times the zoo's frames with a way of drawing switched on and off in turns, in one process: blocks of ten frames, each
/// pair's figure the block switched on over the block switched off, and which comes first taking turns, so that a busy
/// spell on the machine slows both blocks of a pair alike. The processor time of the whole process is compared the same way.
/// </summary>
internal static class SwitchInTurns
{
    private const int Frames = 10;

    /// <summary>The switches that a trial can name, each set on or off for the window the zoo is drawn in.</summary>
    public static readonly IReadOnlyDictionary<string, Action<DesktopWindow, bool>> Switches =
        new Dictionary<string, Action<DesktopWindow, bool>>
        {
            // The bubbles over the animals and pens shown, over hidden.
            ["bubbles"] = (_, on) => SetBubblesShown(on),

            // The canvases turned into quads twice a frame, over once.
            ["paint-twice"] = (_, on) => OverlayTrials.PaintsTwice = on,

            // The quads not laid down from the kept picture sent to the device twice, over once.
            ["draw-twice"] = (_, on) => OverlayTrials.DrawsTwice = on,

            // A frame shown after the next frame's logic, which runs while the device fills the frame in, over at once.
            ["show-after-logic"] = (window, on) => window.ShowsFrameAfterLogic = on,

            // Still things shaded by the kept shadow map alone, over by it and the map of what moves.
            ["kept-map-alone"] = (_, on) => DrawingTrials.StillsReadKeptMapAlone = on,

            // The first camera's view and moving shadows worked out before the last frame is shown, over after it.
            ["prepare-before-show"] = (_, on) => DrawingTrials.PreparesBeforeShowing = on,

            // Skinned things drawn unbent, in their modelled pose, over bent by their bones.
            ["unbent-skins"] = (_, on) => DrawingTrials.UnbentSkins = on,

            // What moves drawn into a copy of the kept shadow map, which still things read alone, over into a coarser
            // map of its own, which they read beside the kept one.
            ["moves-in-kept-copy"] = (_, on) => DrawingTrials.MovesInKeptCopy = on,

            // A model stage's camera drawing only while its picture can be seen, over whenever the stage is enabled.
            ["stages-when-seen"] = (_, on) => ZUVoriv.ModelStage.DrawsOnlyWhenSeen = on,

            // The kept picture of the overlay laid down unfiltered by a program that only copies it, over filtered and
            // tinted by the quads' own program.
            ["kept-laid-plainly"] = (_, on) => OverlayTrials.LaysKeptPlainly = on,

            // The part of the shadow map put back for a small moving thing's boxes what they span, over with room around it.
            ["boxes-marked-exactly"] = (_, on) => DrawingTrials.MarksBoxesExactly = on,
        };

    public static IEnumerable<(string, double)> Measure(string name, DesktopWindow window, Action frame, int pairs)
    {
        Action<DesktopWindow, bool> flip = Switches.TryGetValue(name, out Action<DesktopWindow, bool>? known)
            ? known
            : throw new ArgumentException($"No switch is named {name}: {string.Join(", ", Switches.Keys)}.");

        var frameRatios = new double[pairs];
        var processorRatios = new double[pairs];
        var offMs = new double[pairs];
        ThreadTimes onThreads = default, offThreads = default;
        for (int pair = 0; pair < pairs; pair++)
        {
            (double Ms, double Cpu, ThreadTimes Threads) on = default, off = default;
            foreach (bool state in pair % 2 == 0 ? [true, false] : new[] { false, true })
            {
                flip(window, state);
                frame();
                frame();
                (double, double, ThreadTimes) block = Block(frame);
                (on, off) = state ? (block, off) : (on, block);
            }

            (frameRatios[pair], processorRatios[pair], offMs[pair]) = (on.Ms / off.Ms, on.Cpu / off.Cpu, off.Ms);
            (onThreads, offThreads) = (onThreads + on.Threads, offThreads + off.Threads);
        }

        flip(window, false);
        yield return ($"{name}-on-over-off-frame", Median(frameRatios));
        yield return ($"{name}-on-over-off-processor", Median(processorRatios));
        yield return ($"{name}-off-frame-ms", Median(offMs));
        foreach ((string, double) figure in onThreads.Over(pairs * Frames).Figures($"{name}-on")
            .Concat(offThreads.Over(pairs * Frames).Figures($"{name}-off")))
        {
            yield return figure;
        }

        yield return ("load-average", double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture));
    }

    private static (double Ms, double Cpu, ThreadTimes Threads) Block(Action frame)
    {
        var milliseconds = new double[Frames];
        TimeSpan processor = Process.GetCurrentProcess().TotalProcessorTime;
        ThreadTimes threads = ThreadTimes.Now();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        threads = ThreadTimes.Now() - threads;
        return (Median(milliseconds), (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / Frames,
            threads);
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
