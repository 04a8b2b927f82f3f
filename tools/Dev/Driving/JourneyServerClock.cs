namespace WildQuarters.Dev.Driving;

/// <summary>
/// The clock of a server that a journey's games share from outside it: it starts at the journeys' first morning and runs
/// at the system's pace, so that the forms a game signs with its journey clock carry the server's own time.
/// </summary>
internal sealed class JourneyServerClock : TimeProvider
{
    private readonly TimeSpan mBehind = TimeProvider.System.GetUtcNow() - JourneyClock.FirstRun;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - mBehind;
}
