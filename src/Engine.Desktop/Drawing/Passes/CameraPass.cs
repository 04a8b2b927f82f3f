using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Draws what one camera sees into a frame buffer: shadows, solids, sky, see-through things, overlays, and last the meshes
/// its command buffers hold.
/// </summary>
internal sealed class CameraPass : IDisposable
{
    private readonly TextureStore mTextures;
    private readonly SurfacePainter mPainter;
    private readonly FlatPainter mFlatPainter;
    private readonly DrawList mList = new();
    private readonly PerCamera<ShadowMaps> mShadows = new();
    private readonly PerCamera<ColorTarget> mDrafts = new();
    private readonly FullViewPass mSky = new("SKY");
    private readonly FullViewPass mSmoothing = new("SMOOTH_EDGES");
    private readonly FullViewPass mOverlay = new();
    private readonly FullViewPass mPlaced = new("PLACED");
    // Every camera's shadow maps copy depths with the same program: one compiled for each new camera would stay compiled.
    private readonly GlProgram mDepthCopy = DepthPatches.LoadCopy();
    private (Camera? Camera, int Frame) mPrepared;
    private int mFrame;

    public CameraPass(TextureStore textures)
    {
        mTextures = textures;
        mPainter = new SurfacePainter(textures);
        mFlatPainter = new FlatPainter(mPainter);
    }

    public int TriangleCount => mPainter.TriangleCount;

    public void BeginFrame()
    {
        mFrame++;
        mPainter.BeginFrame();
        mShadows.DropDestroyed();
        mDrafts.DropDestroyed();
    }

    /// <summary>
    /// Works out, for the camera's next <see cref="Draw"/> in this frame, what it sees and what casts the shadows of what
    /// moves. None of it needs the device, so it can be done before the last frame is shown, while the device still
    /// draws it, rather than while the device waits for the next.
    /// </summary>
    public void Prepare(Camera camera, Scenery scenery)
    {
        mList.Collect(camera, scenery);
        Sun sun = Sun.For(camera);
        ShadowsFor(camera, sun)?.Gather(camera, sun.Direction, Atmosphere.Current.ShadowDistance, scenery);
        mPrepared = (camera, mFrame);
    }

    /// <summary>
    /// Draws the camera's view. Once all of it has been sent, and while the device fills it in, the game's thread does what
    /// else it was given.
    /// </summary>
    public void Draw(Camera camera, Scenery scenery, uint framebuffer, PixelArea area, Action? meanwhile = null)
    {
        bool prepared = mPrepared == (camera, mFrame);
        mPrepared = default;
        var scene = new SceneValues(camera.WorldToClip, camera.Transform.Position, Sun.For(camera), Atmosphere.Current);
        if (!prepared)
        {
            mList.Collect(camera, scenery);
            ShadowsFor(camera, scene.Sun)?.Gather(camera, scene.Sun.Direction, scene.Atmosphere.ShadowDistance, scenery);
        }

        ShadowMaps? shadows = UpdateShadows(camera, scenery, ref scene);
        EdgeSmoothing smoothing = QualitySettings.Current.Active.Smoothing;
        if (smoothing == EdgeSmoothing.None || mList.Items.Count == 0 || camera.Clear == CameraClear.Nothing)
        {
            Bind(framebuffer, area);
            Wipe(camera, area, isDraft: false);
            DrawItems(camera, scene, shadows, area.Height);
            meanwhile?.Invoke();
        }
        else
        {
            ColorTarget draft = DraftFor(camera, area, smoothing == EdgeSmoothing.DoubleSize ? 2 : 1);
            Bind(draft.Framebuffer, draft.Area);
            Wipe(camera, draft.Area, isDraft: true);
            DrawItems(camera, scene, shadows, area.Height);
            meanwhile?.Invoke();
            Bind(framebuffer, area);
            LayDown(draft, smoothing, overWhatIsThere: camera.Clear == CameraClear.Depth);
        }

        DrawOverlays(camera);
        RunCommands(camera);
    }

    public void Dispose()
    {
        mFlatPainter.Dispose();
        mList.Dispose();
        mPainter.Dispose();
        mShadows.Dispose();
        mDrafts.Dispose();
        mDepthCopy.Dispose();
    }

    private static void Bind(uint framebuffer, PixelArea area)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
    }

    private static void Wipe(Camera camera, PixelArea area, bool isDraft)
    {
        if (camera.Clear == CameraClear.Nothing)
        {
            return;
        }

        bool hasBackground = camera.Clear != CameraClear.Depth;
        Vector4 color = hasBackground ? Premultiplied(camera.Background) : default;
        Rlgl.EnableDepthMask();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        Gl.ClearColor(color.X, color.Y, color.Z, color.W);
        Gl.Clear(Gl.DepthBit | (hasBackground || isDraft ? Gl.ColorBit : 0));
        Rlgl.DisableScissorTest();
    }

    private static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;

    /// <summary>
    /// The camera's shadow maps, made or remade for the quality chosen and the size of its view; none if nothing in view
    /// takes shadows.
    /// </summary>
    private ShadowMaps? ShadowsFor(Camera camera, in Sun sun)
    {
        int size = ShadowMaps.SideFor(QualitySettings.Current.Active.ShadowMapSize, camera.PixelWidth, camera.PixelHeight);
        if (size == 0 || !sun.CastsShadows || !mList.TakesShadows)
        {
            return null;
        }

        // Maps handed on from a camera that went are drawn afresh as they are: the scenery has changed since they were
        // drawn, or they serve the same region of the same scenery.
        return mShadows[camera] is { } kept && kept.Size == size
            ? kept
            : mShadows[camera] = mShadows.TakeSpare(size, static (maps, wanted) => maps.Size == wanted) ?? new ShadowMaps(size, mDepthCopy);
    }

    private ShadowMaps? UpdateShadows(Camera camera, Scenery scenery, ref SceneValues scene)
    {
        if (ShadowsFor(camera, scene.Sun) is not { } shadows)
        {
            return null;
        }

        shadows.Update(camera, scene, scenery, mPainter);
        scene = scene with { WorldToShadow = shadows.Region.WorldToClip, ShadowTexel = shadows.Region.Width / shadows.Size };
        return shadows;
    }

    private ColorTarget DraftFor(Camera camera, PixelArea area, int scale)
    {
        var wanted = new PixelArea(0, 0, area.Width * scale, area.Height * scale);
        return mDrafts[camera] is { } kept && kept.Area == wanted
            ? kept
            : mDrafts[camera] = mDrafts.TakeSpare(wanted, static (draft, area) => draft.Area == area) ?? new ColorTarget(wanted.Width, wanted.Height);
    }

    private void DrawItems(Camera camera, in SceneValues scene, ShadowMaps? shadows, int pixelHeight)
    {
        mPainter.BeginPass(scene);
        DrawSky(camera);
        Matrix4x4 projection = camera.Projection;
        float finePixels = QualitySettings.Current.Active.FineMeshPixels;
        foreach (DrawItem item in mList.Items)
        {
            switch (item.Source)
            {
                case Chunk chunk:
                    ShadowSource map = chunk.Key.ReceivesShadows ? shadows?.ForStills ?? ShadowSource.None : ShadowSource.None;
                    mPainter.Prepare(RenderSystem.Current.DefaultMaterial, null, map);
                    chunk.DrawVisible(new Frustum(scene.WorldToClip), mPainter);
                    break;
                case Prop prop:
                    float pixelsPerMetre = pixelHeight / 2f * projection.M22 / (item.Distance * projection.M34 + projection.M44);
                    DrawProp(
                        prop, item.Section, shadows, small: MathF.Abs(pixelsPerMetre) * prop.Bounds.Size.Length() < finePixels);
                    break;
                case FlatRenderer flat:
                    mFlatPainter.Draw(flat, camera.Transform);
                    break;
                case Trinkets trinkets:
                    // They cast their shadows with their own meshes, so they take those of what moves as still things do.
                    trinkets.Draw(mPainter, trinkets.ReceivesShadows ? shadows?.ForStills ?? ShadowSource.None : ShadowSource.None);
                    break;
            }
        }

        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawProp(Prop prop, int section, ShadowMaps? shadows, bool small)
    {
        bool shadedByMovers = prop.IsStill || !prop.CastsShadow
            || (prop.Mesh.Coarse == null && !ShadowStandIns.CanStandIn(prop));
        ShadowSource map = shadows is null || !prop.Appearance.ReceivesShadows ? ShadowSource.None
            : shadedByMovers ? shadows.ForStills : shadows.ForMovers;
        mPainter.Draw(prop.Renderer, small && prop.Mesh.Coarse != null ? prop.Mesh.Coarse : prop.Mesh, section, map, small);
    }

    private void DrawSky(Camera camera)
    {
        Matrix4x4 projection = camera.Projection;
        Transform eye = camera.Transform;
        var rise = new Vector4(eye.Forward.Y, eye.Right.Y / projection.M11, eye.Up.Y / projection.M22, 0);
        if (camera.Clear == CameraClear.Sky && rise.X + MathF.Abs(rise.Y) + MathF.Abs(rise.Z) > 0)
        {
            Rlgl.DisableColorBlend();
            mSky.Draw(0, camera.Background.ToVector(), rise);
        }
    }

    private void LayDown(ColorTarget draft, EdgeSmoothing smoothing, bool overWhatIsThere)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        if (overWhatIsThere)
        {
            Rlgl.EnableColorBlend();
        }

        if (smoothing == EdgeSmoothing.DoubleSize)
        {
            mOverlay.Draw(draft.TextureId, Vector4.One);
            return;
        }

        (float width, float height) = (draft.Area.Width, draft.Area.Height);
        mSmoothing.Draw(draft.TextureId, new Vector4(1 / width, 1 / height, width, height));
    }

    private void DrawOverlays(Camera camera)
    {
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        foreach (Material overlay in camera.Overlays)
        {
            uint texture = overlay.MainTexture == null ? Rlgl.GetTextureIdDefault() : mTextures.Get(overlay.MainTexture);
            mOverlay.Draw(texture, Premultiplied(overlay.Tint));
        }
    }

    private void RunCommands(Camera camera)
    {
        foreach (CommandBuffer commands in camera.CommandBuffers)
        {
            foreach (MeshDraw draw in commands.Draws)
            {
                Texture? picture = draw.Material.MainTexture;
                uint texture = picture == null ? Rlgl.GetTextureIdDefault() : mTextures.Get(picture);
                mPlaced.Draw(mPainter.Uploaded(draw.Mesh), draw.Matrix, texture, Premultiplied(draw.Material.Tint));
            }
        }
    }
}
