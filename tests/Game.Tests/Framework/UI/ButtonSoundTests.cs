using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

/// <summary>What a button lets a child hear: its press while held, its click once let go.</summary>
public sealed class ButtonSoundTests : UITest
{
    private const string Pool = "SFX_Pool";

    private readonly UIWidget mPlay;
    private readonly SoundChannel mChannel;

    public ButtonSoundTests()
    {
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Play: { use: TestWidget }
            """);
        mPlay = Widget("Play");
        mChannel = SoundChannel.AddChannel(new SoundSettings { _Pool = Pool, _Channel = "Effects" });
        mPlay._PressEffects = new UIEffects { _Clip = Sound("Squeak") };
        mPlay._ClickEffects = new UIEffects { _Clip = Sound("Pop") };
    }

    /// <summary>
    /// The press sound plays while the button is held and stops on release, unless another sound has taken its channel
    /// meanwhile; the click's sound follows the release; a button whose click has no sound leaves the channel as it is.
    /// </summary>
    [Theory]
    [InlineData("", "Squeak playing", "Pop playing")]
    [InlineData("Chime", "Chime playing", "Chime playing")]
    [InlineData("silent click", "Squeak playing", "nothing")]
    public void PressAndClickEachSoundTheirOwnClip(string meanwhile, string held, string released)
    {
        if (meanwhile == "silent click")
        {
            mPlay._ClickEffects = new UIEffects();
        }

        Press(CenterOf(mPlay));
        if (meanwhile == "Chime")
        {
            SoundChannel.Play(Clip("Chime", seconds: 5), Pool, force: true);
        }

        Step(3);
        Assert.Equal(held, Playing());

        Release();
        Step(3);
        Assert.Equal(released, Playing());
    }

    private string Playing() => mChannel.pIsPlaying ? mChannel.pClipName + " playing" : "nothing";

    private static Sound Sound(string name) => new(Clip(name, seconds: 5), new SoundSettings { _Pool = Pool });

    private static AudioClip Clip(string name, int seconds) =>
        new() { Name = name, SampleRate = 100, Samples = new short[100 * seconds] };
}
