namespace ZUVoriv.Tween;

/// <summary>Called once when a tween completes; its argument is always null.</summary>
public delegate void OnAnimationCompleteCallback(object? o);
