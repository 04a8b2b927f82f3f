namespace ZUVoriv.Tween;

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    NONE,
    RUNNING,
    PAUSE,
    DONE,
}
