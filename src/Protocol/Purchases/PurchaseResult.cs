namespace WildQuarters.Protocol;

/// <summary>What an order brought: one instance for each unit, a pack followed by its contents.</summary>
public sealed record PurchaseResult(string OrderId, DateTime PurchaseDate, List<ItemInstance> Items);
