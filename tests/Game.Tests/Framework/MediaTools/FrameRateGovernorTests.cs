/*
 * Tests GrFPS, which measures the frame rate and moves the quality level down when frames are slow
 * and up when they are fast. Frames advances the world by chosen frame times, so 110 frames of
 * 1/10 second stand for 11 seconds without waiting. The rate, the below-minimum flag, the
 * configuration and the quality settings are static, so each test sets the ones it depends on
 * before stepping.
 */
using ZUVoriv.DevTools;
using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class FrameRateGovernorTests : GameTest
{
    /// <summary>
    /// The governor does nothing while this instance is null, so every test starts with one.
    /// </summary>
    public FrameRateGovernorTests() => GameDataConfig.pInstance = new GameDataConfig();

    private static QualitySettings Quality => QualitySettings.Current;

    [Fact]
    public void WithoutAGovernorTheRateIsThirtyAndBeforeItsFirstSampleAHundred()
    {
        Assert.Equal(30, GrFPS.pFrameRate);
        Add<GrFPS>();
        Step(4);
        Assert.Equal(100, GrFPS.pFrameRate);
        Step(80);
        Assert.Equal(60, GrFPS.pFrameRate, 0.5);
    }

    [Fact]
    public void OneSlowSampleAmongFastOnesLeavesTheMedian()
    {
        Add<GrFPS>();
        Frames(75, 1 / 60f);
        // Five one-second frames would pull a plain average over all 85 frames down to about 13,
        // far outside the tolerance.
        Frames(5, 1f);
        Frames(5, 1 / 60f);
        Assert.Equal(60, GrFPS.pFrameRate, 0.5);
    }

    [Fact]
    public void ASlowRunLowersTheQualityLevelByLevelAndStopsAtTheLowest()
    {
        var governor = Add<GrFPS>();
        Quality.Level = 1;
        // Eleven slow seconds are enough for one lowering but not yet for the flag, which is
        // raised only after another such run at the lowest level.
        Frames(110, 1 / 10f);
        Assert.Equal(("Fastest", 25f), (Quality.Active.Name, governor._MaximumFrameRate));
        Assert.False(GrFPS._IsBelowMinimum);

        Frames(110, 1 / 10f);
        Assert.Equal(("Fastest", true), (Quality.Active.Name, GrFPS._IsBelowMinimum));
    }

    [Fact]
    public void ARateBetweenTheBoundsStartsTheSlowCountAgain()
    {
        Add<GrFPS>();
        Quality.Level = 3;
        Frames(80, 1 / 10f);
        // 20 lies between the bounds and clears the 8 slow seconds before it. Otherwise the next
        // 10 would make 18 and lower the level; counted afresh, it takes the further 6.
        Frames(200, 1 / 20f);
        Frames(100, 1 / 10f);
        Assert.Equal(3, Quality.Level);
        Frames(60, 1 / 10f);
        Assert.Equal(2, Quality.Level);
    }

    [Fact]
    public void AfterARaiseEveryLoweringLiftsTheUpperBound()
    {
        var governor = Add<GrFPS>();
        // With -1 the raise to level 3 is not held back. After that raise, each lowering adds 5 to
        // the upper bound: 30, then 35.
        GameDataConfig.MaxQualityLevel = -1;
        Quality.Level = 2;
        Frames(610, 1 / 60f);
        Assert.Equal(3, Quality.Level);

        Frames(150, 1 / 10f);
        Assert.Equal((2, 30f), (Quality.Level, governor._MaximumFrameRate));
        Frames(110, 1 / 10f);
        Assert.Equal((1, 35f), (Quality.Level, governor._MaximumFrameRate));
    }

    [Fact]
    public void TheConfiguredMaximumHoldsARaiseBack()
    {
        Add<GrFPS>();
        GameDataConfig.MaxQualityLevel = 2;
        Quality.Level = 2;
        // Over 21 seconds, twice the time in which an uncapped level rises.
        Frames(1300, 1 / 60f);
        Assert.Equal(2, Quality.Level);
    }

    [Fact]
    public void DrawnOnTheProcessorTheQualityGoesNoLowerThanTheFloor()
    {
        RenderSystem.Current.Device = new SoftwareDevice();
        Add<GrFPS>();
        Quality.Level = 2;
        // 33 seconds leave time for three lowerings, yet the level stops at Fast, one short of
        // Fastest, and the flag is still set.
        Frames(330, 1 / 10f);
        Assert.Equal(("Fast", true), (Quality.Active.Name, GrFPS._IsBelowMinimum));
    }

    [Fact]
    public void WhileTheLoadScreenIsUpNothingIsCountedOrGoverned()
    {
        Add<GrFPS>();
        GameDataConfig.pInstance = null;
        Quality.Level = 3;
        Frames(200, 1 / 10f);
        // 100 is the rate reported before any sample, so none was taken in these 20 seconds.
        Assert.Equal((3, 100f), (Quality.Level, GrFPS.pFrameRate));
    }

    [Theory]
    [InlineData("ON", true, "framerate display ON")]
    [InlineData("off", false, "framerate display OFF")]
    [InlineData("maybe", false, "Invalid Arguement : Correct Usage - FrameRate <on/off>")]
    public void TheConsoleCommandSwitchesTheOverlay(string argument, bool shown, string line)
    {
        Add<FrameRateConsole>();
        Command command = CommandsList.pCommands.Single(command => command.pName == "FrameRate");
        List<string> written = [];
        command.OnWritingLine = written.Add;

        // Without an argument the command writes nothing, which Single confirms below.
        command.Execute([]);
        command.Execute([argument]);
        Assert.Equal((shown, line), (GrFPS._Display, written.Single()));
        Assert.Equal(["on", "off"], command.GetPrompts([""]));
    }

    private void Frames(int count, float seconds)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(seconds);
        }
    }

    /// <summary>
    /// Only DrawsInSoftware matters to the governor; the other members draw nothing and return
    /// blank textures of the right size.
    /// </summary>
    private sealed class SoftwareDevice : IGraphicsDevice
    {
        public bool DrawsInSoftware => true;

        public void Render(Camera camera, RenderTexture target)
        {
        }

        public Texture ReadBack(RenderTexture target) => new(target.Width, target.Height);

        public Texture CaptureScreen() => new(Screen.Width, Screen.Height);
    }
}
