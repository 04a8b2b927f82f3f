namespace WildQuarters.Engine.Navigation;

/// <summary>Whether a path reaches its goal, stops as near as it can, or could not start.</summary>
public enum PathStatus
{
    None,
    Partial,
    Complete,
}
