/*
 * Holds the selection callback as a plain property, so assigning it replaces earlier handlers.
 */
namespace WQZoo;
public class UIStoreCategoryItemsMenuWQZoo : ZUVoriv.UI.UI
{
    public Action<ZUVoriv.PlayFabServices.StoreItemData>? OnItemSelected { get; set; }
}
