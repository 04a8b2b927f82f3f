using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The download of a single file, in the language and version that the asset-version list gives for it.</summary>
internal sealed class FileProcess(
    string url, ResourceType type, WWWEventHandler? callback, bool sendProgressEvents, bool useCache, bool ignoreAssetVersion)
    : WWWProcess(url, type, callback, sendProgressEvents)
{
    private Texture? mTexture;
    private AudioClip? mAudioClip;
    private string? mCacheKey;

    public override Texture? pTexture => mTexture ??= Decode(bytes => Texture.Decode(bytes));
    public override AudioClip? pAudioClip => mAudioClip ??= Decode(bytes => Wav.Decode(bytes, ""));

    protected override bool pIsHeld =>
        !ignoreAssetVersion && WWWAsync.pVersionDownloadState == VersionsDownloadState.ASSET_VERSION_DOWNLOADING;

    private bool pIsAudio => pResourceType is ResourceType.AUDIO or ResourceType.NONSTREAMING_AUDIO;

    public override void Start()
    {
        if (ProductConfig.pInstance != null && !ignoreAssetVersion)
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

        if (ignoreAssetVersion)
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
        if (useCache && (pIsAudio || pResourceType == ResourceType.IMAGE))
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
