using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// The rectangles of a shadow map that what moves drew into, so that they alone can be put back from the kept map before
/// what moves is drawn again: the rest of the map still holds the kept depths.
/// </summary>
internal sealed class DepthPatches(GlProgram copy) : IDisposable
{
    // Texels of room around a rectangle marked with room, for what a bound misses by rounding.
    private const int Room = 2;

    private static readonly int[] mQuad = [0, 1, 2, 0, 2, 3];

    private Vector3[] mCorners = [];
    private GpuMesh? mMesh;
    private int mDrawn;
    private int mMarked;

    /// <summary>Whether no rectangle is left to put back and none was marked in this frame.</summary>
    public bool IsEmpty => mDrawn == 0 && mMarked == 0;

    /// <summary>Starts the rectangles of a frame; those drawn into in the last frame are still to be put back.</summary>
    public void BeginFrame() => mMarked = 0;

    /// <summary>
    /// Marks the texels of a map of the given size that points given in its clip space may reach: every texel that the
    /// rectangle between them touches, and with room a few more around them.
    /// </summary>
    public void Mark(Vector2 min, Vector2 max, int size, bool withRoom)
    {
        int room = withRoom ? Room : 0;
        Vector2 low = Texel(min, size, MathF.Floor, -room);
        Vector2 high = Texel(max, size, MathF.Ceiling, room);
        if (high.X <= low.X || high.Y <= low.Y)
        {
            return;
        }

        (low, high) = (low / size * 2 - Vector2.One, high / size * 2 - Vector2.One);
        MakeRoom(mDrawn + mMarked + 1);
        Span<Vector3> corners = mCorners.AsSpan((mDrawn + mMarked) * 4, 4);
        corners[0] = new Vector3(low.X, low.Y, 0);
        corners[1] = new Vector3(high.X, low.Y, 0);
        corners[2] = new Vector3(high.X, high.Y, 0);
        corners[3] = new Vector3(low.X, high.Y, 0);
        mMarked++;
    }

    /// <summary>
    /// Puts the kept depths back into the bound map where the last frame drew, or everywhere, and keeps this frame's
    /// rectangles to be put back next time.
    /// </summary>
    public void PutBack(uint keptTexture, bool everywhere)
    {
        if (everywhere)
        {
            Span<Vector3> whole = stackalloc Vector3[] { new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0) };
            Copy(keptTexture, whole, 1);
        }
        else if (mDrawn > 0)
        {
            Copy(keptTexture, mCorners.AsSpan(0, (mDrawn + mMarked) * 4), mDrawn);
        }

        mCorners.AsSpan(mDrawn * 4, mMarked * 4).CopyTo(mCorners);
        (mDrawn, mMarked) = (mMarked, 0);
    }

    /// <summary>The program that copies depths, one for all the patches drawn with the same device.</summary>
    public static GlProgram LoadCopy() => GlProgram.Load("DepthCopy.glsl");

    public void Dispose()
    {
        mMesh?.Dispose();
        mMesh = null;
    }

    private static Vector2 Texel(Vector2 clip, int size, Func<float, float> round, int room)
    {
        Vector2 texels = (clip * 0.5f + new Vector2(0.5f)) * size;
        return Vector2.Clamp(new Vector2(round(texels.X), round(texels.Y)) + new Vector2(room), Vector2.Zero, new(size));
    }

    private void Copy(uint keptTexture, ReadOnlySpan<Vector3> corners, int quads)
    {
        MakeRoom(corners.Length / 4);
        mMesh!.Rewrite(corners);
        copy.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(keptTexture);
        // Read as plain depths, not compared as the surfaces that it shades compare them.
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.None);
        Gl.Disable(Gl.PolygonOffsetFill);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Gl.DepthFunc(Gl.Always);
        mMesh.Draw(0, quads * mQuad.Length);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        Rlgl.EnableBackfaceCulling();
        Gl.Enable(Gl.PolygonOffsetFill);
    }

    private void MakeRoom(int quads)
    {
        if (mMesh != null && quads * 4 <= mCorners.Length)
        {
            return;
        }

        int room = Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)quads));
        Vector3[] kept = mCorners;
        mCorners = new Vector3[room * 4];
        kept.CopyTo(mCorners, 0);
        int[] indices = new int[room * mQuad.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = i / mQuad.Length * 4 + mQuad[i % mQuad.Length];
        }

        mMesh?.Dispose();
        mMesh = new GpuMesh(mCorners, indices);
    }
}
