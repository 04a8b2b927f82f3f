/*
 * Works out what an item costs now, from its sales, its availability windows and the server's
 * time. AddSale fills SaleList, GetCurrentSale merges the running sales into one ItemSale through
 * GetSale, and the final costs apply its factor. Prices are computed afresh at each read, so they
 * change as sales run out, without any update call.
 */
using System.Xml.Serialization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Core;
using ZUVoriv.Store;

namespace ZUVoriv.Item;

public sealed partial class ItemData
{
    private bool mSetSaleCheat;

    [XmlIgnore]
    public List<ItemsInStoreDataSale> SaleList { get; } = [];

    public string pSaleIcon => GetCurrentSale()?.mIcon ?? "";
    public int FinalCost => Discounted(Cost);
    public int FinalCashCost => Discounted(CashCost);

    /// <summary>Once a developer's sale has been added, real ones are ignored.</summary>
    public void AddSale(ItemsInStoreDataSale? sale, bool isCheat)
    {
        // A developer's sale also passes when its PriceChangeId is already listed; sales added
        // earlier stay in the list.
        if (sale != null
            && (isCheat || (!mSetSaleCheat && !SaleList.Exists(known => known.PriceChangeId == sale.PriceChangeId))))
        {
            mSetSaleCheat = isCheat;
            SaleList.Add(sale);
        }
    }

    /// <summary>The window that is open now, if any.</summary>
    public ItemAvailability? GetAvailability()
    {
        var now = ServerTime.pCurrentTime;
        // Comparing with a null date gives false, so the negations leave that side open; the end
        // itself is excluded.
        return Availability?.FirstOrDefault(window => !(window.StartDate > now) && !(window.EndDate <= now));
    }

    /// <summary>
    /// True when now is outside every window, before a start as well as after an end; a null
    /// Availability gives false.
    /// </summary>
    public bool IsOutdated()
    {
        var now = ServerTime.pCurrentTime;
        return Availability?.All(window => now < window.StartDate || now > window.EndDate) ?? false;
    }

    public bool IsOnSale() => GetCurrentSale() != null;

    public ItemSale? GetCurrentSale() => GetSale(SaleList);

    /// <summary>The running sales of a list taken together; null when none runs.</summary>
    public ItemSale? GetSale(List<ItemsInStoreDataSale>? list)
    {
        var running = list?.FindAll(sale => !sale.IsOutdated()) ?? [];
        // Factors multiply: modifiers 0.2 and 0.5 give 0.8 * 0.5 = 0.4, with a cap of 1 at each
        // step. The earliest known end counts, the open window's included, and the badge is that
        // of the last running sale in the list.
        return running.Count == 0 ? null : new ItemSale(
            running.Aggregate(1f, (factor, sale) => Math.Min(1, factor * (1 - sale.Modifier))),
            running.Select(sale => sale.EndDate).Append(GetAvailability()?.EndDate).Min() ?? DateTime.MaxValue,
            running[^1].Icon ?? "");
    }

    public int GetPurchaseType() => (int)(CashCost >= 1 ? ItemPurchaseType.CashCurrency : ItemPurchaseType.GameCurrency);

    /// <summary>
    /// Tests the undiscounted CashCost as GetPurchaseType does, so price and currency agree even
    /// when a sale brings the price to 0.
    /// </summary>
    public int GetFinalCost() => CashCost >= 1 ? FinalCashCost : FinalCost;

    public bool IsFree() => GetFinalCost() < 1;

    /// <summary>
    /// Halves round up: a price of 5 at factor 0.5 is 2.5 and costs 3. Without a running sale the
    /// price is unchanged.
    /// </summary>
    private int Discounted(int price) =>
        GetCurrentSale() is { } sale ? (int)MathF.Round(sale.mModifier * price, MidpointRounding.AwayFromZero) : price;

    /// <summary>The factor on the price, when it ends, and its badge.</summary>
    public sealed record ItemSale(float mModifier, DateTime mEndDate, string mIcon);
}
