/*
 * Checks how named logical inputs turn keys, touches, tilt, pad buttons and a joystick into
 * values. Most tests register an input with AddInput, bind it with AddModifier, play device
 * actions through the base class and read the result from VTInput. A modifier refers to a pad or
 * joystick by its object name, so the screens get their Name before the frames in which they are
 * looked for. AddJoystick does this setup for the joystick tests.
 */
using ZUVoriv.Input;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

public sealed class LogicalInputTests : UITest
{
    /// <summary>
    /// Base covers 100 to 300 on both axes and Knob is centred on the same point, (200, 200), so a
    /// press there starts without any deflection.
    /// </summary>
    private const string Joystick = """
        Subject:
          extends: TestScreen
          components: { UIJoystick: { replaces: UI, _Stick: $Knob, _Dpad: $Base } }
          children:
            Base: { use: TestWidget, at: [100, 100], size: [200, 200] }
            Knob: { use: TestWidget, at: [150, 150] }
        """;

    [Fact]
    public void TheBuiltInInputsFollowTheKeys()
    {
        Assert.True(VTInput.pInstance.pIsReady);
        Hand.PressKey(Key.Space);
        Hand.PressKey(Key.Left);
        Run(0.5f);
        // The lower-case "jump" has to find the input that is called "Jump" elsewhere, so the
        // lookup must ignore case.
        Assert.Equal((true, 1, -1), (VTInput.IsPressed("jump"), VTInput.GetValue("Jump"), VTInput.GetAxis("Horizontal")));

        // The space key is still held, so the fall to 0 comes from switching the keyboard off and
        // not from a release.
        VTInput.pInstance.EnableInputType("Jump", InputType.KEYBOARD, enable: false);
        Step();
        Assert.Equal((false, 0), (VTInput.GetButton("Jump"), VTInput.GetValue("Jump")));
    }

    [Fact]
    public void TypedCharactersArriveWholeAndTheInputMethodsSettingsAreKept()
    {
        (VTInput.compositionCursorPos, VTInput.imeCompositionMode) = (new Vector2(120, 40), CompositionMode.On);
        Hand.Type("zebra");
        Step();

        Assert.Equal(("zebra", ""), (VTInput.inputString, VTInput.compositionString));
        Assert.Equal((new Vector2(120, 40), CompositionMode.On), (VTInput.compositionCursorPos, VTInput.imeCompositionMode));
    }

    [Fact]
    public void AKindThatThePlatformExcludesCannotBeEnabled()
    {
        VTInput.AddInput("Fire", 0);
        var map = new InputTypePlatformMap { _InputType = InputType.KEYBOARD, _Platforms = [PlatformUtil.GetPlatformType()] };
        VTInput.AddPlatforms(new PlatformConfig { _InputTypePlatformMap = [map] });
        VTInput hub = VTInput.pInstance;
        (bool, bool) States() =>
            (hub.GetInputTypeState("Fire", InputType.KEYBOARD), hub.GetInputTypeState("Fire", InputType.TOUCH));

        // A combined request that names an excluded kind has no effect on the other kind either:
        // TOUCH stays off.
        hub.EnableInputType("Fire", InputType.KEYBOARD | InputType.TOUCH, enable: true);
        Assert.Equal((false, false), States());
        // ALL is handled differently from a hand-made combination: the excluded kind is passed
        // over and TOUCH still goes on.
        hub.EnableInputType("Fire", InputType.ALL, enable: true);
        Assert.Equal((false, true), States());

        // A set of kinds counts as on only when none of them is off.
        hub.EnableInputType("Fire", InputType.MOUSE, enable: false);
        Assert.Equal(
            (false, true), (hub.GetInputTypeState("Fire", InputType.MOUSE | InputType.TOUCH), hub.GetInputTypeState("Fire", InputType.TOUCH)));
    }

    /// <summary>
    /// EXCLUDE turns the input off in a listed level, INCLUDE in one that is not listed. The level
    /// "zoo" must match the entry "ZooScene", so a plain equality test would fail the first row.
    /// </summary>
    [Theory]
    [InlineData(GroupType.EXCLUDE, "zoo", false)]
    [InlineData(GroupType.EXCLUDE, "farm", true)]
    [InlineData(GroupType.INCLUDE, "farm", false)]
    public void ALevelFilterSwitchesAnInputOff(GroupType group, string level, bool enabled)
    {
        var input = new GameInput("Fire", 0);
        input.AddScenes(new SceneConfig { _GroupType = group, _Scenes = ["ZooScene"] });

        input.ValidateInputsForScene(level);

        Assert.Equal(enabled, input.GetInputTypeState(InputType.TOUCH));
    }

    [Fact]
    public void AGestureCountsForAMomentAndTiltIsMeasuredFromTheCalibration()
    {
        VTInput.AddInput("Swipe", 0);
        VTInput.AddModifier(0, 1, InputType.TOUCH, Key.None, Axis.NONE, TouchID.SWIPE_RIGHT, 10);
        VTInput.AddInput("Tilt", 0);
        VTInput.AddModifier("", -1, 1, InputType.ACCELEROMETER, Axis.VERTICAL);
        VTInput.pInstance.SetCalibration(0, 1, 0, InputType.ACCELEROMETER);
        // This is a unit vector about 37 degrees away from the calibrated (0, 1, 0). The expected
        // value is its 0.6 part, not the share of a right angle, which would be about 0.41.
        DeviceInput.Acceleration = new Vector3(0, 0.8f, 0.6f);

        Press(new Vector2(100, 100));
        MoveTo(new Vector2(200, 100), frames: 1);
        Release();
        // The finger is already up here. The input stays pressed for a short time after the
        // gesture, and that time has run out 0.3 seconds later.
        Assert.True(VTInput.IsPressed("Swipe"));
        Run(0.3f);
        Assert.False(VTInput.IsPressed("Swipe"));
        Assert.Equal(0.6f, VTInput.GetValue("Tilt"), 3);
    }

    [Fact]
    public void AQuickTapCountsOnlyAsATapAndATiltAtRestSitsInTheMiddleOfItsRange()
    {
        VTInput.AddInput("Tap", 0);
        // One quick press and release drives the input bound to DOUBLE_TAP and leaves the one
        // bound to SINGLE_TAP alone; go by this result, not by the names, when binding a tap.
        VTInput.AddModifier(0, 1, InputType.TOUCH, Key.None, Axis.NONE, TouchID.DOUBLE_TAP, 10);
        VTInput.AddInput("Lift", 0);
        VTInput.AddModifier(0, 1, InputType.TOUCH, Key.None, Axis.NONE, TouchID.SINGLE_TAP, 10);
        VTInput.AddInput("Level", 0);
        VTInput.AddModifier("", -1, 1, InputType.ACCELEROMETER, Axis.VERTICAL);
        VTInput.AddInput("Half", 0);
        VTInput.AddModifier("", 0, 1, InputType.ACCELEROMETER, Axis.VERTICAL);
        VTInput.pInstance.SetCalibration(0, 1, 0, InputType.ACCELEROMETER);
        DeviceInput.Acceleration = new Vector3(0, 1, 0);

        Press(new Vector2(100, 100));
        Release();

        Assert.Equal((true, false), (VTInput.IsPressed("Tap"), VTInput.IsPressed("Lift")));
        // A tilt equal to the calibration reads as the middle of the modifier's range: (-1 + 1) /
        // 2 = 0 and (0 + 1) / 2 = 0.5.
        Assert.Equal((0, 0.5f), (VTInput.GetValue("Level"), VTInput.GetValue("Half")));
    }

    [Fact]
    public void APadButtonIsDownAndClickedForOneFrameEach()
    {
        VTInput.AddInput("Fire", 0);
        VTInput.AddModifier(0, 1, "Pad", "BtnFire", 1);
        Open<UI>("""
            Subject:
              extends: TestScreen
              components: { UIButtonInterface: { replaces: UI }, PadButtons: {} }
              children: { BtnFire: { use: TestWidget } }
            """).Name = "Pad";
        Step();
        (bool, bool, bool) States() => (VTInput.GetButtonDown("Fire"), VTInput.GetButton("Fire"), VTInput.GetButtonUp("Fire"));

        // The down and up states last a single frame, so the number of frames between these checks
        // matters: one more Step after Press or Release would miss them.
        Press(new Vector2(50, 50));
        Assert.Equal((true, true, false), States());
        Step();
        Assert.Equal((false, true, false), States());
        Release();
        Assert.Equal((false, false, true), States());
        Step();
        Assert.Equal((false, false, false), States());
    }

    [Fact]
    public void APadThatALevelLacksIsLookedForInItsFirstFramesAndWhenShownNotEveryFrame()
    {
        VTInput.AddInput("Soar", 0);
        VTInput.AddModifier(0, 1, "LatePad", "BtnSoar", 1);
        // Forty frames use up the initial search for LatePad, so the pad opened next goes
        // unnoticed until ShowInput(true) causes another look.
        Step(40);
        Open<UI>("""
            Subject:
              extends: TestScreen
              components: { UIButtonInterface: { replaces: UI }, PadButtons: {} }
              children: { BtnSoar: { use: TestWidget } }
            """).Name = "LatePad";
        Step();
        Press(new Vector2(50, 50));
        Assert.False(VTInput.GetButton("Soar"));
        Release();
        Step();

        VTInput.GetInputForString("Soar")!.ShowInput(true);
        Press(new Vector2(50, 50));
        Assert.True(VTInput.GetButton("Soar"));
    }

    /// <summary>
    /// Base reaches 100 from its centre. A pull of 100 gives the full 1, a pull of 400 ends far
    /// outside and gives 0, and a press at 600 begins outside, so its drag steers nothing.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1)]
    [InlineData(200, -40, -0.297)]
    [InlineData(200, 400, 0)]
    [InlineData(600, 100, 0)]
    public void ACornerJoystickSteersWhileItIsHeld(float pressX, float dragX, double expected)
    {
        AddJoystick(JoystickPosition.BOTTOM_LEFT);

        Press(new Vector2(pressX, 200));
        MoveTo(new Vector2(pressX + dragX, 200));
        Step();
        Assert.Equal(expected, VTInput.GetAxis("Steer"), 3);
        // The knob may move at most 60 from the centre at 200, even when the finger is 400 away.
        Assert.InRange(CenterOf(Widget("Knob")).X, 140, 260);

        Release();
        Step(2);
        Assert.Equal((0, new Vector2(200, 200)), (VTInput.GetAxis("Steer"), CenterOf(Widget("Knob"))));
    }

    [Fact]
    public void ADragInsideTheDeadZoneGivesNothing()
    {
        AddJoystick(JoystickPosition.BOTTOM_LEFT);
        UIJoystick.pInstance!._DeadZone = 0.2f;

        // Moving by (10, 10) is about 14 units, or 0.14 of the base's half-width, which is under
        // the zone of 0.2. The later 40 units are 0.4 of it and count.
        Press(new Vector2(200, 200));
        MoveTo(new Vector2(210, 210));
        Step();
        Assert.Equal((0f, 0f), (UIJoystick.pInstance._Position.X, UIJoystick.pInstance._Position.Y));

        MoveTo(new Vector2(240, 200));
        Step();
        Assert.Equal(0.297, VTInput.GetAxis("Steer"), 3);
    }

    [Fact]
    public void AFreeJoystickComesToTheFingerAfterItsHoldTime()
    {
        AddJoystick(JoystickPosition.FREE);

        Press(new Vector2(500, 300));
        // The two runs bracket the hold time: after 0.9 seconds the base is still in place, after
        // 1.1 it has taken the finger's X.
        Run(0.9f);
        Assert.Equal(100, Widget("Base").pPosition.X);
        Run(0.2f);
        Assert.Equal(500, Widget("Base").pPosition.X);
        MoveTo(new Vector2(700, 300));
        Assert.Equal(1, VTInput.GetAxis("Steer"));
    }

    /// <summary>
    /// Opens, names and binds the joystick before adding the manager, and clears the static hide
    /// flag first. The tests may press as soon as this returns, because it ends by checking that
    /// the input hub is ready.
    /// </summary>
    private void AddJoystick(JoystickPosition position)
    {
        Open<UIJoystick>(Joystick).Name = "Stick";
        VTInput.pHideJoystickOnCreation = false;
        VTInput.AddInput("Steer", 0);
        VTInput.AddModifier(-1, 1, Axis.HORIZONTAL, position, "", "Stick");
        Add<UIJoystickManager>();
        Step(2);
        Assert.True(VTInput.pInstance.pIsReady);
    }
}
