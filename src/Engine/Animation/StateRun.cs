namespace WildQuarters.Engine.Animation;

/// <summary>One animator's passage through one state.</summary>
internal struct StateRun(StateNode node, float progress)
{
    public readonly StateNode? Node = node;
    public float Progress = progress;
}
