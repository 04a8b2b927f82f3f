namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The shadow maps that shade a surface: none, the kept one, or that and the one of what moves. A surface with no map of
/// what moves reads the kept one alone, once for each pixel.
/// </summary>
internal readonly record struct ShadowSource(uint Map, uint MoverMap = 0)
{
    public static ShadowSource None => default;

    public bool IsShadowed => Map != 0;
}
