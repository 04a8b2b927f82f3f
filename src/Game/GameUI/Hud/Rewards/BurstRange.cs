namespace WQZoo.RewardImage;

/// <summary>How many particles show an amount that lies within a range.</summary>
public sealed class BurstRange
{
    public const float DefaultCount = 10;

    public MinMax _MinMax = new(0, 10_000_000);

    /// <summary>How many coins or gems fly for an amount in this range.</summary>
    public float _ParticleCount = DefaultCount;
}
