namespace WildQuarters.Protocol;

/// <summary>What was added to an achievement, and its new total.</summary>
public sealed class UpdateAchievementData
{
    public int achievementId;
    public int count;
    public int progress;
    public List<UpdateAchievementLevel> achievementLevels = [];
}
