namespace WildQuarters.Engine.Animation;

/// <summary>How far an animator has got through a state. The default value is no state at all.</summary>
public readonly struct StateSnapshot
{
    private readonly StateNode? mNode;

    internal StateSnapshot(StateNode node) => mNode = node;

    public string Name => mNode?.State.Name ?? "";

    /// <summary>Seconds for one pass; 0 without a clip.</summary>
    public float Length { get; internal init; }

    /// <summary>Passes played so far: 1 at the clip's end, and counting on after it.</summary>
    public float Progress { get; internal init; }
    public bool Loops { get; internal init; }

    /// <summary>The state's clip; of a blend, the one that shows most.</summary>
    public AnimationClip? Clip { get; internal init; }

    /// <summary>The state's share of the layer, which is below 1 only during a transition.</summary>
    public float Weight { get; internal init; }

    /// <summary>Matches the state's name, or its path such as "Base.Walk".</summary>
    public bool Is(string name) => mNode is not null && (mNode.State.Name == name || mNode.Path == name);

    public bool HasTag(string tag) => mNode is not null && tag.Length > 0 && mNode.State.Tag == tag;
}
