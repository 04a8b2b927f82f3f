namespace WildQuarters.Engine.Animation;

/// <summary>A state with its parameters, clips and ways out resolved to indices.</summary>
internal sealed class StateNode
{
    public required AnimatorState State { get; init; }
    public required StateGroup? Group { get; init; }
    public required string Path { get; init; }
    public required int Hash { get; init; }
    public required int SpeedBy { get; init; }
    public required int OffsetBy { get; init; }
    public required int TimeBy { get; init; }
    public required int BlendBy { get; init; }
    public required Condition[] Entry { get; init; }

    /// <summary>Clip slots in rising order of their blend values; just one for a plain state.</summary>
    public required (int Slot, float At)[] Clips { get; init; }

    /// <summary>Behaviour slots: the group's, then the state's own.</summary>
    public required int[] Behaviours { get; init; }
    public List<TransitionEdge> Exits { get; } = [];
}
