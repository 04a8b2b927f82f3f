using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// One camera's shadows. Those of still things are drawn once and kept. A second map over the same region holds a copy of
/// the kept one, into which the coarse meshes and boxes of what moves are drawn each frame, after the patches that they
/// drew into the frame before are copied back from the kept map; still things are shaded by that map alone, one reading
/// for each pixel. Moving things are shaded by the kept map alone, so their coarse shadows never fall on themselves.
/// </summary>
internal sealed class ShadowMaps(int size, GlProgram depthCopy) : IDisposable
{
    private const float DistantInSizes = 6;

    // Fewer texels than this would show a shadow's steps even in a small picture.
    private const int SmallestSide = 256;

    // With the copy switched off for a trial, what moves goes into a map of its own with half as many texels along each
    // side, wiped and drawn each frame, which still things read beside the kept one.
    private const int MoverMapDivisor = 2;

    // A skinned thing's mesh lies around its bones' boxes, which are a little smaller than the parts they stand for.
    private const float ReachBeyondBounds = 0.25f;

    private readonly DepthTarget mKept = new(size);
    private readonly DepthPatches mPatches = new(depthCopy);
    private readonly ShadowStandIns mStandIns = new();
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> mCasters = [];
    private DepthTarget? mWithMovers;
    private DepthTarget? mMovers;
    private bool mWithMoversIsStale = true;
    private (int Version, int Mask) mDrawnFor = (-1, 0);
    private bool mRegionMoved;
    private bool mHasMovers;

    public int Size => size;

    /// <summary>
    /// Texels along the side of the maps for a camera whose view has the pixels given: the quality's, but no more than
    /// twice the power of two that holds the view's longer side. The maps cover what the camera sees, so a small picture,
    /// a face on a card or a toy in the shop, is shaded as finely for each of its pixels as the window is. A window whose
    /// longer side is more than a quarter of the quality's keeps the quality's maps; a smaller one has them halved or
    /// less, as finely shaded for each of its pixels.
    /// </summary>
    public static int SideFor(int qualitySide, int pixelWidth, int pixelHeight)
    {
        int longer = Math.Max(Math.Max(pixelWidth, pixelHeight), 1);
        int needed = (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)longer) * 2L, int.MaxValue);
        return Math.Min(qualitySide, Math.Max(needed, SmallestSide));
    }

    public ShadowRegion Region { get; private set; }

    public ShadowSource ForMovers => new(mKept.TextureId);

    public ShadowSource ForStills =>
        !mHasMovers || DrawingTrials.StillsReadKeptMapAlone ? new(mKept.TextureId)
        : DrawingTrials.MovesInKeptCopy ? new(WithMovers.TextureId)
        : new(mKept.TextureId, Movers.TextureId);

    private DepthTarget WithMovers => mWithMovers ??= new DepthTarget(size);

    private DepthTarget Movers => mMovers ??= new DepthTarget(size / MoverMapDivisor);

    /// <summary>
    /// Works out the region the maps cover and what casts the shadows of what moves, which needs nothing of the device.
    /// </summary>
    public void Gather(Camera camera, Vector3 sunDirection, float distance, Scenery scenery)
    {
        var needed = ShadowRegion.SeenBy(camera, sunDirection, distance);
        if (!Region.Serves(needed))
        {
            (Region, mRegionMoved) = (needed.WithMargin(), true);
        }

        mCasters.Clear();
        mStandIns.Clear(sunDirection);
        mPatches.BeginFrame();
        mHasMovers = false;
        if (QualitySettings.Current.Active.MovingShadows)
        {
            GatherMovers(camera, sunDirection, scenery);
        }
    }

    /// <summary>Draws the maps for what <see cref="Gather"/> found.</summary>
    public void Update(Camera camera, in SceneValues scene, Scenery scenery, SurfacePainter painter)
    {
        (int, int) drawnFor = (scenery.ShadowVersion, camera.CullingMask);
        bool stale = drawnFor != mDrawnFor || mRegionMoved;
        BeginPass(scene, painter);
        if (stale)
        {
            (mDrawnFor, mRegionMoved) = (drawnFor, false);
            DrawStills(camera, scenery, painter);
            mWithMoversIsStale = true;
        }

        if (DrawingTrials.MovesInKeptCopy && (mHasMovers || !mPatches.IsEmpty))
        {
            WithMovers.Bind();
            mPatches.PutBack(mKept.TextureId, everywhere: mWithMoversIsStale);
            mWithMoversIsStale = false;
            DrawMoverCasters(painter);
        }
        else if (mHasMovers)
        {
            DrawMovers(painter);
        }

        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        mKept.Dispose();
        mMovers?.Dispose();
        mWithMovers?.Dispose();
        mPatches.Dispose();
        mStandIns.Dispose();
    }

    private static Mesh CheapestCaster(Prop prop, Vector3 eye)
    {
        bool distant = Vector3.Distance(eye, prop.Bounds.Center) > prop.Bounds.Size.Length() * DistantInSizes;
        Mesh? simpler = distant ? prop.Mesh.Silhouette : prop.Mesh.Coarse;
        return simpler == null ? prop.Mesh : simpler;
    }

    private static Bounds WithShadow(in Bounds bounds, Vector3 sunDirection)
    {
        Vector3 thrown = sunDirection * (MathF.Max(bounds.Max.Y, bounds.Size.Y) / MathF.Max(-sunDirection.Y, 0.2f));
        return new Bounds(bounds.Center + thrown / 2, bounds.Size + Vector3.Abs(thrown));
    }

    private void BeginPass(in SceneValues scene, SurfacePainter painter)
    {
        painter.BeginPass(scene with { WorldToClip = Region.WorldToClip });
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 3);
    }

    private void DrawStills(Camera camera, Scenery scenery, SurfacePainter painter)
    {
        mKept.Bind();
        Gl.Clear(Gl.DepthBit);
        var covered = new Frustum(Region.WorldToClip);
        foreach (Chunk chunk in scenery.Chunks)
        {
            if (chunk.Key.CastsShadows && camera.DrawsLayer(chunk.Key.Layer) && covered.Touches(chunk.Bounds))
            {
                painter.DrawDepth(chunk.Mesh);
            }
        }

        foreach (Prop prop in scenery.Loose)
        {
            if (prop.IsStill && prop.CastsShadow && camera.DrawsLayer(prop.Appearance.Layer) && covered.Touches(prop.Bounds))
            {
                painter.DrawDepth(prop.Renderer, prop.Mesh);
            }
        }
    }

    private void GatherMovers(Camera camera, Vector3 sunDirection, Scenery scenery)
    {
        Frustum view = camera.Frustum;
        float smallest = Region.Width / size * ShadowStandIns.MostTexels;
        Matrix4x4 toClip = Region.WorldToClip;
        foreach (Prop prop in scenery.Loose)
        {
            if (prop.IsStill || !prop.CastsShadow || !camera.DrawsLayer(prop.Appearance.Layer)
                || !view.Touches(WithShadow(prop.Bounds, sunDirection)))
            {
                continue;
            }

            mHasMovers = true;
            if (prop.Bounds.Size.Length() < smallest && ShadowStandIns.CanStandIn(prop))
            {
                // The boxes are drawn from the very corners they are placed at, and the map's projection is flat: every
                // texel they cover lies within the rectangle around those corners, with nothing to spare.
                Bounds boxes = mStandIns.Add(prop);
                bool exactly = DrawingTrials.MarksBoxesExactly;
                MarkReach(boxes, toClip, exactly ? 0 : ReachBeyondBounds, withRoom: !exactly);
            }
            else
            {
                mCasters.Add((prop.Renderer, CheapestCaster(prop, camera.Transform.Position)));
                Bounds reach = ShadowStandIns.CanStandIn(prop) ? prop.Bounds.Including(mStandIns.Posed(prop)) : prop.Bounds;
                MarkReach(reach, toClip, ReachBeyondBounds, withRoom: true);
            }
        }
    }

    /// <summary>
    /// Marks where in the maps a moving thing within these bounds can draw its depth, with room, as a share of their size,
    /// for what may lie past them.
    /// </summary>
    private void MarkReach(in Bounds bounds, in Matrix4x4 toClip, float beyond, bool withRoom)
    {
        Vector3 reach = bounds.Size * beyond;
        (Vector3 low, Vector3 high) = (bounds.Min - reach, bounds.Max + reach);
        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 at = new(
                (corner & 1) == 0 ? low.X : high.X,
                (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z);
            Vector2 clip = Vector3.Transform(at, toClip).AsVector2();
            (min, max) = (Vector2.Min(min, clip), Vector2.Max(max, clip));
        }

        mPatches.Mark(min, max, size, withRoom);
    }

    private void DrawMovers(SurfacePainter painter)
    {
        Movers.Bind();
        Gl.Clear(Gl.DepthBit);
        DrawMoverCasters(painter);
    }

    private void DrawMoverCasters(SurfacePainter painter)
    {
        foreach ((MeshRenderer renderer, Mesh mesh) in mCasters)
        {
            painter.DrawDepth(renderer, mesh);
        }

        mStandIns.Draw(painter);
    }
}
