using WildQuarters.Game.Tests.ZooScreens;
using WildQuarters.Platform;
using ZUVoriv.Currency;
using ZUVoriv.IAP;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// The gem store on the game's own product settings: which products it lists and with how many gems each, and how a
/// product priced in gems asks first, or says the player has too few and turns to the gem packs.
/// </summary>
public sealed class GemStoreTests : ZooScreenTest
{
    public GemStoreTests()
        : base(null)
    {
        string web = new Uri(Path.Combine(GameContent, "web")).AbsoluteUri;
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [web + "/bundles"], DataURL = [web + "/data"] });
        Add<IAPManager>();
        var shop = new Shop();
        IAPManager.SetProvider(shop);
        RunUntil(() => IAPManager.pIAPStoreData != null);
    }

    /// <summary>
    /// A pack that the app store no longer offers is left out, a product priced in gems never is; the packs carry their
    /// gems only among the gem packs; the first row is chosen.
    /// </summary>
    [Fact]
    public void TheStoreListsWhatCanBeBoughtAndEachPacksGems()
    {
        Product("GemPackMedium").ItemAvailable = false;
        Product("GemLantern").ItemAvailable = false;

        UIIAPStore store = OpenStore();
        UIIAPStoreItemsMenu list = store._IAPItemsMenu;

        Assert.Equal(["GemPackSmall 100", "GemPackLarge 700", "GemLantern 0"], Rows(list));
        Assert.Same(list.GetWidgetAt(0), list.pSelectedWidget);
        Product("ZooPassJanuary").NumberOfCoins = 50;
        list.ChangeIAPCategory(IAPStoreCategory.COINS);
        Assert.Contains("ZooPassJanuary 0", Rows(list));
    }

    /// <summary>
    /// With the lantern's 5 gems the player is asked to confirm; with 4 they are told they have too few, and the OK turns
    /// the list to the gem packs.
    /// </summary>
    [Theory]
    [InlineData(5, "Warning", "Do you want to proceed to purchase this item?")]
    [InlineData(4, "Error!", "You do not have enough Gems.")]
    public void AProductPricedInGemsAsksFirstOrSaysThereAreTooFew(int gems, string title, string text)
    {
        UIIAPStore store = OpenStore();
        UIIAPStoreItemsMenu list = store._IAPItemsMenu;
        list.ChangeIAPCategory(IAPStoreCategory.COINS);
        list.ChangeIAPCategory(IAPStoreCategory.GEMS);
        Money.SetCurrency(0, gems);
        UIWidget lantern = ((UIIAPStoreItemWidget)list.pChildWidgets.Single(row => Data(row)?._IAPItemData?.AppStoreID == "GemLantern"))._Icon!;
        list.pEventReceiver.TriggerOnClick(lantern, null);

        list.BuyCurrentItem();
        Step();

        UIGenericDB dialog = Message!;
        Assert.Equal((title, text), (dialog._TxtTitle?.pText, dialog._TxtDialog.pText));
        if (gems < 5)
        {
            list.ChangeIAPCategory(IAPStoreCategory.COINS);
            dialog.pEventReceiver.TriggerOnClick(dialog._BtnOK!, null);
            Step(2);
            Assert.Equal(IAPStoreCategory.GEMS, store._IAPStoreCategory);
            Assert.Contains("GemPackSmall 100", Rows(list));
        }
    }

    private static IAPItemData Product(string id) => IAPManager.pIAPStoreData!.GetIAPItem(id)!;

    private static IAPItemWidgetUserData? Data(UIWidget row) => (row as UIIAPStoreItemWidget)?._Icon?.pData as IAPItemWidgetUserData;

    private static string[] Rows(UIIAPStoreItemsMenu list) =>
        [.. list.pChildWidgets.Where(row => row.pVisible).Select(Data).OfType<IAPItemWidgetUserData>().Select(data => $"{data._AppStoreID} {data._NoofCoins}")];

    private UIIAPStore OpenStore()
    {
        SceneObject template = LoadGameBundle("data/store").Get<SceneObject>("PfFamilyGemStore")!;
        UIIAPStore store = EngineObject.Instantiate(template).GetComponent<UIIAPStore>()!;
        Step(3);
        return store;
    }

    private sealed class Shop : IAPProvider
    {
        public event Action<bool>? OnProductsReceived;

        public event Action<PurchaseStatus, string, StoreReceipt?>? OnPurchaseDone;

        public IEnumerable<StoreReceipt> pPendingProducts => [];

        public void Init(List<string> productIdentifiers, IAPStoreData storeData)
        {
            _ = OnPurchaseDone;
            OnProductsReceived?.Invoke(true);
        }

        public void Purchase(IAPItemData item, int quantity)
        {
        }

        public void FinishPurchase(string transactionID, bool isNewPurchase)
        {
        }
    }
}
