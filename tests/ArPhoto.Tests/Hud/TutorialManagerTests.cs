namespace WildQuarters.ArPhoto.Tests;

public sealed class TutorialManagerTests : PhotoTest
{
    private static TutorialManager Tutorials => TutorialManager.Singleton;

    /// <summary>
    /// The lessons start with the stick in the walking round and with the clock in AR. Finishing them clears the host's
    /// flag for AR lessons; a player taught in AR still meets the stick in a later walking round, one taught there does not.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, typeof(Joystick3DTutorial), false)]
    [InlineData(false, false, true, typeof(Joystick3DTutorial), false)]
    [InlineData(true, true, true, typeof(TimerTutorial), true)]
    [InlineData(true, true, false, typeof(TimerTutorial), false)]
    public void TheLessonsBeginByTheSceneAndTheirEndClearsTheFlagsThatSceneHasTaught(
        bool ar, bool pending, bool pendingNonAR, Type first, bool nonARAfter)
    {
        StartFeeding();
        Hud.SetARMode(ar, skipAnimation: true);
        (GameApiImpl.PendingTutorial, GameApiImpl.PendingNonARTutorial) = (pending, pendingNonAR);

        Tutorials.StartTutorial();
        Step();
        Assert.IsType(first, Tutorials.Current);
        Assert.True(Tutorials.Current!.Initialized);

        Tutorials.OnTutorialFinished();
        Step();
        Assert.Equal((false, nonARAfter, false), (GameApiImpl.PendingTutorial, GameApiImpl.PendingNonARTutorial, Tutorials.IsActive));
    }

    /// <summary>The stick's lesson hands over to the clock's only while the host still wants the AR lessons.</summary>
    [Theory]
    [InlineData(true, typeof(TimerTutorial), true)]
    [InlineData(false, typeof(TutorialInactiveState), false)]
    public void TheSticksLessonLeadsToTheClocksOnlyWhenTheRestAreWanted(bool pending, Type next, bool nonARAfter)
    {
        StartFeeding();
        (GameApiImpl.PendingTutorial, GameApiImpl.PendingNonARTutorial) = (pending, true);
        Tutorials.StartTutorial();
        Step();
        Until(() => Shows("TutorialMessage") && Hud.TutorialMessage.Text == Game.TextCollection.TutorialJoystick);
        Click("BtnNext");

        Until(() => Tutorials.Current is not Joystick3DTutorial);
        Run(0.5f);
        Assert.IsType(next, Tutorials.Current);
        Assert.Equal(nonARAfter, GameApiImpl.PendingNonARTutorial || Tutorials.Current is TimerTutorial);
    }

    /// <summary>
    /// A lesson shields the player at once, stops the clock from the frame it begins, and gives both back on the first
    /// frame after it is stopped; the end of a round leaves the stop waiting for the next round.
    /// </summary>
    [Fact]
    public void ALessonStopsTheClockAndShieldsThePlayerExactlyWhileItRuns()
    {
        StartFeeding();
        Tutorials.StartTutorial();
        Assert.Equal((true, false), (PlayerControl.Singleton.GodMode, Tutorials.IsActive));
        Step();
        Assert.True(Tutorials.IsActive);
        Step();
        Assert.Equal((true, true), (Game.InfiniteGameTime, PlayerControl.Singleton.GodMode));

        Tutorials.StopTutorial();
        Step();
        Step();
        Assert.Equal((false, false, false), (Tutorials.IsActive, Game.InfiniteGameTime, PlayerControl.Singleton.GodMode));

        Tutorials.StartTutorial();
        Run(0.5f);
        Game.EndGame();
        Run(1);
        Assert.True(Tutorials.IsActive && Tutorials.HasPendingGameState);
    }

    /// <summary>Stopping the lessons under a message takes the message away and lets the round run again.</summary>
    [Fact]
    public void StoppingTheLessonsUnderAMessageResumesTheRound()
    {
        StartFeeding();
        Tutorials.StartTutorial();
        Until(() => Shows("TutorialMessage"));
        Run(0.5f);
        Assert.Equal(0, Game.TimeScale, 0.01f);

        Tutorials.StopTutorial();
        Run(2);
        Assert.False(Shows("TutorialMessage"));
        Assert.Equal(1, Game.TimeScale, 0.01f);
    }

    /// <summary>
    /// What a lesson points out pulses with the arrow, on the engine's clock, so a paused round does not freeze it; an
    /// element pointed out in place can be lifted later, and goes back to its place and stops glowing when let go.
    /// </summary>
    [Fact]
    public void PointedOutElementsPulseWithTheArrowAndCanBeLiftedLater()
    {
        StartFeeding();
        Transform back = SceneObject.Find("BtnBack")!.Transform;
        Image icon = back.GetComponentInChildren<Image>()!;
        Transform parent = back.Parent!;
        int index = back.SiblingIndex;
        Game.PauseGame(0, 0, skipAnimation: true);

        Tutorials.SetElementHighlighted(back, true, reparentToTutorialRoot: false);
        float[] seen = new float[3];
        for (int i = 0; i < seen.Length; i++)
        {
            Run(0.1f);
            float expected = 0.5f * (0.5f + (0.5f * MathF.Sin(Time.Now * 5)));
            Assert.Equal(expected, Hud.TutorialArrow.Glow, 0.03f);
            Assert.Equal(expected, icon.Glow, 0.03f);
            seen[i] = icon.Glow;
        }

        Assert.Equal(3, seen.Distinct().Count());
        Assert.Same(parent, back.Parent);

        Tutorials.SetElementHighlighted(back, true, reparentToTutorialRoot: true);
        Assert.Same(Hud.TutorialHighlightRoot.Transform, back.Parent!.Parent);
        Tutorials.DisableAllHighlights();
        Assert.Equal((parent, index, 0f), (back.Parent, back.SiblingIndex, icon.Glow));
        Assert.Empty(Tutorials.HighlightedElements);
    }
}
