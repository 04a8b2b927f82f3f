namespace WildQuarters.Protocol;

/// <summary>One reward mail.</summary>
public sealed class RewardItem
{
    public RewardType rewardType;
    public int rewardCount;

    /// <summary>The catalogue item that gives the reward its title and picture.</summary>
    public string rewardId = "";

    /// <summary>The mail's own id, which a claim sends back.</summary>
    public string itemId = "";

    public long rewardDate;
    public string rewardName = "";
}
