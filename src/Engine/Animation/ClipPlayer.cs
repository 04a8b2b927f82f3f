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

    private readonly List<QueuedClip> mQueue = [];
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

    /// <summary>Plays the clip in place of the others of its layer, or of all others. One that is playing carries on.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer) => FadeTo(name, 0, mode);

    /// <summary>Fades the clip in while those it replaces fade out.</summary>
    public bool FadeTo(string name, float seconds = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (Find(name) is not { } chosen)
        {
            return false;
        }

        foreach (ClipState state in StateList)
        {
            if (state != chosen && state.IsPlaying && Replaces(chosen, state, mode))
            {
                state.FadeTo(0, seconds);
            }
        }

        chosen.Start(seconds);
        return true;
    }

    /// <summary>Plays the clip once those it would replace have ended, or at once.</summary>
    public bool PlayQueued(string name, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer) =>
        FadeToQueued(name, 0, queue, mode);

    /// <summary>Fades the clip in once those it would replace have ended, or at once.</summary>
    public bool FadeToQueued(
        string name, float seconds = 0.3f, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (Find(name) is null)
        {
            return false;
        }

        if (queue == QueueMode.PlayNow)
        {
            return FadeTo(name, seconds, mode);
        }

        mQueue.Add(new QueuedClip(name, seconds, mode));
        return true;
    }

    /// <summary>
    /// Moves one clip's weight towards another, leaving the rest alone. A clip blended to nothing plays on, unweighted.
    /// </summary>
    public bool Blend(string name, float weight = 1, float seconds = 0.3f)
    {
        if (Find(name) is not { } chosen)
        {
            return false;
        }

        chosen.Start(weight, seconds, stopsAtNothing: false);
        return true;
    }

    /// <summary>Stops every clip and forgets the queue.</summary>
    public void Stop()
    {
        mQueue.Clear();
        StateList.ForEach(state => state.Stop());
    }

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

        return StartDueClips() | needsPose;
    }

    private protected override void Pose()
    {
        for (int layer = LayerAbove(int.MinValue); layer != int.MaxValue; layer = LayerAbove(layer))
        {
            foreach (ClipState state in StateList)
            {
                if (state.NeedsPose && state.Layer == layer && state.Blending == ClipBlending.Blend)
                {
                    Rig.Add(state.Clip, AnimationClip.PhaseAt(state.Progress, state.EffectiveWrap), state.Weight);
                }
            }

            Rig.EndLayer(1);
        }

        foreach (ClipState state in StateList)
        {
            if (state.NeedsPose && state.Blending == ClipBlending.Additive)
            {
                Rig.AddOnTop(state.Clip, AnimationClip.PhaseAt(state.Progress, state.EffectiveWrap), state.Weight);
            }
        }

        Rig.Apply(restUnkeyed: false);
    }

    private static bool Replaces(ClipState chosen, ClipState other, PlayMode mode) =>
        mode == PlayMode.StopAll || other.Layer == chosen.Layer;

    private ClipState? Find(string name)
    {
        ClipState? found = this[name];
        if (found is null)
        {
            Log.Warning($"Clip player {Name} has no clip {name}.");
        }

        return found;
    }

    /// <summary>Starts, in the order they were queued, the clips whose turn has come. Returns whether any started.</summary>
    private bool StartDueClips()
    {
        bool started = false;
        for (int i = 0; i < mQueue.Count; i++)
        {
            QueuedClip queued = mQueue[i];
            if (this[queued.Name] is not { } chosen)
            {
                mQueue.RemoveAt(i--);
            }
            else if (!StateList.Exists(state => state.IsPlaying && Replaces(chosen, state, queued.Mode)))
            {
                mQueue.RemoveAt(i--);
                chosen.Start(queued.Fade);
                started = true;
            }
        }

        return started;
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
