/*
 * Fills a storage list row with the animal's gender icon and level, on top of what the base row
 * sets up.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One animal in the animal storage's list.</summary>
public class UIAnimalWidget : UIZooStorageWidget
{
    public UIWidget _IcoGenderFemale = null!;
    public UIWidget _IcoGenderMale = null!;
    public UIWidget _TxtLevel = null!;
    public UIWidget _BtnRelease = null!;

    public override void Initialize(ItemInstance itemInstance)
    {
        base.Initialize(itemInstance);
        _IcoGenderMale.pVisible = Animal.GenderOf(itemInstance.ItemId) == Animal.Gender.Male;
        // Any gender other than Male gets the female icon, so exactly one shows.
        _IcoGenderFemale.pVisible = !_IcoGenderMale.pVisible;
        // Without an animal record the level reads 1.
        _TxtLevel.pText = (itemInstance.GetAnimalRecord()?.AnimalLevel ?? 1).ToString();
    }
}
