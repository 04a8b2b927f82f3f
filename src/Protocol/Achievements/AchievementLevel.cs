namespace WildQuarters.Protocol;

/// <summary>A level of an achievement, complete once the total count reaches its maximum.</summary>
public sealed class AchievementLevel
{
    public int level;
    public int imgId;
    public int maxProgress;
    public List<AchievementItemReward> achievementItemRewards = [];
}
