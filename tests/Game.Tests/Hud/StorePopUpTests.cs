/*
 * Checks the pop-up that sells a store item and the pop-up that lists what a new rank unlocks,
 * both against a small catalogue and 130 starting coins. Most purchase tests go through Offer,
 * which loads the store, shows the pop-up for one item and records its callbacks in Heard as
 * "bought" with a count or as "closed". The tests then press buttons and compare the shown prices,
 * the coins left and the recorded callbacks. The rank tests open their own pop-up and ask it for
 * the unlocks of a given rank.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using WQZoo.ZuvERRankUp;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

/// <summary>This server has no zoo pass, so every request for it fails.</summary>
public sealed class StorePopUpTests() : ZooScreenTest("""
    { "StartingKit": { "Currencies": { "ZC": 130 } }, "TitleData": { "ZuvER": [0, 100] },
      "Catalogue": {
        "Ball": { "DisplayName": "Ball", "VirtualCurrencyPrices": { "ZC": 40 }, "Tags": ["ZooStorage"], "Stores": ["Habitat"] },
        "Pen": { "DisplayName": "Pen", "VirtualCurrencyPrices": { "ZC": 9 }, "CustomData": { "rid": 5 }, "Stores": ["Habitat"] },
        "Toys": { "VirtualCurrencyPrices": { "ZC": 60 },
          "Tags": ["Bundle"], "Stores": ["Habitat"], "Bundle": { "Items": ["Ball", "Ball"] } },
        "FemaleLion": { "Tags": ["Animals"], "VirtualCurrencyPrices": { "ZC": 9 }, "CustomData": { "rid": 5 },
          "Stores": ["Animals"] },
        "MaleLion": { "DisplayName": "Lion", "Tags": ["Animals"], "VirtualCurrencyPrices": { "ZC": 9 }, "CustomData": { "rid": 5 },
          "Stores": ["Animals"] } } }
    """)
{
    /// <summary>
    /// Three presses on more make four balls at 40 each, 160 in all, which is over the 130 coins,
    /// so buying only brings up a message. One fewer makes 120, which leaves 10 coins.
    /// </summary>
    [Fact]
    public void TheTotalIsShownCheckedAndCharged()
    {
        var popUp = Offer("Ball");
        Assert.False(Shows(popUp, "BtnFewer"));
        Array.ForEach(["BtnMore", "BtnMore", "BtnMore", "BtnBuy"], button => Click(popUp, button));
        Assert.Equal(("160", "You need more coins for that."), (Price(popUp, "YourPrice"), Message!._TxtDialog.pText));
        Click(Message, "BtnOK");

        Click(popUp, "BtnFewer");
        // Nothing has been bought yet and the starting kit holds no balls, so the 3 comes from the
        // chosen quantity.
        Assert.EndsWith(": 3", Text(popUp, "TxtInventory"));
        Click(popUp, "BtnBuy");
        Settle();
        Assert.Equal((10, 3), (Coins, PlayerInfo.Inventory.GetItems("Ball").Count));
        Assert.Equal(["bought 3"], Heard);
        // Once the purchase is through, the pop-up must have given up its hold as the exclusive
        // UI.
        Assert.Null(UI._GlobalExclusiveUI);
    }

    /// <summary>More is offered only below 25 and fewer only above 1: "quantity, more shown, fewer shown" after each press.</summary>
    [Fact]
    public void TheQuantityStaysBetweenOneAndTwentyFive()
    {
        var popUp = Offer("Ball");
        string Seen() => $"{popUp.pQuantity} {Shows(popUp, "BtnMore")} {Shows(popUp, "BtnFewer")}";
        List<string> seen = [Seen()];
        Click(popUp, "BtnMore");
        seen.Add(Seen());
        // These are 22 presses, from press 2 to press 23, and take the quantity from 2 to 24. The
        // next press reaches the limit of 25, where more disappears.
        for (int press = 2; press < 24; press++)
        {
            Click(popUp, "BtnMore");
        }

        seen.Add(Seen());
        Click(popUp, "BtnMore");
        seen.Add(Seen());
        Click(popUp, "BtnFewer");
        seen.Add(Seen());
        Assert.Equal(["1 True False", "2 True True", "24 True True", "25 False True", "24 True True"], seen);
    }

    /// <summary>
    /// A pass holder pays the discounted price and sees the regular one beside it; anyone else pays the regular price and
    /// sees what the pass would cost. Only the holder's own price is marked with the discount, and each follows the
    /// quantity: "yours, other, your mark, other mark, label" at one and at three.
    /// </summary>
    [Theory]
    [InlineData(true, 20, "40 50 -20% - RegularPrice", "120 150")]
    [InlineData(false, 20, "50 40 - -20% ZooPassPrice", "150 120")]
    [InlineData(true, 0, "50 - - - -", "150 -")]
    public void APassHolderAndAnyoneElseSeeTheirOwnPriceFirst(bool holder, int discount, string atOne, string atThree)
    {
        var panel = Offer("Ball").GetComponentInChildren<UIStoreItemPopUpPanel>()!;
        // The discounted price is passed in ready-made, 20 percent off 50 being 40; with no
        // discount both prices are 50 and the second one is hidden.
        panel.SetPrice(holder, "ZC", discount, 50, discount > 0 ? 40 : 50);
        // A hidden widget is written as a dash, whatever text it may still hold.
        string Seen(string widget, string text) => Shows(panel, widget) ? text : "-";
        string label = holder ? "RegularPrice" : "ZooPassPrice";
        Assert.Equal(atOne, string.Join(' ',
            Price(panel, "YourPrice"), Seen("OtherPrice", Price(panel, "OtherPrice")), Seen("YourDiscount", Price(panel, "YourDiscount")),
            Seen("OtherDiscount", Price(panel, "OtherDiscount")),
            Seen("TxtOtherPrice", Text(panel, "TxtOtherPrice") == ZooConfig.GetTextByID(label) ? label : "?")));

        // Both prices are multiplied by the quantity, 50 to 150 and 40 to 120, while a price that
        // was hidden at one stays hidden at three.
        panel.UpdateQuantity(3);
        Assert.Equal(atThree, string.Join(' ', Price(panel, "YourPrice"), Seen("OtherPrice", Price(panel, "OtherPrice"))));
    }

    [Fact]
    public void ABundleIsComparedWithItsContentsOneByOne()
    {
        var popUp = Offer("Toys");
        // Two balls bought singly cost 80, so the bundle at 60 is a quarter cheaper.
        Assert.Equal(
            ("60", "80", "-25%"), (Price(popUp, "YourPrice"), Price(popUp, "OtherPrice"), Price(popUp, "YourDiscount")));
        // The two balls share one row, named after the item, with their number as its text.
        Assert.Equal("x 2", Text(popUp, "Ball"));
        Click(popUp, "BtnCancel");
        Assert.Equal(["closed"], Heard);
    }

    [Fact]
    public void ARefusedPurchaseClosesThePopUpAndChargesNothing()
    {
        var popUp = Offer("Pen");
        Click(popUp, "BtnBuy");
        Settle();
        // A refusal reaches the callback as a null result, so no count follows the word "bought".
        // The pen costs 9 of the 130 coins, so a lack of money is not the reason.
        Assert.Equal(["bought "], Heard);
        Assert.Equal((130, null), (Coins, UI._GlobalExclusiveUI));
    }

    [Fact]
    public void ARankListsWhatItUnlocksWithEachSpeciesOnce()
    {
        var rankUp = Open<UIZuvERRankUp>();
        Settle();
        // Both lions have a rid of 5, yet only MaleLion is listed for the species. Sorting makes
        // the comparison independent of the order in which the unlocks are found.
        Assert.Equal(
            [("MaleLion", ItemType.Animals), ("Pen", ItemType.Habitat)],
            rankUp.FliterStoreItemOnRank(5).Select(unlock => (unlock._StoreItem!.ItemId, unlock._ItemType)).Order());
        // The rank has to match exactly: items with a rid of 5 are not listed for 4, nor are items
        // without a rid.
        Assert.Empty(rankUp.FliterStoreItemOnRank(4));
    }

    [Fact]
    public void ANewRankListsItsItemsThenOneRowForItsLandAndTheOkCloses()
    {
        var land = new SceneObject("Land").AddComponent<ZooSegmentUnlockHandler>();
        // One segment needs rank 4 and two need rank 5; the two must end up as a single row in the
        // list for rank 5.
        land.m_SegmentUnlockData = [new() { _RankRequired = 4 }, new() { _RankRequired = 5 }, new() { _RankRequired = 5 }];
        var rankUp = Open<UIZuvERRankUp>();
        Settle();

        Assert.Equal([ItemType.ZooSegments], rankUp.FliterStoreItemOnRank(4).Select(unlock => unlock._ItemType));
        Assert.Empty(rankUp.FliterStoreItemOnRank(3));
        rankUp.ShowUnlockedItems(5);
        Assert.True(rankUp.pVisible && UI._GlobalExclusiveUI == rankUp);
        var rows = rankUp.GetComponentsInChildren<UIWidget>().Where(row => row.Name.StartsWith("Unlock Item ", StringComparison.Ordinal));
        Assert.Equal(
            ["Unlock Item 0 Lion", "Unlock Item 1 Pen", $"Unlock Item 2 {ZooConfig.GetTextByID("ZooSegments")}"],
            rows.Select(row => $"{row.Name} {row.pText}"));

        Click(rankUp, "BtnOK");
        Assert.True(!rankUp.pVisible && UI._GlobalExclusiveUI == null);
    }

    /// <summary>
    /// Finds the price panel inside the pop-up, so that tests can read prices from either one.
    /// </summary>
    private static string Price(UIStoreItemPopUp popUp, string widget) =>
        Price(popUp.GetComponentInChildren<UIStoreItemPopUpPanel>()!, widget);

    private static string Price(UIStoreItemPopUpPanel panel, string widget) => Text(panel, widget);

    private UIStoreItemPopUp Offer(string itemId)
    {
        // The store has to be loaded and settled first, because GetStoreItem is asked for the item
        // directly, without a callback to wait for.
        StoreManager.GetStore("Habitat", null);
        Settle();
        var popUp = Open<UIStoreItemPopUp>();
        var offer = StoreManager.GetStoreItem(itemId)!;
        popUp.Show(offer, true, true, result => Heard.Add($"bought {result?.Items.Count}"), Hear("closed"));
        Settle();
        // Showing the pop-up makes the zoo pass requests that fail on this server. They are
        // cleared after settling, so that a late failure is not left in the list.
        ServerFaults.Clear();
        return popUp;
    }
}
