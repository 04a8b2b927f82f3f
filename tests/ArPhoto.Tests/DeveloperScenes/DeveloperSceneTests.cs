/*
 * Loads the developer scenes and works them as a user would, with keys, pointer and buttons. Each
 * test loads its scene and waits, a few frames for a plain scene or until the round is feeding for
 * a playable one, before it looks up objects. The pointer tests move, press, step and move again,
 * because a control measures its push from where the press began. The last test needs no scene and
 * builds its ring of walls from a bare component.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class DeveloperSceneTests : PhotoTest
{
    [Theory]
    [InlineData("DevPhotoAnimals")]
    [InlineData("DevPhotoPause")]
    [InlineData("DevPhotoScan")]
    [InlineData("DevPhotoRound")]
    [InlineData("DevPhotoAnimation")]
    public void ASceneRunsWithoutComplaint(string scene)
    {
        Levels.Load(scene);
        Run(5);
        Assert.Equal(scene, Levels.Active.Name);
        // Five seconds without a warning or an error is the whole requirement.
        Assert.DoesNotContain(Logged, entry => entry.Severity != LogSeverity.Info);
    }

    // A full fade takes twenty frames at the least, and the phone sweeps only while the instruction shows or fades.
    [Fact]
    public void TheScanInstructionFadesOverTwentyFramesAndSweepsOnlyWhileSeen()
    {
        Levels.Load("DevPhotoScan");
        Step(2);
        // Switched off so that the test alone starts and stops the instruction.
        SceneObject.FindComponent<ARScanInstructionTest>()!.Enabled = false;
        var instruction = SceneObject.FindComponent<UIARScanInstruction>()!;
        instruction.StopAnimation();
        // Leaves time for a fade already under way to reach zero.
        Run(1);
        Assert.Equal((false, 0f), (instruction.IsPlaying, instruction.Text.Alpha));

        instruction.StartAnimation();
        Step(10);
        // Ten of the twenty frames give half the full alpha.
        Assert.Equal(0.5f, instruction.Text.Alpha, 0.01f);
        Step(10);
        Assert.Equal(1, instruction.Text.Alpha, 0.01f);
        float widest = 0;
        // 240 frames are enough for the sweep to reach its widest point, 0.052 to the side, while
        // the phone's depth stays between 0.27 and 0.3.
        for (int frame = 0; frame < 240; frame++)
        {
            Step();
            widest = MathF.Max(widest, MathF.Abs(instruction.PhoneRoot.LocalPosition.X));
            Assert.InRange(instruction.PhoneRoot.LocalPosition.Z, 0.27f, 0.3f);
        }

        Assert.Equal(0.052f, widest, 0.002f);

        instruction.StopAnimation();
        Step(20);
        Assert.Equal(0, instruction.Text.Alpha, 0.01f);
        // Once the text has faded out the phone must stop where it is, so ten more frames may not
        // move it.
        Vector3 resting = instruction.PhoneRoot.LocalPosition;
        Step(10);
        Assert.Equal(resting, instruction.PhoneRoot.LocalPosition);
    }

    [Fact]
    public void KeysWalkTheAnimatorThroughItsStates()
    {
        Levels.Load("DevPhotoAnimation");
        Step(2);
        // The order of the steps matters, since each key is pressed from the state the one before
        // it led to. The last two act on layer 1, the others on layer 0.
        var animator = SceneObject.FindComponent<Animator>()!;
        (Key, string, int)[] steps =
        [
            (Key.Digit1, "Rest", 0), (Key.Digit3, "Walk", 0), (Key.Digit4, "Run", 0), (Key.Digit2, "Stand", 0),
                (Key.Digit6, "Shake", 0),
            (Key.Digit7, "Stand", 0), (Key.Q, "Eat", 0), (Key.W, "Rest", 0), (Key.S, "LookLeft", 1), (Key.F, "NotLooking", 1),
        ];
        foreach ((Key key, string state, int layer) in steps)
        {
            Handheld.Current.PressKey(key);
            Handheld.Current.ReleaseKey(key);
            // Waits for the blend to end as well as for the state, so that the next key meets a
            // settled animator.
            Until(() => animator.CurrentState(layer).Is(state) && !animator.InTransition(layer), seconds: 2, what: state);
        }
    }

    [Fact]
    public void TheMenuOpensAnArSceneWithTheChosenAnimal()
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Levels.Load("AnimalSelection");
        Step(2);
        Click("BtnPenguin");
        Run(1);
        Assert.Equal("PfWQZPenguinEmperorMaleAR", Game.ARState!.AnimalPrefab!.Name);
        // The menu's button being gone shows that its scene was left.
        Assert.Null(SceneObject.Find("BtnPenguin"));
    }

    [Fact]
    public void TheStartSceneBeginsARoundAndTheHubOpensTheMenu()
    {
        Levels.Load("ARPhotoMain");
        // The start scene moves on by itself. The singleton is tested before the game is asked for
        // its state, because it may not exist until the round's scene has loaded.
        Until(() => Levels.Active.Name == GameManager.Default3DScene && GameManager.Singleton != null && Game.IsFeedState());

        Levels.Load("DevPhoto");
        Step(2);
        Click("BtnAnimalMenu");
        Until(() => Levels.Active.Name == "AnimalSelection");
        Assert.DoesNotContain(Logged, entry => entry.Severity != LogSeverity.Info);
    }

    [Fact]
    public void TheRoundSceneWallsInItsAnimalAndHidesItsSticksBehindTheQuitBox()
    {
        Levels.Load("DevPhotoRound");
        Until(() => GameManager.Singleton != null && Game.IsFeedState());
        Assert.NotNull(SceneObject.Find("PlayerRangeLimiter"));
        // Looked up while it is shown and kept, so that its state can still be read once it is
        // hidden.
        SceneObject stick = SceneObject.Find("LookStick")!;

        Click("BtnBack");
        Until(() => !stick.ActiveSelf);
        Click("BtnAnswer2");
        Until(() => stick.ActiveSelf);
    }

    // A push past the stick's rim gives its full value and holds the knob at the rim; the slider counts one axis at a
    // time, sideways until it is pulled out past its own height.
    [Theory]
    [InlineData("LookStick", 300, 0, 40, 0, 75, 0)]
    [InlineData("LookStick", 30, 40, 16, 21.33f, 30, 40)]
    [InlineData("StepSlider", 60, 20, 0.6f, 0, 60, 0)]
    [InlineData("StepSlider", 30, 50, 0, 0.5f, 30, 50)]
    [InlineData("StepSlider", 300, 0, 1, 0, 100, 0)]
    [InlineData("StepSlider", 300, 50, 0, 0.5f, 100, 50)]
    public void AStickGivesItsPushUpToItsRimAndTheSliderOneAxisAtATime(
        string control, float x, float y, float valueX, float valueY, float knobX, float knobY)
    {
        Levels.Load("DevPhotoRound");
        Until(() => GameManager.Singleton != null && Game.IsFeedState());
        var stick = SceneObject.Find(control)!.GetComponent<FirstPersonControlJoyStick>()!;
        Vector2 centre = CentreOf(control);

        Handheld.Current.MovePointer(centre);
        Handheld.Current.PressPointer();
        Step();
        // The pushes are given in canvas units, and the scale factor turns them into screen pixels
        // for the pointer.
        Handheld.Current.MovePointer(centre + new Vector2(x, y) * Hud.Canvas.ScaleFactor);
        Step(2);

        // The look stick has its rim at 75 and a full value of 40, so a push of 30 gives 30 / 75 *
        // 40 = 16 and one of 40 gives 21.33. The slider gives a hundredth of its push, 60 becoming
        // 0.6, and stops at 100 sideways.
        Assert.Equal(new Vector2(valueX, valueY), stick.Value, new Vector2Tolerance(0.02f));
        Assert.Equal(new Vector2(knobX, knobY), stick.joyStick!.RectTransform.AnchoredPosition, new Vector2Tolerance(0.5f));
        Handheld.Current.ReleasePointer();
        Step();
        // Letting go must bring the value back to exactly zero within one frame.
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void ADragOnThePadWalksThePlayerTheWayItPoints()
    {
        Levels.Load("DevPhotoDragPad");
        Until(() => GameManager.Singleton != null && Game.IsFeedState());
        Vector3 start = Game.HumanControl.Transform.Position;

        Drag(CentreOf("DragPad"), new Vector2(-100, 100), 0.2f, hold: 1);
        // Turned into the player's own frame, where a drag up and to the left means forward and
        // left whichever way the player faces.
        Vector3 walked = Game.HumanControl.Transform.InverseTransformDirection(Game.HumanControl.Transform.Position - start);
        Assert.True(walked.X < -0.3f && walked.Z > 0.3f, $"Walked {walked}");

        // Half the screen's width is a full push: two metres a second; and nothing while the round is paused.
        var pad = SceneObject.Find("DragPad")!.GetComponent<FirstPersonControlScreenDrag>()!;
        // Keeps the player from turning to its target during the measured walk.
        pad.characterAutoLookAtTarget = false;
        start = Game.HumanControl.Transform.Position;
        // 0.6 of the width is past the half that makes a full push, so the speed is capped: one
        // second held at 2 m a second gives 2 m.
        Drag(CentreOf("DragPad"), new Vector2(0, Screen.Width * 0.6f), 0.02f, hold: 1);
        Assert.Equal(2, Utility.DistanceXZ(start, Game.HumanControl.Transform.Position), 0.15f);

        Game.PauseGame(0, 0, skipAnimation: true);
        start = Game.HumanControl.Transform.Position;
        Drag(CentreOf("DragPad"), new Vector2(0, Screen.Width * 0.6f), 0.02f, hold: 1);
        // Compared exactly, as a paused round may not let the player creep at all.
        Assert.Equal(start, Game.HumanControl.Transform.Position);
    }

    /// <summary>The pad covers the whole screen, whatever its shape, and its marks show only while it is pressed, from
    /// where the press began to where it is now.</summary>
    [Fact]
    public void TheDragPadFillsTheScreenAndMarksTheDragOnlyWhilePressed()
    {
        // Set before the scene loads, and nearly square, so that the pad has to fit an unusual
        // shape.
        Screen.SetWindowSize(1000, 1300);
        Levels.Load("DevPhotoDragPad");
        Until(() => GameManager.Singleton != null && Game.IsFeedState());
        var pad = SceneObject.Find("DragPad")!.GetComponent<FirstPersonControlScreenDrag>()!;
        Image[] marks = [pad.startPoint!, pad.midPoint01!, pad.midPoint02!, pad.endPoint!];
        Assert.Equal(new Rect(0, 0, 1000, 1300), ((RectTransform)pad.Transform).ScreenRect);
        Assert.All(marks, mark => Assert.False(mark.Enabled));

        Vector2 from = CentreOf("DragPad") + new Vector2(0, 200);
        Handheld.Current.MovePointer(from);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.MovePointer(from + new Vector2(-300, 0));
        Step(2);
        Assert.All(marks, mark => Assert.True(mark.Enabled));
        float scale = Hud.Canvas.ScaleFactor;
        // The middle marks stand at 0.33 and 0.66 of the drag: of 300 pixels to the left, that is
        // 99 and 198. Local positions are in canvas units, hence the scale.
        Assert.Equal(
            [0, -99, -198, -300],
            marks.Select(mark => MathF.Round((mark.Transform.LocalPosition.X - marks[0].Transform.LocalPosition.X) * scale)));

        Handheld.Current.ReleasePointer();
        Step();
        Assert.All(marks, mark => Assert.False(mark.Enabled));
    }

    /// <summary>Eight walls of 10 m around a spot: Collider000 to Collider007 halfway up their 2 m, each an edge of the
    /// octagon plus the thickness long, standing across the line to the middle.</summary>
    [Fact]
    public void ARingOfWallsStandsRoundItsSpot()
    {
        var spot = Add<EnvironmentRangeLimiter>("Pond");
        spot.Transform.Position = new Vector3(3, 1, -2);
        // The walls are looked up only after a frame, which gives the component time to build
        // them.
        Step();
        Transform ring = spot.Transform.Find("EnvironmentRangeLimiter")!;
        BoxCollider[] walls = ring.SceneObject.GetComponentsInChildren<BoxCollider>();
        // The side of a regular octagon whose corners lie 10 m from the middle: 2 * 10 * sin 22.5°
        // is about 7.65 m, which makes each wall about 8.15 m long with the thickness added.
        float edge = 2 * 10 * MathF.Sin(MathF.PI / 8);
        // The spot's height of 1 plus half of the walls' 2 m puts the ring at 2.
        Assert.Equal(new Vector3(3, 2, -2), ring.Position);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"Collider{i:000}"), walls.Select(wall => wall.Name));
        Assert.All(walls, wall =>
        {
            Assert.Equal(new Vector3(edge + 0.5f, 2, 0.5f), wall.Size, new Vector3Tolerance(0.001f));
            // The middle of a side is nearer than its corners: 10 * cos 22.5° is about 9.24 m. The
            // dot product of -1 then means that each wall's forward points straight at the middle.
            Assert.Equal(10 * MathF.Cos(MathF.PI / 8), wall.Transform.LocalPosition.Length(), 0.001f);
            Assert.Equal(-1, Vector3.Dot(wall.Transform.LocalPosition.Normalized, wall.Transform.Forward), 0.001f);
        });
        // Each side spans 45 degrees, so the first wall's middle lies half of that away from the
        // right.
        Assert.Equal(22.5f, Vector3.SignedAngle(Vector3.Right, walls[0].Transform.LocalPosition, Vector3.Down), 0.01f);
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors whose distance is at most the tolerance.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Constant, because vectors that count as equal must share a hash code, and nearly equal
        /// ones would otherwise differ.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }

    /// <summary>
    /// The same comparison for stick values and knob positions, measured as a distance and not axis
    /// by axis.
    /// </summary>
    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 value) => 0;
    }
}
