namespace ZUVoriv.PlayFabServices;

/// <summary>What an inventory item can do inside the game: look itself up in the catalogue and save its custom data.</summary>
public static class ItemInstanceExtensions
{
    extension(ItemInstance item)
    {
        public T GetCatalogAttribute<T>(string key, T defaultValue) =>
            CatalogManager.GetItem(item.ItemId) is { } kind ? kind.GetAttribute(key, defaultValue) : defaultValue;

        /// <summary>The asset that shows the item: the player's team's own, when the catalogue has one.</summary>
        public string? GetAssetName()
        {
            var kind = CatalogManager.GetItem(item.ItemId);
            return PlayerInfo._Team is [var initial, ..]
                ? kind?.GetAttribute("a" + char.ToLowerInvariant(initial), kind.AssetName)
                : kind?.AssetName;
        }

        /// <summary>Sends this one value, and any pending removals.</summary>
        public void SetAttributeAndSave(
            string key, object value, ServiceEventHandler? handler = null, object? userData = null, bool batchCall = false)
        {
            item.SetAttribute(key, value);
            AttributeSave.OfOne(item, key, handler, userData).Start(batchCall);
        }

        public void RemoveAttributeAndSave(
            string key, ServiceEventHandler? handler = null, object? userData = null, bool batchCall = false)
        {
            item.RemoveAttribute(key);
            AttributeSave.OfRemovals(item, handler, userData).Start(batchCall);
        }

        /// <summary>Sends everything pending. With nothing pending it answers at once.</summary>
        public void SaveAttributes(ServiceEventHandler? handler = null, object? userData = null, bool batchCall = false)
        {
            if (item.ModifiedAttributes.Count == 0 && item.RemovedAttributes.Count == 0)
            {
                handler?.Invoke(ServiceTypes.UpdateInventoryItemCustomData, ServiceEventType.COMPLETE, null, userData);
                return;
            }

            AttributeSave.OfAll(item, handler, userData).Start(batchCall);
        }
    }
}
