namespace WildQuarters.Engine.Rendering;

/// <summary>A mesh's arrays. All but the vertices and triangles may be empty.</summary>
public sealed class MeshData
{
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public Rgba[] Colors = [];
    public BoneBlend[] Bones = [];

    /// <summary>The <see cref="ColorRegion"/> of each vertex, or none for all.</summary>
    public byte[] Regions = [];

    /// <summary>
    /// The bones' names, in the order of the bind poses, the first being the model's root. A renderer finds its bones by
    /// them, so meshes made for one skeleton can take each other's place.
    /// </summary>
    public string[] BoneNames = [];

    /// <summary>For each bone, from the mesh's space to the bone's, in the pose it was modelled in.</summary>
    public Matrix4x4[] BindPoses = [];

    /// <summary>Three vertex indices a triangle, clockwise as seen from its front.</summary>
    public int[] Triangles = [];

    /// <summary>Where in the triangles the second and each later material's share begins.</summary>
    public int[] SectionStarts = [];

    /// <summary>A vertex and its normal, moved by the matrices of its bones.</summary>
    public (Vector3 Position, Vector3 Normal) Posed(int vertex, ReadOnlySpan<Matrix4x4> skin)
    {
        BoneBlend blend = Bones[vertex];
        Matrix4x4 matrix = Matrix4x4.Lerp(skin[blend.First], skin[blend.Second], blend.Share / 255f);
        Vector3 normal = Vector3.TransformNormal(Normals[vertex], matrix);
        return (Vector3.Transform(Vertices[vertex], matrix), Vector3.Normalize(normal));
    }
}
