namespace ZUVoriv.Resource;

/// <summary>One resource of an item, named ROOT/bundle/asset or bundle/asset, and the asset once its bundle is there.</summary>
public class ItemResNameData
{
    public string _ResFullName = "";
    public string _ResName = "";
    public string _ResBundleName = "";
    public EngineObject? _ResObject;

    /// <summary>The root of a name that has none.</summary>
    public string _Location = "RS_DATA/";
    public Bundle? _Bundle;
    public ItemResEventHandler? _Callback;

    private bool mLoaded;

    /// <summary>An empty name, or "NULL", means that the item has no such resource.</summary>
    public virtual void Init(string? resName)
    {
        _ResBundleName = "";
        _ResObject = null;
        mLoaded = string.IsNullOrEmpty(resName);
        if (!string.IsNullOrEmpty(resName))
        {
            _ResFullName = resName;
            SplitName();
        }
    }

    public void Init(string location, string? resName)
    {
        _Location = location;
        Init(resName);
    }

    public void Init(ItemResEventHandler? callback, string? resName, string? location = null)
    {
        _Callback = callback;
        Init(location ?? _Location, resName);
    }

    public virtual bool IsDataLoaded() => mLoaded;

    /// <summary>Loads the bundle for this resource alone.</summary>
    public virtual void LoadData() => ResourceManager.Load(_ResBundleName, OnResLoadingEvent, ResourceType.ASSET_BUNDLE);

    /// <summary>Has the item load the bundle, which it may share with the item's other resources.</summary>
    public virtual void LoadBundle(BundleItemData iData)
    {
        if (_ResBundleName.Length > 0)
        {
            iData.LoadBundle(_ResBundleName);
        }
    }

    /// <summary>True when this is the bundle that the resource was waiting for; a null bundle has failed.</summary>
    public virtual bool OnBundleReady(string url, Bundle? bd)
    {
        bool awaited = _ResBundleName.Length > 0 && ResourceManager.Compare(url, _ResBundleName) && _ResObject == null;
        mLoaded |= awaited;
        if (awaited && bd != null)
        {
            _Bundle = bd;
            _ResObject = LoadRes(bd);
        }

        _Callback?.Invoke(this);
        return awaited;
    }

    public virtual EngineObject? LoadRes(Bundle bd) => null;

    public void OnResLoadingEvent(
        string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR)
        {
            OnBundleReady(inURL, inObject as Bundle);
        }
    }

    private void SplitName()
    {
        switch (_ResFullName.Split('/'))
        {
            case [string bundle, string asset]:
                (_ResBundleName, _ResName) = (_Location.TrimEnd('/') + "/" + bundle, asset);
                break;
            case [string root, string bundle, string asset]:
                (_Location, _ResBundleName, _ResName) = (root, root + "/" + bundle, asset);
                break;
            default:
                _ResName = "";
                if (_ResFullName != "NULL")
                {
                    VTDebug.LogError("Invalid resource " + _ResFullName);
                }

                break;
        }
    }
}
