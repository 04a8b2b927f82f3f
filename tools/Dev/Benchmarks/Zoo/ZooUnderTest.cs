using System.Diagnostics;
using WildQuarters.App;
using WildQuarters.Dev.Driving;
using WildQuarters.Engine.Desktop;
using WQZoo;
using WQZoo.VisitorSystem;
using ZUVoriv.Resource;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>A zoo opened in this process, stepped as the window steps it, frame by frame.</summary>
internal sealed class ZooUnderTest(GameSession session, DesktopWindow? window, JourneyClock clock)
{
    public const float FrameTime = 1 / 60f;
    private const float Patience = 600;
    private const int Samples = 600;
    private const float SettlingSeconds = 20;
    private const int LogicProcessorFrames = 1800;

    /// <summary>Real seconds played as the game ships before its frames are timed: the governor changes level after ten.</summary>
    private const float GovernorSeconds = 45;

    /// <summary>
    /// A whole cycle of the idle zoo's periodic work: two saves of every item (each 30 s), three coin hand-ins (20 s),
    /// four notification pulls (15 s) and one look at the mailbox (60 s). Garbage counted over it does not hang on
    /// where in those periods the window falls.
    /// </summary>
    public const double WorkCycleSeconds = 60;

    /// <summary>Starts the game and steps it in real time until the zoo is loaded and its load screen has gone.</summary>
    public void Open()
    {
        session.Begin();
        var loadScreen = new Target("PfUILoadScreen");
        long last = Stopwatch.GetTimestamp();
        var waited = Stopwatch.StartNew();
        while (!IsOpen())
        {
            if (waited.Elapsed.TotalSeconds > Patience)
            {
                throw new TimeoutException($"The zoo did not open within {Patience} s.");
            }

            float seconds = Math.Min((float)Stopwatch.GetElapsedTime(last).TotalSeconds, 0.1f);
            last = Stopwatch.GetTimestamp();
            MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(1));
            Step(seconds);
        }

        bool IsOpen() => Levels.Active.Name == "WQZoo" && ZooSegmentManager.pInstance != null
            && ZooSegmentManager.pInstance.pIsReady && loadScreen.FindVisible() is null;
    }

    /// <summary>Lets in the largest crowd that the zoo can have, or the given number, and lets it spread out.</summary>
    public void BringCrowd(int crowd)
    {
        var visitors = VisitorManager.pInstance!;
        int wanted = crowd > 0 ? crowd : visitors._VisitorConfig._MaxVisitorThresholds.Max(threshold => threshold._Value);
        visitors.SpawnVisitors(wanted - SceneObject.FindComponents<Visitor>().Length);
        Run(SettlingSeconds);
    }

    /// <summary>
    /// Whole frames as the game plays them when it ships: held to its frame rate, each step as long as the time since the
    /// last, and drawn at the quality that its governor chooses, after a spell in which the governor may settle. Their
    /// times from one to the next, the quality they were drawn at, and the garbage they leave on every thread: over the
    /// timed frames and, with <paramref name="garbageSeconds"/>, over further frames until that much time has been played
    /// since the timed frames began.
    /// </summary>
    public IEnumerable<(string, double)> MeasureFrames(Action? eachFrame = null, double garbageSeconds = 0)
    {
        var shown = window ?? throw new InvalidOperationException("Frames are measured in a window.");

        // The frames so far were stepped by the benchmark, not by the window's clock: the first played frame must not take
        // all the time since the window opened.
        _ = shown.WaitForNextFrame();
        for (var settling = Stopwatch.StartNew(); settling.Elapsed.TotalSeconds < GovernorSeconds;)
        {
            eachFrame?.Invoke();
            PlayedFrame(shown);
        }

        var seconds = new double[Samples];
        var bytes = new List<double>(Samples * 4);
        var ownBytes = new List<double>(Samples * 4);
        int qualityChanges = 0;
        int quality = QualitySettings.Current.Level;
        PlayedFrame(shown);
        var played = Stopwatch.StartNew();
        for (int i = 0; i < Samples || played.Elapsed.TotalSeconds < garbageSeconds; i++)
        {
            eachFrame?.Invoke();
            long before = GC.GetTotalAllocatedBytes(precise: true);
            long ownBefore = GC.GetAllocatedBytesForCurrentThread();
            double frame = PlayedFrame(shown);
            ownBytes.Add(GC.GetAllocatedBytesForCurrentThread() - ownBefore);
            bytes.Add(GC.GetTotalAllocatedBytes(precise: true) - before);
            if (i < Samples)
            {
                seconds[i] = frame;
                qualityChanges += QualitySettings.Current.Level == quality ? 0 : 1;
                quality = QualitySettings.Current.Level;
            }
        }

        yield return ("frame-ms", Percentile(seconds, 0.5) * 1000);
        yield return ("frame-ms-p99", Percentile(seconds, 0.99) * 1000);
        yield return ("frames-over-33-ms", seconds.Count(frame => frame > 0.033) / (double)Samples);
        yield return ("frames-over-50-ms", seconds.Count(frame => frame > 0.050) / (double)Samples);
        yield return ("quality-level", quality);
        yield return ("quality-changes", qualityChanges);
        yield return ("frame-garbage-bytes", bytes.Average());
        yield return ("frame-garbage-bytes-p99", Percentile([.. bytes], 0.99));
        yield return ("frame-garbage-game-thread-bytes", ownBytes.Average());
        yield return ("frames-allocating", bytes.Count(frame => frame > 0) / (double)bytes.Count);
        yield return ("frame-garbage-bytes-timed-frames", bytes.Take(Samples).Average());
        yield return ("garbage-frames", bytes.Count);
        yield return ("garbage-seconds", played.Elapsed.TotalSeconds);
        yield return ("triangles-drawn", shown.TriangleCount);
        yield return ("resident-mb", Process.GetCurrentProcess().WorkingSet64 / 1e6);
    }

    /// <summary>One whole frame, drawn in the window.</summary>
    public void DrawFrame() => Step(FrameTime);

    /// <summary>
    /// Headless frames: the game's logic alone. Its processor time is taken over half a minute of play, through the
    /// visitors' walks from one viewpoint to the next and the animals' rounds, so that it does not hang on which of them
    /// the frames fall in.
    /// </summary>
    public IEnumerable<(string, double)> MeasureLogic()
    {
        Run(5);
        var (seconds, bytes) = Sample();
        var processor = new double[LogicProcessorFrames];
        for (int i = 0; i < processor.Length; i++)
        {
            double before = ThreadClock.Seconds();
            Step(FrameTime);
            processor[i] = ThreadClock.Seconds() - before;
        }

        yield return ("logic-ms", Percentile(seconds, 0.5) * 1000);
        yield return ("logic-processor-ms", Percentile(processor, 0.5) * 1000);
        yield return ("logic-ms-p99", Percentile(seconds, 0.99) * 1000);
        yield return ("logic-garbage-bytes", Percentile(bytes, 0.5));
    }

    /// <summary>Goes to the world watch and back, and weighs the managed heap after 2 and after 20 changes.</summary>
    public IEnumerable<(string, double)> MeasureLevelChanges()
    {
        double afterTwo = 0;
        for (int change = 1; change <= 20; change++)
        {
            ChangeLevel(change % 2 == 1 ? "WorldWatch" : "WQZoo");
            if (change == 2)
            {
                afterTwo = WeighHeap();
            }
        }

        yield return ("heap-mb-after-2", afterTwo / 1e6);
        yield return ("heap-mb-after-20", WeighHeap() / 1e6);
    }

    /// <summary>The seconds that each frame took, and the bytes that it allocated on this thread.</summary>
    private (double[] Seconds, double[] Bytes) Sample()
    {
        var seconds = new double[Samples];
        var bytes = new double[Samples];
        for (int i = 0; i < Samples; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Step(FrameTime);
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return (seconds, bytes);
    }

    private static double WeighHeap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Percentile(double[] samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Min(sorted.Length - 1, share * sorted.Length)];
    }

    private void ChangeLevel(string level)
    {
        ResourceManager.LoadLevel(level);
        var loadScreen = new Target("PfUILoadScreen");
        var waited = Stopwatch.StartNew();
        Run(0.5f);
        while (Levels.Active.Name != level || loadScreen.FindVisible() is not null
            || (level == "WQZoo" && !ZooSegmentManager.pInstance!.pIsReady))
        {
            if (waited.Elapsed.TotalSeconds > Patience)
            {
                throw new TimeoutException($"{level} did not open within {Patience} s.");
            }

            MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(1));
            Step(FrameTime);
        }

        Run(1);
    }

    private void Run(float seconds)
    {
        for (float done = 0; done < seconds; done += FrameTime)
        {
            MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(1));
            Step(FrameTime);
        }
    }

    /// <summary>One frame as the game's own loop plays it: the seconds from the last frame to this one.</summary>
    public float PlayedFrame(DesktopWindow shown)
    {
        float seconds = shown.WaitForNextFrame();
        clock.Advance(TimeSpan.FromSeconds(seconds));
        shown.Step(seconds);
        return seconds;
    }

    private void Step(float seconds)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        if (window is null)
        {
            session.World.Step(seconds);
        }
        else
        {
            window.Step(seconds);
        }
    }
}
