namespace WildQuarters.Protocol;

/// <summary>Totals of a player's statistics.</summary>
public sealed record StatisticsResult(List<StatisticValue>? Statistics);
