namespace WQZoo;

/// <summary>A tab of the inventory screen.</summary>
public sealed class InventoryCategory
{
    public string _Category = "";
    public string _StorageName = "";
    public Sprite? _Icon;
}
