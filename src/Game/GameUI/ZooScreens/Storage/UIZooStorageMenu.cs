using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A list of the player's items that stand nowhere in the zoo.</summary>
public partial class UIZooStorageMenu : UIMenu
{
    /// <summary>Shown while the list is empty.</summary>
    private UIWidget? m_TxtEmpty;

    public virtual void PopulateMenu(IEnumerable<string> categories)
    {
        ClearChildren();
        foreach (ItemInstance item in PlayerInfo.Inventory.GetItemsByCategory(categories).Where(IsInStorage))
        {
            ((UIZooStorageWidget)AddWidget(item.DisplayName)).Initialize(item);
        }

        m_TxtEmpty.SetVisibleIfPresent(mChildWidgets.Count == 0);
    }

    private static bool IsInStorage(ItemInstance item) => !item.GetAttribute(ItemKeys.Hospitalized, false)
        && item.GetAttribute(ItemKeys.PositionId, "") == "" && !item.GetAttribute(ItemKeys.MailBox, false);
}
