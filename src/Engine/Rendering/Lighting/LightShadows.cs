namespace WildQuarters.Engine.Rendering;

/// <summary>The shadows a light casts.</summary>
public enum LightShadows
{
    None,
    Soft,
}
