namespace WildQuarters.Protocol;

/// <summary>A player's standing in every achievement.</summary>
public sealed class UserAchievementsData
{
    public List<UserAchievementItem> achievementList = [];
}
