using ZUVoriv.Item;

namespace ZUVoriv.CommonInventory;

public sealed partial class CommonInventoryData
{
    private readonly List<CommonInventoryRequest> mUpdateList = [];

    public delegate void EntryHandler(UserItemData? entry, object? userData);

    public delegate void InventorySaveEventHandler(bool success, object? userData);

    public void ClearSaveCache() => mUpdateList.Clear();

    /// <summary>Adds units, and moves an entry that is already there to the front of its list.</summary>
    public int AddItem(
        int itemID, bool updateServer = false, EntryHandler? callback = null, object? userData = null, int quantity = 1) =>
        AddItemAt(itemID, 0, NoCategory, updateServer, callback, userData, quantity);

    /// <summary>Returns the index, or -1 when the item has to be loaded first; the callback gets the entry either way.</summary>
    public int AddItemAt(
        int itemID, int idx, int categoryID = NoCategory, bool updateServer = false, EntryHandler? callback = null,
        object? userData = null, int quantity = 1)
    {
        var entry = AddToKnownEntry(itemID, idx, categoryID, quantity);
        Note(itemID, quantity, entry?.UserInventoryID, updateServer);
        if (entry != null)
        {
            callback?.Invoke(entry, userData);
            return idx;
        }

        ItemData.Load(itemID, (_, item, _) =>
        {
            var added = item == null ? null : Receive(item, -1, quantity);
            callback?.Invoke(added, userData);
        }, null);
        return -1;
    }

    public void AddItem(UserItemData inItem, bool updateServer, int quantity = 1)
    {
        var entry = FindItem(inItem.Item.ItemID)
            ?? Enter(new UserItemData { Item = inItem.Item, UserInventoryID = inItem.UserInventoryID, Uses = inItem.Uses });
        entry.Quantity += quantity;
        Note(entry.Item.ItemID, quantity, entry.UserInventoryID, updateServer);
    }

    /// <summary>Adds units that the server has granted already, and leaves the pending changes as they were.</summary>
    public void AddGrantedItem(int itemID, int quantity)
    {
        AddItem(itemID, quantity: quantity);
        Note(itemID, -quantity, FindItem(itemID)?.UserInventoryID, updateServer: false);
    }

    /// <summary>Returns the quantity left, or -1 for an item that is not owned.</summary>
    public int RemoveItem(int itemID, bool updateServer, int inQuantity = 1)
    {
        if (FindItem(itemID) is not { } entry)
        {
            VTDebug.LogError("Removing item from inventory failed!! Item ID = " + itemID);
            return -1;
        }

        RemoveItem(entry, inQuantity);
        Note(itemID, -inQuantity, entry.UserInventoryID, updateServer);
        return entry.Quantity;
    }

    /// <summary>Changes only this copy, for units that the server has taken already.</summary>
    public void RemoveItem(UserItemData item, int inQuantity = 1)
    {
        item.Quantity -= inQuantity;
        if (item.Quantity <= 0)
        {
            mInventory.Values.ToList().ForEach(entries => entries.Remove(item));
        }
    }

    /// <summary>
    /// Sends the pending changes, once: those of a failed save are not sent again. The answer goes to the holder given,
    /// else to this inventory.
    /// </summary>
    public void Save(InventorySaveEventHandler? callback = null, object? userData = null, CommonInventoryDataInstance? instance = null)
    {
        if (mUpdateList.Count == 0)
        {
            callback?.Invoke(true, userData);
            return;
        }

        mUpdateList.FindAll(change => change.Quantity > 0 || change.CommonInventoryID == -1)
            .ForEach(change => change.CommonInventoryID = null);
        CommonInventoryRequest[] changes = [.. mUpdateList];
        mUpdateList.Clear();
        CommonInventoryService.SetCommonInventory(
            changes, mContainerId, AnswerTo((ICommonInventorySlot?)instance ?? this), new CommonInventorySaveInstance(callback, userData));
    }

    private void OnSaved(CommonInventoryResponse? answer, CommonInventorySaveInstance save)
    {
        if (answer is not { Success: true })
        {
            save.Finish(false);
            return;
        }

        ApplyIds(answer, units: 0, save);
        OnUpdated?.Invoke();
    }

    private UserItemData? AddToKnownEntry(int itemID, int idx, int categoryID, int quantity)
    {
        if (FindItem(itemID) == null && Item?.FirstOrDefault(loaded => loaded.Item.ItemID == itemID) is { } emptied)
        {
            Enter(emptied).Quantity = 0;
        }

        int index = FindItem(itemID, categoryID, out var list);
        if (list == null)
        {
            return null;
        }

        var entry = list[index];
        entry.Quantity += quantity;
        if (idx >= 0 && idx < list.Count)
        {
            list.RemoveAt(index);
            list.Insert(idx, entry);
        }

        return entry;
    }

    /// <summary>Keeps one pending change for each item; changes that cancel out leave none.</summary>
    private void Note(int itemID, int quantity, int? entryID, bool updateServer)
    {
        var change = mUpdateList.Find(each => each.ItemID == itemID);
        if (change == null)
        {
            mUpdateList.Add(change = new CommonInventoryRequest { ItemID = itemID });
        }

        change.Quantity += quantity;
        change.CommonInventoryID = entryID;
        mUpdateList.RemoveAll(each => each.Quantity == 0);
        if (updateServer)
        {
            Save();
        }
    }

    /// <summary>
    /// Gives the answer's entries their ids and that many more units, loading the items that are new here; the save is
    /// done when the last has loaded.
    /// </summary>
    private void ApplyIds(CommonInventoryResponse answer, int units, CommonInventorySaveInstance save)
    {
        var pairs = answer.CommonInventoryIDs ?? [];
        save.mLoadItemCount = pairs.Length;
        if (pairs.Length == 0)
        {
            save.Finish(true);
        }

        foreach (var pair in pairs)
        {
            ItemData.AddToCache(FindItemByUserInventoryID(pair.CommonInventoryID)?.Item);
            ItemData.Load(pair.ItemID, (_, item, _) =>
            {
                if (item != null)
                {
                    Receive(item, pair.CommonInventoryID, units);
                }

                save.CountDown();
            }, null);
        }
    }

    /// <summary>Entries with uses left stay apart; the rest stack.</summary>
    private UserItemData Receive(ItemData item, int entryID, int units)
    {
        var entry = (entryID == -1 ? null : FindItemByUserInventoryID(entryID)) ?? FindItem(item.ItemID);
        bool isThatEntry = entryID != -1 && (entry?.UserInventoryID == entryID || entry?.UserInventoryID == -1);
        if (entry == null || !(isThatEntry || entry.Uses < 1))
        {
            return Enter(new UserItemData { Item = item, UserInventoryID = entryID, Quantity = units, Uses = item.Uses });
        }

        entry.UserInventoryID = isThatEntry ? entryID : entry.UserInventoryID;
        entry.Quantity += units;
        entry.Uses = item.Uses;
        return entry;
    }
}
