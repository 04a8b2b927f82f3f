namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>What a variant of the surface shader does. Each is a define of the same name there.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Lit = 1 << 1,
    Shadowed = 1 << 2,
    Textured = 1 << 3,
    Highlight = 1 << 4,
    Ring = 1 << 5,
    ShadowsOnly = 1 << 6,
    DepthOnly = 1 << 7,
    Fog = 1 << 8,
    Additive = 1 << 9,
    Regions = 1 << 10,
    FirstDecal = 1 << 11,
    SecondDecal = 1 << 12,
    Shine = 1 << 13,
    ThirdDecal = 1 << 14,
    FourthDecal = 1 << 15,
    MoverShadows = 1 << 16,

    /// <summary>Skinned, with each vertex following only the bone it follows most.</summary>
    OneBone = 1 << 17,
}
