/*
 * Runs two lists of pending work for a world: transfers, which Begin lists and starts for Post,
 * Load and LoadBundle, and asset loads, which AsyncLoad adds. The component is created on the
 * first use of pInstance and kept across levels. Each frame OnUpdate steps the transfers and then
 * the asset loads, and takes the finished ones off their lists. Transfers also leave when they are
 * killed by address or when they ask for it on a level load. The static state, including the
 * asset-version lists that file downloads consult, lives in the world's State.
 */
using System.Collections;
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The downloader: drives every post, download and asset load from one step a frame.</summary>
public sealed partial class WWWAsync : VTKinetBehaviour
{
    public static int debugLevel
    {
        get => Own.DebugLevel;
        set => Own.DebugLevel = value;
    }

    private static WWWAsync? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    private readonly List<WWWProcess> mPendingProcessList = [];
    private readonly List<WWWAsyncOperation> mPendingLoadList = [];

    // Callbacks add to and remove from the pending lists, so each frame walks a copy.
    private readonly List<WWWProcess> mProcessesThisFrame = [];
    private readonly List<WWWAsyncOperation> mLoadsThisFrame = [];

    /// <summary>
    /// Asset loads are held back in AsyncLoad, whereas bundle transfers ask for this themselves
    /// through pIsLoadingSuspended.
    /// </summary>
    private bool mSuspendLoading;

    public static WWWAsync pInstance
    {
        get
        {
            if (mInstance == null)
            {
                var host = new SceneObject("WWWAsyncDownloader");
                KeepAcrossLevels(host);
                mInstance = host.AddComponent<WWWAsync>();
                MobileUtil.AddToPersistentScriptList(mInstance);
            }

            return mInstance;
        }
    }

    /// <summary>
    /// Reading a count goes through pInstance, so it creates the downloader if there is none yet.
    /// </summary>
    public static int pPendingProcessCount => pInstance.mPendingProcessList.Count;
    public static int pPendingLoadCount => pInstance.mPendingLoadList.Count;

    public static int pPendingBundleProcessCount
    {
        get
        {
            int count = 0;
            foreach (WWWProcess process in pInstance.mPendingProcessList)
            {
                count += process.pResourceType == ResourceType.ASSET_BUNDLE ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>
    /// BundleProcess counts as held by this only while it has no web request, so a bundle already
    /// under way is not held.
    /// </summary>
    internal static bool pIsLoadingSuspended => pInstance.mSuspendLoading;

    public static IWWWAsync Post(ServiceRequest serviceRequest, WWWEventHandler? callback, bool sendProgressEvents)
    {
        VTDebug.Log("*****WWWAsync posting to " + serviceRequest._URL, debugLevel);
        return Begin(new PostProcess(), process => process.PostForm(serviceRequest, callback, sendProgressEvents));
    }

    public static IWWWAsync Load(
        string url,
        ResourceType resourceType,
        WWWEventHandler? callback,
        bool sendProgressEvents = false,
        bool disableCache = false,
        bool downloadOnly = false,
        bool ignoreAssetVersion = false)
    {
        // FileProcess throws for a bundle, so bundles are turned over to their own kind of
        // transfer, here with the default hash. The ignoreAssetVersion flag has no part in that
        // path.
        if (resourceType == ResourceType.ASSET_BUNDLE)
        {
            return LoadBundle(url, default, callback, sendProgressEvents, disableCache, downloadOnly);
        }

        VTDebug.Log("*****WWWAsync downloading " + url, debugLevel);
        return Begin(
            new FileProcess(),
            process => process.Download(url, resourceType, callback, sendProgressEvents, disableCache, downloadOnly, ignoreAssetVersion));
    }

    public static IWWWAsync LoadBundle(
        string url,
        BundleHash hash,
        WWWEventHandler? callback,
        bool sendProgressEvents = false,
        bool disableCache = false,
        bool downloadOnly = false)
    {
        VTDebug.Log("*****WWWAsync downloading " + url, debugLevel);
        return Begin(
            new BundleProcess(), process => process.DownloadBundle(url, hash, callback, sendProgressEvents, disableCache, downloadOnly));
    }

    /// <summary>Takes one asset out of a loaded bundle and reports it on a later frame.</summary>
    public static void AsyncLoad(
        string url, Bundle bundle, string assetName, Type? type, ResourceEventHandler? callback, object? userData)
    {
        var operation = new WWWAsyncOperation(url, bundle, assetName, type, callback, userData);
        pInstance.mPendingLoadList.Add(operation);
        // A load queued during a suspension only waits in the list; SuspendLoad(false) starts it.
        if (!pIsLoadingSuspended)
        {
            operation.StartLoad();
        }
    }

    /// <summary>Steps one asset load each frame until it is finished; the component's own update does the same.</summary>
    internal static IEnumerator ProcessAsyncOperation(WWWAsyncOperation operation)
    {
        while (!operation.Update())
        {
            yield return null;
        }
    }

    /// <summary>Forgets every asset load; none of them reports.</summary>
    public static void KillAsyncLoads()
    {
        // When a callback calls this in the middle of a frame, the frame's copy still holds these
        // operations, so emptying the list alone would not keep them from being stepped. Each one
        // is told to forget first.
        pInstance.mPendingLoadList.ForEach(operation => operation.Forget());
        pInstance.mPendingLoadList.Clear();
    }

    /// <summary>While suspended, new bundle downloads and asset loads wait.</summary>
    public static void SuspendLoad(bool suspend)
    {
        pInstance.mSuspendLoading = suspend;
        if (!suspend)
        {
            // StartLoad goes to every listed load, including those begun before the suspension.
            // Held bundle transfers need no call, since they see the cleared flag themselves.
            pInstance.mPendingLoadList.ForEach(operation => operation.StartLoad());
        }
    }

    /// <summary>Drops every transfer of an address, without an event. True when there was one.</summary>
    public static bool KillProcess(string url)
    {
        // FindAll gives a list of its own, so Release can shorten the pending list during the
        // walk. A transfer not yet sent has a null address and does not match.
        List<WWWProcess> matches = pInstance.mPendingProcessList.FindAll(process => process.pURL == url);
        matches.ForEach(pInstance.Release);
        return matches.Count > 0;
    }

    /// <summary>Drops the oldest transfer of an address, without an event.</summary>
    public static void Unload(string url)
    {
        if (GetProcessFor(url) is WWWProcess process)
        {
            pInstance.Release(process);
        }
    }

    public static void KillAllProcess()
    {
        pInstance.mPendingProcessList.ForEach(process => process.Kill());
        pInstance.mPendingProcessList.Clear();
    }

    /// <summary>
    /// New transfers are added at the end, so the first match is the oldest.
    /// </summary>
    public static IWWWAsync? GetProcessFor(string url) => pInstance.mPendingProcessList.Find(process => process.pURL == url);

    /// <summary>Every download consults the asset-version list.</summary>
    public static bool SkipVersionCheck() => false;

    public static bool IsLocalPath(string filePath) => filePath.Contains("file:", StringComparison.OrdinalIgnoreCase);

    public static void DebugDump()
    {
        IEnumerable<string> transfers = pInstance.mPendingProcessList.Select(process => process.pURL ?? "NULL URL");
        IEnumerable<string> loads = pInstance.mPendingLoadList.Select(operation => operation.pURL);
        VTDebug.Log(string.Join('\n', transfers.Prepend("=== WWWAsync Pending List ===")));
        VTDebug.Log(string.Join('\n', loads.Prepend("=== WWWAsync Pending Load List ===")));
    }

    protected override void OnStart() => Levels.LevelLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Levels.LevelLoaded -= OnSceneLoaded;

    protected override void OnUpdate()
    {
        // Transfers go first, so an asset load queued during this step is already listed when
        // StepAssetLoads takes its copy.
        StepTransfers();
        StepAssetLoads();
    }

    // A download that is only meant to fill the caches would be pointless without them.
    internal static bool UsesCache(bool disableCache, bool downloadOnly) =>
        downloadOnly || !(disableCache || Product.ProductConfig.pInstance?.DisableCache == true);

    /// <summary>The transfer is pending before it is started, so that its first step finds it listed.</summary>
    private static T Begin<T>(T process, Action<T> start) where T : WWWProcess
    {
        pInstance.mPendingProcessList.Add(process);
        start(process);
        return process;
    }

    private void StepTransfers()
    {
        // Transfers added by a callback are not in the copy and get their first step on the next
        // frame; one dropped by a callback is still in it.
        mProcessesThisFrame.AddRange(mPendingProcessList);
        foreach (WWWProcess process in mProcessesThisFrame)
        {
            if (process.Update())
            {
                Release(process);
            }
        }

        // The list is reused, so anything left in it would be stepped twice on the next frame.
        mProcessesThisFrame.Clear();
    }

    private void StepAssetLoads()
    {
        mLoadsThisFrame.AddRange(mPendingLoadList);
        foreach (WWWAsyncOperation operation in mLoadsThisFrame)
        {
            if (operation.Update())
            {
                mPendingLoadList.Remove(operation);
            }
        }

        mLoadsThisFrame.Clear();
    }

    private void OnSceneLoaded(Level level, bool additive)
    {
        // Release changes the pending list, hence the copy. It is a new array because
        // mProcessesThisFrame may be in the middle of a walk if a callback loads a level.
        foreach (WWWProcess process in mPendingProcessList.ToArray())
        {
            if (process.OnSceneLoaded())
            {
                Release(process);
            }
        }
    }

    private void Release(WWWProcess process)
    {
        // Removing a transfer that a callback has already dropped changes nothing, but Kill is
        // then called on it again.
        mPendingProcessList.Remove(process);
        process.Kill();
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public int DebugLevel { get; set; } = 80;
        public WWWAsync? Instance { get; set; }
        /// <summary>
        /// Keyed by names without a root, while DefaultVersionList keeps names as its file lists
        /// them. For "RS_DATA/a.xml", MakeGetVersionCall looks up "a.xml" here and the whole name
        /// there.
        /// </summary>
        public OrderedDictionary<string, AssetVersion> VersionList { get; } = [];
        public Dictionary<string, AssetVersion> DefaultVersionList { get; } = [];
        /// <summary>
        /// Starts as NONE, the only state from which InitializeAssetVersionLists acts, so a world
        /// asks for the server's list once.
        /// </summary>
        public VersionsDownloadState VersionDownloadState { get; set; }
    }
}
