/*
 * Drives UserHand with a simulated pointer, wheel and hand-made touches, and checks the callbacks,
 * smoothed positions and gaps it derives. Track supplies a frame of input and then lets the hand
 * read it, so each call stands for one frame.
 */
namespace WildQuarters.Game.Tests.Framework.Resources;

public class UserHandTests : GameTest
{
    private readonly UserHand mHand = new();

    [Fact]
    public void AFingerReportsItsPhasesAndItsPositionIsSmoothed()
    {
        var heard = new List<string>();
        mHand.pFingerDownPntr = _ => heard.Add("down");
        mHand.pFingerMovedPntr = _ => heard.Add("moved");
        mHand.pFingerUpPntr = _ => heard.Add("up");
        Handheld.Current.MovePointer(new Vector2(100, 100));
        Handheld.Current.PressPointer();
        Track();
        Handheld.Current.MovePointer(new Vector2(120, 100));
        Track();
        // The smoothed position is the mean of the two samples, (100 + 120) / 2 = 110, while the
        // displacement is the full 20 between them.
        Assert.Equal(new Vector2(110, 100), mHand.pAvgCurrFinger[0].position);
        Assert.Equal(new Vector2(20, 0), mHand.GetAvgDisplacements(0, 5));

        Handheld.Current.ReleasePointer();
        Track();
        Assert.Equal(["down", "moved", "up"], heard);
        Assert.Equal(0, mHand.GetTouchCount());
    }

    [Fact]
    public void AnEndNeverSeenIsForcedAndARestingFingerIsRecordedEveryFortyFifthOfASecond()
    {
        var heard = new List<string>();
        mHand.pFingerUpPntr = finger => heard.Add("up " + finger);
        Handheld.Current.MovePointer(new Vector2(100, 100));
        Handheld.Current.PressPointer();
        Track();

        // Only a forced end is reported and releases the finger; a forced move is silent.
        mHand.RaiseForcedTouch(TouchStage.Moved, 0);
        Assert.Empty(heard);
        mHand.RaiseForcedTouch(TouchStage.Ended, 0);
        Assert.Equal(["up 0"], heard);
        Assert.Equal(0, mHand.GetTouchCount());

        var resting = new FakeTouchExt(false, 10, 1, new Vector2(5, 5), Vector2.Zero, 1, TouchStage.Moved);
        mHand.AddNewFingerPosition(resting, 1);
        // A forty-fifth of a second is about 0.022 s. The sample 1/60 s (0.017) after the first
        // comes too soon to be recorded separately, but the one at 2/60 s (0.033) does, making the
        // first the previous one.
        mHand.AddNewFingerPosition(resting with { time = 10 + 1 / 60f }, 1);
        Assert.True(mHand.GetPrevFinger(1).dirty);
        mHand.AddNewFingerPosition(resting with { time = 10 + 2 / 60f }, 1);
        Assert.Equal(10 + 2 / 60f, mHand.GetCurrFinger(1).time);
        Assert.Equal(10f, mHand.GetPrevFinger(1).time);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void APinchShowsAsAChangingGap(int notches)
    {
        Handheld.Current.MovePointer(new Vector2(600, 300));
        for (int frame = 0; frame < 12; frame++)
        {
            // Twelve half notches turn the wheel six notches in all; its direction decides whether
            // the two simulated fingers part or close.
            Handheld.Current.TurnWheel(notches / 2f);
            Track();
        }

        Assert.Equal(2, mHand.GetTouchCount());
        Assert.Equal(notches, Math.Sign(mHand.GetAvgGap(5)));
    }

    private void Track()
    {
        // The step must come first so that UpdateTouch sees this frame's input.
        Step();
        mHand.UpdateTouch();
    }
}
