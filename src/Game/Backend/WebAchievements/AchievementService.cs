/*
 * Asks the web services about points, ranks and rewards, one method for each operation. Every
 * public method ends in a GET through a ServiceCall typed for the expected answer; nothing is
 * returned, so results reach the caller only through inCallback, with inUserData handed along. The
 * two methods that ask for rewards also sign the request before sending it. The class keeps no
 * state of its own, so no call depends on an earlier one.
 */
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Achievement;

/// <summary>The web services' points, ranks and payouts. The zoo's own achievements are another matter.</summary>
public static class AchievementService
{
    /// <summary>Answers with the game currency that the points are worth; nothing is granted.</summary>
    public static void GetPayout(string moduleName, int points, ServiceEventHandler? inCallback, object? inUserData)
    {
        // Goes to mMissionURL, unlike the other operations here, so the Request helper does not
        // fit.
        var request = WebService.NewRequest(WebService.mMissionURL, "GetPayout", inCallback, inUserData);
        request.AddParam("ModuleName", moduleName);
        request.AddParam("points", points);
        ServiceCall<int>.Create(request).DoGet();
    }

    /// <summary>Answers with the array of rewards granted.</summary>
    public static void ApplyPayout(string moduleName, int points, ServiceEventHandler? inCallback, object? inUserData)
    {
        var request = Request("ApplyPayout", inCallback, inUserData);
        request.AddParam("ModuleName", moduleName);
        request.AddParam("points", points);
        // Signing comes after the parameters and takes the same values in the same order; a
        // parameter added above needs a look here too.
        WebService.Sign(request, moduleName, points);
        ServiceCall<AchievementReward[]>.Create(request).DoGet();
    }

    /// <summary>Answers with the array of rewards granted.</summary>
    public static void SetUserAchievementAndGetReward(int achievementID, ServiceEventHandler? inCallback, object? inUserData)
    {
        var request = Request("SetUserAchievementAndGetReward", inCallback, inUserData);
        request.AddParam("achievementID", achievementID);
        WebService.Sign(request, achievementID);
        ServiceCall<AchievementReward[]>.Create(request).DoGet();
    }

    public static void GetAllRanks(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<ArrayOfUserRank>.Create(Request("GetAllRanks", inCallback, inUserData)).DoGet();

    public static void GetUserAchievements(ServiceEventHandler? inCallback, object? inUserData) =>
        ServiceCall<ArrayOfUserAchievementInfo>.Create(Request("GetUserAchievements", inCallback, inUserData)).DoGet();

    public static void GetAchievementsByUserID(string userID, ServiceEventHandler? inCallback, object? inUserData) =>
        GetForUser(Request("GetAchievementsByUserID", inCallback, inUserData), userID);

    public static void GetPetAchievementsByUserID(string userID, ServiceEventHandler? inCallback, object? inUserData) =>
        GetForUser(Request("GetPetAchievementsByUserID", inCallback, inUserData), userID);

    /// <summary>
    /// Shared ending of the two by-user lookups, which differ only in the operation's name and get
    /// the same type of answer.
    /// </summary>
    private static void GetForUser(ServiceRequest request, string userID)
    {
        request.AddParam("userID", userID);
        ServiceCall<ArrayOfUserAchievementInfo>.Create(request).DoGet();
    }

    /// <summary>
    /// Binds the operation to mAchievementURL; the caller still has to add parameters and send it.
    /// </summary>
    private static ServiceRequest Request(string operation, ServiceEventHandler? callback, object? userData) =>
        WebService.NewRequest(WebService.mAchievementURL, operation, callback, userData);
}
