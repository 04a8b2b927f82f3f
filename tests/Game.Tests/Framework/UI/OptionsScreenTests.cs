/*
 * Checks the options screen from the game's own bundle against the device, the screen mode and the
 * sound state. Open creates the screen and runs two frames, so a test must set the device and
 * window state before calling it. Later changes reach the switches on the next frame.
 */
using WildQuarters.Game.Tests.Screens;
using WildQuarters.Platform.Devices;
using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.UI;

public sealed class OptionsScreenTests : UITest
{
    /// <summary>The build's system and whether the screen is a window choose the buttons, whatever the template shows.</summary>
    [Theory]
    [InlineData(DeviceSystem.Android, false, false, false)]
    [InlineData(DeviceSystem.Android, true, true, false)]
    [InlineData(DeviceSystem.Ios, false, false, true)]
    [InlineData(DeviceSystem.Desktop, false, true, false)]
    public void TheSystemChoosesFullScreenAndRestoringPurchases(DeviceSystem system, bool windowed, bool fullScreen, bool restore)
    {
        Device.Current.System = system;
        Screen.IsWindowed = windowed;

        UIOptions options = Open();

        Assert.Equal(fullScreen, options._BtnFullScreen!.SceneObject.ActiveSelf);
        Assert.Equal(restore, options._BtnRestorePurchase!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFullScreenSwitchFollowsTheScreenBothWays()
    {
        Screen.IsWindowed = true;
        UIOptions options = Open();

        Click(options._BtnFullScreen!);
        Assert.True(Screen.FullScreen && options._BtnFullScreen!.pChecked);

        // Changes the mode behind the screen's back; the switch must pick it up within one frame,
        // without a click.
        Screen.FullScreen = false;
        Step();
        Assert.False(options._BtnFullScreen!.pChecked);
    }

    [Fact]
    public void TheMusicSwitchTurnsTheMusicOffAndBackOn()
    {
        UIOptions options = Open();
        // The mute flag is static, so its starting value is read and not assumed. The second click
        // also puts it back. The switch is checked while the music is off.
        bool first = SoundChannel.pTurnOffMusicGroup;

        Click(options._BtnMusic);
        Assert.Equal((!first, !first), (SoundChannel.pTurnOffMusicGroup, options._BtnMusic.pChecked));
        Click(options._BtnMusic);
        Assert.Equal((first, first), (SoundChannel.pTurnOffMusicGroup, options._BtnMusic.pChecked));
    }

    private UIOptions Open()
    {
        UIOptions options = EngineObject.Instantiate(LoadGameBundle("data/options").Get<UIOptions>("PfUIOptions")!);
        Step(2);
        return options;
    }
}
