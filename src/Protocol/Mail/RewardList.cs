namespace WildQuarters.Protocol;

/// <summary>The rewards that wait in the mailbox.</summary>
public sealed class RewardList
{
    public RewardItem[] rewardList = [];
}
