namespace WildQuarters.Protocol;

/// <summary>Asks for a catalogue, or for the default one.</summary>
public sealed record CatalogRequest(string? CatalogVersion = null) : IBackendRequest<CatalogResult>;
