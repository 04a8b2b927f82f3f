using WQZoo.APIHandler;

namespace WQZoo;

/// <summary>The server's answer about a player's progress.</summary>
public sealed class UserAchievementsDataResponse : BaseResponse
{
    public UserAchievementsData responseData = new();
}
