namespace WildQuarters.Content.Sounds;

/// <summary>A small, soft reverberation: a few damped echoes whose delays share no factor.</summary>
internal static class Room
{
    /// <summary>Seconds until the echoes are too faint to hear.</summary>
    public const float RingTime = 1.2f;

    private const float Feedback = 0.78f;
    private const float Damping = 0.35f;

    private static readonly int[] mDelays = [557, 593, 641, 677, 743, 811];

    public static void Reverberate(float[] samples, float amount)
    {
        float[] dry = [.. samples];
        foreach (int delay in mDelays)
        {
            var line = new float[delay];
            float damped = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float echo = line[i % delay];
                damped = float.Lerp(echo, damped, Damping);
                line[i % delay] = dry[i] + damped * Feedback;
                samples[i] += echo * amount / mDelays.Length;
            }
        }
    }
}
