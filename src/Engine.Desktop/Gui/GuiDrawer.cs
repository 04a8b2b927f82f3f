using System.Runtime.InteropServices;
using Raylib_cs;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>Puts the painter's quads on the screen.</summary>
internal sealed class GuiDrawer : IDisposable
{
    private const int QuadsPerCall = 2048;

    private readonly Painter mPainter = new();
    private readonly AtlasTextures mPages = new();
    private readonly GlProgram mProgram = GlProgram.Load("Gui.glsl");
    private readonly GpuVertex[] mVertices = new GpuVertex[QuadsPerCall * 4];
    private readonly TextureStore mTextures;
    private readonly GpuMesh mMesh;
    private readonly int mValues;
    private int mPaintedFrame = -1;

    public GuiDrawer(TextureStore textures)
    {
        mTextures = textures;
        mValues = mProgram.Find("uValues");
        int[] corners = [0, 1, 2, 0, 2, 3];
        mMesh = new GpuMesh(mVertices, [.. Enumerable.Range(0, QuadsPerCall * 6).Select(i => i / 6 * 4 + corners[i % 6])]);
    }

    /// <summary>
    /// Draws that camera's canvases or, given none, the overlays, into the part of the window that the game fills.
    /// </summary>
    public void Draw(Camera? camera, PixelArea view)
    {
        if (mPaintedFrame != Time.Frame)
        {
            mPaintedFrame = Time.Frame;
            mPainter.PaintFrame();
            mPages.DropDiscarded();
        }

        BeginDrawing(view);
        List<GuiBatch> batches = mPainter.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            if (ReferenceEquals(batches[i].Camera, camera))
            {
                int end = i + 1 < batches.Count ? batches[i + 1].FirstVertex : mPainter.Vertices.Count;
                Apply(batches[i], view);
                DrawQuads(CollectionsMarshal.AsSpan(mPainter.Vertices)[batches[i].FirstVertex..end]);
            }
        }

        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        mMesh.Dispose();
        mPages.Dispose();
        mPainter.Dispose();
    }

    private void BeginDrawing(PixelArea view)
    {
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableScissorTest();
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        mProgram.Use();
    }

    private void Apply(GuiBatch batch, PixelArea view)
    {
        PixelArea clip = view.Part(Rect.FromMinMax(batch.Clip.Min / Screen.Size, batch.Clip.Max / Screen.Size));
        Rlgl.Scissor(clip.X, clip.Y, Math.Max(0, clip.Width), Math.Max(0, clip.Height));
        Rlgl.EnableTexture(batch.Source is AtlasPage page ? mPages.Get(page) : mTextures.Get((Texture)batch.Source));
        GlProgram.Set(mValues, new Vector4(Screen.Size, batch.Grey ? 1 : 0, batch.Glow));
    }

    private void DrawQuads(ReadOnlySpan<GuiVertex> vertices)
    {
        while (!vertices.IsEmpty)
        {
            int count = Math.Min(vertices.Length, mVertices.Length);
            for (int i = 0; i < count; i++)
            {
                mVertices[i] = new GpuVertex(new Vector3(vertices[i].Position, 0), default, vertices[i].Color, vertices[i].Uv);
            }

            mMesh.Rewrite(mVertices.AsSpan(0, count));
            mMesh.Draw(0, count / 4 * 6);
            vertices = vertices[count..];
        }
    }
}
