namespace WQZoo;

/// <summary>What AchievementsAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class AchievementsAPIHandlerState : WorldSystem
{
    public AchievementsAPIHandler? Instance { get; set; }
}
