/*
 * Plays dialogs, lists, drag and drop, the stick, a timer and a small game in a gallery level
 * instead of the zoo. The constructor starts a game and sends it to that level, and the test
 * runner builds a new instance for each test, so no test sees what another left open. The tests
 * then click and type through the player and read the results from the screen or from the game's
 * own values.
 */
using WildQuarters.Driver;
using WildQuarters.Engine;
using ZUVoriv.Audio;
using ZUVoriv.Input;
using ZUVoriv.Startup;

namespace WildQuarters.Journeys;

/// <summary>The screen framework, played in the developer's gallery.</summary>
public sealed class GalleryJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public GalleryJourney()
    {
        mPlayer.See("Spinner");
        // The start level is replaced while the spinner is up, and seeing the gallery's first
        // button proves that the game went there.
        mPlayer.Do($"set $UIStartup.{nameof(UIStartup)}.{nameof(UIStartup._StartLevel)} DevGallery");
        mPlayer.See("BtnDialog");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void DialogsStackAndBlockWhatIsBelow()
    {
        mPlayer.Click("BtnDialog");
        mPlayer.Click("BtnYes");
        mPlayer.See("'Escape closes only this one.'");
        // BtnNo belongs to the lower dialog, so it stays out of reach until Escape has closed the
        // upper one.
        Assert.False(mPlayer.CanClick("BtnNo"));
        mPlayer.Key("Escape");
        mPlayer.Click("BtnNo");

        mPlayer.Click("BtnGear");
        // Checked straight after the gear's click, when the options cannot be pressed yet; the
        // click that follows has to reach them.
        Assert.False(mPlayer.CanClick("BtnOptions"));
        mPlayer.Click("BtnOptions");
        mPlayer.Click("BtnMusic");
        Assert.True(mPlayer.Get<bool>($"{nameof(SoundChannel)}.{nameof(SoundChannel.pTurnOffMusicGroup)}"));
        mPlayer.Click("BtnCredits");
        mPlayer.See("'Made with'");
        Assert.True(CreditsStartAgain(), "The credits never started again.");
        mPlayer.Key("Escape");
        mPlayer.Click("BtnClose");

        mPlayer.Click("BtnTurn");
        mPlayer.See("'It is turned.'");
    }

    [Fact]
    public void ListsBoxesAndSticksAnswerTheMouse()
    {
        mPlayer.Click("BtnNext");
        mPlayer.See("Pages/Wetland");
        mPlayer.Click("Habitat/Display");
        mPlayer.Click("Habitat/Jungle");
        Assert.Equal("Jungle", mPlayer.TextOf("Habitat/Display"));

        mPlayer.Drag("Feeding/FoodBasket", "Feeding/Animal");
        Assert.Equal("Yum! Meals so far: 1", mPlayer.TextOf("TxtFed"));

        mPlayer.Do("press Dpad");
        mPlayer.Do("move BtnGrow");
        // The axis is read while the button is still held over BtnGrow, as the drag to the right
        // must give its full value of 1.
        Assert.Equal(1, mPlayer.Get<float>(GamePath.Of(nameof(VTInput.GetAxis)).Call("GalleryAcross")));
        mPlayer.Do("release");

        mPlayer.Click("Seconds");
        // The letter before the digit must not stop the timer from running out within the 4
        // allowed below.
        mPlayer.Type("x2");
        mPlayer.Click("BtnTimer");
        mPlayer.See("'The time is up.'", within: 4);
    }

    [Fact]
    public void TheMiniGameCountsDownKeepsScoreAndEnds()
    {
        mPlayer.Click("BtnGame");
        mPlayer.Click("Game/Star");
        Assert.Equal("10", mPlayer.TextOf("Score"));

        mPlayer.See("'Game over'");
        mPlayer.Click("BtnToast");
        mPlayer.See("'A bouncy ball was sent to the mailbox'");
    }

    /// <summary>The lines rise until the last has gone by, and then come up from the start again.</summary>
    private bool CreditsStartAgain()
    {
        const string Lines = $"$PfUICredits*/Anchor.{nameof(Transform)}.{nameof(Transform.LocalPosition)}.{nameof(Transform.LocalPosition.Y)}";
        float height = mPlayer.Get<float>(Lines);
        for (int second = 0; second < 90; second++)
        {
            mPlayer.Wait(1);
            float next = mPlayer.Get<float>(Lines);
            // A height below the last one means a new round: 40, 55, 10 returns true at 10. An
            // equal height fails the assertion below, and 90 looks that only rise return false.
            if (next < height)
            {
                return true;
            }

            Assert.True(next > height, "The credits stand still.");
            height = next;
        }

        return false;
    }
}
