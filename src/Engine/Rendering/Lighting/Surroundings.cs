namespace WildQuarters.Engine.Rendering;

/// <summary>Gives its level an atmosphere while enabled. The one enabled last holds.</summary>
public sealed class Surroundings : Component
{
    public Atmosphere Atmosphere = new();

    protected override void OnEnable() => RenderSystem.Current.ActiveSurroundings.Add(this);

    protected override void OnDisable() => RenderSystem.Current.ActiveSurroundings.Remove(this);
}
