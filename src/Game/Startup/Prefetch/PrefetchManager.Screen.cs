/*
 * Draws the prefetch screen: progress bar, time remaining, mobile data notice and changing
 * pictures. OnStart finds the widgets and hides the screen until Show or ShowDownloadProgress
 * reveals it. OnUpdate then steps the pictures and the network notice each frame until the
 * prefetch is done, while the time estimate advances only as downloads run with no error dialog
 * up. The figures come from mQueue, and a widget that is not found is skipped.
 */
using WildQuarters.Platform.Devices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Prefetch;

// What the player sees while the bundles come.
public partial class PrefetchManager
{
    /// <summary>Seconds between two checks for mobile data.</summary>
    public float _NetworkCheckTime = 1f;

    /// <summary>Seconds between two estimates of the time remaining.</summary>
    public float _SamplingTimeInSecs = 1f;

    /// <summary>Seconds before the first estimate.</summary>
    public float _FirstSamplingTimeInSecs = 1f;

    /// <summary>The opening picture.</summary>
    public SceneObject? _Splash;

    /// <summary>Seconds of the opening picture before the catalogue's pictures follow.</summary>
    public float _SplashTime = 10f;

    /// <summary>Seconds between two of the catalogue's pictures.</summary>
    public float _LoadScreenTime = 3f;
    public LocaleString _MinuteText = new("minute");
    public LocaleString _MinutesText = new("minutes");
    public LocaleString _DownLoadComplete = new("Download Complete");

    private UIProgressBar? mProgressBar;
    private UIWidget? mPercentage;
    private UIWidget? mMessageGroup;
    private UIWidget? mTimeRemaining;
    private UIWidget? mDownloadMessage;
    private UIWidget? mBackground;
    private UIWidget? mNetworkMessage;
    private string mProgressText = "";
    private float mElapsedTime;
    private float mSamplingTimer;
    /// <summary>
    /// Loaded size at the last estimate that saw progress; the next estimate measures its gain from
    /// here.
    /// </summary>
    private float mPrevLoadedBundlesSize;
    /// <summary>
    /// Seconds until the next picture, or null while the splash is hidden, which stops the picture
    /// changes.
    /// </summary>
    private float? mNextPictureIn;
    private Routine? mHints;

    public static void ShowDownloadProgress()
    {
        if (pInstance != null)
        {
            pInstance.ShowProgress();
        }
    }

    public static void Show(bool isVisible)
    {
        if (pInstance != null)
        {
            pInstance.pVisible = isVisible;
            pInstance.ShowSplash(isVisible);
            // Must follow the change of pVisible: ShowErrorDB does nothing on a hidden screen, so
            // a failure that came while hidden gets its dialog now.
            pInstance.ShowErrorDB();
        }
    }

    /// <summary>
    /// Hours and minutes from one hour up, else minutes rounded up: 3660 gives "01:01", 90 gives "2
    /// minutes", 60 gives "1 minute" and 59 gives "&lt; 1 minute", in the default wording.
    /// </summary>
    internal string FormatTimeRemaining(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        double minutes = Math.Ceiling(time.TotalMinutes);
        return time.TotalHours >= 1 ? $"{(int)time.TotalHours:00}:{time.Minutes:00}"
            : time.Minutes >= 1 ? $"{minutes} {(minutes == 1 ? _MinuteText : _MinutesText).GetLocalizedString()}"
            : "< 1 " + _MinuteText.GetLocalizedString();
    }

    protected override void OnStart()
    {
        base.OnStart();
        mProgressBar = FindWidget("ProgressBar", true) as UIProgressBar;
        mPercentage = FindWidget("DownloadPercentage", true);
        mMessageGroup = FindWidget("MessageGroup", true);
        mTimeRemaining = FindWidget("TimeRemainingMessage", true);
        mDownloadMessage = FindWidget("DownloadMessage", true);
        mBackground = FindWidget("AniPrefetchBkg", true);
        mNetworkMessage = FindWidget("NetworkMessage", true);
        // Kept as the prefix for the counts, because UpdateProgressUI overwrites the bar's own
        // text.
        mProgressText = mProgressBar != null ? mProgressBar.pText : "";
        ShowNetworkMessage();
        ShowSplash(false);
        pVisible = false;
    }

    private static void SetText(UIWidget? widget, string text)
    {
        if (widget != null)
        {
            widget.pText = text;
        }
    }

    private static void SetVisible(UIWidget? widget, bool visible)
    {
        if (widget != null)
        {
            widget.pVisible = visible;
        }
    }

    private void ShowProgress()
    {
        pVisible = mPrefetchState != PrefetchState.DONE;
        ShowSplash(pVisible);
        SetVisible(mMessageGroup, true);
        UpdateProgressUI();
        ShowErrorDB();
    }

    private void ShowSplash(bool visible)
    {
        mNextPictureIn = visible ? _SplashTime : null;
        if (_Splash != null)
        {
            _Splash.SetActive(visible);
        }
    }

    private void StartHints()
    {
        // Downloads that resume after a lost connection come through here again, so the earlier
        // hints are stopped before new ones start.
        StopRoutine(mHints);
        mHints = StartRoutine(LoadingTextData.pInstance.ShowHints(LoadingTextType.PREFETCH, "", mDownloadMessage));
        // Starts the timer part way so that the first estimate comes after its own delay: with
        // sampling at 5 and first sampling at 2, it starts at 3 and is due 2 seconds later.
        mSamplingTimer = _SamplingTimeInSecs - _FirstSamplingTimeInSecs;
    }

    private void UpdateProgressUI()
    {
        if (mProgressBar == null)
        {
            return;
        }

        float fraction = mQueue.pFraction;
        mProgressBar.pProgress = fraction;
        // With 3 of 12 bundles done and an empty prefix this reads "3 / 12"; TrimStart drops the
        // space the prefix would have needed.
        mProgressBar.pText = mQueue.pIsComplete
            ? _DownLoadComplete.GetLocalizedString()
            : $"{mProgressText} {mQueue.pCompletedCount} / {mQueue.pCount}".TrimStart();
        // The cast cuts the fraction off, so 99.9 shows as 99% and 100% waits for a full fraction.
        SetText(mPercentage, $"{(int)(fraction * 100f)}%");
    }

    private void StepTimeRemaining()
    {
        mSamplingTimer += Time.Delta;
        if (mSamplingTimer < _SamplingTimeInSecs)
        {
            return;
        }

        mSamplingTimer = 0f;
        float loaded = mQueue.pLoadedSize;
        // Without a gain the old estimate stays on screen, and the division below never meets a
        // zero.
        if (loaded > mPrevLoadedBundlesSize)
        {
            // Remaining size divided by the speed of the last sample: 100 in total, 20 loaded now
            // and 10 before, over 1 second, gives 1 * 80 / 10 = 8 seconds.
            float seconds = _SamplingTimeInSecs * (mQueue.pTotalSize - loaded) / (loaded - mPrevLoadedBundlesSize);
            SetText(mTimeRemaining, FormatTimeRemaining((int)seconds));
            mPrevLoadedBundlesSize = loaded;
        }
    }

    private void StepNetworkMessage()
    {
        mElapsedTime += Time.Delta;
        if (mElapsedTime >= _NetworkCheckTime)
        {
            mElapsedTime = 0f;
            ShowNetworkMessage();
        }
    }

    private void ShowNetworkMessage() => SetVisible(mNetworkMessage, Device.Current.IsOnMobileData);

    private void StepPictures()
    {
        // Null minus a number stays null, and null < 0 is false, so nothing loads while the splash
        // is hidden.
        mNextPictureIn -= Time.Delta;
        if (mNextPictureIn < 0f && mBackground != null)
        {
            mNextPictureIn = _LoadScreenTime;
            if (LoadScreenData.GetLoadScreenWithTag("Prefetch") is { } picture)
            {
                ResourceManager.Load(picture.Name, OnPictureEvent);
            }
        }
    }

    private void OnPictureEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        // Events that carry no texture, such as progress or an error, leave the current picture in
        // place.
        if (content is Texture picture && mBackground != null)
        {
            mBackground.pSprite = Sprite.From(picture);
        }
    }
}
