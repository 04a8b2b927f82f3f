using ZUVoriv.Achievement;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>A pet's rank arrived.</summary>
public delegate void UserRankForPetReady(UserRank rank, object? userData);

/// <summary>A pet's record on the pets' rank track arrived; none when it could not be had.</summary>
public delegate void UserAchievementInfoForPetReady(UserAchievementInfo? achievementInfo, object? userData);

/// <summary>The records of all of a user's pets arrived; none when they could not be had.</summary>
public delegate void UserAchievementInfoForAllPetsReady(List<UserAchievementInfo>? achievementInfo, object? userData);

public delegate void PetAchievementInfoReady();

/// <summary>What a rank request hands back to its reply.</summary>
public sealed class PetInfoCallBackData
{
    public Guid? _EntityID;
    public UserRankForPetReady? _RankCallback;
    public UserAchievementInfoForPetReady? _AchievementCallback;
    public UserAchievementInfoForAllPetsReady? _AllPetsAchievementsCallback;
    public object? _UserData;

    public PetInfoCallBackData(Guid? entityID, UserRankForPetReady? callback, object? userData) =>
        (_EntityID, _RankCallback, _UserData) = (entityID, callback, userData);

    public PetInfoCallBackData(Guid? entityID, UserAchievementInfoForPetReady? callback, object? userData) =>
        (_EntityID, _AchievementCallback, _UserData) = (entityID, callback, userData);

    public PetInfoCallBackData(UserAchievementInfoForAllPetsReady? callback, object? userData) =>
        (_AllPetsAchievementsCallback, _UserData) = (callback, userData);
}
