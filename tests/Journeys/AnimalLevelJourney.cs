using WildQuarters.Driver;
using WQZoo;
using ZUVoriv.IAP;

namespace WildQuarters.Journeys;

/// <summary>
/// An animal's level and its fact cards across what a child does in the next hour: a visit to the
/// lodge, a new pen, three new animals, the Zoo Pass bought while its star waits, and a restart.
/// </summary>
public sealed class AnimalLevelJourney : IDisposable
{
    private const string Zebra = "PfWQZZebraGrevysFemale";
    private const string Species = "WQZZebraGrevys";
    private const string NewPen = "470,170";

    private readonly Player mPlayer = new();

    public AnimalLevelJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
    }

    public void Dispose() => mPlayer.Dispose();

    private int Level => mPlayer.Get<int>($"${Zebra}.{nameof(Animal)}.{nameof(Animal.pCurrentLevel)}");

    [Fact]
    public void ALevelReachedStaysAfterTheLodgeANewPenNewAnimalsAndARestart()
    {
        mPlayer.See("PfBubbleAnimalLevelUp", 400);

        // A grown-up buys the Zoo Pass while the star waits: the pass's gifts fill the inventory afresh.
        mPlayer.WaitUntil($"{nameof(IAPManager)}.{nameof(IAPManager.pIsReady)}", true);
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabZooPass");
        mPlayer.Click("BtnBuyZooPass");
        mPlayer.BuyAsGrownUp();
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Click("UIProfile/BtnClose");
        mPlayer.Click("PfBubbleAnimalLevelUp");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        mPlayer.Wait(2);
        int cards = mPlayer.CardLevel(Species);
        Assert.Equal(2, Level);

        mPlayer.OpenLodge();
        mPlayer.LeaveLodge();
        Assert.Equal((2, cards), (Level, mPlayer.CardLevel(Species)));

        mPlayer.GrantBalance("ZC", 5000);
        mPlayer.BuildASavannaPen(NewPen);
        for (int animal = 0; animal < 3; animal++)
        {
            mPlayer.Click("BtnStore");
            mPlayer.AdoptFromTheStore("Meerkat", AnimalKeeping.FirstPen);
        }

        mPlayer.OpenLodge();
        mPlayer.LeaveLodge();
        AssertKept(cards);

        mPlayer.Restart(TimeSpan.FromMinutes(1));
        AssertKept(cards);
    }

    /// <summary>The zebra is still at level 2, offers no level it has had, and its card was not dealt again.</summary>
    private void AssertKept(int cards)
    {
        mPlayer.Wait(2);
        Assert.Equal((2, cards), (Level, mPlayer.CardLevel(Species)));
        Assert.False(mPlayer.Sees("PfBubbleAnimalLevelUp"), "The zebra offers a level that it has had.");
    }
}
