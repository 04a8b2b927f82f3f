namespace WildQuarters.ArPhoto.Tests;

public sealed class StickPictureTests : PhotoTest
{
    /// <summary>
    /// While walking, the stick lights the arrow of the way it is pushed most, forwards when the push is as much
    /// forwards as sideways, and its plain face when barely pushed; the knob follows the finger no further than its rim.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "controlDirection")]
    [InlineData(0, 40, "controlDirectionFront")]
    [InlineData(0, -40, "controlDirectionBack")]
    [InlineData(40, 10, "controlDirectionRight")]
    [InlineData(-40, 10, "controlDirectionLeft")]
    [InlineData(30, 30, "controlDirectionFront")]
    [InlineData(30, -30, "controlDirectionBack")]
    [InlineData(0, 120, "controlDirectionFront")]
    public void TheStickLightsTheArrowOfTheWayItIsPushedMost(float x, float y, string lit)
    {
        StartFeeding();
        var stick = Hud.Joystick.GetComponentInChildren<FirstPersonControlControlModeButton>()!;
        (string Name, Image Face)[] faces =
        [
            ("controlDirection", stick.controlDirection), ("controlDirectionBack", stick.controlDirectionBack),
            ("controlDirectionFront", stick.controlDirectionFront), ("controlDirectionLeft", stick.controlDirectionLeft),
            ("controlDirectionRight", stick.controlDirectionRight), ("controlEye", stick.controlEye),
        ];

        Vector2 centre = CentreOf("Joystick");
        Handheld.Current.MovePointer(centre);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.MovePointer(centre + (new Vector2(x, y) * Hud.Canvas.ScaleFactor));
        Run(0.2f);

        Assert.Equal([lit], faces.Where(face => face.Face.Enabled).Select(face => face.Name));
        Assert.True(stick.controlDirectionMushroom.Enabled);
        Vector2 knob = stick.controlDirectionMushroom.RectTransform.AnchoredPosition;
        var rim = new Vector2(stick.maxMoveUIDragDistance);
        Vector2 finger = Vector2.Clamp(new Vector2(x, y).ClampLength(stick.movingModeButtonSize / 2), -rim, rim);
        Assert.Equal(finger.X, knob.X, 0.5f);
        Assert.Equal(finger.Y, knob.Y, 0.5f);

        Handheld.Current.ReleasePointer();
        Step();
        Assert.True(stick.controlDirection.Enabled);
    }

    /// <summary>
    /// Pushed forwards and to the right: the usual stick walks forwards and turns; without turning, a one-way stick steps
    /// only the way it is pushed most, and a free one both ways at once.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, true)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, false, true, true, false)]
    public void TheStickWalksTurnsOrStepsAsItIsSetUp(bool turning, bool oneWay, bool forwards, bool sideways, bool turns)
    {
        StartFeeding();
        var stick = Hud.Joystick.GetComponentInChildren<FirstPersonControlControlModeButton>()!;
        (stick.emberwickControl, stick.oneAxisControl) = (turning, oneWay);
        Transform body = Eye.Root;
        (Vector3 start, Vector3 ahead, Vector3 right, float heading) =
            (body.Position, body.Forward.WithY(0), body.Right.WithY(0), body.EulerAngles.Y);

        PushStick(new Vector2(60, 30), 0.5f);

        Vector3 moved = body.Position - start;
        Assert.Equal(
            (forwards, sideways, turns),
            (Vector3.Dot(moved, ahead) > 0.02f, Vector3.Dot(moved, right) > 0.02f,
                MathF.Abs(Maths.DeltaAngle(heading, body.EulerAngles.Y)) > 1));
    }
}
