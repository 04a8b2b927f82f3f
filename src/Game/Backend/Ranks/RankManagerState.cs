namespace ZUVoriv.PlayFabServices;

/// <summary>What RankManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class RankManagerState : WorldSystem
{
    public Action? OnRankInitialized { get; set; }
    public Action<UserRankData>? OnRankUpdated { get; set; }
    public Action<UserRankData, int>? OnRankValueUpdated { get; set; }
    public Vector3 mRewardParticlePosition { get; set; }
    public LoginResult? TracksLogin { get; set; }
    public bool IsReady { get; set; }
}
