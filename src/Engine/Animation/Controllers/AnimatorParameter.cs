namespace WildQuarters.Engine.Animation;

/// <summary>A parameter of a controller. <paramref name="Default"/> is 0 or 1 for a switch.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default)
{
    public int Hash { get; } = Animator.Hash(Name);
}
