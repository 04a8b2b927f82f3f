namespace WildQuarters.Engine.Rendering;

/// <summary>Something a camera draws, with shared materials until it is asked for its own.</summary>
public abstract class Renderer : Component
{
    public bool CastShadows = true;
    public bool ReceiveShadows = true;

    /// <summary>Among see-through things of one queue, a higher order is drawn later.</summary>
    public int SortingOrder;

    private Material[] mMaterials = [];
    private bool mOwnsMaterials;
    private VisibilityWatch? mWatch;

    /// <summary>One for each section of the mesh. Without any it shows its vertex colours.</summary>
    [Designer]
    public Material[] SharedMaterials
    {
        get => mMaterials;
        set => (mMaterials, mOwnsMaterials) = (value, false);
    }

    /// <summary>The first material, as other renderers may share it.</summary>
    public Material SharedMaterial
    {
        get => MaterialFor(0);
        set => SharedMaterials = [value, .. mMaterials.Skip(1)];
    }

    /// <summary>
    /// Its own copies of its materials, made on first use and named after the shared ones with " (Instance)" added:
    /// changing one changes this renderer only.
    /// </summary>
    public Material[] Materials
    {
        get
        {
            if (!mOwnsMaterials)
            {
                int count = Math.Max(mMaterials.Length, SectionCount);
                Materials = [.. Enumerable.Range(0, count).Select(section => CopyOf(MaterialFor(section)))];
            }

            return mMaterials;
        }

        set => (mMaterials, mOwnsMaterials) = (value, true);
    }

    /// <summary>Its own first material.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    /// <summary>The box around it in the world, up to date at any moment.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    public abstract Bounds LocalBounds { get; }

    /// <summary>Whether any enabled camera has it in view. The same with and without a window.</summary>
    public bool IsVisible => IsActiveAndEnabled && RenderSystem.Current.AnyCameraSees(Bounds, SceneObject.Layer);

    /// <summary>Its index among the world's enabled renderers.</summary>
    internal int Slot { get; set; }

    /// <summary>What the graphics device remembers about it.</summary>
    internal object? DeviceState { get; set; }

    protected virtual int SectionCount => 1;

    protected virtual Material DefaultMaterial => RenderSystem.Current.DefaultMaterial;

    /// <summary>The material a section is drawn with; makes no copies.</summary>
    public Material MaterialFor(int section)
    {
        Material? material = mMaterials.Length == 0 ? null : mMaterials[Math.Min(section, mMaterials.Length - 1)];
        return material == null ? DefaultMaterial : material;
    }

    private static Material CopyOf(Material shared)
    {
        var copy = new Material(shared);
        copy.Name = shared.Name + " (Instance)";
        return copy;
    }

    /// <summary>Starts the visibility notices for a listener that was added after the renderer was enabled.</summary>
    public void WatchVisibility()
    {
        if (mWatch is null && IsActiveAndEnabled)
        {
            mWatch = new VisibilityWatch(this);
            RenderSystem.Current.Add(mWatch);
        }
    }

    protected override void OnEnable()
    {
        RenderSystem.Current.Add(this);
        if (GetComponent<IVisibilityListener>() != null)
        {
            WatchVisibility();
        }
    }

    protected override void OnDisable()
    {
        RenderSystem.Current.Remove(this);
        if (mWatch is { } watch)
        {
            mWatch = null;
            RenderSystem.Current.Remove(watch);
            watch.Check();
        }
    }
}
