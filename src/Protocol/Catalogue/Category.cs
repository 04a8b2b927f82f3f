/*
 * Gives catalogue tags as constants for the HasCategory methods of CatalogItem and StoreItem.
 * Those compare whole strings, case included, so each value must equal the tag text in the
 * catalogue exactly.
 */
namespace WildQuarters.Protocol;

/// <summary>The catalogue tags that the game tests.</summary>
public static class Category
{
    public const string InvalidID = "INVALID";
    public const string Gems = "Gems";
    public const string Coins = "Coins";
    public const string Food = "Food";
    public const string Animals = "Animals";
    public const string Bundle = "Bundle";
    public const string Chest = "Chest";
    public const string FunFactCard = "FunFactCard";
    /// <summary>
    /// The tag text is shorter than the constant's name.
    /// </summary>
    public const string SupportStructure = "Support";
    public const string Outdoor = "Outdoor";
    public const string StaticBuilding = "StaticBuildings";
    public const string Zoo = "Zoo";
    public const string Billboard = "Billboard";
}
