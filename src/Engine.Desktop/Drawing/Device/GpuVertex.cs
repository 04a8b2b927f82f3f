namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>A vertex as the shaders read it. The fourth byte of its bones is its colour region.</summary>
internal record struct GpuVertex(Vector3 Position, Vector3 Normal, Rgba Color, Vector2 Uv, Rgba Bones = default)
{
    public static GpuVertex Of(MeshData mesh, int index) => new(
        mesh.Vertices[index],
        index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY,
        index < mesh.Colors.Length ? mesh.Colors[index] : Rgba.White,
        index < mesh.Uvs.Length ? mesh.Uvs[index] : default,
        Pack(index < mesh.Bones.Length ? mesh.Bones[index] : default, index < mesh.Regions.Length ? mesh.Regions[index] : (byte)0));

    private static Rgba Pack(BoneBlend blend, byte region) => new(blend.First, blend.Second, blend.Share, region);
}
