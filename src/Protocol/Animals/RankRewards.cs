namespace WildQuarters.Protocol;

/// <summary>What a photo earns a player of up to one rank.</summary>
public sealed class RankRewards
{
    public int rank = 1;
    public List<RewardedItem> rewards = [];
}
