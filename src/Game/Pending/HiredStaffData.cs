/*
 * Ties a hired worker's catalog item to a list of cells, null when no area was set.
 */
namespace WQZoo.Staff;
public class HiredStaffData
{
    public CatalogItem pCatalogItem { get; set; } = new();
    public List<HexTileMap.HexCell>? pWorkingArea { get; set; }
}
