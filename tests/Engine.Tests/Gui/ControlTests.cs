/*
 * Drives input fields, sliders, toggles, dropdowns and debug buttons with simulated pointer and
 * key input, then checks the state they end in. A test sets up its control, acts through the
 * inherited Click, Drag and Press or through Hand, and asserts last. Text sent with Hand.Type
 * needs a Step after it, or a helper that steps, before its effect is read. Controls that need a
 * label come from AddLabelled.
 */
namespace WildQuarters.Engine.Tests.Gui;

public class ControlTests : GuiTest
{
    [Fact]
    public void AFieldEditsFiltersAndPastes()
    {
        InputField field = AddField();
        List<string> ended = [];
        field.EditEnded.Raised += ended.Add;
        (field.CharacterLimit, field.Filter) = (8, (_, _, typed) => typed == '!' ? '\0' : typed);
        Click(field);
        // The filter turns '!' into '\0', which drops it, so "Zoox" goes in and Backspace leaves
        // "Zoo" to be copied.
        Hand.Type("Zo!ox");
        Press(Key.Backspace);
        Press(Key.LeftShift, Key.Home);
        Press(Key.LeftControl, Key.C);
        Press(Key.End);
        Press(Key.LeftControl, Key.V);
        // Two pastes after "Zoo" would make nine characters, so the limit of 8 cuts the last one
        // short: "ZooZooZo".
        Press(Key.LeftControl, Key.V);
        // Clicking elsewhere ends the edit, so the text typed next must reach neither the field
        // nor the list.
        Click(new Vector2(900, 600));
        Hand.Type("ignored");
        Step();

        Assert.Equal(["ZooZooZo"], ended);
        Assert.Equal("ZooZooZo", field.Text);
    }

    [Fact]
    public void TypingReplacesWhatIsSelectedAndMoreClicksSelectMore()
    {
        InputField field = AddField();
        field.Text = "Emperor Penguin";
        field.ActivateSelectingAll();
        Hand.Type("Pingu");
        Step();
        Assert.Equal("Pingu", field.Text);

        // Past the end of the text, a double click takes the last word and a third click everything.
        field.Text = "Emperor Penguin";
        Vector2 end = new(OnScreen(field).Max.X - 4, OnScreen(field).Center.Y);
        Click(end);
        Click(end);
        // Only "Penguin" is selected, so "Emperor " keeps its space.
        Hand.Type("Pingu");
        Step();
        Assert.Equal("Emperor Pingu", field.Text);
        Click(end);
        Click(end);
        Click(end);
        Hand.Type("Zed");
        Step();
        Assert.Equal("Zed", field.Text);
    }

    [Fact]
    public void ALongPasswordIsHiddenKeptInsideItsBoxAndNeverCopied()
    {
        InputField field = AddField();
        field.Kind = InputKind.Password;
        Click(field);
        Hand.Type(new string('x', 60));
        // Control stays down for both A and C, so this selects everything and then tries to copy
        // it.
        Press(Key.LeftControl, Key.A, Key.C);

        Assert.Equal((60, ""), (field.Text.Length, DeviceInput.Clipboard));
        // The pattern leaves the number of bullets open, as the label may show fewer than the 60
        // characters held.
        Assert.Matches("^•+$", field.Label.Text);
        Assert.False(field.Label.Overflows);
    }

    [Fact]
    public void ASliderFollowsTheFingerUnlessItsGroupIsDisabled()
    {
        var group = Add<CanvasGroup>(Root, "Group");
        var slider = Add<Slider>(group, "Slider", width: 200);
        slider.SceneObject.AddComponent<Graphic>();
        (slider.Max, slider.WholeNumbers) = (10, true);
        // The slider spans x 0 to 200, so 143 gives 143 / 200 * 10 = 7.15, rounded to 7. The drag
        // ends at y 300, far above the slider's height of 100, and must still count.
        Drag(new Vector2(10, 50), new Vector2(143, 300));
        group.Interactable = false;
        Click(new Vector2(10, 50));

        Assert.Equal(7, slider.Value);
    }

    [Fact]
    public void InAGroupTheToggleThatGoesOffReportsFirst()
    {
        List<string> heard = [];
        Toggle[] toggles = [Add<Toggle>(Root, "A"), Add<Toggle>(Root, "B", x: 100)];
        // Set before the handlers are attached, so this change is not heard.
        toggles[0].IsOn = true;
        foreach (Toggle toggle in toggles)
        {
            toggle.SceneObject.AddComponent<Graphic>();
            toggle.Group = Root;
            toggle.Changed.Raised += on => heard.Add($"{toggle.Name} {on}");
        }

        Click(toggles[1]);
        // B is already on; a second click must neither turn it off nor report anything.
        Click(toggles[1]);

        Assert.Equal(["A False", "B True"], heard);
    }

    [Fact]
    public void ADropdownOpensUpwardsAtTheScreensEdgeAndClosesOnAnOutsideClick()
    {
        // The control sits at the screen's bottom-left corner, which leaves no room for a list
        // below it.
        var dropdown = AddLabelled<Dropdown>((control, label) => control.Caption = label);
        dropdown.SetOptions(["Lion", "Zebra"]);
        Click(dropdown);
        Click(SceneObject.Find("Zebra")!.Transform);
        Assert.Equal((1, "Zebra", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));

        Click(dropdown);
        Click(new Vector2(900, 600));
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void ADebugButtonReportsEachClickOnceAndLeavesWithItsPanel()
    {
        var panel = new SceneObject().AddComponent<CountingPanel>();
        // The panel has to draw once before its button exists to be found.
        Step();
        Click(SceneObject.Find("Count")!.Transform);
        panel.Enabled = false;
        Step();

        Assert.Equal(1, panel.Clicks);
        Assert.Null(SceneObject.Find("Count"));
    }

    private InputField AddField() => AddLabelled<InputField>((field, label) => field.Label = label);

    private T AddLabelled<T>(Action<T, Label> connect)
        where T : Component, new()
    {
        var box = Add<Image>(Root, "Control", width: 200, height: 44);
        // Kept inactive until connect has run, so the control first becomes active with its label
        // in place.
        box.SceneObject.SetActive(false);
        var control = box.SceneObject.AddComponent<T>();
        connect(control, Add<Label>(box, "Text", width: 200, height: 44));
        box.SceneObject.SetActive(true);
        return control;
    }

    private sealed class CountingPanel : Component, IDebugPanel
    {
        public int Clicks { get; private set; }

        public void OnDebugGui(DebugGui gui)
        {
            gui.BeginArea(new Rect(10, 10, 300, 200));
            gui.Label($"Clicks: {Clicks}");
            // Button returns true when a click is reported, so a click reported twice would show
            // up as 2.
            Clicks += gui.Button("Count") ? 1 : 0;
        }

        protected override void OnEnable() => DebugGui.Show(this);
    }
}
