/*
 * Opens the developer tab of the profile and checks that its keeper portraits are really drawn.
 * The player's own portrait is awaited first, then another user's photo and a new boy and girl are
 * requested together. Textures are recognised by name, and a pixel of two of them is compared with
 * the sky's colour.
 */
using WildQuarters.Driver;
using WildQuarters.Engine.Gui;
using WildQuarters.Engine.Rendering;

namespace WildQuarters.Journeys;

/// <summary>The developer's keeper panel, in a window, where portraits are drawn.</summary>
public sealed class KeeperPortraitsJourney : IDisposable
{
    /// <summary>
    /// Compared as text with a pixel reading, so it must keep the exact form in which the game
    /// prints a colour.
    /// </summary>
    private const string Sky = "Color { R = 0.7490196, G = 0.9058824, B = 0.9607843, A = 1 }";

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheDeveloperPanelPhotographsTwoPlayersKeepersAndMakesAKeeperOfEachGender()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabDeveloper");
        mPlayer.WaitUntil($"$OwnPortrait/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(RawImage.Texture.Name)}", "Portrait of OwnPortrait", 60);

        mPlayer.Click("KeeperForm/OtherUserID");
        // A fresh random id, so the photo asked for belongs to no player set up here.
        mPlayer.Type(Guid.NewGuid().ToString());
        mPlayer.Click("KeeperForm/BtnPhoto");
        mPlayer.Click("KeeperForm/BtnMakeBoy");
        mPlayer.Click("KeeperForm/BtnMakeGirl");
        mPlayer.WaitUntil($"$BoyPortrait/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(RawImage.Texture.Name)}", "Portrait of BoyPortrait", 60);
        mPlayer.WaitUntil($"$GirlPortrait/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(RawImage.Texture.Name)}", "Portrait of GirlPortrait", 60);
        // Read without a wait of its own, after the boy's and girl's portraits have arrived; its
        // texture carries a different name from theirs.
        Assert.StartsWith("PhotoManager-", mPlayer.Get($"$OtherPortrait/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(RawImage.Texture.Name)}"), StringComparison.Ordinal);

        // Drawn in the window, a portrait is the keeper's face, not the sky behind it.
        Assert.NotEqual(Sky, mPlayer.Get($"$BoyPortrait/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(Texture.GetPixel)}(64, 64)"));
        Assert.NotEqual(Sky, mPlayer.Get($"$OwnPortrait/Icon.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(Texture.GetPixel)}(64, 64)"));
    }
}
