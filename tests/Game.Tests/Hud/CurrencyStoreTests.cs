/*
 * Builds a small top-up screen from YAML and drives it with a catalogue of five packs under two
 * tags. OpenScreen creates the store hidden; OpenStore then shows it with the named tab and takes
 * an optional callback for closing. One test covers tabs, order and exit, the other follows a
 * tapped pack into the item pop-up and on to the message that ends the purchase.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

/// <summary>The top-up screen: a tab for each kind of pack, the asked one open, each tab's packs cheapest first.</summary>
public sealed class CurrencyStoreTests() : ZooScreenTest("""
    { "StartingKit": { "Currencies": { "CC": 10 } },
      "Catalogue": {
        "CoinsBig": { "DisplayName": "Chest of coins", "VirtualCurrencyPrices": { "CC": 20 }, "Tags": ["Coins"], "Stores": ["Packs"] },
        "CoinsSmall": { "DisplayName": "Bag of coins", "VirtualCurrencyPrices": { "CC": 5 }, "Tags": ["Coins"], "Stores": ["Packs"] },
        "CoinsTin": { "DisplayName": "Tin of coins", "VirtualCurrencyPrices": { "CC": 5 }, "Tags": ["Coins"], "Stores": ["Packs"] },
        "GemPack": { "DisplayName": "Gems", "VirtualCurrencyPrices": { "ZC": 100 }, "Tags": ["Gems"], "Stores": ["Packs"] },
        "GemChest": { "DisplayName": "Gem chest", "VirtualCurrencyPrices": { "RM": 199 }, "Tags": ["Gems"], "Stores": ["Packs"] } } }
    """)
{
    /// <summary>
    /// The two dollar signs keep single braces as YAML and leave double braces for the inserted
    /// pop-up. Its text begins at the left margin, as this one does after trimming, so BarePopUp
    /// becomes a top-level entry beside Subject. The names Coins and Gems in the menu list match
    /// the packs' tags and the names given to OpenStore, and Packs matches their store.
    /// </summary>
    private const string Screen = $$"""
        Stores: { kind: StoreDataConfig, _StoreData: [{ _Name: Packs }] }
        Widget: { abstract: true, rect: { size: [100, 40] }, components: { NonDrawableGraphic: {}, Label: {}, UIButton: { _Text: $self } } }
        Pack:
          abstract: true
          rect: { size: [100, 40] }
          components: { NonDrawableGraphic: {}, Label: {}, UICurrencyStoreWidget: { _Text: $self, m_BtnBuy: $BtnBuy } }
          children:
            BtnBuy: { rect: { size: [40, 20] }, components: { Image: {}, UIButton: { _Background: $self } } }
        Tab: { abstract: true, rect: { size: [100, 40] }, components: { NonDrawableGraphic: {}, UIToggleButton: {} } }
        Shelf:
          abstract: true
          rect: { size: [300, 200] }
          components: { UIMenu: { _Template: $Template, _ProxyTransform: $Content } }
          children:
            Content: { rect: { anchor: stretch }, components: { ColumnLayout: {} } }
            Template: { use: Pack, active: false }
        Subject:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UICurrencyStore:
              _Visible: false
              m_StoreDataConfig: ^Stores
              m_BtnExit: $BtnExit
              m_StoreItemPopup: $PopUp
              m_UICurrencyStoreMenuDataList: [{ _Name: Coins, _Toggle: $TabCoins, _Menu: $CoinsPacks }, { _Name: Gems, _Toggle: $TabGems, _Menu: $GemsPacks }]
          children:
            BtnExit: { use: Widget, rect: { anchor: bottom-left, position: [400, 50], size: [100, 40] } }
            TabCoins: { use: Tab, rect: { anchor: bottom-left, position: [100, 50], size: [100, 40] } }
            TabGems: { use: Tab, rect: { anchor: bottom-left, position: [250, 50], size: [100, 40] } }
            CoinsPacks: { use: Shelf, rect: { anchor: bottom-left, position: [200, 300], size: [300, 200] } }
            GemsPacks: { use: Shelf, rect: { anchor: bottom-left, position: [600, 300], size: [300, 200] } }
            PopUp: { use: BarePopUp }

        # Packs open it when tapped.
        {{BareStorePopUp.Yaml}}
        """;

    [Fact]
    public void TheAskedTabOpensAndEachTabListsItsPacksCheapestFirst()
    {
        var store = OpenScreen();
        // Inactive objects are included because the shelf or tab asked for may be hidden at the
        // time.
        UIMenu Shelf(string name) => store.GetComponentsInChildren<UIMenu>(includeInactive: true).First(menu => menu.Name == name);
        UIToggleButton Tab(string name) => store.GetComponentsInChildren<UIToggleButton>(includeInactive: true).First(tab => tab.Name == name);

        store.OpenStore("Gems", Hear("closed"));
        Settle();
        Step(2);

        Assert.Equal((true, true, false), (store.pVisible, Shelf("GemsPacks").pVisible, Shelf("CoinsPacks").pVisible));
        Assert.True(Tab("TabGems").pChecked);
        Assert.Same(store, UI._GlobalExclusiveUI);
        // Both 5 CC packs come before the one for 20, although the catalogue lists the dearest
        // first. On the other shelf 100 ZC stands before 199 RM.
        Assert.Equal(["Bag of coins", "Tin of coins", "Chest of coins"], Shelf("CoinsPacks").pChildWidgets.Select(row => row.Name));
        Assert.Equal(["Gems", "Gem chest"], Shelf("GemsPacks").pChildWidgets.Select(row => row.Name));

        Click(store, "TabCoins");
        Assert.Equal((false, true), (Shelf("GemsPacks").pVisible, Shelf("CoinsPacks").pVisible));

        Click(store, "BtnExit");
        Assert.Equal((false, "closed"), (store.pVisible, string.Join(", ", Heard)));
        Assert.Null(UI._GlobalExclusiveUI);

        // A tab name that matches nothing opens no shelf, and a null callback is accepted.
        store.OpenStore("Hats", null);
        Assert.Equal((false, false), (Shelf("GemsPacks").pVisible, Shelf("CoinsPacks").pVisible));
    }

    /// <summary>
    /// A tapped pack is offered at a fixed count, and once the purchase is over the player is told whether it went
    /// through: a pack paid in gems is bought, and one sold for real money cannot be while no app store is there.
    /// </summary>
    [Theory]
    [InlineData("Coins", "Bag of coins", "Thank you! It's all yours.", 5)]
    [InlineData("Gems", "Gem chest", "That wasn't bought.", 10)]
    public void ThePlayerIsToldWhetherAPackWasBought(string tab, string pack, string told, int gemsLeft)
    {
        var store = OpenScreen();
        store.OpenStore(tab, null);
        Settle();
        Step(2);
        var popUp = store.GetComponentInChildren<UIStoreItemPopUp>(includeInactive: true)!;

        Click(store, pack);
        Settle();
        // The pop-up must be open before Buy is triggered, and its quantity must not be editable
        // for a pack.
        Assert.Equal((true, false), (popUp.pVisible, popUp.pEditQuantity));
        // Buy is a bare widget with an empty rect and no graphic, so the click goes straight to
        // the pop-up's event receiver and not through the pointer.
        popUp.pEventReceiver.TriggerOnClick(Find(popUp, "Buy"), null);
        Settle();
        Step(2);

        // The pop-up closes whether or not the pack was bought, leaving just the message to
        // dismiss.
        Assert.Equal((told, false), (Message?._TxtDialog.pText, popUp.pVisible));
        Assert.Equal(gemsLeft, ZUVoriv.PlayFabServices.PlayerInfo.GetCurrency(WildQuarters.Protocol.Currency.Types.Gems));
        Click(Message!, "BtnOK");
        Step(2);
        Assert.Null(Message);
    }

    /// <summary>
    /// Creates a new store from the YAML and steps two frames so that its components are running
    /// before a test calls OpenStore. It is still invisible when returned.
    /// </summary>
    private UICurrencyStore OpenScreen()
    {
        var store = EngineObject.Instantiate(LoadContent(Screen).Get<SceneObject>("Subject")!).GetComponent<UICurrencyStore>()!;
        Step(2);
        return store;
    }
}
