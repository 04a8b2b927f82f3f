namespace WildQuarters.Protocol;

/// <summary>One of the rewards for a level of an achievement.</summary>
public sealed class AchievementItemReward
{
    public string contentId = "";
    public int rewardCount;
    public RewardType rewardType;
}
