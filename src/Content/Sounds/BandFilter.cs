namespace WildQuarters.Content.Sounds;

/// <summary>A band-pass filter that stays stable while its centre moves (the trapezoidal state-variable form).</summary>
internal struct BandFilter
{
    private float mBandState;
    private float mLowState;

    /// <summary>The centre is in cycles a sample.</summary>
    public float Next(float input, float centre, float resonance)
    {
        float gain = MathF.Tan(MathF.PI * Math.Min(centre, 0.45f));
        float band = (mBandState + gain * (input - mLowState)) / (1 + gain * (gain + 1 / resonance));
        mBandState = 2 * band - mBandState;
        mLowState += 2 * gain * band;
        return band;
    }
}
