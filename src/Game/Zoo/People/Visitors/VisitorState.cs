namespace WQZoo.VisitorSystem;

/// <summary>How far a visitor's day out has got.</summary>
public enum VisitorState
{
    /// <summary>On the way to the exit.</summary>
    None,
    Spawning,
    Explore,
    Observing,
    Returning,
}
