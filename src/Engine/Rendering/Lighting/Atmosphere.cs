namespace WildQuarters.Engine.Rendering;

/// <summary>The light that comes from all around, and the fog.</summary>
public sealed class Atmosphere
{
    /// <summary>Light on what faces up.</summary>
    public Color SkyLight = Daylight.Sky;

    /// <summary>Light on what faces down.</summary>
    public Color GroundLight = Daylight.Ground;
    public bool Fog;
    public Color FogColor = new(0.76f, 0.9f, 0.98f, 1);

    /// <summary>Fog hides about two thirds of a thing at a distance of 1 / density.</summary>
    public float FogDensity = 0.01f;

    /// <summary>How far from the camera shadows are drawn, where nearer is sharper; 0 goes by the camera's height.</summary>
    public float ShadowDistance;

    public static Atmosphere Current => RenderSystem.Current.Atmosphere;
}
