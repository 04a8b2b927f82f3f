/*
 * Plays the shared HouseVideo and turns its ending into one VideoResult per Show call. Initialize
 * has to come first with a non-empty game ID, or IsReady stays false. IsReady is also false while
 * a video is playing.
 */
namespace WildQuarters.Platform;

/// <summary>Stands in for an advert service that is polled for its state and reports one result for each video.</summary>
public sealed class RewardedVideoService : WorldSystem
{
    public static RewardedVideoService Current => World.Current.Get<RewardedVideoService>();

    public bool IsInitialized { get; private set; }

    public bool IsInTestMode { get; private set; }

    public bool IsShowing { get; private set; }

    public void Initialize(string gameId, bool testMode) => (IsInitialized, IsInTestMode) = (gameId.Length > 0, testMode);

    public bool IsReady(string placement) => IsInitialized && placement.Length > 0 && HouseVideo.Current.CanPlay;

    public void Show(string placement, Action<VideoResult> report)
    {
        if (!IsReady(placement))
        {
            // Posted, not called directly, so the caller gets no answer from inside its own call.
            MainThread.Post(() => report(VideoResult.Failed));
            return;
        }

        // Set before Play, because Play raises Started at once and its handlers may read this.
        IsShowing = true;
        HouseVideo.Current.Play(watched =>
        {
            // Cleared before the report, so the callback already sees the video as over.
            IsShowing = false;
            report(watched ? VideoResult.Finished : VideoResult.Skipped);
        });
    }
}
