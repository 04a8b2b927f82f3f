/*
 * Takes an item and everything placed on it out of the rooms, then splits them between storage and
 * sale. SellOrStore deletes the record of each sold item and adds its worth to one table of
 * totals, while a stored item keeps its record. WorthOf prices one item, by the release rules for
 * an animal and by the price settings for anything else. Pay credits the totals once, after the
 * last item.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Server;

/// <summary>Sells buildings, releases animals, and puts either into storage.</summary>
internal static class SaleFunctions
{
    /// <summary>The item and all that is placed on it leave the zoo: those listed go into storage, the rest are sold.</summary>
    [ServerFunction("SellOrStoreItem", AnswerForm.InResult)]
    private static SellItemResponse SellOrStore(Call call, string iid, List<string>? toStore)
    {
        var player = call.Player;
        var sale = new SellItemResponse();
        var earnings = new Dictionary<string, int>();
        int released = 0;
        // Called only for its refusal: an id that is not the player's stops the sale before
        // anything leaves the rooms.
        player.Inventory.Get(iid);
        foreach (var item in player.Rooms.TakeOut(iid).Select(player.Inventory.Find).OfType<ItemInstance>())
        {
            var kind = call.Catalogue.Find(item.ItemId);
            Refusal.Unless(kind?.HasCategory(Category.StaticBuilding) != true, "The zoo needs that building.");
            // An item missing from the catalogue has no kind to price, so it is stored even when
            // it is not listed. Without a list, everything else is sold.
            if (kind == null || toStore?.Contains(item.ItemInstanceId) == true)
            {
                sale.StoreItemsList.Add(item.ItemInstanceId);
                continue;
            }

            player.Inventory.Remove(item);
            sale.SellItemsList.Add(item.ItemInstanceId);
            released += kind.HasCategory(Category.Animals) ? 1 : 0;
            foreach (var (name, amount) in WorthOf(call, item, kind))
            {
                // Worth adds up by name over the whole sale: 30 and then 20 of one currency are
                // paid as 50.
                earnings[name] = earnings.GetValueOrDefault(name) + amount;
            }
        }

        if (released > 0)
        {
            Bulletins.Post(call, player, BulletinType.RELEASED_AN_ANIMAL, released);
        }

        Pay(player, earnings, sale);
        return sale;
    }

    /// <summary>Amounts by currency code and by statistic name.</summary>
    private static Dictionary<string, int> WorthOf(Call call, ItemInstance item, CatalogItem kind)
    {
        if (kind.HasCategory(Category.Animals))
        {
            var animal = item.GetAttribute(ItemKeys.SimulationData, new AnimalCondition());
            var rules = new ReleaseRules(
                call.Title.Find<List<ReleaseData>>(ReleaseRules.SpeciesKey) ?? [],
                call.Title.Find<List<ReleaseWellnessThreshold>>(ReleaseRules.ThresholdsKey) ?? []);
            return rules.Rewards(item.ItemId, animal.Level, animal.Wellness, out _);
        }

        var price = call.Title.Get<ItemPricing>(ItemPricing.ItemConfigTitleDataKey).SalePrice(kind, null);
        // A price of zero, or one in RM, earns nothing, but the item is still sold.
        return price is { _Amount: > 0, _Type: not Currency.Type.RM } ? new() { [price.Code] = price._Amount } : [];
    }

    private static void Pay(Player player, Dictionary<string, int> earnings, SellItemResponse sale)
    {
        foreach (var (name, amount) in earnings)
        {
            // The totals mix currency codes with statistic names, and this test parts them. It is
            // case-sensitive, so a code in another case would count as a statistic.
            if (Enum.IsDefined(typeof(Currency.Type), name))
            {
                sale.VirtualCurrencyBalances[name] = player.Wallet.Add(name, amount);
            }
            else
            {
                sale.Statistics.Add(new StatisticValue(name, player.Statistics.Add(name, amount)));
            }
        }
    }

    /// <summary>The part of an animal's saved simulation that its release reward depends on.</summary>
    private sealed record AnimalCondition(
        [property: JsonPropertyName("al")] int Level = 1, [property: JsonPropertyName("w")] int Wellness = 100);
}
