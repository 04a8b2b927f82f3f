namespace WildQuarters.Protocol;

/// <summary>What a chest may hold, and whether the player may open it. The chest screens preview from the catalogue instead.</summary>
public sealed class PossibleRewardsInfo
{
    public bool isQualified;
    public string rewardTypeMessage = "";
    public List<ChestRewardInfo>? rewardList;

    public override string ToString() => $"Is Qualified: {isQualified}\nReward Type Message:{rewardTypeMessage}\n"
        + (rewardList == null ? "Rewards List NULL" : string.Join("\n", rewardList));
}
