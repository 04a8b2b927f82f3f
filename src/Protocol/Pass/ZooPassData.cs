namespace WildQuarters.Protocol;

/// <summary>Which passes a player holds, and what this month's and the next are like.</summary>
public sealed class ZooPassData
{
    public int currentMonth;
    public bool isFirstTimeBuyer;
    public bool passPurchasedInLastThreeMonths;
    public int[]? passPurchasedMonths;
    public PassDetail[] passDetails = [];

    public int NextMonth() => (currentMonth % 12) + 1;

    public bool Holds(int month) => passPurchasedMonths?.Contains(month) == true;

    public bool CurrentMonthZooPassPurchased() => Holds(currentMonth);

    /// <summary>The lower price is for newcomers and for those who have been without a pass for a while.</summary>
    public string ProductFor(PassDetail pass) =>
        Holds(currentMonth) || Holds(NextMonth()) || (!isFirstTimeBuyer && passPurchasedInLastThreeMonths)
            ? pass.bundleId
            : pass.discountedBundleId;
}
