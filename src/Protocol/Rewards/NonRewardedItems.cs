namespace WildQuarters.Protocol;

/// <summary>An amount of a currency or of rank points that was granted.</summary>
public sealed class NonRewardedItems
{
    public RewardType rewardType;
    public int rewardCount;
}
