/*
 * Exercises screens, widgets and their controls through simulated pointer and keyboard input on
 * trees built from YAML templates. A typical test opens a template named "Subject", subscribes to
 * the screen's event hub, moves or clicks the pointer, and then compares the recorded texts with
 * the expected ones. The recording list is shared through the base class and emptied by each
 * successful comparison, so a comparison covers just what happened since the one before it. The
 * last test works without a template: it builds an event hub by hand and raises its events
 * directly.
 */
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

public sealed class ScreenTests : UITest
{
    /// <summary>
    /// Inner covers the lower left quarter of Outer, so a click on its centre, (25, 25), falls
    /// inside both. Panel is a screen within the screen, with an event hub of its own, and Deep
    /// belongs to Panel rather than to Subject. Tests rely on that split, so keep Deep out of the
    /// outer screen's direct children.
    /// </summary>
    private const string Nested = """
        Subject:
          extends: TestScreen
          children:
            Outer: { use: TestWidget, children: { Inner: { use: TestWidget, size: [50, 50] } } }
            Panel: { use: TestScreen, children: { Deep: { use: TestWidget, at: [200, 0] } } }
        """;

    [Fact]
    public void HidingAScreenSilencesItsTreeAndShowingRestoresWhatWasOn()
    {
        UI screen = Listen(Open<UI>(Nested));
        // Inner's picture is switched off by hand before the screen is hidden. Showing the screen
        // again must bring back Outer's picture but leave this one off, which a plain "enable
        // everything" would get wrong.
        Widget("Inner")._Background!.Enabled = false;

        screen.pVisible = false;
        Click("Inner");
        AssertHeard();
        // Hiding the screen leaves Deep's own flag alone; just the value worked out through its
        // parents turns false. That is how a widget can return to its earlier state when the
        // screen is shown again.
        Assert.True(Widget("Deep").pVisible);
        Assert.False(Widget("Deep").pVisibleInHierarchy);
        Assert.False(Widget("Outer")._Background!.Enabled);

        screen.pVisible = true;
        Click("Inner");
        AssertHeard("click Inner");
        Assert.True(Widget("Outer")._Background!.Enabled);
        Assert.False(Widget("Inner")._Background!.Enabled);
    }

    /// <summary>
    /// The stricter of the two states wins, whichever side it comes from: an interactive widget on
    /// a NOT_INTERACTIVE screen becomes NOT_INTERACTIVE, and a DISABLED widget stays DISABLED on an
    /// INTERACTIVE screen. No row ends as INTERACTIVE, so the click must stay unheard in all three.
    /// </summary>
    [Theory]
    [InlineData(WidgetState.NOT_INTERACTIVE, WidgetState.INTERACTIVE, WidgetState.NOT_INTERACTIVE)]
    [InlineData(WidgetState.DISABLED, WidgetState.NOT_INTERACTIVE, WidgetState.DISABLED)]
    [InlineData(WidgetState.INTERACTIVE, WidgetState.DISABLED, WidgetState.DISABLED)]
    public void AWidgetIsNeverFreerThanItsScreen(WidgetState screenState, WidgetState own, WidgetState effective)
    {
        Open<UI>(Nested).pState = screenState;
        // Deep reports to Panel, so the listener goes there. On the outer screen's hub the silence
        // checked below would prove nothing, since Deep's clicks do not arrive there anyway.
        Listen(Find<UI>("Panel"));
        Widget("Deep").pState = own;

        Click("Deep");

        Assert.Equal(effective, Widget("Deep").pStateInHierarchy);
        AssertHeard();
    }

    [Fact]
    public void AWidgetReportsToTheScreenThatOwnsItNow()
    {
        UI screen = Listen(Open<UI>(Nested));
        Click("Deep");
        // The click went to Panel's hub, and just the outer screen is being listened to.
        AssertHeard();

        // Adding the widget to another screen moves it: Panel's child list ends up empty, and
        // later clicks are reported by the new owner.
        screen.AddWidget(Widget("Deep"));
        Click("Deep");

        AssertHeard("click Deep");
        Assert.Empty(Find<UI>("Panel").pChildWidgets);
        // Inner is a grandchild, under Outer, so the search limited to direct children misses it,
        // while the default search goes deeper and finds it.
        Assert.Null(screen.FindWidget("Inner", recursive: false));
        Assert.Same(Widget("Inner"), screen.FindWidget("Inner"));
        // The count is one past the last valid index; the answer there is null, not an exception.
        Assert.Null(screen.GetWidgetAt(screen.pChildWidgets.Count));
    }

    [Fact]
    public void AHeldButtonShowsItsEffectRepeatsAndClicksOnce()
    {
        // Three effects are set up on one button: hovering colours the caption black, pressing
        // shrinks the face to half, and being disabled colours the face black for at most one
        // second.
        UI screen = Listen(Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Play:
                  use: TestWidget
                  components:
                    UIButton:
                      _HoverEffects: { _ColorEffect: { _UseEffect: true, _ApplyTo: [{ _Widget: $Caption, _Color: black }] } }
                      _PressEffects: { _ScaleEffect: { _UseEffect: true, _ApplyTo: [{ _Widget: $Face, _Scale: 0.5 }] } }
                      _DisabledEffects:
                        _MaxDuration: 1
                        _ColorEffect: { _UseEffect: true, _ApplyTo: [{ _Widget: $Face, _Color: black }] }
            """));
        UIWidget play = Widget("Play");
        int repeats = 0;
        screen.pEventReceiver.OnPressRepeated += _ => repeats++;

        Press(CenterOf(play));
        // Press has already run one frame, so these 19 make 20 frames held. The repeat event fires
        // once per frame, hence the 20 repeats expected below.
        Step(19);
        Assert.Equal(0.5f, play._Background!.Transform.LocalScale.X, 3);
        Assert.Equal(Color.White, play.pTextColor);
        Release();
        // The scale returns gradually after the release, so time has to pass before the face is
        // back at 1.
        Run(0.3f);
        Assert.Equal(1, play._Background.Transform.LocalScale.X, 3);
        Assert.Equal(20, repeats);
        AssertHeard("click Play");

        // Red is set before disabling so that the end of the effect can be told from a reset to
        // white. At 0.5 s the black effect is still on; at 1.5 s its one-second limit has passed
        // and red is back.
        play.pColor = Color.Red;
        play.pState = WidgetState.DISABLED;
        Run(0.5f);
        Assert.Equal(Color.Black, play.pColor);
        Run(1);
        Assert.Equal(Color.Red, play.pColor);

        // A button on a disabled screen looks disabled too.
        play.pState = WidgetState.INTERACTIVE;
        screen.pState = WidgetState.DISABLED;
        // Half a second lies within the effect's one-second limit; a longer wait would find the
        // colour red again.
        Run(0.5f);
        Assert.Equal(Color.Black, play.pColor);
    }

    /// <summary>A button hidden while held stops repeating at once and reports no release; one being dragged takes no click.</summary>
    [Fact]
    public void AHiddenOrDraggedButtonReportsNothingMore()
    {
        UI screen = Listen(Open<UI>(Nested));
        UIWidget outer = Widget("Outer");
        screen.pEventReceiver.OnPress += (widget, pressed, _) => Heard.Add($"{(pressed ? "press" : "release")} {widget.Name}");
        int repeats = 0;
        screen.pEventReceiver.OnPressRepeated += _ => repeats++;

        Press(CenterOf(outer));
        Step(2);
        // The count is taken just before hiding. The five frames that follow, with the pointer
        // still down, must not add to it, and the later check that it is above zero keeps the
        // comparison from passing with no repeats at all.
        int heldRepeats = repeats;
        outer.pVisible = false;
        Step(5);
        Release();
        // The widget is shown again only after the pointer is up, so a release reported late would
        // still turn up in the comparison below.
        outer.pVisible = true;
        Assert.True(heldRepeats > 0);
        Assert.Equal(heldRepeats, repeats);
        AssertHeard("press Outer");

        // While the dragging flag is set, press and release are still reported and just the click
        // is held back. Clearing the flag brings the click back.
        outer.SetDragging(true);
        Click(outer);
        AssertHeard("press Outer", "release Outer");
        outer.SetDragging(false);
        Click(outer);
        AssertHeard("press Outer", "release Outer", "click Outer");
    }

    [Fact]
    public void RadioButtonsExcludeEachOtherAndReportBeforeTheClick()
    {
        // The template makes three toggles, 100 pixels apart. Index 0 and 1 (A and B) share the
        // group Tabs, with A checked at the start; Box, at index 2, is ungrouped. A's initial
        // check cannot be heard, because listening begins after the screen has opened.
        UI screen = Listen(Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                (=item):
                  each: [A, B, Box]
                  use: TestWidget
                  at: [=index * 100, 0]
                  components:
                    UIToggleButton: { replaces: UIButton, _Grouped: =index < 2, _GroupName: Tabs, _Checked: =index == 0 }
            """));

        Click("B");
        AssertHeard("uncheck A", "check B", "click B");
        // Clicking the checked member of a group does not uncheck it, so there is a click but no
        // change. The ungrouped Box flips on each of its two clicks.
        Click("B");
        AssertHeard("click B");
        Click("Box");
        Click("Box");
        AssertHeard("check Box", "click Box", "uncheck Box", "click Box");
        Assert.Same(Widget("B"), screen.GetCheckedToggleButtonInGroup("Tabs"));
    }

    /// <summary>A box set to what it already shows says nothing; a disabled box does not change when clicked.</summary>
    [Fact]
    public void ATickBoxReportsOnlyRealChanges()
    {
        UI screen = Listen(Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Box: { use: TestWidget, components: { UIToggleButton: { replaces: UIButton } } }
            """));
        var box = Find<UIToggleButton>("Box");

        box.pChecked = true;
        // The second assignment changes nothing, so one report is expected. The first shows that a
        // change made by code is reported just like one made by a click.
        box.pChecked = true;
        AssertHeard("check Box");

        box.pState = WidgetState.DISABLED;
        Click(box);
        Assert.True(box.pChecked);
        AssertHeard();
    }

    /// <summary>
    /// The template's face is already switched off when it is copied. Showing the copy must switch
    /// its own face on, rather than treat the copied off state as one to be restored, and must
    /// leave the template hidden.
    /// </summary>
    [Fact]
    public void TheCopyOfAHiddenControlCanBeShown()
    {
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Row: { use: TestWidget, components: { Selectable: {}, UIButton: { _Visible: false } } }
            """);
        UIWidget template = Widget("Row");

        UIWidget copy = template.Duplicate(autoAddToSameParent: true);
        copy.pVisible = true;

        Assert.True(copy._Background!.Enabled);
        Assert.False(template._Background!.Enabled);
    }

    [Fact]
    public void AnEditBoxFiltersTypingButNotCode()
    {
        UI screen = Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Age:
                  use: TestWidget
                  components:
                    InputField: { Label: $Caption }
                    UIEditBox: { replaces: UIButton, _RegularExpression: "^[0-9]{0,2}$" }
            """);
        screen.pEventReceiver.OnEndEdit += (_, text) => Heard.Add("end " + text);
        screen.pEventReceiver.OnValueChanged += (_, text) => Heard.Add("change " + text);
        UIEditBox box = Find<UIEditBox>("Age");

        Click(box);
        // Each character is tested against the pattern of at most two digits: "1" passes, "1x" is
        // refused, "12" passes and "123" is refused. That leaves two change reports.
        Hand.Type("1x23");
        Step();
        // The point lies outside the 100 by 100 box, so the click takes the focus away and ends
        // the edit.
        Click(new Vector2(600, 600));
        AssertHeard("change 1", "change 12", "end 12");
        Assert.True(box.IsValidText());

        // Text set by code skips the pattern and is stored as given, so callers have to ask
        // IsValidText themselves.
        box.pText = "many";
        Assert.False(box.IsValidText());
    }

    /// <summary>
    /// The pattern is matched against the old text plus the typed character, whatever the caret
    /// says. In the first row the caret is at 0, yet "ab" is tested and passes "^a"; inserted at
    /// the caret it would be "ba" and fail. A refused character comes back as '\0'.
    /// </summary>
    [Theory]
    [InlineData("^a", "a", 0, 'b', 'b')]
    [InlineData("^a", "", 0, 'b', '\0')]
    [InlineData("^[0-9]+$", "12", 1, 'x', '\0')]
    [InlineData("^[0-9]+$", "12", 1, '3', '3')]
    public void ATypedCharacterIsJudgedAsIfAppendedAtTheEnd(string expression, string old, int caret, char typed, char taken)
    {
        Open<UI>("""
            Subject:
              extends: TestScreen
              children:
                Box: { use: TestWidget, components: { InputField: { Label: $Caption }, UIEditBox: { replaces: UIButton } } }
            """);
        UIEditBox box = Find<UIEditBox>("Box");
        box._RegularExpression = expression;
        Assert.Equal(taken, box.OnValidateInput(old, caret, typed));
    }

    /// <summary>
    /// The bar is 100 by 100 at the origin. A quarter from the right is 25 wide and starts at 100 -
    /// 25 = 75; half from the bottom is 50 high and starts at 0. Progress outside 0 to 1 is
    /// clamped: 1.5 fills the bar and -0.2 leaves it with no width.
    /// </summary>
    [Theory]
    [InlineData("RightToLeft", 0.25f, 75, 0, 25, 100)]
    [InlineData("BottomToTop", 0.5f, 0, 0, 100, 50)]
    [InlineData("LeftToRight", 1.5f, 0, 0, 100, 100)]
    [InlineData("LeftToRight", -0.2f, 0, 0, 0, 100)]
    public void AProgressBarGrowsFromItsEdge(string direction, float progress, float x, float y, float width, float height)
    {
        // The two dollar signs make double braces the mark for a C# value, so the single braces of
        // the YAML stay plain text.
        Open<UI>($$"""
            Subject:
              extends: TestScreen
              children:
                Bar:
                  use: TestWidget
                  components: { UIProgressBar: { replaces: UIButton, _FillImage: $Face, _FillDirection: {{direction}} } }
            """);
        UIProgressBar bar = Find<UIProgressBar>("Bar");

        bar.pProgress = progress;

        Assert.Equal(new Rect(x, y, width, height), bar._FillImage.RectTransform.ScreenRect);
    }

    [Fact]
    public void EachEventReachesItsOwnListenersInTheOrderTheyCameWithItsOwnArguments()
    {
        var hub = new UIEvents();
        var lion = SceneObject.Create<RectTransform>("Lion").AddComponent<UIWidget>();
        // The edit box is only named here: it is never shown, so it needs no text field behind it.
        var box = SceneObject.Create<RectTransform>("Name");
        // The object is switched off before the edit box is added, so the component is never on an
        // active object.
        box.SetActive(false);
        var name = box.AddComponent<UIEditBox>();
        var sound = SceneObject.Create<RectTransform>("Sound").AddComponent<UIToggleButton>();
        var screen = SceneObject.Create<RectTransform>("Shop").AddComponent<UI>();
        var touch = new PointerEvent();
        // All of the first listener's handlers are added before the second's, which fixes the
        // order expected below. Each round has its own copy of the name, so the handlers keep the
        // right one.
        foreach (string who in new[] { "first", "second" })
        {
            hub.OnAnimEnd += (widget, index) => Heard.Add($"{who} anim end {widget.Name} {index}");
            hub.OnDrag += (widget, data) => Heard.Add($"{who} drag {widget.Name} {data == touch}");
            hub.OnDrop += (widget, data) => Heard.Add($"{who} drop {widget.Name} {data == touch}");
            hub.OnBeginDrag += (widget, data) => Heard.Add($"{who} begin drag {widget.Name} {data == touch}");
            hub.OnEndDrag += (widget, data) => Heard.Add($"{who} end drag {widget.Name} {data == touch}");
            hub.OnClick += (widget, data) => Heard.Add($"{who} click {widget.Name} {data == touch}");
            hub.OnPress += (widget, down, data) => Heard.Add($"{who} press {widget.Name} {down} {data == touch}");
            hub.OnPressRepeated += widget => Heard.Add($"{who} held {widget.Name}");
            hub.OnHover += (widget, over, data) => Heard.Add($"{who} hover {widget.Name} {over} {data == touch}");
            hub.OnEndEdit += (box, text) => Heard.Add($"{who} end edit {box.Name} {text}");
            hub.OnValueChanged += (box, text) => Heard.Add($"{who} typed {box.Name} {text}");
            hub.OnCheckedChanged += (toggle, on) => Heard.Add($"{who} checked {toggle.Name} {on}");
            hub.OnSelected += (widget, from) => Heard.Add($"{who} select {widget?.Name} in {from.Name}");
        }

        // Pairs each raising method with the text its listeners should record. TriggerOnEdit
        // belongs to OnEndEdit, although their names differ. The flags are passed as false, so a
        // handler given a constant true would be noticed.
        var raises = new (Action Raise, string Heard)[]
        {
            (() => hub.TriggerOnAnimEnd(lion, 3), "anim end Lion 3"),
            (() => hub.TriggerOnDrag(lion, touch), "drag Lion True"),
            (() => hub.TriggerOnDrop(lion, touch), "drop Lion True"),
            (() => hub.TriggerOnBeginDrag(lion, touch), "begin drag Lion True"),
            (() => hub.TriggerOnEndDrag(lion, touch), "end drag Lion True"),
            (() => hub.TriggerOnClick(lion, touch), "click Lion True"),
            (() => hub.TriggerOnPress(lion, false, touch), "press Lion False True"),
            (() => hub.TriggerOnPressRepeated(lion), "held Lion"),
            (() => hub.TriggerOnHover(lion, false, touch), "hover Lion False True"),
            (() => hub.TriggerOnEdit(name, "Zuri"), "end edit Name Zuri"),
            (() => hub.TriggerOnValueChanged(name, "Zu"), "typed Name Zu"),
            (() => hub.TriggerOnCheckedChanged(sound, false), "checked Sound False"),
            (() => hub.TriggerOnSelected(lion, screen), "select Lion in Shop"),
        };
        foreach (var (raise, heard) in raises)
        {
            raise();
            // Checking after each raise also empties the list, so an event that reached another
            // event's listeners would show up here as a wrong or extra entry.
            AssertHeard("first " + heard, "second " + heard);
        }
    }
}
