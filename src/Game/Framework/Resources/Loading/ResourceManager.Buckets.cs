/*
 * Keeps, for each bucket id, a list of the URLs loaded under it, so that a group of loads can be
 * given up with one call. The bucket methods enter the URL first and then pass the request to the
 * ordinary load methods. Release unloads each listed URL once and empties the list. New bundles
 * loaded outside a bucket can be entered in the default one.
 */
namespace ZUVoriv.Resource;

// Buckets: groups of URLs that are loaded under one id and released together.
public static partial class ResourceManager
{
    private static readonly string[] BUCKET_ASSETS_TAG = ["RS_SOUND"];
    private static Dictionary<string, List<string>> mResourceBucket => Own.ResourceBucket;

    /// <summary>The URL that a bucket took last, which the default bucket therefore leaves alone.</summary>
    private static string mBundleID
    {
        get => Own.BundleID;
        set => Own.BundleID = value;
    }

    /// <summary>While set, this bucket takes every sound bundle that is loaded outside any other.</summary>
    public static string? pDefaultBucketID
    {
        get => Own.DefaultBucketID;
        set => Own.DefaultBucketID = value;
    }

    public static object? BucketLoad(
        string inBucketId, string inURL, ResourceEventHandler? inCallback, ResourceType inType = ResourceType.NONE,
        bool inDontDestroy = false, bool inDisableCache = false, bool inDownloadOnly = false, bool inIgnoreAssetVersion = false,
        object? inUserData = null)
    {
        AddEntry(inBucketId, inURL);
        return Load(inURL, inCallback, inType, inDontDestroy, inDisableCache, inDownloadOnly, inIgnoreAssetVersion, inUserData);
    }

    public static void BucketLoadAssetFromBundle(
        string inBucketId, string inBundleURL, string inAssetName, ResourceEventHandler? inCallback, Type? inType = null,
        object? inUserData = null)
    {
        // Entered before the load, which offers a new bundle to the default bucket: by then
        // AddEntry has set mBundleID, and a bundle named in normal form is left alone there.
        AddEntry(inBucketId, inBundleURL);
        LoadAssetFromBundle(inBundleURL, inAssetName, inCallback, inType, false, inUserData);
    }

    public static void BucketLoadAssetFromBundle(
        string inBucketId, string inBundleURL, ResourceEventHandler? inCallback, Type? inType = null, object? inUserData = null)
    {
        AddEntry(inBucketId, inBundleURL);
        LoadAssetFromBundle(inBundleURL, inCallback, inType, false, inUserData);
    }

    /// <summary>
    /// Starts no load; the result is null unless the bundle is already loaded.
    /// </summary>
    public static object? BucketLoadAssetFromBundle(string inBucketId, string inAssetPath, Type? inType = null)
    {
        AddEntry(inBucketId, inAssetPath);
        return LoadAssetFromBundle(inAssetPath, inType);
    }

    public static void Release(string inBucketID, bool inUnloadUnusedAssets)
    {
        VTDebug.LogWarning("@@ Releaseing Resource for: " + inBucketID);
        if (mResourceBucket.TryGetValue(inBucketID, out List<string>? urls))
        {
            // An asset URL stands for its bundle here, so RS_SOUND/birds/owl gives up one
            // reference to RS_SOUND/birds.
            urls.ForEach(url => Unload(url, splitURL: true));
            urls.Clear();
        }

        if (inUnloadUnusedAssets)
        {
            UnloadUnusedAssets();
        }
    }

    public static void ReleaseAllBucket()
    {
        // Release empties the lists but leaves the keys alone, so this enumeration stays valid.
        // The pass over unused assets is left to one call at the end.
        foreach (string bucketId in mResourceBucket.Keys)
        {
            Release(bucketId, inUnloadUnusedAssets: false);
        }

        UnloadUnusedAssets();
    }

    private static void AddEntry(string inBucketId, string inBundleURL)
    {
        mBundleID = inBundleURL;
        mResourceBucket.TryAdd(inBucketId, []);
        // A URL is listed once however often it is loaded, and Release gives up one reference for
        // each entry.
        if (!mResourceBucket[inBucketId].Contains(inBundleURL))
        {
            mResourceBucket[inBucketId].Add(inBundleURL);
        }
    }

    private static void OfferToDefaultBucket(string url)
    {
        if (!string.IsNullOrEmpty(pDefaultBucketID) && url != mBundleID && BUCKET_ASSETS_TAG.Any(url.Contains))
        {
            AddEntry(pDefaultBucketID, url);
        }
    }
}
