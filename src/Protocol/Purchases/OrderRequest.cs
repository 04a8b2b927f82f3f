namespace WildQuarters.Protocol;

/// <summary>Opens an order for an item of a store or, without a store, of the catalogue.</summary>
public sealed record OrderRequest(string ItemId, int Quantity, string? StoreId = null, string? CatalogVersion = null)
    : IBackendRequest<OrderResult>;
