namespace ZUVoriv.CommonInventory;

/// <summary>What CommonInventoryData keeps for one world, so that each world starts afresh.</summary>
internal sealed class CommonInventoryDataState : WorldSystem
{
    public CommonInventoryData? Instance { get; set; }
    public bool ShowItemID { get; set; }
}
