using WQZoo.APIHandler;

namespace WQZoo;

/// <summary>The server's answer about the list of all achievements.</summary>
public sealed class MasterAchievementsDataResponse : BaseResponse
{
    public MasterAchievementsData responseData = new();
}
