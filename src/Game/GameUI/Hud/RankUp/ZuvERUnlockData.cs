namespace WQZoo.ZuvERRankUp;

/// <summary>One thing that a rank unlocks. A feature has no store item.</summary>
public sealed record ZuvERUnlockData(StoreItem? _StoreItem, ItemType _ItemType);
