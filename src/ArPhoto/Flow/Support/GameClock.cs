namespace ZERezedAD;

/// <summary>The mode's own clock, which a pause slows. Without a game it is the engine's frame time, standing at 0.</summary>
internal static class GameClock
{
    /// <summary>How fast things glow and fade back, in radians a second.</summary>
    public const float cEmissiveSpeed = 5;

    public static float Now => GameManager.Singleton != null ? GameManager.Singleton.GameTime : 0;

    public static float Delta => GameManager.Singleton != null ? GameManager.Singleton.DeltaTime : Time.Delta;

    /// <summary>True, and winds the timer on, when it has run out. A timer starts at -1.</summary>
    public static bool IsDue(ref float timer, float interval)
    {
        bool due = timer < Now;
        timer = due ? Now + interval : timer;
        return due;
    }

    /// <summary>The wave that things glow by: 0 to 1 and back, about once a second.</summary>
    public static float Pulse(float time) => MathF.Sin(time * cEmissiveSpeed) * 0.5f + 0.5f;
}
