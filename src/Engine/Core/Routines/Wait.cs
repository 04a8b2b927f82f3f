namespace WildQuarters.Engine;

/// <summary>
/// What a routine yields to pause. Yielding null waits for the next frame. A wait can be kept and yielded again.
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

    internal float GameDuration { get; private init; }

    internal float RealDuration { get; private init; }

    internal virtual bool IsOver => mCondition?.Invoke() ?? true;

    private Func<bool>? mCondition;

    public static Wait Seconds(float seconds) => new() { GameDuration = seconds };

    public static Wait RealSeconds(float seconds) => new() { RealDuration = seconds };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { mCondition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
