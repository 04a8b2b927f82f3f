namespace ZUVoriv.PlayFabServices;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>One thing that a chest may hold: an item or an amount of a currency.</summary>
public sealed class MysteryChestItemData
{
    public Currency.Type? _CurrencyType;

    public MysteryChestItemData(string itemId, int weight)
    {
        (ItemId, Weight) = (itemId, weight);
        pCatalogItem = CatalogManager.GetItem(itemId);
        BundledItem = pCatalogItem?.Bundle?.Items.CountBy(id => id).ToDictionary() ?? [];
    }

    public MysteryChestItemData(Currency.Type currencyType, int amount) => (_CurrencyType, Count) = (currencyType, amount);

    /// <summary>Null for a currency.</summary>
    public string? ItemId { get; }

    public int Weight { get; }
    public int Count { get; set; } = 1;
    public CatalogItem? pCatalogItem { get; }

    /// <summary>When the item is a pack, how many of each item it holds.</summary>
    public Dictionary<string, int> BundledItem { get; } = [];

    /// <summary>What the chest screen found was granted for this entry, by item id or currency code.</summary>
    public Dictionary<string, int> RewardList { get; } = [];

    public void AddReward(string id, int quantity) => RewardList[id] = RewardList.GetValueOrDefault(id) + quantity;

    public void AddReward(CatalogItem item, int quantity) => AddReward(item.ItemId, quantity);
}
