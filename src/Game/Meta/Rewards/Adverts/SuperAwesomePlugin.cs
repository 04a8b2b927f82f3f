/*
 * Plays videos and interstitials through one channel each, whose events drive an AdState and the
 * reports to the base class. A video is loaded by ShowAd and played when its Loaded event arrives.
 * An interstitial is played at once, and most of its outcomes set the state to Load, so that
 * OnUpdate fetches the next one ahead of its request. Load is thus a wish that OnUpdate carries
 * out, while Loading marks a load under way.
 */
using WildQuarters.Platform;
using ZUVoriv.UI;

namespace ZUVoriv;

/// <summary>Videos and interstitials from the network for children's apps. Each is loaded only when it is asked for.</summary>
public sealed class SuperAwesomePlugin : AdPlugin
{
    private readonly FamilyAdChannel mVideoChannel;
    private readonly FamilyAdChannel mInterstitialChannel;
    private int mVideoAdPId;
    private int mInterstitialAdPId;
    private AdState mVideoAdState;
    private AdState mInterstitialAdState;

    public SuperAwesomePlugin()
    {
        mVideoChannel = new FamilyAdChannel(OnVideoEvent);
        mInterstitialChannel = new FamilyAdChannel(OnInterstitialEvent);
    }

    public override void Init()
    {
        (mVideoAdPId, mInterstitialAdPId) = (ReadId("VideoPlacementId"), ReadId("InterstitialPlacementId"));
        // Counts as connected once the ids are read, without waiting for an answer from the
        // network, even where an id came out as 0.
        OnConnectSucceeded();
        mVideoAdState = AdState.None;
        VTDebug.Log($"AdPlugin {_ProviderName} has the placements {mVideoAdPId} and {mInterstitialAdPId}", LOG_MASK);
    }

    /// <summary>
    /// The type is not looked at: whether the network has an advert to give is learnt only from the
    /// events that follow ShowAd.
    /// </summary>
    public override bool AdAvailable(AdType adType) => CheckConnected();

    public override bool ShowAd(AdParams request)
    {
        if (!base.ShowAd(request))
        {
            return false;
        }

        // Both kinds of video share one channel, placement and state. OnAdRequested waits for the
        // Loaded event here, whereas an interstitial reports its request at once.
        if (request.adType is AdType.VIDEO or AdType.REWARDED_VIDEO)
        {
            // Set before the call, so that a state set by an event raised inside Load would not be
            // overwritten.
            mVideoAdState = AdState.Loading;
            mVideoChannel.Load(mVideoAdPId);
            mIsShowingAd = false;
            UICursorManager.SetCursor("Loading");
        }
        else if (request.adType == AdType.INTERSTITIAL)
        {
            mIsShowingAd = false;
            // Comes before Play because the Loaded event plays an interstitial only while
            // mIsAdRequested is set.
            OnAdRequested();
            mInterstitialChannel.Play();
        }

        return true;
    }

    /// <summary>An advert asked to load is loaded on the next frame; a failed one may be asked for again.</summary>
    protected override void OnUpdate()
    {
        if (mIsConnected)
        {
            mVideoAdState = LoadWhenAsked(mVideoChannel, mVideoAdPId, mVideoAdState);
            mInterstitialAdState = LoadWhenAsked(mInterstitialChannel, mInterstitialAdPId, mInterstitialAdState);
        }

        // Runs after the load step and turns Failed into None, not Load, so a failed load is not
        // repeated frame after frame.
        mVideoAdState = mVideoAdState == AdState.Failed ? AdState.None : mVideoAdState;
        mInterstitialAdState = mInterstitialAdState == AdState.Failed ? AdState.None : mInterstitialAdState;
    }

    /// <summary>
    /// Returns the state to store. With placement 12, Load becomes Loading, so the channel is asked
    /// once and not on each frame; with placement 0, Load stays as it is and nothing is asked of
    /// the channel.
    /// </summary>
    private static AdState LoadWhenAsked(FamilyAdChannel channel, int placement, AdState state)
    {
        if (placement == 0 || state != AdState.Load)
        {
            return state;
        }

        channel.Load(placement);
        return AdState.Loading;
    }

    /// <summary>
    /// A missing, non-numeric or overflowing text gives 0, which LoadWhenAsked takes as having no
    /// placement: "12" gives 12, "12a" gives 0.
    /// </summary>
    private int ReadId(string key) => int.TryParse(_PlatformData.GetValue(key), out int id) ? id : 0;

    private void OnVideoEvent(PlacementEvent what)
    {
        switch (what)
        {
            case PlacementEvent.Loaded:
                mVideoAdState = AdState.Loaded;
                mVideoChannel.Play();
                OnAdRequested();
                break;
            // Having no advert is a failure here, since a video is loaded to answer a request.
            case PlacementEvent.Empty or PlacementEvent.FailedToLoad:
                OnShowAdFailed("Failed to load SA ad");
                mVideoAdState = AdState.Failed;
                break;
            case PlacementEvent.Shown:
                OnAdOpened();
                break;
            case PlacementEvent.FailedToShow:
                mVideoAdState = AdState.None;
                OnShowAdFailed("Failed to show SA ad");
                break;
            case PlacementEvent.Ended:
                mVideoAdState = AdState.None;
                OnAdFinished();
                break;
            case PlacementEvent.Closed:
                mVideoAdState = AdState.None;

                // Closed before its end: unreported, it would leave the game mute and the plugin busy.
                if (mIsShowingAd)
                {
                    OnAdClosed();
                }

                break;
        }
    }

    private void OnInterstitialEvent(PlacementEvent what)
    {
        switch (what)
        {
            // One loaded ahead waits for the next request: played at once, the interstitials would follow each other unasked.
            case PlacementEvent.Loaded:
                mInterstitialAdState = AdState.Loaded;
                if (mIsAdRequested)
                {
                    mInterstitialChannel.Play();
                }

                break;
            // Unlike an empty video, this is not reported as a failure: OnUpdate loads one, and
            // its Loaded event plays it if the request still stands.
            case PlacementEvent.Empty:
                mInterstitialAdState = AdState.Load;
                break;
            case PlacementEvent.FailedToLoad:
                OnShowAdFailed("Failed to load SA ad");
                mInterstitialAdState = AdState.Failed;
                break;
            case PlacementEvent.Shown:
                OnAdOpened();
                break;
            case PlacementEvent.FailedToShow:
                mInterstitialAdState = AdState.Load;
                OnShowAdFailed("Failed to load SA ad");
                break;
            // Asks for the next interstitial as soon as this one is over, to have it ready before
            // it is requested.
            case PlacementEvent.Ended:
                mInterstitialAdState = AdState.Load;
                OnAdFinished();
                break;
            case PlacementEvent.Closed:
                mInterstitialAdState = AdState.Load;
                if (mIsShowingAd)
                {
                    OnAdClosed();
                }

                break;
        }
    }
}
