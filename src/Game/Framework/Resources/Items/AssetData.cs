/*
 * Tracks one download from its URL to the loaded object. Init must come first, because without a
 * URL LoadAsset requests nothing and OnAssetLoaded matches nothing. A matching result is stored
 * and handed to LoadContent, which subclasses override, and then the callback runs.
 */
namespace ZUVoriv.Resource;

/// <summary>One file of an item that is loaded by its own URL.</summary>
public class AssetData
{
    public string _ResName = "";
    public string _ResUrl = "";
    public object? _ResObject;
    public Action<AssetData>? _Callback;

    public virtual void Init(string? url)
    {
        _ResUrl = url ?? "";
        // Null marks the file as still awaited, so clearing it lets the same instance load again.
        _ResObject = null;
        if (_ResUrl.Length == 0)
        {
            VTDebug.LogError("=====  Empty URL   =====");
            return;
        }

        // "a/b.png" gives "b.png"; without a slash LastIndexOf returns -1, and the whole URL
        // becomes the name.
        _ResName = _ResUrl[(_ResUrl.LastIndexOf('/') + 1)..];
    }

    public void Init(Action<AssetData>? callback, string? url)
    {
        _Callback = callback;
        Init(url);
    }

    public virtual void LoadAsset(UrlItemData urlItemData, string assetType)
    {
        if (_ResUrl.Length > 0)
        {
            urlItemData.LoadAsset(_ResUrl, assetType);
        }
    }

    /// <summary>True when this is the file that was awaited; a null object has failed.</summary>
    public virtual bool OnAssetLoaded(string url, object? obj)
    {
        // A repeated result for a file already stored counts as not awaited and does not replace
        // the object.
        bool awaited = _ResUrl.Length > 0 && ResourceManager.Compare(url, _ResUrl) && _ResObject == null;
        if (awaited && obj != null)
        {
            _ResObject = obj;
            LoadContent(obj);
        }

        _Callback?.Invoke(this);
        return awaited;
    }

    public virtual void LoadContent(object? obj) { }

    public void OnAssetLoadingEvent(
        string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        // An error is passed on as well, so the callback also hears of a failed load.
        if (inEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR)
        {
            OnAssetLoaded(inURL, inObject);
        }
    }

    protected T? NameAs<T>(object? obj) where T : Asset
    {
        if (obj is T asset)
        {
            asset.Name = _ResName;
            return asset;
        }

        VTDebug.LogError(obj == null ? "Loaded object is null" : "Obj is not convertible to " + typeof(T).Name);
        return null;
    }
}
