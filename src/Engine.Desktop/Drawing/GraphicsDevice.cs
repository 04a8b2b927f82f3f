/*
 * Runs a frame from start to end: unused device copies are swept, the current world's scenery is
 * refreshed, cameras with a target texture are drawn, then the window is wiped and the other
 * cameras are drawn with the overlay. The camera pass and the overlay share one texture store.
 * Render draws a single camera into a texture outside that sequence, while ReadBack and
 * CaptureScreen fetch pixels back from the device. The window's GL context must be current on the
 * calling thread.
 */
using System.Runtime.InteropServices;
using WildQuarters.Engine.Desktop.Gui;
using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>Draws the current world into the window: each camera with its canvases, then the canvases over them all.</summary>
internal sealed unsafe class GraphicsDevice : IGraphicsDevice, IDisposable
{
    private const uint BackBuffer = 0;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software"];

    private readonly TextureStore mTextures = new();
    // A host that keeps two worlds and draws them in turns finds each world's still things as settled as it left them.
    private readonly Dictionary<World, Scenery> mSceneries = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The scenery in hand belongs to mSceneryWorld and is never in mSceneries at the same time, so
    /// Dispose lets go of each just once.
    /// </summary>
    private Scenery mScenery = new();
    private World? mSceneryWorld;
    private readonly CameraPass mCameraPass;
    private readonly GuiDrawer mGui;
    private readonly Action mPaintGui;
    private readonly LevelWatch mLevels = new();
    private readonly HeapTrims mHeapTrims = new();
    private bool? mDrawsInSoftware;

    public GraphicsDevice()
    {
        mCameraPass = new CameraPass(mTextures);
        mGui = new GuiDrawer(mTextures);
        mPaintGui = mGui.Paint;
    }

    public int TriangleCount => mCameraPass.TriangleCount;

    /// <summary>The overlay's quads that the last frame laid down from the picture kept of them.</summary>
    internal int KeptOverlayQuads => mGui.KeptQuads;

    internal int KeptOverlayPixels => mGui.KeptCoverPixels;

    /// <summary>
    /// Asked of the driver once and remembered, so the first ask needs a current context: a null
    /// name counts as not software, and that answer is kept too.
    /// </summary>
    public bool DrawsInSoftware => mDrawsInSoftware ??= IsSoftwareRenderer(Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.Renderer)));

    /// <summary>The drivers that draw on the processor name themselves so in the renderer's description.</summary>
    internal static bool IsSoftwareRenderer(string? renderer) =>
        renderer is not null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static PixelArea View => new(Screen.Left, 0, Screen.Width, Screen.Height);

    /// <summary>
    /// Draws a frame into the window's back buffer. What comes before that buffer is first drawn into (the scenery sorted,
    /// pictures that cameras draw into) is done before <paramref name="beforeWindow"/> is called, which may show the last
    /// frame drawn.
    /// </summary>
    public void DrawFrame(Action? beforeWindow = null)
    {
        GiveBackFreedMemory();
        // The sweep runs at the start of the next frame, so what was used since the last
        // DrawFrame, by Render too, is counted before it.
        mTextures.EndFrame();
        mCameraPass.BeginFrame();
        FollowWorld();
        mScenery.Refresh(RenderSystem.Current.Renderers);
        DrawCamerasWithTargets();
        if (DrawingTrials.PreparesBeforeShowing && FirstScreenCamera() is { } first)
        {
            mCameraPass.Prepare(first, mScenery);
        }

        // The callback must come before the wipe: from there on the back buffer no longer holds
        // the last frame, which it may show.
        beforeWindow?.Invoke();
        WipeWindow();
        DrawScreenCameras();
    }

    public void Render(Camera camera, RenderTexture target)
    {
        // A call may come between frames, after the world or its renderers changed, so both are
        // brought up to date here too.
        FollowWorld();
        mScenery.Refresh(RenderSystem.Current.Renderers);
        DrawInto(target, camera);
    }

    public Texture ReadBack(RenderTexture target)
    {
        PixelArea area = mTextures.TargetOf(target).Area;
        var picture = new Texture(area.Width, area.Height);
        ReadBack(target, picture.Edit());
        return picture;
    }

    public void ReadBack(RenderTexture target, Span<Rgba> into)
    {
        ColorTarget source = mTextures.TargetOf(target);
        // The span must hold exactly one entry a pixel: a 64 by 32 target takes 2048.
        ArgumentOutOfRangeException.ThrowIfNotEqual(into.Length, source.Area.Width * source.Area.Height, nameof(into));
        Read(source.Framebuffer, source.Area, into);
        foreach (ref Rgba pixel in into)
        {
            pixel = pixel.Unpremultiplied();
        }
    }

    public Texture CaptureScreen()
    {
        DrawFrame();
        Texture picture = Read(BackBuffer, View);
        foreach (ref Rgba pixel in picture.Edit())
        {
            // Blending leaves alpha in the window's buffer that means nothing on screen, so the
            // picture is made opaque.
            pixel = pixel with { A = 255 };
        }

        return picture;
    }

    public void Dispose()
    {
        mGui.Dispose();
        mCameraPass.Dispose();
        mScenery.Dispose();
        foreach (Scenery scenery in mSceneries.Values)
        {
            scenery.Dispose();
        }

        mTextures.Dispose();
    }

    /// <summary>Takes up the current world's scenery, and lets go of those of worlds that have ended.</summary>
    private void FollowWorld()
    {
        World world = World.Current;
        if (world == mSceneryWorld)
        {
            return;
        }

        // The outgoing world's scenery is put by while that world lives and disposed of once it
        // has ended. Going from A to B and back, A's is stored and B starts with a new one; on the
        // return B's is stored and A's taken out again.
        if (mSceneryWorld is { HasEnded: false })
        {
            mSceneries[mSceneryWorld] = mScenery;
            mScenery = new Scenery();
        }
        else if (mSceneryWorld is not null)
        {
            mScenery.Dispose();
            mScenery = new Scenery();
        }

        foreach (World ended in mSceneries.Keys.Where(static each => each.HasEnded).ToArray())
        {
            mSceneries.Remove(ended, out Scenery? scenery);
            scenery!.Dispose();
        }

        if (mSceneries.Remove(world, out Scenery? kept))
        {
            // What is disposed of here is the empty scenery made above, since a stored one can
            // exist only after an earlier world was followed.
            mScenery.Dispose();
            mScenery = kept;
        }

        mSceneryWorld = world;
    }

    private void GiveBackFreedMemory()
    {
        // The highest generation's count rises with each collection of the whole managed heap.
        // AreDue counts frames by its calls, so it is asked exactly once a frame.
        if (mHeapTrims.AreDue(mLevels.HasOneGone(), GC.CollectionCount(GC.MaxGeneration)))
        {
            NativeHeap.GiveBackMeanwhile();
        }
    }

    private static Texture Read(uint framebuffer, PixelArea area)
    {
        var picture = new Texture(area.Width, area.Height);
        Read(framebuffer, area, picture.Edit());
        return picture;
    }

    private static void Read(uint framebuffer, PixelArea area, Span<Rgba> into)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        fixed (Rgba* pixels = into)
        {
            Gl.ReadPixels(area.X, area.Y, area.Width, area.Height, Gl.RgbaFormat, Gl.UnsignedByte, pixels);
        }
    }

    private static void WipeWindow()
    {
        Rlgl.EnableFramebuffer(BackBuffer);
        // A depth clear does nothing while depth writes are off, and earlier drawing may have left
        // them so.
        Rlgl.EnableDepthMask();
        Gl.ClearColor(0.07f, 0.13f, 0.12f, 1);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
    }

    private void DrawCamerasWithTargets()
    {
        IReadOnlyList<Camera> cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is var target && target != null)
            {
                DrawInto(target, cameras[i]);
            }
        }
    }

    private static Camera? FirstScreenCamera()
    {
        IReadOnlyList<Camera> cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            // The same test as in DrawScreenCameras, so that the camera prepared is the one drawn
            // first there.
            if (cameras[i].Target == null && !View.Part(cameras[i].Viewport).IsEmpty)
            {
                return cameras[i];
            }
        }

        return null;
    }

    private void DrawScreenCameras()
    {
        IReadOnlyList<Camera> cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            // A viewport is a share of the view: with x and width both 0.5, Left 0 and a screen
            // 1280 wide, the area starts at 640 and is 640 wide. One that rounds to nothing is
            // skipped.
            if (cameras[i].Target == null && View.Part(cameras[i].Viewport) is { IsEmpty: false } area)
            {
                // The canvases are painted while the device fills in the first view.
                mCameraPass.Draw(cameras[i], mScenery, BackBuffer, area, meanwhile: mPaintGui);
                mGui.Draw(cameras[i], View);
            }
        }

        // The canvases over all views come last, and are drawn even when no camera draws to the
        // window.
        mGui.Draw(null, View);
    }

    private void DrawInto(RenderTexture texture, Camera camera)
    {
        ColorTarget target = mTextures.TargetOf(texture);
        if (target.Area.Part(camera.Viewport) is { IsEmpty: false } area)
        {
            mCameraPass.Draw(camera, mScenery, target.Framebuffer, area);
        }
    }
}
