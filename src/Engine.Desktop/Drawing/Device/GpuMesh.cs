using System.Runtime.InteropServices;
using Raylib_cs;
using WildQuarters.Engine.Gui;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Vertices and triangles held by the graphics device.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // A driver that runs its work on a thread of its own copies what is written at the start of a buffer into its queue,
    // and for more than a few kilobytes there it first waits for everything queued to be done. What is written further
    // on it copies aside whatever its size, and queues the copy into the buffer like a draw. So what is rewritten every
    // frame goes as a first piece no larger than this and then the rest in one, where each piece would cost a call.
    private const int FirstPieceBytes = 4096;

    private readonly uint mArray = Rlgl.LoadVertexArray();
    private readonly uint mVertices;
    private readonly uint mIndices;
    private readonly int mVertexSize;

    public GpuMesh(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> indices)
        : this(MemoryMarshal.AsBytes(vertices), sizeof(GpuVertex), indices)
    {
        Describe(0, 3, Gl.Float, offset: 0);
        Describe(1, 3, Gl.Float, offset: 12);
        Describe(2, 4, Gl.UnsignedByte, offset: 24, normalised: true);
        Describe(3, 2, Gl.Float, offset: 28);
        Describe(4, 4, Gl.UnsignedByte, offset: 36);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Triangles whose vertices hold their positions alone, for drawing depth: a third of the bytes to rewrite.</summary>
    public GpuMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
        : this(MemoryMarshal.AsBytes(positions), sizeof(Vector3), indices)
    {
        Describe(0, 3, Gl.Float, offset: 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The overlay's quads, in pixels, each corner with its place in a picture and its colour.</summary>
    public GpuMesh(ReadOnlySpan<GuiVertex> quads, ReadOnlySpan<int> indices)
        : this(MemoryMarshal.AsBytes(quads), sizeof(GuiVertex), indices)
    {
        Describe(0, 2, Gl.Float, offset: 0);
        Describe(3, 2, Gl.Float, offset: 8);
        Describe(2, 4, Gl.UnsignedByte, offset: 16, normalised: true);
        Rlgl.DisableVertexArray();
    }

    private GpuMesh(ReadOnlySpan<byte> vertices, int vertexSize, ReadOnlySpan<int> indices)
    {
        Rlgl.EnableVertexArray(mArray);
        fixed (void* vertexData = vertices, indexData = indices)
        {
            mVertices = Rlgl.LoadVertexBuffer(vertexData, vertices.Length, false);
            mIndices = Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(int), false);
        }

        mVertexSize = vertexSize;
        IndexCount = indices.Length;
    }

    public int IndexCount { get; }

    public void Rewrite(ReadOnlySpan<GpuVertex> vertices) => Rewrite(MemoryMarshal.AsBytes(vertices), sizeof(GpuVertex));

    public void Rewrite(ReadOnlySpan<GuiVertex> quads) => Rewrite(MemoryMarshal.AsBytes(quads), sizeof(GuiVertex));

    public void Rewrite(ReadOnlySpan<Vector3> positions) => Rewrite(MemoryMarshal.AsBytes(positions), sizeof(Vector3));

    /// <summary>Replaces the first of the triangles' indices.</summary>
    public void RewriteIndices(ReadOnlySpan<int> indices)
    {
        // The element buffer belongs to whichever vertex array is bound, so this one must be.
        Rlgl.EnableVertexArray(mArray);
        fixed (void* data = indices)
        {
            Write(mIndices, (byte*)data, indices.Length * sizeof(int), elements: true);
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

    private void Rewrite(ReadOnlySpan<byte> vertices, int vertexSize)
    {
        if (vertexSize != mVertexSize)
        {
            throw new InvalidOperationException($"This mesh's vertices take {mVertexSize} bytes each, not {vertexSize}.");
        }

        fixed (byte* data = vertices)
        {
            Write(mVertices, data, vertices.Length, elements: false);
        }
    }

    private static void Write(uint buffer, byte* data, int bytes, bool elements)
    {
        int first = Math.Min(FirstPieceBytes, bytes);
        for (int offset = 0, size = first; size > 0; offset += size, size = bytes - offset)
        {
            if (elements)
            {
                Rlgl.UpdateVertexBufferElements(buffer, data + offset, size, offset);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(buffer, data + offset, size, offset);
            }
        }
    }

    private void Describe(uint slot, int size, int type, int offset, bool normalised = false)
    {
        Rlgl.SetVertexAttribute(slot, size, type, normalised, mVertexSize, offset);
        Rlgl.EnableVertexAttribute(slot);
    }
}
