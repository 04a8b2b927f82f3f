namespace ZUVoriv.Resource;

/// <summary>Base of items with an icon and a roll-over voice in bundles. It becomes ready even when a bundle fails.</summary>
public class BundleItemData
{
    public ItemTextureResData _ItemTextureData = new();
    public ItemAudioResData _ItemRVOData = new();
    public List<string> _BundleNames = [];
    public bool pIsReady;

    protected bool mLoadingCalled;
    protected int mCurLoadingBundleIdx;
    protected int mNumBundles = -1;

    /// <summary>Set by the kinds of item whose icon is drawn pixel for pixel; loading does not read it.</summary>
    protected bool mMakePixelPerfect;

    public BundleItemData()
    {
    }

    public BundleItemData(string? tn, string? sn)
    {
        _ItemTextureData.Init(tn);
        _ItemRVOData.Init(sn);
    }

    public Texture? _IconTexture => _ItemTextureData._Texture;
    public AudioClip? _Dlg => _ItemRVOData._Clip;

    /// <summary>True from the moment that loading has been asked for.</summary>
    public virtual bool IsDownloaded() => mLoadingCalled;

    public virtual bool IsNotLoaded() => !mLoadingCalled;

    public bool FindBundle(string bname) => _BundleNames.Contains(bname);

    public virtual void LoadResource()
    {
        pIsReady = false;
        mLoadingCalled = true;
        mNumBundles = 0;
        mCurLoadingBundleIdx = 0;
        _BundleNames.Clear();
        _ItemTextureData.LoadBundle(this);
        _ItemRVOData.LoadBundle(this);
        pIsReady |= mNumBundles == 0;
    }

    public void LoadBundle(string bname)
    {
        if (!FindBundle(bname))
        {
            mNumBundles++;
            _BundleNames.Add(bname);
            ResourceManager.Load(bname, OnResLoadingEvent, ResourceType.ASSET_BUNDLE);
        }
    }

    public void OnResLoadingEvent(
        string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        switch (inEvent)
        {
            case ResourceLoadEvent.PROGRESS:
                OnBundleProgress(inURL, inProgress);
                break;
            case ResourceLoadEvent.COMPLETE:
                OnBundleReady(inURL, inObject as Bundle);
                break;
            case ResourceLoadEvent.ERROR:
                OnBundleError(inURL);
                break;
        }
    }

    public virtual void OnBundleReady(string url, Bundle? bd) => Offer(url, bd);

    public virtual void OnBundleError(string url) => Offer(url, null);

    /// <summary>May run twice: for a bundle that was already there, and again for one that had to be fetched.</summary>
    public virtual void OnAllDownloaded() => pIsReady = true;

    public virtual void OnBundleProgress(string url, float progress) { }

    public virtual void InstanceData() { }

    public virtual void ReleaseData() { }

    public virtual void ShowLoadingItem(bool inShow) { }

    private void Offer(string url, Bundle? bundle)
    {
        _ItemTextureData.OnBundleReady(url, bundle);
        _ItemRVOData.OnBundleReady(url, bundle);
        if (++mCurLoadingBundleIdx == mNumBundles)
        {
            OnAllDownloaded();
        }
    }
}
