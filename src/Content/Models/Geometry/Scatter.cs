namespace WildQuarters.Content.Models;

/// <summary>Random numbers that depend on their seed alone, on every machine and runtime.</summary>
internal sealed class Scatter(int seed)
{
    private uint mState = (uint)seed * 2654435761 + 12345;

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        mState = mState * 747796405 + 2891336453;
        uint mixed = ((mState >> (int)((mState >> 28) + 4)) ^ mState) * 277803737;
        return ((mixed >> 22) ^ mixed) % (1 << 24) / (float)(1 << 24);
    }

    public float Between(float low, float high) => float.Lerp(low, high, Next());
}
