namespace ZUVoriv.PlayFabServices;

/// <summary>What Inventory keeps for one world, so that each world starts afresh.</summary>
internal sealed class InventoryState : WorldSystem
{
    public Action<List<ItemInstance>>? OnItemsAdded { get; set; }
    public Action<List<string>>? OnItemsRemoved { get; set; }
}
