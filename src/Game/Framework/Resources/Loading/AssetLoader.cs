/*
 * Asks ResourceManager for each distinct bundle behind a list of items and answers the caller once
 * the last one has succeeded or failed. Load fills the pending list, OnItemEvent strikes entries
 * off, and FinishIfDone closes the job. Get returns nothing before that point, and Unload later
 * gives back the references that Load took.
 */
namespace ZUVoriv.Resource;

/// <summary>Loads a list of bundles or files as one job with one final event. A loader runs once.</summary>
public class AssetLoader
{
    private readonly List<string> mPendingAssets = [];
    private int mTotalPending;
    private LoadEventHandler? mEventHandler;
    private object? mUserData;

    public delegate void LoadEventHandler(
        AssetLoader assetLoader, ResourceLoadEvent loadEvent, float progress, object? userData);

    /// <summary>LOADING_PREP lasts while the requests go out, some of which are answered at once.</summary>
    public enum State
    {
        NOT_LOADED,
        LOADING_PREP,
        LOADING,
        READY,
    }

    public string[] pAssets { get; set; } = [];
    public int pErrorCount { get; private set; }
    public State pState { get; private set; }
    public bool pIsReady => pState == State.READY;

    /// <summary>Items are ROOT/bundle[/asset], or bundle[/asset] under the data location when one is given.</summary>
    public void Load(
        string[] assetList, string? dataLocation, LoadEventHandler? callback, bool dontDestroy = false,
        bool ignoreAssetVersion = false, object? userData = null)
    {
        // The state never returns to NOT_LOADED, so a second call is ignored, without a callback.
        if (pState != State.NOT_LOADED)
        {
            return;
        }

        pAssets = assetList;
        mEventHandler = callback;
        mUserData = userData;
        pState = State.LOADING_PREP;
        foreach (string url in BundleURLs(dataLocation))
        {
            // Listed before the request, since loaded content is answered inside the call; added
            // afterwards, the entry would never be removed.
            mPendingAssets.Add(url);
            ResourceManager.Load(url, OnItemEvent, inDontDestroy: dontDestroy, inIgnoreAssetVersion: ignoreAssetVersion);
        }

        // Counts what is still open after the loop: with four bundles, one of them already loaded,
        // progress is measured over three.
        mTotalPending = mPendingAssets.Count;
        pState = State.LOADING;
        FinishIfDone();
    }

    public T? Get<T>(string inAsset, string? inDataLocation = null) where T : class
    {
        string path = string.IsNullOrEmpty(inDataLocation) ? inAsset : inDataLocation + "/" + inAsset;
        return pIsReady ? ResourceManager.LoadAssetFromBundle(path, typeof(T)) as T : null;
    }

    public void Unload(string? inDataLocation = null)
    {
        // The URLs are worked out again from pAssets, so the location must be the one given to
        // Load.
        foreach (string url in BundleURLs(inDataLocation))
        {
            ResourceManager.Unload(url, splitURL: true);
        }
    }

    private static string BundleURL(string item, string? dataLocation)
    {
        string[] segments = item.Split('/');
        return ResourceManager.FormatBundleURL(
            string.IsNullOrEmpty(dataLocation) ? string.Join('/', segments.Take(2)) : dataLocation + "/" + segments[0]);
    }

    /// <summary>
    /// Two assets of one bundle make one request and one reference. Empty URLs are dropped because
    /// ResourceManager.Load gives them no answer, which would keep the job open.
    /// </summary>
    private IEnumerable<string> BundleURLs(string? dataLocation) =>
        pAssets.Select(item => BundleURL(item, dataLocation)).Where(url => url.Length > 0).Distinct();

    private void OnItemEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            // With three open at the start, two left and this one at 0.5, done is 1.5 and the
            // caller is told 0.5. Only the reporting item's part is added, so the figure can fall.
            float done = mTotalPending - mPendingAssets.Count + progress;
            mEventHandler?.Invoke(this, ResourceLoadEvent.PROGRESS, done / mTotalPending, mUserData);
            return;
        }

        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("ERROR: RS ASSET LOADER SKIPPING ITEM: " + url);
            pErrorCount++;
        }

        mPendingAssets.RemoveAll(pending => ResourceManager.Compare(pending, url));
        FinishIfDone();
    }

    private void FinishIfDone()
    {
        if (pState == State.LOADING && mPendingAssets.Count == 0)
        {
            // Set before the callback, which may therefore call Get. It is reached after errors
            // too, and the event tells the two cases apart.
            pState = State.READY;
            mEventHandler?.Invoke(this, pErrorCount > 0 ? ResourceLoadEvent.ERROR : ResourceLoadEvent.COMPLETE, 1, mUserData);
        }
    }
}
