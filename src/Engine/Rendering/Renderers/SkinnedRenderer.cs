namespace WildQuarters.Engine.Rendering;

/// <summary>Draws a mesh bent by bones, which are ordinary scene objects. Its bounds are those of the modelled pose.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    public const int MostBones = 48;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones = [];

    /// <summary>Fills in, for each bone, the matrix from the mesh's space to the world. Returns how many there are.</summary>
    public int GetSkin(Span<Matrix4x4> skin)
    {
        Matrix4x4[] bindPoses = Mesh == null ? [] : Mesh.Data.BindPoses;
        for (int i = 0; i < bindPoses.Length; i++)
        {
            skin[i] = i < Bones.Length && Bones[i] != null ? bindPoses[i] * Bones[i].LocalToWorld : Transform.LocalToWorld;
        }

        return bindPoses.Length;
    }

    /// <summary>A still copy of the mesh in its present pose, in this object's space.</summary>
    public Mesh Bake()
    {
        MeshData source = Mesh == null ? new MeshData() : Mesh.Data;
        var skin = new Matrix4x4[source.BindPoses.Length];
        GetSkin(skin);
        Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal);
        skin = Array.ConvertAll(skin, matrix => matrix * toLocal);
        var posed = Enumerable.Range(0, source.Vertices.Length).Select(vertex => source.Posed(vertex, skin)).ToList();
        return new Mesh(new MeshData
        {
            Vertices = [.. posed.Select(vertex => vertex.Position)],
            Normals = [.. posed.Select(vertex => vertex.Normal)],
            Uvs = source.Uvs,
            Colors = source.Colors,
            Triangles = source.Triangles,
            SectionStarts = source.SectionStarts,
        });
    }
}
