namespace WildQuarters.Engine.Animation;

/// <summary>One state machine of a controller. A later layer overrides the bones that it moves, by its weight.</summary>
public sealed class AnimatorLayer
{
    public string Name = "Base";
    public float Weight = 1;

    /// <summary>The layer starts in the first of these.</summary>
    public List<AnimatorState> States = [];
    public List<StateGroup> Groups = [];

    /// <summary>Tried in this order; the first that applies is taken and runs to its end.</summary>
    public List<StateTransition> Transitions = [];
}
