using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The card of the animal storage, whose animals can be placed or released.</summary>
public class UIAnimalStorage : UIZooStorage<UIAnimalStorage>
{
    public override List<string> pCategories => ZooConfig.pInstance._AnimalCategories;

    protected override void ProcessStorageItem(UIWidget button, UIZooStorageWidget row, ItemInstance item)
    {
        base.ProcessStorageItem(button, row, item);
        if (row is UIAnimalWidget animal && button == animal._BtnRelease)
        {
            OfferToSell(item, ReleaseItem, OnReleaseUIClose);
        }
    }

    /// <summary>The card comes back with the released animal gone.</summary>
    private void ReleaseItem(ItemInstance item) => UnHide();

    private void OnReleaseUIClose() => UnHide();
}
