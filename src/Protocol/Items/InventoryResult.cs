namespace WildQuarters.Protocol;

/// <summary>A player's items and balances.</summary>
public sealed record InventoryResult(List<ItemInstance> Inventory, Dictionary<string, int> VirtualCurrency);
