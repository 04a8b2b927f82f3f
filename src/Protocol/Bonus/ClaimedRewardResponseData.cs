namespace WildQuarters.Protocol;

/// <summary>What a gift chest held, and the seconds until the next one unlocks.</summary>
public sealed record ClaimedRewardResponseData(int timeLeftToUnlock, ClaimedRewardList claimedRewardList);
