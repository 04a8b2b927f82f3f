namespace WildQuarters.Server;

/// <summary>The room in a player's two storages, for items that are owned and not placed.</summary>
public sealed class ItemStorage(Call call, Player player)
{
    private const string TitleDataKey = "ZooStorageConfig";

    /// <summary>Whether an item of this kind would fit now. What no storage takes always fits.</summary>
    public bool HasRoomFor(string itemId)
    {
        var kind = call.Catalogue.Get(itemId);
        return StorageOf(kind) is not { } storage || FreeRoom(storage, player.Inventory.All()) >= SizeOf(kind);
    }

    /// <summary>Leaves in the mailbox those of the newly granted items that overfill their storage.</summary>
    public void ParkOverflow(List<ItemInstance> granted)
    {
        foreach (var item in Enumerable.Reverse(granted))
        {
            if (StorageOf(call.Catalogue.Get(item.ItemId)) is { } storage && item.BundleContents == null
                && FreeRoom(storage, player.Inventory.All()) < 0)
            {
                item.CustomData[ItemKeys.MailBox] = "true";
                player.Inventory.Save(item);
            }
        }
    }

    private static int SizeOf(CatalogItem kind) => kind.GetAttribute(ItemKeys.Size, 1);

    private static bool IsInStorage(ItemInstance item) => !item.HasAttribute(ItemKeys.PositionId)
        && !item.GetAttribute(ItemKeys.MailBox, false) && !item.GetAttribute(ItemKeys.Hospitalized, false);

    private StorageKind? StorageOf(CatalogItem kind) =>
        call.Title.Find<List<StorageKind>>(TitleDataKey)?.Find(storage => kind.HasCategory(storage.Tags ?? []));

    private int FreeRoom(StorageKind storage, List<ItemInstance> items)
    {
        int level = items.Find(item => item.ItemId == storage.Building)?.GetAttribute(ItemKeys.Level, 1) ?? 1;
        var stored = items.Where(IsInStorage).Select(item => call.Catalogue.Find(item.ItemId)).OfType<CatalogItem>();
        return storage.Size * level - stored.Where(kind => kind.HasCategory(storage.Tags!)).Sum(SizeOf);
    }

    /// <summary>The room that each level adds, the storage's own item, and the tags of what it holds.</summary>
    private sealed record StorageKind(int Size, string? Building, List<string>? Tags);
}
