using Raylib_cs;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Vertices and triangles held by the graphics device.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // A driver that runs its work on a thread of its own queues a small upload and goes on, but waits for everything
    // queued before it to be done for a large one: so what is rewritten every frame goes in pieces no larger than this.
    private const int MostBytesAtOnce = 4096;

    private readonly uint mArray = Rlgl.LoadVertexArray();
    private readonly uint mVertices;
    private readonly uint mIndices;

    public GpuMesh(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> indices)
    {
        Rlgl.EnableVertexArray(mArray);
        fixed (void* vertexData = vertices, indexData = indices)
        {
            mVertices = Rlgl.LoadVertexBuffer(vertexData, vertices.Length * sizeof(GpuVertex), false);
            mIndices = Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(int), false);
        }

        Describe(0, 3, Gl.Float, offset: 0);
        Describe(1, 3, Gl.Float, offset: 12);
        Describe(2, 4, Gl.UnsignedByte, offset: 24, normalised: true);
        Describe(3, 2, Gl.Float, offset: 28);
        Describe(4, 4, Gl.UnsignedByte, offset: 36);
        Rlgl.DisableVertexArray();
        IndexCount = indices.Length;
    }

    public int IndexCount { get; }

    public void Rewrite(ReadOnlySpan<GpuVertex> vertices)
    {
        fixed (void* data = vertices)
        {
            int bytes = vertices.Length * sizeof(GpuVertex);
            for (int offset = 0; offset < bytes; offset += MostBytesAtOnce)
            {
                Rlgl.UpdateVertexBuffer(mVertices, (byte*)data + offset, Math.Min(MostBytesAtOnce, bytes - offset), offset);
            }
        }
    }

    /// <summary>Replaces the first of the triangles' indices.</summary>
    public void RewriteIndices(ReadOnlySpan<int> indices)
    {
        // The element buffer belongs to whichever vertex array is bound, so this one must be.
        Rlgl.EnableVertexArray(mArray);
        fixed (void* data = indices)
        {
            int bytes = indices.Length * sizeof(int);
            for (int offset = 0; offset < bytes; offset += MostBytesAtOnce)
            {
                Rlgl.UpdateVertexBufferElements(mIndices, (byte*)data + offset, Math.Min(MostBytesAtOnce, bytes - offset), offset);
            }
        }
    }

    public void Draw(int start, int count)
    {
        Rlgl.EnableVertexArray(mArray);
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, start * sizeof(int));
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(mArray);
        Rlgl.UnloadVertexBuffer(mVertices);
        Rlgl.UnloadVertexBuffer(mIndices);
    }

    private static void Describe(uint slot, int size, int type, int offset, bool normalised = false)
    {
        Rlgl.SetVertexAttribute(slot, size, type, normalised, sizeof(GpuVertex), offset);
        Rlgl.EnableVertexAttribute(slot);
    }
}
