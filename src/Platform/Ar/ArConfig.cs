namespace WildQuarters.Platform.Ar;

/// <summary>What a session is asked to do.</summary>
public readonly record struct ArConfig(ArPlaneFinding Planes, ArLightMode Light, bool FindsPoints);
