namespace WildQuarters.Protocol;

/// <summary>
/// What came out of a chest. The currencies are amounts granted, and leave out those of packs among the items.
/// </summary>
public sealed record OpenedChest(
    string UnlockedItemInstanceId, string? UnlockedWithItemInstanceId, List<ItemInstance> GrantedItems,
    Dictionary<string, int> VirtualCurrency);
