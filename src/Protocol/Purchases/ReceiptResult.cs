namespace WildQuarters.Protocol;

/// <summary>The items that a receipt granted, none if it had been credited before, and the player's balances.</summary>
public sealed record ReceiptResult(List<ItemInstance> Items, Dictionary<string, int> Balances);
