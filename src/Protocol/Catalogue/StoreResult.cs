namespace WildQuarters.Protocol;

/// <summary>A store and its offers.</summary>
public sealed record StoreResult(string CatalogVersion, string StoreId, List<StoreItem> Store);
