namespace ZUVoriv.PlayFabServices;

/// <summary>What CatalogManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class CatalogManagerState : WorldSystem
{
    public List<CatalogItem>? CatalogItems { get; set; }
}
