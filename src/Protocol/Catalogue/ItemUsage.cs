namespace WildQuarters.Protocol;

/// <summary>How an item is used up. A pack with a usage period vanishes once its contents are handed over.</summary>
public sealed record ItemUsage(int? UsageCount = null, int? UsagePeriod = null, string? UsagePeriodGroup = null);
