namespace WQZoo.WorldWatch;

/// <summary>Where a sliding panel lies when closed and when open, and the seconds between.</summary>
public readonly record struct TweenInfo(Vector2 _StartPos, Vector2 _EndPos, float _Duration);
