/*
 * Loads the manifests once and answers questions about bundles from them. LoadManifests queues its
 * callers while a single load runs; OnManifestLoadEvent then has ReadManifests fill the manifest
 * list, the variants of each bundle and the player's locale, and only afterwards tells the
 * callers. The lookups depend on that data: before it is there, GetCurrentBundleVariant returns a
 * name unchanged and GetBundleHash gives the default hash. So callers such as BundleResource wait
 * for the callback first.
 */
using ZUVoriv.Product;

namespace ZUVoriv.Resource;

// The manifests: which bundles there are, in which locale variants and versions, and what each depends on.
public static partial class ResourceManager
{
    public const string DEFAULT_VARIANT = "en-us";
    public const string MANIFEST_NAME = BundleManifest.AssetName;

    private static List<BundleManifest> mManifests => Own.Manifests;
    private static List<ManifestLoadCallback> mManifestLoadCallbacks => Own.ManifestLoadCallbacks;
    private static Dictionary<string, List<string>> mBundlesWithVariant => Own.BundlesWithVariant;
    private static List<string> mCurrentVariants => Own.CurrentVariants;

    private static string[] mManifestBundlesNames
    {
        get => Own.ManifestBundlesNames;
        set => Own.ManifestBundlesNames = value;
    }

    private static ManifestLoadState mManifestLoadState
    {
        get => Own.ManifestLoadState;
        set => Own.ManifestLoadState = value;
    }

    /// <summary>
    /// Once the manifests are loaded, the callback runs before this method returns; otherwise it
    /// waits for the load to end. After a failure the state is NOT_LOADED again, so the next call
    /// makes a new attempt.
    /// </summary>
    public static void LoadManifests(ManifestLoadCallback manifestLoadCallback)
    {
        if (mManifestLoadState == ManifestLoadState.LOADED)
        {
            manifestLoadCallback(true);
            return;
        }

        mManifestLoadCallbacks.Add(manifestLoadCallback);
        if (mManifestLoadState == ManifestLoadState.NOT_LOADED)
        {
            // Set before the load starts, so that calls made in the meantime only join the queue.
            mManifestLoadState = ManifestLoadState.LOADING;
            // The project's own manifest comes first, and ReadManifests keeps this order, so it is
            // searched before the product's. Empty names are dropped; a project named "Game" gives
            // "RS_ROOT/game".
            string[] names = [ProjectConfig.pInstance._ProjectName.ToLowerInvariant(), .. ProductConfig.Init()?.Manifests ?? []];
            mManifestBundlesNames = [.. names.Where(name => !string.IsNullOrEmpty(name)).Select(name => "RS_ROOT/" + name)];
            new AssetLoader().Load(
                mManifestBundlesNames, null, OnManifestLoadEvent, dontDestroy: true, ignoreAssetVersion: true);
        }
    }

    public static bool IsManifest(string bundleName) => mManifestBundlesNames.Any(name => Compare(name, bundleName));

    /// <summary>The bundle in the player's locale, else in the default one, else in the first that there is.</summary>
    public static string GetCurrentBundleVariant(string bundleName)
    {
        // A variant already in the name is discarded before the choice. If "ui" exists as "en-us"
        // and "de" and the player's locale is "de", both "ui" and "ui.en-us" give "ui.de". A name
        // without known variants comes back as it was.
        SplitBundleNameAndVariant(bundleName, out string baseName, out _);
        if (!mBundlesWithVariant.TryGetValue(baseName, out List<string>? variants))
        {
            return bundleName;
        }

        // The comparisons are case-sensitive, so variants in a manifest need lower case to match.
        // The last fallback always finds an entry, because CacheVariants adds a variant to each
        // list it creates.
        string variant = variants.Find(mCurrentVariants.Contains) ?? variants.Find(DEFAULT_VARIANT.Equals) ?? variants[0];
        return baseName + "." + variant;
    }

    /// <summary>
    /// Splits at the last dot: "a.b.de" gives "a.b" and "de". Without a dot the whole name is the
    /// base and the variant is empty.
    /// </summary>
    public static void SplitBundleNameAndVariant(
        string bundleNameWithVariant, out string bundleNameWithoutVariant, out string variant)
    {
        int dot = bundleNameWithVariant.LastIndexOf('.');
        bundleNameWithoutVariant = dot < 0 ? bundleNameWithVariant : bundleNameWithVariant[..dot];
        variant = dot < 0 ? "" : bundleNameWithVariant[(dot + 1)..];
    }

    /// <summary>
    /// Overwrites the caller's array in place.
    /// </summary>
    public static void AddVariantSuffixes(string[] bundleNames)
    {
        for (int i = 0; i < bundleNames.Length; i++)
        {
            bundleNames[i] = GetCurrentBundleVariant(bundleNames[i]);
        }
    }

    /// <summary>
    /// Names without a dot have no variants and are left out: "ui.en-us", "ui.de" and "core" yield
    /// one entry, "ui", with "en-us" and "de" in that order. Several manifests can add to the same
    /// entry.
    /// </summary>
    public static void CacheVariants(BundleManifest manifest)
    {
        foreach (string name in manifest.BundleNames.Where(name => name.Contains('.')))
        {
            SplitBundleNameAndVariant(name, out string baseName, out string variant);
            mBundlesWithVariant.TryAdd(baseName, []);
            mBundlesWithVariant[baseName].Add(variant);
        }
    }

    /// <summary>
    /// A default hash is how a manifest says that it does not know a bundle. If several know it,
    /// the first one loaded wins. The name must include its variant.
    /// </summary>
    public static BundleManifest? GetManifestContainingBundle(string bundleName) =>
        mManifests.Find(manifest => manifest.GetHash(bundleName) != default);

    public static BundleManifest? GetManifestContainingBundle(string bundleName, out BundleHash hash)
    {
        hash = GetBundleHash(bundleName);
        return GetManifestContainingBundle(bundleName);
    }

    public static BundleHash GetBundleHash(string bundleName) =>
        GetManifestContainingBundle(bundleName) is { } manifest ? manifest.GetHash(bundleName) : default;

    /// <summary>Whether the current version of the bundle at a logical URL is cached. False before the manifests.</summary>
    public static bool IsBundleCached(string bundleNameWithoutVariant)
    {
        // Takes the same steps to the variant's name as a bundle's own record does, so both ask
        // about the same file. The hash is part of the cache lookup, so a different cached version
        // does not count.
        string name = GetCurrentBundleVariant(GetKinetBundleName(FormatBundleURL(bundleNameWithoutVariant)));
        return GetManifestContainingBundle(name, out BundleHash hash) != null && BundleCache.Contains(name, hash);
    }

    /// <summary>
    /// Requests direct dependencies only. Each of them is a bundle with its own record, which loads
    /// its own dependencies in turn.
    /// </summary>
    public static void LoadDependencies(string bundleName, AssetLoader.LoadEventHandler loadEventHandler) =>
        new AssetLoader().Load(GetDependencies(bundleName), null, loadEventHandler);

    /// <summary>Direct dependencies without their variants: each one's own record picks the variant for the player.</summary>
    internal static string[] GetDependencies(string bundleName) => GetManifestContainingBundle(bundleName) is { } manifest
        ? [.. manifest.GetDependencies(bundleName).Select(WithoutVariant)]
        : [];

    /// <summary>
    /// Reduces a dependency such as "ui.en-us" to "ui", so that the manifest's variant is not
    /// forced on a player with another locale.
    /// </summary>
    private static string WithoutVariant(string bundleName)
    {
        SplitBundleNameAndVariant(bundleName, out string baseName, out _);
        return baseName;
    }

    private static void OnManifestLoadEvent(
        AssetLoader assetLoader, ResourceLoadEvent loadEvent, float progress, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        bool success = loadEvent == ResourceLoadEvent.COMPLETE;
        if (success)
        {
            // Must run before the callbacks, which look up variants, hashes and dependencies
            // straight away.
            ReadManifests();
        }

        mManifestLoadState = success ? ManifestLoadState.LOADED : ManifestLoadState.NOT_LOADED;
        // The queue is copied and emptied before anyone is called. A callback may call
        // LoadManifests again after a failure and so join the queue for a new attempt; clearing
        // afterwards would lose it.
        ManifestLoadCallback[] waiting = [.. mManifestLoadCallbacks];
        mManifestLoadCallbacks.Clear();
        foreach (ManifestLoadCallback callback in waiting)
        {
            Log.Guard(() => callback(success));
        }
    }

    private static void ReadManifests()
    {
        foreach (string url in mManifestBundlesNames)
        {
            // The Contains check keeps a manifest that is already known from entering its variants
            // a second time.
            if (LoadAssetFromBundle(url, MANIFEST_NAME, typeof(BundleManifest)) is BundleManifest manifest
                && !mManifests.Contains(manifest))
            {
                mManifests.Add(manifest);
                CacheVariants(manifest);
            }
        }

        // Lower case matches the form of DEFAULT_VARIANT, so "en-US" is found as "en-us".
        mCurrentVariants.Add(Util.GetLocaleLanguage().ToLowerInvariant());
    }
}
