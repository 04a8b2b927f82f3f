using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Every species once, in order of rank, with a lock on those that are still to come.</summary>
public sealed class UIZooProgressMenu : UIMenu
{
    public void PopulateAllAnimals()
    {
        ClearChildren();
        var species = CatalogManager.GetItemsByCategory(ZooConfig.pInstance._AnimalCategories)
            .Where(item => !item.ItemId.Contains(nameof(Animal.Gender.Female)));
        foreach (var item in species.OrderBy(each => each.RankId))
        {
            UIWidget row = AddWidget(item.DisplayName);
            row.pText = item.DisplayName;
            row.SetImage(item.ItemImageUrl);
            if (row.FindWidget("Lock") is { } rankLock)
            {
                rankLock.pVisible = item.IsLocked();
                rankLock.pText = item.RankId.ToString();
            }
        }
    }
}
