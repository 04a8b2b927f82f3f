namespace ZUVoriv.PlayFabServices;

/// <summary>What VisitManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class VisitManagerState : WorldSystem
{
    public VisitedPlayerData? VisitedPlayer { get; set; }
}
