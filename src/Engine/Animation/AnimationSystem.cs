namespace WildQuarters.Engine.Animation;

/// <summary>
/// Steps every enabled animator and clip player, between the updates and the late updates. Animators pose first: they
/// put what they no longer key back at rest, so a clip player on the same body poses over them and is not undone.
/// </summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<AnimationSource> mSources = [];
    private readonly List<AnimationSource> mThisFrame = [];

    public void Add(AnimationSource source) => mSources.Add(source);

    public void Remove(AnimationSource source) => mSources.Remove(source);

    protected internal override void AfterUpdate()
    {
        // Events and behaviours may switch sources on and off meanwhile.
        mThisFrame.Clear();
        mThisFrame.AddRange(mSources);
        float seconds = Time.Delta;
        Tick(seconds, animators: true);
        Tick(seconds, animators: false);
    }

    private void Tick(float seconds, bool animators)
    {
        foreach (AnimationSource source in mThisFrame)
        {
            try
            {
                if ((source is Animator) == animators && source.IsActiveAndEnabled)
                {
                    source.Tick(seconds);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, source);
            }
        }
    }
}
