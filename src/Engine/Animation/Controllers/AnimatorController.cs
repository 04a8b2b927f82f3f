namespace WildQuarters.Engine.Animation;

/// <summary>A state machine for an <see cref="Animator"/>. It names its clips, so one controller serves many bodies.</summary>
public sealed class AnimatorController : Asset
{
    /// <summary>Parameters by type, each with its starting value.</summary>
    public Dictionary<string, float> Floats = [];
    public Dictionary<string, int> Ints = [];
    public Dictionary<string, bool> Bools = [];
    public List<string> Triggers = [];
    public List<AnimatorLayer> Layers = [];

    /// <summary>Clips for the names that the animator's own list does not supply.</summary>
    public List<AnimationClip> Clips = [];

    private ControllerGraph? mGraph;

    /// <summary>The controller with its names resolved. Throws when one of them leads nowhere.</summary>
    internal ControllerGraph Graph => mGraph ??= new ControllerGraph(this);

    protected internal override void OnLoaded() => mGraph = new ControllerGraph(this);
}
