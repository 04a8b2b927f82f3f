namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>
/// Sorts the world's renderers into what stands still and what moves, by watching them: nothing has to be marked.
/// Still props are merged into chunks and keep their shadows until one of them stirs.
/// </summary>
internal sealed class Scenery : IDisposable
{
    // Props settle together, so that the kept shadows are redrawn seldom.
    private const int FramesBetweenSettling = 16;

    private readonly Dictionary<ChunkKey, Chunk> mChunks = [];
    private readonly List<Prop> mStill = [];
    private readonly MergeRoom mMergeRoom = new();
    private int mFrame;

    public Dictionary<ChunkKey, Chunk>.ValueCollection Chunks => mChunks.Values;

    /// <summary>The props that no chunk draws.</summary>
    public List<Prop> Loose { get; } = [];

    public List<FlatRenderer> Flat { get; } = [];

    /// <summary>Rises whenever the still things that cast shadows change.</summary>
    public int ShadowVersion { get; private set; }

    public void Refresh(IReadOnlyList<Renderer> renderers)
    {
        mFrame++;
        Loose.Clear();
        Flat.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            // What the device keeps on a renderer says what kind it is, so that it is asked of its class only once.
            switch (renderers[i].DeviceState)
            {
                case Prop prop when prop.Owner == this:
                    if (prop.Renderer.Mesh is { } mesh)
                    {
                        Watch(prop, mesh);
                    }

                    break;
                case FlatSeen seen:
                    Flat.Add(seen.Renderer);
                    break;
                default:
                    Meet(renderers[i]);
                    break;
            }
        }

        ForgetMissing();
    }

    public void Dispose()
    {
        foreach (Chunk chunk in Chunks)
        {
            chunk.Dispose();
        }
    }

    /// <summary>A renderer seen for the first time, or one last seen by another device.</summary>
    private void Meet(Renderer renderer)
    {
        if (renderer is FlatRenderer flat)
        {
            renderer.DeviceState = new FlatSeen(flat);
            Flat.Add(flat);
        }
        else if (renderer is MeshRenderer solid && solid.Mesh != null)
        {
            var prop = new Prop(solid, this);
            renderer.DeviceState = prop;
            Watch(prop, solid.Mesh);
        }
    }

    private void Watch(Prop prop, Mesh mesh)
    {
        prop.SeenFrame = mFrame;
        bool castShadows = prop.Appearance.CastsShadows;
        if (prop.Refresh(mesh) && prop.IsStill)
        {
            Stir(prop, castShadows);
        }
        else if (mFrame % FramesBetweenSettling == 0 && prop.IsReadyToSettle)
        {
            Settle(prop);
        }

        if (prop.Chunk is null)
        {
            Loose.Add(prop);
        }
    }

    private void Settle(Prop prop)
    {
        prop.Settle(prop.IsPlain ? ChunkFor(ChunkKey.Of(prop)) : null);
        mStill.Add(prop);
        ShadowVersion += prop.CastsShadow ? 1 : 0;
    }

    private void Stir(Prop prop, bool castShadows)
    {
        Chunk? chunk = prop.Chunk;
        prop.Stir();
        ShadowVersion += castShadows ? 1 : 0;
        if (chunk is { IsEmpty: true })
        {
            mChunks.Remove(chunk.Key);
        }
    }

    private Chunk ChunkFor(ChunkKey key) => mChunks.TryGetValue(key, out Chunk? chunk) ? chunk : mChunks[key] = new Chunk(key, mMergeRoom);

    private void ForgetMissing()
    {
        foreach (Prop prop in mStill)
        {
            if (prop.IsStill && prop.SeenFrame != mFrame)
            {
                Stir(prop, prop.Appearance.CastsShadows);
            }
        }

        mStill.RemoveAll(static prop => !prop.IsStill);
    }

    /// <summary>Marks a renderer drawn flat, and hands it back without asking its class again.</summary>
    private sealed class FlatSeen(FlatRenderer renderer)
    {
        public FlatRenderer Renderer { get; } = renderer;
    }
}
