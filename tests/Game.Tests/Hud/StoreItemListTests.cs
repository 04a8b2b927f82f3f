using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.Input;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

/// <summary>Items pulled out of the store's list to the left go to the zoo; other pulls, lifts and locks keep them.</summary>
public sealed class StoreItemListTests : ZooScreenTest
{
    private const string Screen = $$"""
        Row:
          abstract: true
          rect: { size: [100, 100] }
          components: { NonDrawableGraphic: {}, UIButton: {} }
          children:
            TxtPrice: { rect: {}, components: { Label: { Text: "?" }, UIWidget: { _Text: $self } } }
        Subject:
          rect: { anchor: bottom-left, position: [600, 200], size: [100, 300] }
          components:
            Canvas: {}
            UIStoreCategoryItemsMenuWQZoo:
              _Template: $Template
              _ProxyTransform: $Content
              m_IconDragRect: $self
              m_CameraController: $Rig
              m_ZooGridManager: $Grid
              m_CoinWidgetName: TxtPrice
              m_StoreItemPopup: $PopUp
              m_PurchaseSuccessTextKey: PurchaseSuccessText
              m_PurchaseFailedTextKey: PurchaseFailed
          children:
            Content: { rect: { anchor: stretch }, components: { ColumnLayout: {} } }
            Template: { use: Row, active: false }
            Rig: { components: { CameraController: { m_Camera: $self, m_AudioListener: $self } } }
            Grid: { components: { HexGridManager: {}, ZooGridManager: { _GridManager: $self, m_CameraController: $Rig } } }
            PopUp: { use: BarePopUp }

        # Taps on items that cannot be pulled out open it.
        {{BareStorePopUp.Yaml}}
        """;

    private readonly UIStoreCategoryItemsMenuWQZoo mList;

    public StoreItemListTests()
        : base("""
            { "StartingKit": { "Currencies": { "ZC": 100 } }, "TitleData": { "ZuvER": [0, 100] },
              "Catalogue": {
                "Pen": { "DisplayName": "Pen", "VirtualCurrencyPrices": { "ZC": 25 }, "Tags": ["Habitat"], "Stores": ["Habitat"] },
                "Hut": { "DisplayName": "Hut", "VirtualCurrencyPrices": { "ZC": 30 }, "CustomData": { "rid": 5 },
                  "Tags": ["Habitat"], "Stores": ["Habitat"] },
                "Sparkles": { "DisplayName": "Sparkles", "VirtualCurrencyPrices": { "ZC": 5 }, "Tags": ["Gems"], "Stores": ["Extras"] },
                "Feed": { "DisplayName": "Feed", "VirtualCurrencyPrices": { "ZC": 4 }, "Tags": ["Food"], "Stores": ["Extras"] },
                "Box": { "DisplayName": "Box", "VirtualCurrencyPrices": { "ZC": 6 }, "Tags": ["Chest"], "Stores": ["Extras"] },
                "GemPackSmall": { "DisplayName": "Handful", "VirtualCurrencyPrices": { "RM": 199 }, "Tags": ["Gems"], "Stores": ["Extras"] },
                "RubyPack": { "DisplayName": "Rubies", "VirtualCurrencyPrices": { "RM": 99 }, "Tags": ["Gems"], "Stores": ["Extras"] } } }
            """)
    {
        VTInput.Init();
        mList = EngineObject.Instantiate(LoadContent(Screen).Get<SceneObject>("Subject")!).GetComponent<UIStoreCategoryItemsMenuWQZoo>()!;
        Step(2);
        StoreManager.GetStore("Habitat", (store, _) => mList.PopulateItems(store!.Store, disableDrag: false));
        Settle();
        mList.OnItemSelected += item => Heard.Add("placed " + item._StoreItem.ItemId);
        Step(2);
        Camera.SetActive(true);
    }

    private UIWidget Pen => mList.pChildWidgets.Single(row => row.Name == "Pen");

    private CameraController Camera => mList.GetComponentInChildren<CameraController>()!;

    /// <summary>
    /// A pull begins past 10 pixels, to the left, and no steeper than 0.8 up or down. A pull to the right lets go of the
    /// item; a steep one keeps it, so that a flatter one after it can still take it. "pulled" is the item's copy on the
    /// finger, with the item's place left empty.
    /// </summary>
    [Theory]
    [InlineData("-10 0", "held")]
    [InlineData("-11 0", "pulled")]
    [InlineData("-30 -20", "pulled")]
    [InlineData("10 0", "held")]
    [InlineData("30 0", "held")]
    [InlineData("30 0, -30 0", "held")]
    [InlineData("-10 30", "held")]
    [InlineData("-10 30, -30 0", "pulled")]
    [InlineData("-30 0, 0 0", "pulled")]
    public void OnlyAFlatPullToTheLeftTakesTheItemOut(string moves, string seen)
    {
        Vector2 start = Pen.pRectTransform.ScreenRect.Center;
        Handheld.Current.MovePointer(start);
        Handheld.Current.PressPointer();
        Run(0.5f);
        foreach (var move in moves.Split(", ").Select(each => each.Split(' ').Select(float.Parse).ToArray()))
        {
            Handheld.Current.MovePointer(start + new Vector2(move[0], move[1]));
            Step();
        }

        bool pulled = mList.pChildWidgets.Count(row => row.Name.StartsWith("Pen", StringComparison.Ordinal)) == 2;
        Assert.Equal((seen, seen == "held"), (pulled ? "pulled" : "held", Pen.pVisible));
        Assert.False(Camera.pActive);
        Handheld.Current.ReleasePointer();
        Step(2);
        Assert.Equal(("Pen Hut", true, true), (string.Join(' ', mList.pChildWidgets.Select(row => row.Name)), Pen.pVisible, Camera.pActive));
        Assert.Empty(Heard);
    }

    [Fact]
    public void AnItemPulledOutOfTheListGoesToTheZooAndItsPlaceComesBack()
    {
        Vector2 start = Pen.pRectTransform.ScreenRect.Center;
        Handheld.Current.MovePointer(start);
        Handheld.Current.PressPointer();
        Run(0.5f);
        Handheld.Current.MovePointer(start - new Vector2(30, 0));
        Step();
        Assert.Equal(WidgetState.NOT_INTERACTIVE, mList.pState);
        Handheld.Current.MovePointer(start - new Vector2(200, 0));
        Step();

        Assert.Equal(["placed Pen"], Heard);
        Assert.Equal((2, true, WidgetState.INTERACTIVE), (mList.pChildWidgets.Count, Pen.pVisible, mList.pState));
        Assert.False(mList.GetComponentInChildren<ZooGridManager>()!.pSpawnOnClick);
        Handheld.Current.ReleasePointer();
        Step(2);
    }

    /// <summary>A tap on an item has the zoo place it at the next tap; an item above the player's rank is neither tapped nor pulled.</summary>
    [Fact]
    public void ATapHandsTheItemToTheZooUnlessItIsAboveThePlayersRank()
    {
        Assert.Equal(("25", "30"), (Text(Pen, "TxtPrice"), Text(Find(mList, "Hut"), "TxtPrice")));
        var hut = Find(mList, "Hut");
        Vector2 start = hut.pRectTransform.ScreenRect.Center;
        Handheld.Current.MovePointer(start);
        Handheld.Current.PressPointer();
        Run(0.5f);
        Handheld.Current.MovePointer(start - new Vector2(200, 0));
        Step();
        Assert.Equal((2, true), (mList.pChildWidgets.Count, hut.pVisible));
        Handheld.Current.ReleasePointer();
        Step(2);
        Assert.Empty(Heard);

        Click(hut);
        Assert.Equal((string.Format(ZooConfig.GetTextByID("StoreItemLocked"), 5), 0), (Message?._TxtDialog.pText, Heard.Count));
        Click(Message!, "BtnOK");

        Click(Pen);
        Assert.Equal(["placed Pen"], Heard);
        Assert.True(mList.GetComponentInChildren<ZooGridManager>()!.pSpawnOnClick);
    }

    /// <summary>
    /// Things that are bought where they are tapped open the pop-up, with a fixed count for gems; a chest opens nothing.
    /// The player is told afterwards whether the purchase went through.
    /// </summary>
    [Fact]
    public void ATapOnAnItemThatStaysInTheListOpensThePopUpExceptForAChest()
    {
        StoreManager.GetStore("Extras", (store, _) => mList.PopulateItems(store!.Store, disableDrag: true));
        Settle();
        Step(2);
        var popUp = mList.GetComponentInChildren<UIStoreItemPopUp>(includeInactive: true)!;

        Click(Find(mList, "Box"));
        Settle();
        Step(2);
        Assert.False(popUp.pVisible);
        Click(Find(mList, "Sparkles"));
        Settle();
        Step(2);
        Assert.Equal((true, false), (popUp.pVisible, popUp.pEditQuantity));
        popUp.pVisible = false;
        Click(Find(mList, "Feed"));
        Settle();
        Step(2);
        Assert.Equal((true, true), (popUp.pVisible, popUp.pEditQuantity));
        Assert.Empty(Heard);

        // This small zoo sells no pass, so the pop-up opens without its discount.
        Assert.All(ServerFaults, fault => Assert.Contains("Function", fault));
        ServerFaults.Clear();
    }

    /// <summary>
    /// Once a tapped item's purchase is over the player is told whether it went through, in a message that the OK takes
    /// away: food bought with coins is, and a pack sold for real money is not while no app store is there.
    /// </summary>
    [Theory]
    [InlineData("Feed", "Thank you! It's all yours.", 96)]
    [InlineData("Handful", "That wasn't bought.", 100)]
    public void ThePlayerIsToldWhetherATappedItemWasBought(string item, string told, int coinsLeft)
    {
        ShowExtras();
        var popUp = mList.GetComponentInChildren<UIStoreItemPopUp>(includeInactive: true)!;

        Click(Find(mList, item));
        Settle();
        Step(2);
        Assert.True(popUp.pVisible);
        popUp.pEventReceiver.TriggerOnClick(Find(popUp, "Buy"), null);
        Settle();
        Step(2);

        Assert.Equal((told, false, coinsLeft), (Message?._TxtDialog.pText, popUp.pVisible, Coins));
        Click(Message!, "BtnOK");
        Step(2);
        Assert.Null(Message);
        Assert.All(ServerFaults, fault => Assert.Contains("Function", fault));
        ServerFaults.Clear();
    }

    /// <summary>
    /// A pack sold for real money is labelled with the app store's price for it; without one, and until the app store's
    /// settings are known, its label stays as the row was made.
    /// </summary>
    [Fact]
    public void ARealMoneyPriceIsTheAppStoresOrNoneAtAll()
    {
        ShowExtras();
        Assert.Equal(("?", "?", "4"), (Text(Find(mList, "Handful"), "TxtPrice"), Text(Find(mList, "Rubies"), "TxtPrice"), Text(Find(mList, "Feed"), "TxtPrice")));

        string web = new Uri(Path.Combine(GameContent, "web")).AbsoluteUri;
        ZUVoriv.Product.ProductConfig.Adopt(new ZUVoriv.Product.ProductConfig { RootURL = [web + "/bundles"], DataURL = [web + "/data"] });
        Add<ZUVoriv.IAP.IAPManager>();
        RunUntil(() => ZUVoriv.IAP.IAPManager.pIAPStoreData != null);
        ShowExtras();

        string price = ZUVoriv.IAP.IAPManager.pIAPStoreData!.GetIAPItem("GemPackSmall")!.FormattedPrice;
        Assert.NotEqual("", price);
        Assert.Equal((price, "?"), (Text(Find(mList, "Handful"), "TxtPrice"), Text(Find(mList, "Rubies"), "TxtPrice")));
    }

    private void ShowExtras()
    {
        StoreManager.GetStore("Extras", (store, _) => mList.PopulateItems(store!.Store, disableDrag: true));
        Settle();
        Step(2);
    }
}
