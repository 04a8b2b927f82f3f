namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A vertex as the shaders read it.</summary>
internal record struct GpuVertex(Vector3 Position, Vector3 Normal, Rgba Color, Vector2 Uv, Rgba Bones = default)
{
    public static GpuVertex Of(MeshData mesh, int index) => new(
        mesh.Vertices[index],
        index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY,
        index < mesh.Colors.Length ? mesh.Colors[index] : Rgba.White,
        index < mesh.Uvs.Length ? mesh.Uvs[index] : default,
        index < mesh.Bones.Length ? Pack(mesh.Bones[index]) : default);

    private static Rgba Pack(BoneBlend blend) => new(blend.First, blend.Second, blend.Share, 0);
}
