namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A renderer of flat, see-through pieces that are made afresh for each camera: lines, pictures, text, particles.
/// </summary>
public abstract class FlatRenderer : Renderer
{
    /// <summary>What each piece shows.</summary>
    public virtual Texture? Picture => MaterialFor(0).MainTexture;

    /// <summary>False when a canvas draws it instead of a camera.</summary>
    public virtual bool IsDrawnInWorld => true;

    protected override Material DefaultMaterial => RenderSystem.Current.FlatMaterial;
}
