namespace WildQuarters.Platform;

/// <summary>
/// Stands in for an app store, and charges nothing. It keeps each receipt, across runs, until the game settles it.
/// </summary>
public sealed class PretendAppStore : WorldSystem
{
    private const string ReceiptsKey = "AppStoreReceipts";

    private readonly List<StoreProduct> mProducts = [];
    private readonly List<StoreReceipt> mUnsettled =
        WireJson.TryRead(Preferences.GetString(ReceiptsKey), out List<StoreReceipt>? kept) ? kept : [];

    public static PretendAppStore Current => World.Current.Get<PretendAppStore>();

    /// <summary>Asks the player what should happen to a purchase. Without a till, every purchase fails.</summary>
    public Action<StoreProduct, Action<CheckoutOutcome>>? Till { get; set; }

    public IReadOnlyList<StoreReceipt> Unsettled => mUnsettled;

    /// <summary>Puts the game's products on sale, and says so on a later frame.</summary>
    public void Open(IEnumerable<StoreProduct> products, Action opened)
    {
        mProducts.Clear();
        mProducts.AddRange(products);
        MainThread.Post(opened);
    }

    public StoreProduct? Find(string productId) => mProducts.Find(product => product.Id == productId);

    /// <summary>Answers later, with a receipt when the product was bought.</summary>
    public void Buy(string productId, string buyer, Action<CheckoutOutcome, StoreReceipt?> done)
    {
        if (Find(productId) is not { } product || Till == null)
        {
            MainThread.Post(() => done(CheckoutOutcome.Failed, null));
            return;
        }

        Till(product, outcome => done(outcome, outcome == CheckoutOutcome.Bought ? Issue(productId, buyer) : null));
    }

    /// <summary>The goods have been handed over, and the receipt can be forgotten.</summary>
    public void Settle(StoreReceipt receipt)
    {
        mUnsettled.Remove(receipt);
        Save();
    }

    private StoreReceipt Issue(string productId, string buyer)
    {
        mUnsettled.Add(new StoreReceipt(productId, Guid.NewGuid().ToString(), buyer));
        Save();
        return mUnsettled[^1];
    }

    private void Save()
    {
        Preferences.SetString(ReceiptsKey, WireJson.Write(mUnsettled));
        Preferences.Save();
    }
}
