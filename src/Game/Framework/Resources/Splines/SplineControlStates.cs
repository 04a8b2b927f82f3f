namespace ZUVoriv;

/// <summary>The step that a speed zone has its follower in.</summary>
public enum SplineControlStates
{
    NONE,
    SLOW,
    HALT,
    ACCELERATE,
}
