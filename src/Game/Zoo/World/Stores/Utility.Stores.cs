/*
 * Finds store items, decides whether the player may have them, and sends changes of an item's
 * state. The two lookups ask ItemStoreDataLoader for what it already holds and start a load only
 * when it has nothing. Their callbacks may therefore run before the method returns, or later.
 * IsLocked and HasCurrency only answer a question; they take no money and change no item.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Item;
using ZUVoriv.Service;
using ZUVoriv.Store;
using ZUVoriv.UI.Util;
using ZUVoriv.User;

namespace WQZoo;

// The zoo's way to the item stores and currencies of the web services.
public static partial class Utility
{
    /// <summary>A store that is loaded already gives all of its items; one that has to be loaded gives the category's.</summary>
    public static void GetItemsFromStore(int storeID, int categoryID, Action<List<ItemData>>? onItemsFromStoreLoaded)
    {
        if (ItemStoreDataLoader.GetItems(storeID) is { } items)
        {
            // The spread hands over a new list, so a caller that sorts or trims it leaves the
            // loader's collection alone.
            onItemsFromStoreLoaded?.Invoke([.. items]);
            return;
        }

        // A store that comes back null, or without items, gives an empty list and not null.
        ItemStoreDataLoader.Load(storeID, store =>
            onItemsFromStoreLoaded?.Invoke([.. store?._Items?.Where(item => item.HasCategory(categoryID)) ?? []]));
    }

    public static void GetItemFromStore(int itemID, Action<ItemData?>? onItemFromStoreLoaded)
    {
        if (ItemStoreDataLoader.GetItem(itemID) is { } known)
        {
            onItemFromStoreLoaded?.Invoke(known);
        }
        else
        {
            ItemData.Load(itemID, (_, item, _) => onItemFromStoreLoaded?.Invoke(item), null);
        }
    }

    /// <summary>
    /// An item of rank 3 is locked at player rank 2 and open at 3. Items with a rank below 1 are
    /// open to everyone, and a player without rank data counts as rank 0.
    /// </summary>
    public static bool IsLocked(ItemData itemdata) =>
        itemdata.RankId >= 1 && (UserRankData.pInstance?.RankID ?? 0) < itemdata.RankId;

    /// <summary>Tells the player when there is too little.</summary>
    public static bool HasCurrency(int itemPurchaseType, int cost)
    {
        // A balance equal to the cost is enough: 50 against 50 gives no shortage. Purchase types
        // other than these two also give none, so the method returns true for them.
        string? shortage = (ItemPurchaseType)itemPurchaseType switch
        {
            ItemPurchaseType.CashCurrency when Money.pCashCurrency < cost => "InsufficientCashCurrency",
            ItemPurchaseType.GameCurrency when Money.pGameCurrency < cost => "InsufficientGameCurrency",
            _ => null,
        };
        if (shortage != null)
        {
            UIUtil.DisplayGenericDB("PfUIGenericDB", ZooConfig.GetTextByID(shortage), "", null, "OnOk");
        }

        return shortage == null;
    }

    public static void SetNextItemState(
        ZUVoriv.Room.SetNextItemStateRequest inItemStateRequest, ServiceEventHandler? inCallback, object? inUserData) =>
        CommonInventoryService.Write<ZUVoriv.Room.SetNextItemStateResult>(
            WebService.NewRequest(WebService.mContentURL, "SetNextItemState", inCallback, inUserData),
            ("setNextItemStateRequest", Util.ProcessSendObject(inItemStateRequest)));
}
