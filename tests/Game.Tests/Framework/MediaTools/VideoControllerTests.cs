/*
 * Plays short scripted films through a VideoController and checks its clock, playlist, speed
 * limits and error reports. The constructor hooks a caption label to the player and loads three
 * films, the last with an actor that cannot be staged. Tests then drive the controller and step
 * the world, using the caption to tell which film and which shot is on.
 */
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
        // Had the five paused seconds counted, the film would be past the 4 second mark and the
        // caption would have changed. The 10.9 second length is reported as 10.
        Assert.Equal((10, "First begins"), (mController.pDuration, mCaption.Text));

        mController.Seek(0.7f);
        // The argument is a share of the film, not seconds: 0.7 lands at 7, inside the second
        // shot.
        Assert.Equal((7, "First ends"), (mController.pTimeElapsed, mCaption.Text));

        mController.Play();
        mController.IncreasePlaybackSpeed(1);
        Run(1.5f);
        // At double speed 1.5 seconds cover 3 more, which stops just short of the end.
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
        // An unknown title leaves the index at 2, the film that cannot be staged, so one error is
        // reported and nothing plays.
        Assert.Equal((2, false, 1), (mController.pVideoClipIndex, mController.pIsPlaying, errors.Count));

        mController.PlayNextClip();
        Step();
        Assert.Equal("First begins", mCaption.Text);
        // Changing films must not leave the cameras of earlier ones behind.
        Assert.Single(Camera.All);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    public void TheCurrentVideoWrapsAroundThePlaylist(int asked, int kept)
    {
        mController.pVideoClipIndex = asked;
        // Past the end goes to the first film, whatever the distance (7 gives 0, not 7 % 3 = 1),
        // and below zero goes to the last. GetClipAtIndex does not wrap and answers null outside
        // the list.
        Assert.Equal(kept, mController.pVideoClipIndex);
        Assert.Equal((null, null, "Second"), (mController.GetClipAtIndex(-1), mController.GetClipAtIndex(3), mController.GetClipAtIndex(1)?.Name));
    }

    [Fact]
    public void SpeedStaysBetweenStillAndTenfoldAStopResetsItAndTheScreenSleepsAgainWhenTheControllerGoes()
    {
        Assert.True(Screen.StaysAwake);
        mController.Play();
        Run(1);
        mController.IncreasePlaybackSpeed(20);
        // 1 + 20 is held at 10, and then 10 - 15 is held at 0.
        Assert.Equal(10, mController.pVideoPlayer.Speed);
        mController.DecreasePlaybackSpeed(15);
        Assert.Equal(0, mController.pVideoPlayer.Speed);
        mController.Stop();
        Assert.Equal((1, false), (mController.pVideoPlayer.Speed, mController.pIsPlaying));

        EngineObject.Destroy(mController.SceneObject);
        Step();
        Assert.False(Screen.StaysAwake);
    }

    /// <summary>
    /// The caption changes at 4 seconds and the film ends at 10.9, the two marks that the timings
    /// in the tests are chosen around.
    /// </summary>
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
