namespace WildQuarters.Platform;

/// <summary>
/// Stands in for one kind of advert of a network for children's apps: loaded, then played, with an event for each step.
/// </summary>
public sealed class FamilyAdChannel(Action<PlacementEvent> report)
{
    private bool mLoaded;

    public void Load(int placement) => MainThread.Post(() =>
    {
        bool had = mLoaded;
        mLoaded = placement != 0 && HouseVideo.Current.InStock;
        report(placement == 0 ? PlacementEvent.FailedToLoad
            : !mLoaded ? PlacementEvent.Empty
            : had ? PlacementEvent.AlreadyLoaded
            : PlacementEvent.Loaded);
    });

    public void Play() => MainThread.Post(() =>
    {
        (bool playable, mLoaded) = (mLoaded && HouseVideo.Current.CanPlay, false);
        report(playable ? PlacementEvent.Shown : PlacementEvent.FailedToShow);
        if (playable)
        {
            HouseVideo.Current.Play(Finish);
        }
    });

    private void Finish(bool watched)
    {
        if (watched)
        {
            report(PlacementEvent.Ended);
        }

        report(PlacementEvent.Closed);
    }
}
