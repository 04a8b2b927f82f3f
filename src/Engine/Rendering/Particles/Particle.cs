namespace WildQuarters.Engine.Rendering;

/// <summary>One living particle, in its system's space or the world's.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees, and degrees a second.</summary>
    public float Angle;
    public float Spin;
}
