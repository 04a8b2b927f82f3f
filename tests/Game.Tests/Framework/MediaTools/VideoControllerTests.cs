using ZUVoriv.Video;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class VideoControllerTests : GameTest
{
    private readonly VideoController mController;
    private readonly Label mCaption;

    public VideoControllerTests()
        : base(options => options with { ContentFolder = GameContent })
    {
        mController = Add<VideoController>();
        mCaption = RectTransform.Create("Caption").SceneObject.AddComponent<Label>();
        mController.pVideoPlayer.Captions.Add(mCaption);
        mController.Init(
            VideoOutput.Texture, [Film("First", "WQZKoalaMale"), Film("Second", "WQZWalrusMale"), Film("Lost", "Nobody")]);
    }

    [Fact]
    public void AVideoPausesSeeksSpeedsUpAndEndsOnce()
    {
        int ends = 0;
        mController.OnEndPointReached = _ => ends++;
        mController.Play();
        Run(1);
        mController.Pause();
        Run(5);
        Assert.Equal((10, "First begins"), (mController.pDuration, mCaption.Text));

        mController.Seek(0.7f);
        Assert.Equal((7, "First ends"), (mController.pTimeElapsed, mCaption.Text));

        mController.Play();
        mController.IncreasePlaybackSpeed(1);
        Run(1.5f);
        Assert.Equal(0, ends);
        Run(5);
        Assert.Equal((1, false), (ends, mController.pIsPlaying));
    }

    [Fact]
    public void ThePlaylistWrapsAndAVideoThatCannotBeStagedIsReported()
    {
        List<string> errors = [];
        mController.OnErrorReceived = (_, message) => errors.Add(message);

        mController.Play("Second");
        Assert.Equal("Second begins", mCaption.Text);

        mController.Play("No such video");
        Assert.Equal((2, false, 1), (mController.pVideoClipIndex, mController.pIsPlaying, errors.Count));

        mController.PlayNextClip();
        Step();
        Assert.Equal("First begins", mCaption.Text);
        Assert.Single(Camera.All);
    }

    private static VideoScript Film(string name, string actor) => new()
    {
        Name = name,
        Actor = actor,
        Shots =
        [
            new() { Seconds = 4, Clip = "Walk", Caption = name + " begins" },
            new() { Seconds = 6.9f, Caption = name + " ends" },
        ],
    };
}
