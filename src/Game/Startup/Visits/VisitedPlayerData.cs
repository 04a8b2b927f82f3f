namespace ZUVoriv.PlayFabServices;

/// <summary>What the zoo level needs to show another player's zoo.</summary>
public sealed class VisitedPlayerData
{
    public string _Id = "";
    public bool _Friend;

    /// <summary>The player has helped in this zoo.</summary>
    public bool _HasHelped;

    public List<ItemInstance> _Inventory = [];
    public Dictionary<string, UserDataRecord> _UserData = [];

    public bool pIsReady => _Inventory.Count > 0 && _UserData.Count > 0;

    public ItemInstance? GetItemByInstanceID(string? itemInstanceId) =>
        _Inventory.Find(item => item.ItemInstanceId == itemInstanceId);

    public ItemInstance? GetItemByItemID(string itemId) => _Inventory.Find(item => item.ItemId == itemId);
}
