using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>The download of a bundle at one version, through the bundle cache.</summary>
internal sealed class BundleProcess(
    string url, BundleHash hash, WWWEventHandler? callback, bool sendProgressEvents, bool useCache)
    : WWWProcess(url, ResourceType.ASSET_BUNDLE, callback, sendProgressEvents)
{
    private Bundle? mBundle;

    public override Bundle? pAssetBundle => mBundle ??= pBytes is { } bytes && pError == null ? Open(bytes) : null;

    protected override bool pIsHeld => pWebRequest == null && WWWAsync.pIsLoadingSuspended;

    protected override Transfer? CreateRequest()
    {
        if (ProductConfig.pInstance == null)
        {
            return null;
        }

        pAddress = ResourceManager.ParseURL(pAddress, false);
        string address = WWWAsync.IsLocalPath(pAddress) ? pAddress : $"{pAddress}?v={hash}";
        return Transfer.GetBundle(address, useCache ? hash : default);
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
