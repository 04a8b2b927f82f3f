/*
 * Takes a biome choice for one habitat, where a null current means none is chosen yet.
 */
namespace WQZoo;

public class UIBiomeSelection : ZUVoriv.UI.UI
{
    public static void Show(Action<CatalogItem>? onSelected, Action? onClosed, string habitatId, string? current) { }
}
