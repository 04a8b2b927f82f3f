namespace WildQuarters.Engine.Animation;

/// <summary>Plays clips by name, with cross-fades but no state machine.</summary>
public sealed class ClipPlayer : AnimationSource
{
    /// <summary>The clip played when none is named.</summary>
    public AnimationClip? Clip;

    /// <summary>The clips it starts with. Code adds others through <see cref="AddClip"/>.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>Starts <see cref="Clip"/> whenever the player is switched on.</summary>
    public bool PlayAtStart = true;

    private List<ClipState>? mStates;
    private ClipWrap mWrap;

    /// <summary>Setting it sets the wrap of every clip of the player.</summary>
    [Designer]
    public ClipWrap Wrap
    {
        get => mWrap;
        set
        {
            mWrap = value;
            mStates?.ForEach(state => state.Wrap = value);
        }
    }

    public IReadOnlyList<ClipState> States => StateList;

    public bool IsPlayingAny => StateList.Exists(state => state.IsPlaying);

    private List<ClipState> StateList => mStates ??=
        [.. Clips.Append(Clip).OfType<AnimationClip>().Distinct()
            .Select(clip => new ClipState(clip.Name, clip) { Wrap = mWrap })];

    public ClipState? this[string name]
    {
        get
        {
            foreach (ClipState state in StateList)
            {
                if (state.Name == name)
                {
                    return state;
                }
            }

            return null;
        }
    }

    public bool HasClip(string name) => this[name] is not null;

    public bool IsPlaying(string name) => this[name] is { IsPlaying: true };

    public void AddClip(AnimationClip clip, string name)
    {
        RemoveClip(name);
        StateList.Add(new ClipState(name, clip) { Wrap = mWrap });
    }

    public void RemoveClip(string name) => StateList.RemoveAll(state => state.Name == name);

    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays the clip in place of the others of its layer. One that is already playing carries on.</summary>
    public bool Play(string name) => FadeTo(name, 0);

    public bool FadeTo(string name, float seconds = 0.3f)
    {
        if (this[name] is not { } chosen)
        {
            Log.Warning($"Clip player {Name} has no clip {name}.");
            return false;
        }

        foreach (ClipState state in StateList)
        {
            if (state != chosen && state.Layer == chosen.Layer && state.IsPlaying)
            {
                state.FadeTo(0, seconds);
            }
        }

        chosen.Start(seconds);
        return true;
    }

    public void Stop() => StateList.ForEach(state => state.Stop());

    public void Stop(string name) => this[name]?.Stop();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayAtStart && !IsPlayingAny)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SceneObject.ActiveInHierarchy)
        {
            Stop();
        }
    }

    private protected override bool Advance(float seconds)
    {
        bool needsPose = false;
        for (int i = 0; i < StateList.Count; i++)
        {
            ClipState state = StateList[i];
            state.Advance(seconds, SceneObject);
            needsPose |= state.NeedsPose;
        }

        return needsPose;
    }

    private protected override void Pose()
    {
        for (int layer = LayerAbove(int.MinValue); layer != int.MaxValue; layer = LayerAbove(layer))
        {
            foreach (ClipState state in StateList)
            {
                if (state.NeedsPose && state.Layer == layer)
                {
                    Rig.Add(state.Clip, AnimationClip.PhaseAt(state.Progress, state.EffectiveWrap), state.Weight);
                }
            }

            Rig.EndLayer(1);
        }

        Rig.Apply(restUnkeyed: false);
    }

    private int LayerAbove(int layer)
    {
        int next = int.MaxValue;
        foreach (ClipState state in StateList)
        {
            next = state.Layer > layer ? Math.Min(next, state.Layer) : next;
        }

        return next;
    }
}
