namespace WildQuarters.Engine;

/// <summary>
/// What a routine yields to pause. Yielding null waits for the next frame. A wait can be kept and yielded again,
/// except one that <see cref="Seconds"/> made inside a routine's step: that is the routine's own and is reused by its
/// next <see cref="Seconds"/>, so that pausing allocates nothing.
/// </summary>
public class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resumes once this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = RoutinePhase.EndOfFrame };

    public static Wait PhysicsStep { get; } = new() { Phase = RoutinePhase.PhysicsStep };

    internal RoutinePhase Phase { get; private init; }

    internal float GameDuration { get; private set; }

    internal float RealDuration { get; private init; }

    internal virtual bool IsOver => mCondition?.Invoke() ?? true;

    private Func<bool>? mCondition;

    /// <summary>The routine whose steps this thread is running, if any.</summary>
    [ThreadStatic]
    private static Routine? tStepping;

    public static Wait Seconds(float seconds) => tStepping?.OwnWait(seconds) ?? new() { GameDuration = seconds };

    public static Wait RealSeconds(float seconds) => new() { RealDuration = seconds };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { mCondition = condition };

    /// <summary>Marks <paramref name="routine"/> as the one stepping on this thread and returns the one it interrupts.</summary>
    internal static Routine? BeginStep(Routine? routine)
    {
        Routine? interrupted = tStepping;
        tStepping = routine;
        return interrupted;
    }

    internal static Wait Reusable() => new();

    internal void Reuse(float seconds) => GameDuration = seconds;

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
