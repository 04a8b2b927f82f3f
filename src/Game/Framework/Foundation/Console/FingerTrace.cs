namespace ZUVoriv.Console;

/// <summary>Recognises the first finger drawing a hidden figure through some points of the screen.</summary>
internal sealed class FingerTrace(List<Vector2> points, float tolerance, Action onDrawn)
{
    private const int NO_TRACE = -1;

    private int mCheatEntryPhase = NO_TRACE;

    public void OnDragStart(Vector2 position, int fingerID)
    {
        if (fingerID == 0 && mCheatEntryPhase == NO_TRACE && points.Count > 0 && IsNear(position, 0))
            mCheatEntryPhase = 0;
    }

    public void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        if (fingerID != 0 || mCheatEntryPhase == NO_TRACE || mCheatEntryPhase == points.Count - 1)
            return;

        if (DistanceToLine(newPosition, PointAt(mCheatEntryPhase), PointAt(mCheatEntryPhase + 1)) > tolerance)
            mCheatEntryPhase = NO_TRACE;
        else if (IsNear(newPosition, mCheatEntryPhase + 1))
            mCheatEntryPhase++;
    }

    public void OnDragEnd(Vector2 position, int fingerID)
    {
        if (fingerID != 0)
            return;
        bool drawn = mCheatEntryPhase != NO_TRACE && mCheatEntryPhase == points.Count - 1 && IsNear(position, mCheatEntryPhase);
        mCheatEntryPhase = NO_TRACE;
        if (drawn)
            onDrawn();
    }

    private static float DistanceToLine(Vector2 point, Vector2 from, Vector2 to) =>
        from == to
            ? Vector2.Distance(point, from)
            : MathF.Abs(Vector2.Cross(to - from, point - from)) / Vector2.Distance(from, to);

    // Drag events count their height from the top of the screen, as the points do.
    private Vector2 PointAt(int index) => points[index] * Screen.Size;

    private bool IsNear(Vector2 position, int index) => Vector2.Distance(position, PointAt(index)) <= tolerance;
}
