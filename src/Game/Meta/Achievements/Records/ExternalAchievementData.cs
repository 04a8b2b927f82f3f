namespace WQZoo;

/// <summary>The document that names and pictures the achievements.</summary>
public sealed class ExternalAchievementData
{
    public List<ExternalAchievement> achievementsData = [];
}
