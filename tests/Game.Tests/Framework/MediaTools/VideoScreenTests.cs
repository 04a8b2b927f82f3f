/*
 * Clicks through the video player's screen as loaded from the game's own bundle and checks what
 * the controller and the listeners make of it. The constructor instantiates the player prefab,
 * finds the controller and its screen, and has three callbacks write to one list. Tests give the
 * controller a playlist, press buttons or run the clock, then compare the list, the film index and
 * the widgets.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.UI;
using ZUVoriv.Video;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class VideoScreenTests : UITest
{
    private readonly UIVideoController mScreen;
    private readonly VideoController mVideo;
    private readonly List<string> mHeard = [];

    public VideoScreenTests()
    {
        SceneObject player = EngineObject.Instantiate(LoadGameBundle("data/funfacts").Get<SceneObject>("PfUIVideoPlayer")!);
        Step(2);
        mVideo = player.GetComponent<VideoController>()!;
        // Inactive children are searched too, so the screen is found even while it is hidden; it
        // is made visible right after.
        mScreen = player.GetComponentInChildren<UIVideoController>(includeInactive: true)!;
        mScreen.pVisible = true;
        mScreen.OnNextButtonClicked = () => mHeard.Add("next");
        mScreen.OnPrevButtonClicked = () => mHeard.Add("previous");
        mScreen.OnVideoPlayerClosed = _ => mHeard.Add("closed");
    }

    /// <summary>Rows: the films in the playlist, the buttons pressed in turn, the film playing afterwards, and whether previous and next can be pressed.</summary>
    [Theory]
    [InlineData(3, "next", 1, true, true)]
    [InlineData(3, "next next", 2, true, false)]
    [InlineData(3, "next next previous", 1, true, true)]
    [InlineData(3, "next previous", 0, false, true)]
    [InlineData(1, "next previous", 0, true, true)]
    public void NextAndPreviousStepThroughThePlaylistAndAlwaysTellTheirListeners(int films, string pressed, int playing, bool previous, bool next)
    {
        mVideo.Init(VideoOutput.Texture, [.. Enumerable.Range(0, films).Select(i => Film("Film" + i))]);
        // Both buttons start out pressable, so a disabled one at the end is the result of the
        // clicks.
        mScreen.UpdateVideoNavigationButtons(true, true);
        string[] presses = pressed.Split(' ');
        foreach (string press in presses)
        {
            Click(press == "next" ? mScreen._NextButton : mScreen._PrevButton);
            Step();
        }

        Assert.Equal(presses, mHeard);
        Assert.Equal(playing, mVideo.pVideoClipIndex);
        // With three films, previous is off at index 0 and next is off at index 2. With a single
        // film the index stays 0 and both remain pressable, yet the listeners are still told.
        Assert.Equal((previous, next), (mScreen._PrevButton.pState == WidgetState.INTERACTIVE, mScreen._NextButton.pState == WidgetState.INTERACTIVE));
    }

    [Fact]
    public void TheClockShowsWholeSecondsGoneAndLeft()
    {
        mVideo.Init(VideoOutput.Texture, [Film("Film")]);
        mVideo.Play();
        Run(3.4f);

        // The two figures add up to 9, not to the film's length. 3.4 is cut to 3, and 6 fits a
        // film counted as 10 whole seconds: 10 - 3.4 = 6.6.
        Assert.Equal(("00:03", "00:06"), (mScreen._TimeElapsedText!.Text, mScreen._TimeRemainText!.Text));
    }

    [Fact]
    public void FullScreenSwapsThePicturesSpeedGoesInStepsAndClosingTellsItsListener()
    {
        mVideo.Init(VideoOutput.Texture, [Film("Film")]);
        mScreen.DoFullScreen(true);
        // The button was not clicked, so its checked state has to follow the call.
        Assert.Equal((true, true, false, true), (mScreen.IsFullScreen(), mScreen._FullScreenDisplay.ActiveSelf, mScreen._DefaultScreenDisplay.ActiveSelf, mScreen._FullScreenButton.pChecked));

        Click(mScreen._PlaybackSpeedUp);
        Assert.Equal(1.15f, mVideo.pVideoPlayer.Speed, 0.001f);
        Click(mScreen._PlaybackSpeedDown);
        Click(mScreen._PlaybackSpeedDown);
        // A click changes the speed by 0.15: up to 1.15, then twice down to 0.85.
        Assert.Equal(0.85f, mVideo.pVideoPlayer.Speed, 0.001f);

        mScreen.DoFullScreen(false);
        Assert.Equal((false, false, true), (mScreen.IsFullScreen(), mScreen._FullScreenDisplay.ActiveSelf, mScreen._DefaultScreenDisplay.ActiveSelf));
        Click(mScreen._CloseButton);
        // Speed and full screen changes add nothing to the list.
        Assert.Equal(["closed"], mHeard);
        Assert.False(mScreen.pVisible);
    }

    private static VideoScript Film(string name) => new()
    {
        Name = name,
        Actor = "WQZKoalaMale",
        Shots = [new() { Seconds = 4, Clip = "Walk", Caption = name }, new() { Seconds = 6.9f, Caption = name + " ends" }],
    };
}
