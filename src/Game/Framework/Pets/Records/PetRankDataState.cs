using ZUVoriv.Achievement;

namespace ZUVoriv.Pet;

/// <summary>What PetRankData keeps for one world, so that each world starts afresh.</summary>
internal sealed class PetRankDataState : WorldSystem
{
    public PetAchievementInfoReady? Callback { get; set; }
    public bool IsReady { get; set; }
    public Dictionary<string, UserAchievementInfo> mPetAchievementInfo { get; } = [];
}
