namespace WildQuarters.Platform.Ar;

/// <summary>What a session is asked to do. A missing image group means no pictures are looked for.</summary>
public readonly record struct ArConfig(
    ArPlaneFinding Planes,
    ArLightMode Light,
    bool FindsPoints,
    ArWorldAlignment Alignment = ArWorldAlignment.Gravity,
    bool AutoFocus = true,
    string? ImageGroup = null);
