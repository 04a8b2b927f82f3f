using WildQuarters.Game.Tests.Screens;
using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class FullScreenSettingTests : UITest
{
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
        var window = new Window();
        (Screen.IsWindowed, Screen.Window) = (true, window);
        Open<UISoundSettings>(Page);
        var toggle = (UIToggleButton)Widget("BtnFullScreen");
        Assert.False(toggle.pChecked);

        Click(toggle);
        Assert.True(window.FullScreen && toggle.pChecked);

        window.FullScreen = false;
        Step();
        Assert.False(toggle.pChecked);
        Click(toggle);
        Click(toggle);
        Assert.False(window.FullScreen || toggle.pChecked);
    }

    private sealed class Window : IGameWindow
    {
        public bool FullScreen { get; set; }
    }
}
