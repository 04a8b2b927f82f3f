namespace ZUVoriv.PlayFabServices;

/// <summary>The game's copy of the items that the player owns.</summary>
public sealed class Inventory
{
    private static InventoryState Own => World.Current.Get<InventoryState>();

    public List<ItemInstance> _Items = [];

    public static event Action<List<ItemInstance>>? OnItemsAdded
    {
        add => Own.OnItemsAdded += value;
        remove => Own.OnItemsAdded -= value;
    }

    /// <summary>Carries instance ids.</summary>
    public static event Action<List<string>>? OnItemsRemoved
    {
        add => Own.OnItemsRemoved += value;
        remove => Own.OnItemsRemoved -= value;
    }

    /// <summary>
    /// Takes the backend's records. A thing held already stays the same record, for the zoo's objects save through it:
    /// a copy in its place would leave their later saves out of the inventory, and the next visit to the zoo would
    /// build them as they stood at this moment (an animal a level lower, with its prizes to take again).
    /// </summary>
    public void Init(List<ItemInstance> items)
    {
        Dictionary<string, ItemInstance> held = [];
        foreach (ItemInstance item in _Items)
        {
            held.TryAdd(item.ItemInstanceId, item);
        }

        _Items = items.ConvertAll(item => held.Remove(item.ItemInstanceId, out ItemInstance? kept) ? TakeRecord(kept, item) : item);
    }

    /// <summary>Replaces every record with the backend's, once that answers.</summary>
    public void Refresh(Action<bool>? onDone = null) => InventoryService.GetUserInventory((_, type, response, _) =>
    {
        if (response is InventoryResult result)
        {
            Init(result.Inventory);
        }
        else
        {
            VTDebug.LogError("Failed to load the inventory items");
        }

        onDone?.Invoke(type == ServiceEventType.COMPLETE);
    }, null);

    public ItemInstance? GetItem(string itemId) => _Items.Find(item => item.ItemId == itemId);

    public List<ItemInstance> GetItems(string itemId) => _Items.FindAll(item => item.ItemId == itemId);

    public ItemInstance? GetItemByInstanceID(string? instanceId) => _Items.Find(item => item.ItemInstanceId == instanceId);

    public List<ItemInstance> GetItemsByCategory(string category) => ItemsOf(CatalogManager.GetItemsByCategory(category));

    public List<ItemInstance> GetItemsByCategory(IEnumerable<string> categories) =>
        ItemsOf(CatalogManager.GetItemsByCategory(categories));

    /// <summary>Adds an item, or updates the record already held. A pack's currencies go to the balances.</summary>
    public void AddItem(ItemInstance? item, bool sendEvent = true)
    {
        if (item == null || CatalogManager.GetItem(item.ItemId) is not { } kind)
        {
            return;
        }

        if (kind.Bundle != null)
        {
            PlayerInfo.UpdateCurrencyInfo(kind.Bundle.Currencies, replace: false);
            if (kind.Consumable?.UsagePeriod != null)
            {
                return;
            }
        }

        Keep(item);
        if (sendEvent)
        {
            Own.OnItemsAdded?.Invoke([item]);
        }
    }

    public void AddItems(IEnumerable<ItemInstance> items)
    {
        List<ItemInstance> added = [.. items];
        added.ForEach(item => AddItem(item, sendEvent: false));
        Own.OnItemsAdded?.Invoke(added);
    }

    public void RemoveItem(string instanceId, bool sendEvent = true)
    {
        _Items.RemoveAll(item => item.ItemInstanceId == instanceId);
        if (sendEvent)
        {
            Own.OnItemsRemoved?.Invoke([instanceId]);
        }
    }

    public void RemoveItems(List<string> instanceIds)
    {
        instanceIds.ForEach(id => RemoveItem(id, sendEvent: false));
        Own.OnItemsRemoved?.Invoke(instanceIds);
    }

    private List<ItemInstance> ItemsOf(List<CatalogItem> kinds) => [.. kinds.SelectMany(kind => GetItems(kind.ItemId))];

    private void Keep(ItemInstance item)
    {
        if (GetItemByInstanceID(item.ItemInstanceId) is not { } held)
        {
            _Items.Add(item);
            return;
        }

        TakeRecord(held, item);
    }

    /// <summary>The backend's values, under the changes and removals that it has not confirmed yet.</summary>
    private static ItemInstance TakeRecord(ItemInstance held, ItemInstance record)
    {
        held.CustomData = record.CustomData;
        held.RemovedAttributes.ForEach(key => held.CustomData.Remove(key));
        held.RemainingUses = record.RemainingUses;
        held.UsesIncrementedBy = record.UsesIncrementedBy;
        held.Expiration = record.Expiration;
        return held;
    }
}
