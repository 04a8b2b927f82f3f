/*
 * Runs the purchase manager against a fake app store whose answers come only when a test calls
 * Answer or Done. The constructor points the product configuration at the local web content,
 * installs the store and waits until the manager has opened it, so each test starts with settings
 * loaded but no word yet on the products. A test then answers for the products, asks for a
 * purchase where it needs one, and reads the outcome from the manager's state, the message on
 * screen and what the buyer heard. The price test is apart from this: it calls a provider of its
 * own directly.
 */
using WildQuarters.Platform;
using ZUVoriv.IAP;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>Buying with real money, through an app store that answers as each test says.</summary>
public sealed class AppPurchaseTests : ZooScreens.ZooScreenTest
{
    /// <summary>
    /// Holds what the manager handed over (ids, settings, purchase) and raises the store's events
    /// on demand.
    /// </summary>
    private readonly AppStore mStore = new();
    private readonly IAPManager mManager;
    /// <summary>
    /// Stands for the screen that asked for the purchase and records each message it gets.
    /// </summary>
    private readonly Buyer mBuyer;

    public AppPurchaseTests()
        : base(null)
    {
        string web = new Uri(Path.Combine(GameContent, "web")).AbsoluteUri;
        // The addresses are set before the manager is added, so that they are in place when it
        // starts loading.
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [web + "/bundles"], DataURL = [web + "/data"] });
        mManager = Add<IAPManager>();
        IAPManager.SetProvider(mStore);
        mBuyer = Add<Buyer>();
        // Settings is filled by Init, so this waits for the manager to have opened the store.
        // Without it the tests would find pIAPStoreData and Ids not yet ready.
        RunUntil(() => mStore.Settings != null);
    }

    [Fact]
    public void TheStoreIsOpenedWithEveryProductAndItsConfiguredPricesAreKeptAsTheDollarPrices()
    {
        var settings = IAPManager.pIAPStoreData!;
        var items = settings.CategoryData.SelectMany(each => each.ItemData).ToList();

        Assert.Same(settings, mStore.Settings);
        Assert.Equal(items.Select(item => item.AppStoreID), mStore.Ids);
        Assert.Equal(["GemPackSmall", "GemPackMedium", "GemPackLarge", "GemLantern"], mStore.Ids!.Take(4));
        // The store has sent no prices of its own at this point, so both fields still hold the
        // configured one.
        Assert.All(items, item => Assert.Equal(item.FormattedPrice, item.PriceInUSD));
        // An id is looked up across the categories: GemLantern is found among the gems, the last
        // id among the items, and an id that is in no category gives Unknown instead of failing.
        Assert.Equal(
            ("GemLantern", IAPCategoryType.Gems, IAPCategoryType.Item, IAPCategoryType.Unknown),
            (settings.GetIAPItem("GemLantern")!.AppStoreID, settings.GetIAPCategoryType("GemLantern"),
                settings.GetIAPCategoryType(mStore.Ids![^1]), settings.GetIAPCategoryType("Nothing")));
        Assert.Null(settings.GetIAPItem("Nothing"));
        Assert.Equal(4, settings.GetDataListInCategory(IAPCategoryType.Gems)!.Length);
        Assert.Null(settings.GetDataListInCategory(IAPCategoryType.Unknown));
        // Having opened the store is not enough; it counts as available only once it has answered
        // that the products were received.
        Assert.False(IAPManager.pIsAvailable);
        mStore.Answer(true);
        Assert.True(IAPManager.pIsAvailable);
    }

    [Fact]
    public void TheAppStoresOwnPriceIsShownWithTheRupeeSignWrittenOut()
    {
        IAPItemData Item(string id, string price, int purchaseType = 0) =>
            new() { AppStoreID = id, FormattedPrice = price, PurchaseType = purchaseType };
        // The first two items differ in their currency sign and the third in its purchase type.
        // Only the first is to change: with purchase type 1 the rupee sign stays as it is.
        IAPItemData[] items = [Item("Rupees", "\u20B9 99"), Item("Dollars", "$1.99"), Item("Gems", "\u20B9 5", purchaseType: 1)];
        var provider = Add<KinetIAP>();
        bool opened = false;
        provider.OnProductsReceived += received => opened = received;

        // The list of ids is left empty, as the prices are rewritten in place on the items of the
        // store data, which the test still holds.
        provider.Init([], new IAPStoreData { CategoryData = [new IAPItemCategory { ItemData = items }] });
        RunUntil(() => opened);

        Assert.Equal(["INR 99", "$1.99", "\u20B9 5"], items.Select(item => item.FormattedPrice));
    }

    /// <summary>Rows: whether the product was bought before, and then whether it and the offer that follows it are on sale.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void OfAProductAndTheOfferThatFollowsItExactlyOneIsOnSale(bool bought, bool productOnSale, bool offerOnSale)
    {
        var settings = IAPManager.pIAPStoreData!;
        IAPItemData product = settings.GetIAPItem("GemPackSmall")!, offer = settings.GetIAPItem("GemPackMedium")!;
        product.OfferAppStoreID = offer.AppStoreID;
        ZUVoriv.User.PairData? pairs = null;
        // The player's pairs load over several frames, and the callback hands over the object that
        // is changed below.
        ZUVoriv.User.PairData.Load(mManager._PairID, (loaded, _) => pairs = loaded, null);
        RunUntil(() => pairs != null);
        // The products bought are kept as one text with colons between the ids. GemPackLarge is in
        // both rows, so a list that is not empty must not by itself count as having bought
        // GemPackSmall.
        pairs!.SetValue(IAPManager.OFFER_ITEMS_PURCHASED_KEY, bought ? "GemPackLarge:GemPackSmall" : "GemPackLarge");

        // The pairs are written before the store answers, because the sale state checked below is
        // read once the manager is ready.
        mStore.Answer(true);
        RunUntil(() => IAPManager.pIsReady);

        Assert.Equal((productOnSale, offerOnSale), (product.ItemAvailable, offer.ItemAvailable));
    }

    /// <summary>
    /// A cancelled purchase passes on the product's id and a failed one its reason, with a standard
    /// sentence when the reason is empty. The status NONE tells the buyer nothing and leaves the
    /// purchase under way, but reloads are allowed again even then.
    /// </summary>
    [Theory]
    [InlineData(PurchaseStatus.CANCELLED, "GemPackSmall", "OnPurchaseCancelled GemPackSmall", false)]
    [InlineData(PurchaseStatus.FAILED, "Card declined", "OnPurchaseFailed Card declined", false)]
    [InlineData(PurchaseStatus.FAILED, "", "OnPurchaseFailed Purchase failed.", false)]
    [InlineData(PurchaseStatus.NONE, "GemPackSmall", "", true)]
    public void AnUnfinishedPurchaseTellsTheBuyerWhyAndAllowsReloadsAgain(PurchaseStatus status, string text, string heard, bool stillBuying)
    {
        mStore.Answer(true);
        var item = IAPManager.pIAPStoreData!.GetIAPItem("GemPackSmall")!;

        mManager.PurchaseProduct(item, mBuyer.SceneObject);
        // Scene reloads are held back between the request and the store's answer. The store was
        // asked for a quantity of one.
        Assert.Equal((true, false, "GemPackSmall 1"), (mManager.pPurchaseInitiated, TokenMonitor.pReloadSceneAllowed, mStore.Bought));
        mStore.Done(status, text);

        Assert.Equal(heard, string.Join(", ", mBuyer.Heard));
        Assert.Equal((stillBuying, true), (mManager.pPurchaseInitiated, TokenMonitor.pReloadSceneAllowed));
    }

    /// <summary>
    /// Either condition is enough by itself: the first row is online without products, the second
    /// has products but no network.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutProductsOrOfflineTheStoreIsSaidToBeUnavailableAndOkClosesIt(bool received, bool online)
    {
        mStore.Answer(received);
        Platform.Devices.Device.Current.IsNetworkOnline = online;

        mManager.PurchaseProduct(IAPManager.pIAPStoreData!.GetIAPItem("GemPackSmall")!, mBuyer.SceneObject);
        Step(2);

        Assert.Equal("The store is unavailable at this time. Please try again later.", Message!._TxtDialog.pText);
        // Bought is still null, so the request was stopped before it reached the store.
        Assert.Equal((false, null), (mManager.pPurchaseInitiated, mStore.Bought));
        Click(Message, "BtnOK");
        Assert.Equal(["OnIAPStoreClosed"], mBuyer.Heard);
    }

    /// <summary>
    /// The manager is given only this component's scene object, so the names and parameters of
    /// these methods must match the messages it sends.
    /// </summary>
    private sealed class Buyer : Component
    {
        public List<string> Heard { get; } = [];

        public void OnPurchaseCancelled(string id) => Heard.Add("OnPurchaseCancelled " + id);

        public void OnPurchaseFailed(string text) => Heard.Add("OnPurchaseFailed " + text);

        public void OnIAPStoreClosed() => Heard.Add("OnIAPStoreClosed");
    }

    private sealed class AppStore : IAPProvider
    {
        public event Action<bool>? OnProductsReceived;
        public event Action<PurchaseStatus, string, StoreReceipt?>? OnPurchaseDone;

        public IEnumerable<StoreReceipt> pPendingProducts => [];

        public List<string>? Ids { get; private set; }
        public IAPStoreData? Settings { get; private set; }
        public string? Bought { get; private set; }

        public void Init(List<string> productIdentifiers, IAPStoreData storeData) => (Ids, Settings) = (productIdentifiers, storeData);

        /// <summary>
        /// Keeps the id and quantity as one text, such as "GemPackSmall 1", and raises nothing; the
        /// purchase stays open until a test calls Done.
        /// </summary>
        public void Purchase(IAPItemData item, int quantity) => Bought = $"{item.AppStoreID} {quantity}";

        public void FinishPurchase(string transactionID, bool isNewPurchase)
        {
        }

        public void Answer(bool received) => OnProductsReceived?.Invoke(received);

        /// <summary>
        /// No receipt is passed, which suits the unfinished purchases tested here.
        /// </summary>
        public void Done(PurchaseStatus status, string text) => OnPurchaseDone?.Invoke(status, text, null);
    }
}
