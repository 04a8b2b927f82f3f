/*
 * Hands one asset from a bundle to its callback, spread over frames. StartLoad lifts the wait, and
 * the caller then steps Update until it returns true: the first step only counts down, the next
 * fetches through TakeAsset and reports COMPLETE or ERROR. The caller must stop there, as a
 * further step would report again.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>One pending load of an asset out of a bundle that is already in memory.</summary>
internal sealed class WWWAsyncOperation(
    string url, Bundle bundle, string assetName, Type? type, ResourceEventHandler? callback, object? userData)
{
    private int mSendFinalEventCountdown = 1;
    private bool mIsForgotten;

    public string pURL => url;

    /// <summary>The load waits for loading to be resumed.</summary>
    public bool pLoadPending { get; private set; } = true;

    public void StartLoad() => pLoadPending = false;

    public void Forget() => mIsForgotten = true;

    /// <summary>One frame's step. True when the load is finished.</summary>
    public bool Update()
    {
        // Before StartLoad this returns false, even for a forgotten load; once started, a load
        // that is forgotten or lacks a callback ends without touching the bundle.
        if (pLoadPending || mIsForgotten || callback == null)
        {
            return !pLoadPending;
        }

        if (mSendFinalEventCountdown-- > 0)
        {
            return false;
        }

        EngineObject? asset = TakeAsset();
        try
        {
            bool found = asset != null;
            callback(url, found ? ResourceLoadEvent.COMPLETE : ResourceLoadEvent.ERROR, found ? 1f : 0f, asset, userData);
        }
        catch (Exception error)
        {
            VTDebug.LogError("System exception caught: " + error, asset != null ? -20 : 0);
        }

        return true;
    }

    /// <summary>
    /// A null bundle, a missing asset and an exception all give null, which Update reports as
    /// ERROR.
    /// </summary>
    private EngineObject? TakeAsset()
    {
        try
        {
            EngineObject? asset = bundle == null ? null : bundle.Get(assetName, type);
            if (asset == null)
            {
                VTDebug.LogError("ERROR: Asset not found for async load from bundle: " + url, 0);
            }

            return asset;
        }
        catch (Exception error)
        {
            VTDebug.LogError($"System exception caught: {url} : {error}", 0);
            return null;
        }
    }
}
