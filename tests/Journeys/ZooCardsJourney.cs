/*
 * Works the cards that open from a zoo's buildings and habitats: upgrades, food, collecting,
 * linking, cleaning, storing and selling. Each test clicks an object in the zoo, acts through its
 * card, and checks the result in balances, texts or the game's own values. The constructor gives
 * each test a new player of raised rank, and the habitat tests add a first animal themselves.
 * Balances are noted just before the steps that change them, so the expected sums hold only while
 * nothing else is bought or earned in between.
 */
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class ZooCardsJourney : IDisposable
{
    private const string BesideThePen = "@20.8,0,18";
    /// <summary>
    /// Prefix for the buttons of the tool that places, turns and stores an object. Its BtnStore and
    /// BtnPlace share their names with buttons elsewhere, so the prefix tells them apart.
    /// </summary>
    private const string Tool = "UIZooObjectTransformTool";

    private readonly Player mPlayer = new();

    public ZooCardsJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.GrantRank(50);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheServiceBuildingsAreUpgradedHurriedAndCollectedFrom()
    {
        int coins = mPlayer.Coins;
        mPlayer.Click("PfMainGate");
        Upgrade("UIMainGate");
        mPlayer.Click("UISpeedupDB/BtnSpeedup");
        mPlayer.See("UIMainGate/'Level 2'");
        Assert.Equal(coins - 600, mPlayer.Coins);
        mPlayer.Click("UIMainGate/BtnCollect");
        mPlayer.Wait(1);
        // The upgrade took 600 and collecting brings back 100 to 110: from 5000 coins the balance
        // falls to 4400 and then lands between 4500 and 4510.
        Assert.InRange(mPlayer.Coins, coins - 500, coins - 490);
        mPlayer.Key("Escape");

        int food = mPlayer.Balance("FI");
        mPlayer.Click("PfCommissary");
        mPlayer.Click("BtnGenerateFood");
        // The batch takes time to make, so the bubble that marks it as completed gets up to 130
        // seconds.
        mPlayer.See("PfBubbleCommissary/Completed", 130);
        Assert.Equal("100/100", mPlayer.TextOf("UIZooCommissary/Batch"));
        mPlayer.Click("UIZooCommissary/BtnCollect");
        mPlayer.AwaitBalance("FI", food + 100);
        mPlayer.Key("Escape");

        mPlayer.Click("PfAnimalStorage");
        Upgrade("UIAnimalStorage");
        // This upgrade is hurried with the dialog's other button, BtnPlay, where the gate used
        // BtnSpeedup.
        mPlayer.Click("UISpeedupDB/BtnPlay");
        mPlayer.See("UIAnimalStorage/'1 of 16 spaces used'");
    }

    [Fact]
    public void AHabitatIsFedLinkedSweptAndGivenNewLand()
    {
        mPlayer.WelcomeFirstAnimal();
        mPlayer.Click("BtnStore");
        mPlayer.Click("Categories/Support");
        mPlayer.Drag("Items/'Water Tower'", BesideThePen);
        mPlayer.Click($"{Tool}/BtnPlace");
        mPlayer.Click("UIStoreItemPopUp/BtnBuy");
        mPlayer.Click("UIStore/BtnClose");
        // The bubble over the new tower has to go before the tower is clicked and linked, and may
        // take 60 seconds to do so.
        mPlayer.SeeGone("PfBubbleSegmentSpeedUp", 60);

        // Noted before the tower is linked, so that the rise checked below comes from the link.
        int comfort = mPlayer.FirstAnimalComfort;
        mPlayer.Click("PfWaterTowerSupport");
        mPlayer.Click("BtnAddHabitat");
        mPlayer.Click("Neighbours/.UIToggleButton");
        mPlayer.Click("BtnLink");
        mPlayer.Click("Links/.UIHabitatInfoWidget");
        mPlayer.Click("BtnFinishLink");
        mPlayer.Click("BtnSetting");
        Assert.True(mPlayer.FirstAnimalComfort > comfort);
        mPlayer.Key("Escape");

        // Lowers the cleanliness directly, so that there is something to sweep without waiting for
        // the habitat to get dirty.
        mPlayer.Do("set Habitat.pAllHabitats[0].pCleanliness 60");
        mPlayer.Click("PfPenSmall");
        int coins = mPlayer.Coins;
        mPlayer.Click("UIHabitatInfoCard/BtnEditName");
        // Selecting the old name makes the typed text replace it instead of adding to it.
        mPlayer.Key("Ctrl+A");
        mPlayer.Type("<b>Stripes");
        mPlayer.Click("PfUINameSelection/BtnAccept");
        // The tag must appear letter for letter in the title: a name is shown as typed and not
        // read as markup.
        mPlayer.See("UIHabitatInfoCard/TxtTitle/'<b>Stripes'");
        // Renaming costs 10 coins. The balance is checked before food and the biome, which could
        // change it too.
        mPlayer.AwaitBalance("ZC", coins - 10);
        mPlayer.Click("TabCare");
        mPlayer.Click("BtnAddFood");
        mPlayer.SeeGone("BtnAddFood");
        mPlayer.Click("BtnCleanHabitat");
        mPlayer.See("Brush");
        // The count is read again after each stroke, so the number of strokes follows from the
        // debris that is left.
        while (mPlayer.Get<int>("Habitat.pAllHabitats[0].pDebrisObjects.Count") > 0)
        {
            mPlayer.Drag("Brush", "PfDebris*");
        }

        Assert.Contains("100 / 100", mPlayer.TextOf("CleanlinessMeter"));
        mPlayer.Click("BtnUpdateBiome");
        mPlayer.Click("Content/Jungle");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.WaitUntil("Habitat.pAllHabitats[0].pCurrentBiomeData.DisplayName", "Jungle");
    }

    [Fact]
    public void AHabitatIsTurnedStoredBroughtBackAndSoldWhileItsAnimalIsKept()
    {
        mPlayer.WelcomeFirstAnimal();
        mPlayer.Click("PfPenSmall");
        mPlayer.Click("UIHabitatInfoCard/BtnPosition");
        mPlayer.Click($"{Tool}/BtnRotate");
        mPlayer.Click($"{Tool}/BtnStore");
        // Closing the dialog must leave the habitat in the tool, which the second BtnStore click
        // depends on.
        mPlayer.Click("UIHabitatSell/BtnClose");
        mPlayer.Click($"{Tool}/BtnStore");
        mPlayer.Click("UIHabitatSell/BtnStore");
        mPlayer.SeeGone("PfPenSmall");

        mPlayer.Click("BtnInventory");
        mPlayer.Click("Categories/Habitat");
        mPlayer.Drag("UIInventory/.UIZooStorageWidget", "@0,0,0");
        mPlayer.Click($"{Tool}/BtnPlace");
        mPlayer.Click("UIInventory/BtnClose");
        mPlayer.Click("PfAnimalStorage");
        // Storing the pen moved its animal to the animal storage, so the animal is placed again by
        // hand, and the storage must then be empty.
        mPlayer.Click("UIAnimalStorage/BtnPlace");
        mPlayer.Drag("PfWQZZebra*", "PfPenSmall");
        mPlayer.Click($"{Tool}/BtnPlace");
        mPlayer.See("UIAnimalStorage/TxtEmpty");
        mPlayer.Key("Escape");

        int coins = mPlayer.Coins;
        mPlayer.Click("PfPenSmall");
        mPlayer.Click("UIHabitatInfoCard/BtnSell");
        // The animal is stored first and the pen sold after it, which is how the animal outlasts
        // the sale.
        mPlayer.Click("UIHabitatSell/BtnStore");
        mPlayer.Click("UIHabitatSell/BtnSell");
        mPlayer.SeeGone("PfPenSmall");
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        // Checked after a restart, so the 200 coins and the missing pen must have been saved and
        // not just shown.
        Assert.Equal((coins + 200, false), (mPlayer.Coins, mPlayer.Sees("PfPenSmall")));
        mPlayer.Click("PfAnimalStorage");
        mPlayer.See("UIAnimalStorage/.UIAnimalWidget");
    }

    /// <summary>
    /// Starts from an open card and stops with the speed-up dialog showing. The caller picks the
    /// button there, which lets the tests try both.
    /// </summary>
    private void Upgrade(string card)
    {
        mPlayer.Click($"{card}/BtnUpgrade");
        mPlayer.Click("UIUpgradeDB/BtnUpgrade");
        mPlayer.Click($"{card}/BtnSpeedup");
    }
}
