/*
 * Keeps the months for which a player has a pass and works out what the current one gives. IsHeld
 * looks for the current month in the record, so a pass lapses at the turn of the month without any
 * write. Redeem trades a bought item for a month and grants its rewards, and Revoke takes a month
 * away; both save the record. Prices and benefits depend on IsHeld.
 */
namespace WildQuarters.Server;

/// <summary>
/// The zoo passes of one player. A month is counted from the year 0, so that last year's pass is not this year's.
/// </summary>
public sealed class PassHolding(Call call, Player player)
{
    private const string Key = "pass";
    private const int MonthsThatCountAsRecent = 3;

    private readonly Record mRecord = player.Load<Record>(Key);

    public bool IsHeld => mRecord.Months.Contains(ThisMonth);

    public int Level => player.Statistics.RankOn(RankType.PassPoints);

    private int ThisMonth => MonthNumber(call.Now);

    /// <summary>
    /// January counts as 0, so that the remainder by 12 gives the month back: March of year 2 is
    /// 26, and 26 % 12 is 2.
    /// </summary>
    public static int MonthNumber(DateTime time) => (time.Year * 12) + time.Month - 1;

    /// <summary>A number of this month's pass; 0 for a player who does not hold it.</summary>
    public int Benefit(PassBenefitType type) => IsHeld ? DetailOf(ThisMonth).ValueOf(type) : 0;

    public bool Has(PassBenefitType type) => IsHeld && DetailOf(ThisMonth).GetPassBenefitByType(type) is not null;

    /// <summary>A store's offers at this player's prices. Packs, and whatever costs real money, are never discounted.</summary>
    public List<StoreItem> OffersOf(string storeId)
    {
        // The percentage left to pay, 100 without a pass. At a discount of 20, a price of 99
        // becomes 79, rounded down; a price of 1 stays 1 instead of rounding to 0, and 0 stays 0.
        int share = 100 - Benefit(PassBenefitType.StoreDiscount);
        return call.Catalogue.GetStore(storeId).ConvertAll(offer => call.Catalogue.Get(offer.ItemId).Bundle is not null ? offer : new StoreItem
        {
            ItemId = offer.ItemId,
            VirtualCurrencyPrices = offer.VirtualCurrencyPrices.ToDictionary(
                price => price.Key,
                price => price.Key == Currency.Types.RealMoney ? price.Value : Math.Max(
                    Math.Min(price.Value, 1), price.Value * share / 100)),
            RealCurrencyPrices = offer.RealCurrencyPrices,
            DisplayPosition = offer.DisplayPosition,
            CustomData = offer.CustomData,
        });
    }

    /// <summary>
    /// The game gets months as 1 to 12, hence the remainder plus one. The recent months are this
    /// one, the three before it and any later one.
    /// </summary>
    public ZooPassData Describe() => new()
    {
        currentMonth = call.Now.Month,
        isFirstTimeBuyer = mRecord.Months.Count == 0,
        passPurchasedInLastThreeMonths = mRecord.Months.Exists(month => month >= ThisMonth - MonthsThatCountAsRecent),
        passPurchasedMonths = [.. mRecord.Months.Where(month => month >= ThisMonth).Select(month => (month % 12) + 1)],
        passDetails = [DetailOf(ThisMonth), DetailOf(ThisMonth + 1)],
    };

    /// <summary>Exchanges the item that the app store's purchase left for the pass. Asking again changes nothing.</summary>
    public void Redeem(int monthOfYear)
    {
        int month = NumberOf(monthOfYear);
        if (mRecord.Months.Contains(month))
        {
            return;
        }

        PassDetail pass = DetailOf(month);
        // The full-price item is used up before a discounted one if the player has both.
        ItemInstance? paid = player.Inventory.OfItem(pass.bundleId).Concat(player.Inventory.OfItem(pass.discountedBundleId))
            .FirstOrDefault();
        // Without a paid item this refuses before the month is recorded or anything is granted.
        player.Inventory.Remove(paid ?? throw new Refusal("That pass has not been paid for."));
        mRecord.Months.Add(month);
        player.Save(Key, mRecord);
        Bulletins.Post(call, player, BulletinType.BOUGHT_ZOO_PASS);

        // Points and animal come at once, even when the pass is for next month.
        RewardGrant grant = player.Reward().Add(RewardType.PassPoint, pass.ValueOf(PassBenefitType.PassPoints));
        if (pass.GetPassBenefitByType(PassBenefitType.Animal) is { contentId.Length: > 0 } animal)
        {
            grant.AddItem(animal.contentId);
        }
    }

    public void Revoke(int monthOfYear)
    {
        mRecord.Months.Remove(NumberOf(monthOfYear));
        player.Save(Key, mRecord);
    }

    /// <summary>
    /// In December, 1 means next January: adding one to ThisMonth carries the year over.
    /// </summary>
    private int NumberOf(int monthOfYear) =>
        monthOfYear == call.Now.Month ? ThisMonth
        : monthOfYear == call.Now.AddMonths(1).Month ? ThisMonth + 1
        : throw new Refusal("Only this month's pass and the next are on sale.");

    /// <summary>
    /// The table starts with January at index 0, so the month after December wraps round to it.
    /// </summary>
    private PassDetail DetailOf(int month) => call.Data.Get<PassDetail[]>("ZooPasses")[month % 12];

    private sealed class Record
    {
        public List<int> Months = [];
    }
}
