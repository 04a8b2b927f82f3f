using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using WildQuarters.Engine.Desktop.Drawing;

namespace WildQuarters.Engine.Desktop.Gui;

/// <summary>
/// Puts the painter's quads on the screen. A frame's quads go to the device at once, and each batch draws a run. The quads
/// over the whole window that stay the same from frame to frame are kept in a picture, laid over the view in one draw, and
/// painted again as soon as any of them changes. The picture lies over the view texel for pixel, so it is laid down
/// unfiltered by a program that only copies it: laying it down is most of what the overlay costs the rasteriser.
/// </summary>
internal sealed class GuiDrawer : IDisposable
{
    private const int FirstQuads = 2048;

    // Fewer steady quads than this are drawn each frame: laying the kept picture down costs about as much.
    private const int FewestKeptVertices = 64 * 4;

    // A kept picture is painted again to take in more quads only once this many more have stayed the same.
    private const int RegrowthVertices = 64 * 4;

    private readonly Painter mPainter = new();
    private readonly AtlasTextures mPages = new();
    private readonly GlProgram mProgram = GlProgram.Load("Gui.glsl");
    private readonly GlProgram mKeptProgram = GlProgram.Load("Gui.glsl", "KEPT");
    private readonly TextureStore mTextures;
    private readonly int mValues;
    private readonly int mKeptValues;
    private readonly SteadyTail mSteady = new();
    private readonly KeptCover mCover = new();
    private GuiVertex[] mVertices = [];
    private GpuMesh? mMesh;
    private ColorTarget? mKept;
    private PixelArea mKeptArea;
    private int mKeptVertices;
    private bool mKeptIsStale;
    private bool mKeptIsFiltered;
    private int mCoverFirst;
    private int mPaintedFrame = -1;

    /// <summary>Off, every quad is drawn each frame.</summary>
    internal static bool KeepsSteadyQuads { get; set; } = true;

    /// <summary>The quads at the end of the frame that are laid down from the kept picture.</summary>
    internal int KeptQuads => mKeptVertices / 4;

    /// <summary>The pixels of the window that the kept picture is laid down over.</summary>
    internal int KeptCoverPixels => mKeptVertices > 0 ? mCover.Pixels : 0;

    public GuiDrawer(TextureStore textures)
    {
        mTextures = textures;
        mValues = mProgram.Find("uValues");
        mKeptValues = mKeptProgram.Find("uValues");
    }

    /// <summary>
    /// Draws that camera's canvases or, given none, the overlays, into the part of the window that the game fills.
    /// </summary>
    public void Draw(Camera? camera, PixelArea view)
    {
        Paint();
        int kept = camera == null ? mKeptVertices : 0;
        int split = mPainter.Vertices.Count - kept;
        BeginDrawing(view);
        DrawRun(camera, view, 0, split);
        if (OverlayTrials.DrawsTwice)
        {
            DrawRun(camera, view, 0, split);
        }

        Rlgl.DisableScissorTest();
        if (kept > 0)
        {
            LayDownKept(view, split);
        }
    }

    /// <summary>Turns what the canvases show into quads and sends them to the device, once a frame.</summary>
    public void Paint()
    {
        if (mPaintedFrame != Time.Frame)
        {
            mPaintedFrame = Time.Frame;
            mPainter.PaintFrame();
            if (OverlayTrials.PaintsTwice)
            {
                mPainter.PaintFrame();
            }

            mPages.DropDiscarded();
            ReadOnlySpan<GuiVertex> vertices = CollectionsMarshal.AsSpan(mPainter.Vertices);
            ChooseKept(vertices);
            mCoverFirst = vertices.Length - (mKeptIsStale ? 0 : mKeptVertices);
            Upload(vertices[..mCoverFirst], mKeptVertices > 0 ? mCover.Quads : []);
        }
    }

    public void Dispose()
    {
        mKept?.Dispose();
        mMesh?.Dispose();
        mPages.Dispose();
        mPainter.Dispose();
        mProgram.Dispose();
        mKeptProgram.Dispose();
    }

    /// <summary>
    /// Keeps what stayed the same as long as it still does, and takes in a longer steady run once the kept one is gone or a
    /// good deal shorter than it.
    /// </summary>
    private void ChooseKept(ReadOnlySpan<GuiVertex> vertices)
    {
        int steady = KeepsSteadyQuads ? mSteady.Measure(vertices, mPainter.Batches) : 0;
        if (!KeepsSteadyQuads)
        {
            mSteady.Forget();
        }

        if (steady < mKeptVertices)
        {
            mKeptVertices = 0;
        }

        if (steady >= FewestKeptVertices && steady >= mKeptVertices + (mKeptVertices > 0 ? RegrowthVertices : 0))
        {
            (mKeptVertices, mKeptIsStale) = (steady, true);
            mCover.Cover(vertices[^steady..], mPainter.Batches, vertices.Length - steady, Screen.Size);
        }
    }

    /// <summary>Draws the batches of that camera's canvases that lie within a run of vertices.</summary>
    private void DrawRun(Camera? camera, PixelArea view, int from, int to)
    {
        List<GuiBatch> batches = mPainter.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            int start = Math.Max(from, batches[i].FirstVertex);
            int end = Math.Min(to, i + 1 < batches.Count ? batches[i + 1].FirstVertex : mPainter.Vertices.Count);
            if (end > start && ReferenceEquals(batches[i].Camera, camera))
            {
                Apply(batches[i], view);
                mMesh!.Draw(start / 4 * 6, (end - start) / 4 * 6);
            }
        }
    }

    /// <summary>Paints the kept quads into their picture if they changed, and lays it over the view.</summary>
    private void LayDownKept(PixelArea view, int split)
    {
        var area = new PixelArea(0, 0, view.Width, view.Height);
        if (mKept == null || mKeptArea != area)
        {
            mKept?.Dispose();
            // The canvases are drawn without depth, so their picture needs none: a window's worth of it saved.
            (mKept, mKeptArea, mKeptIsStale) = (new ColorTarget(area.Width, area.Height, withDepth: false), area, true);
            mKeptIsFiltered = true;
        }

        if (mKeptIsStale)
        {
            Rlgl.EnableFramebuffer(mKept.Framebuffer);
            Gl.ClearColor(0, 0, 0, 0);
            Gl.Clear(Gl.ColorBit);
            BeginDrawing(area);
            DrawRun(null, area, split, mPainter.Vertices.Count);
            Rlgl.DisableScissorTest();
            Rlgl.DisableFramebuffer();
            mKeptIsStale = false;
        }
        else
        {
            KeepTexturesWarm(split);
        }

        BeginDrawing(view);
        Rlgl.DisableScissorTest();
        Rlgl.EnableTexture(mKept.TextureId);
        bool plainly = OverlayTrials.LaysKeptPlainly;
        if (mKeptIsFiltered == plainly)
        {
            int filter = plainly ? Gl.Nearest : Gl.Linear;
            Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, filter);
            Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, filter);
            mKeptIsFiltered = !plainly;
        }

        if (plainly)
        {
            mKeptProgram.Use();
        }

        GlProgram.Set(plainly ? mKeptValues : mValues, new Vector4(Screen.Size, 0, 0));
        mMesh!.Draw(mCoverFirst / 4 * 6, mCover.Quads.Length / 4 * 6);
    }

    /// <summary>The device lets go of a picture that no frame has used for a while: the kept quads still use theirs.</summary>
    private void KeepTexturesWarm(int split)
    {
        List<GuiBatch> batches = mPainter.Batches;
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            if (batches[i].Source is Texture texture)
            {
                mTextures.Get(texture);
            }

            if (batches[i].FirstVertex <= split)
            {
                break;
            }
        }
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

    private void Upload(ReadOnlySpan<GuiVertex> vertices, ReadOnlySpan<GuiVertex> cover)
    {
        if (mMesh == null || vertices.Length + cover.Length > mVertices.Length)
        {
            int quads = Math.Max(FirstQuads, (int)BitOperations.RoundUpToPowerOf2((uint)(vertices.Length + cover.Length) / 4));
            int[] corners = [0, 1, 2, 0, 2, 3];
            mVertices = new GuiVertex[quads * 4];
            mMesh?.Dispose();
            mMesh = new GpuMesh(mVertices, [.. Enumerable.Range(0, quads * 6).Select(i => i / 6 * 4 + corners[i % 6])]);
        }

        vertices.CopyTo(mVertices);
        cover.CopyTo(mVertices.AsSpan(vertices.Length));
        mMesh.Rewrite(mVertices.AsSpan(0, vertices.Length + cover.Length));
    }
}
