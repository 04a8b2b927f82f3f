using ZUVoriv.Service;

namespace ZUVoriv.Resource;

/// <summary>The record of a manifest bundle: never cached, since it says what is current, and kept for the whole run.</summary>
internal sealed class ManifestBundleResource : ResourceRecord
{
    public ManifestBundleResource(string bundleURL, ResourceEventHandler? callback)
        : base(bundleURL, ResourceType.ASSET_BUNDLE, callback, userData: null) => pDontDestroy = true;

    public override void Load() => WWWAsync.LoadBundle(
        ResourceManager.ResolveURL(pURL), hash: default, EventHandler, sendProgressEvents: true, disableCache: true);
}
