using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The download of a single file, in the language and version that the asset-version list gives for it.</summary>
internal sealed class FileProcess : WWWProcess
{
    private bool mDisableCache;
    private bool mIgnoreAssetVersion;
    private Texture? mTexture;
    private AudioClip? mAudioClip;
    private string? mCacheKey;

    public override Texture? pTexture => mTexture ??= Decode(bytes => Texture.Decode(bytes));
    public override AudioClip? pAudioClip => mAudioClip ??= Decode(bytes => Wav.Decode(bytes, ""));

    protected override bool pIsHeld =>
        !mIgnoreAssetVersion && WWWAsync.pVersionDownloadState == VersionsDownloadState.ASSET_VERSION_DOWNLOADING;

    private bool pIsAudio => pResourceType is ResourceType.AUDIO or ResourceType.NONSTREAMING_AUDIO;

    /// <summary>
    /// Fetches one file. Unless the asset-version list is to be ignored, the list picks the file's language and version. A
    /// transfer that only fills the caches always uses them.
    /// </summary>
    public void Download(
        string url,
        ResourceType resourceType,
        WWWEventHandler? callback,
        bool sendProgressEvents,
        bool disableCache,
        bool downloadOnly,
        bool ignoreAssetVersion)
    {
        if (resourceType == ResourceType.ASSET_BUNDLE)
        {
            throw new ArgumentException("A bundle is fetched with its version hash, by a transfer of its own.", nameof(resourceType));
        }

        (mDisableCache, mIgnoreAssetVersion) = (!WWWAsync.UsesCache(disableCache, downloadOnly), ignoreAssetVersion);
        (mTexture, mAudioClip, mCacheKey) = (null, null, null);
        Aim(url, resourceType, callback, sendProgressEvents);
        pIsDownloadOnly = downloadOnly;
        Start();
    }

    public override void Start()
    {
        if (ProductConfig.pInstance != null && !mIgnoreAssetVersion)
        {
            WWWAsync.InitializeAssetVersionLists();
        }

        base.Start();
    }

    protected override Transfer? CreateRequest()
    {
        if (ProductConfig.pInstance == null)
        {
            // No root has an address yet, so only the file that gives them can be fetched.
            bool isProductConfig = pAddress.EndsWith($"/{ProductSettings.pInstance._ProductName}.xml", StringComparison.Ordinal);
            return isProductConfig ? Request(pAddress, pAddress, 0) : null;
        }

        if (mIgnoreAssetVersion)
        {
            return Request(pAddress, ResourceManager.ParseURL(pAddress, false), 0);
        }

        (AssetVersion record, bool useLocalAsset) = WWWAsync.MakeGetVersionCall(pAddress);
        string language = Util.GetLocaleLanguage();
        string name = record.GetAssetNameForLocale(language);
        return Request(name, ResourceManager.ParseURL(name, useLocalAsset), record.GetVersion(language));
    }

    protected override void OnSucceeded(Transfer request)
    {
        if (mCacheKey == null || FileUtil.GetTemporaryCacheSavePathForURL(mCacheKey) is not { } path)
        {
            return;
        }

        // What does not decode must not stay in the cache, or it would never be fetched again.
        if (pIsAudio ? pAudioClip == null : pTexture == null)
        {
            File.Delete(path);
        }
        else if (!WWWAsync.IsLocalPath(request.Address))
        {
            FileUtil.SaveToFile(path, request.Bytes!);
        }
    }

    private Transfer Request(string name, string address, int version)
    {
        if (!mDisableCache && (pIsAudio || pResourceType == ResourceType.IMAGE))
        {
            // Keyed by the logical name, since a root's address may differ from run to run.
            mCacheKey = $"{version}/{name}";
            address = FileUtil.GetTemporaryCacheLoadPathForURL(mCacheKey) ?? address;
        }

        if (pIsAudio || WWWAsync.IsLocalPath(address))
        {
            return Transfer.Get(address);
        }

        return Transfer.Get(pResourceType == ResourceType.XML ? $"{address}?t={DateTime.Now.Ticks}" : $"{address}?v={version}");
    }

    private T? Decode<T>(Func<byte[], T?> decode) where T : Asset
    {
        T? asset = pBytes is { } bytes && pError == null ? decode(bytes) : null;
        if (asset != null)
        {
            asset.Name = pAddress[(pAddress.LastIndexOf('/') + 1)..];
        }

        return asset;
    }
}
