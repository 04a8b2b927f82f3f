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

    /// <summary>Whole frames, drawn in the window: their times and the garbage they leave.</summary>
    public IEnumerable<(string, double)> MeasureFrames()
    {
        var (seconds, bytes) = Sample();
        yield return ("frame-ms", Percentile(seconds, 0.5) * 1000);
        yield return ("frame-ms-p99", Percentile(seconds, 0.99) * 1000);
        yield return ("frame-garbage-bytes", Percentile(bytes, 0.5));
        yield return ("triangles-drawn", window!.TriangleCount);
        yield return ("resident-mb", Process.GetCurrentProcess().WorkingSet64 / 1e6);
    }

    /// <summary>One whole frame, drawn in the window.</summary>
    public void DrawFrame() => Step(FrameTime);

    /// <summary>Headless frames: the game's logic alone.</summary>
    public IEnumerable<(string, double)> MeasureLogic()
    {
        Run(2);
        var (seconds, bytes) = Sample();
        var processor = new double[Samples];
        for (int i = 0; i < Samples; i++)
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
