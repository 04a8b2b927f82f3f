/*
 * Gathers purchases and sales, sends trades, uses and attribute changes to the web services, and
 * applies their answers to this inventory. AddPurchaseItem and AddSellItem only count units;
 * DoPurchase and DoSell then empty that count into one call. The answers of trades come through
 * ProcessEvent to OnTraded, which removes what was given up, takes over the money and lets
 * ApplyIds add what was gained before the callback runs.
 */
using ZUVoriv.Currency;
using ZUVoriv.Item;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.CommonInventory;

public sealed partial class CommonInventoryData
{
    private readonly OrderedDictionary<int, int> mItemPurchase = [];
    /// <summary>
    /// Keyed by the entry's UserInventoryID, whereas mItemPurchase goes by item id.
    /// </summary>
    private readonly OrderedDictionary<int, int> mItemSale = [];

    public void AddPurchaseItem(int itemID, int amount = 1) =>
        mItemPurchase[itemID] = mItemPurchase.GetValueOrDefault(itemID) + amount;

    public void AddSellItem(int userInventoryID, int amount = 1) =>
        mItemSale[userInventoryID] = mItemSale.GetValueOrDefault(userInventoryID) + amount;

    /// <summary>Buys what was added; with nothing added it does nothing. The callback gets null when the call fails.</summary>
    public void DoPurchase(int currencyType, int storeID, Action<CommonInventoryResponse?>? callback) =>
        DoPurchase(WebService.pUserToken, currencyType, storeID, callback);

    public void DoSell(Action<bool, CommonInventoryResponse?>? callback)
    {
        // With no unit to sell, the callback is not called either.
        if (TakeUnits(mItemSale) is not [_, ..] sold)
        {
            return;
        }

        // The sold ids also go into the Trade, so OnTraded takes one unit for each: an id listed
        // twice loses two.
        CommonInventoryService.SellItems(
            new SellItemsRequest { ContainerID = mContainerId, UserInventoryCommonIDs = sold },
            AnswerTo(this), new Trade(sold, answer => callback?.Invoke(answer is { Success: true }, answer)));
    }

    /// <summary>Trades one unit of a mystery item for a prize.</summary>
    public void RedeemItem(UserItemData item, int? itemCount, Action<CommonInventoryResponse?>? callback) =>
        CommonInventoryService.RedeemItems(
            new RedeemRequest { ItemID = item.Item.ItemID, RedeemItemFetchCount = itemCount },
            AnswerTo(this), new Trade([item.UserInventoryID], callback));

    public void UseItem(UserItemData item, int use, InventorySaveEventHandler? callback, object? userData = null)
    {
        CommonInventoryService.UseInventory(
            item.UserInventoryID, use, AnswerTo(this), (Action<bool>)OnAnswer);

        void OnAnswer(bool used)
        {
            if (used)
            {
                // With 1 use left of 5 and 2 units, using 1 takes a unit and puts Uses back to 5;
                // for the last unit Uses stays 0 and the entry leaves the inventory.
                item.Uses -= use;
                if (item.Uses <= 0)
                {
                    RemoveItem(item);
                    item.Uses = item.Quantity > 0 ? item.Item.Uses : 0;
                }

                OnUpdated?.Invoke();
            }

            callback?.Invoke(used, userData);
        }
    }

    /// <summary>The entry takes the attributes at once. Without attributes or such an entry, nothing happens.</summary>
    public void UpdateItemAttributes(int inventoryID, PairData? pairData, Action<bool>? callback)
    {
        if (pairData != null && FindItemByUserInventoryID(inventoryID) is { } entry)
        {
            entry.UserItemAttributes = pairData;
            // ProcessEvent invokes this delegate without a null check, so the lambda stands in for
            // a missing callback.
            CommonInventoryService.SetCommonInventoryAttribute(
                inventoryID, pairData,
                AnswerTo(this), (Action<bool>)(saved => callback?.Invoke(saved)));
        }
    }

    internal void DoPurchase(string token, int currencyType, int storeID, Action<CommonInventoryResponse?>? callback)
    {
        if (TakeUnits(mItemPurchase) is [_, ..] itemIDs)
        {
            CommonInventoryService.PurchaseItems(
                token, itemIDs, currencyType, storeID, mContainerId, AnswerTo(this), new Trade([], callback));
        }
    }

    /// <summary>Empties the list into one id for each unit.</summary>
    private static int[] TakeUnits(OrderedDictionary<int, int> amounts)
    {
        // Amounts of 2 for id 4 and 1 for id 9 give 4, 4, 9. Repeat throws on a negative count,
        // hence the floor of 0.
        int[] units = [.. amounts.SelectMany(each => Enumerable.Repeat(each.Key, Math.Max(0, each.Value)))];
        amounts.Clear();
        return units;
    }

    /// <summary>A parent's purchase changes the shared cash, but not the child's own game currency.</summary>
    private static void ApplyMoney(UserGameCurrency? money)
    {
        if (money == null)
        {
            return;
        }

        // Money of another account has its GameCurrency overwritten with the present value, so
        // SetMoney leaves that as it was.
        if (UserInfo.pInstance is { } user && !user.UserID.Equals(money.UserID.ToString(), StringComparison.OrdinalIgnoreCase))
        {
            money.GameCurrency = Money.pGameCurrency;
        }

        Money.SetMoney(money);
    }

    private void OnTraded(CommonInventoryResponse? answer, Trade trade)
    {
        if (answer is not { Success: true })
        {
            trade.Callback?.Invoke(answer);
            return;
        }

        // Ids that are no longer found here are skipped.
        trade.EntriesGivenUp.Select(FindItemByUserInventoryID).OfType<UserItemData>().ToList().ForEach(entry => RemoveItem(entry));
        answer.PrizeItems?.SelectMany(prize => prize.MysteryPrizeItems ?? []).ToList().ForEach(ItemData.AddToCache);
        ApplyMoney(answer.UserGameCurrency);
        // Each id in the answer brings one unit, whereas OnSaved passes 0 because its units were
        // counted before the save. The callback waits until the last item has loaded.
        ApplyIds(answer, units: 1, new CommonInventorySaveInstance((_, _) =>
        {
            OnUpdated?.Invoke();
            trade.Callback?.Invoke(answer);
        }, null));
    }
}
