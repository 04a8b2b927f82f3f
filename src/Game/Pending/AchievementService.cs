/*
 * Starts GET requests to the achievement web service and passes the caller's handler and user data
 * along with each one.
 */
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Achievement;

public static class AchievementService
{
    public static void GetAllRanks(ServiceEventHandler? inCallback, object? inUserData) => ServiceCall<ArrayOfUserRank>
        .Create(WebService.NewRequest(WebService.mAchievementURL, "GetAllRanks", inCallback, inUserData)).DoGet();

    /// <summary>
    /// The type argument sets what the answer is read as, so it must change together with the
    /// service method named here.
    /// </summary>
    public static void GetUserAchievements(ServiceEventHandler? inCallback, object? inUserData) => ServiceCall<ArrayOfUserAchievementInfo>
        .Create(WebService.NewRequest(WebService.mAchievementURL, "GetUserAchievements", inCallback, inUserData)).DoGet();
}
