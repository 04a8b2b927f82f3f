namespace WildQuarters.Protocol;

/// <summary>The gift chests, and the seconds until the next one unlocks: 0 while one is waiting.</summary>
public sealed record ShortTermBonusResponse(int timeLeftToUnlock, RewardInfo[] freeRewards, ZooPassRewardInfo[] passRewards);
