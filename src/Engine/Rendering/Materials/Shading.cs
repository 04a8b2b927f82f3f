namespace WildQuarters.Engine.Rendering;

/// <summary>How a shader works out a surface's colour.</summary>
public enum Shading
{
    Lit,
    Unlit,

    /// <summary>Lit, washed with "_HighlightColor" and rimmed with "_RimColor" as sharply as "_RimPower" says.</summary>
    Highlight,

    /// <summary>A white ring between "_InnerRadius" and "_OuterRadius" of the texture's middle.</summary>
    Ring,

    /// <summary>Clear but for the shadows that fall on it.</summary>
    ShadowsOnly,

    /// <summary>Clear, yet hides what is behind it.</summary>
    DepthOnly,
}
