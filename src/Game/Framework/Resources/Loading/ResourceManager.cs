/*
 * Turns each request for content into a lookup in a list of records, so that callers who want the
 * same URL share one transfer and one copy. A missing record is created, listed and told to load;
 * one still loading takes on the caller's callback; a finished one answers from its content. The
 * asset methods do this for a bundle and then take the asset from it, the synchronous ones without
 * starting a load. A request that is served adds a reference, which Unload gives back. The state
 * belongs to the current World and is shared by the whole partial class.
 */
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace ZUVoriv.Resource;

/// <summary>Loads content by logical URL, ROOT/bundle[/asset], with one shared and counted record for each URL.</summary>
public static partial class ResourceManager
{
    public const int LOG_PRIORITY = 10;

    private static ResourceList mLoadedResources => Own.LoadedResources;

    /// <summary>Gives the content at once when it is already loaded; either way the callback reports the outcome.</summary>
    public static object? Load(
        string? inURL, ResourceEventHandler? inCallback, ResourceType inType = ResourceType.NONE, bool inDontDestroy = false,
        bool inDisableCache = false, bool inDownloadOnly = false, bool inIgnoreAssetVersion = false, object? inUserData = null)
    {
        // An empty URL gets no record and no callback.
        if (string.IsNullOrEmpty(inURL))
        {
            return null;
        }

        // FindNode compares the exact text, so a URL that skipped this step would get a second
        // record.
        string url = FormatBundleURL(inURL);
        if (mLoadedResources.FindNode(url) is { } existing)
        {
            // Prefetching what is already being prefetched adds no reference; any other request
            // joins the record.
            return existing.pDownloadOnly && inDownloadOnly ? null : Join(existing, inCallback, inDontDestroy, inUserData);
        }

        ResourceType type = inType == ResourceType.NONE ? TypeFromURL(url) : inType;
        ResourceRecord record = type != ResourceType.ASSET_BUNDLE ? new ResourceRecord(url, type, inCallback, inUserData)
            : IsManifest(url) ? new ManifestBundleResource(url, inCallback)
            : new BundleResource(url, inCallback, inUserData);
        record.pDontDestroy |= inDontDestroy;
        record.pDownloadOnly = inDownloadOnly && !IsManifest(url);
        record.pDisableCache = inDisableCache;
        record.pIgnoreAssetVersion = inIgnoreAssetVersion;
        // Listed, with its flags set, before the transfer starts: Load passes the flags on, and a
        // record that fails at once must already be in the list for Finish to take it out.
        mLoadedResources.Add(record);
        record.Load();
        return null;
    }

    /// <summary>Fetches into the cache only, except for an XML file, which is kept loaded.</summary>
    public static object? PrefetchBundle(
        string inURL, ResourceEventHandler? inCallback, bool inDontDestroy = false, object? inUserData = null)
    {
        string url = FormatBundleURL(inURL);
        string[] nameParts = url[(url.LastIndexOf('/') + 1)..].Split('.');
        // A name found in the last level's URL counts as fetched: COMPLETE comes at once, without
        // content.
        if (mLastLevelResource?.pURL.Contains(nameParts[0]) == true)
        {
            inCallback?.Invoke(url, ResourceLoadEvent.COMPLETE, 1, null, inUserData);
            return null;
        }

        // RS_DATA/names.xml splits into names and xml, so it is loaded in full and not just
        // downloaded.
        bool isXml = nameParts.Length == 2 && nameParts[1].EndsWith("xml", StringComparison.OrdinalIgnoreCase);
        return Load(url, inCallback, inDontDestroy: inDontDestroy, inDownloadOnly: !isXml, inUserData: inUserData);
    }

    /// <summary>Loads the bundle when needed, then the asset. To keep the bundle, use <see cref="SetDontDestroy"/>.</summary>
    public static void LoadAssetFromBundle(
        string? inBundleURL, string? inAssetName, ResourceEventHandler? inCallback, Type? inType = null,
        bool inDontDestroy = false, object? inUserData = null)
    {
        if (string.IsNullOrEmpty(inBundleURL) || string.IsNullOrEmpty(inAssetName))
        {
            RefuseBadURL(inBundleURL + "/" + inAssetName, inCallback, inUserData);
            return;
        }

        string url = FormatBundleURL(inBundleURL);
        ResourceRecord? record = mLoadedResources.FindNode(url);
        if (record == null)
        {
            // Offered only for a new record, whose initial count of one is the reference that the
            // bucket later gives up.
            OfferToDefaultBucket(url);
            record = new BundleResource(url, callback: null);
            // Queued before Load, since Finish answers and clears the queue, possibly within that
            // call.
            record.AddAssetRequest(inAssetName, inType, inCallback, inUserData);
            mLoadedResources.Add(record);
            record.Load();
        }
        else if (record.pIsLoading)
        {
            // The reference is taken now, though the asset comes later. Clearing pDownloadOnly
            // makes a prefetch under way keep its content when it completes.
            record.pRefCount++;
            record.pDownloadOnly = false;
            record.AddAssetRequest(inAssetName, inType, inCallback, inUserData);
        }
        else if (TakeBundle(record) is { } bundle)
        {
            WWWAsync.AsyncLoad(url + "/" + inAssetName, bundle, inAssetName, inType, inCallback, inUserData);
        }
        else
        {
            inCallback?.Invoke(url + "/" + inAssetName, ResourceLoadEvent.ERROR, 0, null, inUserData);
        }
    }

    /// <summary>Loads the asset at ROOT/bundle/asset.</summary>
    public static void LoadAssetFromBundle(
        string? inBundleURL, ResourceEventHandler? inCallback, Type? inType = null, bool inDontDestroy = false,
        object? inUserData = null)
    {
        // The pattern fails on null, so a URL without exactly three parts is refused.
        if (inBundleURL != null && SplitAssetURL(inBundleURL) is var (bundle, asset))
        {
            LoadAssetFromBundle(bundle, asset, inCallback, inType, inDontDestroy, inUserData);
        }
        else
        {
            RefuseBadURL(inBundleURL ?? "", inCallback, inUserData);
        }
    }

    /// <summary>Takes an asset at once; null unless its bundle is already loaded.</summary>
    public static object? LoadAssetFromBundle(string inBundlePath, string inAssetName, Type? inType = null) =>
        mLoadedResources.FindNode(FormatBundleURL(inBundlePath)) is { pIsLoading: false } record
            ? TakeBundle(record)?.Get(inAssetName, inType)
            : null;

    /// <summary>Takes the asset at ROOT/bundle/asset at once; null unless its bundle is already loaded.</summary>
    public static object? LoadAssetFromBundle(string inAssetPath, Type? inType = null)
    {
        // RS_DATA/birds/Owl is looked up as bundle RS_DATA/birds and asset Owl. Each call that
        // finds the bundle adds a reference to it.
        string[] segments = inAssetPath.Split('/');
        VTDebug.Assert(segments.Length == 3, "MALFORMED ASSET PATH: " + inAssetPath);
        return segments is [string root, string bundle, string asset]
            ? LoadAssetFromBundle(root + "/" + bundle, asset, inType)
            : null;
    }

    /// <summary>A built-in resource, whose name may end in ".asset", else an asset of the product's resource bundle.</summary>
    public static object? LoadAssetFromResources(string inAssetName) =>
        Bundle.BuiltIn.Get(inAssetName) ?? Bundle.BuiltIn.Get(inAssetName.Replace(".asset", ""))
        ?? LoadAssetFromBundle(ProductSettings.pInstance._Resource + inAssetName);

    /// <summary>
    /// ReleaseResources passes over records with this flag. False means that the URL has no record
    /// and nothing was set.
    /// </summary>
    public static bool SetDontDestroy(string inURL, bool inDontDestroy)
    {
        ResourceRecord? record = mLoadedResources.FindNode(FormatBundleURL(inURL));
        record?.pDontDestroy = inDontDestroy;
        return record != null;
    }

    /// <summary>
    /// NONE also covers a failed load, because Finish takes its record off the list. ERROR means a
    /// finished record whose content is no longer alive.
    /// </summary>
    public static ResourceLoadEvent GetCurrentLoadEvent(string inURL) => mLoadedResources.FindNode(FormatBundleURL(inURL)) switch
    {
        null => ResourceLoadEvent.NONE,
        { pIsLoading: true } => ResourceLoadEvent.PROGRESS,
        var record => EngineObject.IsAlive(record.pResource) ? ResourceLoadEvent.COMPLETE : ResourceLoadEvent.ERROR,
    };

    public static bool IsLoading() => mLoadedResources.Exists(record => record.pIsLoading);

    public static List<string> GetResourcesList() =>
        mLoadedResources.ConvertAll(record => record.pURL + " : ref count = " + record.pRefCount);

    private static object? Join(ResourceRecord record, ResourceEventHandler? callback, bool dontDestroy, object? userData)
    {
        record.pRefCount++;
        if (!record.pIsLoading)
        {
            // Read before the callback, which may unload the record and so clear pResource; the
            // caller still gets what the callback got.
            object? content = record.pResource;
            callback?.Invoke(record.pURL, ResourceLoadEvent.COMPLETE, 1, content, userData);
            return content;
        }

        // A full request takes over a prefetch: with pDownloadOnly cleared the content is kept,
        // and dontDestroy replaces the earlier setting. In other cases dontDestroy has no effect
        // here.
        if (record.pDownloadOnly)
        {
            record.pDontDestroy = dontDestroy;
            record.pDownloadOnly = false;
        }

        // An asset request carries its own user data; a plain callback is handed that of the
        // request which made the record.
        if (record.pURL.Split('/') is [_, _, string asset])
        {
            record.AddAssetRequest(asset, assetType: null, callback, userData);
        }
        else
        {
            record.AddCallback(callback);
        }

        return null;
    }

    /// <summary>
    /// ROOT/bundle/asset as ROOT/bundle and asset; null for any other number of parts. The parts of each address are
    /// kept, since the same few (an animal's calls, its picture) are asked for again and again.
    /// </summary>
    private static (string Bundle, string Asset)? SplitAssetURL(string url)
    {
        // Keyed by the text as given. A malformed URL is kept too, as null, and so is split once.
        Dictionary<string, (string, string)?> split = Own.SplitAssetURLs;
        if (!split.TryGetValue(url, out (string, string)? parts))
        {
            parts = url.Split('/') is [string root, string bundle, string asset] ? (root + "/" + bundle, asset) : null;
            split[url] = parts;
        }

        return parts;
    }

    /// <summary>Counts a reference to a finished record's bundle, or says why there is none.</summary>
    private static Bundle? TakeBundle(ResourceRecord record)
    {
        // Expects a finished record: one still loading has no content yet and would be reported as
        // a null reference.
        if (record.pResource is Bundle { IsDestroyed: false } bundle)
        {
            record.pRefCount++;
            return bundle;
        }

        string problem = record.pResource switch
        {
            null => "ERROR: Object reference is null: ",
            Bundle => "ERROR: NULL Bundle: ",
            _ => "ERROR: Not a content bundle: ",
        };
        VTDebug.LogError(problem + record.pURL, LOG_PRIORITY);
        return null;
    }

    private static void RefuseBadURL(string url, ResourceEventHandler? callback, object? userData)
    {
        callback?.Invoke(url, ResourceLoadEvent.ERROR, 0, null, userData);
        VTDebug.LogError("ERROR: URL is bad : " + url, LOG_PRIORITY);
    }

    /// <summary>
    /// Looked up afresh on each use, so the static members follow World.Current and hold no content
    /// themselves.
    /// </summary>
    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public ResourceList LoadedResources { get; } = [];
        public Dictionary<string, (string, string)?> SplitAssetURLs { get; } = [];
        public bool ReleaseBundleData { get; set; }
        /// <summary>
        /// Records that ReleaseResources moved out of LoadedResources. Lookups miss them, and
        /// ReleaseAdditiveResources releases them by force.
        /// </summary>
        public ResourceList LastAdditiveResources { get; } = [];
        /// <summary>
        /// True from the first request until the pass ends, so requests in between start no second
        /// one.
        /// </summary>
        public bool UnloadUnusedAssets { get; set; }
        public Dictionary<string, List<string>> ResourceBucket { get; } = [];
        public string BundleID { get; set; } = "";
        public string? DefaultBucketID { get; set; }
        public List<BundleManifest> Manifests { get; } = [];
        public List<ManifestLoadCallback> ManifestLoadCallbacks { get; } = [];
        public Dictionary<string, List<string>> BundlesWithVariant { get; } = [];
        public List<string> CurrentVariants { get; } = [];
        public string[] ManifestBundlesNames { get; set; } = [];
        public ManifestLoadState ManifestLoadState { get; set; }
        public string LevelAdditiveToLoad { get; set; } = "";
        public bool ForceDisableLevelReload { get; set; }
        public string? CurrentLevel { get; set; }
        /// <summary>
        /// While this is true, the pass over unused assets waits.
        /// </summary>
        public bool LoadingLevel { get; set; }
        /// <summary>
        /// HasDependants asks this record and LastLevelResource as well as both lists.
        /// </summary>
        public ResourceRecord? CurrentLevelResource { get; set; }
        public ResourceRecord? LastLevelResource { get; set; }
        public ResourceLoadLevelStarted? LoadLevelStarted { get; set; }
        public string LastLevel { get; set; } = "";
        public string LevelToLoad { get; set; } = "";
        public bool IsTransition { get; set; }
        public SceneObject? LevelProgress { get; set; }
        public ResourceLoadLevelStarted? LoadLevelCompleted { get; set; }
    }
}
