/*
 * Checks the tween library by starting tweens on scene objects, stepping the world by fixed times
 * and comparing position, scale, angle, colour or text with values worked out by hand. The curve
 * tests call the easing functions directly, while the others go through Tween's static methods and
 * let World.Step or the base class's Step and Run advance them. Most movement tests use the Move
 * helper, which runs X from 0 to 8, so a linear tween's X divided by 8 is the fraction done.
 * Completion callbacks raise one shared counter, which shows both missing and repeated calls.
 */
using ZUVoriv.Tween;

namespace WildQuarters.Game.Tests.Framework.Resources;

public class TweenTests : GameTest
{
    private readonly SceneObject mObject;
    /// <summary>
    /// Raised by the completion callbacks of whichever tweens a test starts. xUnit builds a new
    /// instance for each case, so it starts at zero every time.
    /// </summary>
    private int mCompletions;

    public TweenTests() => mObject = new SceneObject();

    private float X => mObject.Transform.Position.X;

    /// <summary>
    /// Each curve is evaluated from 10 to 12, so the expected fraction is scaled by 2 and offset by
    /// 10, which exposes a curve that ignores its start or range. EaseInOutQuad at 0.75 gives 1 - 2
    /// * 0.25² = 0.875, hence 11.75. Rows outside 0 to 1 pin the clamping: EaseInQuad at 1.5 runs
    /// on to 2.25, but Linear at -0.5 stays at 0, Spring at 2 stays at 1, and the undefined type 32
    /// at 1.5 yields 1.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseInOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseType.EaseOutQuart, 0.5f, 0.9375f)]
    [InlineData(EaseType.EaseInOutSine, 0.25f, 0.1464466f)]
    [InlineData(EaseType.EaseOutCirc, 0.5f, 0.8660254f)]
    [InlineData(EaseType.EaseOutExpo, 1, 1 - 1 / 1024f)]
    [InlineData(EaseType.EaseInOutExpo, 0, 1 / 2048f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.EaseInOutBack, 0.25f, -0.0996818f)]
    [InlineData(EaseType.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(EaseType.EaseInOutElastic, 0.55f, 1.125f)]
    [InlineData(EaseType.EaseInQuad, 1.5f, 2.25f)]
    [InlineData((EaseType)32, 1.5f, 1)]
    [InlineData(EaseType.Linear, 0.25f, 0.25f)]
    [InlineData(EaseType.Linear, -0.5f, 0)]
    [InlineData(EaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseType.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(EaseType.EaseInQuart, 0.5f, 0.0625f)]
    [InlineData(EaseType.EaseInOutQuart, 0.75f, 0.96875f)]
    [InlineData(EaseType.EaseInQuint, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutQuint, 0.5f, 0.96875f)]
    [InlineData(EaseType.EaseInOutQuint, 0.25f, 0.015625f)]
    [InlineData(EaseType.EaseInSine, 0.5f, 0.2928932f)]
    [InlineData(EaseType.EaseOutSine, 0.5f, 0.7071068f)]
    [InlineData(EaseType.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseInOutExpo, 0.75f, 0.984375f)]
    [InlineData(EaseType.EaseInCirc, 0.5f, 0.1339746f)]
    [InlineData(EaseType.EaseInOutCirc, 0.25f, 0.0669873f)]
    [InlineData(EaseType.Spring, 0.5f, 1.0510158f)]
    [InlineData(EaseType.Spring, 2, 1)]
    [InlineData(EaseType.EaseOutBounce, 0.2f, 0.3025f)]
    [InlineData(EaseType.EaseOutBounce, 0.8f, 0.94f)]
    [InlineData(EaseType.EaseOutBounce, 0.95f, 0.9845313f)]
    [InlineData(EaseType.EaseInBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.EaseInOutBounce, 0.25f, 0.1171875f)]
    [InlineData(EaseType.EaseInOutBounce, 0.75f, 0.8828125f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.EaseInElastic, 0.9f, -0.25f)]
    [InlineData(EaseType.EaseInOutElastic, 0.25f, -0.0078125f)]
    public void CurvesPassThroughTheirKnownPoints(EaseType type, float t, float expected) =>
        Assert.Equal(10 + 2 * expected, Tween.GetCustomCurve(type)(10, 12, t), 0.0001f);

    [Fact]
    public void EveryCurveRunsFromStartToEnd() => Assert.All(Enum.GetValues<EaseType>(), type =>
    {
        // The tolerance has to admit the exponential curves, which do not meet their ends exactly:
        // EaseInOutExpo starts at 1/2048, about 0.0005, and EaseOutExpo ends 1/1024, about
        // 0.00098, short of 1. A tighter tolerance would fail them.
        Assert.Equal(0, Tween.GetCustomCurve(type)(0, 1, 0), 0.001f);
        Assert.Equal(1, Tween.GetCustomCurve(type)(0, 1, 1), 0.001f);
    });

    /// <summary>
    /// Each path entry is X after one more step of 0.25 s. With a duration of 0.5 a step covers
    /// half of 8, giving 4 then 8. A delay of 0.4 uses up two whole steps, and the 0.1 s left over
    /// is not credited to the movement. Zero loops still makes one pass, and a ping-pong loop
    /// counts the way out and the way back as one. A zero duration lands on the end in the first
    /// step.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0, false, new float[] { 4, 8, 8 }, 1)]
    [InlineData(0.5f, 0.4f, 1, false, new float[] { 0, 0, 4, 8 }, 1)]
    [InlineData(0.5f, 0, 2, false, new float[] { 4, 8, 4, 8, 8 }, 1)]
    [InlineData(0.5f, 0, 1, true, new float[] { 4, 8, 4, 0, 0 }, 1)]
    [InlineData(0.25f, 0, int.MaxValue, true, new float[] { 8, 0, 8, 0, 8 }, 0)]
    [InlineData(0, 0, 1, false, new float[] { 8 }, 1)]
    public void PassesFollowTheirParameters(float duration, float delay, int loops, bool pingPong, float[] path, int completions)
    {
        Move(new TweenParam(duration, delay, loops, pingPong, EaseType.Linear, _ => mCompletions++));
        foreach (float expected in path)
        {
            World.Step(0.25f);
            Assert.Equal(expected, X);
        }

        // Several paths run on past the end of the tween, so a count of 1 also proves that the
        // callback is not repeated on later frames. The int.MaxValue row is still looping and must
        // not have called back.
        Assert.Equal(completions, mCompletions);
    }

    [Fact]
    public void ADelayCountsWholeFramesWhileRunningAndAStopInItWritesNothing()
    {
        Move(new TweenParam(1, 0.5f, 1, false, EaseType.Linear, _ => mCompletions++));
        List<float> path = [];
        for (int frame = 0; frame < 5; frame++)
        {
            World.Step(0.125f);
            path.Add(X);
        }

        // Four frames of 0.125 s make up the 0.5 s delay, and the fifth is the first to move:
        // 0.125 of 8 is 1.
        Assert.Equal([0, 0, 0, 0, 1], path);

        // Paused in its delay, the delay waits too; stopped in its delay, it never writes nor calls back.
        var other = new SceneObject("Other");
        // This tween starts at (1, 1, 1) while its object stands at zero, so even writing the
        // start value would show up in the position checks below.
        Tween.MoveTo(other, Vector3.One, Vector3.One * 2, new TweenParam(1, 0.25f, 1, false, EaseType.Linear, _ => mCompletions++));
        Tween.Pause(other, true);
        // These two steps last twice the 0.25 s delay. If the delay ran on during the pause, the
        // 0.125 s step after resuming would already move the object.
        World.Step(0.25f);
        World.Step(0.25f);
        Tween.Pause(other, false);
        World.Step(0.125f);
        Assert.Equal(Vector3.Zero, other.Transform.Position);
        Tween.Stop(other);
        for (int frame = 0; frame < 8; frame++)
            World.Step(0.25f);
        // The eight steps add 2 s, enough for the first tween to reach 8 and supply the single
        // completion. The stopped one adds nothing.
        Assert.Equal((Vector3.Zero, 1, 8f), (other.Transform.Position, mCompletions, X));
    }

    [Fact]
    public void OfTwoTweensOnOneThingTheLaterShowsAndTheOtherGoesOnWhenItEnds()
    {
        // The first tween keeps advancing while the second covers it: after 0.75 s it is at 0.75 *
        // 8 = 6, not at the 2 it would show had it waited for the other's 0.5 s to end.
        Move(new TweenParam(1));
        Tween.MoveTo(mObject, Vector3.Right * 100, Vector3.Right * 104, new TweenParam(0.5f));
        World.Step(0.25f);
        Assert.Equal(102, X);
        World.Step(0.25f);
        Assert.Equal(104, X);
        World.Step(0.25f);
        Assert.Equal(6, X);
    }

    [Fact]
    public void ACallbackMayStopAndStartTweensWithoutAnotherLosingItsFrame()
    {
        var earlier = new SceneObject();
        var later = new SceneObject();
        Tween.ScaleTo(earlier, Vector3.Zero, Vector3.One, new TweenParam(1));
        // The zero duration makes this tween finish in the first step, so its callback changes the
        // set of tweens while that set is being updated, with one tween started before it and one
        // after.
        Move(new TweenParam(0, _ =>
        {
            Tween.Stop(earlier);
            Tween.MoveBy(mObject, Vector3.Zero, Vector3.Right * 10, new TweenParam(4));
        }));
        Tween.ScaleTo(later, Vector2.Zero, Vector2.One, new TweenParam(1));
        World.Step(0.25f);

        // The later tween must still get its quarter step although an earlier one was removed. Z
        // stays at 1 because the Vector2 overload leaves depth alone.
        Assert.Equal(new Vector3(0.25f, 0.25f, 1), later.Transform.LocalScale);
        // The tween begun in the callback moves within the same step. X is 1 because MoveBy treats
        // the 4 as a speed: 4 * 0.25 s = 1, whereas a duration of 4 s would give 10 / 16 = 0.625.
        Assert.Equal(1, X, 0.001f);
        Assert.False(Tween.IsRunning(earlier));
    }

    [Fact]
    public void APausedFrozenOrDestroyedTweenNeitherMovesNorCallsBack()
    {
        // With no duration, a single effective update would move the object to 8 and call back, so
        // one step is enough to test each way of holding it.
        Move(new TweenParam(0, _ => mCompletions++));
        Tween.Pause(mObject, true);
        Step();
        Assert.False(Tween.IsRunning(mObject));

        Tween.Pause(mObject, false);
        Time.Scale = 0;
        Step();
        Assert.Equal(0, X);

        Time.Scale = 1;
        EngineObject.DestroyNow(mObject);
        Step();
        // The updater's list is shared by all tweens, so a destroyed object's tween has to leave
        // it, and do so without completing.
        Assert.Empty(TweenUpdater.pTweeners);
        Assert.Equal(0, mCompletions);
    }

    /// <summary>Rows: a flat tween a quarter of the way from (0, 0) to (4, 8), and the object's position and scale then (it starts at depth 5 under a parent at (10, 0, 1)).</summary>
    [Theory]
    [InlineData("move", 1, 2, 6, 1)]
    [InlineData("move local", 11, 2, 6, 1)]
    [InlineData("scale", 10, 0, 6, 1)]
    public void AFlatTweenKeepsTheDepthItFinds(string kind, float x, float y, float z, float scaleX)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 1);
        // Passing false keeps the local values rather than the world ones; the next line then sets
        // them, putting the object at world depth 1 + 5 = 6.
        mObject.Transform.SetParent(parent.Transform, false);
        (mObject.Transform.LocalPosition, mObject.Transform.LocalScale) = (new Vector3(0, 0, 5), new Vector3(1, 1, 3));
        var param = new TweenParam(1);
        if (kind == "move")
            Tween.MoveTo(mObject, Vector2.Zero, new Vector2(4, 8), param);
        else if (kind == "move local")
            Tween.MoveLocalTo(mObject, Vector2.Zero, new Vector2(4, 8), param);
        else
            Tween.ScaleTo(mObject, Vector2.Zero, new Vector2(4, 8), param);
        World.Step(0.25f);

        Vector3 position = mObject.Transform.Position, scale = mObject.Transform.LocalScale;
        Assert.Equal((x, y, z), (position.X, position.Y, position.Z));
        // A quarter of (4, 8) is (1, 2). The world move gives x = 1, the local move 10 + 1 = 11,
        // and the scale row changes only the scale, whose depth of 3 survives in all three.
        Assert.Equal(kind == "scale" ? new Vector3(1, 2, 3) : new Vector3(scaleX, 1, 3), scale);
    }

    [Fact]
    public void AFadeKeepsEachMaterialsColourAndRunsBackOnTheWayHome()
    {
        var renderer = mObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material { Color = new Color(1, 0, 0, 1) }, new Material { Color = new Color(0, 0, 1, 1) }];
        Tween.AlphaTo(mObject, 1, 0, new TweenParam(0.5f, 0, 1, true, EaseType.Linear, null));
        World.Step(0.25f);
        Assert.Equal([new Color(1, 0, 0, 0.5f), new Color(0, 0, 1, 0.5f)], renderer.Materials.Select(material => material.Color));
        World.Step(0.25f);
        World.Step(0.125f);
        // At 0.625 s the fade is 0.125 s into its 0.5 s return, so alpha has climbed back to a
        // quarter.
        Assert.Equal(0.25f, renderer.Materials[0].Color.A, 0.01f);
    }

    [Fact]
    public void ALabelCountsAndChangesColour()
    {
        Label label = RectTransform.Create("Score").SceneObject.AddComponent<Label>();
        Tween.TextCounterTo(label.SceneObject, 0, -10, new TweenParam(1));
        Tween.ColorTo(label.SceneObject, Color.Black, Color.White, new TweenParam(1));
        World.Step(0.25f);

        // A quarter of the way to -10 is -2.5, shown as -2, so the counter does not round down to
        // -3.
        Assert.Equal(("-2", new Color(0.25f, 0.25f, 0.25f)), (label.Text, label.Color));
    }

    [Fact]
    public void WordsInTheWorldCountAndChangeColourToo()
    {
        TextRenderer words = mObject.AddComponent<TextRenderer>();
        Tween.TextCounterTo(mObject, 10, 20, new TweenParam(1));
        Tween.ColorTo(mObject, Color.Black, Color.White, new TweenParam(1));
        World.Step(0.25f);

        // Here 12.5 is shown as 12, so a half is not rounded up either. The same Tween calls serve
        // a Label and a TextRenderer, depending on the object's component.
        Assert.Equal(("12", new Color(0.25f, 0.25f, 0.25f)), (words.Text, words.Color));
    }

    [Fact]
    public void AShakeATimerAndAClipEachEndCleanly()
    {
        var place = new Vector3(1, 2, 3);
        mObject.Transform.Position = place;
        mObject.AddComponent<ClipPlayer>().AddClip(new AnimationClip { Length = 0.5f }, "Wave");
        Tween.Shake(mObject, 0.5f, 0.1f, _ => mCompletions++);
        Tween.Timer(0.5f, _ => mCompletions++);
        Tween.PlayAnim(mObject, "Wave", _ => mCompletions++);

        // At 0.4 s all three, each 0.5 s long, are still running, so the shake must have displaced
        // the object and no callback may have come. The next 0.2 s carries them past their end.
        Run(0.4f);
        Assert.InRange(Vector3.Distance(place, mObject.Transform.Position), 0.001f, 0.1f);
        Assert.Equal(0, mCompletions);

        Run(0.2f);
        // Equality is exact: a shake has to restore the starting position, not merely stop near
        // it.
        Assert.Equal((place, 3), (mObject.Transform.Position, mCompletions));
        Assert.Null(SceneObject.Find("Timer"));
    }

    [Fact]
    public void ATurnIsTweenedThroughItsAnglesInTheWorldOrUnderItsParent()
    {
        var parent = new SceneObject();
        parent.Transform.EulerAngles = new Vector3(0, 30, 0);
        mObject.Transform.SetParent(parent.Transform);
        Tween.RotateLocalTo(mObject, Vector3.Zero, new Vector3(0, 60, 0), new TweenParam(1));
        World.Step(0.25f);
        // The parent's 30 degrees plus a quarter of 60 makes 45 in the world.
        Assert.Equal(45, mObject.Transform.EulerAngles.Y, 0.01f);

        Tween.Stop(mObject);
        Tween.RotateTo(mObject, Vector3.Zero, new Vector3(0, 40, 0), new TweenParam(1));
        World.Step(0.25f);
        Assert.Equal(10, mObject.Transform.EulerAngles.Y, 0.01f);
        // A world angle of 10 under a parent turned by 30 is -20 locally. Adding 360 and taking
        // the remainder accepts it whether it is reported as -20 or as 340.
        Assert.Equal(340, (mObject.Transform.LocalEulerAngles.Y + 360) % 360, 0.01f);
    }

    private void Move(TweenParam param) => Tween.MoveTo(mObject, Vector3.Zero, Vector3.Right * 8, param);
}
