using WQZoo.APIHandler;

namespace WQZoo;

/// <summary>The server's answer about a claim.</summary>
public sealed class ClaimAchievementResponse : BaseResponse
{
    public ClaimAchievementData responseData = new();
}
