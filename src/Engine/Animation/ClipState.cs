namespace WildQuarters.Engine.Animation;

/// <summary>How one clip of a <see cref="ClipPlayer"/> is playing.</summary>
public sealed class ClipState(string name, AnimationClip clip)
{
    private float mTargetWeight;
    private float mFadeRate;
    private bool mStopsAtNothing;

    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public bool IsPlaying { get; set; }

    /// <summary>Seconds played, counting on through loops.</summary>
    public float Time { get; set; }
    public float Speed { get; set; } = 1;
    public float Weight { get; set; }

    /// <summary>Starting a clip stops only those of its own layer; a higher layer overrides a lower one.</summary>
    public int Layer { get; set; }
    public ClipWrap Wrap { get; set; }

    /// <summary>Additive clips are laid over the finished blend, after every layer.</summary>
    public ClipBlending Blending { get; set; }

    public float Length => Clip.Length;

    /// <summary>Passes played so far. A clip that played once to its end stays at 1 until it is started again.</summary>
    public float Progress
    {
        get => Length > 0 ? Time / Length : 1;
        set => Time = value * Length;
    }

    /// <summary>The last pose of a clip that has just ended still has to be shown.</summary>
    internal bool NeedsPose { get; private set; }

    internal ClipWrap EffectiveWrap => Wrap == ClipWrap.Default ? Clip.Wrap : Wrap;

    private bool IsPastEnd => Speed >= 0 ? Time >= Length : Time <= 0;

    internal void Start(float fade) => Start(1, fade, stopsAtNothing: true);

    internal void Start(float weight, float fade, bool stopsAtNothing)
    {
        if (!IsPlaying)
        {
            Time = !IsPastEnd ? Time : Speed >= 0 ? 0 : Length;
            Weight = 0;
            IsPlaying = true;
        }

        FadeTo(weight, fade, stopsAtNothing);
    }

    internal void Stop()
    {
        IsPlaying = false;
        NeedsPose = false;
        Time = 0;
        Weight = 0;
        mFadeRate = 0;
    }

    /// <summary>A fade to nothing stops the clip, unless it is a blend, which leaves it playing unweighted.</summary>
    internal void FadeTo(float weight, float seconds, bool stopsAtNothing = true)
    {
        mStopsAtNothing = stopsAtNothing;
        mTargetWeight = weight;
        mFadeRate = seconds > 0 ? 1 / seconds : 0;
        if (seconds <= 0)
        {
            ArriveAtWeight();
        }
    }

    internal void Advance(float seconds, SceneObject target)
    {
        NeedsPose = IsPlaying;
        if (!IsPlaying)
        {
            return;
        }

        float before = Progress;
        Time += seconds * Speed;
        float after = Progress;
        if (EffectiveWrap is ClipWrap.Default or ClipWrap.Once && IsPastEnd)
        {
            Time = Math.Clamp(Time, 0, Length);
            IsPlaying = false;
        }

        StepFade(seconds);
        Clip.SendEvents(target, before, after, EffectiveWrap is ClipWrap.Loop or ClipWrap.PingPong);
    }

    private void StepFade(float seconds)
    {
        if (mFadeRate > 0)
        {
            Weight = Maths.MoveTowards(Weight, mTargetWeight, mFadeRate * seconds);
            if (Weight == mTargetWeight || !IsPlaying)
            {
                ArriveAtWeight();
            }
        }
    }

    private void ArriveAtWeight()
    {
        Weight = mTargetWeight;
        mFadeRate = 0;
        if (Weight == 0 && mStopsAtNothing)
        {
            Stop();
        }
    }
}
