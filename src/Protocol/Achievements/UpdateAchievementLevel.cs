namespace WildQuarters.Protocol;

/// <summary>A level of the achievement that was counted.</summary>
public sealed class UpdateAchievementLevel
{
    public int level;
    public int maxProgress;
    public bool isClaimed;
}
