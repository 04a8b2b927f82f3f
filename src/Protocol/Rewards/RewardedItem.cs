using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>An amount of one kind of reward; an item or a card also has its id.</summary>
public sealed class RewardedItem
{
    [JsonPropertyName("type")] public RewardType rewardType;
    [JsonPropertyName("count")] public int rewardCount;
    public string contentId = "";

    /// <summary>The gems, coins and food that some packs hold.</summary>
    public static IEnumerable<RewardedItem> CurrenciesOf(IEnumerable<CatalogItem>? packs) =>
        from pack in packs ?? []
        from amount in pack.Bundle?.Currencies ?? []
        where amount is { Key: Currency.Types.Gems or Currency.Types.Coins or Currency.Types.Food, Value: not 0 }
        select new RewardedItem { rewardType = Enum.Parse<RewardType>(amount.Key), rewardCount = amount.Value };
}
