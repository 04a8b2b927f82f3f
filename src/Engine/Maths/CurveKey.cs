namespace WildQuarters.Engine;

/// <summary>A point of a curve. Without slopes of its own, the curve runs straight to the neighbouring keys.</summary>
public record struct CurveKey(float Time, float Value, float? InSlope = null, float? OutSlope = null);
