namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>What the claim of a level paid.</summary>
    public sealed class ClaimAchievementData
    {
        public ClaimedRewardList claimedRewardList = new();
    }
}
