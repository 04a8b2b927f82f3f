namespace WildQuarters.ArPhoto.Tests;

/// <summary>The HUD's timer, its self-hiding messages and its message boxes during a round.</summary>
public sealed class HudTests : PhotoTest
{
    [Theory]
    [InlineData(9.2f, "10", false)]
    [InlineData(9.0f, "9", true)]
    [InlineData(-3f, "0", true)]
    public void TheTimerShowsWholeSecondsUpAndTurnsRedFromNine(float remaining, string shown, bool red)
    {
        StartFeeding();
        Color usual = Hud.TimerText.Color;
        Game.EndGameTime = Game.GameTime + remaining;
        Step();

        Assert.Equal(shown, Hud.TimerText.Text);
        Assert.Equal(red, Hud.TimerText.Color != usual);
        if (remaining < 0)
        {
            Assert.Equal(1, Hud.TimerGauge.FillAmount);
        }
    }

    [Fact]
    public void ASecondMessageTakesTheFirstOnesPlaceButNotItsTime()
    {
        StartFeeding();
        Hud.ShowInstantMessage("Too fast!", 0);
        Run(0.5f);
        Hud.ShowInstantMessage("Keep still", 5);
        Assert.Equal("Keep still", Hud.InstantMessage.GetComponentInChildren<Label>(includeInactive: true)!.Text);

        Run(0.9f);
        Assert.Equal(1, Hud.InstantMessage.Alpha);
        Run(0.5f);
        Assert.Equal(0, Hud.InstantMessage.Alpha);
    }

    [Fact]
    public void AnAnswerClosesTheBoxBeforeItsCallbackAndAnOpenBagTakesDragsAgainThoughNotPresses()
    {
        StartFeeding();
        Drag(CentreOf("Modes"), new Vector2(-190, 0), 0.5f, hold: 0.5f);
        Run(1);
        Assert.True(Hud.BagOpened);

        bool closedFirst = false;
        Hud.MessageBoxOK("Well done!", () => closedFirst = !UI.IsCanvasGroupEnabled(Hud.MessageBox));
        Run(0.5f);
        Assert.False(Hud.FoodPanel.CatchesPointer);

        Hud.MessageBoxButton1.Clicked.Raise();
        Assert.True(closedFirst);
        Assert.Equal((true, false), (Hud.FoodPanel.CatchesPointer, Hud.FoodPanel.Interactable));
        Run(0.5f);
        Assert.True(UI.IsCanvasGroupEnabled(Hud.FeedRoot));
    }

    /// <summary>
    /// A HUD that is asked for AR before it wakes tells the host nothing then, and takes AR at once when it wakes; the
    /// first HUD stays the one the mode talks to.
    /// </summary>
    [Fact]
    public void AnARFlagAskedForBeforeTheHudWakesIsTakenWhenItDoes()
    {
        Start();
        Told.Clear();
        var asleep = SceneObject.Create<Transform>("Asleep");
        asleep.SetActive(false);
        UI second = EngineObject.Instantiate(Hud.SceneObject, asleep.Transform).GetComponent<UI>()!;

        second.SetARMode(true, skipAnimation: false);
        Assert.Empty(Told);

        asleep.SetActive(true);
        Assert.Equal((true, 1f), (second.IsARMode(), second.ARModeOnBG.Color.A));
        Assert.Equal(["ARModeSwitched"], Told);
        Assert.NotSame(second, Hud);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("Multiple ZERezedAD.UI instances detected.", StringComparison.Ordinal));
    }
}
