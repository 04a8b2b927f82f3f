using ZUVoriv.Achievement;

namespace ZUVoriv.User;

/// <summary>What UserRankData keeps for one world, so that each world starts afresh.</summary>
internal sealed class UserRankDataState : WorldSystem
{
    public Action<string>? OnUpdateRank { get; set; }
    public List<UserAchievementInfo>? Achievements { get; set; }
    public bool Initialized { get; set; }
    public bool RankAnnounced { get; set; }
    public Dictionary<int, List<RankAttribute>>? mRankAttributeData { get; set; }
    public Dictionary<int, List<UserRank>>? mRanks { get; set; }
}
