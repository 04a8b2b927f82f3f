using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>
/// Finds how many of a frame's last overlay quads are the same as the last frame's: the same corners, colours and pictures,
/// drawn with the same clip, greyness and glow, over the whole window. Those can be kept in a picture between frames, while
/// what moves beneath them, such as the bubbles over walking animals, is drawn afresh.
/// </summary>
internal sealed class SteadyTail
{
    private const int Chunk = 64;

    private GuiVertex[] mVertices = [];
    private GuiBatch[] mBatches = [];
    private int[] mVersions = [];
    private int mVertexCount;
    private int mBatchCount;

    /// <summary>
    /// The number of vertices, whole quads, at the end of this frame that match the end of the last frame's; and this frame
    /// is remembered for the next. Quads of a canvas seen by a camera, or showing a picture that a camera draws, never count.
    /// </summary>
    public int Measure(ReadOnlySpan<GuiVertex> vertices, IReadOnlyList<GuiBatch> batches)
    {
        int steady = CommonEnd(vertices, mVertices.AsSpan(0, mVertexCount)) / 4 * 4;
        int index = batches.Count - 1;
        int last = mBatchCount - 1;
        while (index >= 0 && last >= 0)
        {
            GuiBatch batch = batches[index];
            GuiBatch before = mBatches[last];
            int end = index + 1 < batches.Count ? vertices.Length - batches[index + 1].FirstVertex : 0;
            if (end >= steady)
            {
                break;
            }

            if (batch.Camera != null || before.Camera != null || batch.Source is RenderTexture || !ReferenceEquals(batch.Source, before.Source)
                || batch.Clip != before.Clip || batch.Grey != before.Grey || batch.Glow != before.Glow
                || VersionOf(batch.Source) != mVersions[last])
            {
                steady = end;
                break;
            }

            int start = vertices.Length - batch.FirstVertex;
            int startBefore = mVertexCount - before.FirstVertex;
            if (start != startBefore || start >= steady)
            {
                steady = Math.Min(steady, Math.Min(start, startBefore));
                break;
            }

            (index, last) = (index - 1, last - 1);
        }

        Remember(vertices, batches);
        return steady;
    }

    /// <summary>Forgets the last frame, so that nothing of the next counts as steady.</summary>
    public void Forget() => (mVertexCount, mBatchCount) = (0, 0);

    private static int VersionOf(object source) => source is Texture texture ? texture.Version : 0;

    private static int CommonEnd(ReadOnlySpan<GuiVertex> now, ReadOnlySpan<GuiVertex> before)
    {
        int common = 0;
        int most = Math.Min(now.Length, before.Length);
        while (common < most)
        {
            int length = Math.Min(Chunk, most - common);
            ReadOnlySpan<GuiVertex> these = now.Slice(now.Length - common - length, length);
            ReadOnlySpan<GuiVertex> those = before.Slice(before.Length - common - length, length);
            if (MemoryMarshal.AsBytes(these).SequenceEqual(MemoryMarshal.AsBytes(those)))
            {
                common += length;
                continue;
            }

            for (int i = length - 1; i >= 0 && these[i] == those[i]; i--)
            {
                common++;
            }

            break;
        }

        return common;
    }

    private void Remember(ReadOnlySpan<GuiVertex> vertices, IReadOnlyList<GuiBatch> batches)
    {
        if (mVertices.Length < vertices.Length)
        {
            mVertices = new GuiVertex[Math.Max(vertices.Length, mVertices.Length * 2)];
        }

        if (mBatches.Length < batches.Count)
        {
            mBatches = new GuiBatch[Math.Max(batches.Count, mBatches.Length * 2)];
            mVersions = new int[mBatches.Length];
        }

        vertices.CopyTo(mVertices);
        for (int i = 0; i < batches.Count; i++)
        {
            mBatches[i] = batches[i];
            mVersions[i] = VersionOf(batches[i].Source);
        }

        (mVertexCount, mBatchCount) = (vertices.Length, batches.Count);
    }
}
