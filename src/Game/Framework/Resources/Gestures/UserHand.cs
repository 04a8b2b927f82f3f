/*
 * Turns the touches that VTInput reports into callbacks for the hand's owner, and keeps the state
 * from which its counts, gaps and angles are measured. UpdateTouch passes over the touches three
 * times; each start, move or end goes through Track, which updates the running average, the
 * history and the averaged slots before it calls the owner. The averaged slots hold smoothed
 * positions, the history raw ones. While a callback runs, bLocked makes a nested UpdateTouch do
 * nothing.
 */
using ZUVoriv.Input;

namespace ZUVoriv;

/// <summary>Follows up to two fingers from frame to frame, with smoothed positions and a short history of each.</summary>
public partial class UserHand
{
    public const float MIN_GAP_BTW_2_CONT_FRAMES = 1 / 45f;
    public const int MAX_FRAMES_SAVED = 20;
    public const int MAX_FINGERS = 2;
    public const int MAX_AVERAGING_COUNT = 5;

    public OnFingerDown? pFingerDownPntr;
    public OnFingerUp? pFingerUpPntr;

    /// <summary>Raised in every frame in which a finger moves or rests.</summary>
    public OnFingerMoved? pFingerMovedPntr;

    /// <summary>Raised in every frame of the second touch of a double tap.</summary>
    public OnDoubleTap? pDoubleTapPntr;

    /// <summary>A resting finger is reported as moving, so this is never raised.</summary>
    public OnFingerStationary? pFingerStationary;

    private readonly FakeTouchExt[] mAvgCurrFinger = new FakeTouchExt[MAX_FINGERS];
    private readonly FakeTouchExt[] mAvgPrevFinger = new FakeTouchExt[MAX_FINGERS];
    private readonly Vector2[] mAvgPositions = new Vector2[MAX_FINGERS];
    private readonly int[] mAvgCounter = new int[MAX_FINGERS];

    /// <summary>By age, the newest first, and by finger.</summary>
    private readonly FakeTouchExt[,] mPrevFingers = new FakeTouchExt[MAX_FRAMES_SAVED, MAX_FINGERS];
    private bool bLocked;

    public UserHand() => Reset();

    public IReadOnlyList<FakeTouchExt> pAvgCurrFinger => mAvgCurrFinger;
    public IReadOnlyList<FakeTouchExt> pAvgPrevFinger => mAvgPrevFinger;

    /// <summary>
    /// A fresh array slot has dirty false and would not read as empty, so the constructor needs
    /// this too. No finger-up is raised, and the averages stay, since the next start overwrites
    /// them.
    /// </summary>
    public void Reset()
    {
        for (int finger = 0; finger < MAX_FINGERS; finger++)
        {
            mAvgCurrFinger[finger] = FakeTouchExt.Empty;
            for (int age = 0; age < MAX_FRAMES_SAVED; age++)
            {
                mPrevFingers[age, finger] = FakeTouchExt.Empty;
            }
        }
    }

    /// <summary>Call once a frame. Ends and starts are reported first, then moves, then double taps.</summary>
    public void UpdateTouch()
    {
        if (!bLocked)
        {
            ForEachFinger(static (hand, touch) => hand.TrackEndOrStart(touch));
            ForEachFinger(static (hand, touch) => hand.TrackMove(touch));
            ForEachFinger(static (hand, touch) => hand.Raise(touch.tapCount >= 2 && hand.pDoubleTapPntr is { } tap ? tap.Invoke : null, touch.fingerId));
        }
    }

    public static FakeTouchExt ToFakeTouch(Touch tch)
    {
        // The lift is tested first, so it outranks a start seen in the same reading.
        TouchStage phase = tch.IsLifted ? TouchStage.Ended : tch.Stage == TouchStage.Began ? TouchStage.Began : TouchStage.Moved;
        return new FakeTouchExt(dirty: false, Time.Now, tch.FingerId, tch.Position, tch.Delta, tch.TapCount, phase);
    }

    private void ForEachFinger(Action<UserHand, FakeTouchExt> step)
    {
        for (int i = 0; i < VTInput.touchCount; i++)
        {
            // The id is used as an array index, so a touch with any other id is skipped.
            if (VTInput.GetTouch(i) is { FingerId: >= 0 and < MAX_FINGERS } touch)
            {
                step(this, ToFakeTouch(touch));
            }
        }
    }

    private void TrackEndOrStart(FakeTouchExt touch)
    {
        if (touch.phase == TouchStage.Ended)
        {
            Track(touch, pFingerUpPntr is { } up ? up.Invoke : null);
        }
        else if (touch.phase == TouchStage.Began)
        {
            if (mAvgCurrFinger[touch.fingerId].phase == TouchStage.Began)
            {
                // Two starts in a row lack an end between them; forcing one gives the owner an up
                // before the new down.
                RaiseForcedTouch(TouchStage.Ended, touch.fingerId);
            }

            Track(touch, pFingerDownPntr is { } down ? down.Invoke : null);
        }
    }

    private void TrackMove(FakeTouchExt touch)
    {
        if (touch.phase == TouchStage.Moved)
        {
            Track(touch, pFingerMovedPntr is { } moved ? moved.Invoke : null);
        }
    }

    /// <summary>Closes a touch whose end was never seen. Only an end can be forced.</summary>
    public void RaiseForcedTouch(TouchStage phase, int index)
    {
        if (phase != TouchStage.Ended)
            return;
        // No reading of the end exists, so a history entry lends its position and id: the second
        // newest if it holds a touch, otherwise the newest.
        FakeTouchExt last = GetPrevFinger(index).dirty ? GetCurrFinger(index) : GetPrevFinger(index);
        Track(last with { phase = TouchStage.Ended }, pFingerUpPntr is { } up ? up.Invoke : null);
    }

    private void Track(FakeTouchExt touch, Action<int>? callback)
    {
        int index = touch.fingerId;
        AddToAvgCounter(touch, index);
        AddNewFingerPosition(touch, index);
        mAvgPrevFinger[index] = mAvgCurrFinger[index];
        // Set before the callback runs, so inside a finger-up GetTouchCount already leaves this
        // finger out.
        mAvgCurrFinger[index] = touch with { position = mAvgPositions[index], dirty = touch.phase == TouchStage.Ended };
        Raise(callback, index);
    }

    public void AddToAvgCounter(FakeTouchExt finger, int index)
    {
        // A start resets the count to 1, a weight of 1 that drops the old average. Readings of 0,
        // 10 and 20 then give 0, 5 and 10, their plain mean; from the fifth on the weight stays at
        // 1/5, so older readings fade out.
        mAvgCounter[index] = finger.phase == TouchStage.Began ? 1 : Math.Min(mAvgCounter[index] + 1, MAX_AVERAGING_COUNT);
        mAvgPositions[index] = Vector2.Lerp(mAvgPositions[index], finger.position, 1f / mAvgCounter[index]);
    }

    public void AddNewFingerPosition(FakeTouchExt finger, int index)
    {
        FakeTouchExt newest = GetCurrFinger(index);
        // Readings of one phase closer than 1/45 s are thinned out: at 60 frames a second, every
        // second move is stored. A change of phase is stored at once, so starts and ends are kept.
        if (!newest.dirty && newest.phase == finger.phase && finger.time < newest.time + MIN_GAP_BTW_2_CONT_FRAMES)
        {
            return;
        }

        // Runs from the oldest down, so that each entry is copied before it is overwritten.
        for (int age = MAX_FRAMES_SAVED - 1; age > 0; age--)
        {
            mPrevFingers[age, index] = mPrevFingers[age - 1, index];
        }

        mPrevFingers[0, index] = finger;
    }

    private void Raise(Action<int>? callback, int index)
    {
        bLocked = true;
        try
        {
            callback?.Invoke(index);
        }
        finally
        {
            // Must happen even when the callback throws, or UpdateTouch would ignore later frames.
            bLocked = false;
        }
    }
}
