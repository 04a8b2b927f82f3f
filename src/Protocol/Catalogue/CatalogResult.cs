namespace WildQuarters.Protocol;

/// <summary>All the items of a catalogue.</summary>
public sealed record CatalogResult(List<CatalogItem> Catalog);
