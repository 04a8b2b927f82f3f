/*
 * Tells FamilyAdChannel's callback how loading or playing went; Ended comes before Closed only for
 * a fully watched video.
 */
namespace WildQuarters.Platform;

public enum PlacementEvent
{
    Loaded,
    Empty,
    FailedToLoad,
    AlreadyLoaded,
    Shown,
    FailedToShow,
    Clicked,
    Ended,
    Closed,
}
