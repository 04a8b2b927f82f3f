namespace ZUVoriv.Room;

/// <summary>A row of the den's list of owned furniture: the item it places.</summary>
public class DenFurnitureEntry : Component
{
    public int pItemID { get; set; }
}
