namespace WildQuarters.Protocol;

/// <summary>A statistic's total or, in an update, what to add to it.</summary>
public sealed record StatisticValue(string StatisticName, int Value, int? Version = null);
