/*
 * Describes changes as TutorialStep data and checks what they do to a small screen. Two tests
 * drive a TutorialStepHandler by hand: SetupTutorialStep applies _Interfaces, SetUIVisibility
 * plays one beat of the blinking, and FinishTutorialStep applies _StepEndInterfaces. The last test
 * runs whole TutorialManager objects instead, where passing time makes the beats.
 */
using WildQuarters.Game.Tests.Screens;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>What a tutorial step's changes do to a screen and to the widgets named in them.</summary>
public sealed class TutorialStepScreenTests : UITest
{
    /// <summary>
    /// The order of the children matters: counted from 0, Shop is item 2, and Close is not counted
    /// because it lies inside Panel.
    /// </summary>
    private const string Screen = """
        Subject:
          extends: TestScreen
          children:
            Play: { use: TestWidget, at: [0, 0] }
            Panel:
              use: TestWidget
              at: [200, 0]
              children: { Close: { use: TestWidget, at: [10, 10], size: [20, 20] } }
            Shop: { use: TestWidget, at: [400, 0] }
        """;

    /// <summary>Each change as the step's start applies it: "state of Play, Panel, Close, Shop, screen".</summary>
    [Theory]
    [InlineData(false, TutorialActions.DISABLE, "", TutorialActions.NONE, "on on on on off")]
    [InlineData(false, TutorialActions.NONE, "Panel/Close", TutorialActions.DISABLE, "on on off on on")]
    [InlineData(false, TutorialActions.NONE, "Missing/Close", TutorialActions.DISABLE, "on on on on on")]
    [InlineData(false, TutorialActions.NONE, "Shop", TutorialActions.INVISIBLE, "on on on hidden on")]
    [InlineData(true, TutorialActions.NONE, "2", TutorialActions.DISABLE, "on on on off on")]
    [InlineData(true, TutorialActions.NONE, "two", TutorialActions.DISABLE, "on on on on on")]
    [InlineData(false, TutorialActions.DISABLE_ALL_ITEMS, "", TutorialActions.NONE, "off off on off on")]
    [InlineData(false, TutorialActions.HIDE_ALL_ITEMS, "", TutorialActions.NONE, "hidden hidden on hidden on")]
    public void AStepChangesTheScreenAndTheWidgetsItNames(
        bool menu, TutorialActions onScreen, string item, TutorialActions onItem, string after)
    {
        Open<UI>(Screen);
        var handler = TutorialStepHandler.InitTutorialStepHandler(new TutorialStep
        {
            _Interfaces =
            [
                new()
                {
                    // With _MenuInterface set, _Button is read as an index, so "2" disables Shop
                    // and "two" changes nothing. Otherwise it is a name or a path, and
                    // "Missing/Close" does not fall back to the Close under Panel.
                    _Interface = "Subject", _Action = onScreen, _MenuInterface = menu,
                    _Items = item == "" ? [] : [new() { _Button = item, _Action = onItem }],
                },
            ],
        });

        handler.SetupTutorialStep();

        // The opened screen is a copy called Subject(Clone), although the step names it plain
        // Subject.
        Assert.Equal(after, string.Join(' ', new[] { "Play", "Panel", "Close", "Shop" }.Select(name => State(Widget(name)))
            .Append(State(Find<UI>("Subject(Clone)")))));
    }

    /// <summary>
    /// A widget that stops blinking is left showing: when the step ends on a dark beat, and when a change says so even
    /// of a widget that was hidden.
    /// </summary>
    [Fact]
    public void AWidgetThatStopsBlinkingIsLeftShowing()
    {
        Open<UI>(Screen);
        // Makes one item per action, all for the same widget, so a step can apply several changes
        // to Shop in the given order.
        TutorialInterface Shop(params TutorialActions[] actions) =>
            new() { _Interface = "Subject", _Items = [.. actions.Select(action => new TutorialItem { _Button = "Shop", _Action = action })] };
        var handler = TutorialStepHandler.InitTutorialStepHandler(new TutorialStep
        {
            _Interfaces = [Shop(TutorialActions.BLINK_ON)],
            _StepEndInterfaces = [Shop(TutorialActions.BLINK_OFF)],
        });

        handler.SetupTutorialStep();
        // Plays the dark beat by hand, so that the step ends while Shop is hidden.
        handler.SetUIVisibility(false);
        Assert.False(Widget("Shop").pVisible);
        handler.FinishTutorialStep();
        Assert.True(Widget("Shop").pVisible);
        // Another dark beat after the end must not reach Shop, which shows that it has left the
        // blinking widgets and was not just made visible once.
        handler.SetUIVisibility(false);
        Assert.True(Widget("Shop").pVisible);

        // Shop was never blinking for this new handler, yet BLINK_OFF still undoes the INVISIBLE
        // applied just before it.
        TutorialStepHandler.InitTutorialStepHandler(new TutorialStep
        {
            _Interfaces = [Shop(TutorialActions.INVISIBLE, TutorialActions.BLINK_OFF)],
        }).SetupTutorialStep();
        Assert.True(Widget("Shop").pVisible);
    }

    /// <summary>
    /// Two tutorials blinking at once, the second started a little later: each one's beat shows or hides only its own
    /// step's widget, whichever tutorial beats.
    /// </summary>
    [Fact]
    public void EachTutorialBlinksOnlyItsOwnWidgets()
    {
        Open<UI>(Screen);
        TutorialManager Start(string widget)
        {
            var tutorial = SceneObject.Create<Transform>("Tutorial " + widget).AddComponent<TutorialManager>();
            tutorial._TutorialDBRes = "";
            tutorial._TutSteps =
            [
                new()
                {
                    _Interfaces = [new() { _Interface = "Subject", _Items = [new() { _Button = widget, _Action = TutorialActions.BLINK_ON }] }],
                },
            ];
            tutorial.ShowTutorial();
            return tutorial;
        }

        Start("Play");
        Run(0.25f);
        Start("Shop");
        string Seen() => $"{Widget("Play").pVisible} {Widget("Shop").pVisible}";

        // Counted from Play's start the four readings fall at 0.55, 1.05, 1.3 and 1.55 seconds;
        // Shop runs 0.25 behind, so its own times are 0.3, 0.8, 1.05 and 1.3. Each widget is dark
        // at 1.05 and 1.3 of its own time, and Play is back at 1.55. If a beat reached both
        // widgets, Shop would already be dark at the second reading.
        Run(0.3f);
        Assert.Equal("True True", Seen());
        Run(0.5f);
        Assert.Equal("False True", Seen());
        Run(0.25f);
        Assert.Equal("False False", Seen());
        Run(0.25f);
        Assert.Equal("True False", Seen());
    }

    /// <summary>
    /// Hidden is tested first, so it wins over disabled. The visibility is the widget's own: Close
    /// reads "on" even when the Panel around it is hidden.
    /// </summary>
    private static string State(UIBase element) =>
        !element.pVisible ? "hidden" : element.pState == WidgetState.DISABLED ? "off" : "on";
}
