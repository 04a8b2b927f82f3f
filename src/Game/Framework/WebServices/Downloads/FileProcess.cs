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

    // The file's name as asked for, in the player's language.
    private string mAssetName = "";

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
        (mTexture, mAudioClip, mCacheKey, mAssetName) = (null, null, null, "");
        Aim(url, resourceType, callback, sendProgressEvents);
        pIsDownloadOnly = downloadOnly;
        Start();
    }

    protected override void Send() => StartDownload();

    /// <summary>
    /// Resolves the file's address and version and sends for it. Before the product configuration only the file that gives it can
    /// be fetched. Unless versions are ignored, the asset-version list is fetched first and picks the language and version.
    /// </summary>
    private void StartDownload()
    {
        if (ProductConfig.pInstance == null)
        {
            // No root has an address yet, so only the file that gives them can be fetched.
            if (pAddress.EndsWith($"/{ProductSettings.pInstance._ProductName}.xml", StringComparison.Ordinal))
            {
                mAssetName = pAddress;
                SendResourceWebRequest(pAddress, 0);
            }

            return;
        }

        if (mIgnoreAssetVersion)
        {
            mAssetName = pAddress;
            SendResourceWebRequest(ResourceManager.ParseURL(pAddress, false), 0);
            return;
        }

        WWWAsync.InitializeAssetVersionLists();
        if (pIsHeld)
        {
            return;
        }

        (AssetVersion record, bool useLocalAsset) = WWWAsync.MakeGetVersionCall(pAddress);
        string language = Util.GetLocaleLanguage();
        mAssetName = record.GetAssetNameForLocale(language);
        SendResourceWebRequest(ResourceManager.ParseURL(mAssetName, useLocalAsset), record.GetVersion(language));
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

    /// <summary>
    /// Asks for the file at one version. Pictures and sounds come from the temporary cache when it holds them; a data file carries
    /// the time, so that no cache on the way answers for the server.
    /// </summary>
    private void SendResourceWebRequest(string url, int version)
    {
        if (!mDisableCache && (pIsAudio || pResourceType == ResourceType.IMAGE))
        {
            // Keyed by the logical name, since a root's address may differ from run to run.
            mCacheKey = $"{version}/{mAssetName}";
            url = FileUtil.GetTemporaryCacheLoadPathForURL(mCacheKey) ?? url;
        }

        if (!pIsAudio && !WWWAsync.IsLocalPath(url))
        {
            url = pResourceType == ResourceType.XML ? $"{url}?t={DateTime.Now.Ticks}" : $"{url}?v={version}";
        }

        SendWebRequest(Transfer.Get(url));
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
