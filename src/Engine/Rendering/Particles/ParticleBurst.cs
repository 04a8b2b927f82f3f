namespace WildQuarters.Engine.Rendering;

/// <summary>Particles let out all at once.</summary>
public sealed class ParticleBurst
{
    /// <summary>Seconds into the system's run.</summary>
    public float Time;
    public float Count = 10;

    /// <summary>How many times it goes off, and the seconds between them.</summary>
    public int Cycles = 1;
    public float Interval = 0.1f;
}
