/*
 * Drives the touch layer with a simulated pointer and checks which gestures it reports. The
 * constructor starts the input hub and subscribes handlers that write the events as short strings
 * to Heard, which AssertHeard then compares in order. The tests place the pointer from the bottom
 * of the screen, while the events measure from the top.
 */
using ZUVoriv.Input;

namespace WildQuarters.Game.Tests.Screens;

public sealed class GestureTests : UITest
{
    private static readonly Vector2 Middle = new(640, 300);

    public GestureTests()
    {
        VTInput.Init();
        TouchManager.OnFingerDownEvent += (_, position) => Heard.Add($"down {position.X} {position.Y}");
        TouchManager.OnTapEvent += (_, _) => Heard.Add("tap");
        TouchManager.OnFlickEvent += (_, _, _, direction, magnitude) => Heard.Add($"flick {direction} {magnitude}");
        TouchManager.OnDragStartEvent += (_, _) => Heard.Add("drag");
        TouchManager.OnDragEndEvent += (_, _) => Heard.Add("drop");
        Step();
    }

    [Fact]
    public void AnUnhurriedClickIsATapMeasuredFromTheTop()
    {
        Press(Middle);
        Run(0.2f);
        Release();

        // Y arrives flipped: on a screen 720 high, 300 from the bottom is 720 - 300 = 420 from the
        // top.
        AssertHeard("down 640 420", "tap");
        Assert.Equal(InputMode.TOUCH, VTInput.pInstance.pInputMode);
    }

    /// <summary>
    /// The magnitude is the straight length of the stroke, so (-30, 40) gives 50. A stroke up the
    /// screen is N, although event positions grow downwards.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "E 30")]
    [InlineData(0, 30, "N 30")]
    [InlineData(-30, 40, "NW 50")]
    [InlineData(30, -40, "SE 50")]
    public void AQuickStrokeIsAFlick(float x, float y, string flick)
    {
        Press(Middle);
        MoveTo(Middle + new Vector2(x, y), frames: 1);
        Release();

        AssertHeard("down 640 420", "flick " + flick);
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(100, false)]
    public void ATouchRemembersWhetherItBeganOnAWidget(float x, bool onWidget)
    {
        Open<ZUVoriv.UI.UI>("""
            Subject:
              extends: TestScreen
              children: { Sign: { use: TestWidget, at: [550, 250] } }
            """);

        Press(new Vector2(x, 300));
        Step();

        Assert.Equal(onWidget, TouchManager.pInstance!.IsTouchStartedOnUI(default));
        Release();
    }

    /// <summary>
    /// Fingers count from zero, so 4 is the fifth and 5 raises no event; its row passes no strings,
    /// which makes the expected list empty.
    /// </summary>
    [Theory]
    [InlineData(4, "down 640 420")]
    [InlineData(5)]
    public void OnlyTheFirstFiveFingersCount(int finger, params string[] heard)
    {
        TouchManager.pInstance!.ProcessTouch(new VTTouch(finger, new Vector2(640, 300), default, 0, 0, TouchStage.Began));

        AssertHeard(heard);
    }

    [Fact]
    public void TheStepsOfADragAddUpToItsLength()
    {
        Vector2 travelled = Vector2.Zero;
        // Adding up to - from must give the whole path, so a skipped or repeated step would change
        // the sum.
        TouchManager.OnDragEvent += (to, from, _) => travelled += to - from;

        Press(Middle);
        MoveTo(Middle + new Vector2(200, 100), frames: 20);
        Release();

        AssertHeard("down 640 420", "drag", "drop");
        Assert.Equal(new Vector2(200, -100), travelled);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(-2, true)]
    public void TheWheelZooms(float notches, bool zoomOut)
    {
        List<bool> zooms = [];
        TouchManager.OnZoomEvent += (isOut, _) => zooms.Add(isOut);

        Hand.MovePointer(Middle);
        Hand.TurnWheel(notches);
        Run(1);

        // One turn may raise several zoom events during the second; Distinct demands that they
        // agree on the direction.
        Assert.Equal([zoomOut], zooms.Distinct());
        Assert.DoesNotContain("tap", Heard);
        Assert.Equal(InputMode.TOUCH, VTInput.pInstance.pInputMode);
    }
}
