namespace WildQuarters.Server;

/// <summary>Grants rewards to a player one by one, and lists them in the form that the game applies.</summary>
public sealed class RewardGrant(Call call, Player player)
{
    public ClaimedRewardList Claimed { get; } = new();

    /// <summary>Grants an amount of a currency or of rank points, or that many of an item.</summary>
    public RewardGrant Add(RewardType type, int count, string? itemId = null)
    {
        switch (type)
        {
            case RewardType.Item or RewardType.FunFactCard:
                return AddItem(itemId ?? throw new ArgumentNullException(nameof(itemId)), count);
            case RewardType.ZuvER:
                player.Statistics.Add(RankType.ZuvER, count);
                break;
            case RewardType.PassPoint:
                player.Statistics.Add(RankType.PassPoints, count);
                break;
            default:
                player.Wallet.Add(type.ToString(), count);
                break;
        }

        Claimed.nonRewardedItemList.Add(new NonRewardedItems { rewardType = type, rewardCount = count });
        return this;
    }

    /// <summary>Grants each reward of a list, so many times over.</summary>
    public RewardGrant Add(List<RewardedItem> rewards, int times = 1)
    {
        rewards.ForEach(reward => Add(reward.rewardType, reward.rewardCount * times, reward.contentId));
        return this;
    }

    /// <summary>An item for which its storage has no room waits in the mailbox.</summary>
    public RewardGrant AddItem(string itemId, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            var granted = player.Inventory.Grant(itemId);
            player.Storage.ParkOverflow(granted);
            Claimed.rewardedItemsList.AddRange(granted);
        }

        return this;
    }

    /// <summary>Grants what a chest holds, as if it had been opened.</summary>
    public RewardGrant AddContentsOf(string chestId)
    {
        var contents = call.Catalogue.Get(chestId).Container ?? throw new InvalidDataException($"{chestId} is no chest.");
        var granted = player.Inventory.GrantContents(contents, parentId: null);
        player.Storage.ParkOverflow(granted);
        Claimed.rewardedItemsList.AddRange(granted);
        return this;
    }
}
