using ZUVoriv.Service;

namespace ZUVoriv.Resource;

/// <summary>The one record of a URL: its transfer, the requesters waiting for it, its content and its reference count.</summary>
internal class ResourceRecord(string url, ResourceType type, ResourceEventHandler? callback, object? userData)
{
    private readonly List<AssetRequest> mAssets = [];
    private ResourceEventHandler? mEventDelegate = callback;

    public string pURL => url;

    /// <summary>The user data of the request that made the record; every callback of the record receives it.</summary>
    public object? pUserdata => userData;

    public object? pResource { get; private set; }
    public bool pIsLoading { get; private set; } = true;
    public int pRefCount { get; set; } = 1;

    /// <summary>Loaded for an additive level, and so kept until the next load screen goes.</summary>
    public bool pAdditive { get; set; }

    /// <summary>Kept across level changes.</summary>
    public bool pDontDestroy { get; set; }

    /// <summary>Fetched only to fill the downloader's cache.</summary>
    public bool pDownloadOnly { get; set; }
    public bool pDisableCache { get; set; }
    public bool pIgnoreAssetVersion { get; set; }

    private bool KeepsContent => !pDownloadOnly || pDontDestroy;

    public virtual void Load() => WWWAsync.Load(
        ResourceManager.ResolveURL(url), type, EventHandler, true, pDisableCache, pDownloadOnly, pIgnoreAssetVersion);

    /// <summary>The callback receives the user data of the request that made the record.</summary>
    public void AddCallback(ResourceEventHandler? handler) => mEventDelegate += handler;

    public void AddAssetRequest(string name, Type? assetType, ResourceEventHandler? handler, object? requestData)
    {
        if (handler != null)
        {
            mAssets.Add(new AssetRequest(name, assetType, handler, requestData));
        }
    }

    /// <summary>Gives up one reference. True when the record is finished with and may leave its list.</summary>
    public bool Release(bool forceRelease)
    {
        bool wasLastReference = pRefCount <= 1;
        pRefCount = Math.Max(pRefCount - 1, 0);
        if (pIsLoading)
        {
            VTDebug.Log("NOTE: Loading in progess, can not release resource, all callbacks terminated instead - URL: " + url);
            pDontDestroy = false;
            return false;
        }

        bool finished = type switch
        {
            ResourceType.XML => true,
            ResourceType.IMAGE or ResourceType.ASSET_BUNDLE => forceRelease || (wasLastReference && !IsNeededByOthers()),
            _ => false,
        };
        if (finished)
        {
            DropContent();
        }

        return finished;
    }

    protected virtual bool IsNeededByOthers() => false;

    protected void EventHandler(WWWAsyncEvent asyncEvent, IWWWAsync transfer)
    {
        if (asyncEvent == WWWAsyncEvent.PROGRESS)
        {
            object? stream = type == ResourceType.AUDIO && KeepsContent ? transfer.pAudioClip : null;
            Notify(mEventDelegate, [.. mAssets], ResourceLoadEvent.PROGRESS, transfer.pProgress, stream);
        }
        else if (asyncEvent == WWWAsyncEvent.COMPLETE)
        {
            pResource = KeepsContent && string.IsNullOrEmpty(transfer.pError) ? TakeContent(transfer) : null;
            Finish(succeeded: pResource != null || pDownloadOnly);
        }
        else if (asyncEvent == WWWAsyncEvent.ERROR)
        {
            Finish(succeeded: false);
        }
    }

    /// <summary>The record settles before anyone is told, so that a callback which asks again starts a new transfer.</summary>
    protected void Finish(bool succeeded)
    {
        if (!succeeded || pResource == null)
        {
            ResourceManager.Forget(this);
        }

        ResourceEventHandler? handlers = mEventDelegate;
        AssetRequest[] requests = [.. mAssets];
        mEventDelegate = null;
        mAssets.Clear();
        pIsLoading = false;
        pDownloadOnly = false;
        ResourceLoadEvent outcome = succeeded ? ResourceLoadEvent.COMPLETE : ResourceLoadEvent.ERROR;
        Notify(handlers, requests, outcome, succeeded ? 1 : 0, pResource);
    }

    private object? TakeContent(IWWWAsync transfer) => type switch
    {
        ResourceType.ASSET_BUNDLE => transfer.pAssetBundle,
        ResourceType.IMAGE => transfer.pTexture,
        ResourceType.TEXT_ASSET or ResourceType.XML => transfer.pData,
        ResourceType.AUDIO or ResourceType.NONSTREAMING_AUDIO => transfer.pAudioClip,
        _ => transfer.pBytes,
    };

    private void DropContent()
    {
        if (pResource is Bundle bundle && bundle != null)
        {
            bundle.Unload(withAssets: true);
        }

        EngineObject.Destroy(pResource as Texture);
        pResource = null;
    }

    /// <summary>Each requester is guarded, so that one that throws does not leave the others waiting.</summary>
    private void Notify(
        ResourceEventHandler? handlers, AssetRequest[] requests, ResourceLoadEvent loadEvent, float progress, object? content)
    {
        foreach (ResourceEventHandler handler in Delegate.EnumerateInvocationList(handlers))
        {
            Log.Guard(() => handler(url, loadEvent, progress, content, pUserdata));
        }

        foreach (AssetRequest request in requests)
        {
            Log.Guard(() => Answer(request, loadEvent, progress, content));
        }
    }

    private void Answer(AssetRequest request, ResourceLoadEvent loadEvent, float progress, object? content)
    {
        string assetURL = url + "/" + request.Name;
        if (loadEvent == ResourceLoadEvent.COMPLETE && request.Type != null && content is Bundle bundle)
        {
            WWWAsync.AsyncLoad(assetURL, bundle, request.Name, request.Type, request.EventDelegate, request.UserData);
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE && (content == null || request.Type != null))
        {
            request.EventDelegate(assetURL, ResourceLoadEvent.ERROR, progress, null, request.UserData);
        }
        else
        {
            request.EventDelegate(assetURL, loadEvent, progress, content, request.UserData);
        }
    }
}
