namespace ZUVoriv.PlayFabServices;

/// <summary>What StoreServices keeps for one world, so that each world starts afresh.</summary>
internal sealed class StoreServicesState : WorldSystem
{
    public Action<List<ItemInstance>>? OnItemsPurchased { get; set; }
}
