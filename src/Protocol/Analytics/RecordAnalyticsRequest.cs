namespace WildQuarters.Protocol;

/// <summary>Stores a batch of the player's analytics events, oldest first.</summary>
public sealed record RecordAnalyticsRequest(IReadOnlyList<AnalyticsEvent> Events) : IBackendRequest<EmptyResult>
{
    /// <summary>The most events a batch may hold.</summary>
    public const int MaxEvents = 50;

    public const int MaxServiceLength = 32;
    public const int MaxNameLength = 64;

    /// <summary>The longest that an event's details may be as JSON text.</summary>
    public const int MaxValuesLength = 2048;
}
