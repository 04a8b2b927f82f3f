namespace WildQuarters.Engine.Animation;

/// <summary>States that transitions can name as one, and that share behaviours.</summary>
public sealed class StateGroup
{
    public string Name = "";
    public List<AnimatorState> States = [];
    public List<StateBehaviour> Behaviours = [];
}
