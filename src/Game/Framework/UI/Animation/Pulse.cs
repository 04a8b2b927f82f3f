namespace ZUVoriv.UI;

/// <summary>Swings between a rest state (0) and a target state (1).</summary>
internal struct Pulse
{
    private float mTime;

    /// <summary>The end last reached is the target.</summary>
    public bool IsAtTarget { get; private set; }

    /// <summary>Moves on by one frame and gives the blend between the two states.</summary>
    public float Advance(float secondsPerSwing)
    {
        mTime += Time.Delta;
        if (mTime >= secondsPerSwing)
        {
            mTime = 0;
            IsAtTarget = !IsAtTarget;
        }

        float travelled = mTime == 0 ? 0 : mTime / secondsPerSwing;
        return IsAtTarget ? 1 - travelled : travelled;
    }
}
