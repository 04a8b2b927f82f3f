using WQZoo.APIHandler;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>The server's answer about a claim.</summary>
    public sealed class ClaimAchievementResponse : BaseResponse
    {
        public ClaimAchievementData responseData = new();
    }
}
