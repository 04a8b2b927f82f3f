namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Everything about a mesh renderer that a merged copy of it, or a kept shadow, depends on.</summary>
internal readonly record struct Appearance(
    Matrix4x4 ToWorld, int MeshId, int MeshVersion, int Materials, int Layer, bool CastsShadows, bool ReceivesShadows)
{
    public static Appearance Of(MeshRenderer renderer, Mesh mesh)
    {
        int materials = 0;
        foreach (Material material in renderer.SharedMaterials)
        {
            materials = material == null
                ? materials
                : HashCode.Combine(materials, material.Id, material.Version, material.RenderQueue);
        }

        return new Appearance(
            renderer.Transform.LocalToWorld,
            mesh.Id,
            mesh.Version,
            materials,
            renderer.SceneObject.Layer,
            renderer.CastShadows,
            renderer.ReceiveShadows);
    }
}
