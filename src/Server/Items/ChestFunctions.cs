/*
 * Looks up result tables by id, and trades an owned chest, with its key if it needs one, for its
 * contents.
 */
namespace WildQuarters.Server;

/// <summary>Shows the odds of chests, and opens them.</summary>
internal static class ChestFunctions
{
    /// <summary>
    /// Repeated ids are dropped first, since a duplicate key would make ToDictionary throw.
    /// </summary>
    [ServerFunction("GetRandomResultTables")]
    private static ResultTablesResult GetTables(Call call, List<string> tables) =>
        new(tables.Distinct().ToDictionary(id => id, call.Catalogue.GetTable));

    /// <summary>The chest's direct contents have no parent; what came in a pack has that pack.</summary>
    [ServerFunction("UnlockContainerInstance")]
    private static OpenedChest Open(Call call, string containerItemInstanceId, string? keyItemInstanceId)
    {
        var inventory = call.Player.Inventory;
        var chest = inventory.Get(containerItemInstanceId);
        var contents = call.Catalogue.Get(chest.ItemId).Container;
        Refusal.Unless(contents != null, "That is no chest.");
        inventory.Remove(chest);
        // A chest that names no key item uses none, even when the client sent a key's id.
        string? usedKey = contents.KeyItemId == null ? null : UseKey(inventory, contents.KeyItemId, keyItemInstanceId);
        var granted = inventory.GrantContents(contents, parentId: null);
        // Runs after the grant because it measures free room with the new items already counted,
        // and parks items while that is below zero.
        call.Player.Storage.ParkOverflow(granted);
        return new OpenedChest(chest.ItemInstanceId, usedKey, granted, contents.Currencies);
    }

    /// <summary>
    /// With no chosen id the first key of the right item is spent; a chosen id must belong to such
    /// a key, or the opening is refused.
    /// </summary>
    private static string UseKey(PlayerInventory inventory, string keyItemId, string? chosen)
    {
        var key = inventory.OfItem(keyItemId).Find(each => chosen == null || each.ItemInstanceId == chosen);
        Refusal.Unless(key != null, "That chest needs a key.");
        inventory.Remove(key);
        return key.ItemInstanceId;
    }
}
