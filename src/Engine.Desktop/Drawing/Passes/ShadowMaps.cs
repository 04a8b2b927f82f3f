using Rlgl = Raylib_cs.Rlgl;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// One camera's shadows. Those of still things are drawn once and kept. Each frame a second, coarser map over the same
/// region takes the coarse meshes of what moves alone, and still things are shaded by both; moving things are shaded by
/// the kept map alone, so their coarse shadows never fall on themselves. The kept map is never copied.
/// </summary>
internal sealed class ShadowMaps(int size) : IDisposable
{
    private const float DistantInSizes = 6;

    // What moves casts its shadow from boxes and coarse meshes, which a map of half as many texels along each side shows
    // as well: it is wiped and drawn each frame, so it costs the rasteriser a quarter of the work.
    private const int MoverMapDivisor = 2;

    private readonly DepthTarget mKept = new(size);
    private readonly DepthTarget mMovers = new(size / MoverMapDivisor);
    private readonly ShadowStandIns mStandIns = new();
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> mCasters = [];
    private (int Version, int Mask) mDrawnFor = (-1, 0);
    private bool mRegionMoved;
    private bool mHasMovers;

    public int Size => size;

    public ShadowRegion Region { get; private set; }

    public ShadowSource ForMovers => new(mKept.TextureId);

    public ShadowSource ForStills =>
        new(mKept.TextureId, mHasMovers && !DrawingTrials.StillsReadKeptMapAlone ? mMovers.TextureId : 0);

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
        }

        if (mHasMovers)
        {
            DrawMovers(painter);
        }

        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        mKept.Dispose();
        mMovers.Dispose();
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
                mStandIns.Add(prop);
            }
            else
            {
                mCasters.Add((prop.Renderer, CheapestCaster(prop, camera.Transform.Position)));
            }
        }
    }

    private void DrawMovers(SurfacePainter painter)
    {
        mMovers.Bind();
        Gl.Clear(Gl.DepthBit);
        foreach ((MeshRenderer renderer, Mesh mesh) in mCasters)
        {
            painter.DrawDepth(renderer, mesh);
        }

        mStandIns.Draw(painter);
    }
}
