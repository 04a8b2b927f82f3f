using WildQuarters.Driver;
using WildQuarters.Engine;
using Xunit.Abstractions;
using ZUVoriv.Pet;

namespace WildQuarters.Journeys;

/// <summary>
/// A child's first visit to the lodge, led by what the screen says alone: the naming screen that opens by itself, then
/// the card above the yard's buttons, whose every line names what to press next. It fails if the pet is not named and
/// stroked within two minutes of the game's clock from the press of the lodge's button, a child's moment to read each
/// line included. A visit left half way goes on where it stopped; after the ride the card says nothing.
/// </summary>
public sealed class LodgeFirstVisitJourney(ITestOutputHelper output) : IDisposable
{
    private const string Card = "FirstSteps/TxtFirstStep";

    /// <summary>Seconds of the game's clock that a child takes to read a line before doing what it says.</summary>
    private const float Reading = 4;

    /// <summary>Seconds that a child takes to find and press each letter of a name.</summary>
    private const float Typing = 1;

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    private float Now => mPlayer.Get<float>($"{nameof(Time)}.{nameof(Time.Now)}");

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheCardLeadsAChildFromTheNameToAStrokeAFishAndARide()
    {
        mPlayer.ArriveAsNewPlayer();
        float entered = Now;
        mPlayer.Click("UILodgeDoor/BtnLodge");

        // The naming screen asks of itself, and nothing else talks over it.
        mPlayer.See("PfUiDragonName/TxtNameEdit", Arrival.Patience);
        Assert.False(mPlayer.Sees(Card), "The card speaks while the naming screen asks for a name.");
        mPlayer.Wait(Reading);

        // The name box takes the keys at once, and Enter gives the name.
        mPlayer.Type("Hoot");
        mPlayer.Wait(Typing * "Hoot".Length);
        mPlayer.Do("key Enter");
        mPlayer.SeeGone("PfUiDragonName");
        Assert.Equal("Hoot", mPlayer.Get($"{nameof(SanctuaryManager)}.{nameof(SanctuaryManager.pCurPetData)}.{nameof(SanctuaryManager.pCurPetData.Name)}"));
        float named = Now - entered;

        mPlayer.See(Card);
        Assert.Equal("Hoot follows you! Walk with the arrow keys, or click the grass.", mPlayer.TextOf(Card));
        mPlayer.Wait(Reading);
        mPlayer.Walk("Up", 1.5f);

        mPlayer.WaitUntil($"${Card}.UIWidget.pText", "Stroke Hoot: hold the mouse button down on its head.", 5);
        mPlayer.WaitForPetIdle(0, 20);
        mPlayer.Wait(Reading);
        int turns = mPlayer.TurnUntilInView("PettingHead");
        mPlayer.Do("press PettingHead");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pIsPetting)}", true, 5);
        float stroked = Now - entered;
        mPlayer.Wait(1);
        mPlayer.Do("release");

        mPlayer.WaitUntil($"${Card}.UIWidget.pText", "Hoot loves fish. Click the fish bucket to give it one!", 5);

        // A child who goes back to the zoo half way finds the card where it was left on the next visit.
        mPlayer.LeaveLodge();
        mPlayer.OpenLodge(petName: null);
        mPlayer.WaitForKeeper();
        mPlayer.WaitUntil($"${Card}.UIWidget.pText", "Hoot loves fish. Click the fish bucket to give it one!", 10);
        mPlayer.See(Card);
        mPlayer.Wait(Reading);
        // The pet gulps the fish down in a moment: it is watched at once, before the camera is turned any further.
        _ = mPlayer.TurnUntilInView("FishBucket");
        mPlayer.Click("FishBucket");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}", "action", 10);

        mPlayer.WaitUntil($"${Card}.UIWidget.pText", "Click Hazel, the big owl by the signpost, to ride her!", 5);
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}", "idle", 20);
        mPlayer.Wait(Reading);
        mPlayer.ClickLookingRound("LodgeCompanions/Companion");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pIsMounted)}", true, 30);
        mPlayer.SeeGone(Card);

        // A keeper who comes back finds the pet named and the card silent.
        mPlayer.LeaveLodge();
        mPlayer.OpenLodge(petName: null);
        mPlayer.WaitForKeeper();
        mPlayer.Walk("Up", 1.5f);
        Assert.False(mPlayer.Sees(Card), "The card speaks again on the next visit.");

        output.WriteLine($"Named {named:F0} s and first stroked {stroked:F0} s after the lodge's button was pressed; the camera was turned {turns} times to find the pet's head.");
        Assert.True(named < 120, $"The pet was named {named:F0} s after the lodge's button was pressed.");
        Assert.True(stroked < 120, $"The pet was first stroked {stroked:F0} s after the lodge's button was pressed.");
    }
}
