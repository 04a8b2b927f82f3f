namespace ZUVoriv.Tween;

/// <summary>An ease function: the value between start and end at the progress <paramref name="val"/>.</summary>
public delegate float CustomCurve(float start, float end, float val);
