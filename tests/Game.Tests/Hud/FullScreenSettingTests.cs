/*
 * Opens the sound settings page on a small test layout and checks its full-screen switch and its
 * two volume sliders. The static Screen carries the window state and the static SoundChannel the
 * volumes, so each test sets them before Open. After that the tests act through clicks, slider
 * values or the window itself, and step a frame where the page has to catch up.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo;
using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class FullScreenSettingTests : UITest
{
    /// <summary>
    /// UIToggleButton takes the place of the TestWidget's own UIButton, which is what makes the
    /// cast to UIToggleButton in the switch test valid.
    /// </summary>
    private const string Page = """

        Subject:
          extends: TestScreen
          components:
            UISoundSettings:
              replaces: UI
              m_SliderMusic: $Music
              m_SliderSound: $Sound
              m_BtnFullScreen: $BtnFullScreen
          children:
            Music: { rect: {}, components: { Slider: {} } }
            Sound: { rect: {}, components: { Slider: {} } }
            BtnFullScreen: { use: TestWidget, at: [200, 100], components: { UIToggleButton: { replaces: UIButton } } }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSwitchIsOfferedOnlyWhereTheGameHasAWindow(bool windowed)
    {
        Screen.IsWindowed = windowed;

        Open<UISoundSettings>(Page);

        Assert.Equal(windowed, Widget("BtnFullScreen").SceneObject.ActiveSelf);
    }

    /// <summary>The host's window switches, and the switch shows it however it was switched, by the keys too.</summary>
    [Fact]
    public void TheSwitchTellsTheWindowAndFollowsIt()
    {
        // FullScreen starts out false, so the switch has to open unchecked.
        var window = new Window();
        (Screen.IsWindowed, Screen.Window) = (true, window);
        Open<UISoundSettings>(Page);
        var toggle = (UIToggleButton)Widget("BtnFullScreen");
        Assert.False(toggle.pChecked);

        Click(toggle);
        Assert.True(window.FullScreen && toggle.pChecked);

        // The window changes here without a click, as it does when the keys are used. The page
        // needs a Step before its switch can show that.
        window.FullScreen = false;
        Step();
        Assert.False(toggle.pChecked);
        // Two clicks with no Step between them must go on and off again; the assertion fails if
        // either the window or the switch stays on.
        Click(toggle);
        Click(toggle);
        Assert.False(window.FullScreen || toggle.pChecked);
    }

    /// <summary>A volume is stored once it moves by more than a twentieth, or reaches an end of its slider.</summary>
    [Theory]
    [InlineData("Music", 0.5f, 0.54f, 0.5f)]
    [InlineData("Music", 0.5f, 0.56f, 0.56f)]
    [InlineData("Music", 0.5f, 0.44f, 0.44f)]
    [InlineData("Music", 0.02f, 0, 0)]
    [InlineData("Music", 0.97f, 1, 1)]
    [InlineData("Sound", 0.5f, 0.54f, 0.5f)]
    [InlineData("Sound", 0.5f, 0.3f, 0.3f)]
    public void AVolumeIsStoredOnlyOnceItsSliderHasMovedFarEnough(string slider, float stored, float moved, float kept)
    {
        bool music = slider == "Music";
        (SoundChannel.pMusicGroupVolume, SoundChannel.pSoundGroupVolume) = (0.8f, 0.8f);
        // Both groups hold 0.8 at this point and only the one under test is overwritten, so
        // finding 0.8 in the other at the end shows that the sliders don't write to each other's
        // group.
        if (music)
        {
            SoundChannel.pMusicGroupVolume = stored;
        }
        else
        {
            SoundChannel.pSoundGroupVolume = stored;
        }

        Open<UISoundSettings>(Page);
        Assert.Equal(stored, Find<Slider>(slider).Value);
        // From 0.5, a move to 0.54 is only 0.04 and is dropped, while 0.56 is 0.06 and is kept.
        // From 0.02 to 0 is a smaller move still, but it counts because it reaches the end.
        Find<Slider>(slider).Value = moved;
        Step();

        Assert.Equal(kept, music ? SoundChannel.pMusicGroupVolume : SoundChannel.pSoundGroupVolume);
        Assert.Equal(0.8f, music ? SoundChannel.pSoundGroupVolume : SoundChannel.pMusicGroupVolume);
        // The fallback of -1 matches no expected volume, so a missing preference fails, also in
        // the rows where the slider's move is ignored.
        Assert.Equal(kept, Preferences.GetFloat(music ? "VolPM_" : "VolPS_", -1));
    }

    private sealed class Window : IGameWindow
    {
        public bool FullScreen { get; set; }
    }
}
