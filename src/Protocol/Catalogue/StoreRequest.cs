namespace WildQuarters.Protocol;

/// <summary>Asks for a store's offers.</summary>
public sealed record StoreRequest(string StoreId, string? CatalogVersion = null) : IBackendRequest<StoreResult>;
