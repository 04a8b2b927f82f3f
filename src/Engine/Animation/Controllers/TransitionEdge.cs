namespace WildQuarters.Engine.Animation;

/// <summary>A transition with its names resolved. <paramref name="Group"/> is set when it leads to a whole group.</summary>
internal sealed record TransitionEdge(StateNode[] Targets, StateGroup? Group, Condition[] Conditions, float After, float Fade);
