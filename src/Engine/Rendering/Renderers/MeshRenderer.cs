namespace WildQuarters.Engine.Rendering;

/// <summary>Draws a mesh where its object is. Left disabled, it still offers the mesh and its bounds.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds LocalBounds => Mesh == null ? default : Mesh.Bounds;

    protected override int SectionCount => Mesh == null ? 1 : Mesh.SectionCount;
}
