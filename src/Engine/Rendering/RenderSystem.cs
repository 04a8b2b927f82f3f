/*
 * Holds the lists of enabled cameras, lights, renderers and visibility watches that drawing and
 * visibility tests read. The first visibility question in a frame gathers the cameras' frustums,
 * and later ones reuse them until the frame changes, a camera comes or goes, or BeforeDraw
 * discards them. Each renderer carries its own index in the list, so it can be removed without a
 * search.
 */
namespace WildQuarters.Engine.Rendering;

/// <summary>Knows a world's enabled cameras, lights and renderers, and tells objects when they come into view.</summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<Camera> mCameras = [];
    private readonly List<Light> mLights = [];
    private readonly List<Renderer> mRenderers = [];
    private readonly List<VisibilityWatch> mWatches = [];
    private readonly List<(Camera Camera, Frustum Frustum)> mViews = [];
    private long mViewsFrame = -1;

    public static RenderSystem Current => World.Current.Get<RenderSystem>();

    public IGraphicsDevice Device { get; set; } = new HeadlessDevice();

    public QualitySettings Quality { get; } = new();

    /// <summary>The enabled cameras, in drawing order.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            // Nothing here is told when a camera's Depth changes, so the order is put right at
            // each reading.
            SortCameras();
            return mCameras;
        }
    }

    public IReadOnlyList<Light> Lights => mLights;

    /// <summary>The enabled renderers, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => mRenderers;

    /// <summary>The sky light and fog: those of the level's <see cref="Surroundings"/>, else a fair day.</summary>
    public Atmosphere Atmosphere => ActiveSurroundings.Count > 0 ? ActiveSurroundings[^1].Atmosphere : FairDay;

    /// <summary>
    /// Null when no enabled camera has the tag; with several, the first in the list's present
    /// order.
    /// </summary>
    public Camera? MainCamera => mCameras.Find(static camera => camera.SceneObject.Tag == Camera.MainTag);

    internal List<Surroundings> ActiveSurroundings { get; } = [];

    internal Material DefaultMaterial => field ??= new Material { Name = "Default" };

    internal Material FlatMaterial => field ??= new Material(Shader.UnlitTransparent) { Name = "Flat" };

    private Atmosphere FairDay { get; } = new();

    protected internal override void BeforeDraw()
    {
        // Views gathered earlier in the frame may be out of date by now, so the watches below make
        // them afresh.
        mViewsFrame = -1;

        // A listener may switch renderers off, which shortens the list.
        for (int i = mWatches.Count - 1; i >= 0; i = Math.Min(i, mWatches.Count) - 1)
        {
            // If this check cuts five watches to two while the index is 4, the next index is 1,
            // the new last one.
            mWatches[i].Check();
        }
    }

    internal void Add(Camera camera)
    {
        mCameras.Add(camera);
        mViewsFrame = -1;
    }

    internal void Remove(Camera camera)
    {
        mCameras.Remove(camera);
        mViewsFrame = -1;
    }

    internal void Add(Light light) => mLights.Add(light);

    internal void Remove(Light light) => mLights.Remove(light);

    internal void Add(VisibilityWatch watch) => mWatches.Add(watch);

    internal void Remove(VisibilityWatch watch) => mWatches.Remove(watch);

    internal void Add(Renderer renderer)
    {
        // Slot must equal the renderer's place in the list, as Remove relies on it.
        renderer.Slot = mRenderers.Count;
        mRenderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // The last renderer fills the gap: taking B from A, B, C, D leaves A, D, C. The renderer
        // must be in the list, or its stale Slot would push out another.
        Renderer last = mRenderers[^1];
        last.Slot = renderer.Slot;
        mRenderers[renderer.Slot] = last;
        mRenderers.RemoveAt(mRenderers.Count - 1);
    }

    internal bool AnyCameraSees(in Bounds bounds, int layer)
    {
        RefreshViews();
        foreach ((Camera camera, Frustum frustum) in mViews)
        {
            if (camera.DrawsLayer(layer) && frustum.Touches(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private void RefreshViews()
    {
        if (mViewsFrame == Time.Frame)
        {
            return;
        }

        mViewsFrame = Time.Frame;
        mViews.Clear();
        foreach (Camera camera in mCameras)
        {
            // The frustum is stored as it is now; a camera that moves later is judged by it until
            // the next refresh.
            mViews.Add((camera, camera.Frustum));
        }
    }

    // An insertion sort: stable, and free when nothing changed.
    private void SortCameras()
    {
        for (int i = 1; i < mCameras.Count; i++)
        {
            // Only a strictly greater depth moves back, so cameras of equal depth keep their
            // order.
            for (int j = i; j > 0 && mCameras[j - 1].Depth > mCameras[j].Depth; j--)
            {
                (mCameras[j - 1], mCameras[j]) = (mCameras[j], mCameras[j - 1]);
            }
        }
    }
}
