namespace WildQuarters.Protocol;

/// <summary>Asks for everything that the player owns.</summary>
public sealed record InventoryRequest : IBackendRequest<InventoryResult>;
