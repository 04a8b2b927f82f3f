using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>
/// What the zoo's frames allocate, by thread and type: the runtime reports a sample each time a thread has allocated
/// about a hundred kilobytes, with the type of the object that crossed the mark and the bytes since the last sample, so
/// over a few minutes of frames the bytes add up by where they come from.
/// </summary>
internal sealed class GarbageSources : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;

    private readonly Dictionary<(string Thread, string Type), long> mBytes = [];
    private readonly Dictionary<long, string> mThreadNames = [];
    private readonly Lock mLock = new();
    private bool mCounting;

    /// <summary>Plays the given frames, and gives each source's bytes a frame, the largest first.</summary>
    public IEnumerable<(string Source, double BytesAFrame)> Count(Func<float> frame, double seconds)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        int frames = 0;
        lock (mLock)
        {
            mCounting = true;
        }

        long ownBefore = GC.GetAllocatedBytesForCurrentThread();
        var played = Stopwatch.StartNew();
        for (; played.Elapsed.TotalSeconds < seconds; frames++)
        {
            _ = frame();
        }

        lock (mLock)
        {
            mCounting = false;
        }

        double elapsed = played.Elapsed.TotalSeconds;
        long own = GC.GetAllocatedBytesForCurrentThread() - ownBefore;
        long total = GC.GetTotalAllocatedBytes(precise: true) - before;
        yield return ("all threads, counted exactly", total / (double)frames);
        yield return ("the game's thread, counted exactly", own / (double)frames);
        yield return ("frames a second", frames / elapsed);
        yield return ("all threads, bytes a second", total / elapsed);
        KeyValuePair<(string Thread, string Type), long>[] sources;
        lock (mLock)
        {
            sources = [.. mBytes.OrderByDescending(source => source.Value)];
        }

        foreach (var ((thread, type), bytes) in sources.Take(40))
        {
            yield return ($"{thread}: {type}", bytes / (double)frames);
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
        {
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (sample.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal)
            || sample.Payload is null || sample.PayloadNames is null)
        {
            return;
        }

        int typeAt = sample.PayloadNames.IndexOf("TypeName");
        int amountAt = sample.PayloadNames.IndexOf("AllocationAmount64");
        if (typeAt < 0 || amountAt < 0)
        {
            return;
        }

        string type = sample.Payload[typeAt] as string ?? "?";
        long bytes = Convert.ToInt64(sample.Payload[amountAt], CultureInfo.InvariantCulture);
        lock (mLock)
        {
            if (!mCounting)
            {
                return;
            }

            string thread = ThreadNamed(sample.OSThreadId);
            mBytes[(thread, type)] = mBytes.GetValueOrDefault((thread, type)) + bytes;
        }
    }

    private string ThreadNamed(long id)
    {
        if (!mThreadNames.TryGetValue(id, out string? name))
        {
            string path = $"/proc/self/task/{id}/comm";
            name = $"{(File.Exists(path) ? File.ReadAllText(path).Trim() : "thread")} {id}";
            mThreadNames[id] = name;
        }

        return name;
    }

    /// <summary>Prints, after the spell in which the governor settles, the sources of a few minutes of the zoo's frames.</summary>
    public static IEnumerable<(string, double)> Measure(ZooUnderTest zoo, DesktopWindow window, double seconds)
    {
        _ = zoo.MeasureFrames().ToList();
        using var sources = new GarbageSources();
        foreach (var source in sources.Count(() => zoo.PlayedFrame(window), seconds))
        {
            yield return source;
        }
    }
}
