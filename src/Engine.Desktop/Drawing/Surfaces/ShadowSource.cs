namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The shadow maps that shade a surface: none, the kept one, or that and the one of what moves. The shader always reads two,
/// so the kept one stands in for the second when there is none.
/// </summary>
internal readonly record struct ShadowSource(uint Map, uint MoverMap = 0)
{
    public static ShadowSource None => default;

    public bool IsShadowed => Map != 0;
}
