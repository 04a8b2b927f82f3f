/*
 * Tracks a set of bundle downloads, fixed at construction, until each is marked complete.
 * OfMissingBundles picks the bundles from the version list, Launch fills the free download slots,
 * and Follow records what each download reports. A slot that falls free is not refilled here:
 * Launch has to be called again to start the next bundle or retry a failed one.
 */
using ZUVoriv.Resource;
using ZUVoriv.Service;

namespace ZUVoriv.Prefetch;

/// <summary>The bundles that the cache lacks, downloaded a few at a time. Each counts once, however often it is tried.</summary>
internal sealed class PrefetchQueue
{
    private static readonly string[] ROOTS = ["RS_DATA", "RS_SOUND", "RS_SHARED", "RS_CONTENT", "RS_SCENE"];

    private readonly List<BundleDownloadProgress> mBundles;

    /// <summary>
    /// The copy runs the query once; a lazy sequence would build new progress objects at each
    /// enumeration and lose their flags.
    /// </summary>
    public PrefetchQueue(IEnumerable<BundleDownloadProgress> bundles) => mBundles = [.. bundles];

    /// <summary>Raised whenever a download reports: the bundle, the event and the download's progress.</summary>
    public event Action<string, ResourceLoadEvent, float>? OnDownloadEvent;

    public int pCount => mBundles.Count;
    public int pCompletedCount { get; private set; }
    public bool pIsComplete => pCompletedCount == pCount;
    public float pTotalSize => mBundles.Sum(bundle => bundle._Size);
    public float pLoadedSize => mBundles.Sum(bundle => bundle._Progress * bundle._Size);
    /// <summary>
    /// An empty queue is complete at 0 of 0, which keeps Average from throwing. Sizes carry no
    /// weight: with bundles of 10 and 90, the first done and the second at 0, this gives 0.5.
    /// </summary>
    public float pFraction => pIsComplete ? 1f : mBundles.Average(bundle => bundle._Progress);

    public static PrefetchQueue OfMissingBundles(PrefetchList list) => new(WWWAsync.pVersionList.Values
        .Where(version => IsWanted(version.AssetName, list))
        .Select(version => new BundleDownloadProgress(version.AssetName, version.GetFileSize(Util.GetLocaleLanguage()))));

    /// <summary>Starts downloads until so many are running.</summary>
    public void Launch(int atOnce)
    {
        int running = mBundles.Count(bundle => bundle._IsRunning);
        foreach (BundleDownloadProgress bundle in mBundles.Where(bundle => !bundle._IsRunning && !bundle._IsComplete))
        {
            // A bundle may have reached the cache since the queue was made; it completes without
            // taking a slot or raising OnDownloadEvent.
            if (ResourceManager.IsBundleCached(bundle._URL))
            {
                Complete(bundle);
            }
            else if (running++ < atOnce)
            {
                // Set before the request, so that a report arriving during the call can still
                // clear it.
                bundle._IsRunning = true;
                ResourceManager.PrefetchBundle(
                    bundle._URL, (_, loadEvent, progress, _, _) => Follow(bundle, loadEvent, progress));
            }
        }
    }

    /// <summary>Stops every running download; true when each was found and stopped.</summary>
    public bool AbortRunning()
    {
        bool allStopped = true;
        foreach (BundleDownloadProgress bundle in mBundles.Where(bundle => bundle._IsRunning))
        {
            // The &= does not short-circuit, so one failed stop does not spare the downloads after
            // it.
            allStopped &= WWWAsync.KillProcess(ResourceManager.ParseURL(bundle._URL));
            bundle._IsRunning = false;
        }

        return allStopped;
    }

    /// <summary>Stops waiting for what is outstanding; the game fetches a bundle that it lacks when it needs it.</summary>
    public void CountAllAsComplete()
    {
        foreach (BundleDownloadProgress bundle in mBundles.Where(bundle => !bundle._IsComplete))
        {
            VTDebug.Log(" version seems to be downloaded from somewhere else try to complete for" + bundle._URL);
            Complete(bundle);
        }
    }

    private static bool IsWanted(string name, PrefetchList list) =>
        ROOTS.Any(name.Contains) && list.Allows(name) && ResourceManager.IsBundle(name) && !ResourceManager.IsBundleCached(name);

    private void Follow(BundleDownloadProgress bundle, ResourceLoadEvent loadEvent, float progress)
    {
        // A late report, such as one after CountAllAsComplete, must not lower the progress or
        // count the bundle again.
        if (bundle._IsComplete)
        {
            return;
        }

        bundle._Progress = progress;
        if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            VTDebug.Log($"^^^^^^Prefetching {bundle._URL} completed *******", PrefetchManager.LOG_MASK);
            Complete(bundle);
        }
        else if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.Log($"^^^^^^Prefetching {bundle._URL} failed *******", PrefetchManager.LOG_MASK);
            bundle._IsRunning = false;
        }

        // Raised last, so that listeners already see the new flags and counts.
        OnDownloadEvent?.Invoke(bundle._URL, loadEvent, progress);
    }

    /// <summary>
    /// Adds to the count without checking, so callers must pass only bundles that are not yet
    /// complete.
    /// </summary>
    private void Complete(BundleDownloadProgress bundle)
    {
        (bundle._IsRunning, bundle._IsComplete, bundle._Progress) = (false, true, 1f);
        pCompletedCount++;
    }
}
