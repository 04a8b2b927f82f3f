namespace WildQuarters.Protocol;

/// <summary>How far a player is with one level.</summary>
public sealed class UserAchievementLevel
{
    public int level;
    public int progress;
    public int maxProgress;
    public bool isClaimed;
    public int progressStatus;
    public List<AchievementItemReward> achievementItemRewards = [];
}
