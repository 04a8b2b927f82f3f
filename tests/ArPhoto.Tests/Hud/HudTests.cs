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

    /// <summary>The carousels and the arrow glow alone from the start; a highlight gives every shown picture and word of
    /// an element a dark glow of its own, and leaves one that already has its own as it is.</summary>
    [Fact]
    public void EveryGlowingPictureGlowsOnItsOwn()
    {
        StartFeeding();
        Graphic[] glowing =
        [
            Hud.GameModeButton0, Hud.GameModeButton1, Hud.GameModeButton2,
            Hud.FoodPanelFood0, Hud.FoodPanelFood1, Hud.FoodPanelFood2, Hud.TutorialArrow,
        ];
        Assert.All(glowing, graphic => Assert.Same(Hud.FoodEmissive.Shader, graphic.Material!.Shader));
        Assert.Equal(glowing.Length + 1, glowing.Select(graphic => graphic.Material).Append(Hud.FoodEmissive).Distinct().Count());

        Image root = RectTransform.Create("Sign", Hud.Transform).SceneObject.AddComponent<Image>();
        Label words = RectTransform.Create("Words", root.Transform).SceneObject.AddComponent<Label>();
        Image hidden = RectTransform.Create("Hidden", root.Transform).SceneObject.AddComponent<Image>();
        Image lit = RectTransform.Create("Lit", root.Transform).SceneObject.AddComponent<Image>();
        hidden.SceneObject.SetActive(false);
        (root.Glow, lit.Material) = (0.4f, Hud.FoodPanelFood1.Material);
        lit.Glow = 0.3f;
        Hud.EnabledEmissive(root.Transform);

        Assert.Equal((0f, 0f, 0.3f), (root.Glow, words.Glow, lit.Glow));
        Assert.Same(Hud.FoodPanelFood1.Material, lit.Material);
        Assert.Null(hidden.Material);
        Assert.NotSame(root.Material, words.Material);

        root.Glow = 0.7f;
        Assert.Equal((0.7f, 0f, 0.3f), (root.Glow, words.Glow, lit.Glow));
        Assert.False(Hud.FoodEmissive.Colors.ContainsKey(Graphic.EmissiveProperty));
    }
}
