using WildQuarters.Engine;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

/// <summary>
/// The settings' switch makes the window fill the screen, and the zoo and the settings lay themselves out for it; the
/// switch takes it back to the window it was. With FULLSCREEN_SHOTS set to a folder, each view is kept there.
/// </summary>
public sealed class FullScreenJourney() : ScreensJourney("fullscreen", "FULLSCREEN_SHOTS")
{
    private readonly List<string> mMisfits = [];

    [Fact]
    public void TheSettingsSwitchMakesTheWindowFillTheScreenAndTheScreensFitIt()
    {
        Player.ArriveAsNewPlayer();
        Player.Click("BtnProfile");
        Player.Click("TabSettings");
        Player.Click("TabSound");
        foreach ((int Width, int Height) size in EachSize())
        {
            Look("sound", size);
        }

        // Smaller than any screen that it is played on, so that filling the screen makes it larger both ways.
        Player.Do("size 960 540");
        (int Width, int Height) windowed = ViewSize();
        Player.Click("BtnFullScreen");
        (int Width, int Height) full = WaitForViewOtherThan(windowed);
        Assert.True(full.Width > windowed.Width && full.Height > windowed.Height, $"The full screen is {full}.");
        Assert.True(Player.Get<bool>($"$BtnFullScreen.{nameof(UIToggleButton)}.{nameof(UIToggleButton.pChecked)}"));
        Look("sound-full-screen", full);

        Player.Key("Escape");
        Player.WaitForZoo();
        Look("zoo-full-screen", full);

        Player.Click("BtnProfile");
        Player.Click("TabSettings");
        Player.Click("TabSound");
        Player.Click("BtnFullScreen");
        Assert.Equal(windowed, WaitForViewOtherThan(full));
        Assert.False(Player.Get<bool>($"$BtnFullScreen.{nameof(UIToggleButton)}.{nameof(UIToggleButton.pChecked)}"));

        KeepBeside("misfits.txt", mMisfits);
        Assert.Empty(mMisfits);
        Assert.Empty(Complaints);
    }

    private (int Width, int Height) ViewSize() => (Player.Get<int>($"{nameof(Screen)}.{nameof(Screen.Width)}"), Player.Get<int>($"{nameof(Screen)}.{nameof(Screen.Height)}"));

    private (int Width, int Height) WaitForViewOtherThan((int Width, int Height) before)
    {
        for (int wait = 0; wait < 50; wait++)
        {
            if (ViewSize() is var now && now != before)
            {
                Player.Wait(0.5f);
                return ViewSize();
            }

            Player.Wait(0.1f);
        }

        throw new Xunit.Sdk.XunitException($"The view stayed {before}.");
    }

    private void Look(string name, (int Width, int Height) size)
    {
        Keep(name, size);
        mMisfits.AddRange(Player.Do("list").Split('\n').Where(line => line.EndsWith("DOES NOT FIT", StringComparison.Ordinal))
            .Select(line => $"{name} at {size.Width}x{size.Height}:{line}"));
    }
}
