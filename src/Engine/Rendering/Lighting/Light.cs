namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A sun, shining along its object's forward axis. A camera is lit by the brightest one that reaches its layers.
/// </summary>
public sealed class Light : Component
{
    public Color Color = Daylight.Sun;
    public float Intensity = 1;
    public LightShadows Shadows = LightShadows.Soft;

    /// <summary>The layers it lights.</summary>
    public LayerMask CullingMask = ~0;

    protected override void OnEnable() => RenderSystem.Current.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Remove(this);
}
