namespace WQZoo;

/// <summary>The animal storage's list: it lists the way every storage list does, and is its own kind for the animals' card.</summary>
public class UIAnimalStorageMenu : UIZooStorageMenu
{
    public override void PopulateMenu(IEnumerable<string> categories) => base.PopulateMenu(categories);
}
