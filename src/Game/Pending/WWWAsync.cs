/*
 * Takes requests for web and bundle loads and reports none as pending. Both counts stay 0 whatever
 * is asked for, so a loop waiting for them to drop ends at once.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

public static class WWWAsync
{
    public static int pPendingLoadCount => 0;
    public static int pPendingProcessCount => 0;
    /// <summary>
    /// The flags have no defaults, so each caller states its caching choice.
    /// </summary>
    public static void Load(string url, ResourceType type, WWWEventHandler? callback, bool progress, bool disableCache, bool downloadOnly, bool ignoreAssetVersion) { }
    public static void LoadBundle(string url, BundleHash hash, WWWEventHandler? callback, bool sendProgressEvents, bool disableCache, bool downloadOnly = false) { }
    /// <summary>
    /// Takes a bundle the caller already holds and a ResourceEventHandler, where the loads above
    /// take a WWWEventHandler.
    /// </summary>
    public static void AsyncLoad(string url, Bundle bundle, string assetName, Type? type, ResourceEventHandler? callback, object? userData) { }
    public static void KillAsyncLoads() { }
    public static void SuspendLoad(bool suspend) { }
}
