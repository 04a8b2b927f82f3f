/*
 * Visits the lodge twice from the zoo, leaving once through LeaveLodge and once by the Escape key,
 * and checks each time that coins, food and the welcomed zebra are as they were.
 */
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class LodgeJourney : IDisposable
{
    private const string Zebra = "PfWQZZebraGrevysFemale";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheToolbarOpensTheLodgeAndItsGateAndTheBackKeyLeadToTheZooAsItWas()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        (int coins, string food) = (mPlayer.Coins, Food());

        mPlayer.OpenLodge(petName: null);
        // The owlet that comes on the first visit can be named later.
        mPlayer.Click("PfUiDragonName/BtnClose");
        mPlayer.SeeGone("PfUiDragonName");
        mPlayer.See("UILodge/'Back to the zoo'");
        Assert.True(mPlayer.Sees("Cottage"), "The keeper's cottage stands in the yard.");
        mPlayer.LeaveLodge();
        Assert.Equal((coins, food), (mPlayer.Coins, Food()));
        mPlayer.See(Zebra);

        mPlayer.OpenLodge(petName: null);
        // The owlet was left unnamed, so the naming screen is open again: the first Escape closes
        // it and only the second leaves the lodge.
        mPlayer.Key("Escape");
        mPlayer.SeeGone("PfUiDragonName");
        mPlayer.Key("Escape");
        mPlayer.WaitForZoo();
        Assert.Equal((coins, food), (mPlayer.Coins, Food()));
        mPlayer.See(Zebra);
    }

    /// <summary>
    /// Compared as the toolbar shows it, so the text is never parsed.
    /// </summary>
    private string Food() => mPlayer.TextOf("UIToolbar/FoodCounter");
}
