/*
 * Turns wheel notches into a two-finger pinch spread over several frames. Turn adds to a debt of
 * pixels, and BeginFrame either starts a pinch or lets Continue pay off part of the debt by
 * changing the gap. The pinch ends when it is interrupted, has rested, or would close too far.
 */
namespace WildQuarters.Engine.Inputs;

/// <summary>Acts out turns of the wheel as two fingers that spread or close around the pointer.</summary>
internal sealed class WheelPinch
{
    private const float StartGap = 600;
    private const float SmallestGap = 40;
    private const float PixelsPerNotch = 60;

    // Gesture recognisers take slower or shorter movements for a resting or dragging finger.
    private const float SmallestStep = 16;
    private const float SettleSeconds = 0.1f;
    private const float LingerSeconds = 0.25f;

    private float mGap;
    /// <summary>
    /// Pixels the gap has yet to change: positive spreads, negative closes. Less than SmallestStep
    /// stays here and counts towards later turns.
    /// </summary>
    private float mOwed;
    private float mStartTime;
    private float mLastMoveTime;

    public bool IsActive { get; private set; }
    public Vector2 Centre { get; private set; }

    public void Turn(float notches) => mOwed += notches * PixelsPerNotch;

    /// <summary>Adds this frame's two touches, if any. An interrupted pinch lifts its fingers at once.</summary>
    public void BeginFrame(Vector2 pointer, bool interrupted, List<Touch> touches)
    {
        if (interrupted)
        {
            mOwed = 0;
        }

        if (IsActive)
        {
            Continue(interrupted, touches);
        }
        else if (MathF.Abs(mOwed) >= SmallestStep)
        {
            IsActive = true;
            Centre = pointer;
            mGap = StartGap;
            mStartTime = mLastMoveTime = Time.RealNow;
            AddFingers(TouchStage.Began, 0, touches);
        }
    }

    private void Continue(bool interrupted, List<Touch> touches)
    {
        // The fingers rest for SettleSeconds before their first move.
        float step = Time.RealNow - mStartTime < SettleSeconds ? 0 : NextStep();
        bool rested = step == 0 && Time.RealNow - mLastMoveTime > LingerSeconds;
        // When the gap would get too small, the step is not paid, so the next frame starts a new
        // pinch at StartGap with the remaining debt.
        if (interrupted || rested || mGap + step < SmallestGap)
        {
            IsActive = false;
            AddFingers(TouchStage.Canceled, 0, touches);
            return;
        }

        mOwed -= step;
        mGap += step;
        mLastMoveTime = step == 0 ? mLastMoveTime : Time.RealNow;
        AddFingers(step == 0 ? TouchStage.Stationary : TouchStage.Moved, step, touches);
    }

    private float NextStep()
    {
        float distance = MathF.Abs(mOwed);
        if (distance < SmallestStep)
        {
            return 0;
        }

        // Pays a third at a time, within limits. One notch owes 60 and goes as 20, 16 and 24.
        // Below 32 the whole rest goes at once, because a step of 16 would leave a remainder too
        // small to ever be paid alone.
        return MathF.CopySign(distance < 2 * SmallestStep ? distance : Math.Clamp(distance / 3, SmallestStep, 120), mOwed);
    }

    private void AddFingers(TouchStage stage, float step, List<Touch> touches)
    {
        // Each finger takes half the gap and half the step, in opposite directions, so the centre
        // stays put.
        var reach = new Vector2(mGap / 2, 0);
        var delta = new Vector2(step / 2, 0);
        touches.Add(new Touch(0, Centre - reach, -delta, Time.RealDelta, 0, stage));
        touches.Add(new Touch(1, Centre + reach, delta, Time.RealDelta, 0, stage));
    }
}
