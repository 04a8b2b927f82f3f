using WildQuarters.Game.Tests.WebServices;
using ZUVoriv;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>
/// The store's two purchase pop-ups against a ready inventory: how many more the shopper may choose beside what they
/// own, and the purchase from the busy wait to the outcome and its confirmation text.
/// </summary>
public sealed class StorePurchasePopUpTests : WebTest
{
    private const int Cap = 101, Hats = 10, Gems = 2, Coins = 1;

    private readonly RecordingStore mStore;
    private readonly UIStoreBuyPopUp mBuy;
    private readonly UIStoreSyncPopUp mSync;

    public StorePurchasePopUpTests()
    {
        ProductConfig.Adopt(new ProductConfig { ContentServerURL = "http://zoo.test/service/" });
        ZUVoriv.Service.WebService.Init();
        CommonInventoryData.ReInit();
        _ = new StoreText
        {
            _Texts = [Text("Purchase Initial Status", "Wrapping"), Text("Purchase Success", "Done"), Text("Purchase Failed", "Oops")],
        };
        mStore = SceneObject.Create<RectTransform>("Store").AddComponent<RecordingStore>();
        mStore.SceneObject.SetActive(false);
        mBuy = SceneObject.Create<RectTransform>("Buy").AddComponent<UIStoreBuyPopUp>();
        (mBuy._ItemName, mBuy._Quantity, mBuy._TotalPrice) = (StoreWidgets.Label("Name"), StoreWidgets.Label("Count"), StoreWidgets.Label("Total"));
        (mBuy._QuantityPlus, mBuy._QuantityMinus, mBuy._BtnBuy) = (StoreWidgets.Button("Plus"), StoreWidgets.Button("Minus"), StoreWidgets.Button("BtnBuy"));
        mBuy.Init(mStore);
        mSync = SceneObject.Create<RectTransform>("Sync").AddComponent<UIStoreSyncPopUp>();
        (mSync._Progress, mSync._BtnContinue, mSync._TxtSyncStatus) = (StoreWidgets.Label("Progress"), StoreWidgets.Button("Continue"), StoreWidgets.Label("Status"));
        mSync.Init(mStore);
    }

    private static StoreText.LocaleText Text(string id, string text) => new() { _ID = id, _Text = new LocaleString(text) };


    private static ItemData Hat(int most = 0, int cash = 0, string? attribute = null) => new()
    {
        ItemID = Cap,
        ItemName = "Cap",
        Cost = 5,
        CashCost = cash,
        InventoryMax = most,
        Category = [new ItemDataCategory { CategoryId = Hats }],
        Attribute = attribute == null ? null : [new() { Key = attribute, Value = "true" }],
    };

    private static void Own(int quantity) =>
        CommonInventoryData.pInstance.AddItem(new UserItemData { Item = Hat() }, false, quantity);

    private static void Click(ZUVoriv.UI.UI screen, UIWidget widget) => screen.pEventReceiver.TriggerOnClick(widget, null);

    /// <summary>The plus button stops where what is owned and what is chosen would reach the most that may be owned.</summary>
    [Theory]
    [InlineData(0, 9, 1, "INTERACTIVE")]
    [InlineData(3, 1, 1, "INTERACTIVE")]
    [InlineData(3, 2, 1, "DISABLED")]
    [InlineData(3, 1, 2, "DISABLED")]
    [InlineData(5, 3, 1, "INTERACTIVE")]
    public void WhatIsOwnedCountsTowardsTheMostThatMayBeOwned(int most, int owned, int count, string plus)
    {
        Own(owned);

        mBuy.SetItemData(new StoreItemData(Hat(most), 1), count);

        Assert.Equal(plus, $"{mBuy._QuantityPlus.pState}");
    }

    /// <summary>Plus adds one, minus at one does nothing, and Buy hands the item and its count over and closes.</summary>
    [Fact]
    public void TheCountStepsAndBuyHandsItOver()
    {
        var item = new StoreItemData(Hat(), 7);
        mBuy.pVisible = true;
        mBuy.SetItemData(item, 1);

        Click(mBuy, mBuy._QuantityMinus);
        Assert.Equal(("1", "5"), (mBuy._Quantity.pText, mBuy._TotalPrice.pText));
        Click(mBuy, mBuy._QuantityPlus);
        Click(mBuy, mBuy._QuantityPlus);
        Click(mBuy, mBuy._QuantityMinus);
        Assert.Equal(("2", "10", WidgetState.INTERACTIVE), (mBuy._Quantity.pText, mBuy._TotalPrice.pText, mBuy._QuantityMinus.pState));

        Click(mBuy, mBuy._BtnBuy);

        Assert.Equal((item, 2), mStore.Bought);
        Assert.False(mBuy.pVisible);
    }

    /// <summary>
    /// The confirmation text is the last entry that matches by the item's id or by a category of 1 or more; with none,
    /// the success text.
    /// </summary>
    [Theory]
    [InlineData("category id", "by id")]
    [InlineData("id category", "by category")]
    [InlineData("none", "Done")]
    [InlineData("zero", "Done")]
    [InlineData("zero id", "by id")]
    public void TheLastMatchingConfirmationIsShown(string entries, string shown)
    {
        mSync._PurchaseConfirmationData = [.. entries.Split(' ').Select(entry => entry switch
        {
            "category" => new PurchaseConfirmationData { _CategoryID = Hats, _Text = new LocaleString("by category") },
            "id" => new PurchaseConfirmationData { _ItemID = Cap, _Text = new LocaleString("by id") },
            "zero" => new PurchaseConfirmationData { _CategoryID = 0, _ItemID = 999, _Text = new LocaleString("by nothing") },
            _ => new PurchaseConfirmationData { _CategoryID = 77, _ItemID = 999, _Text = new LocaleString("no match") },
        })];
        Answer(success: true);

        Buy(Hat());

        Assert.Equal((shown, true), (mSync._TxtSyncStatus.pText, mSync._BtnContinue.pVisible));
    }

    /// <summary>
    /// While the server works the pop-up shows its busy sign and no way on; a granted purchase names what was granted
    /// and a closed pop-up reports it; the purchase is paid in gems when the item has a gem price.
    /// </summary>
    [Fact]
    public void APurchaseRunsFromTheBusyWaitToItsOutcome()
    {
        List<CommonInventoryResponseItem>? granted = null;
        (bool Success, int Count)? closed = null;
        mSync.OnPurchaseDone += items => granted = [.. items];
        mSync.OnPopUpSyncUIClosed += (success, items) => closed = (success, items.Count);
        var held = Web.Hold("PurchaseItems");

        mSync.PurchaseItem(new PurchaseItemData(Hat(cash: 3), 7, 2));
        RunUntil(() => Web.RequestsFor("PurchaseItems").Length == 1);

        Assert.Equal(("Wrapping", true, false, true), (mSync._TxtSyncStatus.pText, mSync._Progress.pVisible, mSync._BtnContinue.pVisible, mSync.pVisible));
        string sent = Web.RequestsFor("PurchaseItems").Single().Body;
        Assert.Contains($"currencyType={Gems}", sent);
        Assert.Contains("storeId=7", sent);
        Assert.Equal(2, System.Text.RegularExpressions.Regex.Count(Uri.UnescapeDataString(sent), $">{Cap}<"));
        held.SetResult(FakeWeb.Ok(Response(success: true)));
        Settle();

        Assert.Equal(("Done", false, true), (mSync._TxtSyncStatus.pText, mSync._Progress.pVisible, mSync._BtnContinue.pVisible));
        Assert.Equal([5001, 5002], granted!.Select(entry => entry.CommonInventoryID));
        Click(mSync, mSync._BtnContinue);
        Assert.Equal((true, 2), closed);
        Assert.False(mSync.pVisible);
    }

    /// <summary>A refused or failed purchase shows the failure, grants nothing, and reports failure when closed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public void AFailedPurchaseShowsTheFailureAndGrantsNothing(bool? success)
    {
        bool done = false;
        (bool Success, int Count)? closed = null;
        mSync.OnPurchaseDone += _ => done = true;
        mSync.OnPopUpSyncUIClosed += (ok, items) => closed = (ok, items.Count);
        mSync._PurchaseConfirmationData = [new PurchaseConfirmationData { _ItemID = Cap, _Text = new LocaleString("by id") }];
        if (success is { } answered)
        {
            Answer(answered);
        }
        else
        {
            Web.Fail("PurchaseItems");
        }

        Buy(Hat());

        Assert.Equal(("Oops", false, true, false), (mSync._TxtSyncStatus.pText, mSync._Progress.pVisible, mSync._BtnContinue.pVisible, done));
        Click(mSync, mSync._BtnContinue);
        Assert.Equal((false, 0), closed);
    }

    /// <summary>Backing out of the outcome hides it without telling the store, which then keeps its list as it was.</summary>
    [Fact]
    public void BackingOutOfTheOutcomeTellsTheStoreNothing()
    {
        bool closed = false;
        mSync.OnPopUpSyncUIClosed += (_, _) => closed = true;
        mSync._BackButton = StoreWidgets.Button("Back");
        Answer(success: true);
        Buy(Hat());

        Click(mSync, mSync._BackButton);

        Assert.Equal((false, false), (mSync.pVisible, closed));
    }

    /// <summary>A purchase in coins goes out as coins.</summary>
    [Fact]
    public void AnItemWithoutAGemPriceIsPaidInCoins()
    {
        Answer(success: true);

        Buy(Hat());

        Assert.Contains($"currencyType={Coins}", Web.RequestsFor("PurchaseItems").Single().Body);
    }

    /// <summary>
    /// An item marked for the family is bought into the parent account's inventory, and fails at once while that has not
    /// loaded; any other item goes into the player's own.
    /// </summary>
    [Theory]
    [InlineData("Parent", true, "parent's", "Done")]
    [InlineData("Parent", false, "nobody's", "Oops")]
    [InlineData(null, true, "player's", "Done")]
    public void AnItemForTheFamilyIsBoughtIntoTheParentsInventory(string? attribute, bool parentLoaded, string into, string shown)
    {
        if (parentLoaded)
        {
            ParentData.Init();
            RunUntil(() => ParentData.pIsReady);
        }

        Answer(success: true);

        Buy(Hat(attribute: attribute));

        int parents = ParentData.pInstance?.pInventory?.GetQuantity(Cap) ?? 0, players = CommonInventoryData.pInstance.GetQuantity(Cap);
        string owner = (parents, players) switch { (2, 0) => "parent's", (0, 2) => "player's", (0, 0) => "nobody's", _ => $"{parents}/{players}" };
        Assert.Equal((into, shown), (owner, mSync._TxtSyncStatus.pText));
        Assert.Equal(into == "nobody's" ? 0 : 1, Web.RequestsFor("PurchaseItems").Length);
    }

    private void Buy(ItemData item)
    {
        mSync.PurchaseItem(new PurchaseItemData(item, 7, 1));
        Settle();
    }

    private void Answer(bool success) => Web.Serve("PurchaseItems", Response(success));

    private static string Response(bool success)
    {
        ItemData.AddToCache(Hat());
        return success
            ? $"<CIRS><s>true</s><cids><iid>{Cap}</iid><cid>5001</cid></cids><cids><iid>{Cap}</iid><cid>5002</cid></cids></CIRS>"
            : "<CIRS><s>false</s></CIRS>";
    }

    /// <summary>A store screen that only records what its buy pop-up hands it.</summary>
    private sealed class RecordingStore : UIStore
    {
        public (StoreItemData Item, int Count)? Bought { get; private set; }

        public override void BuyCurrentItem(StoreItemData storeItemData, int count) => Bought = (storeItemData, count);
    }
}
