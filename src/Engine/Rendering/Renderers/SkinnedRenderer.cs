namespace WildQuarters.Engine.Rendering;

/// <summary>
/// Draws a mesh bent by bones, which are ordinary scene objects. Its bounds are those of the modelled pose. Given a
/// <see cref="RootBone"/>, it finds its bones under it by the names its mesh gives, so that a part made for a skeleton
/// can be worn by any body of that skeleton, and swapping one such mesh for another keeps the pose.
/// </summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    public const int MostBones = 48;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones = [];

    /// <summary>The skeleton to find the bones in: its root, which is the first bone.</summary>
    public Transform? RootBone;

    private string[] mBoundNames = [];

    /// <summary>Finds the mesh's bones under <see cref="RootBone"/>, which becomes that root. A missing one is logged.</summary>
    public void BindTo(Transform root)
    {
        RootBone = root;
        string[] names = Mesh == null ? [] : Mesh.Data.BoneNames;
        var bones = new Transform[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            Transform? bone = i == 0 ? root : FindBone(root, names[i]);
            if (bone == null)
            {
                Log.Warning($"The skeleton {root.Name} has no bone {names[i]} for {Mesh!.Name}.");
            }

            bones[i] = bone!;
        }

        (Bones, mBoundNames) = (bones, names);
    }

    /// <summary>The bone of that name, among this renderer's bones.</summary>
    public Transform? FindBone(string name)
    {
        Rebind();
        foreach (Transform bone in Bones)
        {
            if (bone != null && bone.Name == name)
            {
                return bone;
            }
        }

        return null;
    }

    /// <summary>Fills in, for each bone, the matrix from the mesh's space to the world. Returns how many there are.</summary>
    public int GetSkin(Span<Matrix4x4> skin)
    {
        Rebind();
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
            Regions = source.Regions,
            Triangles = source.Triangles,
            SectionStarts = source.SectionStarts,
        });
    }

    protected override void OnEnable()
    {
        Rebind();
        base.OnEnable();
    }

    /// <summary>Depth first, the root included, active or not.</summary>
    private static Transform? FindBone(Transform root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform? found = FindBone(root.GetChild(i), name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    // Meshes made for one skeleton share one array of names, so a swap between them costs a comparison and nothing more.
    private void Rebind()
    {
        if (RootBone != null && Mesh != null && !ReferenceEquals(Mesh.Data.BoneNames, mBoundNames)
            && !Mesh.Data.BoneNames.AsSpan().SequenceEqual(mBoundNames))
        {
            BindTo(RootBone);
        }
        else if (RootBone != null && Mesh != null)
        {
            mBoundNames = Mesh.Data.BoneNames;
        }
    }
}
