namespace WQZoo;

/// <summary>How far a bubble must move to come out from under the HUD without leaving the view.</summary>
public static class BubbleClearance
{
    /// <summary>Enough steps for a bubble to come out of a corner where pieces meet.</summary>
    private const int MaxSteps = 3;

    /// <summary>
    /// The shortest move that leaves the bubble under no piece and wholly in view, made of a few steps, each of which
    /// takes it just past one edge of a piece that covers it. Without such a move it stays where it is.
    /// </summary>
    /// <param name="staysAbove">Never down: a bubble over something that walks would come down over it and hide it.</param>
    public static Vector2 GetShift(Rect bubble, Rect view, IReadOnlyList<Rect> areas, bool staysAbove = false)
    {
        Vector2? best = null;
        Search(bubble, view, areas, Vector2.Zero, MaxSteps, staysAbove, ref best);
        return best ?? Vector2.Zero;
    }

    private static void Search(
        Rect bubble, Rect view, IReadOnlyList<Rect> areas, Vector2 shift, int stepsLeft, bool staysAbove, ref Vector2? best)
    {
        if (best is { } found && shift.LengthSquared() >= found.LengthSquared())
        {
            return;
        }

        Rect moved = bubble with { X = bubble.X + shift.X, Y = bubble.Y + shift.Y };
        if (FindCovering(moved, areas) is not { } area)
        {
            best = shift;
            return;
        }

        if (stepsLeft == 0)
        {
            return;
        }

        ReadOnlySpan<Vector2> steps =
        [
            new(0, area.YMax - moved.Y), new(0, area.Y - moved.YMax), new(area.XMax - moved.X, 0), new(area.X - moved.XMax, 0),
        ];
        foreach (Vector2 step in steps)
        {
            Rect next = moved with { X = moved.X + step.X, Y = moved.Y + step.Y };
            if (staysAbove && shift.Y + step.Y < 0)
            {
                continue;
            }

            if (next.X >= view.X && next.Y >= view.Y && next.XMax <= view.XMax && next.YMax <= view.YMax)
            {
                Search(bubble, view, areas, shift + step, stepsLeft - 1, staysAbove, ref best);
            }
        }
    }

    /// <summary>Under no piece and wholly in view.</summary>
    public static bool IsClear(Rect bubble, Rect view, IReadOnlyList<Rect> areas) =>
        bubble.X >= view.X && bubble.Y >= view.Y && bubble.XMax <= view.XMax && bubble.YMax <= view.YMax
        && FindCovering(bubble, areas) is null;

    /// <summary>Indexed rather than enumerated: an interface's enumerator is boxed, and this runs for every bubble and frame.</summary>
    private static Rect? FindCovering(Rect bubble, IReadOnlyList<Rect> areas)
    {
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].Overlaps(bubble))
            {
                return areas[i];
            }
        }

        return null;
    }
}
