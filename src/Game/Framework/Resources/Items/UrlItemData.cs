/*
 * Loads an item's assets and dresses its widget once each request has been answered. LoadResource
 * resets the two counters and calls LoadAssetData, where each LoadAsset call adds one to
 * mAssetCount. Completions and errors alike come back through Offer, which counts the answers and
 * runs OnAllDownloaded when the two counters are equal.
 */
using ZUVoriv.UI;

namespace ZUVoriv.Resource;

/// <summary>An item whose picture and roll-over voice come from addresses, not bundles, and go onto a widget.</summary>
public class UrlItemData
{
    public TextureData _ItemTextureData = new();
    public AudioData _ItemRollOverVOData = new();
    public UIWidget? _Widget;

    protected WidgetState mWidgetState = WidgetState.INTERACTIVE;

    private int mCurLoadingAssetIndex;
    private int mAssetCount;

    public UrlItemData()
    {
    }

    public UrlItemData(string? tn, string? sn)
    {
        _ItemTextureData.Init(tn);
        _ItemRollOverVOData.Init(sn);
    }

    public bool pIsReady { get; protected set; }
    public Texture? pIconTexture => _ItemTextureData._Texture;
    public AudioClip? pRollOverVO => _ItemRollOverVOData._Clip;

    public virtual void LoadResource()
    {
        pIsReady = false;
        mCurLoadingAssetIndex = 0;
        mAssetCount = 0;
        ShowLoadingWidget(true);
        LoadAssetData();
        // Nothing was requested, so no event will come to finish the item; it becomes ready here,
        // without OnAllDownloaded dressing the widget.
        if (mAssetCount == 0)
        {
            pIsReady = true;
            ShowLoadingWidget(false);
        }
    }

    public virtual void LoadAssetData()
    {
        _ItemTextureData.LoadAsset(this, "Image");
        _ItemRollOverVOData.LoadAsset(this, "Sound");
    }

    /// <summary>A kind other than "Image" or "Sound" is only counted: the subclass that names it fetches it.</summary>
    public void LoadAsset(string url, string assetType)
    {
        // Counted before Load, so that an answer given inside that call already finds its request
        // in the total. With two assets answered that way, OnAllDownloaded runs at 1 of 1 and
        // again at 2 of 2. A subclass that fetches another kind must report to OnAssetLoaded or
        // OnAssetLoadFailed, or the total is not reached.
        mAssetCount++;
        if (assetType is "Image" or "Sound")
        {
            ResourceManager.Load(url, OnAssetLoadingEvent, assetType == "Image" ? ResourceType.IMAGE : ResourceType.AUDIO);
        }
    }

    public virtual void OnAssetLoaded(string url, object? bd) => Offer(url, bd);

    public virtual void OnAssetLoadFailed(string url) => Offer(url, null);

    public virtual void OnAllDownloaded()
    {
        // Without a widget the item does not become ready here, and the loading widget is not told
        // to hide.
        if (_Widget == null)
        {
            return;
        }

        _Widget.pTexture = pIconTexture;
        _Widget.pState = mWidgetState;
        RollOverVoice.Give(_Widget, pRollOverVO);
        pIsReady = true;
        _Widget.pVisible = true;
        ShowLoadingWidget(false);
    }

    public virtual void OnAssetLoadProgress(string url, float progress) { }

    public virtual void ShowLoadingWidget(bool show) { }

    private void OnAssetLoadingEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        switch (loadEvent)
        {
            case ResourceLoadEvent.PROGRESS:
                OnAssetLoadProgress(url, progress);
                break;
            case ResourceLoadEvent.COMPLETE:
                OnAssetLoaded(url, content);
                break;
            case ResourceLoadEvent.ERROR:
                OnAssetLoadFailed(url);
                break;
        }
    }

    private void Offer(string url, object? content)
    {
        // Both assets are offered each URL, with null content for a failure. A failure counts as
        // an answer, so one missing asset does not hold back the other.
        _ItemTextureData.OnAssetLoaded(url, content);
        _ItemRollOverVOData.OnAssetLoaded(url, content);
        if (++mCurLoadingAssetIndex == mAssetCount)
        {
            OnAllDownloaded();
        }
    }
}
