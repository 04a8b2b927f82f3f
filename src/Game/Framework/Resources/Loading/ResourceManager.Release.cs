using System.Collections;
using ZUVoriv.Core;
using ZUVoriv.Service;

namespace ZUVoriv.Resource;

// Giving content up again: one reference at a time, or everything that a level held.
public static partial class ResourceManager
{
    /// <summary>Lets a handheld drop a bundle's file data early, at the price of loading it again for a later asset.</summary>
    public static bool mReleaseBundleData
    {
        get => Own.ReleaseBundleData;
        set => Own.ReleaseBundleData = value;
    }

    private static ResourceList mLastAdditiveResources => Own.LastAdditiveResources;

    private static bool mUnloadUnusedAssets
    {
        get => Own.UnloadUnusedAssets;
        set => Own.UnloadUnusedAssets = value;
    }

    /// <summary>Gives up one reference; true when the record went. With splitURL an asset names its bundle.</summary>
    public static bool Unload(string? inURL, bool splitURL = true)
    {
        if (string.IsNullOrEmpty(inURL))
        {
            return false;
        }

        string url = FormatBundleURL(inURL);
        ResourceRecord? record = mLoadedResources.FindNode(splitURL ? WithoutAssetName(url) : url);
        return record != null && record.Release(forceRelease: false) && mLoadedResources.Remove(record);
    }

    /// <summary>Gives up one reference to everything that is not kept across levels.</summary>
    public static void ReleaseResources(bool inPostponeAdditiveRelease)
    {
        foreach (ResourceRecord record in mLoadedResources.FindAll(record => !record.pDontDestroy))
        {
            if (inPostponeAdditiveRelease && record.pAdditive)
            {
                mLastAdditiveResources.Add(record);
                mLoadedResources.Remove(record);
            }
            else if (!record.pDownloadOnly && record.Release(forceRelease: false))
            {
                mLoadedResources.Remove(record);
            }
        }
    }

    public static void ReleaseAdditiveResources()
    {
        mLastAdditiveResources.ForEach(record => record.Release(forceRelease: true));
        mLastAdditiveResources.Clear();
    }

    /// <summary>Drops a bundle's file data, while the assets already taken from it live on.</summary>
    public static bool ReleaseBundleData(string? inURL)
    {
        if (!mReleaseBundleData || !PlatformUtil.IsMobile() || string.IsNullOrEmpty(inURL)
            || mLoadedResources.FindNode(WithoutAssetName(FormatBundleURL(inURL))) is not { pResource: Bundle bundle } record)
        {
            return false;
        }

        bundle.Unload(withAssets: false);
        UnloadUnusedAssets(canGCCollect: false);
        return mLoadedResources.Remove(record);
    }

    /// <summary>Frees what nothing refers to any more, as soon as no load is under way.</summary>
    public static void UnloadUnusedAssets(bool canGCCollect = false)
    {
        if (!mUnloadUnusedAssets)
        {
            mUnloadUnusedAssets = true;
            CoroutineRunner.RunCoroutine(RunUnusedAssetPass(canGCCollect));
        }
    }

    internal static void Forget(ResourceRecord record)
    {
        mLoadedResources.Remove(record);
        mLastAdditiveResources.Remove(record);
    }

    internal static bool HasDependants(BundleResource bundle) =>
        mLoadedResources.Concat(mLastAdditiveResources).Append(mCurrentLevelResource).Append(mLastLevelResource)
            .Any(record => record is BundleResource other && other.DependsOn(bundle));

    private static IEnumerator RunUnusedAssetPass(bool canGCCollect)
    {
        while (WWWAsync.pPendingLoadCount > 0 || WWWAsync.pPendingProcessCount > 0 || mLoadingLevel)
        {
            yield return null;
        }

        // Assets are managed objects: the collector frees them, and this frame's destructions must come first.
        WWWAsync.SuspendLoad(true);
        yield return null;
        if (canGCCollect)
        {
            // A level's load leaves much garbage behind; the aggressive pass also gives its pages back to the system.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        WWWAsync.SuspendLoad(false);
        mUnloadUnusedAssets = false;
    }
}
