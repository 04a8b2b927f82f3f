namespace WildQuarters.Engine.Animation;

/// <summary>The type of an animator parameter. Stored settings rely on these numbers.</summary>
public enum ParameterKind
{
    None = 0,
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}
