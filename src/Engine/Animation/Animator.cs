namespace WildQuarters.Engine.Animation;

/// <summary>Poses the bones under its object by running an <see cref="AnimatorController"/>.</summary>
public sealed class Animator : AnimationSource
{
    /// <summary>This body's clips, which the controller's states call for by name.</summary>
    public List<AnimationClip> Clips = [];
    public float Speed = 1;

    private AnimatorController? mController;
    private ControllerRun? mRun;

    /// <summary>Setting it starts the new controller from its first states and starting values.</summary>
    [Designer]
    public AnimatorController? Controller
    {
        get => mController;
        set
        {
            mRun?.LeaveStates();
            mRun = null;
            mController = value;
        }
    }

    public IReadOnlyList<AnimatorParameter> Parameters => Machine?.Graph.Parameters ?? [];

    /// <summary>Every clip that the controller's states play on this body.</summary>
    public IEnumerable<AnimationClip> UsedClips => Machine?.Clips.OfType<AnimationClip>() ?? [];

    public int LayerCount => Machine?.Layers.Length ?? 0;

    private ControllerRun? Machine => mRun ??= mController == null ? null : Begin(mController);

    /// <summary>The number that stands for a parameter's or a state's name, the same in every run.</summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
        {
            hash = (hash ^ letter) * 16777619;
        }

        return (int)hash;
    }

    public bool HasParameter(AnimatorKey parameter) => Machine is { } run && run.Graph.IndexOf(parameter.Hash) >= 0;

    public bool IsDrivenByCurve(AnimatorKey parameter) =>
        UsedClips.Any(clip => clip.Properties.Any(track => track.DrivesParameter && Hash(track.Property) == parameter.Hash));

    public float GetFloat(AnimatorKey parameter) => IndexOf(parameter) is >= 0 and int index ? mRun!.Values[index] : 0;

    public int GetInt(AnimatorKey parameter) => (int)GetFloat(parameter);

    /// <summary>Reads a switch, or whether a trigger is still waiting to be taken.</summary>
    public bool GetBool(AnimatorKey parameter) => GetFloat(parameter) != 0;

    public void SetFloat(AnimatorKey parameter, float value)
    {
        if (IndexOf(parameter) is >= 0 and int index)
        {
            mRun!.Values[index] = value;
        }
    }

    public void SetInt(AnimatorKey parameter, int value) => SetFloat(parameter, value);

    public void SetBool(AnimatorKey parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(AnimatorKey parameter) => SetFloat(parameter, 1);

    public void ResetTrigger(AnimatorKey parameter) => SetFloat(parameter, 0);

    public bool HasState(AnimatorKey state, int layer = 0) => LayerAt(layer)?.Find(state) is not null;

    public StateSnapshot CurrentState(int layer = 0) => LayerAt(layer)?.Current ?? default;

    /// <summary>The state being faded into; no state outside a transition.</summary>
    public StateSnapshot NextState(int layer = 0) => LayerAt(layer)?.Next ?? default;

    public bool InTransition(int layer = 0) => LayerAt(layer)?.InTransition ?? false;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Math.Clamp(weight, 0, 1);

    /// <summary>Jumps to a state, <paramref name="progress"/> of the way through its clip.</summary>
    public void Play(AnimatorKey state, int layer = 0, float progress = 0) => FadeTo(state, 0, layer, progress);

    public void FadeTo(AnimatorKey state, float seconds, int layer = 0, float progress = 0)
    {
        if (LayerAt(layer) is { } run && run.Find(state) is { } node)
        {
            run.GoTo(node, seconds, progress);
        }
        else
        {
            Log.Warning($"Animator {Name} has no state {state} on layer {layer}.");
        }
    }

    /// <summary>This animator's own copies of the controller's behaviours.</summary>
    public IEnumerable<T> GetBehaviours<T>() => Machine?.Behaviours.OfType<T>() ?? [];

    /// <summary>Leaves the present states and goes back to the first ones and the starting values.</summary>
    public void Restart()
    {
        mRun?.LeaveStates();
        mRun?.Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SceneObject.ActiveInHierarchy)
        {
            Restart();
        }
    }

    private protected override bool Advance(float seconds)
    {
        foreach (LayerRun layer in Machine?.Layers ?? [])
        {
            layer.Advance(seconds * Speed);
        }

        return mRun is not null;
    }

    private protected override void Pose()
    {
        foreach (LayerRun layer in mRun!.Layers)
        {
            if (layer.Weight > 0)
            {
                layer.AddPose(Rig);
            }
        }

        Rig.Apply(restUnkeyed: true);
    }

    private ControllerRun Begin(AnimatorController controller)
    {
        var run = new ControllerRun(this, controller);
        foreach (AnimationClip clip in run.Clips.OfType<AnimationClip>())
        {
            Rig.Bind(clip);
        }

        return run;
    }

    private LayerRun? LayerAt(int layer) =>
        Machine is { } run && layer >= 0 && layer < run.Layers.Length ? run.Layers[layer] : null;

    private int IndexOf(AnimatorKey parameter)
    {
        int index = Machine?.Graph.IndexOf(parameter.Hash) ?? ControllerGraph.NoParameter;
        if (index == ControllerGraph.NoParameter)
        {
            Log.Warning($"Animator {Name} has no parameter {parameter}.");
        }

        return index;
    }
}
