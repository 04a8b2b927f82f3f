using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The download of a bundle at one version, through the bundle cache.</summary>
internal sealed class BundleProcess : WWWProcess
{
    private BundleHash mHash;
    private bool mDisableCache;
    private Bundle? mBundle;

    public override Bundle? pAssetBundle => mBundle ??= pBytes is { } bytes && pError == null ? Open(bytes) : null;

    protected override bool pIsHeld => pWebRequest == null && WWWAsync.pIsLoadingSuspended;

    /// <summary>Fetches the bundle at the version that its hash names, through the bundle cache unless that is turned off.</summary>
    public void DownloadBundle(
        string url, BundleHash hash, WWWEventHandler? callback, bool sendProgressEvents, bool disableCache, bool downloadOnly)
    {
        (mHash, mDisableCache, mBundle) = (hash, !WWWAsync.UsesCache(disableCache, downloadOnly), null);
        Aim(url, ResourceType.ASSET_BUNDLE, callback, sendProgressEvents);
        pIsDownloadOnly = downloadOnly;
        Start();
    }

    protected override void Send() => StartDownload();

    /// <summary>Resolves the bundle's address on the content server and sends for it; nothing has an address before the product configuration.</summary>
    private void StartDownload()
    {
        if (ProductConfig.pInstance != null)
        {
            pAddress = ResourceManager.ParseURL(pAddress, false);
            SendBundleWebRequest(pAddress);
        }
    }

    /// <summary>Asks for the bundle at its hash's version, kept in and served from the bundle cache unless that is turned off.</summary>
    private void SendBundleWebRequest(string url)
    {
        string address = WWWAsync.IsLocalPath(url) ? url : $"{url}?v={mHash}";
        SendWebRequest(Transfer.GetBundle(address, mDisableCache ? default : mHash));
    }

    private Bundle? Open(byte[] bytes)
    {
        try
        {
            return Bundle.Load(bytes);
        }
        catch (InvalidDataException error)
        {
            VTDebug.LogError($"{pAddress}: {error.Message}");
            return null;
        }
    }
}
