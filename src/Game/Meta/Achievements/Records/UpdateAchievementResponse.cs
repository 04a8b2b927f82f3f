using WQZoo.APIHandler;

namespace WQZoo;

/// <summary>The server's answer about a count.</summary>
public sealed class UpdateAchievementResponse : BaseResponse
{
    public UpdateAchievementData responseData = new();
}
