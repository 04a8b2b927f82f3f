namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Small plain things that move, such as the bags and pennants of a crowd, copied each frame into one mesh in the world's
/// space, so that they cost one draw between them rather than one each.
/// </summary>
internal sealed class Trinkets(bool receivesShadows) : IDisposable
{
    /// <summary>A prop with more vertices than this is drawn on its own, where copying it would cost more than a draw.</summary>
    public const int MostVertices = 256;

    private readonly List<Prop> mProps = [];
    private GpuVertex[] mVertices = [];
    private int[] mIndices = [];
    private GpuMesh? mMesh;

    public bool ReceivesShadows => receivesShadows;

    public bool IsEmpty => mProps.Count == 0;

    public void Clear() => mProps.Clear();

    public void Add(Prop prop) => mProps.Add(prop);

    public void Draw(SurfacePainter painter, ShadowSource shadows)
    {
        (int vertex, int index) = (0, 0);
        foreach (Prop prop in mProps)
        {
            (vertex, index) = (vertex + prop.Mesh.Vertices.Length, index + prop.Mesh.Triangles.Length);
        }

        MakeRoom(vertex, index);
        (vertex, index) = (0, 0);
        foreach (Prop prop in mProps)
        {
            Chunk.Append(prop, mVertices.AsSpan(vertex), mIndices.AsSpan(index), vertex);
            (vertex, index) = (vertex + prop.Mesh.Vertices.Length, index + prop.Mesh.Triangles.Length);
        }

        mMesh!.Rewrite(mVertices.AsSpan(0, vertex));
        mMesh.RewriteIndices(mIndices.AsSpan(0, index));
        painter.Prepare(RenderSystem.Current.DefaultMaterial, null, shadows);
        painter.Submit(mMesh, 0, index);
    }

    public void Dispose()
    {
        mMesh?.Dispose();
        mMesh = null;
    }

    private void MakeRoom(int vertices, int indices)
    {
        if (mMesh != null && vertices <= mVertices.Length && indices <= mIndices.Length)
        {
            return;
        }

        mVertices = new GpuVertex[Math.Max(1024, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(vertices, mVertices.Length)))];
        mIndices = new int[Math.Max(3072, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(indices, mIndices.Length)))];
        mMesh?.Dispose();
        mMesh = new GpuMesh(mVertices, mIndices);
    }
}
