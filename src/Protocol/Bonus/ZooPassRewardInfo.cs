namespace WildQuarters.Protocol;

/// <summary>The pass holders' gift chests at one pass level.</summary>
public sealed record ZooPassRewardInfo(int passLevel, RewardInfo[] rewards);
