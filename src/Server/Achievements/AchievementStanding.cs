namespace WildQuarters.Server;

/// <summary>What is stored of one player's way through one achievement.</summary>
public sealed class AchievementStanding
{
    public int Progress { get; set; }

    /// <summary>The highest level that has been paid; levels are claimed in order.</summary>
    public int ClaimedLevel { get; set; }
}
