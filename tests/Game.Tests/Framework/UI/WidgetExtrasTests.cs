/*
 * Covers the extras built on top of plain widgets: drag and drop, tooltips, sprite animation,
 * pulsing text and the mini-game HUD. As in the other UI tests, a template is opened, input or
 * time is applied, and the texts gathered in the shared list are compared. The HUD tests also add
 * a small receiver component, whose callbacks write to that same list, so HUD messages are checked
 * with the same helper. Many waits are chosen to stop just before and just after the moment
 * something should happen.
 */
using ZUVoriv.Events;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

public sealed class WidgetExtrasTests : UITest
{
    [Fact]
    public void ATaggedWidgetIsCarriedUntilTheFingerLiftsOrADialogOpens()
    {
        var controller = Open<UIWidgetDragDropController>("""
            Subject:
              extends: TestScreen
              components: { UIWidgetDragDropController: { _DragableObjectTag: Food, _UpdateSiblingIndex: true } }
              children:
                Apple: { use: TestWidget, tag: Food }
                Lion: { use: TestWidget, at: [400, 0] }
                Popup: { use: TestScreen, components: { UIPopup: { replaces: UI, _Visible: false } } }
            """);
        // The handler puts the dropped widget back where it came from, so that each later drag can
        // start from (50, 50) again. The target is null when nothing lies under the drop, which
        // gives the text "Apple on " with nothing after it.
        controller.OnWidgetDropped += (dropped, on, home) =>
        {
            Heard.Add($"{dropped!.Name} on {on?.Name}");
            dropped.pLocalPosition = home;
        };

        // This drag starts on Lion, which lacks the Food tag, so nothing is picked up.
        Drag(new Vector2(450, 50), new Vector2(50, 50));
        AssertHeard();
        Drag(new Vector2(50, 50), new Vector2(450, 50));
        AssertHeard("Apple on Lion");
        // Being carried moved Apple to the end of its siblings; after the drop it is back in its
        // first place.
        Assert.Equal(0, Widget("Apple").Transform.SiblingIndex);

        // Carried, it is drawn above its siblings; leaving the game keeps it, coming back drops it where it is.
        Press(new Vector2(50, 50));
        MoveTo(new Vector2(300, 300));
        Assert.Equal(Widget("Apple").Transform.Parent!.ChildCount - 1, Widget("Apple").Transform.SiblingIndex);
        // Losing the focus alone drops nothing. The drop comes when the focus returns, at (300,
        // 300), where no widget lies, so there is no target.
        EventManager._AppFocus!(false);
        AssertHeard();
        EventManager._AppFocus(true);
        AssertHeard("Apple on ");
        // The carry is already over, so lifting the finger must not cause a second drop. The empty
        // check after the next drag covers this as well.
        Release();

        // A tagged widget that is not interactive cannot be picked up.
        Widget("Apple").pState = WidgetState.NOT_INTERACTIVE;
        Drag(new Vector2(50, 50), new Vector2(450, 50));
        AssertHeard();
        Widget("Apple").pState = WidgetState.INTERACTIVE;

        Press(new Vector2(50, 50));
        MoveTo(new Vector2(300, 300));
        Assert.Equal(new Vector2(300, 300), Widget("Apple").GetScreenPosition());
        // Showing the dialog ends the carry on the next frame, with no target and without waiting
        // for the finger to lift.
        Find<UIPopup>("Popup").pVisible = true;
        Step();
        AssertHeard("Apple on ");
        Release();

        // The dialog takes the finger: nothing is picked up under it.
        Drag(new Vector2(50, 50), new Vector2(450, 50));
        AssertHeard();
    }

    [Fact]
    public void ADraggableWidgetReportsItsDragAndNoClick()
    {
        // Listen also records clicks, so the exact lists below prove that a drag produces none.
        UIEvents hub = Listen(Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Card: { use: TestWidget, components: { UIWidgetDraggable: {} } }
                Slot: { use: TestWidget, at: [400, 0], components: { UIWidgetDraggable: {} } }
            """)).pEventReceiver;
        hub.OnDrop += (widget, _) => Heard.Add("drop " + widget.Name);
        hub.OnEndDrag += (widget, _) => Heard.Add("end " + widget.Name);

        Drag(new Vector2(50, 50), new Vector2(450, 50));
        AssertHeard("drop Slot", "end Card");
        // Both points lie on Card, so it is dropped on itself and reports the drop as well as the
        // end of the drag.
        Drag(new Vector2(10, 50), new Vector2(90, 50));
        AssertHeard("drop Card", "end Card");

        // A widget that is not interactive does not start a drag, so no end is reported. The
        // finger still lifts over Slot, which reports a drop all the same.
        Widget("Card").pState = WidgetState.NOT_INTERACTIVE;
        Drag(new Vector2(50, 50), new Vector2(450, 50));
        AssertHeard("drop Slot");
    }

    [Fact]
    public void ATooltipFadesInAfterItsDelayAndLeavesWithThePointer()
    {
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Lion: { use: TestWidget, components: { UIButton: { _TooltipInfo: { _Text: Roar, _Offset: [0, 200] } } } }
                Shy: { use: TestWidget, at: [200, 0], components: { UIButton: { _TooltipInfo: { _Text: Hi, _HideTooltip: true } } } }
                Mute: { use: TestWidget, at: [400, 0], components: { UIButton: { _TooltipInfo: { _Text: "" } } } }
                Tip:
                  rect: {}
                  components: { Image: { CatchesPointer: false }, Tooltip: { mBackground: $self, mLabel: $Words } }
                  children: { Words: { rect: {}, components: { Label: {} } } }
            """);
        Label words = Find<Label>("Words");

        // The pointer goes down on empty space and then slides onto Lion, so the tooltip comes
        // from the pointer entering the widget, not from a press on it.
        Press(new Vector2(600, 50));
        MoveTo(new Vector2(50, 50));
        // Nothing shows at 0.9 s. Some 0.3 s later the text is about half faded in, and after
        // another 0.5 s it is fully opaque.
        Run(0.9f);
        Assert.False(words.Enabled);
        Run(0.3f);
        Assert.Equal(0.49f, words.Color.A, 0.02f);
        Run(0.5f);
        Assert.Equal((true, "Roar", 1), (words.Enabled, words.Text, words.Color.A));
        // The tooltip stands 200 above Lion, which is the offset given in its settings.
        Assert.Equal(200, Find<Tooltip>("Tip").Transform.Position.Y - Widget("Lion").pPosition.Y, 1);
        Release();
        Assert.False(words.Enabled);

        // One that hides its tooltip, or says nothing, shows none.
        foreach (Vector2 widget in (Vector2[])[new(250, 50), new(450, 50)])
        {
            Press(new Vector2(600, 300));
            MoveTo(widget);
            // This is well past the time at which Lion's tooltip began to show, so a tooltip that
            // was merely late would be caught.
            Run(1.5f);
            Assert.False(words.Enabled);
            Release();
        }
    }

    /// <summary>
    /// Two sprites share a one-second cycle, half a second each. They are empty but separate
    /// objects, so the tests tell them apart by reference.
    /// </summary>
    private const string TwoFrameStar = """
        Subject:
          extends: TestScreen
          children:
            Star:
              use: TestWidget
              components:
                UIAnim2D:
                  _Anims: [{ _Name: Play, _Length: 1, _Image: $Face, _SpriteInfo: [{ _Sprite: {} }, { _Sprite: {} }] }]
        """;

    [Fact]
    public void AnEndlessAnimationPlaysUntilStoppedByItsOwnNameAndAReplayStartsAtItsFirstFrame()
    {
        UI screen = Open<UI>(TwoFrameStar);
        screen.pEventReceiver.OnAnimEnd += (widget, index) => Heard.Add($"{widget.Name} {index}");
        UIAnim2D anim = Widget("Star").pAnim2D!;
        UIAnimSpriteInfo[] frames = anim._Anims[0]._SpriteInfo;

        // A count of -1 repeats without end. After 5.75 s the animation is 0.75 s into its sixth
        // cycle, so the second sprite is showing.
        anim.Play("Play", -1);
        Run(5.75f);
        // Stopping under a name that is not playing has no effect; the animation goes on and no
        // end is reported.
        anim.Stop("Other");
        Assert.Same(frames[1]._Sprite, Widget("Star").pSprite);
        // Playing it again goes back to the first sprite at once, with no frame in between, and
        // does not report the interrupted run as ended.
        anim.Play("Play", -1);
        Assert.Same(frames[0]._Sprite, Widget("Star").pSprite);
        AssertHeard();

        anim.Stop("Play");
        AssertHeard("Star 0");
    }

    [Fact]
    public void ASpriteAnimationRunsInRealTimeAndPutsThePictureBack()
    {
        UI screen = Open<UI>(TwoFrameStar);
        screen.pEventReceiver.OnAnimEnd += (widget, index) => Heard.Add($"{widget.Name} {index}");
        UIAnim2D anim = Widget("Star").pAnim2D!;
        // With the game's time scale at zero, the animation can advance on real time alone.
        Time.Scale = 0;

        anim.Play("Play", 1);
        // An unknown name is ignored and does not disturb the animation already playing.
        anim.Play("Unknown");
        // With a count of 1 it is still running at 1.75 s and has ended by 2.25 s, which fits two
        // cycles of one second.
        Run(1.75f);
        Assert.Same(anim._Anims[0]._SpriteInfo[1]._Sprite, Widget("Star").pSprite);
        AssertHeard();
        Run(0.5f);
        AssertHeard("Star 0");
        // The face had no sprite before the animation, so putting the picture back means null.
        Assert.Null(Widget("Star").pSprite);
    }

    [Fact]
    public void PulsingTextsSwingToTheirTargetAndCanBeReset()
    {
        Label label = Open<Label>("""
            Subject:
              rect: {}
              components:
                Label: { Color: white }
                TextFlash: { m_TargetColor: black, m_TargetScale: 2, m_FlashSpeed: 1, m_LerpEffects: true }
            """);

        // Open has already run two frames, which add to this wait. Colour and scale swing
        // together: about halfway at 0.5 s, at the target at 1 s, and halfway back at 1.5 s.
        Run(0.47f);
        Assert.Equal(0.5f, label.Color.R, 1);
        Run(0.5f);
        Assert.Equal(2, label.Transform.LocalScale.X, 1);
        Run(0.5f);
        Assert.Equal(0.5f, label.Color.R, 1);
        // The reset takes effect at once, with no frame run before the check.
        label.GetComponent<TextFlash>()!.ResetEffects();
        Assert.Equal((Color.White, Vector3.One), (label.Color, label.Transform.LocalScale));
    }

    [Fact]
    public void AMiniGameHearsItsTimerAndHealth()
    {
        UIGameHUD hud = OpenGameHud("""
            Subject:
              extends: GameHudScreen
              components:
                UIGameHUD:
                  _TimerDirection: -1
                  _HealthUpdatePerSec: 50
                  _HUDItems: { _TimerText: $Clock, _HealthItem: $Damage }
              children: { Clock: { use: TestWidget }, Damage: { use: TestWidget } }
            """);
        Game game = Add<Game>();
        (game.Heard, hud._EventObject) = (Heard, game.SceneObject);
        // The markers are added out of order on purpose: a clock running down must report them as
        // it passes them, 3, 2, 1, and not in the order they were added.
        Array.ForEach([1f, 3, 2], hud.AddTimeMarker);
        hud.SetTimer(65);
        Assert.Equal("1:05", Widget("Clock").pText);

        hud.SetTimer(4);
        hud.StartTimer();
        // From 4 seconds the clock passes all three markers and reaches zero within these five.
        Run(5);
        AssertHeard("marker 3", "marker 2", "marker 1", "time up");

        // The values go beyond both ends: 5 is more than the maximum of 3, and -10 takes away more
        // than there is. Health stops at 0 instead of going negative, and that is the single
        // report.
        hud.SetMaxHealth(3);
        hud.UpdateHealth(5);
        hud.UpdateHealth(-10);
        AssertHeard("health 0");
        // The health item follows gradually. At 50 per second it stands at half its width after
        // one second.
        Run(1);
        Assert.Equal(0.5f, Widget("Damage").pLocalScale.X, 1);
    }

    /// <summary>
    /// Whole minutes come first, without padding, and the rest always has two digits: 75 is 1 x 60
    /// + 15, so "1:15", and 5 gives "0:05". The rows 59 and 60 mark the step to the next minute.
    /// </summary>
    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(5, "0:05")]
    [InlineData(0, "0:00")]
    [InlineData(59, "0:59")]
    [InlineData(60, "1:00")]
    [InlineData(600, "10:00")]
    public void AMiniGameClockReadsMinutesAndTwoDigitSeconds(int seconds, string shown)
    {
        UIGameHUD hud = OpenGameHud("Subject: { extends: GameHudScreen }");
        Assert.Equal(shown, hud.GetTimerString(seconds));
    }

    [Fact]
    public void AMiniGameShowsItsScoreGoalsLivesAndEnding()
    {
        UIGameHUD hud = OpenGameHud("""
            Subject:
              extends: GameHudScreen
              components:
                UIGameHUD:
                  _TimerDirection: -1
                  _GameOverDelayTime: 2
                  _HUDItems:
                    { _ScoreItem: $Score, _AccuracyItem: $Aim, _GoalCountText: $Goal, _LivesItem: $Lives, _TimerText: $Clock }
              children:
                Score: { use: TestWidget }
                Aim: { use: TestWidget }
                Goal: { use: TestWidget }
                Clock: { use: TestWidget }
                Lives:
                  use: TestWidget
                  children: { A: { use: TestWidget }, B: { use: TestWidget }, C: { use: TestWidget }, D: { use: TestWidget } }
            """);
        Game game = Add<Game>();
        (game.Heard, hud._EventObject) = (Heard, game.SceneObject);

        hud.SetScore(7);
        hud.AddScore(5);
        hud.SetAccuracy(80);
        // An accuracy of zero does not replace the one on display, so 80 stays.
        hud.SetAccuracy(0);
        hud.SetGoal(2);
        // Taking 5 from a goal of 2 stops at 0, and the report carries that 0, not -3.
        hud.UpdateGoal(-5);
        hud.SetLives(2);
        Assert.Equal(
            ("12", 12, "80", "0"),
            (Widget("Score").pText, hud.GetScore(), Widget("Aim").pText, Widget("Goal").pText));
        // Each child of the lives item stands for one life: with 2 lives the first two of the four
        // stay visible.
        Assert.Equal([true, true, false, false], "ABCD".Select(life => Widget(life.ToString()).pVisible));
        AssertHeard("goal 0");

        hud.SetTimer(90);
        // The text is kept before the clock starts. After half a second 89.5 s remain, shown
        // rounded down as "1:29".
        string set = Widget("Clock").pText;
        hud.StartTimer();
        Run(0.5f);
        Assert.Equal(("1:30", "1:29"), (set, Widget("Clock").pText));

        // This HUD has no count-down item, so the game starts at once and no "count down" is
        // heard.
        hud.StartCountDown();
        hud.Collect(game.SceneObject);
        AssertHeard("start game", "collect");
        // The end of the game is reported after the two-second delay set in the template: not yet
        // at 1.9 s, but by 2.1 s.
        hud.EndScaleTo(game.SceneObject);
        Run(1.9f);
        AssertHeard();
        Run(0.2f);
        AssertHeard("game over");
    }

    /// <summary>
    /// The count-down puts the back, help and fire buttons away; when its one cycle ends the game starts and back and
    /// help come back, while fire stays away.
    /// </summary>
    [Fact]
    public void AMiniGameCountsDownWithItsButtonsAwayAndGetsBackAndHelpAfter()
    {
        UIGameHUD hud = OpenGameHud("""
            Subject:
              extends: GameHudScreen
              components:
                UIGameHUD:
                  _BackButton: $Back
                  _HUDItems: { _CountDown: $Count, _HelpBtn: $Help, _FireBtn: $Fire }
              children:
                Back: { use: TestWidget }
                Help: { use: TestWidget, at: [100, 0] }
                Fire: { use: TestWidget, at: [200, 0] }
                Count:
                  use: TestWidget
                  at: [300, 0]
                  components:
                    UIAnim2D:
                      _Anims: [{ _Name: Play, _Length: 3, _Image: $Count/Face, _SpriteInfo: [{ _Sprite: {} }, { _Sprite: {} }, { _Sprite: {} }] }]
            """);
        Game game = Add<Game>();
        (game.Heard, hud._EventObject) = (Heard, game.SceneObject);
        // Lists the visible controls in the fixed order of the array, so the result can be
        // compared as one text.
        string Buttons() => string.Join(" ", new[] { "Back", "Help", "Fire", "Count" }.Where(name => Widget(name).pVisible));

        hud.StartCountDown();
        // Read before any frame has run: the buttons must go away within the call itself.
        string during = Buttons();
        // The count-down animation lasts 3 seconds. At 2.5 s the game has not started; one second
        // later it has, and the count-down itself is hidden too.
        Run(2.5f);
        AssertHeard("count down");
        Run(1);

        Assert.Equal(("Count", "Back Help"), (during, Buttons()));
        AssertHeard("start game");
    }

    /// <summary>
    /// Receives the HUD's messages through its _EventObject. The class has no interface for the HUD
    /// to call, so the messages can find these methods by name alone; keep the names and parameters
    /// as they are.
    /// </summary>
    private sealed class Game : Component
    {
        /// <summary>
        /// Tests replace this with their own list, so what the HUD sends ends up where AssertHeard
        /// looks.
        /// </summary>
        public List<string> Heard { get; set; } = [];

        public void OnTimeMarker(float seconds) => Heard.Add("marker " + seconds);

        public void OnTimeUp() => Heard.Add("time up");

        public void OnHealthUpdate(int health) => Heard.Add("health " + health);

        public void OnGoalUpdate(int goals) => Heard.Add("goal " + goals);

        public void OnStartCountDown() => Heard.Add("count down");

        public void OnStartGame() => Heard.Add("start game");

        public void OnCollect(SceneObject collected) => Heard.Add("collect");

        public void OnGameOver() => Heard.Add("game over");
    }

    /// <summary>A mini-game's HUD on the test screen; the subject extends it with its own fields and children.</summary>
    private UIGameHUD OpenGameHud(string subject) => Open<UIGameHUD>("""
        GameHudScreen:
          abstract: true
          extends: TestScreen
          components: { UIGameHUD: { replaces: UI } }
        """ + "\n" + subject);
}
