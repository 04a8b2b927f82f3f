namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Neighbouring still props merged into one mesh, which is remade when it is next drawn after a change. The merge is
/// written in room that the chunks share, since the device keeps its own copy of the mesh.
/// </summary>
internal sealed class Chunk(ChunkKey key, MergeRoom room) : IDisposable
{
    private readonly List<Prop> mProps = [];
    private GpuMesh? mMesh;

    public ChunkKey Key { get; } = key;

    public bool IsEmpty => mProps.Count == 0;

    /// <summary>Around every prop it has held.</summary>
    public Bounds Bounds { get; private set; }

    public GpuMesh Mesh => mMesh ??= Merge();

    public void Add(Prop prop)
    {
        Bounds = IsEmpty ? prop.Bounds : Bounds.Including(prop.Bounds);
        mProps.Add(prop);
        Dispose();
    }

    /// <summary>Draws the props that are in view, in as few runs of the merged mesh as their order allows.</summary>
    public void DrawVisible(in Frustum view, SurfacePainter painter)
    {
        (int start, int end) = (0, 0);
        foreach (Prop prop in mProps)
        {
            int count = prop.Mesh.Triangles.Length;
            if (!view.Touches(prop.Bounds))
            {
                painter.Submit(Mesh, start, end - start);
                start = end + count;
            }

            end += count;
        }

        painter.Submit(Mesh, start, end - start);
    }

    public void Remove(Prop prop)
    {
        mProps.Remove(prop);
        Dispose();
    }

    public void Dispose()
    {
        mMesh?.Dispose();
        mMesh = null;
    }

    /// <summary>Copies a prop into a mesh in the world's space, its materials' tints painted onto its vertices.</summary>
    public static void Append(Prop prop, Span<GpuVertex> vertices, Span<int> indices, int firstVertex)
    {
        MeshData mesh = prop.Mesh.Data;
        Matrix4x4 toWorld = prop.Appearance.ToWorld;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices[i] = GpuVertex.Of(mesh, i);
            vertices[i].Position = Vector3.Transform(vertices[i].Position, toWorld);
            vertices[i].Normal = Vector3.TransformNormal(vertices[i].Normal, toWorld);
        }

        bool mirrored = toWorld.GetDeterminant() < 0;
        for (int i = 0; i < mesh.Triangles.Length; i++)
        {
            indices[i] = firstVertex + mesh.Triangles[mirrored ? mesh.Triangles.Length - 1 - i : i];
        }

        for (int section = 0; section < prop.Mesh.SectionCount && prop.Renderer.SharedMaterials.Length > 0; section++)
        {
            Vector4 tint = prop.Renderer.MaterialFor(section).Tint.ToVector();
            (int start, int count) = prop.Mesh.Section(section);
            foreach (int index in mesh.Triangles.AsSpan(start, count))
            {
                vertices[index].Color = new Rgba(index < mesh.Colors.Length ? mesh.Colors[index].ToVector() * tint : tint);
            }
        }
    }

    private GpuMesh Merge()
    {
        (int vertexCount, int indexCount) = (0, 0);
        foreach (Prop prop in mProps)
        {
            (vertexCount, indexCount) = (vertexCount + prop.Mesh.Vertices.Length, indexCount + prop.Mesh.Triangles.Length);
        }

        Span<GpuVertex> vertices = room.Vertices(vertexCount);
        Span<int> indices = room.Indices(indexCount);
        (int vertex, int index) = (0, 0);
        foreach (Prop prop in mProps)
        {
            Append(prop, vertices[vertex..], indices[index..], vertex);
            vertex += prop.Mesh.Vertices.Length;
            index += prop.Mesh.Triangles.Length;
        }

        return new GpuMesh(vertices, indices);
    }
}

/// <summary>Where chunks write their merged meshes before the device takes them. It grows to the largest chunk.</summary>
internal sealed class MergeRoom
{
    private GpuVertex[] mVertices = [];
    private int[] mIndices = [];

    /// <summary>Room for exactly that many; what it held before is not cleared.</summary>
    public Span<GpuVertex> Vertices(int count)
    {
        if (count > mVertices.Length)
        {
            mVertices = new GpuVertex[count];
        }

        return mVertices.AsSpan(0, count);
    }

    /// <summary>Room for exactly that many; what it held before is not cleared.</summary>
    public Span<int> Indices(int count)
    {
        if (count > mIndices.Length)
        {
            mIndices = new int[count];
        }

        return mIndices.AsSpan(0, count);
    }
}
