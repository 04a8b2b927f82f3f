/*
 * Serves rewarded videos from a service whose state is polled each frame. Init starts the service,
 * and OnUpdate notices when it has come up and when a requested video is on screen. ShowAd hands
 * the service a callback, OnResult, through which the end of the video is reported.
 */
using WildQuarters.Platform;
using ZUVoriv.Product;
using Environment = ZUVoriv.Product.Environment;

namespace ZUVoriv;

/// <summary>Rewarded videos from the service that has to be polled.</summary>
public sealed class KinetAdsPlugin : AdPlugin
{
    private static RewardedVideoService Service => RewardedVideoService.Current;

    private string Placement => _PlatformData.GetValue("RewardedVideoAd");

    public override void Init()
    {
        if (_PlatformData.GetValue("AppId") is { Length: > 0 } gameId && !Service.IsInitialized)
        {
            Service.Initialize(gameId, testMode: ProductSettings.GetEnvironment() != Environment.LIVE);
            VTDebug.Log($"AdPlugin {_ProviderName} initialized as {gameId}", LOG_MASK);
        }
    }

    /// <summary>
    /// The service is asked about the placement only once Offers has ruled out an empty one.
    /// </summary>
    public override bool AdAvailable(AdType adType) => CheckConnected() && Offers(adType) && Service.IsReady(Placement);

    public override bool ShowAd(AdParams request)
    {
        if (!base.ShowAd(request) || !Offers(request.adType))
        {
            return false;
        }

        OnAdRequested();
        Service.Show(Placement, OnResult);
        return true;
    }

    protected override void OnUpdate()
    {
        // Testing mIsConnected first keeps the connection from being reported again on later
        // frames.
        if (!mIsConnected && Service.IsInitialized)
        {
            OnConnectSucceeded();
        }

        if (mIsAdRequested && Service.IsShowing)
        {
            OnAdOpened();
        }
    }

    private bool Offers(AdType adType)
    {
        if (Placement.Length == 0)
        {
            VTDebug.Log("AdPlugin.ShowAd: Placement id empty.", LOG_MASK);
        }

        // A plain VIDEO is refused too, even with a placement set.
        return adType == AdType.REWARDED_VIDEO && Placement.Length > 0;
    }

    private void OnResult(VideoResult result)
    {
        if (result == VideoResult.Failed)
        {
            OnShowAdFailed("The video could not be shown.");
        }
        else
        {
            // Any result but Failed and Finished counts as skipped.
            End(result == VideoResult.Finished ? AdReport.Finished : AdReport.Skipped);
        }
    }
}
