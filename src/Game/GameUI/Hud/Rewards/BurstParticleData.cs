namespace WQZoo.RewardImage;

/// <summary>How a reward bursts out and flies to its counter.</summary>
public sealed class BurstParticleData
{
    /// <summary>A template with a ParticleBurstController.</summary>
    public SceneObject? _Particle;

    /// <summary>Seconds that the amount floats for, and its rise in a second.</summary>
    public float _AmountFloatTime = 3;
    public float _AmountFloatSpeed = 2;

    /// <summary>Seconds of flight, and seconds on the spot before it.</summary>
    public float _Duration = 2.5f;
    public float _PauseTime = 1;

    public BurstRange[] _BurstRange = [new()];

    public float GetParticleCount(int value) =>
        Array.Find(_BurstRange, range => range._MinMax.IsInRange(value))?._ParticleCount ?? BurstRange.DefaultCount;
}
