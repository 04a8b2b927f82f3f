namespace WildQuarters.Server;

/// <summary>Reads of inventories, and the game's writes of its items' custom data.</summary>
internal static class ItemFunctions
{
    private const int MaxKeysPerItem = 64;
    private const int MaxNameLength = 50;

    [Operation]
    private static InventoryResult GetOwn(Call call, InventoryRequest _) =>
        new(call.Player.Inventory.All(), call.Player.Wallet.All());

    /// <summary>A visitor sees what stands or works in the zoo, and neither what is in storage nor any balance.</summary>
    [ServerFunction("GetUserInventoryById")]
    private static InventoryResult GetForVisit(Call call, string playerId) => new(
        call.GetPlayer(playerId).Inventory.All().FindAll(item =>
            item.HasAttribute(ItemKeys.PositionId) || item.HasAttribute(StaffFunctions.StateKey)),
        []);

    [ServerFunction("UpdateUserInventoryItemCustomData", AnswerForm.InResult)]
    [ServerFunction("UPDATE_INVENTORY_ITEM_CUSTOM_DATA", AnswerForm.InResult)]
    private static object UpdateCustomData(
        Call call, string playerId, string itemInstanceId, Dictionary<string, string>? data, List<string>? keysToRemove)
    {
        call.RequireSelf(playerId);
        var inventory = call.Player.Inventory;
        var item = inventory.Get(itemInstanceId);
        foreach (string key in keysToRemove ?? [])
        {
            if (IsWritable(key))
            {
                item.CustomData.Remove(key);
            }
        }

        // Every item of the zoo is saved through here twice a minute: its values are gone through without a query.
        foreach (var (key, value) in data ?? [])
        {
            if (IsWritable(key))
            {
                ClientText.Check(key, value);
                Refusal.Unless(key != ItemKeys.Name || value.Length <= MaxNameLength, "That name is too long.");
                item.CustomData[key] = value;
            }
        }

        Refusal.Unless(item.CustomData.Count <= MaxKeysPerItem, "The item has too many values.");
        inventory.Save(item);
        return new { item.ItemInstanceId };
    }

    /// <summary>Where an item stands follows from its room's records; a game that repeats it changes nothing.</summary>
    private static bool IsWritable(string key) => key != ItemKeys.PositionId;
}
