using WildQuarters.Platform;
using ZUVoriv.UI;

namespace ZUVoriv;

/// <summary>Videos and interstitials from the network for children's apps. Each is loaded only when it is asked for.</summary>
public sealed class SuperAwesomePlugin : AdPlugin
{
    private readonly FamilyAdChannel mChannel;
    private int mVideoAdPId;
    private int mInterstitialAdPId;

    public SuperAwesomePlugin() => mChannel = new FamilyAdChannel(OnNetworkEvent);

    public override void Init()
    {
        (mVideoAdPId, mInterstitialAdPId) = (ReadId("VideoPlacementId"), ReadId("InterstitialPlacementId"));
        OnConnectSucceeded();
        VTDebug.Log($"AdPlugin {_ProviderName} has the placements {mVideoAdPId} and {mInterstitialAdPId}", LOG_MASK);
    }

    public override bool AdAvailable(AdType adType) => CheckConnected();

    public override bool ShowAd(AdParams request)
    {
        if (!base.ShowAd(request))
        {
            return false;
        }

        if (request.adType is AdType.VIDEO or AdType.REWARDED_VIDEO)
        {
            UICursorManager.SetCursor("Loading");
            mChannel.Load(mVideoAdPId);
        }
        else if (request.adType == AdType.INTERSTITIAL)
        {
            mChannel.Load(mInterstitialAdPId);
        }

        return true;
    }

    private int ReadId(string key) => int.TryParse(_PlatformData.GetValue(key), out int id) ? id : 0;

    private void OnNetworkEvent(PlacementEvent what)
    {
        switch (what)
        {
            case PlacementEvent.Loaded:
                mChannel.Play();
                OnAdRequested();
                break;
            case PlacementEvent.Empty or PlacementEvent.FailedToLoad:
                OnShowAdFailed("Failed to load SA ad");
                break;
            case PlacementEvent.Shown:
                OnAdOpened();
                break;
            case PlacementEvent.FailedToShow:
                OnShowAdFailed("Failed to show SA ad");
                break;
            case PlacementEvent.Ended:
                OnAdFinished();
                break;

            // Closed before its end: unreported, it would leave the game mute and the plugin busy.
            case PlacementEvent.Closed when mIsShowingAd:
                OnAdClosed();
                break;
        }
    }
}
