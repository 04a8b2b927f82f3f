namespace WildQuarters.Protocol;

/// <summary>Asks for the player's statistics of these names, or for all.</summary>
public sealed record StatisticsRequest(List<string>? Names = null) : IBackendRequest<StatisticsResult>;
