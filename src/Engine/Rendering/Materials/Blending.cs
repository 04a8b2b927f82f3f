namespace WildQuarters.Engine.Rendering;

/// <summary>How a surface combines with what is already drawn.</summary>
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}
