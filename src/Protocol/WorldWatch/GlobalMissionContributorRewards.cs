namespace WildQuarters.Protocol;

/// <summary>The final ranks in the global mission that win one kind of chest.</summary>
public sealed record GlobalMissionContributorRewards(int minRank, int maxRank, string contentId);
