namespace WildQuarters.Engine.Inputs;

/// <summary>Makes finger 0 out of the system pointer and its left button.</summary>
internal sealed class MouseFinger
{
    private const float RepeatTapSeconds = 0.35f;
    private const float RepeatTapPixels = 12;

    private readonly Queue<(Vector2? Position, bool Down)> mWaiting = new();
    private Vector2 mLastPressPosition;
    private float mLastPressTime;
    private int mTapCount;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    public bool IsPressWaiting => mWaiting.TryPeek(out var report) && report.Down;

    public void ReportMove(Vector2 position) => mWaiting.Enqueue((position, false));

    public void ReportButton(bool down) => mWaiting.Enqueue((null, down));

    /// <summary>
    /// Takes as many reports as one frame can show. A press, the moves after it and the release each get a frame of
    /// their own, so that a click faster than the frame rate is not lost.
    /// </summary>
    public Touch? BeginFrame()
    {
        Vector2 previous = Position;
        while (mWaiting.TryPeek(out var report))
        {
            if (report.Position is null && IsDown && Position != previous)
            {
                break;
            }

            mWaiting.Dequeue();
            Position = report.Position ?? Position;
            if (report.Position is null && report.Down != IsDown)
            {
                IsDown = report.Down;
                return IsDown ? Press() : MakeTouch(TouchStage.Ended, Vector2.Zero);
            }
        }

        return IsDown ? MakeTouch(Position == previous ? TouchStage.Stationary : TouchStage.Moved, Position - previous) : null;
    }

    /// <summary>Takes the moves, and leaves a press for a later frame.</summary>
    public void FollowUntilPressed()
    {
        while (!IsPressWaiting && mWaiting.TryDequeue(out var report))
        {
            Position = report.Position ?? Position;
        }
    }

    private Touch Press()
    {
        bool repeated = Time.RealNow - mLastPressTime < RepeatTapSeconds
            && Vector2.Distance(Position, mLastPressPosition) < RepeatTapPixels;
        mTapCount = repeated ? mTapCount + 1 : 1;
        mLastPressTime = Time.RealNow;
        mLastPressPosition = Position;
        return MakeTouch(TouchStage.Began, Vector2.Zero);
    }

    private Touch MakeTouch(TouchStage stage, Vector2 delta) => new(0, Position, delta, Time.RealDelta, mTapCount, stage);
}
