namespace WildQuarters.Engine;

/// <summary>The clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public static int Frame => Clock.Frame;

    public static float Now => (float)Clock.Now;

    /// <summary>The game time this frame covers; inside a physics step, that step's.</summary>
    public static float Delta => Clock.InPhysicsStep ? Clock.PhysicsDelta : Clock.Delta;

    public static float RealNow => (float)Clock.RealNow;

    /// <summary><see cref="RealNow"/> without the loss of precision.</summary>
    public static TimeSpan SinceStart => TimeSpan.FromSeconds(Clock.RealNow);

    public static float RealDelta => Clock.RealDelta;

    public static float SinceLevelLoad => (float)(Clock.Now - Clock.LevelLoadedAt);

    /// <summary>The device's own idea of the date, which the player can change.</summary>
    public static DateTime DeviceUtcNow => World.Current.Options.DeviceClock.GetUtcNow().UtcDateTime;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static float PhysicsDelta
    {
        get => Clock.PhysicsDelta;
        set => Clock.PhysicsDelta = Math.Max(0.0001f, value);
    }

    private static Clock Clock => World.Current.Clock;
}
