/*
 * Calls CatalogManager.LoadCatalog, and again every five seconds until the item list is there.
 */
using ZUVoriv.Startup;

namespace ZUVoriv.PlayFabServices;

/// <summary>Readies the catalogue.</summary>
public sealed class CommonLevelCatalog : BackendLevelTask
{
    public override bool IsReady() => CatalogManager.pCatalogItems != null;

    protected override void Ask() => CatalogManager.LoadCatalog();
}
