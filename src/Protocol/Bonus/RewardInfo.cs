namespace WildQuarters.Protocol;

/// <summary>One of the gift chests. Its id is its place in the row, from 1.</summary>
public sealed class RewardInfo
{
    public int rewardId;
    public bool isClaimed;
    public bool isUnlocked;
    public string contentId = "";
}
