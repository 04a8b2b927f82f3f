namespace WildQuarters.Protocol;

/// <summary>An achievement, with its levels from lowest to highest.</summary>
public sealed class MasterAchievementsItem
{
    public int achievementId;
    public List<AchievementLevel> achievementLevels = [];
}
