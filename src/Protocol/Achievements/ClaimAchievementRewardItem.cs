namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>One reward of a claim as the server may describe it; a claim reads only its list of granted items.</summary>
    public sealed class ClaimAchievementRewardItem
    {
        public RewardType rewardType;
        public int rewardCount;
        public string contentId = "";
        public int inventoryType;
        public bool isSentToMailBox;

        public override string ToString() =>
            $"Reward Type: {rewardType}, Reward Count: {rewardCount}, Content ID: {contentId}, Inventory Type: {inventoryType}, Is Sent To Mail: {isSentToMailBox}";
    }
}
