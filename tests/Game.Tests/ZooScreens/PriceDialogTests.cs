/*
 * Drives the dialogs that ask for a price (speedup, upgrade, land) by clicking their widgets and
 * checking what the player would see. Callbacks append words to the inherited Heard list, so an
 * assertion on it checks both which callbacks ran and in what order. Balances come from the base
 * class's small catalogue, 100 ZC and 11 CC, and the prices here are picked around them.
 */
using WQZoo;
using WQZoo.Quest;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

public sealed class PriceDialogTests : ZooScreenTest
{
    [Fact]
    public void ASpeedupIsRefusedUntilItsPriceHasFallenToTheBalance()
    {
        // Seventy seconds cost 12, one more than the 11 CC the player starts with, so the first
        // click brings a message and leaves the dialog open.
        UISpeedupDB dialog = ShowSpeedup(seconds: 70, autoComplete: false);
        Assert.Equal("12", Text(dialog, "TxtCost"));
        Click(dialog, "BtnSpeedup");
        Click(Message!, "BtnOK");
        Assert.True(dialog.pVisible);
        Assert.Empty(Heard);

        // The price follows the remaining time: six seconds later it is 11, which equals the
        // balance and is accepted.
        Run(6);
        Click(dialog, "BtnSpeedup");
        Assert.Equal(["closed", "paid 11"], Heard);
        Assert.Null(UI._GlobalExclusiveUI);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void AWaitThatRunsOutCompletesOnce(int seconds, bool autoComplete)
    {
        UISpeedupDB dialog = ShowSpeedup(seconds, autoComplete);
        // Three seconds outlast both waits, 2 and 0. Without autoComplete the dialog then stays
        // open, with its done text and no speedup button, until BtnComplete is clicked.
        Run(3);
        if (!autoComplete)
        {
            Assert.Equal(("Done", false), (Text(dialog, "TxtMessage"), Shows(dialog, "BtnSpeedup")));
            Click(dialog, "BtnComplete");
        }

        // Running on after completion would expose a second "completed" in Heard.
        Run(3);
        Assert.Equal(["closed", "completed"], Heard);
        Assert.False(dialog.pVisible);
    }

    [Fact]
    public void TheFirstTutorialsSpeedupIsFree()
    {
        FTUEController.pStage = FTUEStage.WelcomeAnimal;
        UISpeedupDB dialog = ShowSpeedup(seconds: 9000, autoComplete: true);

        Assert.Equal(("Free", false), (Text(dialog, "TxtCost"), Shows(dialog, "BtnPlay")));
        Click(dialog, "BtnSpeedup");
        Assert.Equal(["closed", "paid 0"], Heard);
    }

    /// <summary>
    /// The balance is 100 ZC, so 100 is the highest price that passes and 101 the lowest that
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void LandAndUpgradesAreBoughtOnlyWithEnoughCoins(int price, bool affordable)
    {
        var upgrade = Open<UIUpgradeDB>();
        var land = Open<UISegmentPurchase>();
        upgrade.Set(new VirtualCurrency(Currency.Type.ZC, price), "Title", "Message");
        upgrade.Show(Hear("upgrade"), null);
        Buy(upgrade, "BtnUpgrade");
        // The callbacks here only record, so the upgrade takes no coins and the land meets the
        // same balance of 100.
        land.Show(price, Currency.Type.ZC, data => Heard.Add($"buy {data}"), null, "meadow");
        Buy(land, "BtnYes");

        Assert.Equal(affordable ? ["upgrade", "buy meadow"] : [], Heard);

        void Buy(UI dialog, string button)
        {
            Assert.Equal((true, false), (Shows(dialog, "IcoCoins"), Shows(dialog, "IcoGems")));
            Click(dialog, button);
            // A refusal shows a message over the dialog, which has to be dismissed before BtnClose
            // can end the still open dialog.
            if (!affordable)
            {
                Click(Message!, "BtnOK");
                Assert.True(dialog.pVisible);
                Click(dialog, "BtnClose");
            }

            Assert.False(dialog.pVisible);
        }
    }

    [Theory]
    [InlineData(Currency.Type.ZC, true, false)]
    [InlineData(Currency.Type.CC, false, true)]
    [InlineData(Currency.Type.FI, false, false)]
    public void LandShowsThePicturesOfItsCurrencyAndNoClosesItWithTheCallersData(Currency.Type type, bool coins, bool gems)
    {
        var land = Open<UISegmentPurchase>();
        land.Show(1250, type, data => Heard.Add($"buy {data}"), data => Heard.Add($"no {data}"), "meadow");
        Run(0.3f);
        Assert.Equal((coins, gems, "1,250"), (Shows(land, "IcoCoins"), Shows(land, "IcoGems"), Text(land, "TxtCost")));
        Assert.Equal(land, UI._GlobalExclusiveUI);

        // Declining hands the data given to Show, "meadow", to the second callback.
        Click(land, "BtnNo");
        Assert.Equal(["no meadow"], Heard);
        Assert.True(!land.pVisible && UI._GlobalExclusiveUI == null);
    }

    [Theory]
    [InlineData(Currency.Type.ZC, true, false)]
    [InlineData(Currency.Type.CC, false, true)]
    [InlineData(Currency.Type.FI, false, false)]
    public void AnUpgradeShowsThePictureOfItsOwnCurrencyOnly(Currency.Type type, bool coins, bool gems)
    {
        var upgrade = Open<UIUpgradeDB>();
        upgrade.Set(new VirtualCurrency(type, 30), "Bigger barn", "Room for more");
        // Both callbacks are null, so closing must work with nobody to tell.
        upgrade.Show(null, null);
        Run(0.3f);

        Assert.Equal((coins, gems, "30", "Bigger barn"), (Shows(upgrade, "IcoCoins"), Shows(upgrade, "IcoGems"), Text(upgrade, "TxtCost"), Text(upgrade, "TxtTitle")));
        Click(upgrade, "BtnClose");
        Assert.Equal(("", null), (Text(upgrade, "TxtTitle"), UI._GlobalExclusiveUI));
    }

    /// <summary>
    /// Set comes before Show, which takes the paid callback first, completion third and closing
    /// fourth. Closing is heard before the outcome.
    /// </summary>
    private UISpeedupDB ShowSpeedup(int seconds, bool autoComplete)
    {
        var dialog = Open<UISpeedupDB>();
        dialog.Set(seconds, 9000, "Title", "Message", "Done", autoComplete);
        dialog.Show(price => Heard.Add($"paid {price._Amount}"), null, Hear("completed"), Hear("closed"));
        return dialog;
    }
}
