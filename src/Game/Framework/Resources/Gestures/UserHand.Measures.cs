namespace ZUVoriv;

// What the fingers are doing now, and on average over the newest entries of their history.
public partial class UserHand
{
    /// <summary>Degrees clockwise from straight up, of the first point seen from the second.</summary>
    public static float GetAngle(Vector2 point1, Vector2 point2) =>
        MathF.Atan2(point1.X - point2.X, point1.Y - point2.Y) * Maths.RadiansToDegrees;

    public int GetTouchCount() => (mAvgCurrFinger[0].IsDown ? 1 : 0) + (mAvgCurrFinger[1].IsDown ? 1 : 0);

    public float GetGap() => GetTouchCount() < 2 ? 0 : Vector2.Distance(mAvgCurrFinger[0].position, mAvgCurrFinger[1].position);

    public float GetAngle() => GetTouchCount() < 2 ? 0 : GetAngle(mAvgCurrFinger[0].position, mAvgCurrFinger[1].position);

    public FakeTouchExt GetCurrFinger(int index) => mPrevFingers[0, index];

    public FakeTouchExt GetPrevFinger(int index) => mPrevFingers[1, index];

    public Vector2 GetAvgFingerPos(int index, int FrameCount)
    {
        Vector2 sum = Vector2.Zero;
        int age = 0;
        for (; age < Math.Min(FrameCount, MAX_FRAMES_SAVED) && mPrevFingers[age, index].IsDown; age++)
        {
            sum += mPrevFingers[age, index].position;
        }

        return sum / Math.Max(age, 1);
    }

    // The mean of consecutive differences is the difference between the two ends, over the number of steps.
    public Vector2 GetAvgDisplacements(int index, int FrameCount)
    {
        int steps = CountSteps(index, FrameCount);
        return (mPrevFingers[0, index].position - mPrevFingers[steps, index].position) / Math.Max(steps, 1);
    }

    /// <summary>Positive while the fingers spread apart.</summary>
    public float GetAvgGap(int FrameCount) => AverageChange(Vector2.Distance, FrameCount);

    public float GetAvgDAngle(int FrameCount) => AverageChange(GetAngle, FrameCount);

    private float AverageChange(Func<Vector2, Vector2, float> measure, int frameCount)
    {
        int steps = Math.Min(CountSteps(0, frameCount), CountSteps(1, frameCount));
        float newest = measure(mPrevFingers[0, 0].position, mPrevFingers[0, 1].position);
        float oldest = measure(mPrevFingers[steps, 0].position, mPrevFingers[steps, 1].position);
        return (newest - oldest) / Math.Max(steps, 1);
    }

    /// <summary>How many entries back the finger's present touch reaches, within the newest frameCount.</summary>
    private int CountSteps(int index, int frameCount)
    {
        int most = GetCurrFinger(index).dirty ? 0 : Math.Min(frameCount, MAX_FRAMES_SAVED) - 1;
        int steps = 0;
        while (steps < most && mPrevFingers[steps + 1, index].IsDown)
        {
            steps++;
        }

        return steps;
    }
}
