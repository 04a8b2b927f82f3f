using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>Puts the painter's quads on the screen. A frame's quads go to the device at once, and each batch draws a run.</summary>
internal sealed class GuiDrawer : IDisposable
{
    private const int FirstQuads = 2048;

    private readonly Painter mPainter = new();
    private readonly AtlasTextures mPages = new();
    private readonly GlProgram mProgram = GlProgram.Load("Gui.glsl");
    private readonly TextureStore mTextures;
    private readonly int mValues;
    private GpuVertex[] mVertices = [];
    private GpuMesh? mMesh;
    private int mPaintedFrame = -1;

    public GuiDrawer(TextureStore textures)
    {
        mTextures = textures;
        mValues = mProgram.Find("uValues");
    }

    /// <summary>
    /// Draws that camera's canvases or, given none, the overlays, into the part of the window that the game fills.
    /// </summary>
    public void Draw(Camera? camera, PixelArea view)
    {
        Paint();
        BeginDrawing(view);
        List<GuiBatch> batches = mPainter.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            if (ReferenceEquals(batches[i].Camera, camera))
            {
                int end = i + 1 < batches.Count ? batches[i + 1].FirstVertex : mPainter.Vertices.Count;
                Apply(batches[i], view);
                mMesh!.Draw(batches[i].FirstVertex / 4 * 6, (end - batches[i].FirstVertex) / 4 * 6);
            }
        }

        Rlgl.DisableScissorTest();
    }

    /// <summary>Turns what the canvases show into quads and sends them to the device, once a frame.</summary>
    public void Paint()
    {
        if (mPaintedFrame != Time.Frame)
        {
            mPaintedFrame = Time.Frame;
            mPainter.PaintFrame();
            mPages.DropDiscarded();
            Upload(CollectionsMarshal.AsSpan(mPainter.Vertices));
        }
    }

    public void Dispose()
    {
        mMesh?.Dispose();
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

    private void Upload(ReadOnlySpan<GuiVertex> vertices)
    {
        if (mMesh == null || vertices.Length > mVertices.Length)
        {
            int quads = Math.Max(FirstQuads, (int)BitOperations.RoundUpToPowerOf2((uint)vertices.Length / 4));
            int[] corners = [0, 1, 2, 0, 2, 3];
            mVertices = new GpuVertex[quads * 4];
            mMesh?.Dispose();
            mMesh = new GpuMesh(mVertices, [.. Enumerable.Range(0, quads * 6).Select(i => i / 6 * 4 + corners[i % 6])]);
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            mVertices[i] = new GpuVertex(new Vector3(vertices[i].Position, 0), default, vertices[i].Color, vertices[i].Uv);
        }

        mMesh.Rewrite(mVertices.AsSpan(0, vertices.Length));
    }
}
