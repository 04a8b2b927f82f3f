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

        // Every item of the zoo is saved through here twice a minute: its record is edited as it is stored, with no item
        // read from it, and its values are gone through without a query.
        if (inventory.Edit(itemInstanceId) is { } edit)
        {
            Change(edit, keysToRemove, data);
            Refusal.Unless(edit.Count <= MaxKeysPerItem, "The item has too many values.");
            inventory.Save(edit, itemInstanceId);
            return new { ItemInstanceId = edit.IdAs(itemInstanceId) };
        }

        var item = inventory.Get(itemInstanceId);
        Change(new Values(item.CustomData), keysToRemove, data);
        Refusal.Unless(item.CustomData.Count <= MaxKeysPerItem, "The item has too many values.");
        inventory.Save(item);
        return new { item.ItemInstanceId };
    }

    /// <summary>Removes, then sets, what the game may write; a text that may not be stored refuses the whole save.</summary>
    private static void Change<T>(T values, List<string>? keysToRemove, Dictionary<string, string>? data)
        where T : IValues
    {
        foreach (string key in keysToRemove ?? [])
        {
            if (IsWritable(key))
            {
                values.Remove(key);
            }
        }

        foreach (var (key, value) in data ?? [])
        {
            if (IsWritable(key))
            {
                ClientText.Check(key, value);
                Refusal.Unless(key != ItemKeys.Name || value.Length <= MaxNameLength, "That name is too long.");
                values.Set(key, value);
            }
        }
    }

    /// <summary>An item's custom data, as an item holds it or as its stored record is edited.</summary>
    internal interface IValues
    {
        void Remove(string key);

        void Set(string key, string value);
    }

    private readonly record struct Values(Dictionary<string, string> Data) : IValues
    {
        public void Remove(string key) => Data.Remove(key);

        public void Set(string key, string value) => Data[key] = value;
    }

    /// <summary>Where an item stands follows from its room's records; a game that repeats it changes nothing.</summary>
    private static bool IsWritable(string key) => key != ItemKeys.PositionId;
}
