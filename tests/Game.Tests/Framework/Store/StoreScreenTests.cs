/*
 * Builds a web-service store screen by hand from bare scene objects and checks what it does with
 * store data, tabs and purchases. The constructor puts two stores into the static
 * ItemStoreDataLoader and wires the screen's fields; a test then usually calls SelectStore with a
 * Shop and Settle, and only after that reads or changes the selected tab. RecordingScreen ends a
 * purchase or dialog by noting it down, so a test can compare outcomes as plain values. The
 * configuration, the loaded stores, the requested tab name and the closing callback are static, so
 * they are shared beyond one screen.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv;
using ZUVoriv.Audio;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// The web-service store screen: which tabs have something to show, which one opens, whose answer it takes, and its buy
/// pop-up's count and total.
/// </summary>
public sealed class StoreScreenTests : WebTest
{
    // Store 1 sells hats (10), store 2 sells shoes (20); nothing is sold as a scarf (40).
    private readonly RecordingScreen mScreen;

    public StoreScreenTests()
    {
        // The service address is in place before the web services are initialised, and the stores
        // are added by hand after that.
        ProductConfig.Adopt(new ProductConfig { ItemStoreServerURL = "http://zoo.test/store/" });
        ZUVoriv.Service.WebService.Init();
        ItemStoreDataLoader.AddStoreData(new StoreData { _ID = 1, _Items = [Item(101, 10)] });
        ItemStoreDataLoader.AddStoreData(new StoreData { _ID = 2, _Items = [Item(201, 20)] });
        var screen = SceneObject.Create<RectTransform>("Store");
        mScreen = screen.AddComponent<RecordingScreen>();
        var items = SceneObject.Create<RectTransform>("Items");
        mScreen._UIStoreCategoryItemsMenu = items.AddComponent<UIStoreCategoryItemsMenu>();
        var row = SceneObject.Create<RectTransform>("Row");
        // The row sits under the items menu and then becomes its template.
        row.Transform.SetParent(items.Transform);
        mScreen._UIStoreCategoryItemsMenu._Template = row.AddComponent<UIWidget>();
        mScreen._SyncPopup = SceneObject.Create<RectTransform>("Sync").AddComponent<UIStoreSyncPopUp>();
        mScreen._BuyPopup = SceneObject.Create<RectTransform>("Buy").AddComponent<UIStoreBuyPopUp>();
        mScreen._TxtCoinsTotal = SceneObject.Create<RectTransform>("Coins").AddComponent<UIWidget>();
        mScreen._TimeToForceStoreLoad = 300;
        // The requested tab is static, so it is emptied here; otherwise a name set by one test
        // could pick the tab in another.
        UIStore._EnterCategoryName = "";
    }

    private static ItemData Item(int id, int category) => new() { ItemID = id, ItemName = $"Item {id}", Category = [new ItemDataCategory { CategoryId = category }] };

    private static StoreMenuItemData Tab(string name, int category, StoreMenuItemData.StoreType type = StoreMenuItemData.StoreType.GameStore) =>
        new() { _Name = name, _Filter = new StoreFilter(category), _StoreType = type };

    /// <summary>
    /// Asks for stores 1 and 2, the same two the constructor loads. With scarvesOnly the menu holds
    /// just categories 40 and 50, which neither store sells.
    /// </summary>
    private static StoreInfo Shop(string defaultTab, string mobileTab = "", bool scarvesOnly = false) => new()
    {
        _IDs = [1, 2],
        _DefaultCatName = defaultTab,
        _MobileDefaultCatName = mobileTab,
        _MenuData = scarvesOnly
            ? [Tab("Scarves", 40), Tab("Gloves", 50)]
            : [Tab("Hats", 10), Tab("Shoes", 20), Tab("Gems", 30, StoreMenuItemData.StoreType.IAPStore), Tab("Scarves", 40)],
    };

    /// <summary>
    /// The order of choice is the asked tab, then the mobile default, then the plain default, then
    /// the first tab with wares. Asking for "Scarves" with that same default finds nothing sold in
    /// either and ends at "Hats". A name that no tab has takes another path: "Boots" opens the
    /// default "Scarves" even though it has no wares. "Gems" opens without any loaded item in
    /// category 30, because its tab is an IAPStore one.
    /// </summary>
    [Theory]
    [InlineData("Shoes", "", "", "Shoes")]
    [InlineData("Scarves", "", "", "Hats")]
    [InlineData("Hats", "Shoes", "", "Shoes")]
    [InlineData("Shoes", "", "Hats", "Hats")]
    [InlineData("Shoes", "", "Scarves", "Shoes")]
    [InlineData("Scarves", "", "Scarves", "Hats")]
    [InlineData("Shoes", "Hats", "Scarves", "Hats")]
    [InlineData("Scarves", "", "Boots", "Scarves")]
    [InlineData("Hats", "", "Gems", "Gems")]
    public void TheTabThatOpensIsTheAskedOneWhenItHasWaresElseTheFallback(string defaultTab, string mobileTab, string asked, string opened)
    {
        UIStore._EnterCategoryName = asked;
        mScreen.SelectStore(Shop(defaultTab, mobileTab));
        Settle();

        Assert.Equal(opened, mScreen.pSelectedCategory?._Name);
        Assert.Same(mScreen.pSelectedCategory!._Filter, mScreen.pStoreInfo!.GetCategory(opened)!._Filter);
        // The request is used up by opening a tab, so it can't steer the next store.
        Assert.Equal("", UIStore._EnterCategoryName);
        // The enabled tabs are the same in each row, whichever one opens. In the "Boots" row the
        // opened "Scarves" tab therefore stays disabled.
        Assert.Equal("Hats Shoes Gems", string.Join(" ", mScreen.pStoreInfo._MenuData.Where(tab => tab._IsEnabled).Select(tab => tab._Name)));
        // IsCategoryExists follows the enabled state and not mere presence: "Scarves" is in the
        // menu and still gives false, just like the absent "Boots".
        Assert.Equal((true, false, false), (mScreen.IsCategoryExists("Gems"), mScreen.IsCategoryExists("Scarves"), mScreen.IsCategoryExists("Boots")));
    }

    /// <summary>
    /// The default is the second tab here, so the result can't be confused with a fall back to the
    /// first one.
    /// </summary>
    [Fact]
    public void WhenNoTabHasWaresTheDefaultOneIsSwitchedOnAndOpens()
    {
        mScreen.SelectStore(Shop("Gloves", scarvesOnly: true));
        Settle();

        Assert.Equal("Gloves", mScreen.pSelectedCategory?._Name);
        Assert.Equal([false, true], mScreen.pStoreInfo!._MenuData.Select(tab => tab._IsEnabled));
    }

    [Fact]
    public void AnAnswerIsTakenInAnyOrderOfItsStoresButNotWithOneMissingOrOneMore()
    {
        mScreen.SelectStore(Shop("Hats"));
        Settle();
        // Store 3 is never added to the loader, so Held has to supply it from this variable while
        // it looks up the other ids.
        var extra = new StoreData { _ID = 3, _Items = [Item(301, 20)] };
        List<StoreData> Held(params int[] ids) => [.. ids.Select(id => id == 3 ? extra : ItemStoreDataLoader.FindStore(id)!)];

        // The request serves as a probe: an accepted answer would open "Shoes", so a screen still
        // on "Hats" has refused both lists. The refusals must also leave the request standing,
        // because the accepted answer below relies on it.
        UIStore._EnterCategoryName = "Shoes";
        mScreen.OnStoreLoaded(Held(1), null);
        mScreen.OnStoreLoaded(Held(1, 2, 3), null);
        Assert.Equal("Hats", mScreen.pSelectedCategory?._Name);

        // Store 2 comes twice and out of order, and the answer still counts. What matters is that
        // ids 1 and 2 are both there and no other id is.
        mScreen.OnStoreLoaded(Held(2, 1, 2), null);
        Assert.Equal("Shoes", mScreen.pSelectedCategory?._Name);
    }

    /// <summary>
    /// An item id is planted before each change, and -1 is the value that stands for no purchase.
    /// </summary>
    [Fact]
    public void AStoreOrTabChangeForgetsTheLastPurchase()
    {
        mScreen.pBoughtItemID = 101;
        mScreen.SelectStore(Shop("Hats"));
        Settle();
        Assert.Equal(-1, mScreen.pBoughtItemID);

        mScreen.pBoughtItemID = 101;
        mScreen.SelectCategory(mScreen.pStoreInfo!.GetCategory("Shoes"));
        Settle();
        Assert.Equal((-1, "Shoes"), (mScreen.pBoughtItemID, mScreen.pSelectedCategory?._Name));
    }

    /// <summary>
    /// A limit of 0 means no limit, so 7 pieces at 5 each total 35 and plus stays usable. With a
    /// limit of 3, plus works at 2 and is disabled at 3. Minus is disabled at a count of 1, so a
    /// limit of 1 disables both buttons.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "5 INTERACTIVE DISABLED")]
    [InlineData(0, 7, "35 INTERACTIVE INTERACTIVE")]
    [InlineData(3, 2, "10 INTERACTIVE INTERACTIVE")]
    [InlineData(3, 3, "15 DISABLED INTERACTIVE")]
    [InlineData(1, 1, "5 DISABLED DISABLED")]
    public void TheBuyPopUpTotalsThePriceAndStopsTheCountAtTheMostThatMayBeOwned(int most, int count, string shown)
    {
        UIWidget Widget(string name)
        {
            var text = SceneObject.Create<RectTransform>(name);
            UIWidget widget = text.AddComponent<UIWidget>();
            widget._Text = text.AddComponent<Label>();
            return widget;
        }

        UIButton Button(string name) => SceneObject.Create<RectTransform>(name).AddComponent<UIButton>();
        UIStoreBuyPopUp popUp = mScreen._BuyPopup;
        (popUp._ItemName, popUp._Quantity, popUp._TotalPrice) = (Widget("Name"), Widget("Count"), Widget("Total"));
        (popUp._QuantityPlus, popUp._QuantityMinus) = (Button("Plus"), Button("Minus"));
        var item = new ItemData { ItemID = 101, ItemName = "Cap", Cost = 5, InventoryMax = most };

        popUp.SetItemData(new StoreItemData(item, 1), count);

        Assert.Equal(("Cap", $"{count}"), (popUp._ItemName.pText, popUp._Quantity.pText));
        Assert.Equal(shown, $"{popUp._TotalPrice.pText} {popUp._QuantityPlus.pState} {popUp._QuantityMinus.pState}");
    }

    /// <summary>
    /// What is owned up to its limit is refused before the rank is looked at; a locked item is refused unless its tab
    /// skips the rank check; a refusal buys nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, "Already yours")]
    [InlineData(2, 2, false, "Already yours")]
    [InlineData(2, 1, false, "Needs 50 stars for Kite")]
    [InlineData(0, 0, false, "Needs 50 stars for Kite")]
    [InlineData(1, 1, true, "Already yours")]
    [InlineData(2, 1, true, "bought")]
    public void AnOwnedOrLockedItemIsRefusedBeforeAnythingIsBought(int most, int owned, bool noRankCheck, string outcome)
    {
        // The inventory is shared, so it starts afresh for each row; copies owned in one row would
        // otherwise count towards the limit in the next.
        CommonInventoryData.ReInit();
        // The new object is discarded, yet its texts turn up in the dialogs, so constructing it is
        // enough to put it in use. The placeholders are filled from the item: 50 points and the
        // name "Kite" give "Needs 50 stars for Kite".
        _ = new StoreText
        {
            _Texts = [new() { _ID = "Purchased Item Lock", _Text = new LocaleString("Already yours") }],
            _PointTypeLockText = [new() { _PointTypeID = 1, _LockText = new LocaleString("Needs {{Points}} stars for {{Item}}") }],
        };
        var kite = new ItemData { ItemID = 501, ItemName = "Kite", Cost = 5, InventoryMax = most, Points = 50 };
        if (owned > 0)
        {
            CommonInventoryData.pInstance.AddItem(new UserItemData { Item = kite }, false, owned);
        }

        mScreen.SelectStore(Shop("Hats"));
        Settle();
        // Both flags are set on the live store and its selected tab, which are there only once the
        // selection has settled. The rank check is switched off on the tab's filter, not on the
        // item.
        mScreen.pStoreInfo!._ShowPurchasedItem = true;
        mScreen.pSelectedCategory!._Filter._DisableRankCheck = noRankCheck;

        // This overload makes the checks and, when they pass, reaches the two-argument one that
        // RecordingScreen overrides.
        mScreen.BuyCurrentItem(new StoreItemData(kite, 1), 1, showBuyPopup: false);

        // Dialogs are appended to "bought" too, so a purchase that also complained would not
        // match, and neither would a refusal that showed two dialogs.
        string seen = mScreen.Bought == null ? string.Join(" | ", mScreen.Dialogs) : "bought" + string.Concat(mScreen.Dialogs);
        Assert.Equal(outcome, seen);
    }

    [Fact]
    public void LeavingTellsItsListenersBeforeThePreviewLetsGoOfItsItem()
    {
        // The closing callback and the preview write to this one list, which turns their order
        // into something that can be compared.
        var heard = new List<string>();
        var preview = SceneObject.Create<RectTransform>("Preview").AddComponent<OrderedPreview>();
        preview.Heard = heard;
        mScreen._UIStorePreview = preview;
        mScreen.SelectStore(Shop("Hats"));
        Settle();
        // Drops whatever selecting the store made the preview report, leaving only what the exit
        // causes.
        heard.Clear();
        // The store is read when the callback runs, so "Hats" in the text proves that the screen
        // still held its store at that moment.
        UIStore.OnStoreClosed = () => heard.Add($"closed while showing {mScreen.pStoreInfo?._DefaultCatName}");

        mScreen.ExitStore();

        Assert.Equal(["closed while showing Hats", "preview cleared"], heard);
        Assert.Null(mScreen.pStoreInfo);
    }

    /// <summary>Keeps the dialogs it would show and the purchase it would start.</summary>
    private sealed class RecordingScreen : UIStore
    {
        public List<string> Dialogs { get; } = [];

        public StoreItemData? Bought { get; private set; }

        public override void ShowDialog(string text, AudioClip? clip, string closeMessage) => Dialogs.Add(text);

        /// <summary>
        /// The purchase stops here, as the base method is not called.
        /// </summary>
        public override void BuyCurrentItem(StoreItemData storeItemData, int count) => Bought = storeItemData;
    }

    /// <summary>
    /// Reports its clearing to the test's list instead of doing it.
    /// </summary>
    private sealed class OrderedPreview : UIStorePreview
    {
        public List<string> Heard { get; set; } = [];

        public override void ClearPreview() => Heard.Add("preview cleared");
    }
}
