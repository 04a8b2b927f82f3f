using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The slides about cleaning come with the first press of a broom, and their last button hands over the brush.</summary>
public sealed class CleaningSlidesJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheBroomsFirstPressTellsHowToCleanAndGotItGivesTheBrush()
    {
        mPlayer.ArriveAsNewPlayer(unseenTopics: ["Cleaning"]);
        mPlayer.Do("set Habitat.pAllHabitats[0].pCleanliness 10");
        mPlayer.See("PfBubbleCleanMode");
        mPlayer.Wait(2);
        Assert.False(mPlayer.Sees("TxtTutorialHeader"), "The cleaning slides opened by themselves over the zoo.");

        mPlayer.Click("PfBubbleCleanMode");
        mPlayer.See("TxtTutorialHeader/'Cleaning'");
        mPlayer.PageThroughSlides();
        mPlayer.See("BrushRest/Brush");
    }
}
