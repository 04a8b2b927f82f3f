using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The pictures that the player owns, the chosen one first. A row's data is its picture's address.</summary>
public sealed class UIPlayerIconSelectionMenu : UIMenu
{
    private const string IconCategory = "ProfileIcon";

    private Action<string>? mOnPlayerIconSelected;

    /// <summary>Kept for screens that listen for it, but never raised: the profile reads the selection itself.</summary>
    public event Action<string>? OnPlayerIconSelected
    {
        add => mOnPlayerIconSelected += value;
        remove => mOnPlayerIconSelected -= value;
    }

    public void PopulateIcons(string selectedIcon)
    {
        ClearChildren();
        var icons = PlayerInfo.Inventory.GetItemsByCategory(IconCategory)
            .Select(item => CatalogManager.GetItem(item.ItemId)!).Distinct();
        foreach (var icon in icons.OrderByDescending(each => each.ItemImageUrl == selectedIcon))
        {
            var row = (UIToggleButton)AddWidget(icon.ItemId);
            row.pData = icon.ItemImageUrl;
            row.pChecked = icon.ItemImageUrl == selectedIcon;
            row.SetImage(icon.ItemImageUrl);
        }
    }
}
