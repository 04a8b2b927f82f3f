namespace WildQuarters.Engine;

/// <summary>A world's clocks, kept in double precision so that a long session does not drift.</summary>
internal sealed class Clock
{
    /// <summary>A stall longer than this is not made up for in game time.</summary>
    private const float LongestFrame = 1 / 3f;

    private double mPhysicsNow;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public float PhysicsDelta { get; set; } = 0.02f;
    public double LevelLoadedAt { get; set; }
    public bool InPhysicsStep { get; set; }

    public void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        RealNow += realSeconds;
        Delta = Math.Min(realSeconds, LongestFrame) * Scale;
        Now += Delta;
    }

    public void AdvancePaused(float realSeconds) => RealNow += realSeconds;

    public bool TryTakePhysicsStep()
    {
        InPhysicsStep = mPhysicsNow + PhysicsDelta <= Now;
        if (InPhysicsStep)
        {
            mPhysicsNow += PhysicsDelta;
        }

        return InPhysicsStep;
    }
}
