using ZUVoriv.Service;

namespace ZUVoriv.Resource;

/// <summary>The record of a content bundle: waits for the manifests and its dependencies, then fetches itself.</summary>
internal sealed class BundleResource(string bundleURL, ResourceEventHandler? callback, object? userData = null)
    : ResourceRecord(bundleURL, ResourceType.ASSET_BUNDLE, callback, userData)
{
    private readonly string mBundleName = ResourceManager.GetKinetBundleName(bundleURL);
    private string[] mDependencies = [];

    public override void Load() => ResourceManager.LoadManifests(OnManifestsLoaded);

    public bool DependsOn(BundleResource other) => mDependencies.Contains(other.mBundleName);

    /// <summary>A bundle that outlives a level must not lose the assets that it refers to in other bundles.</summary>
    protected override bool IsNeededByOthers() => ResourceManager.HasDependants(this);

    private void OnManifestsLoaded(bool success)
    {
        if (!success)
        {
            Finish(succeeded: false);
            return;
        }

        string variant = ResourceManager.GetCurrentBundleVariant(mBundleName);
        mDependencies = ResourceManager.GetDependencies(variant);
        ResourceManager.LoadDependencies(variant, OnDependenciesEvent);
    }

    private void OnDependenciesEvent(AssetLoader assetLoader, ResourceLoadEvent loadEvent, float progress, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            Finish(succeeded: false);
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            string variant = ResourceManager.GetCurrentBundleVariant(mBundleName);
            BundleHash hash = ResourceManager.GetBundleHash(variant);
            WWWAsync.LoadBundle(ResourceManager.ResolveURL(variant), hash, EventHandler, true, pDisableCache, pDownloadOnly);
        }
    }
}
