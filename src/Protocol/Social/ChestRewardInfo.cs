namespace WildQuarters.Protocol;

/// <summary>One reward that a chest may hold.</summary>
public sealed class ChestRewardInfo
{
    public RewardType rewardType;
    public int rewardCount;

    /// <summary>The catalogue id of an item reward.</summary>
    public string rewardContentId = "";

    public int inventoryType;
    public bool isSentToMailBox;

    public override string ToString() =>
        $"Reward Type: {rewardType}, Count: {rewardCount}, Reward ID: {rewardContentId}, Type: {inventoryType}, Sent to Mail: {isSentToMailBox}";
}
